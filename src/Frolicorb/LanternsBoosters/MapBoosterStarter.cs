using Frolicorb.Gameplay;
using Frolicorb.Platform.Scene;

namespace Frolicorb.LanternsBoosters;

/// <summary>
/// Waits for the level's start signal and then spends what the map chose. It lives apart from the panel, which stays
/// hidden in levels that offer no boosters while the map's choice still applies.
/// </summary>
public sealed class MapBoosterStarter : Behaviour
{
    public GameplayController? controller;
    public BoosterManager? booster;

    protected override void Update()
    {
        if (controller is null || !controller.Phase.gameStarted) return;
        booster?.ApplyMapChoices();
        Enabled = false;
    }
}
