/*
 * Checks how queued input events become the state that game code reads on each frame. A test
 * queues events on the world's fake input, steps the world, and reads the state; the small text
 * helpers turn the flags into words so that a run of frames can be compared as a list. The rule
 * behind most of the expected lists is that one button changes at most once a frame, with later
 * events waiting their turn.
 */
using System.Numerics;
using Frolicorb.Platform.Input;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Platform.Input;

public class InputStateTests
{
    /// <summary>
    /// Made anew for each test, so no button or queued event carries over from another one.
    /// </summary>
    private readonly TestWorld _tw = TestWorld.Create();
    private InputState State => _tw.World.Input;

    /// <summary>
    /// Words for the current frame only. A press gives both pressed and held, a release gives
    /// released without held, and an idle frame gives an empty string.
    /// </summary>
    private string Pointer() =>
        $"{(State.PointerPressed ? "pressed " : "")}{(State.PointerHeld ? "held " : "")}{(State.PointerReleased ? "released" : "")}".Trim();

    /// <summary>
    /// Steps before it reads, so the first entry is the first frame that can see events queued
    /// before the call.
    /// </summary>
    private List<string> PointerOverFrames(int frames)
    {
        var seen = new List<string>();
        for (int i = 0; i < frames; i++)
        {
            _tw.Step();
            seen.Add(Pointer());
        }
        return seen;
    }

    [Fact]
    public void A_click_between_two_frames_is_a_press_on_one_frame_and_a_release_on_the_next()
    {
        // A click is a down and an up queued together. If both were applied on one frame, code
        // that polls the held flag would miss the click.
        _tw.Input.Click(new Vector2(100, 200));

        Assert.Equal(new[] { "pressed held", "released", "" }, PointerOverFrames(3));
        Assert.Equal(new Vector2(100, 200), State.PointerPosition);
    }

    [Fact]
    public void Two_clicks_between_two_frames_are_spread_over_four_frames_in_order()
    {
        _tw.Input.Click(new Vector2(1, 1));
        _tw.Input.Click(new Vector2(2, 2));

        // Down, up, down, up take one frame each, and the fifth frame shows that nothing is left
        // in the queue.
        Assert.Equal(new[] { "pressed held", "released", "pressed held", "released", "" }, PointerOverFrames(5));
    }

    [Fact]
    public void A_press_held_over_frames_is_pressed_once_then_held_until_released()
    {
        _tw.Input.Press(new Vector2(5, 5));
        // The numbers given here match the frames counted from 1: the move falls on the third
        // entry, still held, and the up on the fourth.
        _tw.Input.At(3, InputEvent.Move(new Vector2(50, 60)));
        _tw.Input.At(4, InputEvent.Up(new Vector2(55, 65)));

        List<string> seen = PointerOverFrames(5);

        Assert.Equal(new[] { "pressed held", "held", "held", "released", "" }, seen);
        // The release brings its own position, which replaces the one from the move.
        Assert.Equal(new Vector2(55, 65), State.PointerPosition);
    }

    [Fact]
    public void Losing_focus_releases_a_held_button_and_every_held_key()
    {
        _tw.Input.Press(new Vector2(5, 5));
        _tw.Input.KeyDown(Key.Space);
        _tw.Step();
        Assert.True(State.PointerHeld && State.KeyHeld(Key.Space));

        // No up event is queued for the button or the key, so the releases below come from the
        // lost focus alone.
        _tw.Input.Queue(InputEvent.FocusLost());
        _tw.Step();

        Assert.True(State.PointerReleased);
        Assert.False(State.PointerHeld);
        Assert.True(State.KeyReleased(Key.Space));
        Assert.False(State.KeyHeld(Key.Space));
    }

    [Fact]
    public void A_press_and_a_lost_focus_between_two_frames_still_show_the_press_first()
    {
        _tw.Input.Press(new Vector2(5, 5));
        _tw.Input.Queue(InputEvent.FocusLost());

        // The lost focus waits a frame behind the press; otherwise the press would never be seen.
        Assert.Equal(new[] { "pressed held", "released", "" }, PointerOverFrames(3));
    }

    [Fact]
    public void The_release_that_follows_a_lost_focus_changes_nothing()
    {
        _tw.Input.Press(new Vector2(5, 5));
        _tw.Step();
        _tw.Input.Queue(InputEvent.FocusLost());
        _tw.Step();

        // The button was already let go by the lost focus, so this late up must not show as a
        // second release.
        _tw.Input.Release(new Vector2(300, 300));

        Assert.Equal(new[] { "", "" }, PointerOverFrames(2));
    }

    [Fact]
    public void A_key_tapped_between_two_frames_is_pressed_then_released()
    {
        _tw.Input.TapKey(Key.Escape);

        _tw.Step();
        // Kept in a local because the next step replaces the state with that of the release.
        bool pressedFirst = State.KeyPressed(Key.Escape) && State.KeyHeld(Key.Escape);
        _tw.Step();

        Assert.True(pressedFirst);
        Assert.True(State.KeyReleased(Key.Escape));
        Assert.False(State.KeyPressed(Key.Escape));
        Assert.False(State.AnyKeyPressed);
    }

    [Fact]
    public void Input_is_sampled_once_before_update_and_seen_the_same_by_every_behaviour()
    {
        var seen = new List<string>();
        Probe first = _tw.Probe("first");
        Probe second = _tw.Probe("second");
        first.OnUpdate = _ => seen.Add($"first {Pointer()}");
        second.OnUpdate = _ => seen.Add($"second {Pointer()}");
        // A frame without input comes first, to put the idle state on record before the press.
        _tw.Step();

        _tw.Input.Press(new Vector2(1, 1));
        _tw.Step();

        // Both probes see pressed on the same frame: reading the flag does not use it up.
        Assert.Equal(new[] { "first ", "second ", "first pressed held", "second pressed held" }, seen);
    }

    /// <summary>
    /// Trim applies only to the second string here, so the caller trims the joined text again.
    /// There is no word for a held middle button or for a left release.
    /// </summary>
    private string Others() =>
        $"{(State.SecondaryPressed ? "right-pressed " : "")}{(State.SecondaryHeld ? "right-held " : "")}{(State.SecondaryReleased ? "right-released " : "")}"
        + $"{(State.MiddlePressed ? "middle-pressed " : "")}{(State.MiddleReleased ? "middle-released " : "")}{(State.PointerPressed ? "left-pressed" : "")}".Trim();

    [Fact]
    public void The_right_and_middle_buttons_change_once_a_frame_in_the_order_they_came_and_a_lost_focus_lets_them_go()
    {
        _tw.Input.PressSecondary(new Vector2(10, 20));
        _tw.Input.ReleaseSecondary(new Vector2(11, 20));
        _tw.Input.ClickMiddle(new Vector2(30, 40));
        _tw.Input.Press(new Vector2(30, 40));
        _tw.Input.At(3, InputEvent.SecondaryDown(new Vector2(1, 1)));
        _tw.Input.At(4, InputEvent.FocusLost());

        var seen = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            _tw.Step();
            seen.Add(Others().Trim());
        }

        // The right release waits for frame 2, and the events behind it wait too. There the middle
        // press may join it, being another button. Frame 3 takes the middle release, the left
        // press and the right press timed for it, and on frame 4 the lost focus lets the right
        // button go.
        Assert.Equal(new[]
        {
            "right-pressed right-held", "right-released middle-pressed", "right-pressed right-held middle-released left-pressed", "right-released", "",
        }, seen);
    }

    [Fact]
    public void Typed_text_and_dropped_files_are_seen_for_the_frame_they_arrive_in()
    {
        _tw.Input.Type("Ab");
        _tw.Input.Type("ç");
        _tw.Input.Drop("/tmp/one level.txt");
        _tw.Step();
        (string typed, string[] dropped) = (State.TypedText, State.DroppedFiles.ToArray());
        // Text and files were copied out before this step, which clears them; the two pieces typed
        // before one frame arrive joined as one string.
        _tw.Step();

        Assert.Equal("Abç", typed);
        Assert.Equal(new[] { "/tmp/one level.txt" }, dropped);
        Assert.Equal("", State.TypedText);
        Assert.Empty(State.DroppedFiles);
    }
}
