namespace Frolicorb.Tutorial;

/// <summary>
/// A help panel that says "Click to continue" takes the press that closes it: a click on the panel, in the aim
/// area, on the shooter, with either mouse button, or a game key. That press, its hold and its release reach nothing
/// else, so closing a panel never aims, swaps or fires.
/// </summary>
public sealed partial class TutorialController
{
    /// <summary>
    /// How long after a panel went by itself a press is still the click the player meant for it: the panel may
    /// vanish while the click is on its way.
    /// </summary>
    public const float LateClickSeconds = 0.5f;

    private double _leftByItselfAt = double.NegativeInfinity;

    /// <summary>True while the shown panel is dismissed by a click: every line of it waits for one.</summary>
    public static bool PanelTakesClicks => instance is { isWaitingClick: true, tutorial: { Showing: true, ClickDismisses: true } };

    /// <summary>
    /// Offers a press to the help panel before the game sees it; true when the panel takes it (it closes the panel,
    /// or comes just after the panel went by itself), and then nothing else may act on it. A press during the reading
    /// hold closes nothing.
    /// </summary>
    public static bool TakesPress()
    {
        if (instance is not { } t) return false;
        if (PanelTakesClicks)
        {
            t.Continue();
            return true;
        }
        return t.Clock.Time < t._leftByItselfAt + LateClickSeconds;
    }

    /// <summary>The player clicked a help panel that a click dismisses; in the reading hold the click is not taken.</summary>
    public void Continue()
    {
        if (!HoldsShooter) isWaitingClick = false;
    }
}
