/*
 * Holds the stateless geometry behind the colliders' queries, with shapes and rays already in
 * world space. Outlines close themselves, the last point joining the first, and fewer than three
 * points match nothing. Both casts first test whether the origin lies inside, which gives distance
 * 0, and only then look for the nearest boundary crossing. They need a unit direction, because the
 * distances they return are measured in its length.
 */
using System.Numerics;

namespace Frolicorb.Platform.Physics2D;

/// <summary>Point, circle and ray tests on world-space circles and outlines.</summary>
internal static class ShapeMath
{
    private const float ParallelEpsilon = 1e-9f;

    /// <summary>Even-odd rule, so concave outlines work too.</summary>
    public static bool PolygonContains(ReadOnlySpan<Vector2> outline, Vector2 point)
    {
        if (outline.Length < 3) return false;
        bool inside = false;
        for (int i = 0, j = outline.Length - 1; i < outline.Length; j = i++)
        {
            Vector2 a = outline[i], b = outline[j];
            // Skips edges whose ends are on the same side of the point's height. This also drops
            // horizontal edges, so the division below never meets zero, and a corner exactly at
            // that height is not counted twice as an outline passes through it.
            if ((a.Y > point.Y) == (b.Y > point.Y)) continue;
            float crossX = a.X + (point.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y);
            if (point.X < crossX) inside = !inside;
        }
        return inside;
    }

    public static bool PolygonOverlapsCircle(ReadOnlySpan<Vector2> outline, Vector2 centre, float radius)
    {
        if (outline.Length < 3) return false;
        if (PolygonContains(outline, centre)) return true;
        float radiusSquared = radius * radius;
        for (int i = 0, j = outline.Length - 1; i < outline.Length; j = i++)
            if (DistanceSquaredToSegment(centre, outline[j], outline[i]) <= radiusSquared) return true;
        return false;
    }

    public static float DistanceSquaredToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 ab = b - a;
        float lengthSquared = ab.LengthSquared();
        // Clamping keeps the nearest point on the segment: for p (6, 3) and a segment from (0, 0)
        // to (4, 0), t is 1.5, cut to 1, giving 4 + 9 = 13. A zero-length edge is treated as its
        // start point.
        float t = lengthSquared <= 0f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f);
        return Vector2.DistanceSquared(p, a + ab * t);
    }

    public static bool CastCircle(Vector2 origin, Vector2 direction, float maxDistance, Vector2 centre, float radius,
        out float distance, out Vector2 normal)
    {
        Vector2 fromCentre = origin - centre;
        float c = fromCentre.LengthSquared() - radius * radius;
        if (c <= 0f) return StartsInside(direction, out distance, out normal);
        distance = 0f;
        normal = Vector2.Zero;
        float b = Vector2.Dot(fromCentre, direction);
        if (b > 0f) return false;
        float discriminant = b * b - c;
        if (discriminant < 0f) return false;
        // The smaller root is the entry point. From (-5, 0) along (1, 0) to radius 2 at the
        // origin, c is 21, b is -5, the discriminant 4 and the hit 3.
        float hit = -b - MathF.Sqrt(discriminant);
        if (hit < 0f || hit > maxDistance) return false;
        distance = hit;
        normal = Vector2.Normalize(origin + direction * hit - centre);
        return true;
    }

    public static bool CastPolygon(Vector2 origin, Vector2 direction, float maxDistance, ReadOnlySpan<Vector2> outline,
        out float distance, out Vector2 normal)
    {
        distance = 0f;
        normal = Vector2.Zero;
        if (outline.Length < 3) return false;
        if (PolygonContains(outline, origin)) return StartsInside(direction, out distance, out normal);
        float best = float.PositiveInfinity;
        for (int i = 0, j = outline.Length - 1; i < outline.Length; j = i++)
        {
            Vector2 edge = outline[i] - outline[j];
            if (!CrossEdge(origin, direction, outline[j], edge, out float along) || along > maxDistance || along >= best)
                continue;
            best = along;
            normal = FacingNormal(edge, direction);
        }
        if (float.IsPositiveInfinity(best)) return false;
        distance = best;
        return true;
    }

    private static bool CrossEdge(Vector2 origin, Vector2 direction, Vector2 edgeStart, Vector2 edge, out float along)
    {
        along = 0f;
        float denominator = Cross(direction, edge);
        if (MathF.Abs(denominator) < ParallelEpsilon) return false;
        Vector2 toStart = edgeStart - origin;
        // Solves origin + direction × along = edgeStart + edge × onEdge; each cross product
        // cancels one unknown. From (0, 0) along (1, 0), an edge starting at (3, -1) and running
        // (0, 4) gives along 3 and onEdge 0.25.
        along = Cross(toStart, edge) / denominator;
        float onEdge = Cross(toStart, direction) / denominator;
        return along >= 0f && onEdge >= 0f && onEdge <= 1f;
    }

    private static Vector2 FacingNormal(Vector2 edge, Vector2 direction)
    {
        // The perpendicular's side depends on the winding of the outline, so it is flipped where
        // needed to face the caster.
        Vector2 n = Vector2.Normalize(new Vector2(edge.Y, -edge.X));
        return Vector2.Dot(n, direction) > 0f ? -n : n;
    }

    // a ray born inside a shape touches it where it starts, facing back along the ray
    private static bool StartsInside(Vector2 direction, out float distance, out Vector2 normal)
    {
        distance = 0f;
        normal = -direction;
        return true;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
