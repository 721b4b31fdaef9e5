using System.Numerics;

namespace Frolicorb.Platform.Physics2D;

public sealed partial class PhysicsWorld2D
{
    /// <summary>Layer mask that takes every layer.</summary>
    public const int AllLayers = ~0;

    private readonly List<Collider2D> _colliders = new();
    private readonly List<Collider2D> _queryScratch = new();
    private long _nextEnableStamp;

    /// <summary>Whether queries find trigger colliders too.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Colliders that count now, in the order they started to count.</summary>
    public IReadOnlyList<Collider2D> Colliders => _colliders;

    internal void AddCollider(Collider2D collider)
    {
        collider.EnableStamp = ++_nextEnableStamp;
        if (!_colliders.Contains(collider)) _colliders.Add(collider);
    }

    internal void RemoveCollider(Collider2D collider) => _colliders.Remove(collider);

    /// <summary>
    /// The topmost collider under a world point: nearest the viewer (smallest world z), and of equal depths the
    /// one that started to count last. Null when there is none.
    /// </summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers)
    {
        Collider2D? top = null;
        foreach (Collider2D c in _colliders)
            if (Takes(c, layerMask) && c.ContainsPoint(point, c.Transform.LocalToWorld2D) && IsAbove(c, top)) top = c;
        return top;
    }

    /// <summary>Every collider under a world point, topmost first.</summary>
    public Collider2D[] OverlapPointAll(Vector2 point, int layerMask = AllLayers)
    {
        _queryScratch.Clear();
        foreach (Collider2D c in _colliders)
            if (Takes(c, layerMask) && c.ContainsPoint(point, c.Transform.LocalToWorld2D)) _queryScratch.Add(c);
        return TopmostFirst(_queryScratch);
    }

    /// <summary>The topmost collider that a circle in world units touches or contains. Null when there is none.</summary>
    public Collider2D? OverlapCircle(Vector2 centre, float radius, int layerMask = AllLayers)
    {
        Collider2D? top = null;
        foreach (Collider2D c in _colliders)
            if (Takes(c, layerMask) && c.OverlapsCircle(centre, radius, c.Transform.LocalToWorld2D) && IsAbove(c, top)) top = c;
        return top;
    }

    /// <summary>Every collider a circle touches or contains, topmost first.</summary>
    public Collider2D[] OverlapCircleAll(Vector2 centre, float radius, int layerMask = AllLayers)
    {
        _queryScratch.Clear();
        foreach (Collider2D c in _colliders)
            if (Takes(c, layerMask) && c.OverlapsCircle(centre, radius, c.Transform.LocalToWorld2D)) _queryScratch.Add(c);
        return TopmostFirst(_queryScratch);
    }

    /// <summary>The first collider met going from <paramref name="start"/> to <paramref name="end"/>, or null.</summary>
    public RaycastHit2D? Linecast(Vector2 start, Vector2 end, int layerMask = AllLayers)
    {
        Vector2 delta = end - start;
        float length = delta.Length();
        if (length <= 0f) return PointHit(start, layerMask);
        return Cast(start, delta / length, length, layerMask);
    }

    /// <summary>
    /// The first collider met along a ray, within <paramref name="distance"/> (unbounded by default), or null.
    /// A zero direction finds nothing.
    /// </summary>
    public RaycastHit2D? Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity,
        int layerMask = AllLayers)
    {
        if (direction == Vector2.Zero || float.IsNaN(direction.X) || float.IsNaN(direction.Y) || distance < 0f) return null;
        return Cast(origin, Vector2.Normalize(direction), distance, layerMask);
    }

    private RaycastHit2D? Cast(Vector2 origin, Vector2 direction, float maxDistance, int layerMask)
    {
        Collider2D? best = null;
        float bestDistance = float.PositiveInfinity;
        Vector2 bestNormal = Vector2.Zero;
        foreach (Collider2D c in _colliders)
        {
            if (!Takes(c, layerMask)) continue;
            if (!c.CastRay(origin, direction, maxDistance, c.Transform.LocalToWorld2D, out float d, out Vector2 n)) continue;
            if (d > bestDistance || (d == bestDistance && !IsAbove(c, best))) continue;
            (best, bestDistance, bestNormal) = (c, d, n);
        }
        if (best is null) return null;
        float fraction = float.IsPositiveInfinity(maxDistance) ? 0f : bestDistance / maxDistance;
        return new RaycastHit2D(best, origin + direction * bestDistance, bestNormal, bestDistance, fraction);
    }

    private RaycastHit2D? PointHit(Vector2 point, int layerMask)
    {
        Collider2D? top = OverlapPoint(point, layerMask);
        return top is null ? null : new RaycastHit2D(top, point, Vector2.Zero, 0f, 0f);
    }

    private bool Takes(Collider2D c, int layerMask) =>
        (QueriesHitTriggers || !c.IsTrigger) && (layerMask & (1 << (c.GameObject.Layer & 31))) != 0;

    private static bool IsAbove(Collider2D candidate, Collider2D? current)
    {
        if (current is null) return true;
        float a = candidate.Depth, b = current.Depth;
        return a != b ? a < b : candidate.EnableStamp > current.EnableStamp;
    }

    private static Collider2D[] TopmostFirst(List<Collider2D> found)
    {
        Collider2D[] result = found.ToArray();
        found.Clear();
        Array.Sort(result, static (a, b) => a == b ? 0 : IsAbove(a, b) ? -1 : 1);
        return result;
    }
}
