using SkiaSharp;

namespace Frolicorb.Presentation.Art;

/// <summary>
/// The shading recipe every painter shares: light from the upper left, a soft body gradient, a plum outline of one
/// weight, a thin rim light on the lower right and a white gloss spot.
/// </summary>
public static class Gloss
{
    /// <summary>The outline weight, as a fraction of a bubble's radius (2.5 design pixels on a bubble).</summary>
    public const float OutlineFraction = 0.0625f;

    /// <summary>Where the light comes from, as a unit offset from an object's centre (upper left).</summary>
    public static readonly SKPoint LightOffset = new(-0.36f, -0.42f);

    public static float Outline(float radius) => MathF.Max(1.5f, radius * OutlineFraction);

    /// <summary>A glossy ball: body gradient, rim light, outline and gloss.</summary>
    public static void Sphere(SKCanvas c, float cx, float cy, float r, SKColor color, byte alpha = 255)
    {
        Body(c, cx, cy, r, color, alpha);
        RimLight(c, cx, cy, r, alpha);
        Ring(c, cx, cy, r, Palette.Dark(color, 0.6f).WithAlpha(alpha));
        Shine(c, cx, cy, r, alpha);
    }

    public static void Body(SKCanvas c, float cx, float cy, float r, SKColor color, byte alpha = 255)
    {
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(cx + LightOffset.X * r, cy + LightOffset.Y * r), r * 1.55f,
            new[] { Palette.Light(color, 0.5f).WithAlpha(alpha), color.WithAlpha(alpha), Palette.Dark(color, 0.35f).WithAlpha(alpha) },
            new[] { 0f, 0.48f, 1f }, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawCircle(cx, cy, r, paint);
    }

    public static void RimLight(SKCanvas c, float cx, float cy, float r, byte alpha = 255)
    {
        using var paint = Stroke(SKColors.White.WithAlpha((byte)(alpha * 0.45f)), r * 0.09f);
        paint.StrokeCap = SKStrokeCap.Round;
        float rr = r * 0.8f;
        using var path = new SKPath();
        path.AddArc(new SKRect(cx - rr, cy - rr, cx + rr, cy + rr), 10f, 85f);
        c.DrawPath(path, paint);
    }

    public static void Ring(SKCanvas c, float cx, float cy, float r, SKColor color)
    {
        float w = Outline(r);
        using var paint = Stroke(color, w);
        c.DrawCircle(cx, cy, r - w / 2f, paint);
    }

    /// <summary>The white gloss spot in the upper left, with a small sparkle beside it.</summary>
    public static void Shine(SKCanvas c, float cx, float cy, float r, byte alpha = 255)
    {
        c.Save();
        c.Translate(cx - r * 0.42f, cy - r * 0.5f);
        c.RotateDegrees(-38f);
        var oval = new SKRect(-r * 0.3f, -r * 0.16f, r * 0.3f, r * 0.16f);
        using var shader = SKShader.CreateRadialGradient(SKPoint.Empty, r * 0.3f,
            new[] { SKColors.White.WithAlpha((byte)(alpha * 0.95f)), SKColors.White.WithAlpha(0) }, new[] { 0.3f, 1f },
            SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawOval(oval, paint);
        c.Restore();
        using var dot = Fill(SKColors.White.WithAlpha((byte)(alpha * 0.9f)));
        c.DrawCircle(cx - r * 0.66f, cy - r * 0.14f, r * 0.06f, dot);
    }

    /// <summary>The colour mark, white and raised, sitting in the bubble's light.</summary>
    public static void Mark(SKCanvas c, MarkShape shape, float cx, float cy, float r, SKColor bubble)
    {
        using SKPath path = Shapes.Mark(shape, cx, cy, r);
        using (var shadow = Fill(Palette.Dark(bubble, 0.5f).WithAlpha(150)))
        {
            c.Save();
            c.Translate(r * 0.08f, r * 0.12f);
            c.DrawPath(path, shadow);
            c.Restore();
        }
        using var shader = SKShader.CreateLinearGradient(new SKPoint(cx, cy - r), new SKPoint(cx, cy + r),
            new[] { SKColors.White, Palette.Light(bubble, 0.72f) }, SKShaderTileMode.Clamp);
        using var fill = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawPath(path, fill);
    }

    public static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor color, float width) =>
        new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeJoin = SKStrokeJoin.Round };

    public static void FillPath(SKCanvas c, SKPath path, SKColor color)
    {
        using var paint = Fill(color);
        c.DrawPath(path, paint);
    }

    /// <summary>Fills a path with a top-to-bottom gradient and outlines it in the shared weight.</summary>
    public static void Shaded(SKCanvas c, SKPath path, SKColor color, float outline, float lightness = 0.45f)
    {
        SKRect b = path.Bounds;
        using var shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, b.Top), new SKPoint(b.Left + b.Width * 0.3f, b.Bottom),
            new[] { Palette.Light(color, lightness), color, Palette.Dark(color, 0.25f) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawPath(path, paint);
        if (outline <= 0) return;
        using var line = Stroke(Palette.Dark(color, 0.62f), outline);
        c.DrawPath(path, line);
    }

    /// <summary>A soft round glow that fades to nothing at its edge.</summary>
    public static void Glow(SKCanvas c, float cx, float cy, float r, SKColor color, float strength = 1f)
    {
        if (r <= 0) return;
        using var shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r,
            new[] { color.WithAlpha((byte)(255 * Math.Clamp(strength, 0f, 1f))), color.WithAlpha(0) }, null, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawCircle(cx, cy, r, paint);
    }
}
