using Frolicorb.Platform.Input;
using Frolicorb.Platform.Scene;
using Frolicorb.Store;

namespace Frolicorb.LanternsBoosters;

/// <summary>Number keys 1 to 7 use the panel's slots in order, through the same path and refusals as a tap.</summary>
public sealed partial class BoosterManager
{
    protected override void Update()
    {
        if (StoreShade.CoversPlay) return;
        GameObject?[] slots = Slots;
        for (int i = 0; i < slots.Length; i++)
            if (World.Input.KeyPressed(Key.Digit1 + i) && slots[i] is { ActiveInHierarchy: true } slot) UseBooster(slot);
    }
}
