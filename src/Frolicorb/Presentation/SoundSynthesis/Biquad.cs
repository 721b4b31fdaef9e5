namespace Frolicorb.Presentation.SoundSynthesis;

/// <summary>A second-order filter's coefficients, with the leading denominator coefficient 1.</summary>
public readonly record struct Biquad(double B0, double B1, double B2, double A1, double A2)
{
    /// <summary>One sample through the filter (transposed direct form); <paramref name="z1"/> and <paramref name="z2"/> are its state.</summary>
    public double Next(double x, ref double z1, ref double z2)
    {
        double y = B0 * x + z1;
        z1 = B1 * x - A1 * y + z2;
        z2 = B2 * x - A2 * y;
        return y;
    }
}
