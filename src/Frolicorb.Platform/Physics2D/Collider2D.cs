using System.Numerics;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Platform.Physics2D;

/// <summary>
/// A shape the world's queries can find. It counts while its object is active and it is enabled; its world shape
/// follows the object's transform (position, rotation and scale) at the moment of each query.
/// </summary>
public abstract class Collider2D : Component
{
    /// <summary>A trigger is found by queries (unless the world says otherwise) but never pushes anything.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Shift of the shape from the object's origin, in the object's own units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The body this collider moves with: the nearest on its object or a parent, if any.</summary>
    public Rigidbody2D? AttachedRigidbody => GetComponentInParent<Rigidbody2D>();

    /// <summary>Counts up each time a collider starts to count, so the latest one wins a tie in depth.</summary>
    internal long EnableStamp;

    /// <summary>World depth of the shape: smaller is nearer the viewer.</summary>
    internal float Depth => Transform.Position.Z;

    /// <summary>Whether the world point lies inside the shape as it stands now.</summary>
    public bool OverlapPoint(Vector2 worldPoint) => ContainsPoint(worldPoint, Transform.LocalToWorld2D);

    internal abstract bool ContainsPoint(Vector2 point, Matrix3x2 toWorld);

    internal abstract bool OverlapsCircle(Vector2 centre, float radius, Matrix3x2 toWorld);

    /// <summary>
    /// First contact along the ray from <paramref name="origin"/> in unit <paramref name="direction"/> within
    /// <paramref name="maxDistance"/>; a ray that starts inside the shape touches it at distance 0.
    /// </summary>
    internal abstract bool CastRay(Vector2 origin, Vector2 direction, float maxDistance, Matrix3x2 toWorld,
        out float distance, out Vector2 normal);

    protected internal sealed override void OnEnable() => World.Physics.AddCollider(this);

    protected internal sealed override void OnDisable() => World.Physics.RemoveCollider(this);
}
