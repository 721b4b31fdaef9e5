/*
 * Drives buttons, toggles and sliders with simulated pointer input and checks their state, events
 * and drawing. UiFixture supplies the canvas, the pointer actions and the drawn output. Boxes on
 * the canvas are centred on the position they are given, so expected hits and rectangles can be
 * worked out from centre and size. Press, MoveTo and Release are separate steps where the state in
 * between matters; Tap is used where only the finished click does.
 */
using System.Numerics;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Ui;

namespace Frolicorb.Tests.Platform.Ui;

public class ControlTests
{
    private static readonly Vector2 On = new(240, 400);
    /// <summary>
    /// Outside every control placed at On: a button 60 high there spans y from 370 to 430.
    /// </summary>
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
            // The group sits on the canvas object, so this also checks that a button obeys a group
            // above it.
            case ButtonState.GroupNotInteractable: ui.Canvas.GameObject.AddComponent<CanvasGroup>().Interactable = false; break;
            case ButtonState.Disabled: button.Enabled = false; break;
        }

        ui.Press(pressOn ? On : Off);
        // A press alone must not click, whatever the state.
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

        // The button ignores the press yet still consumes it, so a tap on a greyed-out button does
        // not act on the game behind it.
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
        // Transforms the left and right edges of the 100 wide sprite and measures the distance
        // between them: 100 * 0.9 = 90.
        Assert.Equal(90f, Vector2.Transform(new Vector2(50, 0), pressed.Matrix).X - Vector2.Transform(new Vector2(-50, 0), pressed.Matrix).X, 1e-3f);
        // The shrinking exists only in the drawn matrix. Writing it to the transform would disturb
        // layout and any tween of the scale.
        Assert.Equal(Vector3.One, button.Transform.LocalScale);

        // The pointer is still held down here; leaving the button is enough to end the pressed
        // look.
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
        // Sets a known starting state without adding an entry to the reported list.
        toggle.SetIsOnWithoutNotify(false);
        var reported = new List<bool>();
        toggle.OnValueChanged += reported.Add;

        ui.Tap(On);
        Assert.True(toggle.IsOn);
        Assert.True(check.Enabled);
        ui.Tap(On);
        Assert.False(toggle.IsOn);
        Assert.False(check.Enabled);
        // Must not raise the event, which is why the list below holds only the two taps.
        toggle.SetIsOnWithoutNotify(true);

        Assert.Equal(new[] { true, false }, reported);
    }

    /// <summary>
    /// The tap lands on the third toggle. It takes over from the second, stays on when it was the
    /// only one on, or goes off when the group allows that.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { false, true, false }, new[] { false, false, true })]
    [InlineData(false, new[] { false, false, true }, new[] { false, false, true })] // the last one on stays on
    [InlineData(true, new[] { false, false, true }, new[] { false, false, false })]
    public void Toggles_in_a_group_are_exclusive(bool allowSwitchOff, bool[] before, bool[] after)
    {
        var ui = new UiFixture();
        ToggleGroup group = ui.Canvas.GameObject.AddComponent<ToggleGroup>();
        group.AllowSwitchOff = allowSwitchOff;
        var toggles = new Toggle[3];
        for (int i = 0; i < 3; i++)
        {
            toggles[i] = ui.ImageBox($"t{i}", new Vector2(100 + 100 * i, 400), new Vector2(60, 60)).GameObject.AddComponent<Toggle>();
            toggles[i].Group = group;
        }
        for (int i = 0; i < 3; i++) toggles[i].SetIsOnWithoutNotify(before[i]);

        // The toggles are centred at x = 100, 200 and 300, so this hits index 2.
        ui.Tap(new Vector2(300, 400));

        Assert.Equal(after, toggles.Select(t => t.IsOn).ToArray());
    }

    /// <summary>
    /// Halves round to the even neighbour: 4.5 becomes 4 and 5.5 becomes 6. Values outside the
    /// range stop at its nearer end, so 12 becomes 10 and -1 becomes 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, false, 4.4f, 4.4f)]
    [InlineData(0f, 10f, true, 4.5f, 4f)]
    [InlineData(0f, 10f, true, 5.5f, 6f)]
    [InlineData(0f, 10f, false, 12f, 10f)]
    [InlineData(2f, 4f, false, -1f, 2f)]
    [InlineData(0f, 20f, true, 7.49f, 7f)]
    public void Slider_value_is_clamped_and_rounded(float min, float max, bool whole, float set, float expected)
    {
        var ui = new UiFixture();
        Slider slider = ui.Box("slider", On, new Vector2(200, 20)).GameObject.AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;

        slider.Value = set;

        Assert.Equal(expected, slider.Value, 1e-5f);
    }

    /// <summary>
    /// Builds a slider on a track from x = 140 to 340 with values 0 to 20, so one unit is 10 wide.
    /// Fill and handle are children of the track, and the slider positions them.
    /// </summary>
    private static (UiFixture ui, Slider slider, RectTransform fill, RectTransform handle) Bar()
    {
        var ui = new UiFixture();
        RectTransform track = ui.ImageBox("track", On, new Vector2(200, 20)).RectTransform!;
        Slider slider = track.GameObject.AddComponent<Slider>();
        RectTransform fill = ui.ImageBox("fill", Vector2.Zero, Vector2.Zero, track.Transform).RectTransform!;
        RectTransform handle = ui.ImageBox("handle", Vector2.Zero, new Vector2(20, 0), track.Transform).RectTransform!;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.MinValue = 0;
        slider.MaxValue = 20;
        return (ui, slider, fill, handle);
    }

    [Fact]
    public void Slider_fill_and_handle_follow_the_value()
    {
        (_, Slider slider, RectTransform fill, RectTransform handle) = Bar();

        slider.Value = 5;

        // Value 5 is a quarter of the range, so the fill covers 50 of 200 from the left edge, and
        // the handle is centred where the fill ends, at 140 + 50 = 190.
        RectTransformTests.AssertRect(new Rect(140, 390, 50, 20), fill.CanvasRect);
        Assert.Equal(190f, handle.CanvasRect.Center.X, 1e-3f);
        Assert.Equal(0.25f, slider.NormalizedValue, 1e-5f);
    }

    [Fact]
    public void Slider_follows_a_press_and_a_drag_along_its_track()
    {
        (UiFixture ui, Slider slider, _, _) = Bar();
        var reported = new List<float>();
        slider.OnValueChanged += reported.Add;

        // (290 - 140) / 200 * 20 = 15.
        ui.Press(new Vector2(290, 400));
        Assert.Equal(15f, slider.Value, 1e-4f);
        // y = 420 is below the track, which ends at 410. A drag that began on the track goes on,
        // and only x counts: (160 - 140) / 10 = 2.
        ui.MoveTo(new Vector2(160, 420));
        Assert.Equal(2f, slider.Value, 1e-4f);
        // Left of the track, so the value stops at the minimum. Releasing at the same point
        // changes nothing and must not report 0 again.
        ui.MoveTo(new Vector2(0, 400));
        ui.Release(new Vector2(0, 400));

        Assert.Equal(0f, slider.Value);
        Assert.Equal(new[] { 15f, 2f, 0f }, reported.ToArray(), new ToleranceComparer(1e-4f));
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;
        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code; a constant is the
        /// simple way to guarantee that.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
