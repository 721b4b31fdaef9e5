namespace Frolicorb.Presentation.SoundSynthesis;

/// <summary>
/// How loud a mono clip sounds, as a broadcast loudness meter reads it (integrated loudness, in LUFS): the signal is
/// K-weighted (a high shelf for the head's boost of the upper range, a high-pass for the ear's weak bass), cut into
/// 400 ms blocks every 100 ms, and the blocks' mean squares averaged over those louder than -70 LUFS and then over
/// those no more than 10 LU under that first average. A clip shorter than one block is heard as one block of the
/// clip followed by silence, which is how a meter would read it played alone; only whole blocks count otherwise.
/// </summary>
public static class Loudness
{
    public const double BlockSeconds = 0.4;
    public const double StepSeconds = 0.1;
    public const double AbsoluteGateLufs = -70.0;
    public const double RelativeGateLu = -10.0;

    /// <summary>The meter's zero: it cancels the weighting's lift of 0.691 dB near 1 kHz, so a full-scale 997 Hz sine reads -3.01 LUFS.</summary>
    private const double Offset = -0.691;

    /// <summary>What a clip with nothing above the absolute gate reads.</summary>
    public const double Silent = double.NegativeInfinity;

    /// <summary>The integrated loudness of <paramref name="samples"/> at <paramref name="rate"/> Hz, or <see cref="Silent"/>.</summary>
    public static double Integrated(ReadOnlySpan<float> samples, int rate)
    {
        double[] blocks = BlockMeanSquares(samples, rate);
        double absolute = Gated(blocks, MeanSquareOf(AbsoluteGateLufs));
        if (absolute == 0) return Silent;
        double relativeGate = Math.Max(MeanSquareOf(LufsOf(absolute) + RelativeGateLu), MeanSquareOf(AbsoluteGateLufs));
        return LufsOf(Gated(blocks, relativeGate));
    }

    /// <summary>The loudness of a mean square of the K-weighted signal.</summary>
    public static double LufsOf(double meanSquare) => meanSquare > 0 ? Offset + 10.0 * Math.Log10(meanSquare) : Silent;

    private static double MeanSquareOf(double lufs) => Math.Pow(10.0, (lufs - Offset) / 10.0);

    /// <summary>
    /// The two filters of the K-weighting at <paramref name="rate"/> Hz, the shelf first: the analogue curves of the
    /// meter's 48 kHz filters carried to any rate through the bilinear transform.
    /// </summary>
    public static (Biquad shelf, Biquad highPass) KWeighting(int rate)
    {
        const double shelfHz = 1681.974450955533, shelfGainDb = 3.999843853973347, shelfQ = 0.7071752369554196;
        double k = Math.Tan(Math.PI * shelfHz / rate);
        double vh = Math.Pow(10.0, shelfGainDb / 20.0), vb = Math.Pow(vh, 0.4996667741545416);
        double a0 = 1.0 + k / shelfQ + k * k;
        var shelf = new Biquad(
            (vh + vb * k / shelfQ + k * k) / a0, 2.0 * (k * k - vh) / a0, (vh - vb * k / shelfQ + k * k) / a0,
            2.0 * (k * k - 1.0) / a0, (1.0 - k / shelfQ + k * k) / a0);

        const double highPassHz = 38.13547087602444, highPassQ = 0.5003270373238773;
        k = Math.Tan(Math.PI * highPassHz / rate);
        a0 = 1.0 + k / highPassQ + k * k;
        // the meter's high-pass keeps a numerator of 1, -2, 1 unscaled: its calibration counts on that
        var highPass = new Biquad(1.0, -2.0, 1.0, 2.0 * (k * k - 1.0) / a0, (1.0 - k / highPassQ + k * k) / a0);
        return (shelf, highPass);
    }

    /// <summary>
    /// The mean square of the K-weighted signal over every whole block (four steps of 100 ms, so that only one sum a
    /// step is kept, even for the 32-second tune); a clip shorter than a block gives one block, padded with silence.
    /// </summary>
    private static double[] BlockMeanSquares(ReadOnlySpan<float> samples, int rate)
    {
        const int stepsPerBlock = (int)(BlockSeconds / StepSeconds + 0.5);
        int step = Math.Max(1, (int)Math.Round(StepSeconds * rate)), block = step * stepsPerBlock;
        var steps = new double[samples.Length / step + 1];
        (Biquad shelf, Biquad highPass) = KWeighting(rate);
        double s1 = 0, s2 = 0, h1 = 0, h2 = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double z = highPass.Next(shelf.Next(samples[i], ref s1, ref s2), ref h1, ref h2);
            steps[i / step] += z * z;
        }
        if (samples.Length < block) return new[] { steps.Sum() / block };
        var blocks = new double[samples.Length / step - stepsPerBlock + 1];
        for (int j = 0; j < blocks.Length; j++)
        {
            double sum = 0;
            for (int k = j; k < j + stepsPerBlock; k++) sum += steps[k];
            blocks[j] = sum / block;
        }
        return blocks;
    }

    /// <summary>The mean of the blocks above <paramref name="threshold"/> (a mean square), or 0 when none is.</summary>
    private static double Gated(double[] blocks, double threshold)
    {
        double sum = 0;
        int count = 0;
        foreach (double b in blocks)
        {
            if (b <= threshold) continue;
            sum += b;
            count++;
        }
        return count == 0 ? 0 : sum / count;
    }
}
