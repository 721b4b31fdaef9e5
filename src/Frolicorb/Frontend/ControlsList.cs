using Frolicorb.Frontend.Keys;
using Frolicorb.Platform.Input;
using Frolicorb.Platform.Texts;

namespace Frolicorb.Frontend;

/// <summary>Every control of the game, as the settings panel lists it: what it does, and the keys or the mouse (or the pad's buttons) that do it.</summary>
public static class ControlsList
{
    /// <summary>What each line of the list is for, in the order of <see cref="For"/> and <see cref="ForPad"/>.</summary>
    public static readonly Phrase[] What =
    {
        Tr.Text("controls", "Aim"),
        Tr.Text("controls", "Shoot"),
        Tr.Text("controls", "Turn the aim"),
        Tr.Text("controls", "Swap bubbles"),
        Tr.Text("controls", "Boosters"),
        Tr.Text("controls", "Hint"),
        Tr.Text("controls", "Lantern power"),
        Tr.Text("controls", "Pause"),
        Tr.Text("controls", "Scroll the map"),
        Tr.Text("controls", "Pick a level"),
        Tr.Text("controls", "Open a level"),
        Tr.Text("controls", "Back"),
        Tr.Text("controls", "Fullscreen"),
    };

    /// <summary>How each control is done with the mouse and the keys the player chose.</summary>
    public static IReadOnlyList<Phrase> For(KeyBindings keys)
    {
        Phrase Of(ControlAction action) => KeyNames.Of(keys.KeysOf(action));
        Phrase boosters = Phrase.Verbatim(string.Join(" ", Enumerable.Range(0, ControlNames.BoosterKeys).Select(slot => "{key" + slot + "}")));
        for (int slot = 0; slot < ControlNames.BoosterKeys; slot++) boosters = boosters.With("key" + slot, Of(ControlNames.Booster(slot)));
        return new[]
        {
            Tr.Text("controls", "hold the mouse button and move"),
            Tr.Text("controls", "release the button, or {keys}").With("keys", Of(ControlAction.Fire)),
            Tr.Text("controls", "{left} and {right}").With("left", Of(ControlAction.AimLeft)).With("right", Of(ControlAction.AimRight)),
            Tr.Text("controls", "click the shooter, or {keys}").With("keys", Of(ControlAction.Swap)),
            Tr.Text("controls", "click a slot, or {keys}").With("keys", boosters),
            Tr.Text("controls", "the bulb button, or {keys}").With("keys", Of(ControlAction.Hint)),
            Tr.Text("controls", "click a full lantern"),
            Tr.Text("controls", "Escape, or {keys}").With("keys", Of(ControlAction.Pause)),
            Tr.Text("controls", "mouse wheel or drag"),
            Tr.Text("controls", "arrows, Page Up / Down, Home / End"),
            Tr.Text("controls", "click it, or Enter"),
            KeyNames.Of(Key.Escape),
            Tr.Text("controls", "F11 or Alt + Enter"),
        };
    }

    /// <summary>
    /// The same list for the pad, with the buttons the player chose; its lines are phrases of the catalogue, in the
    /// player's language.
    /// </summary>
    public static IReadOnlyList<Phrase> ForPad(PadBindings pad)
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
            Tr.Text("controls", "lean the left stick"),
            Of(PadControl.Fire),
            turn,
            Of(PadControl.Swap),
            Pick(Tr.Text("controls", "{previous} or {next} to pick, then A")),
            Of(PadControl.Hint),
            Pick(Tr.Text("controls", "{previous} or {next} to a full lantern, then A")),
            Of(PadControl.Pause),
            Tr.Text("controls", "LB and RB, ten levels at a time"),
            Tr.Text("controls", "d-pad or left stick"),
            Phrase.Verbatim("A"),
            Phrase.Verbatim("B"),
            Tr.Text("controls", "F11 or Alt + Enter"),
        };
    }
}
