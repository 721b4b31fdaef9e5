/*
 * Covers the game pad from two sides. Most tests queue ready-made events on the fake input and
 * read the resulting state after a step. The last two feed whole pad snapshots to a tracker, which
 * turns the differences between them into events; one of them passes those events on to the input
 * state.
 */
using System.Numerics;
using Frolicorb.Platform.Input;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Platform.Input;

/// <summary>The pad through the input seam: its buttons frame by frame, the back button, the device in use, plugging in and out.</summary>
public class PadInputTests
{
    private readonly TestWorld _tw = TestWorld.Create();
    private InputState State => _tw.World.Input;

    /// <summary>
    /// The same wording as for the pointer: a press is also held, a release is not, and an idle
    /// button gives an empty string.
    /// </summary>
    private string Button(PadButton b) =>
        $"{(State.PadPressed(b) ? "pressed " : "")}{(State.PadHeld(b) ? "held " : "")}{(State.PadReleased(b) ? "released" : "")}".Trim();

    [Fact]
    public void Two_taps_of_a_button_between_frames_are_spread_over_four_frames_like_keys()
    {
        _tw.Input.TapPad(PadButton.A);
        _tw.Input.TapPad(PadButton.A);

        var seen = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            _tw.Step();
            seen.Add(Button(PadButton.A));
        }

        // Four changes of the same button need four frames, and the fifth is idle.
        Assert.Equal(new[] { "pressed held", "released", "pressed held", "released", "" }, seen);
    }

    [Fact]
    public void The_B_button_is_the_back_key()
    {
        _tw.Input.TapPad(PadButton.B);
        _tw.Step();
        // Only the pad is touched, so the Escape press must come from the B button.
        Assert.True(State.KeyPressed(Key.Escape));
        _tw.Step();
        Assert.False(State.KeyPressed(Key.Escape));
    }

    /// <summary>
    /// Each row gives a label for the failure message, the steps in order, and the device expected
    /// after the last one. The step names must match the cases of the switch in the test, since an
    /// unknown name does nothing there.
    /// </summary>
    public static TheoryData<string, string[], InputDevice> Devices => new()
    {
        { "nothing yet", Array.Empty<string>(), InputDevice.KeysAndMouse },
        { "a pad button", new[] { "pad" }, InputDevice.Pad },
        { "a stick pushed far", new[] { "stick 0.8" }, InputDevice.Pad },
        { "a stick barely touched", new[] { "stick 0.2" }, InputDevice.KeysAndMouse },
        { "a key after the pad", new[] { "pad", "key" }, InputDevice.KeysAndMouse },
        { "a click after the pad", new[] { "pad", "click" }, InputDevice.KeysAndMouse },
        { "the wheel after the pad", new[] { "pad", "wheel" }, InputDevice.KeysAndMouse },
        { "the mouse nudged after the pad", new[] { "pad", "nudge" }, InputDevice.Pad },
        { "the mouse moved after the pad", new[] { "pad", "move" }, InputDevice.KeysAndMouse },
        // a scene of another shape moves the screen under a still mouse
        { "the screen moved under the mouse after the pad", new[] { "pad", "shift" }, InputDevice.Pad },
        { "the mouse nudged on the moved screen", new[] { "pad", "shift", "nudge on the shifted screen" }, InputDevice.Pad },
        { "the pad after a key", new[] { "key", "pad" }, InputDevice.Pad },
        { "the pad unplugged keeps it", new[] { "pad", "unplug" }, InputDevice.Pad },
    };

    [Theory]
    [MemberData(nameof(Devices))]
    public void The_device_in_use_is_the_one_used_last(string what, string[] steps, InputDevice expected)
    {
        // Gives the mouse a known resting place, from which the later moves are measured.
        _tw.Input.MoveTo(new Vector2(100, 100));
        _tw.Step();
        foreach (string step in steps)
        {
            switch (step)
            {
                case "pad": _tw.Input.TapPad(PadButton.X); break;
                case "stick 0.8": _tw.Input.PadAxis(PadAxis.LeftX, 0.8f); break;
                case "stick 0.2": _tw.Input.PadAxis(PadAxis.LeftX, 0.2f); break;
                case "key": _tw.Input.TapKey(Key.Space); break;
                case "click": _tw.Input.Click(new Vector2(100, 100)); break;
                case "wheel": _tw.Input.Wheel(1f); break;
                // About 3 units from the resting place, too little to take over from the pad; the
                // move below goes 40 units and does.
                case "nudge": _tw.Input.MoveTo(new Vector2(103, 101)); break;
                case "move": _tw.Input.MoveTo(new Vector2(140, 100)); break;
                // Reports a new position for a mouse that did not move. It must become the new
                // resting place without counting as use of the mouse.
                case "shift": _tw.Input.Queue(InputEvent.Shifted(new Vector2(160, 100))); break;
                // Only 3 across and 1 down from the shifted place, but 63 across from the first
                // one. The pad stays in use only if distance is measured from the shifted place.
                case "nudge on the shifted screen": _tw.Input.MoveTo(new Vector2(163, 101)); break;
                case "unplug": _tw.Input.UnplugPad(); break;
            }
            // Two frames, so that both halves of a tap or click are done before the next step is
            // queued.
            _tw.Step(2);
        }
        // Assert.True is used for its message, which names the row that failed.
        Assert.True(State.LastDevice == expected, what);
    }

    [Fact]
    public void A_pad_unplugged_while_holding_lets_go_and_one_plugged_in_again_is_read_afresh()
    {
        var tracker = new PadTracker();
        var events = new List<InputEvent>();
        // With gives back a state to chain on, so this is an idle pad with one button down and the
        // stick far left.
        PadState held = PadState.Idle.With(PadButton.DpadLeft, true).With(PadAxis.LeftX, -0.9f);

        tracker.Report(held, events);
        // The connection is reported first and the held button last, so a listener knows of the
        // pad before it hears from its parts.
        Assert.Equal(new[] { InputEventKind.PadConnected, InputEventKind.PadAxis, InputEventKind.PadDown }, events.Select(e => e.Kind));
        Feed(events);
        Assert.True(State.PadConnected && State.PadArrived && State.PadHeld(PadButton.DpadLeft));

        tracker.Report(PadState.Absent, events);
        Feed(events);
        Assert.True(State.PadLeft);
        Assert.False(State.PadConnected);
        // No snapshot showed the button up; the release and the zeroed stick follow from the pad
        // being absent.
        Assert.Equal("released", Button(PadButton.DpadLeft));
        Assert.Equal(0f, State.PadAxisValue(PadAxis.LeftX));

        tracker.Report(PadState.Idle.With(PadButton.A, true), events);
        Feed(events);
        Assert.True(State.PadArrived && State.PadConnected);
        Assert.Equal("pressed held", Button(PadButton.A));
        // The earlier hold must not return with the pad: only what the new snapshot shows is held.
        Assert.False(State.PadHeld(PadButton.DpadLeft));
    }

    [Fact]
    public void A_still_pad_reports_nothing_and_a_stick_left_at_rest_settles_to_zero()
    {
        var tracker = new PadTracker();
        var events = new List<InputEvent>();
        tracker.Report(PadState.Idle.With(PadAxis.LeftY, 0.5f), events);
        // Drops the events of the first report so that the next assertion sees only what the small
        // change adds.
        events.Clear();

        // A change of 0.005 is too small to report. The return to rest that follows must still be
        // sent as exactly 0, or the stick would seem to stay pushed.
        tracker.Report(PadState.Idle.With(PadAxis.LeftY, 0.505f), events);
        Assert.Empty(events);

        tracker.Report(PadState.Idle, events);
        Assert.Equal(new[] { InputEvent.PadAxisMoved(PadAxis.LeftY, 0f) }, events);
    }

    /// <summary>
    /// Queues all the events before one single step, so they are seen on the same frame, then
    /// empties the list for the next report.
    /// </summary>
    private void Feed(List<InputEvent> events)
    {
        foreach (InputEvent e in events) _tw.Input.Queue(e);
        events.Clear();
        _tw.Step();
    }
}
