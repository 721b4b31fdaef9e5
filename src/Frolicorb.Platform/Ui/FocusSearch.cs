using System.Numerics;

namespace Frolicorb.Platform.Ui;

/// <summary>Where the pad's focus goes among rectangles on the overlay: the next one in a direction, and the first one of a layer.</summary>
internal static class FocusSearch
{
    // a control off to the side costs this much more per pixel than one straight ahead
    private const float SidewaysCost = 3f;

    /// <summary>
    /// The rectangle the focus moves to from <paramref name="from"/> in <paramref name="direction"/> (one of the four
    /// unit directions, y up): the nearest one lying ahead in line with it (overlapping it across the direction), else
    /// the nearest ahead with being off to the side counted against it; -1 when none lies ahead.
    /// </summary>
    public static int Next(IReadOnlyList<Rect> rects, int from, Vector2 direction)
    {
        Rect origin = rects[from];
        var across = new Vector2(-direction.Y, direction.X);
        int best = -1;
        (bool offLine, float cost) bestCost = (true, float.MaxValue);
        for (int i = 0; i < rects.Count; i++)
        {
            if (i == from) continue;
            Rect r = rects[i];
            float ahead = Vector2.Dot(r.Center - origin.Center, direction);
            // ahead means its far side lies beyond the origin's far side, so that a neighbour overlapping a little still counts
            if (ahead <= 0f || Reach(r, direction) <= Reach(origin, direction) + 0.5f) continue;
            float sideways = Gap(origin, r, across);
            (bool offLine, float cost) cost = (sideways > 0f, ahead + SidewaysCost * sideways);
            if (cost.offLine == bestCost.offLine ? cost.cost < bestCost.cost : !cost.offLine)
            {
                bestCost = cost;
                best = i;
            }
        }
        return best;
    }

    /// <summary>The first of a layer: the one marked to come first (the highest of them), else the first in reading order.</summary>
    public static int First(IReadOnlyList<Rect> rects, Func<int, bool> markedFirst)
    {
        int best = -1;
        for (int i = 0; i < rects.Count; i++)
        {
            if (best < 0) { best = i; continue; }
            bool marked = markedFirst(i), bestMarked = markedFirst(best);
            if (marked != bestMarked)
            {
                if (marked) best = i;
                continue;
            }
            if (ReadsBefore(rects[i], rects[best])) best = i;
        }
        return best;
    }

    /// <summary>Top to bottom, rows first (rectangles overlapping in height share a row), then left to right.</summary>
    private static bool ReadsBefore(Rect a, Rect b)
    {
        bool sameRow = a.Y <= b.YMax && b.Y <= a.YMax;
        return sameRow ? a.Center.X < b.Center.X : a.Center.Y > b.Center.Y;
    }

    /// <summary>How far the rectangle reaches in <paramref name="direction"/>.</summary>
    private static float Reach(Rect r, Vector2 direction) =>
        direction.X > 0f ? r.XMax : direction.X < 0f ? -r.X : direction.Y > 0f ? r.YMax : -r.Y;

    /// <summary>The space between the two rectangles measured along <paramref name="across"/> (0 when they overlap that way).</summary>
    private static float Gap(Rect a, Rect b, Vector2 across)
    {
        bool horizontal = MathF.Abs(across.X) > 0.5f;
        float aMin = horizontal ? a.X : a.Y, aMax = horizontal ? a.XMax : a.YMax;
        float bMin = horizontal ? b.X : b.Y, bMax = horizontal ? b.XMax : b.YMax;
        return MathF.Max(0f, MathF.Max(aMin - bMax, bMin - aMax));
    }
}
