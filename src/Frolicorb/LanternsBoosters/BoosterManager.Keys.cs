using Frolicorb.Frontend.Keys;
using Frolicorb.Gameplay;
using Frolicorb.Platform.Scene;
using Frolicorb.Store;

namespace Frolicorb.LanternsBoosters;

/// <summary>The booster keys (1 to 7 unless the player chose others) use the panel's slots in order, through the same path and refusals as a tap.</summary>
public sealed partial class BoosterManager
{
    protected override void Update()
    {
        if (StoreShade.CoversPlay) return;
        if (GameplayController.Instance?.Keys is not { } keys) return;
        GameObject?[] slots = Slots;
        for (int i = 0; i < slots.Length && i < ControlNames.BoosterKeys; i++)
            if (keys.Pressed(World.Input, ControlNames.Booster(i)) && slots[i] is { ActiveInHierarchy: true } slot) UseBooster(slot);
    }
}
