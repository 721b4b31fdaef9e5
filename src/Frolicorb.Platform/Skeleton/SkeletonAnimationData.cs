namespace Frolicorb.Platform.Skeleton;

/// <summary>A named animation of a skeleton.</summary>
public sealed record SkeletonAnimationData(string Name, float Duration, IReadOnlyList<BoneTimeline> Timelines);
