/*
 * Holds the fixed tables that level design looks things up in, with small queries over them and no
 * state that changes. A level leads to its stretch through the theme number of LevelThemes, and to
 * the kind it teaches through a search of Introduced by value. That search casts to a nullable
 * kind, so a level that teaches nothing gives null and not the enum's first member. The two tables
 * belong together: a stretch lists the kinds that suit its scenery, while Introduced tells from
 * which level a kind is known to the player.
 */
using Frolicorb.Board;
using Frolicorb.Frontend;
using Frolicorb.LevelForge.Reporting;

namespace Frolicorb.LevelForge.Design;

/// <summary>
/// The plan of the whole game's levels: the six stretches of scenery of fifty levels each with their colours,
/// pictures and favourite kinds, the level that brings in each special kind, and what the tutorials of levels 1
/// to 22 point at.
/// </summary>
public static class DesignBook
{
    /// <summary>
    /// Taken from the themes, so that the blocks of the design and the scenery change at the same
    /// levels.
    /// </summary>
    public const int BlockSize = LevelThemes.LevelsPerTheme;

    /// <summary>
    /// The order of Palette matters: BoardBuilder keeps only the first colours of the palette it is
    /// given, as many as the knobs ask for. Three colours of the meadow's are green, yellow and
    /// red; the seaside's are blue, yellow and green.
    /// </summary>
    public sealed record Stretch(string Theme, int[] Palette, SpecialKind[] Kinds);

    /// <summary>
    /// Indexed by theme number, so the entries must stay in the order of LevelThemes. Each palette
    /// holds the same six colours in an order of its own. A kind listed here may still be unknown
    /// early in its stretch: the meadow lists Ice, which is taught at level 21. A kind added here
    /// needs an entry in Introduced too, or IsIntroducedBy stays false for it.
    /// </summary>
    public static readonly Stretch[] Stretches =
    {
        new(Silhouettes.Meadow, new[] { Const.Normal_Green, Const.Normal_Yellow, Const.Normal_Red, Const.Normal_Blue, Const.Normal_Pink, Const.Normal_Gray },
            new[] { SpecialKind.Ice, SpecialKind.Lock, SpecialKind.Fill, SpecialKind.Metal, SpecialKind.Cloud, SpecialKind.Plus, SpecialKind.Leaf, SpecialKind.Fire, SpecialKind.Badboon }),
        new(Silhouettes.Orchard, new[] { Const.Normal_Red, Const.Normal_Green, Const.Normal_Yellow, Const.Normal_Pink, Const.Normal_Blue, Const.Normal_Gray },
            new[] { SpecialKind.Gift, SpecialKind.Water, SpecialKind.Question, SpecialKind.Leaf, SpecialKind.Plus, SpecialKind.Spike, SpecialKind.Sun, SpecialKind.Smoke, SpecialKind.Bumper, SpecialKind.Drain, SpecialKind.Death, SpecialKind.Cannon, SpecialKind.Lock }),
        new(Silhouettes.Seaside, new[] { Const.Normal_Blue, Const.Normal_Yellow, Const.Normal_Green, Const.Normal_Gray, Const.Normal_Red, Const.Normal_Pink },
            new[] { SpecialKind.Water, SpecialKind.Bumper, SpecialKind.Cloud, SpecialKind.Smoke, SpecialKind.Spike, SpecialKind.Question, SpecialKind.Ice, SpecialKind.Fill }),
        new(Silhouettes.Autumn, new[] { Const.Normal_Red, Const.Normal_Yellow, Const.Normal_Green, Const.Normal_Pink, Const.Normal_Blue, Const.Normal_Gray },
            new[] { SpecialKind.Fire, SpecialKind.Leaf, SpecialKind.Gift, SpecialKind.Badboon, SpecialKind.Drain, SpecialKind.Death, SpecialKind.Metal, SpecialKind.Lock }),
        new(Silhouettes.Snow, new[] { Const.Normal_Blue, Const.Normal_Gray, Const.Normal_Pink, Const.Normal_Green, Const.Normal_Red, Const.Normal_Yellow },
            new[] { SpecialKind.Ice, SpecialKind.Metal, SpecialKind.Cloud, SpecialKind.Cannon, SpecialKind.Spike, SpecialKind.Water, SpecialKind.Question }),
        new(Silhouettes.Stars, new[] { Const.Normal_Pink, Const.Normal_Blue, Const.Normal_Yellow, Const.Normal_Gray, Const.Normal_Red, Const.Normal_Green },
            new[] { SpecialKind.Sun, SpecialKind.Death, SpecialKind.Cannon, SpecialKind.Smoke, SpecialKind.Bumper, SpecialKind.Question, SpecialKind.Gift }),
    };

    /// <summary>The level that teaches each special kind; a teaching level brings in that one kind and no other.</summary>
    public static readonly IReadOnlyDictionary<SpecialKind, int> Introduced = new Dictionary<SpecialKind, int>
    {
        [SpecialKind.Ice] = 21, [SpecialKind.Lock] = 24, [SpecialKind.Fill] = 27, [SpecialKind.Metal] = 31, [SpecialKind.Cloud] = 34,
        [SpecialKind.Plus] = 37, [SpecialKind.Leaf] = 41, [SpecialKind.Fire] = 44, [SpecialKind.Badboon] = 47, [SpecialKind.Gift] = 52,
        [SpecialKind.Water] = 55, [SpecialKind.Question] = 58, [SpecialKind.Spike] = 62, [SpecialKind.Sun] = 65, [SpecialKind.Smoke] = 68,
        [SpecialKind.Bumper] = 72, [SpecialKind.Drain] = 75, [SpecialKind.Death] = 81, [SpecialKind.Cannon] = 85,
    };

    /// <summary>
    /// A theme number outside the table throws, so a new theme needs a stretch here as well.
    /// </summary>
    public static Stretch StretchOf(int level) => Stretches[LevelThemes.Of(level)];

    /// <summary>The kind level <paramref name="level"/> teaches, if any.</summary>
    public static SpecialKind? Teaches(int level) => Introduced.Where(p => p.Value == level).Select(p => (SpecialKind?)p.Key).FirstOrDefault();

    /// <summary>
    /// The teaching level itself counts: for Lock, taught at 24, level 23 gives false and level 24
    /// true. A kind without an entry gives false at every level.
    /// </summary>
    public static bool IsIntroducedBy(SpecialKind kind, int level) => Introduced.TryGetValue(kind, out int first) && first <= level;
}
