/*
 * Plays a level through simulated pad input and checks the aim, the shots, the booster pick and
 * the pause. Each test sets an axis or taps a button on h.Input and then steps frames, because
 * input takes effect only as the game runs. Lean, Press and Tap wrap that pair and let go again,
 * so what is asserted is the state left after the release. The booster test starts from its own
 * fixture, which supplies the panel and the stock, while the others use PlayFixtures.Ready.
 */
using Frolicorb.Board;
using Frolicorb.Gameplay;
using Frolicorb.Headless;
using Frolicorb.LanternsBoosters;
using Frolicorb.Platform.Input;
using Frolicorb.Platform.Scene;
using Frolicorb.Tests.LanternsBoosters;

namespace Frolicorb.Tests.Gameplay;

/// <summary>A level played by pad: the stick, the d-pad and the triggers aim, A fires, X swaps, Y hints, the shoulders pick boosters, and the pad comes and goes.</summary>
[Collection("Scene")]
public class PadPlayTests
{
    private const string Board = @"
        R R B B . . . . Y Y G G
        . . . . . . . . . . .";

    /// <summary>
    /// The aim starts at 90, straight up, and each expected angle follows from that. A stick at
    /// (0.6, -0.8) points to about -53 degrees and is held at MinShotAngle; one at (0.2, 0.2) is
    /// pushed only about 0.28 of the way and leaves the aim alone. Left adds degrees and right
    /// takes them away.
    /// </summary>
    public static TheoryData<string, float> Aims => new()
    {
        { "stick up", 90f },
        { "stick up and right", 45f },
        { "stick flat to the left", GameplayController.MaxShotAngle },
        { "stick down and right", GameplayController.MinShotAngle },
        { "stick barely touched", 90f },
        { "d-pad left tapped", 90f + GameplayController.KeyAimStepDegrees },
        { "right trigger a second", 90f - GameplayController.FineAimDegreesPerSecond },
        { "left trigger half way a second", 90f + GameplayController.FineAimDegreesPerSecond / 2f },
    };

    [Theory]
    [MemberData(nameof(Aims))]
    public void The_stick_points_the_aim_the_d_pad_turns_it_and_the_triggers_turn_it_finely(string how, float angle)
    {
        HeadlessGame h = PlayFixtures.Ready(Board);
        switch (how)
        {
            case "stick up": Lean(h, 0f, 1f); break;
            case "stick up and right": Lean(h, 0.7071f, 0.7071f); break;
            case "stick flat to the left": Lean(h, -1f, 0f); break;
            case "stick down and right": Lean(h, 0.6f, -0.8f); break;
            case "stick barely touched": Lean(h, 0.2f, 0.2f); break;
            case "d-pad left tapped":
                h.Input.TapPad(PadButton.DpadLeft);
                h.Step(3);
                break;
            case "right trigger a second": Press(h, PadAxis.RightTrigger, 1f); break;
            // The left trigger is the only case left for the default, so a new row in Aims needs
            // its own case or it will silently run as this one.
            default: Press(h, PadAxis.LeftTrigger, 0.5f); break;
        }
        // The stick or trigger is back at rest by now, so the aim has to keep its angle after the
        // release. The tolerance of 0.3 degrees absorbs rounding and frame steps.
        Assert.Equal(angle, h.Controller.KeyAimAngle, 0.3f);
    }

    [Fact]
    public void A_fires_along_the_aim_X_swaps_and_Y_shows_the_hint()
    {
        // The two bubbles differ in colour so that the swap can be seen in the loaded bubble's ID.
        HeadlessGame h = PlayFixtures.Ready(Board, first: Const.Normal_Red, second: Const.Normal_Blue);
        h.Input.TapPad(PadButton.X);
        Assert.True(h.StepUntil(() => h.Controller.Shooter._loadedBubble?.ID == Const.Normal_Blue && h.ReadyToShoot, 120), "X did not swap");

        h.Input.TapPad(PadButton.Y);
        h.Step(2);
        Assert.NotNull(GameObject.FindObjectOfType<ShotHint>()!.Shown);

        // This direction is 60 degrees, since cos 60 is 0.5 and sin 60 is 0.866, and the velocity
        // of the fired bubble is turned back into an angle to compare with it.
        Lean(h, 0.5f, 0.866f);
        int shots = h.Shots;
        h.Input.TapPad(PadButton.A);
        Assert.True(h.StepUntil(() => h.Controller._flyingBubbles.Count > 0, 60), "A did not fire");
        Bubble shot = h.Controller._flyingBubbles[0];
        Assert.Equal(60f, MathF.Atan2(shot.velocity.Y, shot.velocity.X) * 180f / MathF.PI, 0.5f);
        Assert.Equal(shots + 1, h.Shots);
    }

    [Fact]
    public void The_shoulders_pick_along_the_boosters_A_uses_one_and_B_closes_the_pick_without_pausing()
    {
        HeadlessGame h = LanternBoosterFixtures.Ready();
        // A stock of exactly one makes the use visible as a drop to 0.
        LanternBoosterFixtures.SetStock(h, BoosterType.SUPERAIM, 1);
        BoosterManager panel = LanternBoosterFixtures.Panel(h);
        BoosterPick pick = panel.pick!;
        h.Step(30);

        // The first press opens the pick on the rainbow booster and the second moves on to the
        // super aim.
        Tap(h, PadButton.RightShoulder);
        Assert.Equal(panel.rainBow, pick.Picked?.GameObject);
        Assert.True(h.World.Ui.Focus.RingShown);
        Tap(h, PadButton.RightShoulder);
        Assert.Equal(panel.superAim, pick.Picked?.GameObject);
        // the aim holds still while the pick is open
        Tap(h, PadButton.DpadLeft);
        Tap(h, PadButton.DpadRight);
        Assert.Equal(90f, h.Controller.KeyAimAngle);
        Tap(h, PadButton.A);
        Assert.False(pick.IsOpen);
        Assert.Equal(0, LanternBoosterFixtures.Stock(h, BoosterType.SUPERAIM));
        // A also fires when no pick is open, so this checks that the same press did not launch a
        // bubble as well.
        Assert.Empty(h.Controller._flyingBubbles);

        Tap(h, PadButton.LeftShoulder);
        Assert.True(pick.IsOpen);
        Tap(h, PadButton.B);
        Assert.False(pick.IsOpen);
        Assert.False(h.Controller.Phase.gamePaused);
        Assert.False(h.World.Ui.Focus.RingShown);
    }

    [Fact]
    public void A_pad_plugged_in_mid_level_plays_and_one_unplugged_pauses_until_it_resumes()
    {
        HeadlessGame h = PlayFixtures.Ready(Board);
        h.Input.PlugPad();
        h.Step();
        Assert.True(h.World.Input.PadArrived);
        int shots = h.Shots;
        h.Input.TapPad(PadButton.A);
        Assert.True(h.StepUntil(() => h.Shots == shots + 1, 60), "the pad plugged in mid-level did not fire");
        Assert.True(h.StepUntilReady());

        h.Input.UnplugPad();
        // The pause needs some frames to open and to put the focus on Resume, which the next press
        // of A depends on.
        h.Step(40);
        Assert.True(h.Controller.Phase.gamePaused);
        Assert.Equal("Resume", h.World.Ui.Focus.Focused?.Name);

        h.Input.PlugPad();
        h.Input.TapPad(PadButton.A);
        Assert.True(h.StepUntil(() => !h.Controller.Phase.gamePaused, 60), "A on Resume did not resume");
    }

    private static void Lean(HeadlessGame h, float x, float y)
    {
        h.Input.PadAxis(PadAxis.LeftX, x);
        h.Input.PadAxis(PadAxis.LeftY, y);
        // The first two frames let the game read the stick; the two after centring it show whether
        // the aim stays where it was pointed.
        h.Step(2);
        h.Input.PadAxis(PadAxis.LeftX, 0f);
        h.Input.PadAxis(PadAxis.LeftY, 0f);
        h.Step(2);
    }

    /// <summary>A trigger held at <paramref name="travel"/> for a second.</summary>
    private static void Press(HeadlessGame h, PadAxis trigger, float travel)
    {
        h.Input.PadAxis(trigger, travel);
        // Sixty steps make one second, so a trigger at 0.5 turns the aim by half of
        // FineAimDegreesPerSecond.
        h.Step(60);
        h.Input.PadAxis(trigger, 0f);
        h.Step(2);
    }

    private static void Tap(HeadlessGame h, PadButton button)
    {
        h.Input.TapPad(button);
        // Three frames let the tap be handled before the test asserts or taps again.
        h.Step(3);
    }
}
