using Frolicorb.LevelForge.Design;

namespace Frolicorb.Tests.LevelForge;

/// <summary>The moves the designer gives a level from made-up probe runs: the first levels forgive a rough aim.</summary>
public class MovesChoiceTests
{
    /// <summary>Twenty runs of a skill, won with the moves given, one each (a zero is a run that was never won).</summary>
    private static List<ProbeRun> Runs(params int[] needs) =>
        needs.Select((need, i) => new ProbeRun(i + 1, need > 0, need > 0 ? need : Probe.SpareMoves, need, 1000)).ToList();

    private static Dictionary<string, List<ProbeRun>> Board(int expertShift) => new()
    {
        ["perfect"] = Runs(3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 4, 4, 4, 4, 4, 4, 4, 4, 4, 4),
        ["expert"] = Runs(new[] { 2, 3, 3, 3, 3, 3, 4, 4, 4, 4, 4, 4, 5, 5, 5, 5, 6, 6, 7, 8 }.Select(n => n + expertShift).ToArray()),
        // nine casual runs in ten need at most 12 moves; one needs 20
        ["casual"] = Runs(3, 4, 4, 4, 5, 5, 5, 6, 6, 6, 7, 7, 8, 8, 9, 9, 10, 11, 12, 20),
    };

    // the expert's median win takes 4 shots: more than a couple, less than a handful
    private static readonly Dictionary<string, List<ProbeRun>> QuickBoard = Board(0);
    private static readonly Dictionary<string, List<ProbeRun>> SteadyBoard = Board(1);

    public static TheoryData<int, double, int> Levels => new()
    {
        // level, the casual share the moves must let win, the fewest moves
        { 1, 0.95, 12 + MovesChoice.FirstLevelSpare },
        { 2, 0.75, 1 },
        { 5, 0.75, 1 },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_first_levels_get_the_moves_a_rough_aim_needs(int level, double casual, int fewest)
    {
        MovesChoice.Choice choice = MovesChoice.Choose(level, SteadyBoard);
        Assert.True(choice.Moves is not null, $"no moves for level {level}: {choice.Problem}");
        Assert.InRange(MovesChoice.Rate(SteadyBoard["casual"], choice.Moves!.Value), casual, 1.0);
        Assert.InRange(choice.Moves.Value, fewest, MovesChoice.MostMoves);
    }

    [Fact]
    public void A_board_won_in_four_shots_is_too_quick_after_the_first_level()
    {
        Assert.Equal(MovesChoice.Problem.TooQuick, MovesChoice.Choose(6, QuickBoard).Problem);
        Assert.Equal(MovesChoice.Problem.None, MovesChoice.Choose(1, QuickBoard).Problem);
    }
}
