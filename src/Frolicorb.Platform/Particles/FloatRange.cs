using Frolicorb.Platform.Time;

namespace Frolicorb.Platform.Particles;

/// <summary>A value drawn uniformly between two bounds for each new particle; equal bounds give a constant.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float constant) => new(constant, constant);

    /// <summary>A constant draws nothing from the generator, so it leaves the game's sequence of numbers alone.</summary>
    internal float Pick(SeededRandom random) => Min == Max ? Min : random.Range(Min, Max);
}
