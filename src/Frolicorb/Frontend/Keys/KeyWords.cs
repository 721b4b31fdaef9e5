using System.Text.RegularExpressions;
using Frolicorb.Platform.Input;
using Frolicorb.Platform.Texts;

namespace Frolicorb.Frontend.Keys;

/// <summary>
/// The help texts of the tutorial list are English, as the game's design gives them, and name the default keys
/// ("the arrow keys", "press Space", "press Tab", "press 1" to "press 7"). The catalogue holds each one under
/// <see cref="Context"/> with those keys as gaps ("press {fireKey}"), which name the player's own keys in the
/// player's language; and, when it speaks of clicks or keys, again under <see cref="PadContext"/> in the words of
/// the pad (the stick, "pick it with {pick}", "press {fire}"), shown while the pad is in use.
/// </summary>
public static class KeyWords
{
    public const string Context = "tutorial";
    public const string PadContext = "tutorial pad";

    // one pass over the text: a key named in a replacement is never replaced again, whatever two controls traded
    private static readonly Regex DefaultKeyWords = new(@"the arrow keys|\bpress (Space|Tab|[1-7])\b", RegexOptions.CultureInvariant);
    private static readonly Regex BoosterClick = new(@"Click it or press [0-9]", RegexOptions.CultureInvariant);

    private static readonly (string words, string onPad)[] PadWords =
    {
        ("Hold the mouse button to aim and let go to shoot, or aim with", "Aim with"),
        ("Click the shooter or press Tab", "Press {swap}"),
        ("Click the lantern, then", "Pick the lantern with {pick} and press A, then"),
        ("Click both before", "Pick both with {pick} and A before"),
        ("click it to", "pick it with {pick} and press A to"),
        ("click it and", "pick it with {pick}, press A and"),
        ("the arrow keys", "the left stick"),
        ("press Space", "press {fire}"),
    };

    /// <summary>What a help text is called in the catalogue: its English with the default keys it names as gaps.</summary>
    public static string KeysId(string english) => DefaultKeyWords.Replace(english, match =>
        match.Groups[1].Success ? "press {" + GapOf(match.Groups[1].Value) + "}" : "{aimKeys}");

    /// <summary>What a help text is called in the catalogue for the pad; null when the pad changes none of its words.</summary>
    public static string? PadId(string english)
    {
        string onPad = BoosterClick.Replace(english, "Pick it with {pick}, then press A");
        foreach ((string words, string padWords) in PadWords) onPad = onPad.Replace(words, padWords, StringComparison.Ordinal);
        return onPad == english ? null : onPad;
    }

    /// <summary>What the translators are told of a help text's gaps, for the catalogue's notes.</summary>
    public const string KeysNote = "a help panel's text; {aimKeys} is \"the arrow keys\" or the two keys the player chose, each {…Key} gap names one key";
    public const string PadNote = "a help panel's text while the pad is in use; {pick}, {swap} and {fire} name one pad button each";

    /// <summary>The help text in the player's language, naming the keys the player chose, or the pad's buttons while the pad is in use.</summary>
    public static Phrase Follow(string english, PlayControls controls, InputDevice device)
    {
        if (device == InputDevice.Pad && PadId(english) is { } pad)
        {
            Phrase Named(PadControl control) => PadNames.Of(controls.Pad.ButtonsOf(control)[0]);
            return Tr.FromData(PadContext, pad).With("pick", Named(PadControl.BoosterNext)).With("swap", Named(PadControl.Swap)).With("fire", Named(PadControl.Fire));
        }
        return Follow(english, controls.Keys);
    }

    public static Phrase Follow(string english, KeyBindings keys)
    {
        Phrase Named(ControlAction action) => KeyNames.Of(keys.KeysOf(action)[0]);
        KeyBindings defaults = KeyBindings.Defaults();
        bool aimChanged = !keys.KeysOf(ControlAction.AimLeft).SequenceEqual(defaults.KeysOf(ControlAction.AimLeft))
                          || !keys.KeysOf(ControlAction.AimRight).SequenceEqual(defaults.KeysOf(ControlAction.AimRight));
        Phrase shown = Tr.FromData(Context, KeysId(english));
        foreach (Match match in DefaultKeyWords.Matches(english))
        {
            if (match.Groups[1].Success)
            {
                ControlAction action = ActionOf(match.Groups[1].Value);
                shown = shown.With(GapOf(match.Groups[1].Value), Named(action));
            }
            else
            {
                shown = shown.With("aimKeys", aimChanged ? AimKeys(Named(ControlAction.AimLeft), Named(ControlAction.AimRight)) : ArrowKeys);
            }
        }
        return shown;
    }

    // translators: put in {aimKeys} of the first help text ("aim with {aimKeys} and press {fireKey}")
    private static Phrase ArrowKeys => Tr.Text("tutorial", "the arrow keys");

    // translators: the two keys the player chose for aiming, put in {aimKeys} of the first help text
    private static Phrase AimKeys(Phrase left, Phrase right) => Tr.Text("tutorial", "{left} and {right}").With("left", left).With("right", right);

    /// <summary>The key a booster slot's words name: the player's key when it is not the default one.</summary>
    public static Phrase BoosterKey(int slot, KeyBindings keys) => KeyNames.Of(keys.KeysOf(ControlNames.Booster(slot))[0]);

    private static string GapOf(string defaultKey) => defaultKey switch
    {
        "Space" => "fireKey",
        "Tab" => "swapKey",
        _ => "booster" + defaultKey + "Key",
    };

    private static ControlAction ActionOf(string defaultKey) => defaultKey switch
    {
        "Space" => ControlAction.Fire,
        "Tab" => ControlAction.Swap,
        _ => ControlNames.Booster(defaultKey[0] - '1'),
    };
}
