/*
 * Registers the pad's focus-ring pieces and button glyphs in the art book, each as a name, a size
 * in pixels and a callback that paints it. Register drives everything: small builders such as
 * Face, Lettered, Middle, Stick and Dpad wrap one shared design around a button's letter, mark or
 * lit arms. The callbacks take their geometry from the width and height passed to them, and draw
 * from the back forward, plate first and lettering or gold last. The ring's corner and edge share
 * one stroke routine and one band width, which is what lets them join without a step.
 */
using Frolicorb.Platform.Input;
using SkiaSharp;

namespace Frolicorb.Presentation.Art;

/// <summary>
/// The pad's pictures: the focus ring's corner and edge (a gold band in a plum rim, legible on the pale panels and
/// the dim backdrops alike), and the button glyphs the hints show: round face buttons lettered A, B, X and Y in
/// green, red, blue and yellow, lettered shoulder and trigger plates, the small middle buttons, the sticks and the
/// d-pad with the arms that count lit.
/// </summary>
public static class PadArt
{
    public const int CornerBox = 40, EdgeLength = 16, Band = 20;
    private const int GlyphBox = 64;
    private static readonly SKColor Plate = new(0x5E, 0x52, 0x72);

    public static void Register(ArtBook book)
    {
        // A new glyph belongs inside this scope, so that it is added under the same 0.5 setting as
        // the rest.
        using (book.ShownAt(0.5f))
        {
            book.Add(SpriteNames.PadFocusCorner, CornerBox, CornerBox, Corner);
            book.Add(SpriteNames.PadFocusEdge, EdgeLength, Band, Edge);
            Face(book, PadButton.A, Palette.Green, SKColors.White);
            Face(book, PadButton.B, Palette.Red, SKColors.White);
            Face(book, PadButton.X, Palette.Blue, SKColors.White);
            Face(book, PadButton.Y, Palette.Yellow, Palette.Ink);
            Lettered(book, PadButton.LeftShoulder, "LB", 88, 48, 18f);
            Lettered(book, PadButton.RightShoulder, "RB", 88, 48, 18f);
            Lettered(book, PadButton.LeftTrigger, "LT", 72, 60, 26f);
            Lettered(book, PadButton.RightTrigger, "RT", 72, 60, 26f);
            Middle(book, PadButton.Start, Lines);
            Middle(book, PadButton.Back, Squares);
            Middle(book, PadButton.Guide, (c, cx, cy, r) => { using var dot = Gloss.Fill(SKColors.White); c.DrawCircle(cx, cy, r * 0.45f, dot); });
            Stick(book, SpriteNames.PadGlyph(PadButton.LeftStick), "L");
            Stick(book, SpriteNames.PadGlyph(PadButton.RightStick), "R");
            Stick(book, SpriteNames.PadStick, "");
            Dpad(book, SpriteNames.PadGlyph(PadButton.DpadUp), up: true);
            Dpad(book, SpriteNames.PadGlyph(PadButton.DpadDown), down: true);
            Dpad(book, SpriteNames.PadGlyph(PadButton.DpadLeft), left: true);
            Dpad(book, SpriteNames.PadGlyph(PadButton.DpadRight), right: true);
            Dpad(book, SpriteNames.PadDpad, true, true, true, true);
            Dpad(book, SpriteNames.PadDpadSides, left: true, right: true);
            Dpad(book, SpriteNames.PadDpadUpDown, up: true, down: true);
        }
    }

    /// <summary>The ring's upper-left quarter: the band's middle line runs half a band in from the box's top and left edges.</summary>
    private static void Corner(SKCanvas c, float w, float h)
    {
        // With a 40 pixel box and a band of 20, r is 30 and the arc's centre falls on the box's
        // lower right corner (40, 40). The quarter turn from 180 degrees therefore runs from (10,
        // 40) to (40, 10), ending square on the two sides where edges continue it.
        float r = w - Band / 2f;
        using var path = new SKPath();
        path.AddArc(new SKRect(Band / 2f, Band / 2f, Band / 2f + 2f * r, Band / 2f + 2f * r), 180f, 90f);
        Stroke(c, path);
    }

    private static void Edge(SKCanvas c, float w, float h)
    {
        using var path = new SKPath();
        // The line overshoots by a pixel at both ends, so its antialiased ends fall outside the
        // picture and repeated pieces show no seam.
        path.MoveTo(-1f, h / 2f);
        path.LineTo(w + 1f, h / 2f);
        Stroke(c, path, SKStrokeCap.Butt);
    }

    private static void Stroke(SKCanvas c, SKPath path, SKStrokeCap cap = SKStrokeCap.Butt)
    {
        // The rim goes down first, 16 pixels wide, and the 9 pixel gold covers its middle, leaving
        // 3.5 pixels of rim on either side and 2 pixels of the band's box clear.
        using var rim = Gloss.Stroke(Palette.Ink.WithAlpha(200), Band * 0.8f);
        rim.StrokeCap = cap;
        c.DrawPath(path, rim);
        using var band = Gloss.Stroke(Palette.Gold, Band * 0.45f);
        band.StrokeCap = cap;
        c.DrawPath(path, band);
    }

    private static void Face(ArtBook book, PadButton button, SKColor colour, SKColor letter) =>
        book.Add(SpriteNames.PadGlyph(button), GlyphBox, GlyphBox, (c, w, h) =>
        {
            float cx = w / 2f, cy = h / 2f, r = w * 0.44f;
            using (var path = new SKPath())
            {
                path.AddCircle(cx, cy, r);
                Gloss.Shaded(c, path, colour, 3f, 0.35f);
            }
            // The letter is the enum member's own name, so renaming a member changes the picture.
            // Only white letters get a ring; a width of 0 makes Centered skip it.
            Lettering.Centered(c, button.ToString(), cx, cy, r * 1.15f, letter, Palette.Dark(colour, 0.55f), letter == SKColors.White ? 2.5f : 0f);
        });

    private static void Lettered(ArtBook book, PadButton button, string letters, int width, int height, float corner) =>
        book.Add(SpriteNames.PadGlyph(button), width, height, (c, w, h) =>
        {
            using (var path = new SKPath())
            {
                path.AddRoundRect(new SKRect(3f, 3f, w - 3f, h - 3f), corner, corner);
                Gloss.Shaded(c, path, Plate, 3f, 0.3f);
            }
            // The outline width of 0 means that no ring is drawn and the letters get no extra
            // tracking.
            Lettering.Centered(c, letters, w / 2f, h / 2f, h * 0.62f, SKColors.White, Palette.Ink, 0f);
        });

    /// <summary>
    /// Draws a symbol centred on (cx, cy) and scaled by r, which Middle sets to 0.6 of its button's
    /// radius.
    /// </summary>
    private delegate void Mark(SKCanvas c, float cx, float cy, float r);

    private static void Middle(ArtBook book, PadButton button, Mark mark) =>
        book.Add(SpriteNames.PadGlyph(button), GlyphBox, GlyphBox, (c, w, h) =>
        {
            float cx = w / 2f, cy = h / 2f, r = w * 0.36f;
            using (var path = new SKPath())
            {
                path.AddCircle(cx, cy, r);
                Gloss.Shaded(c, path, Plate, 3f, 0.3f);
            }
            mark(c, cx, cy, r * 0.6f);
        });

    private static void Lines(SKCanvas c, float cx, float cy, float r)
    {
        using var line = Gloss.Stroke(SKColors.White, r * 0.28f);
        line.StrokeCap = SKStrokeCap.Round;
        // The bars lie at -0.55r, 0 and +0.55r; for an r of 13.8 that is about 7.6 pixels apart,
        // each 3.9 thick.
        for (int i = -1; i <= 1; i++) c.DrawLine(cx - r * 0.7f, cy + i * r * 0.55f, cx + r * 0.7f, cy + i * r * 0.55f, line);
    }

    private static void Squares(SKCanvas c, float cx, float cy, float r)
    {
        using var line = Gloss.Stroke(SKColors.White, r * 0.22f);
        // The lower left and upper right squares reach 0.75r outwards and overlap by 0.4r, which
        // keeps the pair centred as a whole.
        c.DrawRect(cx - r * 0.75f, cy - r * 0.2f, r * 0.95f, r * 0.95f, line);
        c.DrawRect(cx - r * 0.2f, cy - r * 0.75f, r * 0.95f, r * 0.95f, line);
    }

    private static void Stick(ArtBook book, string name, string letter) =>
        book.Add(name, GlyphBox, GlyphBox, (c, w, h) =>
        {
            float cx = w / 2f, cy = h / 2f, r = w * 0.44f;
            using (var bed = Gloss.Fill(Palette.Dark(Plate, 0.4f))) c.DrawCircle(cx, cy, r, bed);
            using (var path = new SKPath())
            {
                // The cap sits 2 pixels above the bed's centre to look raised; grip and letter use
                // the same lift and must move with it.
                path.AddCircle(cx, cy - 2f, r * 0.72f);
                Gloss.Shaded(c, path, Plate, 2.5f, 0.4f);
            }
            using (var grip = Gloss.Stroke(SKColors.White.WithAlpha(110), 2f)) c.DrawCircle(cx, cy - 2f, r * 0.5f, grip);
            if (letter.Length > 0) Lettering.Centered(c, letter, cx, cy - 2f, r * 0.8f, SKColors.White, Palette.Ink, 0f);
        });

    /// <summary>The d-pad's cross, the arms that count filled in gold.</summary>
    private static void Dpad(ArtBook book, string name, bool up = false, bool down = false, bool left = false, bool right = false) =>
        book.Add(name, GlyphBox, GlyphBox, (c, w, h) =>
        {
            float cx = w / 2f, cy = h / 2f, arm = w * 0.46f, half = w * 0.17f;
            using (var cross = new SKPath())
            {
                // The two bars overlap in the middle, so Simplify merges them into one outline
                // before shading; otherwise their edges would still cross there. If it returns
                // null, the unmerged cross is used.
                cross.AddRoundRect(new SKRect(cx - half, cy - arm, cx + half, cy + arm), 5f, 5f);
                cross.AddRoundRect(new SKRect(cx - arm, cy - half, cx + arm, cy + half), 5f, 5f);
                using SKPath outline = cross.Simplify() ?? cross;
                Gloss.Shaded(c, outline, Plate, 3f, 0.3f);
            }
            // For a width of 64, half is 10.9, reach 25.4 and root 9.8. A lit arm is 6.9 pixels to
            // either side of its axis and starts 9.8 from the centre, so neighbouring arms stay
            // apart and the plate shows between them even with all four lit.
            float inset = 4f, reach = arm - inset, root = half * 0.9f;
            if (up) Arm(c, new SKRect(cx - half + inset, cy - reach, cx + half - inset, cy - root));
            if (down) Arm(c, new SKRect(cx - half + inset, cy + root, cx + half - inset, cy + reach));
            if (left) Arm(c, new SKRect(cx - reach, cy - half + inset, cx - root, cy + half - inset));
            if (right) Arm(c, new SKRect(cx + root, cy - half + inset, cx + reach, cy + half - inset));
        });

    private static void Arm(SKCanvas c, SKRect rect)
    {
        using var lit = Gloss.Fill(Palette.Gold);
        c.DrawRoundRect(rect, 3f, 3f, lit);
    }
}
