using System.Text.RegularExpressions;

namespace Frolicorb.Frontend.Keys;

/// <summary>
/// Help texts name the default keys ("the arrow keys", "press Space", "press Tab"); for a player who chose other
/// keys they name those instead, and for one playing with the pad, the stick and the pad's buttons. The help texts
/// are English (they are not in the catalogue yet), so the pad's buttons are named in English here.
/// </summary>
public static class KeyWords
{
    public static string Follow(string text, PlayControls controls, Platform.Input.InputDevice device)
    {
        if (device != Platform.Input.InputDevice.Pad) return Follow(text, controls.Keys);
        string Named(PadControl control) => PadNames.InEnglish(PadNames.Of(controls.Pad.ButtonsOf(control)[0]));
        string pick = Named(PadControl.BoosterNext);
        text = Regex.Replace(text, "Click it or press [0-9]", $"Pick it with {pick}, then press A");
        foreach ((string words, string onPad) in new[]
        {
            ("Hold the mouse button to aim and let go to shoot, or aim with", "Aim with"),
            ("Click the shooter or press Tab", "Press " + Named(PadControl.Swap)),
            ("Click the lantern, then", $"Pick the lantern with {pick} and press A, then"),
            ("Click both before", $"Pick both with {pick} and A before"),
            ("click it to", $"pick it with {pick} and press A to"),
            ("click it and", $"pick it with {pick}, press A and"),
            ("the arrow keys", "the left stick"),
            ("press Space", "press " + Named(PadControl.Fire)),
        })
            text = text.Replace(words, onPad, StringComparison.Ordinal);
        return text;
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
