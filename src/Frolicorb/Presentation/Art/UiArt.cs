/*
 * Draws the flat parts of the user interface in code and registers each under a sprite name with
 * its picture size. Register hands the book painting callbacks, which receive a canvas and a size.
 * Panel and Button both build on Plate, which adds shadow, gradient body, outline and gloss inside
 * the rectangle it is given; its shadow and outline spill past that rectangle, so callers keep a
 * margin within their picture.
 */
using SkiaSharp;

namespace Frolicorb.Presentation.Art;

/// <summary>Panels, buttons and the coin, and the rounded plate every piece of the user interface sits on.</summary>
public static class UiArt
{
    public static readonly SKColor ButtonGreen = new(0x4C, 0xC2, 0x5A), ButtonBlue = new(0x3A, 0x9A, 0xF0), ButtonRed = new(0xF0, 0x5A, 0x5A);
    // a switched-off control: a cool grey, darker than the panel so that it still reads as a button
    public static readonly SKColor ButtonGray = new(0x8A, 0x86, 0x9C);

    public static void Register(ArtBook book)
    {
        // The width comes from the constant declared beside PanelFrameInset, so the picture and
        // the inset measured in it stay in step.
        book.Add(SpriteNames.Panel, (int)PanelPictureWidth, 440, (c, w, h) => Panel(c, w, h));
        book.Add(SpriteNames.ButtonGreen, 200, 72, (c, w, h) => Button(c, w, h, ButtonGreen));
        book.Add(SpriteNames.ButtonBlue, 200, 72, (c, w, h) => Button(c, w, h, ButtonBlue));
        book.Add(SpriteNames.ButtonRed, 200, 72, (c, w, h) => Button(c, w, h, ButtonRed));
        book.Add(SpriteNames.ButtonGray, 200, 72, (c, w, h) => Button(c, w, h, ButtonGray));
        book.Add(SpriteNames.Coin, 48, 48, (c, w, h) => Coin(c, w / 2f, h / 2f, w * 0.44f));
        book.Add(SpriteNames.BabySad, 96, 96, SadBaby);
        // The body leaves 4 pixels at the top and sides but 7 below, because Plate drops its
        // shadow 3 pixels lower.
        book.Add(SpriteNames.NoticePlate, 320, 64, (c, w, h) => Plate(c, new SKRect(4f, 4f, w - 4f, h - 7f), Palette.Mix(Palette.Plum, Palette.Ink, 0.3f), 18f, 2.5f));
        book.Add(SpriteNames.White, 8, 8, (c, w, h) =>
        {
            // No smoothing is asked for and the rectangle fills the picture, so its edges stay
            // solid white.
            using var paint = new SKPaint { Color = SKColors.White };
            c.DrawRect(0, 0, w, h, paint);
        });
    }

    /// <summary>A baby left behind: the baby's head with sad eyes, a frown and a tear.</summary>
    private static void SadBaby(SKCanvas c, float w, float h)
    {
        // At 96 pixels the head has radius 38.4 around (48, 52). The tear is placed in fractions
        // of that radius, right of and below the centre, and painted after the head so that it
        // lies on the cheek.
        float cx = w / 2f, cy = h / 2f + 4f, r = w * 0.4f;
        CharacterArt.BabyHead(c, cx, cy, r, CharacterArt.Eyes.Sad, CharacterArt.Mouth.Sad);
        using SKPath tear = Shapes.Drop(cx + r * 0.42f, cy + r * 0.28f, r * 0.12f);
        Gloss.FillPath(c, tear, Palette.Light(Palette.Water, 0.25f));
    }

    /// <summary>A rounded plate: a drop shadow, a body lit from above, a plum outline and a glossy top band.</summary>
    public static void Plate(SKCanvas c, SKRect r, SKColor colour, float corner, float outline = 3f)
    {
        using (var shadow = new SKPaint { Color = Palette.Ink.WithAlpha(60), IsAntialias = true })
            c.DrawRoundRect(new SKRect(r.Left + 1f, r.Top + 3f, r.Right + 1f, r.Bottom + 3f), corner, corner, shadow);
        using (var path = new SKPath())
        {
            path.AddRoundRect(r, corner, corner);
            // Both points share one x, so the shading runs straight down: lighter at the top, the
            // plain colour at half height, darker at the bottom.
            using var shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, r.Top), new SKPoint(r.Left, r.Bottom),
                new[] { Palette.Light(colour, 0.35f), colour, Palette.Dark(colour, 0.2f) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader, IsAntialias = true };
            c.DrawPath(path, paint);
            // A stroke is centred on its path, so half the outline lies outside the rectangle: 1.5
            // pixels at the default width of 3.
            using var line = Gloss.Stroke(Palette.Dark(colour, 0.65f), outline);
            c.DrawPath(path, line);
        }
        // The gloss clears the outline by 2 pixels and draws in further at the sides to follow the
        // rounding. With outline 4 and corner 30 it starts 6 pixels from the top and 15 from each
        // side; its lower edge is at 42 percent of the plate's full height.
        float inset = outline + 2f;
        var band = new SKRect(r.Left + inset + corner * 0.3f, r.Top + inset, r.Right - inset - corner * 0.3f, r.Top + r.Height * 0.42f);
        using var gloss = new SKPaint { Color = SKColors.White.WithAlpha(70), IsAntialias = true };
        c.DrawRoundRect(band, corner * 0.7f, corner * 0.7f, gloss);
    }

    /// <summary>A sunken well inside a plate, for a value or a gauge.</summary>
    public static void Well(SKCanvas c, SKRect r, float corner)
    {
        // The fill is translucent, so the plate beneath shows through darkened; draw the plate
        // first.
        using var paint = new SKPaint { Color = Palette.Ink.WithAlpha(70), IsAntialias = true };
        c.DrawRoundRect(r, corner, corner, paint);
        // The pale edge sits a pixel lower than the fill, which catches light along the bottom rim
        // and makes the well look sunken.
        using var edge = Gloss.Stroke(SKColors.White.WithAlpha(120), 1.5f);
        c.DrawRoundRect(new SKRect(r.Left, r.Top + 1f, r.Right, r.Bottom + 1f), corner, corner, edge);
    }

    /// <summary>How far the panel's inner frame line stands in from the sides of its 360-pixel-wide picture.</summary>
    public const float PanelFrameInset = 20f, PanelPictureWidth = 360f;

    public static void Panel(SKCanvas c, float w, float h)
    {
        var r = new SKRect(6f, 6f, w - 6f, h - 10f);
        Plate(c, r, Palette.Cream, 30f, 4f);
        using var inner = Gloss.Stroke(Palette.Mix(Palette.Cream, Palette.Wood, 0.35f), 3f);
        float frame = PanelFrameInset - 6f;
        c.DrawRoundRect(new SKRect(r.Left + frame, r.Top + frame, r.Right - frame, r.Bottom - frame), 20f, 20f, inner);
        using var dot = Gloss.Fill(Palette.Mix(Palette.Cream, Palette.Wood, 0.35f));
        foreach (var (x, y) in new[] { (r.Left + 26f, r.Top + 26f), (r.Right - 26f, r.Top + 26f), (r.Left + 26f, r.Bottom - 26f), (r.Right - 26f, r.Bottom - 26f) })
            c.DrawCircle(x, y, 4f, dot);
    }

    public static void Button(SKCanvas c, float w, float h, SKColor colour)
    {
        // The plate is h - 12 high, so half of that rounds the ends fully: a 72-pixel button has a
        // 60-pixel plate and a corner of 30.
        float corner = (h - 12f) / 2f;
        var r = new SKRect(4f, 4f, w - 4f, h - 8f);
        // The lip goes down first, 4 pixels lower, so that the plate hides all but a dark strip
        // below, which gives the button its thickness.
        using (var lip = new SKPaint { Color = Palette.Dark(colour, 0.45f), IsAntialias = true })
            c.DrawRoundRect(new SKRect(r.Left, r.Top + 4f, r.Right, r.Bottom + 4f), corner, corner, lip);
        Plate(c, r, colour, corner, 3f);
    }

    public static void Coin(SKCanvas c, float cx, float cy, float r)
    {
        // Sizes are fractions of the radius, so the coin scales as a whole; the shine comes last
        // to lie over rim and star.
        Gloss.Sphere(c, cx, cy, r, Palette.Gold);
        using (var rim = Gloss.Stroke(Palette.Dark(Palette.Gold, 0.3f), r * 0.1f))
            c.DrawCircle(cx, cy, r * 0.72f, rim);
        using SKPath star = Shapes.SoftStar(cx, cy + r * 0.04f, r * 0.45f);
        Gloss.FillPath(c, star, Palette.Light(Palette.Gold, 0.55f));
        Gloss.Shine(c, cx, cy, r);
    }
}
