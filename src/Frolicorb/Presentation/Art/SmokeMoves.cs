using Frolicorb.Platform.Skeleton;
using static Frolicorb.Presentation.Art.Characters;

namespace Frolicorb.Presentation.Art;

/// <summary>The smoke cover's animations: drifting while it covers, puffing up, and blowing away.</summary>
internal static class SmokeMoves
{
    private static readonly string[] Puffs = { "puff-back", "puff-left", "puff-right" };

    public static IReadOnlyList<SkeletonAnimationData> All() => new[] { Drift(), PuffUp(), BlowAway() };

    /// <summary>The puffs circle slowly round each other: the loop while the bubble is hidden.</summary>
    private static SkeletonAnimationData Drift()
    {
        const float d = 2f;
        var lines = new List<BoneTimeline>();
        for (int i = 0; i < Puffs.Length; i++)
        {
            float phase = i * d / 3f;
            float dx = Px(BubbleArt.Shown, 4, 0).X, dy = Px(BubbleArt.Shown, 0, 3).Y;
            lines.Add(Keys(Puffs[i], BoneProperty.X, Wave(d, phase, dx)));
            lines.Add(Keys(Puffs[i], BoneProperty.Y, Wave(d, phase + d / 4f, dy)));
            lines.Add(Keys(Puffs[i], BoneProperty.ScaleX, Wave(d, phase, 0.06f, 1f)));
        }
        return new SkeletonAnimationData(SmokeLoop, d, lines);
    }

    /// <summary>The puffs swell from nothing one after another and settle over the bubble (1.3333 s).</summary>
    private static SkeletonAnimationData PuffUp()
    {
        const float d = 1.3333f;
        var lines = new List<BoneTimeline>();
        for (int i = 0; i < Puffs.Length; i++)
        {
            float start = i * 0.15f;
            (float, float)[] grow = { (0f, 0f), (start, 0f), (start + 0.45f, 1.15f), (start + 0.75f, 0.95f), (d, 1f) };
            lines.Add(Keys(Puffs[i], BoneProperty.ScaleX, grow));
            lines.Add(Keys(Puffs[i], BoneProperty.ScaleY, grow));
            lines.Add(Keys(Puffs[i], BoneProperty.Alpha, (0f, 0f), (start, 0f), (start + 0.3f, 1f), (d, 1f)));
        }
        return new SkeletonAnimationData(SmokeAppear, d, lines);
    }

    /// <summary>The puffs swell, drift apart and fade out within 0.9 s.</summary>
    private static SkeletonAnimationData BlowAway()
    {
        const float d = 0.9f;
        var lines = new List<BoneTimeline>();
        float[] drift = { 0f, -1f, 1f };
        for (int i = 0; i < Puffs.Length; i++)
        {
            lines.Add(Keys(Puffs[i], BoneProperty.ScaleX, (0f, 1f), (d, 1.6f)));
            lines.Add(Keys(Puffs[i], BoneProperty.ScaleY, (0f, 1f), (d, 1.6f)));
            lines.Add(Keys(Puffs[i], BoneProperty.X, (0f, 0f), (d, Px(BubbleArt.Shown, 22 * drift[i], 0).X)));
            lines.Add(Keys(Puffs[i], BoneProperty.Y, (0f, 0f), (d, Px(BubbleArt.Shown, 0, 18).Y)));
            lines.Add(Keys(Puffs[i], BoneProperty.Alpha, (0f, 1f), (d * 0.3f, 0.9f), (d, 0f)));
        }
        return new SkeletonAnimationData(SmokeFadeOut, d, lines);
    }

    /// <summary>Keys of a smooth loop around <paramref name="centre"/>, a quarter period apart.</summary>
    private static (float time, float value)[] Wave(float period, float phase, float amplitude, float centre = 0f)
    {
        var keys = new (float, float)[5];
        for (int k = 0; k < 5; k++)
        {
            float t = k * period / 4f;
            keys[k] = (t, centre + amplitude * MathF.Sin(2f * MathF.PI * (t + phase) / period));
        }
        return keys;
    }
}
