/*
 * Paints the round menu buttons and a few small badges and switches. For each button Register
 * passes a plate colour and a glyph painter to Round, which wraps them in one callback that draws
 * the lip, the plate, the glyph and the gloss in that order. Glyph painters get a centre and a
 * radius and place everything as fractions of that radius, so they scale with the button. The
 * tick, count badge, price tag and switches skip Round and add callbacks of their own.
 */
using SkiaSharp;

namespace Frolicorb.Presentation.Art;

/// <summary>Round buttons with a white glyph (options, music, sound, settings, rate, home, close) and the settings switches.</summary>
public static class IconArt
{
    /// <summary>
    /// Width and height of a round button's picture. Round takes the plate radius from it, 0.42 *
    /// 72 = about 30.2, and passes 0.55 of that, about 16.6, to the glyph.
    /// </summary>
    public const int RoundBox = 72;

    public static void Register(ArtBook book)
    {
        // Gear and House paint their hole and door in UiArt.ButtonBlue instead of cutting them
        // out, so a different plate colour here must be changed in those painters too.
        Round(book, SpriteNames.IconOptions, UiArt.ButtonBlue, Gear);
        // The lambdas fix the off flag, so one painter with the four-argument Glyph shape serves
        // both states; the off state also gets a gray plate.
        Round(book, SpriteNames.IconMusic, Palette.Pink, (c, cx, cy, r) => Note(c, cx, cy, r, false));
        Round(book, SpriteNames.IconMusicOff, Palette.Gray, (c, cx, cy, r) => Note(c, cx, cy, r, true));
        Round(book, SpriteNames.IconSound, UiArt.ButtonGreen, (c, cx, cy, r) => Speaker(c, cx, cy, r, false));
        Round(book, SpriteNames.IconSoundOff, Palette.Gray, (c, cx, cy, r) => Speaker(c, cx, cy, r, true));
        Round(book, SpriteNames.IconSettings, Palette.Teal, Sliders);
        Round(book, SpriteNames.IconRate, Palette.Gold, RateStar);
        Round(book, SpriteNames.IconHome, UiArt.ButtonBlue, House);
        Round(book, SpriteNames.IconClose, UiArt.ButtonRed, Cross);
        book.Add(SpriteNames.Tick, 48, 48, (c, w, h) => Tick(c, w / 2f, h / 2f, w * 0.42f));
        book.Add(SpriteNames.CountBadge, 40, 40, (c, w, h) => Gloss.Sphere(c, w / 2f, h / 2f, w * 0.44f, UiArt.ButtonRed));
        book.Add(SpriteNames.PriceTag, 84, 36, PriceTag);
        book.Add(SpriteNames.SwitchOn, 96, 48, (c, w, h) => Switch(c, w, h, true));
        book.Add(SpriteNames.SwitchOff, 96, 48, (c, w, h) => Switch(c, w, h, false));
    }

    /// <summary>
    /// Here r is the room given to the glyph, not the radius of the plate. A painter may go
    /// somewhat past it: Slash ends at the corners of the square around r, about 1.41 r out, still
    /// within the plate's 1.82 r.
    /// </summary>
    internal delegate void Glyph(SKCanvas c, float cx, float cy, float r);

    internal static void Round(ArtBook book, string name, SKColor colour, Glyph glyph) =>
        book.Add(name, RoundBox, RoundBox, (c, w, h) =>
        {
            // The centre is 2 above the middle to make room for the lip: at 72 the plate ends at
            // about y = 64.2 and the lip at 67.2.
            float cx = w / 2f, cy = h / 2f - 2f, r = w * 0.42f;
            using (var lip = Gloss.Fill(Palette.Dark(colour, 0.45f))) c.DrawCircle(cx, cy + 3f, r, lip);
            using (var plate = new SKPath())
            {
                plate.AddCircle(cx, cy, r);
                Gloss.Shaded(c, plate, colour, 3f, 0.45f);
            }
            // The glyph goes between plate and shine, so the gloss lies over both and the glyph
            // looks like part of the button.
            glyph(c, cx, cy, r * 0.55f);
            Gloss.Shine(c, cx, cy, r, 150);
        });

    /// <summary>
    /// Returns a new paint that the caller owns and must dispose. The round caps add half the width
    /// beyond each end, which also closes the corners where separate lines meet.
    /// </summary>
    private static SKPaint WhiteLine(float width)
    {
        SKPaint line = Gloss.Stroke(SKColors.White, width);
        line.StrokeCap = SKStrokeCap.Round;
        return line;
    }

    private static void Gear(SKCanvas c, float cx, float cy, float r)
    {
        using SKPath teeth = Shapes.Star(cx, cy, r, r * 0.74f, 8, -90f);
        Gloss.FillPath(c, teeth, SKColors.White);
        using var hole = Gloss.Fill(UiArt.ButtonBlue);
        c.DrawCircle(cx, cy, r * 0.32f, hole);
    }

    /// <summary>
    /// Each stem stands near the right edge of its head and is 1.25 r long. The right head and stem
    /// sit 0.15 r higher than the left, which gives the beam its slant.
    /// </summary>
    private static void Note(SKCanvas c, float cx, float cy, float r, bool off)
    {
        using var white = Gloss.Fill(SKColors.White);
        c.DrawOval(cx - r * 0.45f, cy + r * 0.55f, r * 0.32f, r * 0.24f, white);
        c.DrawOval(cx + r * 0.45f, cy + r * 0.4f, r * 0.32f, r * 0.24f, white);
        using var stem = WhiteLine(r * 0.16f);
        c.DrawLine(cx - r * 0.18f, cy + r * 0.55f, cx - r * 0.18f, cy - r * 0.7f, stem);
        c.DrawLine(cx + r * 0.72f, cy + r * 0.4f, cx + r * 0.72f, cy - r * 0.85f, stem);
        c.DrawLine(cx - r * 0.18f, cy - r * 0.7f, cx + r * 0.72f, cy - r * 0.85f, stem);
        if (off) Slash(c, cx, cy, r);
    }

    private static void Speaker(SKCanvas c, float cx, float cy, float r, bool off)
    {
        using var cone = new SKPath();
        cone.MoveTo(cx - r * 0.9f, cy - r * 0.3f);
        cone.LineTo(cx - r * 0.45f, cy - r * 0.3f);
        cone.LineTo(cx + r * 0.05f, cy - r * 0.8f);
        cone.LineTo(cx + r * 0.05f, cy + r * 0.8f);
        cone.LineTo(cx - r * 0.45f, cy + r * 0.3f);
        cone.LineTo(cx - r * 0.9f, cy + r * 0.3f);
        cone.Close();
        Gloss.FillPath(c, cone, SKColors.White);
        // Muted, the cone gets the slash and no waves.
        if (off)
        {
            Slash(c, cx, cy, r);
            return;
        }
        using var wave = WhiteLine(r * 0.14f);
        // Both arcs start at -50 degrees and sweep 100, so they are centred on the right-hand
        // direction and open towards the cone.
        c.DrawArc(new SKRect(cx - r * 0.2f, cy - r * 0.45f, cx + r * 0.5f, cy + r * 0.45f), -50f, 100f, false, wave);
        c.DrawArc(new SKRect(cx - r * 0.35f, cy - r * 0.8f, cx + r * 0.85f, cy + r * 0.8f), -50f, 100f, false, wave);
    }

    /// <summary>
    /// Must be called after the glyph it crosses out. The dark line is 0.3 r wide and the red one
    /// 0.16 r, leaving a border of 0.07 r on each side that sets the red off from the white.
    /// </summary>
    private static void Slash(SKCanvas c, float cx, float cy, float r)
    {
        using (var dark = Gloss.Stroke(Palette.Ink, r * 0.3f)) c.DrawLine(cx - r, cy + r, cx + r, cy - r, dark);
        using var red = WhiteLine(r * 0.16f);
        red.Color = Palette.Red;
        c.DrawLine(cx - r, cy + r, cx + r, cy - r, red);
    }

    private static void Sliders(SKCanvas c, float cx, float cy, float r)
    {
        using var line = WhiteLine(r * 0.16f);
        using var knob = Gloss.Fill(SKColors.White);
        // Knob offsets from the centre as fractions of r, one for each of the three lines. With a
        // knob radius of 0.24 they must stay within about 0.66 to remain on a line that ends at
        // 0.9.
        float[] knobs = { -0.35f, 0.4f, -0.05f };
        for (int i = 0; i < 3; i++)
        {
            float y = cy + (i - 1) * r * 0.62f;
            c.DrawLine(cx - r * 0.9f, y, cx + r * 0.9f, y, line);
            c.DrawCircle(cx + knobs[i] * r, y, r * 0.24f, knob);
        }
    }

    private static void RateStar(SKCanvas c, float cx, float cy, float r)
    {
        using SKPath star = Shapes.SoftStar(cx, cy + r * 0.05f, r * 1.05f);
        Gloss.FillPath(c, star, SKColors.White);
    }

    /// <summary>
    /// The outline runs clockwise from the roof's peak: eaves at 0.95 r, walls set in to 0.65 r,
    /// floor at 0.8 r. The door ends at the same 0.8 r, so it stands on the floor.
    /// </summary>
    private static void House(SKCanvas c, float cx, float cy, float r)
    {
        using var house = new SKPath();
        house.MoveTo(cx, cy - r * 0.95f);
        house.LineTo(cx + r * 0.95f, cy - r * 0.05f);
        house.LineTo(cx + r * 0.65f, cy - r * 0.05f);
        house.LineTo(cx + r * 0.65f, cy + r * 0.8f);
        house.LineTo(cx - r * 0.65f, cy + r * 0.8f);
        house.LineTo(cx - r * 0.65f, cy - r * 0.05f);
        house.LineTo(cx - r * 0.95f, cy - r * 0.05f);
        house.Close();
        Gloss.FillPath(c, house, SKColors.White);
        using var door = Gloss.Fill(UiArt.ButtonBlue);
        c.DrawRoundRect(new SKRect(cx - r * 0.2f, cy + r * 0.25f, cx + r * 0.2f, cy + r * 0.8f), r * 0.1f, r * 0.1f, door);
    }

    /// <summary>
    /// With the round caps each arm reaches 0.6 * 1.41 + 0.15, or about 1 r, from the centre, so
    /// the cross just fills its room.
    /// </summary>
    private static void Cross(SKCanvas c, float cx, float cy, float r)
    {
        using var line = WhiteLine(r * 0.3f);
        c.DrawLine(cx - r * 0.6f, cy - r * 0.6f, cx + r * 0.6f, cy + r * 0.6f, line);
        c.DrawLine(cx + r * 0.6f, cy - r * 0.6f, cx - r * 0.6f, cy + r * 0.6f, line);
    }

    /// <summary>
    /// Unlike the glyph painters, this draws its own green disc, and r is that disc's radius. The
    /// mark is a single open path, so its elbow is a true join.
    /// </summary>
    public static void Tick(SKCanvas c, float cx, float cy, float r)
    {
        Gloss.Sphere(c, cx, cy, r, UiArt.ButtonGreen);
        using var line = WhiteLine(r * 0.26f);
        using var path = new SKPath();
        path.MoveTo(cx - r * 0.5f, cy);
        path.LineTo(cx - r * 0.1f, cy + r * 0.4f);
        path.LineTo(cx + r * 0.55f, cy - r * 0.4f);
        c.DrawPath(path, line);
    }

    /// <summary>A green pill with a coin at its left end, for a price written over it.</summary>
    private static void PriceTag(SKCanvas c, float w, float h)
    {
        var r = new SKRect(3f, 3f, w - 3f, h - 5f);
        UiArt.Plate(c, r, UiArt.ButtonGreen, r.Height / 2f, 2.5f);
        // The coin shares its centre with the pill's rounded left end. At 84 by 36 that is (17,
        // 17), with a coin radius of about 11.8 inside an end of radius 14, so the green edge
        // around it is even.
        UiArt.Coin(c, r.Left + r.Height / 2f, r.MidY, r.Height * 0.42f);
    }

    /// <summary>A pill switch: green with the knob at the right when on, gray with the knob at the left when off.</summary>
    private static void Switch(SKCanvas c, float w, float h, bool on)
    {
        var r = new SKRect(4f, 4f, w - 4f, h - 6f);
        UiArt.Plate(c, r, on ? UiArt.ButtonGreen : Palette.Gray, r.Height / 2f, 2.5f);
        // The knob is 4 smaller than the pill's end radius and kx keeps it 4 from the side, so the
        // gap is even all around the end. At 96 by 48 the pill spans 4 to 92, knobR is 15, and kx
        // is 73 when on and 23 when off.
        float knobR = r.Height / 2f - 4f;
        float kx = on ? r.Right - knobR - 4f : r.Left + knobR + 4f;
        Gloss.Sphere(c, kx, r.MidY, knobR, Palette.Cream);
    }
}
