namespace Frolicorb.Frontend.Keys;

/// <summary>The controls as the keys page names them.</summary>
public static class ControlNames
{
    public static string Of(ControlAction action) => action switch
    {
        ControlAction.AimLeft => "Aim left",
        ControlAction.AimRight => "Aim right",
        ControlAction.Fire => "Fire",
        ControlAction.Swap => "Swap",
        ControlAction.Pause => "Pause",
        ControlAction.Hint => "Hint",
        _ => "Booster " + ((int)(action - ControlAction.Booster1) + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    /// <summary>How many booster slots have a key.</summary>
    public const int BoosterKeys = ControlAction.Booster7 - ControlAction.Booster1 + 1;

    /// <summary>The booster control of panel slot <paramref name="slot"/> (0 to 6).</summary>
    public static ControlAction Booster(int slot) => ControlAction.Booster1 + slot;
}
