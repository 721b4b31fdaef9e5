/*
 * Paints the play screen's pieces as layered vector pictures. Register gives the ArtBook a name, a
 * size and a drawing callback for each piece, and the callback works out its shapes from the width
 * and height it is handed. Painters lay things down from back to front, shadow or lip first, then
 * the body, then shine and details, so the order of the draw calls is what makes the depth. Many
 * insets are fixed distances that suit the registered sizes, and some pictures share measurements
 * so that they fit over or beside one another.
 */
using SkiaSharp;

namespace Frolicorb.Presentation.Art;

/// <summary>The play screen's heads-up pieces: star bar, stars, plates, pause button and the popup banner.</summary>
public static class HudArt
{
    /// <summary>
    /// Base of the evening sky: the band and the side plate shade down to this blue lightened by
    /// 0.35, and the ceiling is filled flat with the same tint, so the three match. The star bar's
    /// frame and the value plate use it unlightened.
    /// </summary>
    public static readonly SKColor PlateBlue = new(0x6C, 0x7E, 0xE0);

    /// <summary>
    /// Sizes here and fractions in the painters belong together. HudBand divides by 106 and
    /// HudCeiling by 26, the heights given below, so a new height needs its fraction changed too if
    /// the shadow is to keep its 6 units.
    /// </summary>
    public static void Register(ArtBook book)
    {
        book.Add(SpriteNames.HudBand, 480, 106, HudBand);
        book.Add(SpriteNames.HudCeiling, 480, 26, HudCeiling);
        book.Add(SpriteNames.HudSidePlate, 184, 248, HudSidePlate);
        book.Add(SpriteNames.StarBarFrame, 300, 30, StarBarFrame);
        book.Add(SpriteNames.StarBarFill, 300, 30, StarBarFill);
        book.Add(SpriteNames.StarBarMark, 12, 34, StarBarMark);
        // Lit and dark stars share centre and radius, (22, 23) and about 20.2 in a box of 44, so
        // swapping one picture for the other doesn't shift the star.
        book.Add(SpriteNames.StarLit, 44, 44, (c, w, h) => Star(c, w / 2f, h / 2f + 1f, w * 0.46f, true));
        book.Add(SpriteNames.StarDark, 44, 44, (c, w, h) => Star(c, w / 2f, h / 2f + 1f, w * 0.46f, false));
        book.Add(SpriteNames.ScorePlate, 170, 56, (c, w, h) => ValuePlate(c, w, h));
        book.Add(SpriteNames.MovesPlate, 100, 100, MovesPlate);
        book.Add(SpriteNames.BabyCounterPlate, 150, 56, BabyCounterPlate);
        book.Add(SpriteNames.PauseButton, 64, 64, PauseButton);
        book.Add(SpriteNames.HintButton, 64, 64, HintButton);
        book.Add(SpriteNames.Banner, 420, 130, Banner);
        book.Add(SpriteNames.BannerWin, 440, 180, BannerWin);
        book.Add(SpriteNames.BannerLose, 440, 180, BannerLose);
    }

    /// <summary>
    /// The band across the top of the play screen: an opaque plate of evening sky with a lit top edge and a brass
    /// rim along its foot, then a soft shadow over the sky below (the last sixth of the picture).
    /// </summary>
    private static void HudBand(SKCanvas c, float w, float h)
    {
        // At the registered height of 106 the plate ends at 100, which leaves 6 units for the
        // shadow.
        float foot = h * 100f / 106f;
        SKColor top = Palette.Mix(Palette.Night, PlateBlue, 0.55f), bottom = Palette.Light(PlateBlue, 0.35f);
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, foot), new[] { top, bottom }, null, SKShaderTileMode.Clamp))
        using (var plate = new SKPaint { Shader = shader, IsAntialias = true })
            c.DrawRect(new SKRect(0f, 0f, w, foot), plate);
        using (var shine = Gloss.Fill(SKColors.White.WithAlpha(40)))
            c.DrawRect(new SKRect(0f, 0f, w, foot * 0.34f), shine);
        // Dots sit at x = 12, 36, 60 and so on, and the parity of x / 24 drops every second one by
        // 10, giving a zigzag. Over a width of 480 that makes 20 dots, an even number, so the
        // zigzag would carry on unbroken if the picture were repeated sideways.
        using (var dots = Gloss.Fill(SKColors.White.WithAlpha(26)))
            for (float x = 12f; x < w; x += 24f)
                c.DrawCircle(x, foot * 0.52f + ((int)(x / 24f) % 2) * 10f, 2.2f, dots);
        // Comes last because the rim is painted over the plate's bottom 4 units, not below them.
        BrassRimAndShadow(c, w, h, foot);
    }

    /// <summary>The band's foot alone, for the landscape column's ceiling: its evening sky, the brass rim, the shadow below.</summary>
    private static void HudCeiling(SKCanvas c, float w, float h)
    {
        // 20 of 26 units, so the shadow strip is 6 units deep, the same as under HudBand.
        float foot = h * 20f / 26f;
        // A flat fill is enough here: it is the colour HudBand's gradient reaches at its foot, so
        // both meet the rim in the same shade.
        using (var plate = Gloss.Fill(Palette.Light(PlateBlue, 0.35f)))
            c.DrawRect(new SKRect(0f, 0f, w, foot), plate);
        BrassRimAndShadow(c, w, h, foot);
    }

    /// <summary>The band's brass rim ending its plate at <paramref name="foot"/>, and the soft shadow it casts below.</summary>
    private static void BrassRimAndShadow(SKCanvas c, float w, float h, float foot)
    {
        // SKRect takes left, top, right, bottom, so this covers the rows from foot - 4 to foot.
        // The caller must already have painted the plate, and foot must be less than h for the
        // shadow to have any room.
        using (var rim = Gloss.Fill(Palette.Brass))
            c.DrawRect(new SKRect(0f, foot - 4f, w, foot), rim);
        using (var rimLight = Gloss.Fill(Palette.Light(Palette.Brass, 0.5f)))
            c.DrawRect(new SKRect(0f, foot - 4f, w, foot - 3f), rimLight);
        // Both stops are the same ink and differ only in alpha, so the shadow thins out without
        // changing hue and is fully clear at the picture's lower edge.
        using var fade = SKShader.CreateLinearGradient(new SKPoint(0, foot), new SKPoint(0, h),
            new[] { Palette.Ink.WithAlpha(70), Palette.Ink.WithAlpha(0) }, null, SKShaderTileMode.Clamp);
        using var shadow = new SKPaint { Shader = fade };
        c.DrawRect(new SKRect(0f, foot, w, h), shadow);
    }

    /// <summary>The side panel's plate: the band's evening sky on a rounded plate with a brass rim, standing off the scenery.</summary>
    private static void HudSidePlate(SKCanvas c, float w, float h)
    {
        // The uneven margins leave room for what spills over the plate. At 184 by 248 the plate
        // ends at y = 241, its shadow at 245 and the outer half of the rim at 243, all within the
        // picture.
        var r = new SKRect(4f, 3f, w - 4f, h - 7f);
        const float corner = 22f;
        using (var shadow = new SKPaint { Color = Palette.Ink.WithAlpha(70), IsAntialias = true })
            c.DrawRoundRect(new SKRect(r.Left + 1f, r.Top + 4f, r.Right + 1f, r.Bottom + 4f), corner, corner, shadow);
        // The same two colours as HudBand's gradient; change them together or the panel and the
        // band stop matching.
        SKColor top = Palette.Mix(Palette.Night, PlateBlue, 0.55f), bottom = Palette.Light(PlateBlue, 0.35f);
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), new[] { top, bottom }, null, SKShaderTileMode.Clamp))
        using (var plate = new SKPaint { Shader = shader, IsAntialias = true })
            c.DrawRoundRect(r, corner, corner, plate);
        // Rows start at y = 17, 41, 65 and so on, and each odd row moves 12 to the right, half a
        // step, for a staggered grid. No clip is needed at the round corners: the first dot, at
        // (18, 17), is about 11 from the corner's centre at (26, 25), well inside its radius of
        // 22.
        using (var dots = Gloss.Fill(SKColors.White.WithAlpha(22)))
            for (float y = r.Top + 14f; y < r.Bottom - 8f; y += 24f)
                for (float x = r.Left + 14f + ((int)(y / 24f) % 2) * 12f; x < r.Right - 8f; x += 24f)
                    c.DrawCircle(x, y, 2.2f, dots);
        using (var rim = Gloss.Stroke(Palette.Brass, 4f))
            c.DrawRoundRect(r, corner, corner, rim);
        // The corner radius shrinks by the same 1.5 as the rectangle, which keeps the highlight
        // parallel to the rim around the corners.
        using (var rimLight = Gloss.Stroke(Palette.Light(Palette.Brass, 0.5f), 1f))
            c.DrawRoundRect(new SKRect(r.Left + 1.5f, r.Top + 1.5f, r.Right - 1.5f, r.Bottom - 1.5f), corner - 1.5f, corner - 1.5f, rimLight);
    }

    /// <summary>
    /// At 300 by 30 the plate is 24 high and the well, inset by 5, runs from (7, 7) to (293, 21).
    /// Each corner radius is half its own height, so the ends are half circles.
    /// </summary>
    private static void StarBarFrame(SKCanvas c, float w, float h)
    {
        var r = new SKRect(2f, 2f, w - 2f, h - 4f);
        UiArt.Plate(c, r, PlateBlue, r.Height / 2f, 2.5f);
        UiArt.Well(c, new SKRect(r.Left + 5f, r.Top + 5f, r.Right - 5f, r.Bottom - 5f), (r.Height - 10f) / 2f);
    }

    /// <summary>The gauge inside the frame; the game shows a fraction of it from the left.</summary>
    private static void StarBarFill(SKCanvas c, float w, float h)
    {
        // Must equal the well in StarBarFrame: 7 to 293 across and 7 to 21 down at the registered
        // size. If one inset changes alone, the gauge overlaps the frame or leaves a gap.
        var r = new SKRect(7f, 7f, w - 7f, h - 9f);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom),
            new[] { new SKColor(0xFF, 0xF0, 0x90), Palette.Gold, new SKColor(0xF0, 0x9A, 0x1E) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawRoundRect(r, r.Height / 2f, r.Height / 2f, paint);
        using var shine = new SKPaint { Color = SKColors.White.WithAlpha(150), IsAntialias = true };
        c.DrawRoundRect(new SKRect(r.Left + 4f, r.Top + 2f, r.Right - 4f, r.Top + r.Height * 0.38f), 3f, 3f, shine);
    }

    /// <summary>
    /// At 12 by 34 the mark is 4 taller than the bar's picture. Its body is 6 wide with a corner
    /// radius of 3, which rounds both ends fully.
    /// </summary>
    private static void StarBarMark(SKCanvas c, float w, float h)
    {
        using var path = new SKPath();
        path.AddRoundRect(new SKRect(3f, 2f, w - 3f, h - 2f), 3f, 3f);
        Gloss.Shaded(c, path, Palette.Cream, 2f, 0.5f);
    }

    /// <summary>
    /// Takes a centre and radius instead of a box, so BannerWin can place stars of several sizes
    /// with it. The lit star's glow goes down first because it is wider than the star and would
    /// otherwise veil it.
    /// </summary>
    public static void Star(SKCanvas c, float cx, float cy, float r, bool lit)
    {
        using SKPath star = Shapes.SoftStar(cx, cy, r);
        if (lit)
        {
            Gloss.Glow(c, cx, cy, r * 1.1f, Palette.Gold, 0.5f);
            Gloss.Shaded(c, star, Palette.Gold, 2.5f, 0.55f);
            using SKPath shine = Shapes.SoftStar(cx - r * 0.08f, cy - r * 0.1f, r * 0.45f);
            Gloss.FillPath(c, shine, SKColors.White.WithAlpha(110));
            return;
        }
        // The unlit star gets a smaller, darker star set slightly low in place of a highlight, so
        // it looks hollowed out.
        Gloss.Shaded(c, star, new SKColor(0x8A, 0x84, 0xA6), 2.5f, 0.2f);
        using SKPath hollow = Shapes.SoftStar(cx, cy + r * 0.06f, r * 0.55f);
        Gloss.FillPath(c, hollow, Palette.Ink.WithAlpha(60));
    }

    /// <summary>A plate with a sunken well where the game prints a value.</summary>
    private static void ValuePlate(SKCanvas c, float w, float h)
    {
        // At 170 by 56 the plate spans (3, 3) to (167, 50) and the well (11, 12) to (159, 42),
        // which leaves 148 by 30 for the value.
        var r = new SKRect(3f, 3f, w - 3f, h - 6f);
        UiArt.Plate(c, r, PlateBlue, 16f);
        UiArt.Well(c, new SKRect(r.Left + 8f, r.Top + 9f, r.Right - 8f, r.Bottom - 8f), 10f);
    }

    /// <summary>A round badge for the moves left, a ring of dots around its well.</summary>
    private static void MovesPlate(SKCanvas c, float w, float h)
    {
        // In a box of 100 the badge has its centre at (50, 49) and radius 45. The shadow, 3 lower,
        // ends at y = 97, so it isn't cut off.
        float cx = w / 2f, cy = h / 2f - 1f, r = w * 0.45f;
        using (var shadow = Gloss.Fill(Palette.Ink.WithAlpha(60)))
            c.DrawCircle(cx + 1f, cy + 3f, r, shadow);
        Gloss.Sphere(c, cx, cy, r, new SKColor(0xFF, 0x9E, 0x4A));
        using (var well = Gloss.Fill(Palette.Ink.WithAlpha(70)))
            c.DrawCircle(cx, cy + 2f, r * 0.68f, well);
        using var dot = Gloss.Fill(SKColors.White.WithAlpha(200));
        // Twelve steps of 30 degrees close the circle, so the count and the divisor must change
        // together. The ring's 0.84 lies halfway between the well's 0.68 and the badge's edge at
        // 1.
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6f;
            c.DrawCircle(cx + MathF.Cos(a) * r * 0.84f, cy + MathF.Sin(a) * r * 0.84f, 2f, dot);
        }
    }

    private static void BabyCounterPlate(SKCanvas c, float w, float h)
    {
        var r = new SKRect(3f, 3f, w - 3f, h - 6f);
        UiArt.Plate(c, r, new SKColor(0xF2, 0x8C, 0xB4), 16f);
        // The well starts at x = 53 to leave space for the head, which has its centre at x = 29
        // and a radius of 17 and so reaches 46.
        UiArt.Well(c, new SKRect(r.Left + 50f, r.Top + 9f, r.Right - 8f, r.Bottom - 8f), 10f);
        CharacterArt.BabyHead(c, r.Left + 26f, r.MidY + 3f, 17f, CharacterArt.Eyes.Open, CharacterArt.Mouth.Smile);
    }

    private static void PauseButton(SKCanvas c, float w, float h)
    {
        float cx = w / 2f, cy = h / 2f - 1f, r = w * 0.44f;
        // The lip is a disc of the same radius set 3 lower; the sphere then hides all but a
        // crescent at the bottom, which gives the button its thickness.
        using (var lip = Gloss.Fill(Palette.Dark(UiArt.ButtonBlue, 0.45f)))
            c.DrawCircle(cx, cy + 3f, r, lip);
        Gloss.Sphere(c, cx, cy, r, UiArt.ButtonBlue);
        using var bar = new SKPaint { Color = SKColors.White, IsAntialias = true };
        c.DrawRoundRect(new SKRect(cx - r * 0.36f, cy - r * 0.4f, cx - r * 0.1f, cy + r * 0.4f), 3f, 3f, bar);
        c.DrawRoundRect(new SKRect(cx + r * 0.1f, cy - r * 0.4f, cx + r * 0.36f, cy + r * 0.4f), 3f, 3f, bar);
    }

    /// <summary>A round yellow button with a lit bulb: the hint.</summary>
    private static void HintButton(SKCanvas c, float w, float h)
    {
        // The same centre and radius as PauseButton, so the two buttons match in size and position
        // within their pictures.
        float cx = w / 2f, cy = h / 2f - 1f, r = w * 0.44f;
        using (var lip = Gloss.Fill(Palette.Dark(Palette.Gold, 0.45f)))
            c.DrawCircle(cx, cy + 3f, r, lip);
        Gloss.Sphere(c, cx, cy, r, Palette.Gold);
        using var white = new SKPaint { Color = SKColors.White, IsAntialias = true };
        // The bulb reaches 0.18 r below the centre and the base starts at 0.12 r, so the two white
        // shapes overlap and read as one.
        c.DrawCircle(cx, cy - r * 0.16f, r * 0.34f, white);
        c.DrawRoundRect(new SKRect(cx - r * 0.17f, cy + r * 0.12f, cx + r * 0.17f, cy + r * 0.42f), 3f, 3f, white);
        using var thread = Gloss.Stroke(Palette.Dark(Palette.Gold, 0.4f), 2f);
        c.DrawLine(cx - r * 0.15f, cy + r * 0.26f, cx + r * 0.15f, cy + r * 0.26f, thread);
    }

    /// <summary>The message banner: a ribbon with folded tails, plain enough to carry any text.</summary>
    private static void Banner(SKCanvas c, float w, float h)
    {
        SKColor ribbon = new(0xF0, 0x6A, 0x8C);
        // One tail shape serves both ends, mirrored by the sign of side. At a width of 420 the
        // left tail runs from x = 6 to 68 with its notch at 26, the right from 414 to 352 with its
        // notch at 394.
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side < 0 ? 6f : w - 6f;
            using var tail = new SKPath();
            tail.MoveTo(x, h * 0.32f);
            tail.LineTo(x - side * 62f, h * 0.32f);
            tail.LineTo(x - side * 62f, h * 0.86f);
            tail.LineTo(x, h * 0.86f);
            tail.LineTo(x - side * 20f, h * 0.59f);
            tail.Close();
            Gloss.Shaded(c, tail, Palette.Dark(ribbon, 0.2f), 3f, 0.2f);
        }
        // Painted after the tails and starting at x = 44, it covers their inner 24 units, so they
        // seem to pass behind the ribbon.
        var band = new SKRect(44f, h * 0.14f, w - 44f, h * 0.78f);
        UiArt.Plate(c, band, ribbon, 18f, 3.5f);
    }

    /// <summary>The win decoration over the banner: three stars, sparkles and confetti.</summary>
    private static void BannerWin(SKCanvas c, float w, float h)
    {
        float cx = w / 2f;
        Star(c, cx - 64f, 50f, 28f, true);
        Star(c, cx + 64f, 50f, 28f, true);
        // The middle star comes last so that its glow falls over its neighbours. Its offset of 64
        // from each is the sum of their radii, 28 and 36.
        Star(c, cx, 38f, 36f, true);
        SKColor[] confetti = { Palette.Red, Palette.Yellow, Palette.Green, Palette.Blue, Palette.Pink };
        for (int i = 0; i < 16; i++)
        {
            // The multiples wrap around inside a margin of 20, which scatters the pieces without a
            // random source, so each drawing is identical. At 440 by 180, piece 5 lands at x = 20
            // + 485 % 400 = 105, y = 20 + 265 % 140 = 145.
            float x = 20f + (i * 97f) % (w - 40f), y = 20f + (i * 53f) % (h - 40f);
            // Keeps confetti off the stars: piece 1, at (117, 73), is dropped. The skip comes
            // before Save, so Save and Restore stay paired.
            if (MathF.Abs(x - cx) < 110f && y < 90f) continue;
            c.Save();
            // Moving before turning makes each piece, drawn around (0, 0), spin about its own
            // middle; the other order would swing it around the picture's corner.
            c.Translate(x, y);
            c.RotateDegrees(i * 37f);
            using var paint = Gloss.Fill(confetti[i % confetti.Length]);
            c.DrawRoundRect(new SKRect(-5f, -3f, 5f, 3f), 1.5f, 1.5f, paint);
            c.Restore();
        }
        using SKPath twinkle = Shapes.Star(w - 40f, h - 40f, 12f, 3f, 4);
        Gloss.FillPath(c, twinkle, SKColors.White);
    }

    /// <summary>The lose decoration: a small grey cloud with falling drops, gently sad.</summary>
    private static void BannerLose(SKCanvas c, float w, float h)
    {
        float cx = w / 2f;
        using (SKPath cloud = Shapes.Cloud(cx, 44f, 70f, 28f))
        {
            Gloss.Shaded(c, cloud, new SKColor(0xA6, 0xAE, 0xC4), 3f, 0.4f);
        }
        CharacterArt.DrawEyes(c, cx, 46f, 22f, CharacterArt.Eyes.Closed);
        // Skia measures angles clockwise from the right, so 200 to 340 degrees is the top of the
        // oval: a mouth turned down.
        using (var mouth = Gloss.Stroke(Palette.Ink, 2.5f))
            c.DrawArc(new SKRect(cx - 8f, 56f, cx + 8f, 66f), 200f, 140f, false, mouth);
        for (int i = 0; i < 5; i++)
        {
            using SKPath drop = Shapes.Drop(cx - 44f + i * 22f, 92f + (i % 2) * 14f, 5f);
            Gloss.FillPath(c, drop, Palette.Light(Palette.Water, 0.2f));
        }
    }
}
