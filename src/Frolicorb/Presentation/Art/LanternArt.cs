using SkiaSharp;

namespace Frolicorb.Presentation.Art;

/// <summary>The four lanterns: a brass frame around a glass; the glow inside is a separate picture the game fills from below.</summary>
public static class LanternArt
{
    public const int Width = 48, Height = 72;

    public static void Register(ArtBook book)
    {
        for (int i = 0; i < SpriteNames.Lanterns.Length; i++)
        {
            SKColor colour = Palette.Lanterns[i];
            int index = i;
            book.Add(SpriteNames.Lanterns[i], Width, Height, (c, w, h) =>
            {
                Lantern(c, w / 2f, h / 2f, w, h, Palette.Mix(colour, SKColors.White, 0.55f), 0.55f);
                Gem(c, w / 2f, h / 2f - h * 0.29f, w * 0.1f, colour);
            });
            book.Add(SpriteNames.LanternFills[i], Width, Height, (c, w, h) => Fill(c, w, h, colour, index));
        }
    }

    /// <summary>The glass area of a lantern of the given size, where the fill shows.</summary>
    public static SKRect Glass(float cx, float cy, float w, float h) =>
        new(cx - w * 0.3f, cy - h * 0.22f, cx + w * 0.3f, cy + h * 0.32f);

    public static void Lantern(SKCanvas c, float cx, float cy, float w, float h, SKColor glass, float glassAlpha)
    {
        SKRect g = Glass(cx, cy, w, h);
        SKColor frame = Palette.Brass;
        using (var handle = Gloss.Stroke(Palette.Dark(frame, 0.45f), w * 0.08f))
            c.DrawArc(new SKRect(cx - w * 0.18f, cy - h * 0.48f, cx + w * 0.18f, cy - h * 0.26f), 180f, 180f, false, handle);
        using (var pane = new SKPaint { Color = glass.WithAlpha(Fx.Alpha(glassAlpha)), IsAntialias = true })
            c.DrawRoundRect(g, w * 0.12f, w * 0.12f, pane);
        using (var line = Gloss.Stroke(Palette.Dark(frame, 0.5f), 2.5f))
            c.DrawRoundRect(g, w * 0.12f, w * 0.12f, line);
        using (var bar = Gloss.Stroke(Palette.Dark(frame, 0.3f), 2f))
            c.DrawLine(cx, g.Top, cx, g.Bottom, bar);
        using (var top = new SKPath())
        {
            top.AddRoundRect(new SKRect(cx - w * 0.4f, cy - h * 0.33f, cx + w * 0.4f, g.Top + 2f), 4f, 4f);
            Gloss.Shaded(c, top, frame, 2.5f, 0.5f);
        }
        using (var bottom = new SKPath())
        {
            bottom.AddRoundRect(new SKRect(cx - w * 0.42f, g.Bottom - 2f, cx + w * 0.42f, cy + h * 0.44f), 5f, 5f);
            Gloss.Shaded(c, bottom, frame, 2.5f, 0.5f);
        }
        using var glint = new SKPaint { Color = SKColors.White.WithAlpha(150), IsAntialias = true };
        c.DrawRoundRect(new SKRect(g.Left + 3f, g.Top + 4f, g.Left + 7f, g.Bottom - 8f), 2f, 2f, glint);
    }

    /// <summary>A gem of the lantern's colour on its cap, so that an empty lantern still shows which it is.</summary>
    private static void Gem(SKCanvas c, float cx, float cy, float r, SKColor colour) => Gloss.Sphere(c, cx, cy, r, colour);

    /// <summary>The lit glass of a lantern, with its element's glyph: shown from the bottom up as the lantern fills.</summary>
    private static void Fill(SKCanvas c, float w, float h, SKColor colour, int index)
    {
        SKRect g = Glass(w / 2f, h / 2f, w, h);
        g.Inflate(-2f, -2f);
        LitGlass(c, g, w * 0.1f, colour, index);
    }

    /// <summary>Glass lit in the lantern's colour from the top down, with its element's glyph in white.</summary>
    internal static void LitGlass(SKCanvas c, SKRect g, float corner, SKColor colour, int index)
    {
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, g.Top), new SKPoint(0, g.Bottom),
                   new[] { Palette.Light(colour, 0.55f), colour, Palette.Dark(colour, 0.15f) }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { Shader = shader, IsAntialias = true })
            c.DrawRoundRect(g, corner, corner, paint);
        float cx = g.MidX, cy = g.MidY, r = g.Width * 0.3f;
        using SKPath glyph = index switch
        {
            0 => Shapes.Drop(cx, cy + r * 0.1f, r * 0.8f),
            1 => Shapes.Flame(cx, cy + r * 0.2f, r * 0.8f),
            2 => Shapes.Star(cx, cy, r, r * 0.55f, 8),
            _ => Shapes.Leaf(cx - r * 0.7f, cy + r * 0.7f, r * 2f, -45f),
        };
        Gloss.FillPath(c, glyph, SKColors.White.WithAlpha(220));
    }
}
