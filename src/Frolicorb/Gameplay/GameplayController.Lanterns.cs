namespace Frolicorb.Gameplay;

/// <summary>The shooter's lock while lantern elements fly to the loaded bubble.</summary>
public sealed partial class GameplayController
{
    private int _lanternUsesRunning;

    /// <summary>Lantern uses whose element has not yet arrived; the shooter stays locked while any runs.</summary>
    public int LanternUsesRunning => _lanternUsesRunning;

    public void BeginLanternUse()
    {
        _lanternUsesRunning++;
        Shooter.bubbleSwapping = true;
    }

    public void EndLanternUse()
    {
        _lanternUsesRunning = Math.Max(0, _lanternUsesRunning - 1);
        if (_lanternUsesRunning == 0) Shooter.bubbleSwapping = false;
    }
}
