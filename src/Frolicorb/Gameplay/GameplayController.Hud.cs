using Frolicorb.Platform.Texts;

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

    public void UpdateHUD()
    {
        GameManager? manager = GameManager.instance;
        if (manager is null) return;
        if (needUpdateRemainBubble && txtRemain is not null)
        {
            txtRemain.Phrase = Phrase.Number(MovesShown);
            needUpdateRemainBubble = false;
        }
        if (txtScore is not null && _shownScore != manager.CurrentScore)
        {
            _shownScore = manager.CurrentScore;
            txtScore.Phrase = Phrase.Number(_shownScore);
        }
    }

    // the score is rewritten only when it changes; the rescued counter follows the faces (UpdateTarget)
    private int _shownScore = -1;
}
