/*
 * Checks the text, colour and handling of empty frames in two frame-rate displays, one averaging
 * over an interval and one smoothing the frame time. The tests call Tick, Smooth and WriteReadOut
 * directly with chosen times, so the results do not hang on real frame rates.
 */
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation.Components;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Presentation.Components;

/// <summary>The frame-rate read-outs of the play screen.</summary>
public class FrameRateReadOutTests
{
    private readonly TestWorld _t = TestWorld.Create();

    /// <summary>Adds <typeparamref name="T"/> to a fresh object with <paramref name="setup"/> run before it wakes.</summary>
    private T Make<T>(Action<T> setup) where T : Component, new() => _t.Add("Object", setup);

    [Theory]
    [InlineData(8f, "8.00 FPS", 1f, 0f, 0f)]
    [InlineData(25f, "25.00 FPS", 1f, 0.92f, 0.016f)]
    [InlineData(60f, "60.00 FPS", 0f, 1f, 0f)]
    public void The_averaged_read_out_is_coloured_by_the_rate(float rate, string shown, float r, float g, float b)
    {
        Text text = _t.Add<Text>("Fps");
        FPSDisplay fps = text.GameObject.AddComponent<FPSDisplay>();
        // The world steps before the counters are reset, so that only the ticks below enter the
        // average.
        _t.World.Step();
        (fps.accum, fps.frames, fps.timeleft) = (0f, 0, fps.updateInterval);
        // Ticks until the first text appears; at 8 frames a second each tick passes 0.125 s. The
        // cap of 100 ends the loop if nothing is ever written.
        for (int i = 0; i < 100 && text.Value == ""; i++) fps.Tick(1f / rate, 1f);
        Assert.Equal(shown, text.Value);
        Assert.Equal(new Color(r, g, b), text.Color);
        Assert.Equal(0, fps.frames);
    }

    [Fact]
    public void A_frame_without_time_is_skipped_by_both_read_outs()
    {
        Text text = _t.Add<Text>("Fps");
        FPSDisplay fps = text.GameObject.AddComponent<FPSDisplay>();
        _t.World.Step();
        int frames = fps.frames;
        // A rate is one divided by the frame time, so a zero time let through would make the sum
        // infinite.
        fps.Tick(0f, 0f);
        Assert.Equal(frames, fps.frames);
        Assert.False(float.IsInfinity(fps.accum));

        fpsdisplay1 smooth = _t.Add<fpsdisplay1>("Smooth");
        smooth.Smooth(0.02f);
        float before = smooth.deltaTime;
        smooth.Smooth(0f);
        Assert.Equal(before, smooth.deltaTime);
    }

    [Fact]
    public void The_smoothed_read_out_at_a_steady_50_fps_writes_the_same_text_each_time()
    {
        Text text = _t.Add<Text>("Fps");
        fpsdisplay1 fps = Make<fpsdisplay1>(c => c.textui = text);
        // Starting at the steady value leaves the smoothing nothing to catch up: 1 / 0.02 is 50
        // fps, and 0.02 s is 20.0 ms.
        fps.deltaTime = 0.02f;
        for (int i = 0; i < 30; i++) fps.Smooth(0.02f);
        fps.WriteReadOut();
        Assert.Equal("FPS: 50 fps (20.0 ms)", text.Value);
        // A second write must replace the text, not add to it.
        fps.WriteReadOut();
        Assert.Equal("FPS: 50 fps (20.0 ms)", text.Value);
    }
}
