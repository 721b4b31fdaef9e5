namespace Frolicorb.Frontend.Keys;

/// <summary>What a key can be chosen for in the settings, in the order the keys page lists them.</summary>
public enum ControlAction
{
    AimLeft, AimRight, Fire, Swap, Pause, Hint,
    Booster1, Booster2, Booster3, Booster4, Booster5, Booster6, Booster7,
}
