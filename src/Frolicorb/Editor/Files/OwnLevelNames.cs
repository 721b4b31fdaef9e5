using System.Text;
using Frolicorb.Platform.Texts;

namespace Frolicorb.Editor.Files;

/// <summary>
/// The names a player gives a level and their own name, and the file names the game makes of them. A name never
/// chooses where a file goes: a file name keeps only plain letters and digits of it, in the levels folder.
/// </summary>
public static class OwnLevelNames
{
    public const int LongestName = 40;
    private const int LongestFileId = 32;

    /// <summary>
    /// Why <paramref name="name"/> cannot name a level (or, with <paramref name="mayBeEmpty"/>, its author), as a reason
    /// that follows what was refused; null for a good name.
    /// </summary>
    public static Phrase? Problem(string name, bool mayBeEmpty = false)
    {
        if (name.Trim().Length == 0) return mayBeEmpty ? null : Tr.Text("level files", "a level needs a name");
        if (name.IndexOfAny(new[] { '/', '\\' }) >= 0) return Tr.Text("level files", "a name cannot hold / or \\");
        if (name.Contains("..", StringComparison.Ordinal)) return Tr.Text("level files", "a name cannot hold two dots in a row");
        if (name.Contains('#')) return Tr.Text("level files", "a name cannot hold #");
        if (name.Any(char.IsControl)) return Tr.Text("level files", "a name cannot hold a line break or a tab");
        if (name.Trim().Length > LongestName) return Tr.Text("level files", "a name is at most {most} letters long").With("most", LongestName);
        return null;
    }

    /// <summary>Whether a typed character may go into a name at all: the rest are never typed in.</summary>
    public static bool MayType(char c) => !char.IsControl(c) && c != '#';

    /// <summary>
    /// The file id of a level called <paramref name="title"/>: its plain letters and digits in lower case, words joined
    /// by dashes ("Big heart!" gives "big-heart"), with a number after it when <paramref name="taken"/> has it.
    /// </summary>
    public static string FileIdFor(string title, Func<string, bool> taken)
    {
        var id = new StringBuilder();
        foreach (char c in title.ToLowerInvariant())
        {
            if (c is >= 'a' and <= 'z' or >= '0' and <= '9') id.Append(c);
            else if (id.Length > 0 && id[^1] != '-') id.Append('-');
            if (id.Length >= LongestFileId) break;
        }
        string stem = id.ToString().Trim('-');
        if (stem.Length == 0) stem = "level";
        string chosen = stem;
        for (int n = 2; taken(chosen); n++) chosen = $"{stem}-{n}";
        return chosen;
    }

    /// <summary>Whether <paramref name="id"/> is a file id the game made: only then is it turned into a path.</summary>
    public static bool IsFileId(string id) =>
        id.Length is > 0 and <= LongestFileId + 8 && id.All(c => c is >= 'a' and <= 'z' or >= '0' and <= '9' or '-') && id[0] != '-';
}
