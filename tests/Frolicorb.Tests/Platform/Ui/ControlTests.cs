/*
 * Drives Button and Toggle through a UiFixture that presses, moves, releases and draws as a
 * player's pointer would. The tests check when a click counts, whether a press is kept from the
 * world below, and how the drawn sprite and the checkmark follow the control's state.
 */
using System.Numerics;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Ui;

namespace Frolicorb.Tests.Platform.Ui;

public class ControlTests
{
    /// <summary>
    /// Controls are placed at On. Off lies 300 units away in y, well outside even the tallest
    /// control here, which is 100 high.
    /// </summary>
    private static readonly Vector2 On = new(240, 400);
    private static readonly Vector2 Off = new(240, 100);

    public enum ButtonState { Ready, NotInteractable, GroupNotInteractable, Disabled }

    [Theory]
    [InlineData(ButtonState.Ready, true, true, 1)]
    [InlineData(ButtonState.Ready, true, false, 0)] // pressed, then slid off before letting go
    [InlineData(ButtonState.Ready, false, true, 0)] // pressed elsewhere, let go over it
    [InlineData(ButtonState.NotInteractable, true, true, 0)]
    [InlineData(ButtonState.GroupNotInteractable, true, true, 0)]
    [InlineData(ButtonState.Disabled, true, true, 0)]
    public void Button_clicks_only_on_a_release_over_it_after_a_press_on_it(ButtonState state, bool pressOn, bool releaseOn, int clicks)
    {
        var ui = new UiFixture();
        Button button = ui.ButtonBox("button", On, new Vector2(120, 60));
        int clicked = 0;
        button.OnClick += () => clicked++;
        switch (state)
        {
            case ButtonState.NotInteractable: button.Interactable = false; break;
            // The button's own Interactable stays untouched here; the group on the canvas above it
            // has to be enough to block the click.
            case ButtonState.GroupNotInteractable: ui.Canvas.GameObject.AddComponent<CanvasGroup>().Interactable = false; break;
            case ButtonState.Disabled: button.Enabled = false; break;
        }

        ui.Press(pressOn ? On : Off);
        // The press alone may not click, in any state; the release decides.
        Assert.Equal(0, clicked);
        ui.Release(releaseOn ? On : Off);

        Assert.Equal(clicks, clicked);
    }

    [Fact]
    public void Non_interactable_button_still_keeps_the_press_from_the_world()
    {
        var ui = new UiFixture();
        ui.ButtonBox("button", On, new Vector2(120, 60)).Interactable = false;

        ui.Press(On);

        // False means the interface has taken the press, so a greyed-out button does not let it
        // through to the game behind.
        Assert.False(ui.World.Input.PointerPressed);
    }

    [Fact]
    public void Pressed_button_is_drawn_tinted_and_smaller_only_while_the_pointer_is_over_it()
    {
        var ui = new UiFixture();
        Button button = ui.ButtonBox("button", On, new Vector2(100, 100));
        button.PressedScale = 0.9f;

        ui.Press(On);
        Assert.True(button.IsPressed);
        SpriteCommand pressed = ui.Draw().OverlaySprites.Single();
        Assert.Equal(button.PressedTint, pressed.Tint);
        // Sends two points 100 apart through the sprite's matrix; at a scale of 0.9 they land 90
        // apart, and the button's position cancels out.
        Assert.Equal(90f, Vector2.Transform(new Vector2(50, 0), pressed.Matrix).X - Vector2.Transform(new Vector2(-50, 0), pressed.Matrix).X, 1e-3f);
        // The shrinking belongs to the drawing; the transform must keep its scale, or layout and
        // children would change with each press.
        Assert.Equal(Vector3.One, button.Transform.LocalScale);

        // The pointer moves off while still held down, so the look must return without waiting for
        // a release.
        ui.MoveTo(Off);
        Assert.False(button.IsPressed);
        Assert.Equal(Color.White, ui.Draw().OverlaySprites.Single().Tint);
    }

    [Fact]
    public void Toggle_flips_on_click_shows_its_checkmark_and_reports_the_new_state()
    {
        var ui = new UiFixture();
        Toggle toggle = ui.ImageBox("toggle", On, new Vector2(60, 60)).GameObject.AddComponent<Toggle>();
        Image check = ui.ImageBox("check", new Vector2(30, 30), new Vector2(40, 40), toggle.Transform);
        toggle.Checkmark = check;
        // Sets a known starting state before anyone listens, so the first tap is sure to switch it
        // on.
        toggle.SetIsOnWithoutNotify(false);
        var reported = new List<bool>();
        toggle.OnValueChanged += reported.Add;

        ui.Tap(On);
        Assert.True(toggle.IsOn);
        Assert.True(check.Enabled);
        ui.Tap(On);
        Assert.False(toggle.IsOn);
        Assert.False(check.Enabled);
        // Changes the state a third time without telling the listener, so the list must still hold
        // just the two taps.
        toggle.SetIsOnWithoutNotify(true);

        Assert.Equal(new[] { true, false }, reported);
    }
}
