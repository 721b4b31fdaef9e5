/*
 * Plays level 1 headless with one help panel and checks that mouse presses, shooter keys and an
 * aim already held cause no shot, swap or aim change while the panel has the input. Each test
 * starts a game, brings the panel to a chosen moment, sends the input, then steps on long enough
 * for a wrongly accepted press to show itself. The panel's start-up hold matters throughout: input
 * during it leaves the panel up, and input after it closes the panel. World points are turned into
 * screen points before the press, because input events are given in screen coordinates.
 */
using System.Numerics;
using Frolicorb.Headless;
using Frolicorb.Platform.Input;
using Frolicorb.Tutorial;
using static Frolicorb.Tests.Tutorial.TutorialFixture;

namespace Frolicorb.Tests.Tutorial;

/// <summary>The press that closes a "Click to continue" panel is the panel's alone: it never aims, swaps or fires.</summary>
[Collection("Scene")]
public class HelpPanelClickTests
{
    public enum Spot { Panel, AimArea, LoadedBubble }

    public enum Button { Primary, Secondary }

    // the panel goes by itself this long after it appears: the reading hold, then the wait for a click or the time
    private const float LeavesBySelfSeconds = TutorialController.ShooterHoldSeconds + TutorialController.ClickOrTimeSeconds;

    /// <summary>
    /// Crosses 2 methods, 6 delays, 3 spots and 2 buttons into 72 cases. The last two delays fall
    /// 0.1 s before and 0.2 s after the time limit would run out, so the press is also tried on
    /// both sides of that edge.
    /// </summary>
    public static TheoryData<DismissMethod, float, Spot, Button> Presses()
    {
        var presses = new TheoryData<DismissMethod, float, Spot, Button>();
        var delays = new[] { 0.1f, 0.9f, 1.5f, 3f, LeavesBySelfSeconds - 0.1f, LeavesBySelfSeconds + 0.2f };
        foreach (DismissMethod method in new[] { DismissMethod.afterClick, DismissMethod.eitherFiveSecondOrClick })
            foreach (float delay in delays)
                foreach (Spot spot in Enum.GetValues<Spot>())
                    foreach (Button button in Enum.GetValues<Button>())
                        presses.Add(method, delay, spot, button);
        return presses;
    }

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_press_while_a_click_panel_is_up_closes_it_and_costs_no_move(DismissMethod method, float delay, Spot spot, Button button)
    {
        HeadlessGame h = Start(1, Entry(1, TutorialAppear.afterReadyGo, method, arrows: 1));
        Assert.True(Teacher.tutorial!.Showing, "no help panel");
        Vector2 at = h.ToScreen(WorldPointOf(h, spot));
        int moves = h.MovesShown;
        StepSeconds(h, delay);
        // Read after the delay and before the press, since it decides the outcome: a press during
        // the hold must leave the panel showing, a later one must close it.
        bool inHold = TutorialController.HoldsShooter;
        var loaded = (h.Controller._loadedBubble, h.Controller._waitingBubble);
        // Without this check, the later comparison of the two bubbles could pass on an empty
        // shooter.
        Assert.NotNull(loaded.Item1);

        PressHoldAndRelease(h, at, button, heldFrames: 12);
        h.Step(40);

        Assert.Equal((0, moves), (h.Shots, h.MovesShown));
        // A swap would exchange the two bubbles without costing a shot or a move, so the pair is
        // compared as well as the counters.
        Assert.Equal(loaded, (h.Controller._loadedBubble, h.Controller._waitingBubble));
        Assert.False(h.Controller.isThrowing || h.Controller.bubbleSwapping, "the press reached the shooter");
        Assert.Equal(inHold, Teacher.tutorial.Showing);
        // once the panel has gone, the next press is the player's again
        if (inHold) PressHoldAndRelease(h, at, button, heldFrames: 2);
        h.Step(2);
        Assert.False(Teacher.tutorial.Showing);
        // A real shot at the end proves that the closed panel left the shooter usable; the count
        // of exactly 1 also rules out a late shot from the earlier presses.
        Assert.True(h.Shoot(100f), "the next shot never settled");
        Assert.Equal(1, h.Shots);
    }

    /// <summary>The point in the game's world where a press lands: the panel's middle, the open aim area, the loaded bubble.</summary>
    private static Vector3 WorldPointOf(HeadlessGame h, Spot spot)
    {
        switch (spot)
        {
            case Spot.Panel:
                // Corners 0 and 2 lie diagonally opposite, so their average is the centre: (0, 0)
                // and (4, 2) would give (2, 1).
                Vector3[] c = Teacher.tutorial!.frame!.GetWorldCorners();
                return (c[0] + c[2]) / 2f;
            case Spot.LoadedBubble:
                return h.Controller.LoadedPosition!.Position;
            default:
                Vector3 open = h.AimPoint(150f);
                // The aim point must have no UI over it, or the case would test a press on a
                // control instead of one that could aim.
                Assert.Null(h.World.Ui.Raycast(h.ToScreen(open)));
                return open;
        }
    }

    /// <summary>
    /// The press takes one frame and each later held frame moves the pointer, so heldFrames 12
    /// makes 11 moves, the last at (11, 11) from the start. Moving matters because a drag is what
    /// would start an aim; each frame is checked, not just the end.
    /// </summary>
    private static void PressHoldAndRelease(HeadlessGame h, Vector2 at, Button button, int heldFrames)
    {
        h.Input.Queue(button == Button.Primary ? InputEvent.Down(at) : InputEvent.SecondaryDown(at));
        h.Step();
        for (int i = 1; i < heldFrames; i++)
        {
            h.Input.MoveTo(at + new Vector2(i, i));
            h.Step();
            Assert.False(h.Controller._usingArrow, "the press aims");
        }
        h.Input.Queue(button == Button.Primary ? InputEvent.Up(at) : InputEvent.SecondaryUp(at));
        h.Step();
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Enter)]
    [InlineData(Key.Tab)]
    [InlineData(Key.Left)]
    public void A_shooter_key_while_a_click_panel_is_up_closes_it_and_does_nothing_else(Key key)
    {
        HeadlessGame h = Start(1, Entry(1, TutorialAppear.afterReadyGo, DismissMethod.afterClick));
        // Input during the hold does not close the panel, so the key has to come after it.
        PastTheHold(h);
        var loaded = (h.Controller._loadedBubble, h.Controller._waitingBubble);
        float aim = h.Controller.KeyAimAngle;

        h.Input.TapKey(key);
        h.Step(40);

        Assert.False(Teacher.tutorial!.Showing);
        Assert.Equal((0, aim), (h.Shots, h.Controller.KeyAimAngle));
        Assert.Equal(loaded, (h.Controller._loadedBubble, h.Controller._waitingBubble));
    }

    [Fact]
    public void A_panel_that_shows_while_an_aim_is_held_drops_the_aim_so_its_release_fires_nothing()
    {
        HeadlessGame h = Start(1, Entry(1, TutorialAppear.afterFirstThrow, DismissMethod.eitherFiveSecondOrClick, arrows: 0));
        Assert.True(h.StepUntilReady());
        Vector2 at = h.ToScreen(h.AimPoint(100f));
        h.Input.Press(at);
        h.Step(3);
        Assert.True(h.Controller._usingArrow);

        // The moment is shown by hand while the button is still down. Its entry belongs to
        // afterFirstThrow, so it did not appear at the start and the aim could begin normally.
        Teacher.ShowTutorial(1, TutorialAppear.afterFirstThrow);
        // The release waits until the hold is over, so the missing shot must come from the dropped
        // aim and not from the hold refusing input.
        PastTheHold(h);
        h.Input.Release(at);
        h.Step(40);

        Assert.Equal(0, h.Shots);
    }
}
