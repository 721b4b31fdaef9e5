using Frolicorb.Platform.Rendering;
using Frolicorb.Presentation.Art.Scenery;
using SkiaSharp;

namespace Frolicorb.Presentation.Art;

/// <summary>The play screen's backdrop at the design size, the shooter's base and the guide-line dots.</summary>
public static class ScreenArt
{
    /// <summary>
    /// Guide dots show every 0.3 units (28 design pixels); painted in a 24-pixel box and declared 20 pixels wide (the
    /// dot template shows them at 0.8), a dot with its rings is 16 pixels across and leaves a clear gap to the next.
    /// </summary>
    public const float DotShown = 20f / 24f;
    private const int DotBox = 24;

    public static void Register(ArtBook book)
    {
        book.Add(SpriteNames.Background, 480, 800, Background);
        using (book.ShownAt(0.6f)) book.Add(SpriteNames.ShooterBase, 140, 80, ShooterBase);
        using var dots = book.ShownAt(DotShown);
        for (int i = 0; i < SpriteNames.GuideDots.Length; i++)
        {
            int index = i;
            book.Add(SpriteNames.GuideDots[i], DotBox, DotBox, (c, w, h) => Dot(c, w / 2f, h / 2f, w * 0.3f, index, aimed: false));
            book.Add(SpriteNames.GuideDotsAimed[i], DotBox, DotBox, (c, w, h) => Dot(c, w / 2f, h / 2f, w * 0.3f, index, aimed: true));
        }
        using var sparks = book.ShownAt(10f / 16f);
        for (int i = 0; i < SpriteNames.Sparks.Length; i++)
        {
            SKColor colour = Palette.Dots[i];
            book.Add(SpriteNames.Sparks[i], 16, 16, (c, w, h) => Spark(c, w / 2f, h / 2f, w * 0.4f, colour));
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
            // Offsets run from -50 to 50 around the centre. The left three leaves point left (200,
            // 190, 180 degrees) and the right three point right (-20, -10, 0).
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
        // Skia measures angles clockwise from the right, so 200 to 260 degrees is the upper left
        // of the rim.
        c.DrawArc(new SKRect(ring.Left + 8f, ring.Top + 4f, ring.Right - 8f, ring.Bottom - 6f), 200f, 60f, false, grain);
    }

    /// <summary>A spark of a lantern's burst: a small glossy ball ringed in white.</summary>
    public static void Spark(SKCanvas c, float cx, float cy, float r, SKColor colour)
    {
        using (var ring = Gloss.Fill(SKColors.White)) c.DrawCircle(cx, cy, r + 1.6f, ring);
        Gloss.Body(c, cx, cy, r, colour);
        using var glint = Gloss.Fill(SKColors.White.WithAlpha(220));
        c.DrawCircle(cx - r * 0.35f, cy - r * 0.35f, r * 0.28f, glint);
    }

    /// <summary>
    /// A guide-line dot: a small glossy ball of the loaded bubble's colour in a white ring, itself in a soft plum halo,
    /// so that it reads on the palest sky and on the night alike. With super aim the halo is a glowing gold ring.
    /// </summary>
    public static void Dot(SKCanvas c, float cx, float cy, float r, int index, bool aimed)
    {
        if (aimed)
        {
            Gloss.Glow(c, cx, cy, r * 1.7f, Palette.Gold, 1f);
            using var gold = Gloss.Fill(new SKColor(0xF2, 0xA8, 0x12));
            c.DrawCircle(cx, cy, r + 3.4f, gold);
        }
        else
        {
            using var halo = Gloss.Fill(Palette.Ink.WithAlpha(120));
            c.DrawCircle(cx, cy, r + 3.4f, halo);
        }
        using (var ring = Gloss.Fill(SKColors.White))
            c.DrawCircle(cx, cy, r + 1.8f, ring);
        if (index == 4)
        {
            using var shader = SKShader.CreateSweepGradient(new SKPoint(cx, cy),
                new[] { Palette.Red, Palette.Yellow, Palette.Green, Palette.Blue, Palette.Pink, Palette.Red });
            using var paint = new SKPaint { Shader = shader, IsAntialias = true };
            c.DrawCircle(cx, cy, r, paint);
            Gloss.Glow(c, cx - r * 0.3f, cy - r * 0.3f, r * 0.8f, SKColors.White, 0.9f);
            return;
        }
        Gloss.Body(c, cx, cy, r, Palette.Dots[index]);
        using var glint = Gloss.Fill(SKColors.White.WithAlpha(220));
        c.DrawCircle(cx - r * 0.35f, cy - r * 0.35f, r * 0.28f, glint);
    }
}
