/*
 * Checks the board's vertical scrolling in a headless game by setting the board's request fields
 * (distance, needUpdateMoving, needMovingBack), stepping frames and reading the path its Y takes.
 * Record turns the steps into a list of Frame samples, and the tests search that list for turning
 * points and compare them with the hold on pops, the drop delay and the shooter's lock. The
 * longest chain is slide down, wait, slide back, fit, then release of the shooter. Requests have
 * to be set before Record is called, because they are acted on during the steps.
 */
using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Gameplay;
using Frolicorb.Headless;
using Frolicorb.Tests.Gameplay;

namespace Frolicorb.Tests.Board;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters here because a test
/// changes the static bubble radius and field limits.
/// </summary>
[Collection("Scene")]
public class ScrollingTests
{
    private const string SmallBoard = @"
        R R . . . . . . . . . B
        . . . . . . . . . . .";

    private readonly record struct Frame(float y, bool waitToKill, bool shooting, bool moving, float dropDelay);

    /// <summary>
    /// Steps first and samples after, so entry 0 is the state after one frame and the state before
    /// the call is not in the list.
    /// </summary>
    private static List<Frame> Record(HeadlessGame h, int frames)
    {
        var seen = new List<Frame>();
        for (int i = 0; i < frames; i++)
        {
            h.Step();
            seen.Add(new Frame(h.Board.Transform.Position.Y, h.Controller.Requests.WAIT_TO_KILL, h.Controller.Shooter.isShooting,
                h.Board.isMoving, h.Controller.Requests.DROP_DELAY_TIME));
        }
        return seen;
    }

    /// <summary>
    /// With 8 rows the rest is 3.2, the top limit set below; with 9 rows the lowest bubble sits one
    /// row lower and the board rests 0.5 higher, at 3.7.
    /// </summary>
    [Theory]
    [InlineData(9, 3.7f)]
    [InlineData(8, 3.2f)]
    public void The_board_rests_with_its_lowest_bubble_two_rows_up_or_its_top_at_the_top_limit(int rows, float origin)
    {
        HeadlessGame h = PlayFixtures.Ready(SmallBoard);
        // These statics outlive the test, so they are read before the change and put back in the
        // finally block even when the assertion fails.
        float radius = Bubble.BUBBLE_RADIUS, top = GameplayController.TopLimit, bottom = GameplayController.BotLimit;
        try
        {
            Bubble.BUBBLE_RADIUS = 0.43f;
            GameplayController.TopLimit = 3.2f;
            GameplayController.BotLimit = 0f;
            // More rows give a smaller lowestBubbleY, so going from 8 to 9 lowers it by one
            // without building another board.
            h.Board.lowestBubbleY = h.Board.mapData!.mapSizeY - rows + 1;
            Assert.Equal(origin, h.Board.FitDestination(), 4);
        }
        finally
        {
            (Bubble.BUBBLE_RADIUS, GameplayController.TopLimit, GameplayController.BotLimit) = (radius, top, bottom);
        }
    }

    [Fact]
    public void A_board_at_rest_ends_its_fit_at_once_and_lets_the_shooter_go()
    {
        HeadlessGame h = PlayFixtures.Ready(SmallBoard);
        h.Controller.Shooter.isShooting = true;
        h.Board.needUpdateMoving = true;
        // The delay is far longer than the single frame recorded, so the assertions hold only if a
        // fit with no distance to cover skips the wait.
        h.Board.movingDelay = 5f;
        List<Frame> frames = Record(h, 1);
        Assert.False(frames[0].shooting);
        Assert.False(frames[0].moving);
    }

    [Fact]
    public void A_fit_of_three_tenths_moves_three_hundredths_a_frame_and_snaps()
    {
        HeadlessGame h = PlayFixtures.Ready(SmallBoard);
        float rest = h.Board.FitDestination();
        // The board starts 0.3 above its rest, and at 0.03 a frame it needs about 10 frames; the
        // 14 recorded leave a few at rest for the final checks.
        h.Board.Transform.Position = h.Board.Transform.Position with { Y = rest + 0.3f };
        h.Board.needUpdateMoving = true;
        List<Frame> frames = Record(h, 14);
        // Pairs each frame with the next and keeps the downward differences; frames at rest give
        // about zero and drop out. A move made in the very first step has no earlier sample to
        // pair with, hence 9 or 10 steps. The last step is left out of the speed check because it
        // only covers what remains.
        float[] steps = frames.Zip(frames.Skip(1), (a, b) => a.y - b.y).Where(d => d > 1e-6f).ToArray();
        Assert.All(steps.SkipLast(1), d => Assert.Equal(0.03f, d, 4));
        Assert.InRange(steps.Length, 9, 10);
        Assert.Equal(rest, frames[^1].y, 5);
        Assert.False(frames[^1].moving);
    }

    [Fact]
    public void An_element_landing_above_the_top_slides_down_holding_the_pops_then_back_then_fits_and_only_then_frees_the_shooter()
    {
        HeadlessGame h = PlayFixtures.Ready(SmallBoard);
        float rest = h.Board.Transform.Position.Y;
        // Zeroed so that the delay read later comes from this slide alone.
        h.Controller.Requests.DROP_DELAY_TIME = 0f;
        h.Controller.Shooter.isShooting = true;
        h.Board.distance = 0.3f;
        h.Board.needUpdateMoving = true;
        List<Frame> frames = Record(h, 90);

        // The first frame within 1e-4 of the bottom of the slide; FindIndex gives -1 when there is
        // none, which the next assertion catches.
        int lowest = frames.FindIndex(f => MathF.Abs(f.y - (rest - 0.3f)) < 1e-4f);
        Assert.True(lowest > 0, "the board never reached the bottom of its slide");
        Assert.All(frames.Take(lowest - 1), f => Assert.True(f.waitToKill, "the pops must wait while the board slides down"));
        // The first frame without the hold may not come before the lowest one, so this also covers
        // the frame just before it, which Take(lowest - 1) leaves out.
        Assert.InRange(frames.FindIndex(f => !f.waitToKill), lowest, lowest + 1);
        int back = frames.FindIndex(lowest, f => f.y > rest - 0.3f + 1e-4f);
        // A wait of 0.3 s is 18 frames at 60 a second; the range below allows up to three more for
        // the frames where one scroll hands over to the next.
        Assert.True(back > lowest, "the board never slid back");
        // the slide back waits its 0.3 s, and the drops wait for the time it takes
        Assert.InRange(back - lowest, 18, 21);
        // Ten frames of 0.03 cover the 0.3, which is 0.167 s at 60 frames a second; with the 0.3 s
        // wait the drops are delayed by about 0.467 s.
        Assert.Equal(0.3f / 0.03f / 60f + 0.3f, frames[back].dropDelay, 3);
        int free = frames.FindIndex(f => !f.shooting);
        Assert.True(free > back, "the shooter was freed before the chain of scrolls had ended");
        Assert.Equal(rest, frames[free].y, 4);
        Assert.All(frames.Skip(free), f => Assert.False(f.moving));
    }

    [Fact]
    public void A_second_bubble_landing_during_the_slide_down_keeps_the_slide_back_and_the_next_slide_holds_the_pops()
    {
        HeadlessGame h = PlayFixtures.Ready(SmallBoard);
        float rest = h.Board.Transform.Position.Y;
        h.Board.distance = 0.3f;
        h.Board.needUpdateMoving = true;
        // Four frames at 0.03 cover at most 0.12 of the 0.3, so the second bubble lands in the
        // middle of the slide.
        Record(h, 4);
        Assert.True(h.Board.isMoving && !h.Board.isMovingBack, "the slide down should be running");

        int top = h.Board.mapData!.mapSizeY;
        Bubble second = PlayFixtures.Flying(h, Const.Normal_Blue, PlayFixtures.CellCentre(h, 5, top), Vector2.Zero);
        // Taken off the controller's flying list so that the direct AppendFlyingBubble call is
        // what lands it.
        h.Controller._flyingBubbles.Remove(second);
        h.Board.AppendFlyingBubble(second, 5, top, 0);
        List<Frame> frames = Record(h, 120);

        // Getting within 0.01 of the full 0.3 shows that the second landing did not shorten the
        // first slide.
        Assert.True(frames.Any(f => f.y < rest - 0.29f), "the slide down was cut short");
        Assert.False(h.Board.isMovingBack, "the slide back never ran");
        Assert.False(h.Board.isMoving);
        Assert.Equal(rest, frames[^1].y, 4);

        // A fresh slide after the chain has ended must raise the hold again, so nothing left over
        // from the interrupted one may suppress it.
        h.Board.distance = 0.3f;
        h.Board.needUpdateMoving = true;
        Assert.Contains(Record(h, 5), f => f.waitToKill);
    }

    [Fact]
    public void A_scroll_asked_for_while_one_runs_waits_for_it()
    {
        HeadlessGame h = PlayFixtures.Ready(SmallBoard);
        h.Board.distance = 0.3f;
        h.Board.needUpdateMoving = true;
        Record(h, 3);
        Assert.True(h.Board.isMoving);
        // Asks for a slide back while the slide down runs; the request must stay pending rather
        // than be dropped or started.
        h.Board.needMovingBack = true;
        h.Board.needUpdateMoving = true;
        Record(h, 1);
        Assert.False(h.Board.isMovingBack, "a second scroll started beside the running one");
        Assert.True(h.Board.needUpdateMoving);

        // The direct call must obey the same rule as the request: no start while a scroll runs,
        // and needMovingBack stays set for later.
        h.Board.MovingBack(0.3f);
        Assert.False(h.Board.isMovingBack, "a slide back started beside the running one");
        Assert.True(h.Board.needMovingBack);
    }

    [Fact]
    public void A_new_level_starts_with_no_hold_on_pops_and_no_drop_wait()
    {
        HeadlessGame before = PlayFixtures.Ready(SmallBoard);
        // Leaves the first game with a hold and a long delay, so the second would show it if
        // either value carried over.
        before.Controller.Requests.WAIT_TO_KILL = true;
        before.Controller.Requests.DROP_DELAY_TIME = 7f;
        HeadlessGame h = PlayFixtures.Ready(SmallBoard);
        Assert.False(h.Controller.Requests.WAIT_TO_KILL);
        Assert.Equal(0f, h.Controller.Requests.DROP_DELAY_TIME);
        // ResetScrolling must also clear both values on a board that already exists, not only on a
        // newly built one.
        before.Board.ResetScrolling();
        Assert.False(before.Controller.Requests.WAIT_TO_KILL);
        Assert.Equal(0f, before.Controller.Requests.DROP_DELAY_TIME);
        Assert.False(h.Board.isMoving);
    }
}
