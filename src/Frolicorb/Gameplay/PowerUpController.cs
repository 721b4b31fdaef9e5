/*
 * Turns the charge in progress into which power buttons can be pressed, and holds the game paused
 * while the selection panel is open. UpdatePower derives a phase from the charge and
 * ActivePowerButton applies it to the buttons. ShowPowerPanel asks the gameplay controller for a
 * pause; ChoosePower triggers the power, spends its cost and closes the panel, which releases the
 * pause and refreshes the buttons.
 */
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;

namespace Frolicorb.Gameplay;

/// <summary>The power panel: a charge from 0 to 20 and four powers (bomb, wild, upgraded aim, more turns) that spend it.</summary>
public sealed class PowerUpController : Behaviour
{
    public const float FullCharge = 20f;
    public const float HalfCharge = 10f;

    public GameplayController? gameplayController;
    public Slider? PowerFiller;
    public Button? PowerButton;
    public GameObject? PowerUpSelectPanel;
    public Button? BtnBomb;
    public Button? BtnWild;
    public Button? BtnUpgradeArrow;
    public Button? BtnMoreTurn;
    public float progress;
    public bool gameplayStatePaused;

    private GameplayController? Controller => gameplayController ?? GameplayController.Instance;

    /// <summary>Below 0 nothing can be pressed; from 0 the first three powers; above 0 all four.</summary>
    public void ActivePowerButton(int phase)
    {
        if (phase < 0)
        {
            foreach (Button? b in new[] { PowerButton, BtnBomb, BtnWild, BtnUpgradeArrow, BtnMoreTurn }) SetInteractable(b, false);
            return;
        }
        foreach (Button? b in new[] { PowerButton, BtnBomb, BtnWild }) SetInteractable(b, true);
        SetInteractable(BtnUpgradeArrow, phase > 0);
        SetInteractable(BtnMoreTurn, phase > 0);
    }

    private static void SetInteractable(Button? button, bool interactable)
    {
        if (button is not null) button.Interactable = interactable;
    }

    public void UpdatePower()
    {
        if (Controller is not { } c) return;
        if (c.gameEnded)
        {
            ActivePowerButton(-1);
            return;
        }
        if (c.gamePaused) return;
        PowerFiller?.SetValueWithoutNotify(progress);
        // A charge of 20 or more is cut to 20 and gives phase 1, 10 up to 20 gives phase 0, and
        // less gives -1: 14 is phase 0, 9.5 is -1.
        int phase;
        if (progress >= FullCharge)
        {
            progress = FullCharge;
            phase = 1;
        }
        else phase = progress >= HalfCharge ? 0 : -1;
        ActivePowerButton(phase);
    }

    /// <summary>
    /// Skips the refresh at full charge, so phase 1 is applied only by a direct call to
    /// UpdatePower.
    /// </summary>
    public void UpdateF()
    {
        if (Controller is not { } c) return;
        if (c.gameEnded) ActivePowerButton(-1);
        else if (!c.gamePaused && progress < FullCharge) UpdatePower();
    }

    public void ShowPowerPanel()
    {
        PowerUpSelectPanel?.SetActive(true);
        SetInteractable(PowerButton, false);
        if (Controller is not { } c) return;
        gameplayStatePaused = c.gamePaused;
        c.RequestPause(this);
    }

    public void HidePowerPanel()
    {
        PowerUpSelectPanel?.SetActive(false);
        // The release comes before the refresh because UpdatePower returns early while the game is
        // paused.
        Controller?.ReleasePause(this);
        UpdatePower();
    }

    public void ChoosePower(int power)
    {
        Controller?.PowerUp(power);
        // Powers 2 and 3 empty the charge, 0 and 1 cost 10: from 14, power 0 leaves 4 and the
        // buttons go dead. Other numbers cost nothing.
        if (power is 2 or 3) progress = 0f;
        else if (power is 0 or 1) progress -= HalfCharge;
        HidePowerPanel();
        UpdatePower();
    }
}
