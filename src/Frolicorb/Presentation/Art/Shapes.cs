/*
 * Builds SKPath outlines in canvas coordinates, where y grows downwards, so an angle of -90
 * degrees points up and positive angles turn clockwise. Each method creates a new path that the
 * caller owns and should dispose; nothing is cached or shared. Mark chooses among the basic
 * builders and tunes their sizes, and SoftStar reworks the result of Star. The curved shapes are
 * Bézier contours whose numbers are multiples of the given size, so they scale evenly.
 */
using SkiaSharp;

namespace Frolicorb.Presentation.Art;

/// <summary>Paths of the shapes the art is built from, each centred on a point and sized by a radius.</summary>
public static class Shapes
{
    /// <summary>
    /// The factors balance the marks' apparent sizes within one r. The triangle is also moved down
    /// by 0.15r: its tip then lies 0.9r above the centre and its base 0.675r below, instead of
    /// 1.05r and 0.525r. The last arm serves the square and any value not listed.
    /// </summary>
    public static SKPath Mark(MarkShape shape, float cx, float cy, float r) => shape switch
    {
        MarkShape.Circle => Ring(cx, cy, r * 0.85f, r * 0.45f),
        MarkShape.Heart => Heart(cx, cy, r),
        MarkShape.Star => Star(cx, cy, r * 1.1f, r * 0.48f, 5),
        MarkShape.Triangle => Polygon(cx, cy + r * 0.15f, r * 1.05f, 3, -90f),
        MarkShape.Diamond => Diamond(cx, cy, r * 0.75f, r * 1.05f),
        _ => RoundedSquare(cx, cy, r * 0.78f),
    };

    public static SKPath Circle(float cx, float cy, float r)
    {
        var path = new SKPath();
        path.AddCircle(cx, cy, r);
        return path;
    }

    /// <summary>A ring: an outer circle with the inner one cut out.</summary>
    public static SKPath Ring(float cx, float cy, float outer, float inner)
    {
        // Both circles run the same way round, so the default winding rule would fill the middle.
        // Even-odd counts two crossings there and leaves the hole.
        var path = new SKPath { FillType = SKPathFillType.EvenOdd };
        path.AddCircle(cx, cy, outer);
        path.AddCircle(cx, cy, inner);
        return path;
    }

    /// <summary>
    /// Walks points * 2 corners, alternating between the outer and inner radius. Five points give
    /// steps of 36 degrees, and the default rotation puts the first tip straight up. Zero points
    /// yield an empty path.
    /// </summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points, float rotationDeg = -90f)
    {
        var path = new SKPath();
        for (int i = 0; i < points * 2; i++)
        {
            float radius = i % 2 == 0 ? outer : inner;
            // Multiplying by 180f before dividing keeps the step fractional, as integer division
            // would not for counts such as 7.
            float a = (rotationDeg + i * 180f / points) * MathF.PI / 180f;
            float x = cx + radius * MathF.Cos(a), y = cy + radius * MathF.Sin(a);
            // The first corner must open the contour; a LineTo there would draw a stray edge from
            // the origin.
            if (i == 0) path.MoveTo(x, y); else path.LineTo(x, y);
        }
        path.Close();
        return path;
    }

    /// <summary>A star with rounded tips, for the stars of the score bar and the win panel.</summary>
    public static SKPath SoftStar(float cx, float cy, float outer)
    {
        SKPath sharp = Star(cx, cy, outer, outer * 0.5f, 5);
        using var effect = SKPathEffect.CreateCorner(outer * 0.16f);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var soft = new SKPath();
        // Writes the rounded outline into a path of its own, so callers can fill or stroke it
        // without the corner effect. The sharp star is only needed up to here.
        paint.GetFillPath(sharp, soft);
        sharp.Dispose();
        return soft;
    }

    /// <summary>
    /// Corners are spaced evenly on a circle of radius r, so r reaches the corners and not the
    /// sides. Three sides from -90 degrees give corners at -90, 30 and 150.
    /// </summary>
    public static SKPath Polygon(float cx, float cy, float r, int sides, float rotationDeg)
    {
        var path = new SKPath();
        for (int i = 0; i < sides; i++)
        {
            float a = (rotationDeg + i * 360f / sides) * MathF.PI / 180f;
            float x = cx + r * MathF.Cos(a), y = cy + r * MathF.Sin(a);
            if (i == 0) path.MoveTo(x, y); else path.LineTo(x, y);
        }
        path.Close();
        return path;
    }

    public static SKPath Diamond(float cx, float cy, float halfWidth, float halfHeight)
    {
        var path = new SKPath();
        path.MoveTo(cx, cy - halfHeight);
        path.LineTo(cx + halfWidth, cy);
        path.LineTo(cx, cy + halfHeight);
        path.LineTo(cx - halfWidth, cy);
        path.Close();
        return path;
    }

    public static SKPath RoundedSquare(float cx, float cy, float half)
    {
        var path = new SKPath();
        path.AddRoundRect(new SKRect(cx - half, cy - half, cx + half, cy + half), half * 0.3f, half * 0.3f);
        return path;
    }

    public static SKPath Heart(float cx, float cy, float r)
    {
        var path = new SKPath();
        // With r = 10 the notch ends up 5 above the centre (5.5 less 0.5) and the bottom tip 9.5
        // below it.
        float top = cy - r * 0.55f;
        path.MoveTo(cx, cy + r * 0.95f);
        path.CubicTo(cx - r * 1.35f, cy + r * 0.05f, cx - r * 0.95f, top - r * 0.75f, cx, top + r * 0.05f);
        path.CubicTo(cx + r * 0.95f, top - r * 0.75f, cx + r * 1.35f, cy + r * 0.05f, cx, cy + r * 0.95f);
        path.Close();
        return path;
    }

    /// <summary>A flame pointing up, its base on a circle around (cx, cy).</summary>
    public static SKPath Flame(float cx, float cy, float r, float lean = 0f)
    {
        var path = new SKPath();
        // Lean shifts the tip alone, as a fraction of r: 0.2 with r = 10 moves it 2 to the right
        // while the base stays put.
        float tipX = cx + lean * r;
        path.MoveTo(tipX, cy - r * 1.35f);
        path.CubicTo(cx + r * 0.45f, cy - r * 0.7f, cx + r * 1.0f, cy - r * 0.25f, cx + r * 0.8f, cy + r * 0.35f);
        path.CubicTo(cx + r * 0.65f, cy + r * 0.85f, cx - r * 0.65f, cy + r * 0.85f, cx - r * 0.8f, cy + r * 0.35f);
        // The left side stops at a lower point, 0.85r above the centre, before the next curve dips
        // and climbs to the tip. That makes a small second tongue.
        path.CubicTo(cx - r * 1.0f, cy - r * 0.2f, cx - r * 0.55f, cy - r * 0.45f, cx - r * 0.35f, cy - r * 0.85f);
        path.CubicTo(cx - r * 0.2f, cy - r * 0.5f, cx - r * 0.05f, cy - r * 0.45f, tipX, cy - r * 1.35f);
        path.Close();
        return path;
    }

    /// <summary>A water drop, pointed at the top.</summary>
    public static SKPath Drop(float cx, float cy, float r)
    {
        var path = new SKPath();
        // The second pair of curves mirrors the first, so both sides must be changed together.
        path.MoveTo(cx, cy - r * 1.3f);
        path.CubicTo(cx + r * 0.35f, cy - r * 0.7f, cx + r, cy - r * 0.2f, cx + r, cy + r * 0.25f);
        path.CubicTo(cx + r, cy + r * 0.85f, cx + r * 0.5f, cy + r * 1.05f, cx, cy + r * 1.05f);
        path.CubicTo(cx - r * 0.5f, cy + r * 1.05f, cx - r, cy + r * 0.85f, cx - r, cy + r * 0.25f);
        path.CubicTo(cx - r, cy - r * 0.2f, cx - r * 0.35f, cy - r * 0.7f, cx, cy - r * 1.3f);
        path.Close();
        return path;
    }

    /// <summary>A leaf whose stem end is at (cx, cy) and which points along <paramref name="angleDeg"/>.</summary>
    public static SKPath Leaf(float cx, float cy, float length, float angleDeg)
    {
        var path = new SKPath();
        path.MoveTo(0, 0);
        path.CubicTo(length * 0.3f, -length * 0.38f, length * 0.8f, -length * 0.3f, length, 0);
        path.CubicTo(length * 0.8f, length * 0.3f, length * 0.3f, length * 0.38f, 0, 0);
        path.Close();
        // The leaf is drawn from the origin along the x axis, then turned, then moved. Moving
        // first would swing it around the canvas origin. At 180 degrees the tip lands at (cx -
        // length, cy).
        path.Transform(SKMatrix.CreateRotationDegrees(angleDeg).PostConcat(SKMatrix.CreateTranslation(cx, cy)));
        return path;
    }

    /// <summary>A puffy cloud made of overlapping circles along its width.</summary>
    public static SKPath Cloud(float cx, float cy, float halfWidth, float halfHeight)
    {
        var path = new SKPath();
        float w = halfWidth, h = halfHeight;
        path.AddOval(new SKRect(cx - w, cy - h * 0.1f, cx + w, cy + h));
        path.AddCircle(cx - w * 0.45f, cy + h * 0.05f, h * 0.62f);
        path.AddCircle(cx + w * 0.05f, cy - h * 0.25f, h * 0.8f);
        path.AddCircle(cx + w * 0.52f, cy + h * 0.1f, h * 0.58f);
        // Merges the overlapping pieces into one outline, so an edge drawn around the cloud does
        // not cross its inside. If Simplify gives null, the unmerged path is returned.
        return path.Simplify() ?? path;
    }
}
