/*
 * Checks the power panel against a real controller: which buttons its charge enables, what a
 * chosen power costs and changes, and how it pauses play. Panel wires a PowerUpController by hand
 * with bare buttons, and the tests then call its methods directly without stepping frames. Pausing
 * goes through the controller, which tracks who asked for it.
 */
using Frolicorb.Autoplay;
using Frolicorb.Board;
using Frolicorb.Gameplay;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;

namespace Frolicorb.Tests.Gameplay;

[Collection("Scene")]
public class PowerPanelTests
{
    private const string Board = "R R B B . . . . Y Y G G";

    /// <summary>
    /// The charge is assigned last and nothing is refreshed here, so a test that reads button
    /// states must call UpdatePower first.
    /// </summary>
    private static PowerUpController Panel(PlayHarness h, float progress)
    {
        var obj = new GameObject(h.World, "PowerPanel");
        PowerUpController panel = obj.AddComponent<PowerUpController>();
        panel.gameplayController = h.Controller;
        panel.PowerButton = new GameObject(h.World, "Power").AddComponent<Button>();
        panel.BtnBomb = new GameObject(h.World, "Bomb").AddComponent<Button>();
        panel.BtnWild = new GameObject(h.World, "Wild").AddComponent<Button>();
        panel.BtnUpgradeArrow = new GameObject(h.World, "Upgrade").AddComponent<Button>();
        panel.BtnMoreTurn = new GameObject(h.World, "More").AddComponent<Button>();
        panel.PowerUpSelectPanel = new GameObject(h.World, "Select");
        panel.progress = progress;
        return panel;
    }

    /// <summary>
    /// One button stands for each price group. A charge of 5 enables neither, 10 enables the
    /// cheaper group and 25 both; the last check also keeps the charge from exceeding FullCharge.
    /// </summary>
    [Theory]
    [InlineData(5f, false, false)]
    [InlineData(10f, true, false)]
    [InlineData(25f, true, true)]
    public void The_charge_decides_which_powers_can_be_pressed(float progress, bool firstThree, bool lastTwo)
    {
        PlayHarness h = PlayFixtures.Ready(Board);
        PowerUpController panel = Panel(h, progress);
        panel.UpdatePower();
        Assert.Equal(firstThree, panel.BtnBomb!.Interactable);
        Assert.Equal(lastTwo, panel.BtnMoreTurn!.Interactable);
        Assert.True(panel.progress <= PowerUpController.FullCharge);
    }

    /// <summary>
    /// From a charge of 20, powers 0 and 1 cost 10 and leave 10, while power 2 costs all 20. Power
    /// 2 upgrades the aim, so the loaded bubble stays the red one that the fixture supplies.
    /// </summary>
    [Theory]
    [InlineData(0, Const.randomID27, 10f)]
    [InlineData(1, Const.Question, 10f)]
    [InlineData(2, Const.Normal_Red, 0f)]
    public void A_chosen_power_changes_the_loaded_bubble_or_the_aim_and_spends_its_charge(int power, int loadedAfter, float left)
    {
        PlayHarness h = PlayFixtures.Ready(Board);
        PowerUpController panel = Panel(h, 20f);
        panel.ShowPowerPanel();
        Assert.True(h.Controller.gamePaused);
        panel.ChoosePower(power);
        Assert.Equal(loadedAfter, h.Controller._loadedBubble!.ID);
        Assert.Equal(power == 2, h.Controller._arrowUpgraded);
        Assert.Equal(left, panel.progress);
        Assert.False(h.Controller.gamePaused);
    }

    [Fact]
    public void Closing_the_power_panel_does_not_lift_another_panels_pause()
    {
        PlayHarness h = PlayFixtures.Ready(Board);
        PowerUpController panel = Panel(h, 20f);
        // A pause belongs to the object that requested it. Two are held here, and hiding the panel
        // releases only its own, so play resumes once this second holder lets go.
        var pausePanel = new object();
        h.Controller.RequestPause(pausePanel);
        panel.ShowPowerPanel();
        panel.HidePowerPanel();
        Assert.True(h.Controller.gamePaused);
        h.Controller.ReleasePause(pausePanel);
        Assert.False(h.Controller.gamePaused);
    }
}
