/*
 * Tests pad scripts in two stages: PadScript.Parse turns text into steps or throws with the line
 * number, and PadScriptPlayer plays the steps frame by frame. In the playing test each frame's pad
 * state goes through PadTracker, which turns it into events, and those are queued before the world
 * steps, so a press takes the same path as other input.
 */
using Frolicorb.Bots;
using Frolicorb.Platform.Input;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Bots;

/// <summary>The pad script of testing runs: its lines read or refused with the line named, and played as a pad's states through the input.</summary>
public class PadScriptTests
{
    /// <summary>
    /// The last value is the step's fields as the test prints them, which shows the defaults when a
    /// line leaves the time out: press 0.1, stick 0.3, until 20 and play 300.
    /// </summary>
    public static TheoryData<string, PadScriptVerb, string> Lines => new()
    {
        { "press a", PadScriptVerb.Press, "A 0.1" },
        { "press RB 0.5   # a comment", PadScriptVerb.Press, "RightShoulder 0.5" },
        { "stick -0.5 1", PadScriptVerb.Stick, "-0.5 1 0.3" },
        { "trigger left 0.75 1", PadScriptVerb.Trigger, "LeftTrigger 0.75 1" },
        { "until scene map 30", PadScriptVerb.Until, "scene map 30" },
        { "until ready", PadScriptVerb.Until, "ready 20" },
        { "expect focus Next", PadScriptVerb.Expect, "focus Next" },
        { "play", PadScriptVerb.Play, "300" },
        { "shot /tmp/a.png", PadScriptVerb.Shot, "/tmp/a.png" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_line_is_read_as_its_step(string line, PadScriptVerb verb, string shown)
    {
        PadScriptStep step = Assert.Single(PadScript.Parse("\n" + line + "\n"));
        Assert.Equal((2, verb), (step.Line, step.Verb));
        // Each verb fills different fields, so only those it uses are printed; a trigger, for
        // example, keeps its pull in X.
        string read = verb switch
        {
            PadScriptVerb.Press => $"{step.Button} {step.Seconds}",
            PadScriptVerb.Stick => $"{step.X} {step.Y} {step.Seconds}",
            PadScriptVerb.Trigger => $"{step.Axis} {step.X} {step.Seconds}",
            PadScriptVerb.Until => $"{step.What} {step.Seconds}",
            PadScriptVerb.Play => $"{step.Seconds}",
            _ => step.What,
        };
        Assert.Equal(shown, read, ignoreCase: true);
    }

    /// <summary>
    /// The cases cover an unknown button, a stick value above 1, a time that is no number, a
    /// missing scene name, a word too many and an unknown verb.
    /// </summary>
    [Theory]
    [InlineData("press z")]
    [InlineData("stick 2 0")]
    [InlineData("wait soon")]
    [InlineData("until scene")]
    [InlineData("expect focus Next 3")]
    [InlineData("jump")]
    public void A_line_that_is_no_step_is_refused_with_its_number(string line)
    {
        // A valid first line makes sure that the number in the message is that of the bad line and
        // not just the start of the script.
        var e = Assert.Throws<FormatException>(() => PadScript.Parse("wait 1\n" + line));
        Assert.StartsWith("line 2:", e.Message);
    }

    [Fact]
    public void A_played_script_presses_through_the_input_and_a_wait_that_never_ends_fails_the_run()
    {
        TestWorld t = TestWorld.Create();
        var player = new PadScriptPlayer(PadScript.Parse("press a\nuntil scene nowhere 0.5"));
        player.Bind(t.World);
        var tracker = new PadTracker();
        var events = new List<InputEvent>();
        var pressedOn = new List<int>();
        // 120 frames are 2 s, well beyond the 0.5 s wait, so the loop normally ends by the quit
        // request and the limit only stops a hang.
        for (int frame = 0; frame < 120 && !t.World.App.QuitRequested; frame++)
        {
            tracker.Report(player.Read(), events);
            foreach (InputEvent e in events) t.Input.Queue(e);
            // The list is reused, so without the clear the old events would be queued again in the
            // next frame.
            events.Clear();
            t.Step();
            if (t.World.Input.PadPressed(PadButton.A)) pressedOn.Add(frame);
        }
        // The button is held for 0.1 s, about six frames, yet PadPressed must be true only in the
        // one where it goes down.
        Assert.Single(pressedOn);
        Assert.True(t.World.Input.PadConnected);
        Assert.True(player.Failed);
        Assert.True(t.World.App.QuitRequested);
        Assert.Contains(t.Log.Messages, m => m.Contains("line 2: scene nowhere did not come within 0.5 s"));
    }
}
