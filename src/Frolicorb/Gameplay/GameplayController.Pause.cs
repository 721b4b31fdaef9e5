namespace Frolicorb.Gameplay;

public sealed partial class GameplayController
{
    // each panel holds its own pause: closing one never lifts another's
    private readonly HashSet<object> _pauseHolders = new();

    public void RequestPause(object holder)
    {
        _pauseHolders.Add(holder);
        Phase.gamePaused = true;
        HoldMotherStill(true);
    }

    public void ReleasePause(object holder)
    {
        _pauseHolders.Remove(holder);
        Phase.gamePaused = _pauseHolders.Count > 0;
        HoldMotherStill(Phase.gamePaused);
    }

    // under a panel the mother stands still, so that a paused screen has nothing to redraw
    private void HoldMotherStill(bool still)
    {
        if (skeAnim is not null) skeAnim.TimeScale = still ? 0f : 1f;
    }
}
