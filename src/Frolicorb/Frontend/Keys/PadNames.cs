using Frolicorb.Platform.Input;

namespace Frolicorb.Frontend.Keys;

/// <summary>The pad's buttons and controls as the settings, the controls list and the help texts name them.</summary>
public static class PadNames
{
    public static string Of(PadButton button) => button switch
    {
        PadButton.LeftShoulder => "LB",
        PadButton.RightShoulder => "RB",
        PadButton.LeftTrigger => "LT",
        PadButton.RightTrigger => "RT",
        PadButton.LeftStick => "left stick press",
        PadButton.RightStick => "right stick press",
        PadButton.DpadUp => "d-pad up",
        PadButton.DpadDown => "d-pad down",
        PadButton.DpadLeft => "d-pad left",
        PadButton.DpadRight => "d-pad right",
        _ => button.ToString(),
    };

    /// <summary>"Start / Back": a control's buttons as one caption.</summary>
    public static string Of(IReadOnlyList<PadButton> buttons) => string.Join(" / ", buttons.Select(Of));

    public static string Of(PadControl control) => control switch
    {
        PadControl.AimLeft => "Aim left",
        PadControl.AimRight => "Aim right",
        PadControl.FineAimLeft => "Fine left",
        PadControl.FineAimRight => "Fine right",
        PadControl.Fire => "Fire",
        PadControl.Swap => "Swap",
        PadControl.Pause => "Pause",
        PadControl.Hint => "Hint",
        PadControl.BoosterPrevious => "Booster back",
        _ => "Booster next",
    };
}
