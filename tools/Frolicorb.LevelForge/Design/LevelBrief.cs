using Frolicorb.LevelForge.Reporting;

namespace Frolicorb.LevelForge.Design;

/// <summary>
/// What a level is to be before its board is built: its picture, colours, the kind it teaches and the kinds it
/// holds, the lanterns it shows, the boosters it offers, what its gifts open into, the cells its tutorial points at,
/// and the settings its board starts from.
/// </summary>
public sealed record LevelBrief(
    int Level, Silhouette Picture, bool Mirrored, int[] Palette, SpecialKind? Teaches, IReadOnlyList<(SpecialKind kind, int count)> Kinds,
    IReadOnlyDictionary<int, float> Lanterns, IReadOnlyList<int> Boosters, IReadOnlyList<(int x, int y)> Required, BoardKnobs Start,
    string Gift);
