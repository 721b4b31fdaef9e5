using Frolicorb.Platform.App;
using Frolicorb.Platform.Input;
using Frolicorb.Platform.Storage;
using Frolicorb.Platform.Texts;

namespace Frolicorb.Frontend.Keys;

/// <summary>
/// The pad buttons the player chose for the game's controls, kept in the progress file beside the keys
/// (<c>Pad-Fire</c> and the like) under the same rules: each control has one or two buttons, a button belongs to
/// at most one control. B is the back button and the middle button the system's; neither can be chosen. The left
/// stick always aims, and in the menus the d-pad and A always move and press.
/// </summary>
public sealed class PadBindings
{
    public const string PadPrefix = "Pad-";

    private static readonly PadControl[] Controls = Enum.GetValues<PadControl>();
    private static readonly string[] ControlNamesKept = Controls.Select(c => c.ToString()).ToArray();

    /// <summary>The buttons before any choice: the d-pad turns, the triggers turn finely, A fires, X swaps, Start or Back pauses, Y hints, the shoulders pick boosters.</summary>
    private static readonly PadButton[][] DefaultButtons =
    {
        new[] { PadButton.DpadLeft }, new[] { PadButton.DpadRight },
        new[] { PadButton.LeftTrigger }, new[] { PadButton.RightTrigger },
        new[] { PadButton.A }, new[] { PadButton.X }, new[] { PadButton.Start, PadButton.Back }, new[] { PadButton.Y },
        new[] { PadButton.LeftShoulder }, new[] { PadButton.RightShoulder },
    };

    private readonly PadButton[][] _buttons;

    private PadBindings(PadButton[][] buttons) => _buttons = buttons;

    public static PadBindings Defaults() => new(ButtonChoices<PadButton>.Copy(DefaultButtons));

    public static IReadOnlyList<PadControl> All => Controls;

    public IReadOnlyList<PadButton> ButtonsOf(PadControl control) => _buttons[(int)control];

    public bool Pressed(InputState input, PadControl control)
    {
        foreach (PadButton button in _buttons[(int)control])
            if (input.PadPressed(button)) return true;
        return false;
    }

    public bool Held(InputState input, PadControl control)
    {
        foreach (PadButton button in _buttons[(int)control])
            if (input.PadHeld(button)) return true;
        return false;
    }

    /// <summary>How far the control is pressed, 0 to 1: a trigger's travel (1 for a trigger that only clicks), 1 for a button held down.</summary>
    public float Amount(InputState input, PadControl control)
    {
        float most = 0f;
        foreach (PadButton button in _buttons[(int)control])
        {
            float travel = button switch
            {
                PadButton.LeftTrigger => input.PadAxisValue(PadAxis.LeftTrigger),
                PadButton.RightTrigger => input.PadAxisValue(PadAxis.RightTrigger),
                _ => 0f,
            };
            float amount = travel > 0f ? travel : input.PadHeld(button) ? 1f : 0f;
            most = MathF.Max(most, amount);
        }
        return most;
    }

    /// <summary>The control <paramref name="button"/> belongs to, if any.</summary>
    public PadControl? ControlOf(PadButton button) => ButtonChoices<PadButton>.HolderOf(_buttons, button) is int holder and >= 0 ? (PadControl)holder : null;

    /// <summary>The pad control that does what <paramref name="action"/>'s keys do, for the controls both have.</summary>
    public static PadControl? Matching(ControlAction action) => action switch
    {
        ControlAction.AimLeft => PadControl.AimLeft,
        ControlAction.AimRight => PadControl.AimRight,
        ControlAction.Fire => PadControl.Fire,
        ControlAction.Swap => PadControl.Swap,
        ControlAction.Pause => PadControl.Pause,
        ControlAction.Hint => PadControl.Hint,
        _ => null,
    };

    /// <summary>Buttons the game keeps for itself: B goes back (and cancels a choice); the middle button belongs to the system.</summary>
    public static Phrase? WhyReserved(PadButton button) => button switch
    {
        PadButton.None => Tr.Text("settings", "That button is not one the game can read"),
        PadButton.B => Tr.Text("settings", "B is the back button"),
        PadButton.Guide => Tr.Text("settings", "The middle button belongs to the system"),
        _ => null,
    };

    /// <summary>Gives <paramref name="button"/> to <paramref name="control"/> as its only button, taking or trading it as the keys do.</summary>
    public PadRebinding Bind(PadControl control, PadButton button)
    {
        if (WhyReserved(button) is { } why) return new PadRebinding(RebindingKind.Refused, null, why);
        (RebindingKind kind, int other) = ButtonChoices<PadButton>.Give(_buttons, (int)control, button);
        return new PadRebinding(kind, other >= 0 ? (PadControl)other : null, null);
    }

    /// <summary>The buttons of the progress file, or the defaults when none are kept; a damaged set is logged and read as the defaults.</summary>
    public static PadBindings Read(ProgressFile progress, Log log)
    {
        PadButton[][]? buttons = ButtonChoices<PadButton>.Read(progress, PadPrefix, ControlNamesKept, DefaultButtons,
            b => WhyReserved(b) is null, "a pad button", out string? damage);
        if (damage is null && buttons is not null && ButtonChoices<PadButton>.FirstClash(buttons) is var (button, first, second))
            damage = $"{English(button)} is kept for both {English((PadControl)first)} and {English((PadControl)second)}";
        if (damage is not null)
        {
            log.Warning($"The pad buttons kept in the saves are not used ({damage}); the default buttons apply.");
            return Defaults();
        }
        return buttons is null ? Defaults() : new PadBindings(buttons);
    }

    private static string English(PadButton button) => PadNames.InEnglish(PadNames.Of(button));

    private static string English(PadControl control) => PadNames.InEnglish(PadNames.Of(control));

    public void Write(ProgressFile progress) => ButtonChoices<PadButton>.Write(progress, PadPrefix, ControlNamesKept, _buttons);

    public static PadBindings Reset(ProgressFile progress)
    {
        ButtonChoices<PadButton>.Forget(progress, PadPrefix, ControlNamesKept);
        return Defaults();
    }
}
