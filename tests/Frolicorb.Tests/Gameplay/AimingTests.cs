/*
 * Drives a headless game through touches, mouse input and keys, and checks the aiming guide and
 * the shots that follow from it. Most tests start from PlayFixtures.Ready with the same board; the
 * two about the opening build HeadlessGame themselves to watch the frames before play starts.
 * Input is queued first and takes effect when the game steps, so each test steps before it looks
 * at the state. Tests that expect no shot step on for some frames, giving a wrong one time to be
 * counted in Shots.
 */
using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Gameplay;
using Frolicorb.Headless;
using Frolicorb.Platform.Input;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation;
using Frolicorb.Presentation.Art;

namespace Frolicorb.Tests.Gameplay;

[Collection("Scene")]
public class AimingTests
{
    /// <summary>
    /// Two groups of four with four empty cells between them, over two empty rows, so a shot
    /// straight up the middle meets no bubble. Rows alternate between 12 and 11 cells.
    /// </summary>
    private const string GapInTheMiddle = @"
        B B B B . . . . Y Y Y Y
        . . . . . . . . . . .
        . . . . . . . . . . . .";

    /// <summary>
    /// Touches the controller directly, without the input queue, and does not lift the touch, so
    /// the line is still being aimed when it is returned.
    /// </summary>
    private static ArrowController AimAt(HeadlessGame h, float angle)
    {
        h.Controller.TouchBegan(h.AimPoint(angle));
        h.Step();
        return h.Controller._shootArrow!;
    }

    [Fact]
    public void Straight_up_an_empty_column_every_other_dot_shows_up_to_the_top_limit_and_no_extender()
    {
        HeadlessGame h = PlayFixtures.Ready(GapInTheMiddle);
        ArrowController line = AimAt(h, 90f);
        bool[] shown = line.MainDotVisibility();
        for (int k = 0; k < shown.Length; k++)
        {
            float y = line.ArrowParts[k].Transform.Position.Y;
            // Only dots with an odd index may show: 0 is hidden, 1 shown, 2 hidden. Above TopLimit
            // the odd ones are hidden as well.
            Assert.Equal(k % 2 == 1 && y <= GameplayController.TopLimit, shown[k]);
        }
        Assert.False(line.extender!.ActiveSelf);
        Assert.True(line.partsContainer!.ActiveSelf);
    }

    [Fact]
    public void Aimed_at_the_left_wall_the_line_stops_there_and_the_extender_starts_mirrored_at_that_height()
    {
        HeadlessGame h = PlayFixtures.Ready(GapInTheMiddle);
        ArrowController line = AimAt(h, 150f);
        // The line turns before the wall itself, half of BUBBLE_RADIUS inside it.
        float wall = GameplayController.LeftWall + Bubble.BUBBLE_RADIUS / 2f;
        int firstPast = line.ArrowParts.FindIndex(d => d.Transform.Position.X < wall);
        // FindIndex gives -1 when no dot passes the wall, and 0 would mean the line starts beyond
        // it; both would make the checks below meaningless.
        Assert.True(firstPast > 0);
        Assert.All(line.MainDotVisibility().Skip(firstPast), Assert.False);
        Assert.True(line.extender!.ActiveSelf);
        Assert.Equal(wall, line.extender.Transform.Position.X, 4);
        Assert.Equal(line.ArrowParts[firstPast].Transform.Position.Y, line.extender.Transform.Position.Y, 4);
        // A bounce off an upright wall mirrors the angle: 180 - 150 = 30 degrees. The extender
        // takes over at the height of the first dot past the wall.
        Assert.Equal(30f, line.extender.Transform.Rotation, 3);
        Assert.Equal(-1, line.needExtend);
    }

    /// <summary>
    /// The fire effect decides over the bubble's own colour: red with Combine_Fire gives index 4,
    /// the same as metal without an effect.
    /// </summary>
    [Theory]
    [InlineData(Const.Normal_Blue, 0, 0)]
    [InlineData(Const.Normal_Green, 0, 3)]
    [InlineData(Const.Normal_Red, Const.Combine_Fire, 4)]
    [InlineData(Const.Normal_Gray, 0, 5)]
    [InlineData(Const.Normal_Pink, 0, 6)]
    [InlineData(Const.Metal, 0, 4)]
    public void The_dots_take_the_colour_of_the_loaded_bubble(int id, int effect, int index) =>
        Assert.Equal(index, ArrowController.DotColorIndex(id, effect));

    [Fact]
    public void A_release_over_the_shooter_cancels_and_turns_the_line_straight_up()
    {
        HeadlessGame h = PlayFixtures.Ready(GapInTheMiddle);
        h.Input.Press(h.ToScreen(h.AimPoint(130f)));
        h.Step();
        // The release lands on the loaded bubble's own slot, which has to count as giving up the
        // aim and not as a shot.
        h.Input.Release(h.ToScreen(h.Controller.LoadedPosition!.Position));
        h.Step(20);
        Assert.Equal(0, h.Shots);
        Assert.False(h.Controller._usingArrow);
        Assert.Equal(90f, h.Controller._shootArrow!.Transform.Rotation, 3);
    }

    /// <summary>Where the drag ends, as an offset from the loaded slot: above, level with and below the shooter.</summary>
    [Theory]
    [InlineData(-1.0f, 2.0f)]
    [InlineData(1.5f, 1.0f)]
    [InlineData(-2.2f, 0.0f)]
    [InlineData(2.2f, -0.15f)]
    [InlineData(-1.9f, -0.9f)]
    [InlineData(1.0f, -0.8f)]
    [InlineData(0.6f, -1.1f)]
    public void The_guide_shows_the_way_the_shot_leaves_wherever_the_drag_ends(float dx, float dy)
    {
        HeadlessGame h = PlayFixtures.Ready(GapInTheMiddle);
        Vector3 origin = h.Controller.LoadedPosition!.Position;
        Vector2 end = h.ToScreen(origin + new Vector3(dx, dy, 0f));
        h.Input.Press(h.ToScreen(h.AimPoint(100f)));
        h.Step();
        h.Input.MoveTo(end);
        h.Step(2);
        ArrowController line = h.Controller._shootArrow!;
        Assert.True(line.partsContainer!.ActiveSelf, "the guide should show while the drag ends in the aim area");
        // The direction is taken from the first visible dot as seen from the loaded slot, so it is
        // what the player sees and not the angle the controller stores.
        Vector3 firstDot = line.ArrowParts.First(d => d.Enabled).Transform.Position;
        Vector2 guide = Vector2.Normalize(new Vector2(firstDot.X - origin.X, firstDot.Y - origin.Y));

        // Fetched before the release, because the shooter may hold another bubble once this one is
        // flying.
        Bubble shot = h.Controller.Shooter._loadedBubble!;
        h.Input.Release(end);
        Assert.True(h.StepUntil(() => h.Controller._flyingBubbles.Contains(shot), 30), "the release should fire");
        Vector2 flight = Vector2.Normalize(shot.velocity);
        // Both vectors have length 1, so the dot product is the cosine of the angle between them;
        // 0.99999 allows about a quarter of a degree.
        Assert.True(Vector2.Dot(guide, flight) > 0.99999f, $"the guide points {guide}, the shot leaves along {flight}");
        // This holds for the drags that end below the shooter too, where dy is negative.
        Assert.True(flight.Y > 0f, "a shot always climbs");
    }

    [Fact]
    public void No_dot_shows_before_the_level_starts_nor_over_the_loaded_bubble()
    {
        var h = new HeadlessGame(1, 1, LevelFixture.Make(GapInTheMiddle));
        ArrowController line = h.Controller._shootArrow!;
        int frames = 0;
        // The frame limit ends the loop if the level never starts; StepUntilReady below then has
        // to succeed for the test to go on.
        for (; !h.Controller.Phase.gameStarted && frames < HeadlessGame.StartFrameLimit; frames++)
        {
            h.Step();
            Assert.False(line.partsContainer!.ActiveSelf || line.extender!.ActiveSelf, $"the guide shows at frame {frames} of the opening");
        }
        Assert.True(h.StepUntilReady());
        AimAt(h, 100f);
        Vector3 origin = h.Controller.LoadedPosition!.Position;
        float clear = Bubble.BUBBLE_RADIUS / 2f;
        // Dots of both the line and its extender count, but only those really drawn: enabled, and
        // with no inactive parent. Depth is set to zero so that only the distance on the screen
        // plane matters.
        foreach (SpriteRenderer dot in line.ArrowParts.Concat(line.extenderParts).Where(d => d.Enabled && d.GameObject.ActiveInHierarchy))
            Assert.True(Vector3.Distance(dot.Transform.Position with { Z = 0f }, origin with { Z = 0f }) > clear, "a dot lies on the loaded bubble");
    }

    [Fact]
    public void A_click_the_shooter_refuses_shakes_the_bubble_and_fires_nothing()
    {
        HeadlessGame h = PlayFixtures.Ready(GapInTheMiddle);
        // A moving board is what makes the shooter refuse the click.
        h.Board.isMoving = true;
        Bubble loaded = h.Controller.Shooter._loadedBubble!;
        h.PressAndRelease(h.AimPoint(80f));
        Assert.True(h.StepUntil(() => h.Controller.IsShowingNotReady, 20), "a refused click should shake the bubble");
        float swing = 0f;
        for (int i = 0; i < 6; i++, h.Step()) swing = MathF.Max(swing, MathF.Abs(loaded.ShowingPart!.Transform.LocalPosition.X));
        // The swing is measured in the bubble's local space and scaled to world units. Six frames
        // may miss the peak, so 30 percent of NotReadySwing is enough, but more than all of it is
        // wrong.
        Assert.InRange(swing * loaded.Transform.LossyScale.X, GameplayController.NotReadySwing * 0.3f, GameplayController.NotReadySwing);
        Assert.Equal(0, h.Shots);
        // Seconds become frames at 60 a second, with two to spare. Afterwards the picture must be
        // back at exactly 0, or each refused click would leave the bubble shifted.
        h.Step((int)(GameplayController.NotReadySeconds * 60f) + 2);
        Assert.False(h.Controller.IsShowingNotReady);
        Assert.Equal(0f, loaded.ShowingPart!.Transform.LocalPosition.X);

        // The same click fires once the board rests, which shows that the movement alone caused
        // the refusal.
        h.Board.isMoving = false;
        h.Step(30);
        h.PressAndRelease(h.AimPoint(80f));
        Assert.True(h.StepUntil(() => h.Shots == 1, 30), "the shooter fires again once the board rests");
    }

    public static TheoryData<string> Interruptions => new() { "outside", "focus", "pause" };

    [Theory]
    [MemberData(nameof(Interruptions))]
    public void An_interrupted_aim_never_fires(string interruption)
    {
        HeadlessGame h = PlayFixtures.Ready(GapInTheMiddle);
        Vector2 at = h.ToScreen(h.AimPoint(60f));
        h.Input.Press(at);
        h.Step();
        // Without an aim under way the interruption would have nothing to interrupt and the test
        // would pass for nothing.
        Assert.True(h.Controller._usingArrow);
        switch (interruption)
        {
            case "outside":
                // An x of -40 lies left of the window; the button is let go out there as well.
                h.Input.MoveTo(new Vector2(-40f, at.Y));
                h.Step();
                h.Input.Release(new Vector2(-40f, at.Y));
                break;
            case "focus":
                // No release follows here: losing the focus has to end the aim by itself.
                h.Input.Queue(InputEvent.FocusLost());
                break;
            case "pause":
                // The pause needs one frame to drop the aim. The release comes after play resumes,
                // when it must find no aim left to fire.
                h.Controller.Phase.gamePaused = true;
                h.Step();
                Assert.False(h.Controller._usingArrow);
                h.Controller.Phase.gamePaused = false;
                h.Input.Release(at);
                break;
        }
        h.Step(20);
        Assert.Equal(0, h.Shots);
        Assert.False(h.Controller._usingArrow);
        Assert.False(h.Controller._displayingArrow);
    }

    [Fact]
    public void A_press_on_an_interface_button_over_the_play_field_never_reaches_aiming()
    {
        HeadlessGame h = PlayFixtures.Ready(GapInTheMiddle);
        var canvasObject = new GameObject(h.World, "Hud");
        canvasObject.AddComponent<Canvas>();
        var buttonObject = new GameObject(h.World, "Pause", canvasObject.Transform);
        var rect = buttonObject.AddComponent<RectTransform>();
        // With both anchors at zero the position counts from the canvas corner, which puts the
        // button at the point pressed below.
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = new Vector2(80f, 80f);
        rect.AnchoredPosition = new Vector2(240f, 400f);
        buttonObject.AddComponent<Image>().Sprite = ArtCatalog.Sprite(SpriteNames.PauseButton);
        int clicks = 0;
        buttonObject.AddComponent<Button>().OnClick += () => clicks++;
        h.Step();
        h.Input.Press(new Vector2(240f, 400f));
        h.Step(3);
        // Checked while the button is still held, since a release would end an aim and hide that
        // it had begun.
        Assert.False(h.Controller._usingArrow);
        h.Input.Release(new Vector2(240f, 400f));
        h.Step(20);
        // The click has to arrive at the button, so the press was taken by the interface and not
        // merely lost.
        Assert.Equal(1, clicks);
        Assert.Equal(0, h.Shots);
    }

    [Fact]
    public void The_arrow_keys_turn_the_aim_with_the_line_showing_and_space_fires_along_it()
    {
        HeadlessGame h = PlayFixtures.Ready(GapInTheMiddle);
        h.Input.KeyDown(Key.Left);
        h.Step();
        // Angles grow to the left from 90, straight up. One frame of the key gives exactly one
        // step.
        Assert.Equal(90f + GameplayController.KeyAimStepDegrees, h.Controller.KeyAimAngle, 3);
        Assert.True(h.Controller._displayingArrow);
        h.Step(30);
        float held = h.Controller.KeyAimAngle;
        Assert.True(held > 100f, $"holding the key should keep turning, got {held}");
        h.Input.KeyUp(Key.Left);
        h.Step();
        Assert.Equal(held, h.Controller._shootArrow!.Transform.Rotation, 1);
        h.Input.TapKey(Key.Space);
        Assert.True(h.StepUntil(() => h.Shots == 1, 30));
        Bubble shot = h.Controller._flyingBubbles.Single();
        // The flight angle is worked out from the velocity and turned into degrees; it is compared
        // after rounding to whole degrees.
        Assert.Equal(held, MathF.Atan2(shot.velocity.Y, shot.velocity.X) * 180f / MathF.PI, 0);
    }

    [Fact]
    public void Tab_swaps_and_a_key_is_refused_where_a_touch_would_be()
    {
        HeadlessGame h = PlayFixtures.Ready(GapInTheMiddle, first: Const.Normal_Blue, second: Const.Normal_Yellow);
        h.Input.TapKey(Key.Tab);
        h.Step();
        Assert.True(h.Controller.Shooter.bubbleSwapping);
        h.StepUntil(() => !h.Controller.Shooter.bubbleSwapping, 60);
        Assert.Equal(Const.Normal_Yellow, h.Controller.Shooter._loadedBubble!.ID);
        // Set by hand to stand for a shot still in progress, during which Space may not fire
        // another.
        h.Controller.Shooter.isShooting = true;
        h.Input.TapKey(Key.Space);
        h.Step(20);
        Assert.Equal(0, h.Shots);
    }

    [Fact]
    public void A_tap_during_the_opening_move_brings_the_board_to_rest_sooner()
    {
        // The baseline: the same level with the same arguments, left alone until play starts,
        // counted in frames.
        int Untapped()
        {
            var h = new HeadlessGame(1, 1, LevelFixture.Make(GapInTheMiddle));
            h.StepUntilPlayStarts();
            return h.Frames;
        }
        var tapped = new HeadlessGame(1, 1, LevelFixture.Make(GapInTheMiddle));
        // The tap waits until loading is done and the opening move has run for three frames, so
        // that there is a move to cut short.
        tapped.StepUntil(() => tapped.Controller.Phase.allLoadingDone, 60);
        tapped.Step(3);
        tapped.Input.Click(new Vector2(240f, 400f));
        tapped.StepUntil(() => tapped.Controller.Phase.startGamePhase1Ended, 10);
        Assert.True(tapped.Controller.Phase.startGamePhase1Ended);
        tapped.StepUntilPlayStarts();
        // Cutting the move short may not leave the board off its place: it has to end at BoardY as
        // usual.
        Assert.Equal(tapped.Board.BoardY, tapped.Board.Transform.Position.Y, 4);
        Assert.True(tapped.Frames < Untapped(), "a tap should shorten the opening");
    }
}
