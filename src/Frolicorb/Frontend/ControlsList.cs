using Frolicorb.Frontend.Keys;
using Frolicorb.Platform.Input;
using Frolicorb.Platform.Texts;

namespace Frolicorb.Frontend;

/// <summary>Every control of the game, as the settings panel lists it: what it does, and the keys or the mouse (or the pad's buttons) that do it.</summary>
public static class ControlsList
{
    /// <summary>The list with the keys the player chose.</summary>
    public static IReadOnlyList<(string what, string how)> For(KeyBindings keys)
    {
        string Of(ControlAction action) => KeyNames.Of(keys.KeysOf(action));
        string boosters = string.Join(" ", Enumerable.Range(0, ControlNames.BoosterKeys).Select(slot => Of(ControlNames.Booster(slot))));
        return new[]
        {
            ("Aim", "hold the mouse button and move"),
            ("Shoot", "release the button, or " + Of(ControlAction.Fire)),
            ("Turn the aim", Of(ControlAction.AimLeft) + " and " + Of(ControlAction.AimRight)),
            ("Swap bubbles", "click the shooter, or " + Of(ControlAction.Swap)),
            ("Boosters", "click a slot, or " + boosters),
            ("Hint", "the bulb button, or " + Of(ControlAction.Hint)),
            ("Lantern power", "click a full lantern"),
            ("Pause", "Escape, or " + Of(ControlAction.Pause)),
            ("Scroll the map", "mouse wheel or drag"),
            ("Pick a level", "arrows, Page Up / Down, Home / End"),
            ("Open a level", "click it, or Enter"),
            ("Back", "Escape"),
            ("Fullscreen", "F11 or Alt + Enter"),
        };
    }

    /// <summary>
    /// The same list for the pad, with the buttons the player chose; its lines are phrases of the catalogue, in the
    /// player's language.
    /// </summary>
    public static IReadOnlyList<(string what, Phrase how)> ForPad(PadBindings pad)
    {
        Phrase Of(PadControl control) => PadNames.Of(pad.ButtonsOf(control));
        Phrase Pick(Phrase words) => words.With("previous", Of(PadControl.BoosterPrevious)).With("next", Of(PadControl.BoosterNext));
        bool dpadTurns = pad.ButtonsOf(PadControl.AimLeft).SequenceEqual(new[] { PadButton.DpadLeft })
                         && pad.ButtonsOf(PadControl.AimRight).SequenceEqual(new[] { PadButton.DpadRight });
        Phrase turn = (dpadTurns ? Tr.Text("controls", "the d-pad; {fineLeft} and {fineRight} finely")
                : Tr.Text("controls", "{left} and {right}; {fineLeft} and {fineRight} finely")
                    .With("left", Of(PadControl.AimLeft)).With("right", Of(PadControl.AimRight)))
            .With("fineLeft", Of(PadControl.FineAimLeft)).With("fineRight", Of(PadControl.FineAimRight));
        return new[]
        {
            ("Aim", Tr.Text("controls", "lean the left stick")),
            ("Shoot", Of(PadControl.Fire)),
            ("Turn the aim", turn),
            ("Swap bubbles", Of(PadControl.Swap)),
            ("Boosters", Pick(Tr.Text("controls", "{previous} or {next} to pick, then A"))),
            ("Hint", Of(PadControl.Hint)),
            ("Lantern power", Pick(Tr.Text("controls", "{previous} or {next} to a full lantern, then A"))),
            ("Pause", Of(PadControl.Pause)),
            ("Scroll the map", Tr.Text("controls", "LB and RB, ten levels at a time")),
            ("Pick a level", Tr.Text("controls", "d-pad or left stick")),
            ("Open a level", Phrase.Verbatim("A")),
            ("Back", Phrase.Verbatim("B")),
            ("Fullscreen", Tr.Text("controls", "F11 or Alt + Enter")),
        };
    }
}
