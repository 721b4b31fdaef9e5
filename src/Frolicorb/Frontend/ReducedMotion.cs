namespace Frolicorb.Frontend;

/// <summary>
/// The "Reduce motion" setting as the interface's moves follow it: panels, popups, banners and lanterns appear in
/// their places at once instead of sliding, and the map's view and the player's icon jump instead of gliding.
/// </summary>
public static class ReducedMotion
{
    public static bool On => SavedValues.ReduceMotion;

    /// <summary>How long such a move takes: <paramref name="seconds"/>, or none at all for a player who asked for less motion.</summary>
    public static float Seconds(float seconds) => SavedValues.ReduceMotion ? 0f : seconds;
}
