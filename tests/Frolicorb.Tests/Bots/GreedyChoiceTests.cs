using Frolicorb.Board;
using Frolicorb.Bots;
using Frolicorb.Headless;
using Frolicorb.Tests.Gameplay;

namespace Frolicorb.Tests.Bots;

/// <summary>The greedy player on a small board: it pops the biggest group it can and swaps for it, where a planning bot goes for the baby.</summary>
[Collection("Scene")]
public class GreedyChoiceTests
{
    // eight reds hang at the left; the baby rides a blue pair at the right; the greens are out of reach
    private const string Board = @"
        R R R R R R B B Y Y G G
        R R . . . . . . . B@ B
        . . . . . . . . . . . .";

    private static ShotPlan Plan(BotSkill skill, int loaded, int waiting)
    {
        HeadlessGame h = PlayFixtures.Ready(Board, first: loaded, second: waiting);
        return Assert.NotNull(new ShotPlanner().Plan(h.Controller, skill));
    }

    [Fact]
    public void The_greedy_player_pops_the_biggest_group_where_a_planner_swaps_to_free_the_baby()
    {
        ShotPlan greedy = Plan(BotSkill.GreedyPlayer, Const.Normal_Red, Const.Normal_Blue);
        Assert.False(greedy.SwapFirst);
        Assert.True(greedy.Popped >= 9, $"popped {greedy.Popped}");
        Assert.InRange(greedy.CellX, 0, 5);
        ShotPlan planner = Plan(BotSkill.Perfect, Const.Normal_Red, Const.Normal_Blue);
        Assert.True(planner.SwapFirst && planner.Babies == 1, $"the planner chose ({planner.CellX}, {planner.CellY}), swap {planner.SwapFirst}");
    }

    [Fact]
    public void The_greedy_player_swaps_when_the_waiting_bubble_pops_more()
    {
        ShotPlan greedy = Plan(BotSkill.GreedyPlayer, Const.Normal_Green, Const.Normal_Red);
        Assert.True(greedy.SwapFirst);
        Assert.True(greedy.Popped >= 9, $"popped {greedy.Popped}");
    }
}
