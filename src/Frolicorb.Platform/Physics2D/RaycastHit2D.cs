using System.Numerics;

namespace Frolicorb.Platform.Physics2D;

/// <summary>
/// Where a line or ray first touched a collider: the point, the surface normal there (facing the caster),
/// the distance travelled and that distance as a fraction of the whole cast (0 for an unbounded ray).
/// </summary>
public readonly record struct RaycastHit2D(Collider2D Collider, Vector2 Point, Vector2 Normal, float Distance, float Fraction);
