namespace Frolicorb.Frontend.Keys;

/// <summary>
/// Help texts name the default keys ("the arrow keys", "press Space", "press Tab"); for a player who chose other
/// keys they name those instead.
/// </summary>
public static class KeyWords
{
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
