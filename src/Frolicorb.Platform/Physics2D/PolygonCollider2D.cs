using System.Numerics;

namespace Frolicorb.Platform.Physics2D;

/// <summary>A closed outline of at least three points, convex or not; fewer points make a shape nothing touches.</summary>
public sealed class PolygonCollider2D : PolygonShapeCollider2D
{
    private Vector2[] _points = Array.Empty<Vector2>();
    private Vector2[] _shifted = Array.Empty<Vector2>();

    /// <summary>The outline in the object's own units, before the offset.</summary>
    public Vector2[] Points
    {
        get => _points;
        set => _points = value ?? Array.Empty<Vector2>();
    }

    protected override ReadOnlySpan<Vector2> LocalOutline(Span<Vector2> scratch)
    {
        if (_points.Length < 3) return ReadOnlySpan<Vector2>.Empty;
        if (Offset == Vector2.Zero) return _points;
        if (_shifted.Length != _points.Length) _shifted = new Vector2[_points.Length];
        for (int i = 0; i < _points.Length; i++) _shifted[i] = _points[i] + Offset;
        return _shifted;
    }
}
