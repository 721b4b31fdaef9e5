namespace Frolicorb.Board.Rules;

/// <summary>What a landing's touch rules did besides their marks: spikes and lantern drains touched, and the death bubble that went off.</summary>
public readonly record struct TouchOutcome<T>(int Spikes, int Drains, T? Death) where T : class
{
    /// <summary>A spike destroyed the shot.</summary>
    public bool Spiked => Spikes > 0;
}
