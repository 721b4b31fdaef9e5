using Frolicorb.Board;
using Frolicorb.Board.Plans;

namespace Frolicorb.Editor;

/// <summary>
/// Everything of a level being made besides its board: moves, stars, the lanterns' fills, the boosters offered, the
/// forced first bubbles (-1 leaves one to the level's colours), the random lists, the cannons and the gift table.
/// </summary>
public sealed class DraftSettings
{
    public const int DefaultMoves = 25;
    public const int MostRandomLists = 13;

    public int Moves { get; set; } = DefaultMoves;
    public int[] Stars { get; set; } = { 1000, 3000, 5000 };
    /// <summary>Each lantern's fill by colour (blue, red, yellow, green); 0 hides the lantern.</summary>
    public float[] LanternFills { get; set; } = new float[4];
    public List<int> Boosters { get; set; } = new();
    public int ForcedFirst { get; set; } = -1;
    public int ForcedSecond { get; set; } = -1;
    public List<int[]> RandomLists { get; set; } = new() { new[] { 0, 1, 2, 3 }, new[] { 0, 1 } };
    /// <summary>The six cannons by cannon id 78 + k; a cannon without settings fires nothing.</summary>
    public CannonPlan?[] Cannons { get; set; } = new CannonPlan?[6];
    public string Gift { get; set; } = LevelFileWriter.DefaultGiftTable;

    public DraftSettings Copy() => new()
    {
        Moves = Moves, Stars = (int[])Stars.Clone(), LanternFills = (float[])LanternFills.Clone(), Boosters = new List<int>(Boosters),
        ForcedFirst = ForcedFirst, ForcedSecond = ForcedSecond, RandomLists = RandomLists.Select(l => (int[])l.Clone()).ToList(),
        Cannons = Cannons.Select(c => c is null ? null : c with { Colours = (int[])c.Colours.Clone() }).ToArray(), Gift = Gift,
    };

    public bool SameAs(DraftSettings o) =>
        Moves == o.Moves && Stars.SequenceEqual(o.Stars) && LanternFills.SequenceEqual(o.LanternFills) && Boosters.SequenceEqual(o.Boosters)
        && ForcedFirst == o.ForcedFirst && ForcedSecond == o.ForcedSecond && Gift == o.Gift
        && RandomLists.Count == o.RandomLists.Count && RandomLists.Zip(o.RandomLists).All(p => p.First.SequenceEqual(p.Second))
        && Cannons.Zip(o.Cannons).All(p => SameCannon(p.First, p.Second));

    private static bool SameCannon(CannonPlan? a, CannonPlan? b) =>
        a is null ? b is null : b is not null && a.Period == b.Period && a.Range == b.Range && a.Colours.SequenceEqual(b.Colours);

    /// <summary>The lantern colours in the order of <see cref="LanternFills"/>.</summary>
    public static readonly int[] LanternColours = { Const.Normal_Blue, Const.Normal_Red, Const.Normal_Yellow, Const.Normal_Green };
}
