/*
 * Checks that the bot's forecasts agree with what really happens when a shot lands. A probe bubble
 * is taken out of flight and given an effect, then the board predicts what it would take. The same
 * probe can afterwards be landed for real to compare the two lists. Predictions must leave no
 * trace in bubbles, in the static drop delay or in the process list, because the planner judges
 * shots on the live board.
 */
using System.Numerics;
using Frolicorb.Autoplay;
using Frolicorb.Board;
using Frolicorb.Gameplay;
using Frolicorb.Tests.Gameplay;

namespace Frolicorb.Tests.Board;

[Collection("Scene")]
public class ElementPredictionTests
{
    private const string Board = @"
        B R Y G B R Y G B R Y G
        R Y G B R Y G B R Y G
        Y G B R@ Y G B R Y G B R
        . . . . . . . . . . .";

    private static Bubble Probe(PlayHarness h, int effect)
    {
        Bubble probe = PlayFixtures.Flying(h, Const.Normal_Blue, Vector3.Zero, Vector2.Zero);
        // A probe left in the flying list would be moved and landed by the game itself.
        h.Controller._flyingBubbles.Remove(probe);
        probe.isMoving = false;
        probe.effectID = effect;
        return probe;
    }

    [Theory]
    [InlineData(Const.Combine_Fire)]
    [InlineData(Const.Combine2_Water_Sun)]
    [InlineData(Const.Combine4_Fire_Water_Sun_Vine)]
    public void The_prediction_takes_what_the_landing_takes_and_leaves_the_board_as_it_was(int code)
    {
        PlayHarness h = PlayFixtures.Ready(Board);
        // A value other than zero makes it visible if the prediction changes the static delay and
        // does not restore it.
        GameplayController.DROP_DELAY_TIME = 0.5f;
        Bubble probe = Probe(h, code);
        var before = h.Board.GetBubbleList().Select(b => (b.dieDelayCount, b.isInSpecialList, b.effectID)).ToList();
        List<Bubble> predicted = h.Board.PredictElementTake(probe, code, 4, 0);
        Assert.Equal(before, h.Board.GetBubbleList().Select(b => (b.dieDelayCount, b.isInSpecialList, b.effectID)).ToList());
        Assert.Equal(0.5f, GameplayController.DROP_DELAY_TIME);
        Assert.Empty(h.Board._nextProcessList);

        // The real landing then starts from a zero delay, not from the marker value above.
        GameplayController.DROP_DELAY_TIME = 0f;
        h.Board.AddFlyingBubble(probe, 4, 0);
        // Both lists are sorted by hash code because only their contents must agree, not their
        // order. The probe is left out since the landing lists it and the prediction does not.
        Assert.Equal(predicted.OrderBy(b => b.GetHashCode()), h.Board._nextProcessList.Where(b => b != probe).OrderBy(b => b.GetHashCode()));
    }

    [Fact]
    public void The_bot_counts_the_baby_an_element_shot_would_free_and_a_rainbow_takes_the_groups_it_touches()
    {
        PlayHarness h = PlayFixtures.Ready(Board);
        Bubble fire = Probe(h, Const.Combine_Fire);
        ShotPlan plan = ShotPlanner.Judge(h.Board, fire, 4, 0, 90f, false);
        // The baby is the R@ bubble in cell (3, 1), close to the landing cell (4, 0).
        Assert.Equal(1, plan.Babies);
        Assert.True(plan.Popped > 5);

        List<Bubble> rainbow = h.Board.PredictRainbowTake(4, 0);
        Assert.Contains(h.Board.GetBubbleAt(3, 1)!, rainbow);
        Assert.Contains(h.Board.GetBubbleAt(4, 1)!, rainbow);
        Assert.All(h.Board.GetBubbleList(), b => Assert.False(b.isVisited));
    }

    [Fact]
    public void A_death_bubble_beside_the_landing_is_avoided_unless_a_colour_covers_it()
    {
        PlayHarness h = PlayFixtures.Ready(@"
            B R Y G B R Y G B R Y G
            D . . . . . . . . . . .
            . . . . . . . . . . . .");
        // The death bubble is in cell (0, 1). Landing below it at (0, 0) must score under -1000,
        // while landing beside it at (1, 1), under a red bubble, must not.
        Assert.True(ShotPlanner.Judge(h.Board, Const.Normal_Red, 0, 0, 90f, false).Score < -1000f);
        Assert.True(ShotPlanner.Judge(h.Board, Const.Normal_Red, 1, 1, 90f, false).Score > -1000f);
    }
}
