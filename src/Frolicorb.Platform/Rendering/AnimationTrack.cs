/*
 * Turns a time into a value by finding the first key at or after it and blending from the key
 * before.
 */
namespace Frolicorb.Platform.Rendering;

/// <summary>A property's keyframes (time in seconds, value), linearly interpolated and held past the ends.</summary>
public sealed class AnimationTrack(AnimatedProperty property, params (float time, float value)[] keys)
{
    public AnimatedProperty Property { get; } = property;
    /// <summary>
    /// The stable sort keeps keys of equal time in the order given, which makes a jump: (0, 0), (1,
    /// 10), (1, 20) gives 10 at time 1 and 20 after.
    /// </summary>
    public IReadOnlyList<(float time, float value)> Keys { get; } = keys.OrderBy(k => k.time).ToArray();

    public float Evaluate(float time)
    {
        if (Keys.Count == 0) return 0f;
        if (time <= Keys[0].time) return Keys[0].value;
        for (int i = 1; i < Keys.Count; i++)
        {
            if (time > Keys[i].time) continue;
            var (t0, v0) = Keys[i - 1];
            var (t1, v1) = Keys[i];
            return t1 <= t0 ? v1 : v0 + (v1 - v0) * (time - t0) / (t1 - t0);
        }
        return Keys[^1].value;
    }
}
