namespace Frolicorb.Frontend.Keys;

/// <summary>
/// Help texts name the default keys ("the arrow keys", "press Space", "press Tab"); for a player who chose other
/// keys they name those instead, and for one playing with the pad, the stick and the pad's buttons.
/// </summary>
public static class KeyWords
{
    public static string Follow(string text, PlayControls controls, Platform.Input.InputDevice device)
    {
        if (device != Platform.Input.InputDevice.Pad) return Follow(text, controls.Keys);
        string Named(PadControl control) => PadNames.Of(controls.Pad.ButtonsOf(control)[0]);
        return text.Replace("the arrow keys", "the left stick", StringComparison.Ordinal)
            .Replace("press Space", "press " + Named(PadControl.Fire), StringComparison.Ordinal)
            .Replace("press Tab", "press " + Named(PadControl.Swap), StringComparison.Ordinal);
    }

    public static string Follow(string text, KeyBindings keys)
    {
        KeyBindings defaults = KeyBindings.Defaults();
        string Named(ControlAction action) => KeyNames.Of(keys.KeysOf(action)[0]);
        bool Changed(ControlAction action) => !keys.KeysOf(action).SequenceEqual(defaults.KeysOf(action));
        if (Changed(ControlAction.AimLeft) || Changed(ControlAction.AimRight))
            text = text.Replace("the arrow keys", $"{Named(ControlAction.AimLeft)} and {Named(ControlAction.AimRight)}", StringComparison.Ordinal);
        if (Changed(ControlAction.Fire)) text = text.Replace("press Space", "press " + Named(ControlAction.Fire), StringComparison.Ordinal);
        if (Changed(ControlAction.Swap)) text = text.Replace("press Tab", "press " + Named(ControlAction.Swap), StringComparison.Ordinal);
        return text;
    }
}
