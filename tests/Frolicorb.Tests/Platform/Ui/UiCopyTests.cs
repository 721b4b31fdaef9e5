/*
 * Checks that interface objects made from a template or copied from a live object lay out properly
 * and work on their own. PanelTemplate supplies a panel with a button in its corner; the tests
 * instantiate it under the fixture's canvas, tap where the button should be, and compare canvas
 * rectangles and click counts. The last test copies a toggle to check that references between
 * parts lead to the copy's parts.
 */
using System.Numerics;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;

namespace Frolicorb.Tests.Platform.Ui;

public class UiCopyTests
{
    /// <summary>
    /// The panel is centred on (240, 400) from the canvas's lower left corner, so it covers x 140
    /// to 340 and y 350 to 450. The button's anchor and pivot are both the lower right corner,
    /// which puts it at x 280 to 340 and y 350 to 380.
    /// </summary>
    private static Template PanelTemplate(Action onClick) => new("Panel", world =>
    {
        var panel = new GameObject(world, "panel");
        RectTransform rect = panel.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = new Vector2(200, 100);
        rect.AnchoredPosition = new Vector2(240, 400);
        var ok = new GameObject(world, "ok", panel.Transform);
        RectTransform okRect = ok.AddComponent<RectTransform>();
        okRect.AnchorMin = okRect.AnchorMax = new Vector2(1, 0);
        okRect.Pivot = new Vector2(1, 0);
        okRect.SizeDelta = new Vector2(60, 30);
        ok.AddComponent<Image>().Sprite = UiFixture.Square;
        ok.AddComponent<Button>().OnClick += onClick;
        return panel;
    });

    [Fact]
    public void Template_made_under_a_canvas_lays_out_there_and_its_button_works()
    {
        var ui = new UiFixture();
        int clicks = 0;

        GameObject panel = PanelTemplate(() => clicks++).Instantiate(ui.World, ui.Canvas.Transform);
        ui.Tap(new Vector2(320, 365));

        RectTransformTests.AssertRect(new Rect(140, 350, 200, 100), panel.GetComponent<RectTransform>()!.CanvasRect);
        RectTransformTests.AssertRect(new Rect(280, 350, 60, 30), panel.Transform.Find("ok")!.GameObject.GetComponent<RectTransform>()!.CanvasRect);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Full_copy_of_a_panel_keeps_its_layout_and_its_listeners_and_moves_on_its_own()
    {
        var ui = new UiFixture();
        int clicks = 0;
        GameObject original = PanelTemplate(() => clicks++).Instantiate(ui.World, ui.Canvas.Transform);

        GameObject copy = GameObject.Instantiate(original, ui.Canvas.Transform);
        // Moves the copy down by 200, so its button starts at y 150 and the tap at (320, 165) can
        // reach only that one. The original's rectangle must stay put.
        copy.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(240, 200);
        ui.Tap(new Vector2(320, 165));

        // The listener was added to the original's button, so a count of one shows that the copy
        // carries it and that it runs once.
        Assert.Equal(1, clicks);
        RectTransformTests.AssertRect(new Rect(140, 350, 200, 100), original.GetComponent<RectTransform>()!.CanvasRect);
        RectTransformTests.AssertRect(new Rect(280, 150, 60, 30), copy.Transform.Find("ok")!.GameObject.GetComponent<RectTransform>()!.CanvasRect);
    }

    [Fact]
    public void Copied_controls_drive_their_own_parts()
    {
        var ui = new UiFixture();
        Image track = ui.ImageBox("track", new Vector2(240, 400), new Vector2(200, 20));
        Toggle toggle = track.GameObject.AddComponent<Toggle>();
        toggle.Checkmark = ui.ImageBox("check", Vector2.Zero, new Vector2(10, 10), track.Transform);
        // Starts with the mark off, so that a copy still pointing at the original's checkmark
        // would switch it on and fail the last check.
        toggle.SetIsOnWithoutNotify(false);

        GameObject copy = GameObject.Instantiate(track.GameObject, ui.Canvas.Transform);
        copy.GetComponent<Toggle>()!.IsOn = true;

        Assert.True(copy.Transform.Find("check")!.GameObject.GetComponent<Image>()!.Enabled);
        Assert.False(toggle.Checkmark.Enabled);
    }
}
