using System.Numerics;

namespace Frolicorb.Desktop.Rendering;

/// <summary>
/// The outline of a rectangle filled radially: a sweep around the centre that starts at the middle of one edge
/// (origin 0 bottom, 1 right, 2 top, 3 left) and turns clockwise or counter-clockwise, covering <c>amount</c>
/// of the full turn.
/// </summary>
public static class RadialFill
{
    /// <summary>The most points a sweep gives: its start, the four corners and its end.</summary>
    public const int MaxPoints = 6;

    /// <summary>
    /// Writes the points of the swept part of the rectangle's edge, in sweep order, into <paramref name="points"/>
    /// (at least <see cref="MaxPoints"/> long) and returns how many there are; with the centre they make a
    /// triangle fan. None when nothing is filled.
    /// </summary>
    public static int EdgePoints(Vector2 min, Vector2 max, float amount, int origin, bool counterClockwise, Span<Vector2> points)
    {
        if (!(amount > 0)) return 0;
        float sweep = MathF.Min(amount, 1f) * MathF.Tau;
        float sign = counterClockwise ? -1f : 1f;
        float start = StartAngle(origin);
        Vector2 centre = (min + max) * 0.5f, half = (max - min) * 0.5f;

        Span<float> corners = stackalloc float[4];
        CornerProgress(MathF.Atan2(half.X, half.Y), start, sign, corners);
        int count = 0;
        points[count++] = EdgeAt(start, centre, half);
        foreach (float progress in corners)
            if (progress < sweep) points[count++] = EdgeAt(start + sign * progress, centre, half);
        points[count++] = EdgeAt(start + sign * sweep, centre, half);
        return count;
    }

    // angles are measured clockwise from straight up
    private static float StartAngle(int origin) => ((origin % 4 + 4) % 4) switch
    {
        0 => MathF.PI,
        1 => MathF.PI * 0.5f,
        2 => 0f,
        _ => MathF.PI * 1.5f,
    };

    /// <summary>How far along the sweep each corner lies, in sweep order.</summary>
    private static void CornerProgress(float cornerAngle, float start, float sign, Span<float> progress)
    {
        progress[0] = Turn(sign * (cornerAngle - start));
        progress[1] = Turn(sign * (MathF.PI - cornerAngle - start));
        progress[2] = Turn(sign * (MathF.PI + cornerAngle - start));
        progress[3] = Turn(sign * (MathF.Tau - cornerAngle - start));
        progress.Sort();
    }

    private static float Turn(float angle)
    {
        float turned = angle % MathF.Tau;
        return turned < 0 ? turned + MathF.Tau : turned;
    }

    // the ray from the centre meets the edge where it first leaves the box
    private static Vector2 EdgeAt(float angle, Vector2 centre, Vector2 half)
    {
        var direction = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
        float tx = MathF.Abs(direction.X) < 1e-6f ? float.MaxValue : half.X / MathF.Abs(direction.X);
        float ty = MathF.Abs(direction.Y) < 1e-6f ? float.MaxValue : half.Y / MathF.Abs(direction.Y);
        return centre + direction * MathF.Min(tx, ty);
    }
}
