using System.Numerics;

namespace Frolicorb.Platform.Physics2D;

/// <summary>A rectangle centred on the offset; under rotation and scale it stays a true rotated box in the world.</summary>
public sealed class BoxCollider2D : PolygonShapeCollider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    protected override ReadOnlySpan<Vector2> LocalOutline(Span<Vector2> scratch)
    {
        Vector2 half = Size * 0.5f;
        scratch[0] = Offset + new Vector2(-half.X, -half.Y);
        scratch[1] = Offset + new Vector2(half.X, -half.Y);
        scratch[2] = Offset + new Vector2(half.X, half.Y);
        scratch[3] = Offset + new Vector2(-half.X, half.Y);
        return scratch[..4];
    }
}
