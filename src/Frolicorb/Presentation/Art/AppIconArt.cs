/*
 * Paints the program's icon as one picture and enters it in the ArtBook. Paint works back to
 * front: sky, hill and border, then the two small bubbles, then the large bubble with the baby.
 * Positions and sizes are fractions of the box, so the drawing scales with it.
 */
using SkiaSharp;

namespace Frolicorb.Presentation.Art;

/// <summary>
/// The program's icon: a baby rescued inside a glossy bubble, on a rounded square of the game's sky, with two
/// smaller bubbles beside it. Painted at 512 pixels and scaled for the smaller sizes.
/// </summary>
public static class AppIconArt
{
    public const int Side = 512;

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
}
