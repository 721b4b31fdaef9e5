/*
 * Exercises small display components one at a time in a fresh TestWorld. Most tests attach the
 * component to a new object, step the world or call a public method directly, and then read the
 * result from the neighbouring Image, Text, TextMesh, renderer or Animator. Several also run a
 * component with its partner missing, where the call merely has to complete. The frame-rate tests
 * feed hand-made frame times to the components, so the expected text does not depend on the speed
 * of the machine.
 */
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation.Components;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Presentation.Components;

/// <summary>The small display components: background pick, text colours, drawing order, stoppers and the read-outs.</summary>
public class SmallComponentTests
{
    private static readonly Sprite Picture = Sprite.Centered("test/bg", 4, 4);

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so objects added by one test
    /// are not seen by another.
    /// </summary>
    private readonly TestWorld _t = TestWorld.Create();

    /// <summary>Adds <typeparamref name="T"/> to a fresh object with <paramref name="setup"/> run before it wakes.</summary>
    private T Make<T>(Action<T> setup) where T : Component, new() => _t.Add("Object", setup);

    [Fact]
    public void A_single_background_is_always_the_one_shown_and_an_empty_list_keeps_the_current_one()
    {
        Image bg = _t.Add<Image>("Bg");
        Make<GameSceneRandomizeControl>(c => { c.Bg = bg; c.Bgs = new Sprite?[] { Picture }; });
        Assert.Same(Picture, bg.Sprite);

        var kept = Sprite.Centered("test/kept", 4, 4);
        bg.Sprite = kept;
        // An empty list must leave the current sprite in place. The component after it has a
        // picture but no Bg, so it has nothing to write to and bg must again stay as it was.
        Make<GameSceneRandomizeControl>(c => { c.Bg = bg; c.Bgs = Array.Empty<Sprite?>(); });
        Make<GameSceneRandomizeControl>(c => c.Bgs = new Sprite?[] { Picture });
        Assert.Same(kept, bg.Sprite);
    }

    [Fact]
    public void A_fixed_text_colour_reads_its_components_out_of_255()
    {
        Text text = _t.Add<Text>("Text");
        Make<UpdateTextColor>(c => { c.txt = text; c.r = 255f; c.g = 128f; c.b = 0f; });
        Assert.Equal(new Color(1f, 128f / 255f, 0f, 1f), text.Color);
        // No text is assigned here; the component has to get through its start without one.
        Make<UpdateTextColor>(c => { c.r = 1f; });
    }

    [Fact]
    public void An_animated_colour_tints_the_3d_text_and_starts_from_its_own()
    {
        GameObject obj = _t.Object("Label");
        TextMesh mesh = obj.AddComponent<TextMesh>();
        mesh.Color = new Color(0.2f, 0.4f, 0.6f);
        MeshAnimationAdapter adapter = obj.AddComponent<MeshAnimationAdapter>();
        // The first step lets the adapter take over the mesh's own colour. Without that, the
        // adapter's initial value would overwrite the label before any animation had touched it.
        _t.World.Step();
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f), adapter.color);
        // From here the flow is reversed: the adapter's field is the source, and the next step
        // copies it to the mesh, alpha included.
        adapter.color = new Color(1f, 0f, 0f, 0.5f);
        _t.World.Step();
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), mesh.Color);

        _t.Add<MeshAnimationAdapter>("Bare");
        _t.World.Step();
    }

    [Fact]
    public void The_drawing_order_goes_to_whichever_renderer_the_object_has()
    {
        GameObject sprite = _t.Object("Sprite");
        SpriteRenderer r = sprite.AddComponent<SpriteRenderer>();
        sprite.AddComponent<LayerRender>();
        GameObject text = _t.Object("Text");
        TextMesh mesh = text.AddComponent<TextMesh>();
        text.AddComponent<LayerRender>().sortingOrder = -3;
        _t.Add<LayerRender>("Nothing");
        _t.World.Step();
        // The sprite's LayerRender was left untouched, so 20 is the order it applies by default;
        // the text's was set to -3 before the step. The object called Nothing has neither renderer
        // and must not disturb the step.
        Assert.Equal(20, r.SortingOrder);
        Assert.Equal(-3, mesh.SortingOrder);
    }

    [Fact]
    public void The_animation_stopper_switches_the_animator_off_and_removes_the_object_a_tenth_later()
    {
        GameObject obj = _t.Object("Animated");
        Animator animator = obj.AddComponent<Animator>();
        DisableAnimator stopper = obj.AddComponent<DisableAnimator>();
        stopper.disableAnimator();
        Assert.False(animator.Enabled);
        stopper.Suicide();
        // At 60 steps a second, five steps are about 0.083 s, still short of a tenth; three more
        // make about 0.133 s, by which time the object is gone.
        for (int i = 0; i < 5; i++) _t.World.Step();
        Assert.True(obj.IsAlive);
        for (int i = 0; i < 3; i++) _t.World.Step();
        Assert.False(obj.IsAlive);

        _t.Add<DisableAnimator>("Bare").disableAnimator();
    }

    [Fact]
    public void The_visibility_switch_follows_the_view()
    {
        Render render = _t.Add<Render>("Seen");
        // The visibility callbacks are called by hand, so no camera is needed.
        render.OnBecameInvisible();
        Assert.False(render.Enabled);
        render.OnBecameVisible();
        Assert.True(render.Enabled);
    }

    [Theory]
    [InlineData(8f, "8.00 FPS", 1f, 0f, 0f)]
    [InlineData(25f, "25.00 FPS", 1f, 0.92f, 0.016f)]
    [InlineData(60f, "60.00 FPS", 0f, 1f, 0f)]
    public void The_averaged_read_out_is_coloured_by_the_rate(float rate, string shown, float r, float g, float b)
    {
        Text text = _t.Add<Text>("Fps");
        FPSDisplay fps = text.GameObject.AddComponent<FPSDisplay>();
        _t.World.Step();
        (fps.accum, fps.frames, fps.timeleft) = (0f, 0, fps.updateInterval);
        // Ticks until the first read-out appears, with 100 as a bound so that a component that
        // never writes fails the test instead of hanging it. For rate 8 each tick is 0.125 s long.
        for (int i = 0; i < 100 && text.Value == ""; i++) fps.Tick(1f / rate, 1f);
        Assert.Equal(shown, text.Value);
        Assert.Equal(new Color(r, g, b), text.Color);
        // Writing the read-out starts a new averaging period, so the frame count is back at zero.
        Assert.Equal(0, fps.frames);
    }

    [Fact]
    public void A_frame_without_time_is_skipped_by_both_read_outs()
    {
        Text text = _t.Add<Text>("Fps");
        FPSDisplay fps = text.GameObject.AddComponent<FPSDisplay>();
        _t.World.Step();
        int frames = fps.frames;
        // A rate worked out from a frame of zero length would be a division by zero, which in
        // float gives infinity and would spoil the running sum; the frame must therefore not be
        // counted at all.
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
        // Starting at the steady value leaves the smoothing nothing to converge on: 1 / 0.02 is 50
        // fps and 0.02 s is 20.0 ms.
        fps.deltaTime = 0.02f;
        for (int i = 0; i < 30; i++) fps.Smooth(0.02f);
        fps.WriteReadOut();
        Assert.Equal("FPS: 50 fps (20.0 ms)", text.Value);
        fps.WriteReadOut();
        Assert.Equal("FPS: 50 fps (20.0 ms)", text.Value);
    }
}
