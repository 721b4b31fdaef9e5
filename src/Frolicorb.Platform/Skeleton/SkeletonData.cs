namespace Frolicorb.Platform.Skeleton;

/// <summary>A figure: bones in setup pose and its named animations. Units are world units at scale 1.</summary>
public sealed class SkeletonData(string name, IReadOnlyList<BoneData> bones, IReadOnlyList<SkeletonAnimationData> animations)
{
    public string Name { get; } = name;
    public IReadOnlyList<BoneData> Bones { get; } = bones;
    public IReadOnlyList<SkeletonAnimationData> Animations { get; } = animations;
    public SkeletonAnimationData? FindAnimation(string animationName) => Animations.FirstOrDefault(a => a.Name == animationName);
}
