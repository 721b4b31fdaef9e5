namespace Frolicorb.Gameplay;

/// <summary>
/// The offer of extra bubbles when the moves run out. The coin store provides it; without one the offer counts as
/// declined and the lose panel opens.
/// </summary>
public abstract class ExtraBubblesOffer
{
    public static ExtraBubblesOffer? Current;

    /// <summary>Opens the offer; false when it cannot be shown.</summary>
    public abstract bool Show();

    /// <summary>True while the offer's backdrop is shown.</summary>
    public abstract bool IsShown { get; }
}
