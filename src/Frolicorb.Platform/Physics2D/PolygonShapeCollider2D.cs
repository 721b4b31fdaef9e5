/*
 * Answers point, circle and ray queries for outline colliders: each query takes the subclass's
 * local outline, transforms it by the given matrix and passes the world points to ShapeMath. The
 * points are recomputed per query, so outline and transform changes show at once.
 */
using System.Numerics;

namespace Frolicorb.Platform.Physics2D;

/// <summary>A collider whose shape is a closed outline of points in the object's own units.</summary>
public abstract class PolygonShapeCollider2D : Collider2D
{
    private Vector2[] _worldScratch = Array.Empty<Vector2>();

    /// <summary>The outline in the object's own units, offset included.</summary>
    protected abstract ReadOnlySpan<Vector2> LocalOutline(Span<Vector2> scratch);

    private ReadOnlySpan<Vector2> WorldShape(Matrix3x2 toWorld)
    {
        // Holds four points; a subclass with a longer outline must return its own storage.
        Span<Vector2> box = stackalloc Vector2[4];
        ReadOnlySpan<Vector2> local = LocalOutline(box);
        if (_worldScratch.Length < local.Length) _worldScratch = new Vector2[local.Length];
        for (int i = 0; i < local.Length; i++) _worldScratch[i] = Vector2.Transform(local[i], toWorld);
        // The buffer never shrinks: after 6 points then 4, the slice excludes 2 stale ones. The
        // next call overwrites this span.
        return _worldScratch.AsSpan(0, local.Length);
    }

    internal override bool ContainsPoint(Vector2 point, Matrix3x2 toWorld) =>
        ShapeMath.PolygonContains(WorldShape(toWorld), point);

    internal override bool OverlapsCircle(Vector2 centre, float radius, Matrix3x2 toWorld) =>
        ShapeMath.PolygonOverlapsCircle(WorldShape(toWorld), centre, radius);

    internal override bool CastRay(Vector2 origin, Vector2 direction, float maxDistance, Matrix3x2 toWorld,
        out float distance, out Vector2 normal) =>
        ShapeMath.CastPolygon(origin, direction, maxDistance, WorldShape(toWorld), out distance, out normal);
}
