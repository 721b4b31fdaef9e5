namespace Frolicorb.Board.Rules;

/// <summary>
/// What a landing would do to the board: the bubbles it pops (the shot among them when it pops too), those that
/// fall, the lone clouds that go, and whether a spike took the shot or a death bubble ends the level.
/// </summary>
public sealed record ShotOutcome(
    IReadOnlyList<ModelBubble> Popped, IReadOnlyList<ModelBubble> Fallen, IReadOnlyList<ModelBubble> LoneClouds,
    bool Spiked, bool DeathTouched, int Drains)
{
    /// <summary>Everything that leaves the board, the shot aside.</summary>
    public IEnumerable<ModelBubble> Gone(ModelBubble shot) => Popped.Where(b => b != shot).Concat(Fallen).Concat(LoneClouds);
}
