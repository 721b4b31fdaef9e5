/*
 * Picks which bone pose value a timeline drives.
 */
namespace Frolicorb.Platform.Skeleton;

/// <summary>
/// Scales multiply, Alpha replaces, the others add.
/// </summary>
public enum BoneProperty { Rotation, X, Y, ScaleX, ScaleY, Alpha }
