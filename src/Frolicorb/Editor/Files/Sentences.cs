namespace Frolicorb.Editor.Files;

/// <summary>Joins what did not happen and why into the one sentence a player reads.</summary>
public static class Sentences
{
    /// <summary>"The level was not saved" and "The disk is full" make "The level was not saved: the disk is full".</summary>
    public static string Because(string head, string reason)
    {
        bool word = reason.Length > 1 && char.IsUpper(reason[0]) && !char.IsUpper(reason[1]);
        return $"{head}: {(word ? char.ToLowerInvariant(reason[0]) + reason[1..] : reason)}";
    }
}
