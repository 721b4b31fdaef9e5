using SkiaSharp;

namespace Frolicorb.Presentation.Art;

/// <summary>
/// The program's icon: a baby rescued inside a glossy bubble, on a rounded square of the game's sky, with two
/// smaller bubbles beside it. Painted at 512 pixels and scaled for the larger sizes; the small sizes have a design of
/// their own (<see cref="PaintSmall"/>), as the detail of the large one only blurs there.
/// </summary>
public static class AppIconArt
{
    public const int Side = 512;

    /// <summary>Sizes below this are painted as the small design.</summary>
    public const int SmallBelow = 32;

    public static void Register(ArtBook book) => book.Add(SpriteNames.AppIcon, Side, Side, Paint);

    public static void Paint(SKCanvas c, float w, float h)
    {
        var square = new SKRect(w * 0.04f, h * 0.04f, w * 0.96f, h * 0.96f);
        float corner = w * 0.2f;
        using (var sky = SKShader.CreateLinearGradient(new SKPoint(0, square.Top), new SKPoint(0, square.Bottom),
                   new[] { Palette.SkyTop, Palette.SkyBottom }, SKShaderTileMode.Clamp))
        using (var fill = new SKPaint { Shader = sky, IsAntialias = true })
            c.DrawRoundRect(square, corner, corner, fill);
        using (var hill = Gloss.Fill(Palette.Hill))
        {
            // The hill's oval reaches past the square's sides and bottom, so it is clipped to the
            // rounded shape. Restore lifts the clip before the border and bubbles are drawn.
            c.Save();
            using var clip = new SKPath();
            clip.AddRoundRect(square, corner, corner);
            c.ClipPath(clip, antialias: true);
            c.DrawOval(w * 0.5f, h * 1.02f, w * 0.62f, h * 0.2f, hill);
            c.Restore();
        }
        using (var edge = Gloss.Stroke(Palette.Plum.WithAlpha(200), w * 0.018f))
            c.DrawRoundRect(square, corner, corner, edge);

        Gloss.Sphere(c, w * 0.8f, h * 0.24f, w * 0.085f, Palette.Red);
        Gloss.Sphere(c, w * 0.2f, h * 0.76f, w * 0.07f, Palette.Yellow);

        float cx = w * 0.5f, cy = h * 0.5f, r = w * 0.31f;
        Gloss.Body(c, cx, cy, r, Palette.Blue, 150);
        CharacterArt.BabyHead(c, cx, cy + r * 0.08f, r * 0.62f, CharacterArt.Eyes.Happy, CharacterArt.Mouth.Smile);
        // Rim light, ring and shine come after the head so that they lie over the face and the
        // baby appears inside the bubble.
        Gloss.RimLight(c, cx, cy, r);
        Gloss.Ring(c, cx, cy, r, Palette.Dark(Palette.Blue, 0.6f));
        Gloss.Shine(c, cx, cy, r);
    }

    /// <summary>
    /// The icon for 16 and 24 pixels, painted at its own size on a grid of sixteenths: a clear blue bubble filling a
    /// bright sky square, and in it the baby's round peach face with its ears, two dark eyes and its sprout, each edge on
    /// whole pixels where it can be.
    /// </summary>
    public static void PaintSmall(SKCanvas c, int side)
    {
        float u = side / 16f;
        float Snap(float v) => MathF.Round(v * u);
        var square = new SKRect(0f, 0f, side, side);
        using (var sky = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, side),
                   new[] { new SKColor(0x7C, 0xC0, 0xF2), new SKColor(0xC8, 0xE6, 0xFA) }, SKShaderTileMode.Clamp))
        using (var fill = new SKPaint { Shader = sky, IsAntialias = true })
            c.DrawRoundRect(square, 3f * u, 3f * u, fill);
        using (var edge = Gloss.Stroke(Palette.Plum, u)) c.DrawRoundRect(new SKRect(u / 2f, u / 2f, side - u / 2f, side - u / 2f), 2.6f * u, 2.6f * u, edge);

        float cx = Snap(8f), cy = Snap(8f), r = 6f * u;
        using (var ring = Gloss.Fill(Palette.Dark(Palette.Blue, 0.55f))) c.DrawCircle(cx, cy, r, ring);
        using (var body = SKShader.CreateLinearGradient(new SKPoint(0, cy - r), new SKPoint(0, cy + r),
                   new[] { Palette.Light(Palette.Blue, 0.35f), Palette.Blue }, SKShaderTileMode.Clamp))
        using (var fill = new SKPaint { Shader = body, IsAntialias = true })
            c.DrawCircle(cx, cy, r - u, fill);
        using (var face = Gloss.Fill(Palette.BabyFur))
        {
            c.DrawCircle(cx - 2.6f * u, cy - 1.4f * u, 1.3f * u, face);
            c.DrawCircle(cx + 2.6f * u, cy - 1.4f * u, 1.3f * u, face);
            c.DrawCircle(cx, cy + u, 3.4f * u, face);
        }
        using (var sprout = Gloss.Fill(Palette.Leaf)) c.DrawRect(Snap(8f) - MathF.Max(1f, u) / 2f, Snap(3.6f), MathF.Max(1f, u), MathF.Max(1f, 1.6f * u), sprout);
        using (var eye = Gloss.Fill(Palette.Ink))
        {
            c.DrawRect(Snap(6f), Snap(8f), MathF.Max(1f, u), MathF.Max(1f, u * 1.2f), eye);
            c.DrawRect(Snap(9f), Snap(8f), MathF.Max(1f, u), MathF.Max(1f, u * 1.2f), eye);
        }
        using var shine = Gloss.Fill(SKColors.White);
        c.DrawRect(Snap(4f), Snap(4f), MathF.Max(1f, 2f * u), MathF.Max(1f, u), shine);
    }
}
