using SkiaSharp;

namespace Frolicorb.Presentation.Art;

/// <summary>
/// Bumpers, locks and chains. Each piece is drawn along its own line: horizontal, "right" (upper left to lower
/// right) or "left" (upper right to lower left), both at 60 degrees, and reaches the edge of its cell on every side
/// where the line goes on, so that neighbouring pieces join into one bar or one chain.
/// </summary>
public static class LineArt
{
    /// <summary>Pieces are painted larger than a cell so that a slanted bar is never cut by its own box.</summary>
    public const int Size = 104;

    /// <summary>Half the distance between neighbouring cells: where one piece hands the line to the next.</summary>
    private const float Half = BubbleArt.Box / 2f;

    /// <summary>Which way a line runs: a unit vector in canvas pixels (y down).</summary>
    public enum Line { Horizontal, Right, Left }

    /// <summary>Where a piece sits on its line: in the middle, at the line's first end or at its last end.</summary>
    public enum Place { Middle, Start, End }

    public static void Register(ArtBook book)
    {
        (Line, Place)[] bumpers =
        {
            (Line.Horizontal, Place.Middle), (Line.Horizontal, Place.Start), (Line.Right, Place.Middle),
            (Line.Left, Place.Middle), (Line.Right, Place.Start), (Line.Left, Place.End),
            (Line.Horizontal, Place.End), (Line.Right, Place.End), (Line.Left, Place.Start),
        };
        (Line, Place)[] locks =
        {
            (Line.Horizontal, Place.Middle), (Line.Right, Place.Middle), (Line.Left, Place.Middle),
            (Line.Horizontal, Place.End), (Line.Right, Place.Start), (Line.Left, Place.Start),
            (Line.Horizontal, Place.Start), (Line.Right, Place.End), (Line.Left, Place.End),
        };
        (Line, Place)[] chains =
        {
            (Line.Horizontal, Place.Middle), (Line.Right, Place.Middle), (Line.Left, Place.Middle),
            (Line.Horizontal, Place.End), (Line.Right, Place.Start), (Line.Left, Place.End),
            (Line.Horizontal, Place.Start), (Line.Right, Place.End), (Line.Left, Place.Start),
        };
        for (int i = 0; i < 9; i++)
        {
            var (bl, bp) = bumpers[i];
            var (ll, lp) = locks[i];
            var (cl, cp) = chains[i];
            book.Add(SpriteNames.Bumpers[i], Size, Size, (c, w, h) => Bumper(c, w / 2f, h / 2f, bl, bp));
            book.Add(SpriteNames.Locks[i], Size, Size, (c, w, h) => Lock(c, w / 2f, h / 2f, ll, lp));
            book.Add(SpriteNames.Chains[i], Size, Size, (c, w, h) => Chain(c, w / 2f, h / 2f, cl, cp));
        }
    }

    /// <summary>The line's direction, pointing from its first end (left, or top) to its last end.</summary>
    public static SKPoint Direction(Line line) => line switch
    {
        Line.Horizontal => new SKPoint(1f, 0f),
        Line.Right => new SKPoint(0.5f, 0.866f),
        _ => new SKPoint(-0.5f, 0.866f),
    };

    /// <summary>How far the piece reaches back and forward along its line, in pixels from its centre.</summary>
    private static (float back, float forward) Reach(Place place, float inset) => place switch
    {
        Place.Start => (inset, Half),
        Place.End => (Half, inset),
        _ => (Half, Half),
    };

    public static void Bumper(SKCanvas c, float cx, float cy, Line line, Place place)
    {
        SKPoint d = Direction(line);
        (float back, float forward) = Reach(place, 20f);
        var a = new SKPoint(cx - d.X * back, cy - d.Y * back);
        var b = new SKPoint(cx + d.X * forward, cy + d.Y * forward);
        SKColor rubber = new(0xFF, 0x7A, 0x9C);
        using (var edge = Gloss.Stroke(Palette.Dark(rubber, 0.6f), 34f))
        {
            DrawCapped(c, a, b, place, edge);
        }
        using (var body = Gloss.Stroke(rubber, 29f))
        {
            DrawCapped(c, a, b, place, body);
        }
        var n = new SKPoint(-d.Y, d.X);
        using (var shine = Gloss.Stroke(Palette.Light(rubber, 0.55f), 7f))
        {
            shine.StrokeCap = SKStrokeCap.Butt;
            float side = n.Y > 0 ? -8f : 8f;
            c.DrawLine(a.X + n.X * side, a.Y + n.Y * side, b.X + n.X * side, b.Y + n.Y * side, shine);
        }
        using (var stripe = Gloss.Stroke(SKColors.White.WithAlpha(210), 5f))
        {
            for (float s = -30f; s <= 30f; s += 20f)
            {
                if (s < -back + 6f || s > forward - 6f) continue;
                var p = new SKPoint(cx + d.X * s, cy + d.Y * s);
                c.DrawLine(p.X - n.X * 10f, p.Y - n.Y * 10f, p.X + n.X * 10f, p.Y + n.Y * 10f, stripe);
            }
        }
        Gloss.Sphere(c, cx, cy, 10f, new SKColor(0xFF, 0xD0, 0x4A));
    }

    /// <summary>A middle piece runs to both cell edges with square ends; an end piece is rounded at its closed end.</summary>
    private static void DrawCapped(SKCanvas c, SKPoint a, SKPoint b, Place place, SKPaint paint)
    {
        paint.StrokeCap = SKStrokeCap.Butt;
        c.DrawLine(a, b, paint);
        if (place == Place.Middle) return;
        SKPoint closed = place == Place.Start ? a : b;
        using var cap = Gloss.Fill(paint.Color);
        c.DrawCircle(closed, paint.StrokeWidth / 2f, cap);
    }

    /// <summary>A padlock over the inner colour, its chain running on along the line.</summary>
    public static void Lock(SKCanvas c, float cx, float cy, Line line, Place place)
    {
        SKPoint d = Direction(line);
        (float back, float forward) = Reach(place, 0f);
        Links(c, cx, cy, d, back, forward);
        var body = new SKRect(cx - 15f, cy - 6f, cx + 15f, cy + 17f);
        using (var shackle = Gloss.Stroke(Palette.Dark(Palette.Steel, 0.5f), 8.5f))
            c.DrawArc(new SKRect(cx - 10f, cy - 20f, cx + 10f, cy + 2f), 180f, 180f, false, shackle);
        using (var shackle = Gloss.Stroke(new SKColor(0xD8, 0xDE, 0xE6), 5f))
            c.DrawArc(new SKRect(cx - 10f, cy - 20f, cx + 10f, cy + 2f), 180f, 180f, false, shackle);
        using (var path = new SKPath())
        {
            path.AddRoundRect(body, 6f, 6f);
            Gloss.Shaded(c, path, Palette.Gold, 2.5f, 0.5f);
        }
        using var hole = Gloss.Fill(Palette.Dark(Palette.Brass, 0.6f));
        c.DrawCircle(cx, cy + 3.5f, 3.6f, hole);
        c.DrawRect(cx - 1.6f, cy + 4f, 3.2f, 7f, hole);
    }

    public static void Chain(SKCanvas c, float cx, float cy, Line line, Place place)
    {
        SKPoint d = Direction(line);
        Links(c, cx, cy, d, Half, Half);
        using var ring = Gloss.Stroke(Palette.Dark(Palette.Steel, 0.5f), 3f);
        if (place != Place.Middle) c.DrawCircle(cx, cy, 7f, ring);
    }

    /// <summary>Steel links every 20 pixels, centred at ±10 and ±30, so that pieces side by side keep the rhythm.</summary>
    private static void Links(SKCanvas c, float cx, float cy, SKPoint d, float back, float forward)
    {
        float angle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        using var dark = Gloss.Stroke(Palette.Dark(Palette.Steel, 0.55f), 7.5f);
        using var steel = Gloss.Stroke(new SKColor(0xC4, 0xCC, 0xD6), 4f);
        using var glint = Gloss.Stroke(SKColors.White.WithAlpha(220), 1.6f);
        for (int i = -2; i < 2; i++)
        {
            float s = i * 20f + 10f;
            if (s < -back || s > forward) continue;
            c.Save();
            c.Translate(cx + d.X * s, cy + d.Y * s);
            c.RotateDegrees(angle);
            bool flat = (i & 1) == 0;
            var link = flat ? new SKRect(-12.5f, -6.5f, 12.5f, 6.5f) : new SKRect(-12.5f, -2.5f, 12.5f, 2.5f);
            c.DrawRoundRect(link, 6f, 6f, dark);
            c.DrawRoundRect(link, 6f, 6f, steel);
            if (flat) c.DrawLine(-6f, -4.5f, 5f, -4.5f, glint);
            c.Restore();
        }
    }
}
