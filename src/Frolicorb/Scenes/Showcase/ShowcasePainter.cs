/*
 * Turns a sprite descriptor into pixels by drawing it with gradients on an off-screen surface.
 * Paint picks one of three drawing routines by the sprite's name, and ReadStraightRgba then copies
 * the finished surface into a PaintedImage. Paint relies on CanPaint having accepted the name:
 * whatever is neither background nor button goes to the orb routine, whose colour lookup throws
 * for an unknown name. No state is kept between calls, and shapes are sized from the bounds, so
 * they follow the requested scale.
 */
using Frolicorb.Platform.Rendering;
using Frolicorb.Presentation;
using SkiaSharp;

namespace Frolicorb.Scenes.Showcase;

/// <summary>
/// Paints the showcase's sprites with SkiaSharp: glossy orbs, a rounded button and a soft background.
/// Light comes from the upper left, as everywhere in the game.
/// </summary>
public sealed class ShowcasePainter : ISpritePainter
{
    public bool CanPaint(string spriteName) =>
        spriteName == SpriteNames.Background || spriteName == ShowcaseSprites.ButtonName || ShowcaseSprites.IsOrb(spriteName);

    public PaintedImage Paint(Sprite sprite, float scale)
    {
        // Rounding up keeps a fractional size from losing its last column or row, and the minimum
        // of 1 keeps a tiny scale from asking for an empty surface: 88 × 0.3 = 26.4 becomes 27.
        int width = Math.Max(1, (int)MathF.Ceiling(sprite.Width * scale));
        int height = Math.Max(1, (int)MathF.Ceiling(sprite.Height * scale));
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using SKSurface surface = SKSurface.Create(info);
        SKCanvas canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        var bounds = new SKRect(0, 0, width, height);
        if (sprite.Name == SpriteNames.Background) PaintBackground(canvas, bounds);
        else if (sprite.Name == ShowcaseSprites.ButtonName) PaintButton(canvas, bounds);
        else PaintOrb(canvas, bounds, ShowcaseSprites.OrbColor(sprite.Name));
        return ReadStraightRgba(surface, width, height);
    }

    /// <summary>
    /// The surface blends in premultiplied alpha, while the image is handed on with straight alpha.
    /// ReadPixels converts between the two because the target info says Unpremul; copying the raw
    /// bytes instead would darken the soft edges.
    /// </summary>
    private static PaintedImage ReadStraightRgba(SKSurface surface, int width, int height)
    {
        var straight = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(straight);
        surface.ReadPixels(straight, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        byte[] rgba = bitmap.Bytes;
        return new PaintedImage(width, height, rgba);
    }

    private static void PaintOrb(SKCanvas canvas, SKRect bounds, SKColor color)
    {
        float radius = Math.Min(bounds.Width, bounds.Height) * 0.5f;
        float rim = Math.Max(1f, radius * 0.06f);
        SKPoint centre = new(bounds.MidX, bounds.MidY);
        using var body = new SKPaint { IsAntialias = true };
        // The gradient's centre sits up and to the left of the orb's, which puts the light there;
        // the plain colour is reached halfway out.
        body.Shader = SKShader.CreateRadialGradient(
            new SKPoint(centre.X - radius * 0.3f, centre.Y - radius * 0.35f), radius * 1.35f,
            new[] { Lighter(color, 0.45f), color, Darker(color, 0.45f) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
        // Body and outline share a radius pulled in by half the rim, so the outer half of the
        // stroke ends exactly at the bitmap's edge instead of being cut off.
        canvas.DrawCircle(centre, radius - rim * 0.5f, body);

        using var outline = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = rim, Color = Darker(color, 0.6f) };
        canvas.DrawCircle(centre, radius - rim * 0.5f, outline);

        using var shine = new SKPaint { IsAntialias = true };
        var shineRect = SKRect.Create(centre.X - radius * 0.62f, centre.Y - radius * 0.72f, radius * 0.8f, radius * 0.5f);
        shine.Shader = SKShader.CreateLinearGradient(new SKPoint(0, shineRect.Top), new SKPoint(0, shineRect.Bottom),
            new[] { new SKColor(255, 255, 255, 210), new SKColor(255, 255, 255, 20) }, SKShaderTileMode.Clamp);
        canvas.Save();
        // Tilts the highlight about its own middle; Save and Restore keep the rotation from
        // reaching later drawing.
        canvas.RotateDegrees(-25, shineRect.MidX, shineRect.MidY);
        canvas.DrawOval(shineRect, shine);
        canvas.Restore();
    }

    private static void PaintButton(SKCanvas canvas, SKRect bounds)
    {
        float corner = bounds.Height * 0.42f;
        float border = Math.Max(1.5f, bounds.Height * 0.05f);
        SKRect face = SKRect.Inflate(bounds, -border, -border);
        // The extra border taken off the bottom makes room for the shadow, which is the same shape
        // set 1.5 borders lower. At a height of 88 the border is 4.4: the face ends at 79.2 and
        // the shadow at 85.8, still inside the bitmap.
        face.Bottom -= border;
        using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(20, 60, 20, 150) };
        canvas.DrawRoundRect(SKRect.Create(face.Left, face.Top + border * 1.5f, face.Width, face.Height), corner, corner, shadow);

        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, face.Top), new SKPoint(0, face.Bottom),
            new[] { new SKColor(140, 230, 110), new SKColor(60, 170, 60), new SKColor(40, 130, 45) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(face, corner, corner, fill);

        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = border, Color = new SKColor(25, 95, 35) };
        canvas.DrawRoundRect(face, corner, corner, edge);

        using var gloss = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 70) };
        SKRect top = SKRect.Create(face.Left + corner * 0.5f, face.Top + border, face.Width - corner, face.Height * 0.32f);
        canvas.DrawRoundRect(top, top.Height * 0.5f, top.Height * 0.5f, gloss);
    }

    private static void PaintBackground(SKCanvas canvas, SKRect bounds)
    {
        using var sky = new SKPaint();
        sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, bounds.Height),
            new[] { new SKColor(46, 58, 120), new SKColor(92, 70, 150), new SKColor(240, 150, 170) }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp);
        canvas.DrawRect(bounds, sky);

        using var glow = new SKPaint { IsAntialias = true };
        // The fixed seed puts the glows in the same relative places on every paint. Each glow
        // draws x, y and then radius from the sequence, so reordering these calls changes the
        // picture.
        var random = new Random(7);
        for (int i = 0; i < 14; i++)
        {
            float x = (float)random.NextDouble() * bounds.Width, y = (float)random.NextDouble() * bounds.Height;
            float r = bounds.Width * (0.04f + 0.08f * (float)random.NextDouble());
            glow.Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), r,
                new[] { new SKColor(255, 255, 255, 55), new SKColor(255, 255, 255, 0) }, SKShaderTileMode.Clamp);
            canvas.DrawCircle(x, y, r, glow);
        }
    }

    /// <summary>
    /// Moves each channel the given share of the way to 255, with amount between 0 and 1. The cast
    /// drops the fraction: 52 at 0.45 gives 143.35, so 143.
    /// </summary>
    private static SKColor Lighter(SKColor c, float amount) => new(
        (byte)(c.Red + (255 - c.Red) * amount), (byte)(c.Green + (255 - c.Green) * amount), (byte)(c.Blue + (255 - c.Blue) * amount));

    /// <summary>
    /// Scales each channel towards black: 228 at 0.45 gives 125.4, so 125. The result is opaque.
    /// </summary>
    private static SKColor Darker(SKColor c, float amount) => new(
        (byte)(c.Red * (1 - amount)), (byte)(c.Green * (1 - amount)), (byte)(c.Blue * (1 - amount)));
}
