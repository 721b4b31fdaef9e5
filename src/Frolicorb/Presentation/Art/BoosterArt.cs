using SkiaSharp;

namespace Frolicorb.Presentation.Art;

/// <summary>The booster panel's own pictures: the shooter's base with a queue cup, the aim and swap icons, the ban mark.</summary>
public static class BoosterArt
{
    public static void Register(ArtBook book)
    {
        using (book.ShownAt(0.6f)) book.Add(SpriteNames.ShooterBaseQueue, 140, 80, QueueBase);
        book.Add(SpriteNames.SuperAimIcon, 56, 56, (c, w, h) => Reticle(c, w / 2f, h / 2f, w * 0.4f));
        book.Add(SpriteNames.SuperSwapIcon, 56, 56, SwapIcon);
        book.Add(SpriteNames.BanMark, 56, 56, (c, w, h) => Ban(c, w / 2f, h / 2f, w * 0.44f));
        book.Add(SpriteNames.BoosterOn, 64, 64, OnRing);
        for (int i = 0; i < SpriteNames.LanternGauges.Length; i++)
        {
            int index = i;
            book.Add(SpriteNames.LanternGauges[i], 30, 40, (c, w, h) => Gauge(c, w, h, index));
        }
    }

    /// <summary>The ring round a booster's slot while the booster works: a glowing gold band with a sparkle at each corner.</summary>
    private static void OnRing(SKCanvas c, float w, float h)
    {
        var plate = new SKRect(w * 0.14f, h * 0.14f, w * 0.86f, h * 0.86f);
        using (var glow = Gloss.Stroke(Palette.Gold.WithAlpha(150), 7f))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f);
            c.DrawRoundRect(plate, 9f, 9f, glow);
        }
        using (var band = Gloss.Stroke(new SKColor(0xFF, 0xE0, 0x6A), 3.2f)) c.DrawRoundRect(plate, 9f, 9f, band);
        using (var rim = Gloss.Stroke(Palette.Dark(Palette.Gold, 0.35f), 1.2f)) c.DrawRoundRect(plate, 9f, 9f, rim);
        foreach ((float x, float y) in new[] { (plate.Left, plate.Top), (plate.Right, plate.Bottom) })
        {
            using SKPath star = Shapes.Star(x, y, 7f, 2.2f, 4, 0f);
            Gloss.FillPath(c, star, SKColors.White);
        }
    }

    /// <summary>The lit glass alone, edge to edge, so that a gauge filled from below shows from its first step.</summary>
    private static void Gauge(SKCanvas c, float w, float h, int index)
    {
        SKColor colour = Palette.Lanterns[index];
        LanternArt.LitGlass(c, new SKRect(1f, 1f, w - 1f, h - 1f), 4f, colour, index);
    }

    /// <summary>The nest with a small second cup at its left, where the third bubble waits.</summary>
    private static void QueueBase(SKCanvas c, float w, float h)
    {
        ScreenArt.ShooterBase(c, w, h);
        var cup = new SKRect(2f, h * 0.5f, w * 0.3f, h - 10f);
        using (var path = new SKPath())
        {
            path.AddOval(cup);
            Gloss.Shaded(c, path, Palette.Light(Palette.Wood, 0.15f), 2.5f, 0.4f);
        }
        using var hollow = Gloss.Fill(Palette.Dark(Palette.Wood, 0.45f));
        c.DrawOval(cup.MidX, cup.MidY - 2f, cup.Width * 0.34f, cup.Height * 0.24f, hollow);
    }

    private static void Reticle(SKCanvas c, float cx, float cy, float r)
    {
        using (var ring = Gloss.Stroke(Palette.Red, r * 0.16f))
        {
            c.DrawCircle(cx, cy, r, ring);
            c.DrawCircle(cx, cy, r * 0.5f, ring);
        }
        using var line = Gloss.Stroke(Palette.Ink, r * 0.1f);
        c.DrawLine(cx - r * 1.15f, cy, cx + r * 1.15f, cy, line);
        c.DrawLine(cx, cy - r * 1.15f, cx, cy + r * 1.15f, line);
        Gloss.Sphere(c, cx, cy, r * 0.18f, Palette.Red);
    }

    /// <summary>Three small bubbles in a row under a turning arrow.</summary>
    private static void SwapIcon(SKCanvas c, float w, float h)
    {
        float r = w * 0.15f;
        SKColor[] colours = { Palette.Blue, Palette.Red, Palette.Yellow };
        for (int i = 0; i < 3; i++) Gloss.Sphere(c, w * (0.2f + 0.3f * i), h * 0.66f, r, colours[i]);
        using var arrow = Gloss.Stroke(Palette.Ink, w * 0.06f);
        c.DrawArc(new SKRect(w * 0.18f, h * 0.14f, w * 0.82f, h * 0.62f), 200f, 140f, false, arrow);
        using var head = new SKPath();
        head.MoveTo(w * 0.86f, h * 0.3f);
        head.LineTo(w * 0.7f, h * 0.22f);
        head.LineTo(w * 0.82f, h * 0.44f);
        head.Close();
        Gloss.FillPath(c, head, Palette.Ink);
    }

    /// <summary>A red ring with a bar across: drawn over a hazard's picture, it says the booster clears that hazard.</summary>
    private static void Ban(SKCanvas c, float cx, float cy, float r)
    {
        using var stroke = Gloss.Stroke(Palette.Red.WithAlpha(230), r * 0.18f);
        c.DrawCircle(cx, cy, r * 0.88f, stroke);
        float d = r * 0.62f;
        c.DrawLine(cx - d, cy - d, cx + d, cy + d, stroke);
    }
}
