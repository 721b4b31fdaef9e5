using Frolicorb.LevelForge.Reporting;

namespace Frolicorb.LevelForge.Design;

/// <summary>
/// What a level is to be before its board is built: its picture, colours, the kind it teaches and the kinds it
/// holds, the lanterns it shows, the boosters it offers, the cells its tutorial points at, and the settings its
/// board starts from.
/// </summary>
public sealed record LevelBrief(
    int Level, Silhouette Picture, bool Mirrored, int[] Palette, SpecialKind? Teaches, IReadOnlyList<(SpecialKind kind, int count)> Kinds,
    IReadOnlyDictionary<int, float> Lanterns, IReadOnlyList<int> Boosters, IReadOnlyList<(int x, int y)> Required, BoardKnobs Start,
    int Variation = 0)
{
    /// <summary>The same brief laid out another way: the next picture of its kind, mirrored each odd time, the boards from other seeds.</summary>
    public LevelBrief Varied(int variation)
    {
        if (variation == 0) return this;
        List<Silhouette> alike = Silhouettes.All.Where(s => s.Theme == Picture.Theme).ToList();
        Silhouette next = alike[(alike.IndexOf(Picture) + variation) % alike.Count];
        return this with { Picture = next, Mirrored = Mirrored ^ (variation % 2 == 1), Variation = variation };
    }
}
