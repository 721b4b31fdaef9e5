namespace Frolicorb.Platform.Skeleton;

/// <summary>Keyframes of one bone property in one animation, as offsets from the bone's setup pose (alpha absolute).</summary>
public sealed record BoneTimeline(string Bone, BoneProperty Property, (float time, float value)[] Keys)
{
    public float Evaluate(float time)
    {
        if (Keys.Length == 0) return Property == BoneProperty.Alpha ? 1f : 0f;
        if (time <= Keys[0].time) return Keys[0].value;
        for (int i = 1; i < Keys.Length; i++)
        {
            if (time > Keys[i].time) continue;
            var (t0, v0) = Keys[i - 1];
            var (t1, v1) = Keys[i];
            float u = t1 <= t0 ? 1f : (time - t0) / (t1 - t0);
            u = u * u * (3f - 2f * u); // smooth between keys: limbs ease in and out
            return v0 + (v1 - v0) * u;
        }
        return Keys[^1].value;
    }
}
