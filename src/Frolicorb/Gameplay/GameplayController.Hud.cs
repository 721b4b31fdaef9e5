namespace Frolicorb.Gameplay;

public sealed partial class GameplayController
{
    /// <summary>Moves the player sees: those not yet drawn plus the bubbles waiting in the shooter.</summary>
    public int MovesShown
    {
        get
        {
            int held = (_loadedBubble is null ? 0 : 1) + (_waitingBubble is null ? 0 : 1) + (_postWaitingBubble is null ? 0 : 1);
            return RemainBubbleShoot + held;
        }
    }

    public void GiveBubblePoint(int point)
    {
        if (GameManager.instance is { } manager) manager.CurrentScore += point;
        needUpdateHUD = true;
    }

    public void UpdateHUD()
    {
        GameManager? manager = GameManager.instance;
        if (manager is null) return;
        if (needUpdateRemainBubble && txtRemain is not null)
        {
            txtRemain.Text = MovesShown.ToString();
            needUpdateRemainBubble = false;
        }
        if (txtScore is not null && _shownScore != manager.CurrentScore)
        {
            _shownScore = manager.CurrentScore;
            txtScore.Text = _shownScore.ToString();
        }
        if (txtTarget is not null && (_shownRescued, _shownTarget) != (manager.result, manager.targetPanda))
        {
            (_shownRescued, _shownTarget) = (manager.result, manager.targetPanda);
            txtTarget.Text = $"{_shownRescued}/{_shownTarget}";
        }
    }

    // the counters are rewritten only when their numbers change
    private int _shownScore = -1, _shownRescued = -1, _shownTarget = -1;
}
