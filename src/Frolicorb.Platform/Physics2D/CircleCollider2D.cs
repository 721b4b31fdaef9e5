/*
 * Turns its radius and offset into a world-space circle from the matrix passed with each query,
 * keeping no cached shape, then answers point and circle tests itself and leaves rays to
 * ShapeMath.CastCircle.
 */
using System.Numerics;

namespace Frolicorb.Platform.Physics2D;

/// <summary>A circle; its world radius grows with the larger of the object's x and y scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    /// <summary>Centre and radius of the circle in world units as it stands now.</summary>
    public (Vector2 centre, float radius) WorldCircle => WorldShape(Transform.LocalToWorld2D);

    private (Vector2 centre, float radius) WorldShape(Matrix3x2 toWorld)
    {
        Vector2 centre = Vector2.Transform(Offset, toWorld);
        // The matrix rows are the images of the local x and y axes, so their lengths are the
        // scales even under rotation. Scales 2 and 3 turn radius 0.5 into 1.5: the shape stays a
        // circle, not an ellipse.
        float scaleX = new Vector2(toWorld.M11, toWorld.M12).Length();
        float scaleY = new Vector2(toWorld.M21, toWorld.M22).Length();
        return (centre, MathF.Abs(Radius) * MathF.Max(scaleX, scaleY));
    }

    internal override bool ContainsPoint(Vector2 point, Matrix3x2 toWorld)
    {
        (Vector2 centre, float radius) = WorldShape(toWorld);
        return Vector2.DistanceSquared(point, centre) <= radius * radius;
    }

    internal override bool OverlapsCircle(Vector2 centre, float radius, Matrix3x2 toWorld)
    {
        (Vector2 own, float ownRadius) = WorldShape(toWorld);
        // Two circles meet when their centres are no further apart than both radii together;
        // comparing squares spares a root, and bare contact counts.
        float reach = ownRadius + radius;
        return Vector2.DistanceSquared(centre, own) <= reach * reach;
    }

    internal override bool CastRay(Vector2 origin, Vector2 direction, float maxDistance, Matrix3x2 toWorld,
        out float distance, out Vector2 normal)
    {
        (Vector2 centre, float radius) = WorldShape(toWorld);
        return ShapeMath.CastCircle(origin, direction, maxDistance, centre, radius, out distance, out normal);
    }
}
