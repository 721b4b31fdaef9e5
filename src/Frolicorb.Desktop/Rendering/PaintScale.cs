namespace Frolicorb.Desktop.Rendering;

/// <summary>
/// Sprites are painted at the scale they are shown, rounded up to quarter octaves, so that a window being
/// resized repaints a sprite only when its size crosses a step, and a painted texture is never magnified much.
/// </summary>
public static class PaintScale
{
    public const int StepsPerOctave = 4;
    public const int SmallestBucket = -3 * StepsPerOctave;
    public const int LargestBucket = 2 * StepsPerOctave;

    // a scale a hair above a step still uses that step: 1.0001 should not paint at 1.19
    private const float Slack = 0.05f;

    public static int BucketOf(float scale)
    {
        if (!(scale > 0) || float.IsInfinity(scale)) return 0;
        int bucket = (int)MathF.Ceiling(MathF.Log2(scale) * StepsPerOctave - Slack);
        return Math.Clamp(bucket, SmallestBucket, LargestBucket);
    }

    public static float ScaleOf(int bucket) => MathF.Pow(2f, bucket / (float)StepsPerOctave);
}
