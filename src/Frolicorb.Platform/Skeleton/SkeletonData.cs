using System.Numerics;
using Frolicorb.Platform.Rendering;

namespace Frolicorb.Platform.Skeleton;

/// <summary>One bone: a transform relative to its parent bone, optionally showing a sprite.</summary>
public sealed record BoneData(string Name, string? Parent, Vector2 Position, float Rotation = 0f, Vector2? Scale = null,
    Sprite? Attachment = null, int DrawOrder = 0, Color? Tint = null)
{
    public Vector2 BaseScale => Scale ?? Vector2.One;
}

public enum BoneProperty { Rotation, X, Y, ScaleX, ScaleY, Alpha }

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

/// <summary>A named animation of a skeleton.</summary>
public sealed record SkeletonAnimationData(string Name, float Duration, IReadOnlyList<BoneTimeline> Timelines);

/// <summary>A figure: bones in setup pose and its named animations. Units are world units at scale 1.</summary>
public sealed class SkeletonData(string name, IReadOnlyList<BoneData> bones, IReadOnlyList<SkeletonAnimationData> animations)
{
    public string Name { get; } = name;
    public IReadOnlyList<BoneData> Bones { get; } = bones;
    public IReadOnlyList<SkeletonAnimationData> Animations { get; } = animations;
    public SkeletonAnimationData? FindAnimation(string animationName) => Animations.FirstOrDefault(a => a.Name == animationName);
}
