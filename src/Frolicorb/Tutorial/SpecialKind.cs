namespace Frolicorb.Tutorial;

/// <summary>A kind of special bubble a help panel explains: the art name the tutorial list uses for it, and how a level file's entry shows it.</summary>
public sealed record SpecialKind(string ArtName, Func<int, int, bool> IsIn)
{
    /// <summary>Whether a level file's bubble entry [x, y, id, sub-type, inner] is of this kind.</summary>
    public bool Holds(IReadOnlyList<int> entry) => entry.Count >= 4 && IsIn(entry[2], entry[3]);
}
