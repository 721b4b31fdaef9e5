namespace Frolicorb.Gameplay;

public sealed partial class GameplayController
{
    /// <summary>Moves the player sees: those not yet drawn plus the bubbles waiting in the shooter.</summary>
    public int MovesShown
    {
        get
        {
            return RemainBubbleShoot + Shooter.HeldCount;
        }
    }

    public void UpdateHUD()
    {
        GameManager? manager = GameManager.instance;
        if (manager is null) return;
        if (Requests.needUpdateRemainBubble && Hud.txtRemain is not null)
        {
            Hud.ShowMoves(MovesShown);
            Requests.needUpdateRemainBubble = false;
        }
        Hud.ShowScore(manager.CurrentScore);
    }
}
