namespace Frolicorb.Gameplay;

public sealed partial class GameplayController
{
    // each panel holds its own pause: closing one never lifts another's
    private readonly HashSet<object> _pauseHolders = new();

    public void RequestPause(object holder)
    {
        _pauseHolders.Add(holder);
        gamePaused = true;
    }

    public void ReleasePause(object holder)
    {
        _pauseHolders.Remove(holder);
        gamePaused = _pauseHolders.Count > 0;
    }
}
