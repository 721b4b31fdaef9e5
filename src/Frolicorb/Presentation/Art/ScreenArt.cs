using Frolicorb.Platform.Rendering;
using Frolicorb.Presentation.Art.Scenery;
using SkiaSharp;

namespace Frolicorb.Presentation.Art;

/// <summary>The play screen's backdrop at the design size, the shooter's base and the guide-line dots.</summary>
public static class ScreenArt
{
    /// <summary>Guide dots sit 0.15 units apart; shown 10 pixels (0.11 units) wide they leave a gap between them.</summary>
    public const float DotShown = 10f / 16f;

    public static void Register(ArtBook book)
    {
        book.Add(SpriteNames.Background, 480, 800, Background);
        using (book.ShownAt(0.6f)) book.Add(SpriteNames.ShooterBase, 140, 80, ShooterBase);
        using var dots = book.ShownAt(DotShown);
        for (int i = 0; i < SpriteNames.GuideDots.Length; i++)
        {
            int index = i;
            book.Add(SpriteNames.GuideDots[i], 16, 16, (c, w, h) => Dot(c, w / 2f, h / 2f, w * 0.4f, index));
        }
    }

    /// <summary>The meadow's scenery at the design screen's size: the play screen's look where no window paints its own.</summary>
    public static void Background(SKCanvas c, float w, float h) =>
        SceneryArt.Paint(c, SceneryNames.Themes[0], SceneryFrame.Whole((int)MathF.Round(w), (int)MathF.Round(h)));

    /// <summary>A round wooden nest on a cushion of leaves, where the loaded bubble sits.</summary>
    public static void ShooterBase(SKCanvas c, float w, float h)
    {
        float cx = w / 2f;
        using (var shadow = Gloss.Fill(Palette.Ink.WithAlpha(50)))
            c.DrawOval(cx, h - 14f, w * 0.44f, 10f, shadow);
        for (int i = 0; i < 6; i++)
        {
            float x = cx + (i - 2.5f) * 20f;
            using SKPath leaf = Shapes.Leaf(x, h - 22f, 26f, i < 3 ? 200f - i * 10f : -20f + (i - 3) * 10f);
            Gloss.Shaded(c, leaf, Palette.Leaf, 2f, 0.35f);
        }
        var ring = new SKRect(cx - w * 0.4f, h * 0.3f, cx + w * 0.4f, h - 12f);
        using (var path = new SKPath())
        {
            path.AddOval(ring);
            Gloss.Shaded(c, path, Palette.Wood, 3f, 0.4f);
        }
        using (var hollow = Gloss.Fill(Palette.Dark(Palette.Wood, 0.45f)))
            c.DrawOval(cx, ring.MidY - 3f, ring.Width * 0.36f, ring.Height * 0.26f, hollow);
        using var grain = Gloss.Stroke(Palette.Light(Palette.Wood, 0.35f), 2f);
        c.DrawArc(new SKRect(ring.Left + 8f, ring.Top + 4f, ring.Right - 8f, ring.Bottom - 6f), 200f, 60f, false, grain);
    }

    /// <summary>A guide-line dot: a small glossy ball of the loaded bubble's colour, ringed in white to read on any colour.</summary>
    public static void Dot(SKCanvas c, float cx, float cy, float r, int index)
    {
        SKColor colour = Palette.Dots[index];
        using (var ring = Gloss.Fill(index == 4 ? Palette.Ink.WithAlpha(200) : SKColors.White))
            c.DrawCircle(cx, cy, r + 1.6f, ring);
        if (index == 4)
        {
            using var shader = SKShader.CreateSweepGradient(new SKPoint(cx, cy),
                new[] { Palette.Red, Palette.Yellow, Palette.Green, Palette.Blue, Palette.Pink, Palette.Red });
            using var paint = new SKPaint { Shader = shader, IsAntialias = true };
            c.DrawCircle(cx, cy, r, paint);
            Gloss.Glow(c, cx - r * 0.3f, cy - r * 0.3f, r * 0.8f, SKColors.White, 0.9f);
            return;
        }
        Gloss.Body(c, cx, cy, r, colour);
        using var glint = Gloss.Fill(SKColors.White.WithAlpha(220));
        c.DrawCircle(cx - r * 0.35f, cy - r * 0.35f, r * 0.28f, glint);
    }
}
