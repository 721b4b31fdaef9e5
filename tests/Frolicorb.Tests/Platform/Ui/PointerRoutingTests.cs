/*
 * Checks which element the pointer meets and how much of a press the game world gets to see. Tests
 * lay images on one or more canvases, move or press through the fixture, and read the hovered
 * element from World.Ui and the pointer flags from World.Input. A press that lands on an element
 * is captured: the raw flags still report it, while the plain ones hide it from the world until
 * after its release. Two tests call Raycast directly to check scaling and rotation without any
 * press.
 */
using System.Numerics;
using Frolicorb.Platform.Ui;

namespace Frolicorb.Tests.Platform.Ui;

public class PointerRoutingTests
{
    // the front canvas is made before the back one and sorts above it; inside the back canvas the later sibling is on top
    private static UiFixture Layered()
    {
        var ui = new UiFixture();
        ui.Canvas.SortingOrder = 5;
        Canvas back = ui.MakeCanvas("Back", 0);
        ui.ImageBox("back-first", new Vector2(100, 100), new Vector2(100, 100), back.Transform);
        ui.ImageBox("back-second", new Vector2(150, 100), new Vector2(100, 100), back.Transform);
        ui.ImageBox("front", new Vector2(250, 100), new Vector2(200, 100));
        // This box spans x 320 to 360 and so overlaps the front image's right end. The image
        // inside it is placed from the box's own corner, which makes (20, 20) its middle.
        RectTransform raised = ui.Box("raised-canvas", new Vector2(340, 100), new Vector2(40, 40), back.Transform);
        Canvas nested = raised.GameObject.AddComponent<Canvas>();
        nested.OverrideSorting = true;
        nested.SortingOrder = 9;
        ui.ImageBox("raised", new Vector2(20, 20), new Vector2(40, 40), raised.Transform);
        return ui;
    }

    /// <summary>
    /// At y 100 the images span x 50 to 150, 100 to 200, 150 to 350 and 320 to 360, in the order
    /// back-first, back-second, front, raised. So 120, 180 and 340 each fall on two of them, and
    /// (300, 400) on none.
    /// </summary>
    [Theory]
    [InlineData(60f, 100f, "back-first")]
    [InlineData(120f, 100f, "back-second")] // both back images: the later one is drawn on top
    [InlineData(180f, 100f, "front")] // back-second and front: the higher sorting order wins
    [InlineData(340f, 100f, "raised")] // a part of the back canvas drawn as a canvas of its own above the front
    [InlineData(300f, 400f, null)]
    public void Topmost_element_takes_the_press_and_the_world_sees_none(float x, float y, string? expected)
    {
        UiFixture ui = Layered();

        ui.Press(new Vector2(x, y));

        Assert.Equal(expected, ui.World.Ui.Hovered?.Name);
        Assert.Equal(expected is not null, ui.World.Ui.IsPointerOverUi);
        Assert.Equal(expected is not null, ui.World.Input.PointerCapturedByUi);
        Assert.Equal(expected is null, ui.World.Input.PointerPressed);
        Assert.True(ui.World.Input.RawPointerPressed);
    }

    /// <summary>
    /// Capture is settled by the press and lasts through its release, even though the pointer has
    /// by then left the panel. Otherwise the world would get a release for a press it was not
    /// shown.
    /// </summary>
    [Fact]
    public void A_captured_press_hides_its_hold_and_release_from_the_world_and_the_next_press_is_free()
    {
        var ui = new UiFixture();
        ui.ImageBox("panel", new Vector2(240, 400), new Vector2(200, 200));

        ui.Press(new Vector2(240, 400));
        ui.MoveTo(new Vector2(600, 900));
        Assert.True(ui.World.Input.RawPointerHeld);
        Assert.False(ui.World.Input.PointerHeld);
        ui.Release(new Vector2(600, 900));
        Assert.True(ui.World.Input.RawPointerReleased);
        Assert.False(ui.World.Input.PointerReleased);

        ui.Press(new Vector2(10, 10));
        Assert.True(ui.World.Input.PointerPressed);
    }

    /// <summary>
    /// Public because a public test method takes it as a parameter. None is the control case: it
    /// shows that the cover does take the press when nothing lets it through.
    /// </summary>
    public enum Blocker { None, CanvasIgnoresPointer, GroupLetsThrough, NotARaycastTarget, Hidden }

    [Theory]
    [InlineData(Blocker.None, "cover")]
    [InlineData(Blocker.CanvasIgnoresPointer, "under")]
    [InlineData(Blocker.GroupLetsThrough, "under")]
    [InlineData(Blocker.NotARaycastTarget, "under")]
    [InlineData(Blocker.Hidden, "under")]
    public void Elements_that_let_the_pointer_through_pass_the_press_to_what_lies_beneath(Blocker blocker, string expected)
    {
        var ui = new UiFixture();
        ui.ImageBox("under", new Vector2(240, 400), new Vector2(100, 100));
        Canvas top = ui.MakeCanvas("Top", 1);
        Image cover = ui.ImageBox("cover", new Vector2(240, 400), new Vector2(480, 800), top.Transform);
        switch (blocker)
        {
            case Blocker.CanvasIgnoresPointer: top.AcceptsPointer = false; break;
            case Blocker.GroupLetsThrough: top.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            case Blocker.NotARaycastTarget: cover.RaycastTarget = false; break;
            case Blocker.Hidden: cover.GameObject.SetActive(false); break;
        }

        ui.Press(new Vector2(240, 400));

        Assert.Equal(expected, ui.World.Ui.Hovered?.Name);
        // Holds in every case: when the cover lets the press through, the image beneath captures
        // it instead.
        Assert.True(ui.World.Input.PointerCapturedByUi);
    }

    [Fact]
    public void Hovered_follows_the_pointer_without_a_press()
    {
        var ui = new UiFixture();
        ui.ImageBox("tip", new Vector2(100, 100), new Vector2(50, 50));

        ui.MoveTo(new Vector2(100, 100));
        Assert.Equal("tip", ui.World.Ui.Hovered?.Name);
        ui.MoveTo(new Vector2(300, 300));
        Assert.Null(ui.World.Ui.Hovered);
        Assert.False(ui.World.Ui.IsPointerOverUi);
    }

    public enum UnderARestingPointer { Appears, Hides, Destroyed }

    /// <summary>
    /// The pointer does not move after the change, so the hover has to be refreshed by the passing
    /// frames alone. The frame count is the longest wait allowed for each kind of change.
    /// </summary>
    [Theory]
    [InlineData(UnderARestingPointer.Appears, "panel", RestingHoverFrames)]
    [InlineData(UnderARestingPointer.Hides, null, 1)]
    [InlineData(UnderARestingPointer.Destroyed, null, 2)] // destroyed at the end of the frame it is asked for
    public void What_changes_under_a_resting_pointer_is_hovered_soon_after(UnderARestingPointer change, string? expected, int withinFrames)
    {
        var ui = new UiFixture();
        Image panel = ui.ImageBox("panel", new Vector2(100, 100), new Vector2(50, 50));
        // The panel starts hidden only when its appearing is what the test is about.
        panel.GameObject.SetActive(change != UnderARestingPointer.Appears);
        ui.MoveTo(new Vector2(100, 100));
        // Lets the pointer rest for a few frames, so that the change is not noticed merely because
        // of the move.
        ui.World.Step(3);
        switch (change)
        {
            case UnderARestingPointer.Appears: panel.GameObject.SetActive(true); break;
            case UnderARestingPointer.Hides: panel.GameObject.SetActive(false); break;
            case UnderARestingPointer.Destroyed: Frolicorb.Platform.Scene.GameObject.Destroy(panel.GameObject); break;
        }

        ui.World.Step(withinFrames);
        Assert.Equal(expected, ui.World.Ui.Hovered?.Name);
    }

    /// <summary>
    /// Must be a constant to be usable in the attribute above, and is taken from UiSystem so that
    /// the test follows its value.
    /// </summary>
    private const int RestingHoverFrames = UiSystem.RestingHoverFrames;

    [Fact]
    public void Pointer_is_read_in_canvas_pixels_on_a_scaled_screen()
    {
        var ui = new UiFixture(960, 1600);
        ui.ImageBox("box", new Vector2(100, 100), new Vector2(40, 40));

        // The screen is twice the canvas, so screen point (200, 200) is canvas (100, 100), the
        // middle of the box, while (100, 100) is canvas (50, 50), outside its span of 80 to 120.
        Assert.Equal("box", ui.World.Ui.Raycast(new Vector2(200, 200))?.Name);
        Assert.Null(ui.World.Ui.Raycast(new Vector2(100, 100)));
    }

    [Fact]
    public void A_rotated_element_is_hit_inside_its_turned_rectangle_only()
    {
        var ui = new UiFixture();
        Image bar = ui.ImageBox("bar", new Vector2(240, 400), new Vector2(200, 20));
        // Turned by 90 degrees, the bar covers x 230 to 250 and y 300 to 500. The two points below
        // would give the opposite answers if the rotation were ignored.
        bar.Transform.LocalRotation = 90f;

        Assert.Equal("bar", ui.World.Ui.Raycast(new Vector2(240, 480))?.Name);
        Assert.Null(ui.World.Ui.Raycast(new Vector2(320, 400)));
    }
}
