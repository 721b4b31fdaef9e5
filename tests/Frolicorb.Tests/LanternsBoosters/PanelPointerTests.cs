/*
 * Drives the booster panel and the lanterns with a simulated pointer, checking the tooltip that a
 * resting pointer brings up and the click that uses a lantern. Each test turns a scene object into
 * a screen point with ScreenOf, feeds it to h.Input and steps the game, since the pointer's
 * effects are read only after frames have run.
 */
using Frolicorb.Gameplay;
using Frolicorb.Headless;
using Frolicorb.LanternsBoosters;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;
using static Frolicorb.Tests.LanternsBoosters.LanternBoosterFixtures;

namespace Frolicorb.Tests.LanternsBoosters;

[Collection("Scene")]
public class PanelPointerTests
{
    /// <summary>
    /// Aims at the centre of the object's RectTransform, so the object must have one.
    /// </summary>
    private static System.Numerics.Vector2 ScreenOf(HeadlessGame h, GameObject obj) =>
        h.ToScreen(obj.GetComponent<RectTransform>()!.WorldCenter);

    private static BoosterTooltip Tooltip(HeadlessGame h) => GameObject.FindObjectOfType<BoosterTooltip>()!;

    [Fact]
    public void Resting_on_a_slot_shows_its_name_description_and_stock_and_leaving_hides_it()
    {
        HeadlessGame h = Ready();
        SetStock(h, BoosterType.DRAGONEGG, 2);
        BoosterTooltip tooltip = Tooltip(h);
        h.Input.MoveTo(ScreenOf(h, Panel(h).dragonBubble!));
        // Ten frames are too short a rest to show anything; only after a further RestSeconds on
        // the same spot does the tooltip appear.
        h.Step(10);
        Assert.False(tooltip.Showing);
        StepSeconds(h, BoosterTooltip.RestSeconds);
        Assert.True(tooltip.Showing);
        Assert.Equal("Dragon Egg", tooltip.title!.Value);
        Assert.Equal("Your next bubble carries all four elements.", tooltip.description!.Value);
        Assert.Contains("In stock: 2", tooltip.stock!.Value);

        h.Input.MoveTo(h.ToScreen(h.AimPoint(90f)));
        h.Step(2);
        Assert.False(tooltip.Showing);
    }

    [Fact]
    public void A_tooltip_is_painted_over_a_tutorials_help_panel()
    {
        HeadlessGame h = Tutorial.TutorialFixture.Start(20,
            Tutorial.TutorialFixture.Entry(20, Frolicorb.Tutorial.TutorialAppear.afterReadyGo, Frolicorb.Tutorial.DismissMethod.afterClick, text: "Help words"));
        h.Input.MoveTo(ScreenOf(h, Panel(h).rainBow!));
        StepSeconds(h, BoosterTooltip.RestSeconds + 0.1f);
        Assert.True(Tooltip(h).Showing);
        var list = new Frolicorb.Platform.Rendering.DrawList();
        h.World.BuildDrawList(list);
        // OverlayOrder gives the painting order, so a later index lies on top. Only text entries
        // are kept, and the tooltip's title must come after the help words.
        List<string> texts = list.OverlayOrder.Where(o => o.isText).Select(o => list.OverlayTexts[o.index].Text).ToList();
        Assert.True(texts.IndexOf(Tooltip(h).title!.Value) > texts.FindIndex(t => t.Contains("Help words")),
            "the tooltip is painted under the help panel");
    }

    [Fact]
    public void Resting_on_a_lantern_tells_how_full_it_is()
    {
        HeadlessGame h = Ready();
        Bottle green = Lanterns(h).bottleGreen!;
        // The stock line serves lanterns too, where it shows the gauge as a percentage: 0.4 reads
        // as 40% full.
        green.itemOn!.FillAmount = 0.4f;
        h.Input.MoveTo(ScreenOf(h, green.GameObject));
        StepSeconds(h, BoosterTooltip.RestSeconds + 0.1f);
        Assert.Equal("Green Lantern", Tooltip(h).title!.Value);
        Assert.Contains("40% full", Tooltip(h).stock!.Value);
    }

    [Fact]
    public void A_click_on_a_full_lantern_uses_it_and_the_shooter_under_it_sees_nothing()
    {
        HeadlessGame h = Ready();
        Bottle red = Lanterns(h).bottleRed!;
        red.itemOn!.FillAmount = 1f;
        System.Numerics.Vector2 at = ScreenOf(h, red.GameObject);
        // Press and release each get a frame of their own so that the game sees both halves of the
        // click. The lantern must consume it: no throw starts and no aiming arrow is in use.
        h.Input.Press(at);
        h.Step();
        h.Input.Release(at);
        h.Step();
        Assert.True(red.isUsing);
        Assert.Equal((int)GameState.USINGLANTERN, h.Controller.State);
        Assert.False(h.Controller.isThrowing);
        Assert.False(h.Controller._usingArrow);
    }
}
