using System.Numerics;
using Frolicorb.Platform.Rendering;

namespace Frolicorb.Platform.Skeleton;

/// <summary>One bone: a transform relative to its parent bone, optionally showing a sprite.</summary>
public sealed record BoneData(string Name, string? Parent, Vector2 Position, float Rotation = 0f, Vector2? Scale = null,
    Sprite? Attachment = null, int DrawOrder = 0, Color? Tint = null)
{
    public Vector2 BaseScale => Scale ?? Vector2.One;
}
