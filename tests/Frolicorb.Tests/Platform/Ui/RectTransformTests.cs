/*
 * Checks how canvas size, anchors, pivot, offsets and parents combine into a rectangle in canvas
 * pixels. Tests set layout properties on a RectTransform, directly or through Place, and compare
 * its CanvasRect with a rectangle worked out by hand, given as lower-left corner, width and
 * height. Others check that the layout agrees with the transform's local and world positions, also
 * under tweens and after a change of parent. AssertRect does the comparison and is used by other
 * test classes too.
 */
using System.Numerics;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;

namespace Frolicorb.Tests.Platform.Ui;

public class RectTransformTests
{
    /// <summary>
    /// The canvas is the screen divided by a scale blended from width / 480 and height / 800. For
    /// 540×1200 a match of 0 keeps the width at 480 and gives 1200 / 1.125 = 1066.667, while 1
    /// keeps the height at 800 and gives 540 / 1.5 = 360.
    /// </summary>
    [Theory]
    [InlineData(480, 800, 0.5f, 480f, 800f)]
    [InlineData(960, 1600, 0.5f, 480f, 800f)]
    [InlineData(540, 1200, 0f, 480f, 1066.667f)]
    [InlineData(540, 1200, 1f, 360f, 800f)]
    [InlineData(600, 800, 0.5f, 536.656f, 715.542f)] // scale √1.25: the log-space blend of 1.25 and 1
    public void Canvas_size_follows_the_screen_through_the_match_factor(int screenW, int screenH, float match, float w, float h)
    {
        var ui = new UiFixture(screenW, screenH, match);

        Assert.Equal(w, ui.Canvas.Size.X, 0.01f);
        Assert.Equal(h, ui.Canvas.Size.Y, 0.01f);
    }

    // the same layout on two canvases: 480×800 and 480×1066.67 (a 540×1200 screen that keeps the width)
    public static TheoryData<string, int, int, float, Rect> Layouts()
    {
        var data = new TheoryData<string, int, int, float, Rect>();
        foreach ((int sw, int sh, float match, float w, float h) in new[] { (480, 800, 0.5f, 480f, 800f), (540, 1200, 0f, 480f, 3200f / 3f) })
        {
            data.Add("lower-left", sw, sh, match, new Rect(10, 20, 100, 50));
            // The pivot is the upper-right corner, 10 px in from the canvas corner, so x = w - 10
            // - 100 and y = h - 10 - 50.
            data.Add("upper-right", sw, sh, match, new Rect(w - 110, h - 60, 100, 50));
            data.Add("stretched", sw, sh, match, new Rect(20, 20, w - 40, h - 40));
            // The pivot is the middle of the bottom edge, so half the width goes to the left of
            // the centre while y is the pivot's own height.
            data.Add("centre, pivot at bottom", sw, sh, match, new Rect(w / 2 - 100, h / 2 + 100, 200, 80));
            data.Add("top bar", sw, sh, match, new Rect(0, h - 120, w, 120));
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Rectangle_in_canvas_pixels_under_anchors_and_pivot(string layout, int screenW, int screenH, float match, Rect expected)
    {
        var ui = new UiFixture(screenW, screenH, match);
        RectTransform rect = new GameObject(ui.World, layout, ui.Canvas.Transform).AddComponent<RectTransform>();
        // The names have to match those in Layouts. A name without a case here would leave the
        // rectangle as it was created.
        switch (layout)
        {
            case "lower-left": Place(rect, new(0, 0), new(0, 0), new(0, 0), new(10, 20), new(100, 50)); break;
            case "upper-right": Place(rect, new(1, 1), new(1, 1), new(1, 1), new(-10, -10), new(100, 50)); break;
            // Between separate anchors the size is the anchored span plus SizeDelta, so -40 takes
            // 20 px off each side.
            case "stretched": Place(rect, new(0, 0), new(1, 1), new(0.5f, 0.5f), Vector2.Zero, new(-40, -40)); break;
            case "centre, pivot at bottom": Place(rect, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0), new(0, 100), new(200, 80)); break;
            // Both rules at once: x spans the canvas and adds 0, while y has a single anchor, so
            // 120 is the height itself.
            case "top bar": Place(rect, new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, new(0, 120)); break;
        }

        AssertRect(expected, rect.CanvasRect);
    }

    [Fact]
    public void Resizing_the_screen_keeps_anchored_positions()
    {
        var ui = new UiFixture();
        RectTransform corner = new GameObject(ui.World, "corner", ui.Canvas.Transform).AddComponent<RectTransform>();
        Place(corner, new(1, 0), new(1, 0), new(1, 0), new(-5, 5), new(40, 40));

        // Doubling both sides leaves the canvas at 480×800, so the right edge stays at 475 and x
        // is 475 - 40 = 435.
        ui.World.Screen.Width = 960;
        ui.World.Screen.Height = 1600;
        ui.World.Step();

        Assert.Equal(new Vector2(-5, 5), corner.AnchoredPosition);
        AssertRect(new Rect(435, 5, 40, 40), corner.CanvasRect);
    }

    [Fact]
    public void Child_lays_out_inside_its_parent_and_follows_the_parent_size()
    {
        var ui = new UiFixture();
        RectTransform panel = ui.Box("panel", new Vector2(240, 400), new Vector2(200, 100));
        RectTransform child = new GameObject(ui.World, "child", panel.Transform).AddComponent<RectTransform>();
        // The child is stretched along the panel's bottom edge. The panel spans x 140..340 from y
        // 350, so the child is 200 - 20 = 180 wide, starts at 150 and sits 10 px up at 360.
        Place(child, new(0, 0), new(1, 0), new(0.5f, 0), new(0, 10), new(-20, 30));

        AssertRect(new Rect(150, 360, 180, 30), child.CanvasRect);

        panel.SizeDelta = new Vector2(300, 100);
        // Read without a step in between: the child's rectangle follows the new parent size at
        // once, now 300 - 20 = 280 wide from x = 100.
        AssertRect(new Rect(100, 360, 280, 30), child.CanvasRect);
        Assert.Equal(new Vector2(0, 10), child.AnchoredPosition);
    }

    [Fact]
    public void Local_position_is_the_anchored_position_for_centred_layouts_and_world_position_agrees_with_the_camera()
    {
        var ui = new UiFixture();
        new GameObject(ui.World, "camera").AddComponent<Camera>();
        RectTransform rect = new GameObject(ui.World, "centred", ui.Canvas.Transform).AddComponent<RectTransform>();
        rect.AnchoredPosition = new Vector2(100, -50);

        Assert.Equal(new Vector3(100, -50, 0), rect.Transform.LocalPosition);
        // The 800 px of canvas height correspond to 8.6 world units, so 100 px come to 1.075
        // units.
        float unitsPerPixel = 8.6f / 800f;
        Assert.Equal(100 * unitsPerPixel, rect.Transform.Position.X, 1e-4f);
        Assert.Equal(-50 * unitsPerPixel, rect.Transform.Position.Y, 1e-4f);
    }

    [Fact]
    public void Tweens_move_interface_objects_in_canvas_pixels_locally_and_in_world_units()
    {
        var ui = new UiFixture();
        RectTransform local = ui.Box("local", new Vector2(240, 400), new Vector2(50, 50));
        RectTransform world = new GameObject(ui.World, "world", ui.Canvas.Transform).AddComponent<RectTransform>();
        world.Transform.Position = new Vector3(-5, 0, 0);

        // A local move counts in canvas pixels, taking x from 240 to 340. The world move below
        // ends at the world origin, which is the canvas centre and so an anchored position of
        // zero. Ten frames outlast both 0.1 s tweens.
        ui.World.Tweens.MoveLocal(local.GameObject, local.Transform.LocalPosition + new Vector3(100, 0, 0), 0.1f);
        ui.World.Tweens.Move(world.GameObject, Vector3.Zero, 0.1f);
        ui.World.Step(10);

        Assert.Equal(340f, local.AnchoredPosition.X, 1e-3f);
        Assert.Equal(Vector2.Zero, world.AnchoredPosition);
    }

    [Fact]
    public void Reparenting_without_keeping_the_world_position_keeps_the_anchored_position()
    {
        var ui = new UiFixture();
        RectTransform rect = new GameObject(ui.World, "loose").AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = new Vector2(20, 20);
        rect.AnchoredPosition = new Vector2(30, 40);

        // Passing false keeps the anchored (30, 40), now measured from the canvas's lower-left
        // corner. With the pivot in the middle of a 20 px square, the rectangle starts at (20,
        // 30).
        rect.Transform.SetParent(ui.Canvas.Transform, false);

        AssertRect(new Rect(20, 30, 20, 20), rect.CanvasRect);
    }

    [Fact]
    public void Reparenting_that_keeps_the_world_position_keeps_it()
    {
        var ui = new UiFixture();
        RectTransform a = ui.Box("a", new Vector2(100, 100), new Vector2(100, 100));
        RectTransform b = ui.Box("b", new Vector2(300, 600), new Vector2(200, 60)); // another anchor offset than a's
        RectTransform item = ui.Box("item", new Vector2(50, 50), new Vector2(10, 10), a.Transform);
        Vector3 before = item.Transform.Position;

        // The item's centre is at canvas (100, 100). The anchor corner moves from a's (50, 50) to
        // b's (200, 570), so the anchored position has to change for the item to stay in place.
        item.Transform.SetParent(b.Transform, true);

        Assert.Equal(before.X, item.Transform.Position.X, 1e-4f);
        Assert.Equal(before.Y, item.Transform.Position.Y, 1e-4f);
        AssertRect(new Rect(95, 95, 10, 10), item.CanvasRect);
    }

    [Fact]
    public void Offsets_set_the_edges_of_a_stretched_rectangle()
    {
        var ui = new UiFixture();
        RectTransform rect = new GameObject(ui.World, "inset", ui.Canvas.Transform).AddComponent<RectTransform>();
        rect.FillParent();

        rect.OffsetMin = new Vector2(10, 20);
        rect.OffsetMax = new Vector2(-30, -40);

        // The offsets are measured from the matching corners of the parent: 480 - 10 - 30 = 440
        // wide and 800 - 20 - 40 = 740 high.
        AssertRect(new Rect(10, 20, 440, 740), rect.CanvasRect);
        Assert.Equal(new Vector2(10, 20), rect.OffsetMin);
        Assert.Equal(new Vector2(-30, -40), rect.OffsetMax);
    }

    private static void Place(RectTransform rect, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta)
    {
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        // Size and position come after anchors and pivot, which give them their meaning.
        rect.SizeDelta = sizeDelta;
        rect.AnchoredPosition = position;
    }

    internal static void AssertRect(Rect expected, Rect actual)
    {
        // The tolerance of 0.01 px absorbs float rounding, such as in the canvas height of
        // 1066.667.
        Assert.Equal(expected.X, actual.X, 0.01f);
        Assert.Equal(expected.Y, actual.Y, 0.01f);
        Assert.Equal(expected.Width, actual.Width, 0.01f);
        Assert.Equal(expected.Height, actual.Height, 0.01f);
    }
}
