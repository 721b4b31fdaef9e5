/*
 * Counts the clicks a button reports when press and release come very close together or land near
 * its edge. Calls on ui.Input queue pointer events without advancing time, so several can fall
 * into one frame, and World.Step then lets the interface handle them. The button covers x 180..300
 * and y 370..430, with On at its centre and Off well below it.
 */
using System.Numerics;
using Frolicorb.Platform.Input;
using Frolicorb.Platform.Ui;

namespace Frolicorb.Tests.Platform.Ui;

/// <summary>Clicks however short the press: one that arrives between two frames, and one near the edge of a button that shrinks while pressed.</summary>
public class QuickClickTests
{
    private static readonly Vector2 On = new(240, 400);
    private static readonly Vector2 Off = new(240, 100);

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_click_within_one_frame_clicks_the_button_under_it_once(bool onButton, int clicks)
    {
        var ui = new UiFixture();
        Button button = ui.ButtonBox("button", On, new Vector2(120, 60));
        int clicked = 0;
        button.OnClick += () => clicked++;

        ui.Input.Click(onButton ? On : Off);
        // Five frames instead of one, so that a click reported late or twice would still be
        // counted.
        ui.World.Step(5);

        Assert.Equal(clicks, clicked);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_click_near_the_edge_still_clicks_although_the_pressed_button_is_drawn_smaller(bool withinOneFrame)
    {
        var ui = new UiFixture();
        Button button = ui.ButtonBox("button", On, new Vector2(120, 60));
        int clicked = 0;
        button.OnClick += () => clicked++;
        // This is 2 px inside the corner, as the half size is 60×30. Scaled about its centre to
        // less than about 0.967, the button no longer covers the point, so the release must not be
        // judged by the shrunken shape.
        Vector2 nearEdge = On + new Vector2(58f, 28f);

        if (withinOneFrame) ui.Input.Click(nearEdge);
        else ui.Tap(nearEdge);
        ui.World.Step(5);

        Assert.Equal(1, clicked);
    }

    [Fact]
    public void A_click_within_one_frame_after_a_move_clicks_where_it_lands()
    {
        var ui = new UiFixture();
        Button button = ui.ButtonBox("button", On, new Vector2(120, 60));
        int clicked = 0;
        button.OnClick += () => clicked++;
        ui.MoveTo(Off);

        // No frame passes between this move and the click, so the last position the interface
        // handled is still Off.
        ui.Input.MoveTo(On);
        ui.Input.Click(On);
        ui.World.Step(5);

        Assert.Equal(1, clicked);
    }

    [Fact]
    public void Clicks_on_consecutive_frames_each_click()
    {
        var ui = new UiFixture();
        Button button = ui.ButtonBox("button", On, new Vector2(120, 60));
        int clicked = 0;
        button.OnClick += () => clicked++;

        ui.Input.Click(On);
        ui.World.Step();
        ui.Input.Click(On);
        ui.World.Step();
        ui.Input.Click(On);
        // The extra frames give the last click time to finish and would expose a surplus one.
        ui.World.Step(8);

        Assert.Equal(3, clicked);
    }

    [Fact]
    public void The_world_sees_nothing_of_a_quick_click_the_interface_took()
    {
        var ui = new UiFixture();
        ui.ButtonBox("button", On, new Vector2(120, 60));
        bool worldSaw = false;
        ui.Input.Click(On);
        for (int i = 0; i < 4; i++)
        {
            ui.World.Step();
            InputState input = ui.World.Input;
            // Collected over the frames, because a flag may be set in one frame and gone in the
            // next.
            worldSaw |= input.PointerPressed || input.PointerHeld || input.PointerReleased;
        }
        Assert.False(worldSaw);
    }
}
