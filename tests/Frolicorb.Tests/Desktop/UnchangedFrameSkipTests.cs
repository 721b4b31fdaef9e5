/*
 * Checks how UnchangedFrameSkip decides whether a frame needs drawing. Each step of the test world
 * fills the Building list, then Check compares it with what the window shows and answers All, Some
 * or None. After a change, Shown holds the new list and Previous the one before it, which lets a
 * caller find what differs. The last test compares two DrawLists directly, without a world.
 */
using System.Numerics;
using Frolicorb.Desktop.Hosting;
using Frolicorb.Desktop.Rendering;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Ui;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Desktop;

/// <summary>A frame is drawn only when its draw list shows something the window does not show yet.</summary>
public class UnchangedFrameSkipTests
{
    private static readonly Letterbox Box = Letterbox.Fit(540, 900);

    private readonly TestWorld _tw = TestWorld.Create();
    private readonly UnchangedFrameSkip _skip = new();

    private SpriteRenderer Ball()
    {
        var renderer = _tw.Object("ball").AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.Centered("ball", 100, 100);
        return renderer;
    }

    /// <summary>
    /// The list must be built before Check is called, since Check judges what Building holds. The
    /// window size is passed each time so that a test can change it between frames.
    /// </summary>
    private FrameChange StepAndAsk(int width = 540, int height = 900)
    {
        _tw.World.Step(world => world.BuildDrawList(_skip.Building));
        return _skip.Check(Letterbox.Fit(width, height), width, height);
    }

    [Fact]
    public void Two_identical_frames_draw_once()
    {
        Ball();
        // Nothing has been shown yet, so the first frame is drawn whole; the same scene afterwards
        // gives None.
        Assert.Equal(FrameChange.All, StepAndAsk());
        Assert.Equal(FrameChange.None, StepAndAsk());
        Assert.Equal(FrameChange.None, StepAndAsk());
        Assert.Single(_skip.Shown.WorldSprites);
    }

    [Fact]
    public void A_tween_that_moves_a_sprite_by_one_pixel_draws_on_its_frame()
    {
        SpriteRenderer ball = Ball();
        Assert.Equal(FrameChange.All, StepAndAsk());
        // one sprite pixel is a hundredth of a world unit; the move lands on the tween's first frame
        _tw.World.Tweens.MoveX(ball.GameObject, 0.01f, 1f / 60f);
        // The tween lasts 1/60 s, a single step, so the ball arrives on this frame and the frame
        // after it is unchanged.
        Assert.Equal(FrameChange.Some, StepAndAsk());
        // M31 is the matrix's sideways shift: 0.01 in the list now shown and still 0 in the one
        // before.
        Assert.Equal(0.01f, _skip.Shown.WorldSprites[0].Matrix.M31, 5);
        Assert.Equal(0f, _skip.Previous.WorldSprites[0].Matrix.M31, 5);
        Assert.Equal(FrameChange.None, StepAndAsk());
    }

    [Fact]
    public void A_change_of_colour_or_text_draws_again_and_a_new_window_draws_all()
    {
        SpriteRenderer ball = Ball();
        var label = _tw.Object("label").AddComponent<TextMesh>();
        label.Text = "3";
        Assert.Equal(FrameChange.All, StepAndAsk());

        ball.Color = ball.Color with { A = 0.5f };
        Assert.Equal(FrameChange.Some, StepAndAsk());
        label.Text = "2";
        Assert.Equal(FrameChange.Some, StepAndAsk());
        // The scene is the same as in the frame before; the wider window alone asks for a whole
        // drawing.
        Assert.Equal(FrameChange.All, StepAndAsk(600, 900));
        Assert.Equal(FrameChange.None, StepAndAsk(600, 900));
        // After Forget the next frame counts as new, though neither the scene nor the window has
        // changed.
        _skip.Forget();
        Assert.Equal(FrameChange.All, StepAndAsk(600, 900));
    }

    [Fact]
    public void A_change_of_scenery_draws_again_and_whole()
    {
        Ball();
        Camera camera = _tw.Object("camera").AddComponent<Camera>();
        camera.Scenery = "scenery/meadow";
        Assert.Equal(FrameChange.All, StepAndAsk());
        Assert.Equal(FrameChange.None, StepAndAsk());
        camera.Scenery = "scenery/seaside";
        // Check answers Some here, not All, so the need to redraw everything shows only in
        // SameLayoutAs below.
        Assert.Equal(FrameChange.Some, StepAndAsk());
        Assert.Equal("scenery/seaside", _skip.Shown.Scenery);
        // the scenery lies under every pixel: a frame on another one is not patched in places
        Assert.False(_skip.Previous.SameLayoutAs(_skip.Shown));
        Assert.Equal(FrameChange.None, StepAndAsk());
    }

    [Fact]
    public void The_overlay_counts_too()
    {
        var list = new DrawList();
        var other = new DrawList();
        var command = new SpriteCommand { Sprite = Sprite.Centered("button", 10, 10), Matrix = Matrix3x2.Identity, Tint = Color.White };
        list.AddOverlay(command);
        // The two commands differ only in their clip, so the comparison has to look past sprite,
        // matrix and tint.
        other.AddOverlay(command with { Clip = new Rect(0, 0, 5, 5) });
        Assert.False(list.SameAs(other));
        other.OverlaySprites[0] = command;
        Assert.True(list.SameAs(other));
        // With equal sprites, a canvas of another size is enough to make the lists differ.
        other.CanvasSize = new Vector2(480, 900);
        Assert.False(list.SameAs(other));
    }
}
