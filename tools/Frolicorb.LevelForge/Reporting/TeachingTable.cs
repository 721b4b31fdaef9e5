using Frolicorb.Board;
using Frolicorb.Tutorial;

namespace Frolicorb.LevelForge.Reporting;

/// <summary>
/// What the tutorials of levels 1 to 22 point at, so the level must hold it: a bubble in a given cell, the lanterns
/// shown, the booster offered, and on level 3 a moves counter that matters.
/// </summary>
public static class TeachingTable
{
    // the cells the game's tutorial arrows point at on these levels
    public static IReadOnlyDictionary<int, (int x, int y)> Bubbles => TutorialArrowCells.ByLevel;

    public static readonly IReadOnlyDictionary<int, int[]> Lanterns = new Dictionary<int, int[]>
    {
        [5] = new[] { Const.Normal_Red },
        [7] = new[] { Const.Normal_Red },
        [8] = new[] { Const.Normal_Green },
        [10] = new[] { Const.Normal_Red, Const.Normal_Green },
        [15] = new[] { Const.Normal_Blue },
        [17] = new[] { Const.Normal_Red, Const.Normal_Green, Const.Normal_Blue },
        [18] = new[] { Const.Normal_Yellow },
    };

    public static readonly IReadOnlyDictionary<int, int> Boosters = new Dictionary<int, int>
    {
        [12] = Const.suiType_Rainbow, [13] = Const.suiType_SuperAim, [14] = Const.suiType_SuperSwap, [22] = Const.suiType_Dragon,
    };

    /// <summary>The level whose lantern tutorial first shows a lantern of <paramref name="colour"/> and what its element does; past the table when none does.</summary>
    public static int LanternLesson(int colour) =>
        Lanterns.Where(p => p.Value.Contains(colour)).Select(p => p.Key).DefaultIfEmpty(int.MaxValue).Min();

    /// <summary>The level whose first shot must be able to reach a baby straight, off no wall.</summary>
    public const int FirstShotLevel = 1;

    /// <summary>The level whose moves counter the tutorial points at: its moves should run low.</summary>
    public const int MovesLevel = 3;

    /// <summary>On the moves level the expert's median run uses at least this share of the moves.</summary>
    public const double MovesLevelShare = 0.5;

    /// <summary>What the level lacks of its tutorial's targets, in words; empty when it holds them all.</summary>
    public static IEnumerable<string> Missing(LevelFacts facts)
    {
        if (Bubbles.TryGetValue(facts.Level, out var cell) && !facts.Cells.Contains(cell)) yield return $"no bubble at {cell}";
        if (Lanterns.TryGetValue(facts.Level, out int[]? shown))
            foreach (int colour in shown.Where(c => !facts.Lanterns.Contains(c))) yield return $"no lantern {colour}";
        if (Boosters.TryGetValue(facts.Level, out int offer) && !facts.Boosters.Contains(offer)) yield return $"booster {offer} not offered";
    }
}
