using SkiaSharp;

namespace Frolicorb.Presentation.Art.Scenery;

/// <summary>The sky, its clouds and the small touches on the ground that every theme uses.</summary>
public static class SceneryPieces
{
    /// <summary>The pink of blossoms and flowers.</summary>
    public static readonly SKColor Blossom = new(0xFF, 0x9C, 0xC4);

    /// <summary>
    /// Draws a piece in its own units: design pixels at <paramref name="scale"/> of the plan's unit, with the piece's
    /// foot at (x, y) and up as negative y.
    /// </summary>
    public static IDisposable Local(SKCanvas c, SceneryPlan p, float x, float y, float scale = 1f, bool mirrored = false)
    {
        c.Save();
        c.Translate(x, y);
        float s = p.Unit * scale;
        c.Scale(mirrored ? -s : s, s);
        return new Restore(c);
    }

    /// <summary>The sky: <paramref name="top"/> over the column's top, fading to <paramref name="bottom"/> at a height above its foot.</summary>
    public static void Sky(SKCanvas c, SceneryPlan p, SKColor top, SKColor bottom, float horizonAbove)
    {
        float from = MathF.Min(p.Top, p.Y(horizonAbove) - 1f), to = p.Y(horizonAbove);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, from), new SKPoint(0, to),
            new[] { top, Palette.Mix(top, bottom, 0.55f), bottom }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        c.DrawRect(0, 0, p.Width, p.Height, paint);
    }

    /// <summary>Soft clouds: three faint ones in the column's sky, fuller ones in the wings.</summary>
    public static void Clouds(SKCanvas c, SceneryPlan p, int seed, SKColor colour, float alpha)
    {
        (float x, float above, float size, float a)[] column = { (-130f, 640f, 64f, 0.5f), (120f, 520f, 52f, 0.4f), (-40f, 380f, 44f, 0.3f) };
        foreach ((float x, float above, float size, float a) in column) Cloud(c, p.X(x), p.Y(above), size * p.Unit, colour, alpha * a);
        foreach ((float x, int index, int side) in p.WingSpots(c, 90f, 210f))
        {
            Random r = SceneryPlan.SpotRandom(seed + 11, index, side);
            float above = 430f + (float)r.NextDouble() * 300f, size = 50f + (float)r.NextDouble() * 40f;
            Cloud(c, x + ((float)r.NextDouble() - 0.5f) * 80f * p.Unit, p.Y(above), size * p.Unit, colour, alpha * (0.6f + 0.3f * (float)r.NextDouble()));
        }
    }

    public static void Cloud(SKCanvas c, float cx, float cy, float size, SKColor colour, float alpha)
    {
        using SKPath cloud = Shapes.Cloud(cx, cy, size, size * 0.42f);
        using var paint = Gloss.Fill(colour.WithAlpha(Fx.Alpha(alpha)));
        c.DrawPath(cloud, paint);
        using var lit = Gloss.Fill(SKColors.White.WithAlpha(Fx.Alpha(alpha * 0.5f)));
        using SKPath top = Shapes.Cloud(cx - size * 0.12f, cy - size * 0.1f, size * 0.7f, size * 0.24f);
        c.DrawPath(top, lit);
    }

    /// <summary>A flower on a short stem: five round petals around a golden heart.</summary>
    public static void Flower(SKCanvas c, SceneryPlan p, float x, float y, float scale, SKColor petals)
    {
        using (Local(c, p, x, y, scale))
        {
            using (var stem = Gloss.Stroke(Palette.Dark(Palette.Leaf, 0.25f), 2f)) c.DrawLine(0, 0, 0, -10f, stem);
            using var petal = Gloss.Fill(petals);
            for (int i = 0; i < 5; i++)
            {
                float a = i * MathF.PI * 2f / 5f;
                c.DrawCircle(MathF.Cos(a) * 4f, -12f + MathF.Sin(a) * 4f, 3.4f, petal);
            }
            using var heart = Gloss.Fill(Palette.Gold);
            c.DrawCircle(0, -12f, 2.4f, heart);
        }
    }

    /// <summary>A clump of grass blades.</summary>
    public static void Grass(SKCanvas c, SceneryPlan p, float x, float y, float scale, SKColor colour)
    {
        using (Local(c, p, x, y, scale))
        {
            using var blade = Gloss.Stroke(colour, 2.4f);
            blade.StrokeCap = SKStrokeCap.Round;
            foreach ((float dx, float tip) in new[] { (-5f, -11f), (-1f, -16f), (3f, -13f), (7f, -9f) })
            {
                using var path = new SKPath();
                path.MoveTo(dx * 0.5f, 0);
                path.QuadTo(dx * 0.6f, tip * 0.5f, dx, tip);
                c.DrawPath(path, blade);
            }
        }
    }

    /// <summary>A round bush with a lit top, optionally dotted with berries or blossoms.</summary>
    public static void Bush(SKCanvas c, SceneryPlan p, float x, float y, float scale, SKColor leaves, SKColor? dots = null, bool mirrored = false)
    {
        using (Local(c, p, x, y, scale, mirrored))
        {
            using SKPath bush = Shapes.Cloud(0, -22f, 44f, 24f);
            Shade(c, bush, leaves);
            if (dots is not { } d) return;
            using var dot = Gloss.Fill(d);
            foreach ((float dx, float dy) in new[] { (-22f, -26f), (4f, -34f), (24f, -22f), (-6f, -16f), (14f, -40f) })
                c.DrawCircle(dx, dy, 3.6f, dot);
        }
    }

    /// <summary>A stretch of wooden fence: posts and two rails.</summary>
    public static void Fence(SKCanvas c, SceneryPlan p, float x, float y, float scale, bool mirrored = false)
    {
        using (Local(c, p, x, y, scale, mirrored))
        {
            SKColor wood = Palette.Light(Palette.Wood, 0.25f);
            foreach (float rail in new[] { -30f, -16f })
            {
                using var bar = new SKPath();
                bar.AddRoundRect(new SKRect(-4f, rail - 3f, 124f, rail + 3f), 2f, 2f);
                Shade(c, bar, wood, 1.6f);
            }
            for (int i = 0; i < 4; i++)
            {
                using var post = new SKPath();
                float px = i * 40f;
                post.MoveTo(px - 5f, 0);
                post.LineTo(px - 5f, -36f);
                post.LineTo(px, -42f);
                post.LineTo(px + 5f, -36f);
                post.LineTo(px + 5f, 0);
                post.Close();
                Shade(c, post, wood, 1.6f);
            }
        }
    }

    /// <summary>The shading of the scenery: the shared top-lit gradient with a soft outline, lighter than the game's own pieces.</summary>
    public static void Shade(SKCanvas c, SKPath path, SKColor colour, float outline = 2.2f)
    {
        SKRect b = path.Bounds;
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, b.Top), new SKPoint(b.Left + b.Width * 0.3f, b.Bottom),
                   new[] { Palette.Light(colour, 0.35f), colour, Palette.Dark(colour, 0.2f) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { Shader = shader, IsAntialias = true })
            c.DrawPath(path, paint);
        if (outline <= 0f) return;
        using var line = Gloss.Stroke(Palette.Dark(colour, 0.45f).WithAlpha(200), outline);
        c.DrawPath(path, line);
    }

    private sealed class Restore(SKCanvas c) : IDisposable
    {
        public void Dispose() => c.Restore();
    }
}
