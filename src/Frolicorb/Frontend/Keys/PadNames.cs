using Frolicorb.Platform.Input;
using Frolicorb.Platform.Texts;

namespace Frolicorb.Frontend.Keys;

/// <summary>
/// The pad's buttons and controls as the settings, the controls list and the help texts name them. The letters
/// and the words printed on the pads (A, LB, Start) are the same in every language; the rest is translated.
/// </summary>
public static class PadNames
{
    public static Phrase Of(PadButton button) => button switch
    {
        PadButton.LeftShoulder => Phrase.Verbatim("LB"),
        PadButton.RightShoulder => Phrase.Verbatim("RB"),
        PadButton.LeftTrigger => Phrase.Verbatim("LT"),
        PadButton.RightTrigger => Phrase.Verbatim("RT"),
        PadButton.LeftStick => Tr.Text("pad", "left stick press"),
        PadButton.RightStick => Tr.Text("pad", "right stick press"),
        PadButton.DpadUp => Tr.Text("pad", "d-pad up"),
        PadButton.DpadDown => Tr.Text("pad", "d-pad down"),
        PadButton.DpadLeft => Tr.Text("pad", "d-pad left"),
        PadButton.DpadRight => Tr.Text("pad", "d-pad right"),
        _ => Phrase.Verbatim(button.ToString()),
    };

    /// <summary>"Start / Back": a control's buttons as one caption.</summary>
    public static Phrase Of(IReadOnlyList<PadButton> buttons)
    {
        if (buttons.Count == 1) return Of(buttons[0]);
        Phrase joined = Phrase.Verbatim(string.Join(" / ", buttons.Select((_, i) => "{button" + i + "}")));
        for (int i = 0; i < buttons.Count; i++) joined = joined.With("button" + i, Of(buttons[i]));
        return joined;
    }

    public static Phrase Of(PadControl control) => control switch
    {
        PadControl.AimLeft => Tr.Text("pad", "Aim left"),
        PadControl.AimRight => Tr.Text("pad", "Aim right"),
        // translators: turns the aim slowly, as far as the trigger is pressed
        PadControl.FineAimLeft => Tr.Text("pad", "Fine left"),
        PadControl.FineAimRight => Tr.Text("pad", "Fine right"),
        PadControl.Fire => Tr.Text("pad", "Fire"),
        PadControl.Swap => Tr.Text("pad", "Swap"),
        PadControl.Pause => Tr.Text("pad", "Pause"),
        PadControl.Hint => Tr.Text("pad", "Hint"),
        // translators: the pick along the boosters and lanterns, one step to the left
        PadControl.BoosterPrevious => Tr.Text("pad", "Booster back"),
        // translators: the pick along the boosters and lanterns, one step to the right
        _ => Tr.Text("pad", "Booster next"),
    };

    /// <summary>A name in English, for the log and for the help texts, which are not translated yet.</summary>
    public static string InEnglish(Phrase name) => TextCatalogue.English.Resolve(name);
}
