using System.Numerics;

namespace Frolicorb.Desktop.Rendering;

/// <summary>Whether a sprite's rectangle, placed on the window by a matrix, hides a whole area of window pixels.</summary>
public static class QuadCover
{
    // far below the half pixel between an edge and the nearest pixel centre
    private const float Tolerance = 1e-4f;

    public static bool Covers(in Matrix3x2 toWindow, Vector2 min, Vector2 max, ScissorBox area)
    {
        if (area.IsEmpty || !Matrix3x2.Invert(toWindow, out Matrix3x2 toLocal)) return false;
        return Inside(new Vector2(area.X, area.Y), toLocal, min, max)
               && Inside(new Vector2(area.X + area.Width, area.Y), toLocal, min, max)
               && Inside(new Vector2(area.X, area.Y + area.Height), toLocal, min, max)
               && Inside(new Vector2(area.X + area.Width, area.Y + area.Height), toLocal, min, max);
    }

    // the rectangle is convex, so holding the area's four corners means holding all of it
    private static bool Inside(Vector2 window, in Matrix3x2 toLocal, Vector2 min, Vector2 max)
    {
        Vector2 local = Vector2.Transform(window, toLocal);
        Vector2 slack = (max - min) * Tolerance;
        return local.X >= min.X - slack.X && local.X <= max.X + slack.X && local.Y >= min.Y - slack.Y && local.Y <= max.Y + slack.Y;
    }
}
