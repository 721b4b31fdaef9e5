using System.Numerics;

namespace Frolicorb.Desktop.Rendering;

/// <summary>
/// The outline of a rectangle filled radially: a sweep that starts at the top centre and turns clockwise
/// (counter-clockwise when filled from the end), covering <c>amount</c> of the full turn.
/// </summary>
public static class RadialFill
{
    /// <summary>
    /// Points of the swept part of the rectangle's edge, in order; with the centre they make a triangle fan.
    /// Empty when nothing is filled.
    /// </summary>
    public static List<Vector2> EdgePoints(Vector2 min, Vector2 max, float amount, bool counterClockwise)
    {
        var points = new List<Vector2>();
        if (!(amount > 0)) return points;
        float sweep = MathF.Min(amount, 1f) * MathF.Tau;
        Vector2 centre = (min + max) * 0.5f, half = (max - min) * 0.5f;
        float cornerAngle = MathF.Atan2(half.X, half.Y);
        float[] corners = { cornerAngle, MathF.PI - cornerAngle, MathF.PI + cornerAngle, MathF.Tau - cornerAngle };

        points.Add(EdgeAt(0f, centre, half, counterClockwise));
        foreach (float corner in corners)
            if (corner < sweep) points.Add(EdgeAt(corner, centre, half, counterClockwise));
        points.Add(EdgeAt(sweep, centre, half, counterClockwise));
        return points;
    }

    // angle measured clockwise from straight up; the ray from the centre meets the edge where it first leaves the box
    private static Vector2 EdgeAt(float angle, Vector2 centre, Vector2 half, bool counterClockwise)
    {
        var direction = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
        if (counterClockwise) direction.X = -direction.X;
        float tx = MathF.Abs(direction.X) < 1e-6f ? float.MaxValue : half.X / MathF.Abs(direction.X);
        float ty = MathF.Abs(direction.Y) < 1e-6f ? float.MaxValue : half.Y / MathF.Abs(direction.Y);
        return centre + direction * MathF.Min(tx, ty);
    }
}
