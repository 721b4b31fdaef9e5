/*
 * Checks dragging, gliding, edge behaviour, clipping and normalized positions of a scroll view.
 * MapView builds the same vertical view for each test, and its Y tells how far the content has
 * been scrolled. Tests drag and release through the fixture, step the world at 60 frames per
 * second and watch Y, Velocity and the click count. With content 1600 high in a viewport of 400, Y
 * rests between 0 at the top and 1200 at the bottom.
 */
using System.Numerics;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;

namespace Frolicorb.Tests.Platform.Ui;

public class ScrollRectTests
{
    // a 300×500 scroll view centred on the canvas whose viewport leaves out 50 px at the top and bottom (canvas y
    // 200..600), over a 1600-high content whose top starts at the viewport's top
    private sealed class MapView
    {
        public readonly UiFixture Ui = new();
        public readonly ScrollRect Scroll;
        public readonly RectTransform Content;
        public readonly Button Button;
        public int Clicks;

        public MapView(ScrollMovement movement = ScrollMovement.Elastic)
        {
            Image frame = Ui.ImageBox("frame", new Vector2(240, 400), new Vector2(300, 500));
            Scroll = frame.GameObject.AddComponent<ScrollRect>();
            RectTransform viewport = new GameObject(Ui.World, "viewport", frame.Transform).AddComponent<RectTransform>();
            viewport.FillParent();
            // The frame covers canvas y 150..650, and these insets cut the viewport down to
            // 200..600.
            viewport.OffsetMin = new Vector2(0, 50);
            viewport.OffsetMax = new Vector2(0, -50);
            Content = new GameObject(Ui.World, "content", viewport.Transform).AddComponent<RectTransform>();
            // Anchors and pivot on the top edge make an anchored position of 0 line up both tops,
            // and scrolling down raises Y. The content takes the viewport's width, as its
            // SizeDelta.X is 0.
            Content.AnchorMin = new Vector2(0, 1);
            Content.AnchorMax = new Vector2(1, 1);
            Content.Pivot = new Vector2(0.5f, 1);
            Content.SizeDelta = new Vector2(0, 1600);
            Content.AnchoredPosition = Vector2.Zero;
            Scroll.Viewport = viewport;
            Scroll.Content = Content;
            Scroll.Horizontal = false;
            Scroll.MovementType = movement;
            // The content's bottom starts at 600 - 1600 = -1000, so 1500 above it is canvas y 500.
            Button = Ui.ButtonBox("level", new Vector2(150, 1500), new Vector2(100, 60), Content.Transform); // canvas (240, 500)
            Button.OnClick += () => Clicks++;
            Ui.World.Step();
        }

        public float Y => Content.AnchoredPosition.Y;
    }

    [Fact]
    public void Drag_moves_the_content_with_the_pointer_then_it_glides_and_slows_down_to_rest()
    {
        var view = new MapView();
        view.Ui.Drag(new Vector2(240, 300), new Vector2(240, 500), 10);
        // The content follows the pointer one to one: the full 200 px arrive, with nothing lost to
        // the drag threshold.
        Assert.Equal(200f, view.Y, 1e-3f);

        view.Ui.Release(new Vector2(240, 500));
        float startSpeed = view.Scroll.Velocity.Y;
        // 200 px in 10 frames are 1200 px/s. Only more than half of that is required at the
        // release.
        Assert.True(startSpeed > 600f, $"velocity after a 1200 px/s drag: {startSpeed}");
        var speeds = new List<float>();
        var positions = new List<float>();
        for (int frame = 0; frame < 240; frame++)
        {
            view.Ui.World.Step();
            speeds.Add(view.Scroll.Velocity.Y);
            positions.Add(view.Y);
        }

        for (int i = 1; i < speeds.Count; i++)
        {
            Assert.True(speeds[i] <= speeds[i - 1], $"frame {i}: speed rose from {speeds[i - 1]} to {speeds[i]}");
            Assert.True(positions[i] >= positions[i - 1]);
        }
        // The two samples are 60 frames or one second apart, so their ratio should be the
        // deceleration rate itself.
        Assert.Equal(DecelerationAfter(60, view.Scroll.DecelerationRate), speeds[60] / speeds[0], 0.01f);
        // The speed must reach exactly zero; a pure decay would keep creeping.
        Assert.Equal(0f, speeds[^1]);
        Assert.Equal(positions[^2], positions[^1]);
        Assert.InRange(positions[^1], 400f, 1200f);
    }

    /// <summary>
    /// The rate is the share of speed left after one second, so 30 frames leave its square root.
    /// </summary>
    private static float DecelerationAfter(int frames, float ratePerSecond) => MathF.Pow(ratePerSecond, frames / 60f);

    [Fact]
    public void Clamped_view_stops_a_fling_at_the_content_edge()
    {
        var view = new MapView(ScrollMovement.Clamped);
        // 380 px in 4 frames are 5700 px/s, fast enough to carry the content over the remaining
        // 820 px to its end.
        view.Ui.Drag(new Vector2(240, 210), new Vector2(240, 590), 4);
        view.Ui.Release(new Vector2(240, 590));

        for (int frame = 0; frame < 120; frame++)
        {
            view.Ui.World.Step();
            Assert.InRange(view.Y, 0f, 1200.001f);
        }

        Assert.Equal(1200f, view.Y, 1e-3f);
        Assert.Equal(Vector2.Zero, view.Scroll.Velocity);
        // The normalized position runs the other way from Y: 0 is the bottom and 1 the top.
        Assert.Equal(0f, view.Scroll.VerticalNormalizedPosition, 1e-4f);
    }

    [Fact]
    public void Elastic_view_gives_way_past_the_edge_and_springs_back()
    {
        var view = new MapView();
        view.Ui.Drag(new Vector2(240, 500), new Vector2(240, 300), 5);
        // The content is already at its top, so this drag pulls it past the edge. It must give
        // way, but by less than the 200 px the pointer moved.
        Assert.InRange(view.Y, -199f, -1f);

        view.Ui.Release(new Vector2(240, 300));
        view.Ui.World.Step(60);

        Assert.Equal(0f, view.Y, 0.5f);
        Assert.Equal(0f, view.Scroll.Velocity.Y);
        Assert.Equal(1f, view.Scroll.VerticalNormalizedPosition, 1e-3f);
    }

    /// <summary>
    /// The button covers y 470..530, so even the 25 px drag ends over it at 525. Only the scroll
    /// view's claim on the press can prevent that click.
    /// </summary>
    [Theory]
    [InlineData(5f, true, 1, 0f)] // a wobble below the drag threshold is still a tap
    [InlineData(25f, true, 0, 25f)] // the press became the scroll view's drag, though it ends over the button
    [InlineData(25f, false, 1, 0f)] // a disabled scroll view leaves the press to the button
    public void Press_on_a_button_inside_the_view_clicks_only_if_it_did_not_become_a_drag(float moveBy, bool scrollEnabled, int clicks, float scrolled)
    {
        var view = new MapView();
        view.Scroll.Enabled = scrollEnabled;
        var on = new Vector2(240, 500);
        Vector2 end = on + new Vector2(0, moveBy);

        view.Ui.Drag(on, end, 3);
        float scrolledBy = view.Y;
        // Read before the release, which ends the press; a drag must already have taken the
        // pressed look away by now.
        bool pressedLook = view.Button.IsPressed;
        view.Ui.Release(end);

        Assert.Equal(clicks, view.Clicks);
        Assert.Equal(scrolled, scrolledBy, 1e-3f);
        Assert.Equal(clicks == 1, pressedLook);
    }

    [Fact]
    public void Viewport_clips_its_content_for_drawing_and_for_the_pointer()
    {
        var view = new MapView();
        view.Ui.ButtonBox("above", new Vector2(150, 1630), new Vector2(100, 40), view.Content.Transform); // canvas (240, 630): in the frame, above the viewport
        view.Ui.World.Step();

        DrawList list = view.Ui.Draw();

        Assert.Equal("frame", view.Ui.World.Ui.Raycast(new Vector2(240, 630))?.Name);
        Assert.Equal("level", view.Ui.World.Ui.Raycast(new Vector2(240, 500))?.Name);
        // Single also proves that the button above the viewport was not drawn, since two clipped
        // sprites would make it throw.
        SpriteCommand level = list.OverlaySprites.Single(s => s.Clip is not null);
        Assert.Equal(new Vector2(240, 500), Vector2.Transform(Vector2.Zero, level.Matrix));
        RectTransformTests.AssertRect(new Rect(90, 200, 300, 400), level.Clip!.Value);
        Assert.Equal(2, list.OverlaySprites.Count); // the frame's own image and the visible button
    }

    [Fact]
    public void Normalized_position_places_the_content_and_is_reported_once_it_moved()
    {
        var view = new MapView();
        var reported = new List<Vector2>();
        view.Scroll.OnValueChanged += reported.Add;

        view.Scroll.VerticalNormalizedPosition = 0.25f;
        // The content moves without a step: (1 - 0.25) × 1200 = 900.
        Assert.Equal(900f, view.Y, 1e-3f);
        Assert.Equal(0.25f, view.Scroll.NormalizedPosition.Y, 1e-4f);
        view.Ui.World.Step();
        view.Ui.World.Step();

        // Two frames have passed but the position changed once, so the second frame must not
        // report again.
        Assert.Single(reported);
        Assert.Equal(0.25f, reported[0].Y, 1e-4f);
    }

    [Fact]
    public void Stop_movement_ends_a_glide_where_it_is()
    {
        var view = new MapView();
        view.Ui.Drag(new Vector2(240, 300), new Vector2(240, 500), 10);
        view.Ui.Release(new Vector2(240, 500));
        view.Ui.World.Step(5);

        view.Scroll.StopMovement();
        float stoppedAt = view.Y;
        view.Ui.World.Step(5);

        Assert.Equal(Vector2.Zero, view.Scroll.Velocity);
        // Exact equality: no frame after the stop may move the content, even slightly.
        Assert.Equal(stoppedAt, view.Y);
    }
}
