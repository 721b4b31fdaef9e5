/*
 * Draws the tutorial sprites and registers them with an ArtBook. Register pairs each sprite name
 * with a box size and a private drawing method, all sharing the same canvas, width and height
 * signature. Most positions are fractions of the box, mixed with small pixel margins that suit the
 * registered sizes. Swap and Drop finish their arrows with Head, and Bounce spaces its dots with
 * Lerp. Helpers that move the canvas restore it before returning.
 */
using SkiaSharp;

namespace Frolicorb.Presentation.Art;

/// <summary>
/// The tutorials' pictures: a glossy golden arrow with its tip at the top, the help panel's cream plates, and small
/// icons for what the first levels teach (aiming with the mouse, the swap, the bank shot, the drop).
/// </summary>
public static class TutorialArt
{
    public const int PlateWidth = 340;
    /// <summary>
    /// Each further row makes a plate this much taller, so row content has to fit within it.
    /// </summary>
    public const int RowHeight = 66;
    /// <summary>Room above and below the rows, the lower part holding the "Click to continue" line.</summary>
    public const int PlatePadding = 52;
    public const int IconBox = 64;

    /// <summary>
    /// One row gives 118 pixels and three give 250. Register sizes the plates with this, so layout
    /// code should call it too instead of repeating the sum.
    /// </summary>
    public static int PlateHeight(int rows) => rows * RowHeight + PlatePadding;

    public static void Register(ArtBook book)
    {
        book.Add(SpriteNames.TutorialArrow, 48, 64, Arrow);
        // The entry at position i is the plate for i + 1 rows, so the names must stay in order of
        // row count. One drawing method serves them all because it works from the height it is
        // given.
        for (int i = 0; i < SpriteNames.TutorialPlates.Length; i++)
            book.Add(SpriteNames.TutorialPlates[i], PlateWidth, PlateHeight(i + 1), Plate);
        book.Add(SpriteNames.TutorialMouse, IconBox, IconBox, Mouse);
        book.Add(SpriteNames.TutorialSwap, IconBox, IconBox, Swap);
        book.Add(SpriteNames.TutorialBounce, IconBox, IconBox, Bounce);
        book.Add(SpriteNames.TutorialDrop, IconBox, IconBox, Drop);
    }

    private static void Arrow(SKCanvas c, float w, float h)
    {
        // Shaft is half the shaft's width: in the 48 by 64 box it is 9.6 around a middle of 24,
        // and the head ends at 32.
        float mid = w / 2f, headBottom = h * 0.5f, shaft = w * 0.2f;
        using var path = new SKPath();
        path.MoveTo(mid, 3f);
        path.LineTo(w - 3f, headBottom);
        path.LineTo(mid + shaft, headBottom);
        path.LineTo(mid + shaft, h - 5f);
        path.LineTo(mid - shaft, h - 5f);
        path.LineTo(mid - shaft, headBottom);
        path.LineTo(3f, headBottom);
        path.Close();
        using (var shadow = Gloss.Fill(Palette.Ink.WithAlpha(70)))
        {
            // The shadow reuses the same path under a shifted canvas. Without the Restore the
            // arrow itself would be shifted too, and the shadow would be hidden beneath it.
            c.Save();
            c.Translate(1.5f, 2.5f);
            c.DrawPath(path, shadow);
            c.Restore();
        }
        Gloss.Shaded(c, path, Palette.Gold, 3f, 0.55f);
        using var gloss = Gloss.Stroke(SKColors.White.WithAlpha(150), 2.5f);
        gloss.StrokeCap = SKStrokeCap.Round;
        // Two highlights follow the left side: one down the slope of the head, from (22, 12) to
        // about (11.5, 26), and one down the shaft, 4 pixels inside its edge.
        c.DrawLine(mid - 2f, 12f, w * 0.24f, headBottom - 6f, gloss);
        c.DrawLine(mid - shaft + 4f, headBottom + 4f, mid - shaft + 4f, h - 12f, gloss);
    }

    private static void Plate(SKCanvas c, float w, float h)
    {
        var r = new SKRect(5f, 5f, w - 5f, h - 9f);
        UiArt.Plate(c, r, Palette.Cream, 22f, 3f);
        using var inner = Gloss.Stroke(Palette.Mix(Palette.Cream, Palette.Wood, 0.3f), 2f);
        // The inner line is inset 9 pixels on each side of the plate, so it follows the plate's
        // size at any row count.
        c.DrawRoundRect(new SKRect(r.Left + 9f, r.Top + 9f, r.Right - 9f, r.Bottom - 9f), 15f, 15f, inner);
    }

    /// <summary>A mouse with its left button lit: hold to aim, let go to shoot.</summary>
    private static void Mouse(SKCanvas c, float w, float h)
    {
        var body = new SKRect(w * 0.24f, h * 0.12f, w * 0.76f, h * 0.9f);
        using (var path = new SKPath())
        {
            // The corner radius is half the body's width (0.52w), which turns both ends into half
            // circles.
            path.AddRoundRect(body, w * 0.26f, w * 0.26f);
            Gloss.Shaded(c, path, Palette.Cream, 2.5f, 0.3f);
        }
        using (var button = new SKPath())
        {
            button.MoveTo(body.MidX - 1.5f, body.Top + 3f);
            button.LineTo(body.MidX - 1.5f, body.Top + body.Height * 0.4f);
            button.LineTo(body.Left + 3f, body.Top + body.Height * 0.4f);
            // Sweeps from the left side up to the top, following the body's rounded shoulder. The
            // false joins the arc to the previous line instead of starting a new contour, which
            // keeps the button one closed shape.
            button.ArcTo(new SKRect(body.Left + 3f, body.Top + 3f, body.MidX + body.Width * 0.5f, body.Top + body.Width), 180f, 90f, false);
            button.Close();
            Gloss.Shaded(c, button, Palette.Gold, 0f, 0.5f);
        }
        using var line = Gloss.Stroke(Palette.Dark(Palette.Cream, 0.55f), 2f);
        // Drawn last so the seams lie over the edges of the lit button, which stops 1.5 pixels
        // short of the middle.
        c.DrawLine(body.MidX, body.Top + 3f, body.MidX, body.Top + body.Height * 0.4f, line);
        c.DrawLine(body.Left + 2f, body.Top + body.Height * 0.4f, body.Right - 2f, body.Top + body.Height * 0.4f, line);
    }

    /// <summary>The loaded and the waiting bubble trading places along two curved arrows.</summary>
    private static void Swap(SKCanvas c, float w, float h)
    {
        float r = w * 0.17f;
        Gloss.Sphere(c, w * 0.26f, h * 0.62f, r, Palette.Blue);
        Gloss.Sphere(c, w * 0.74f, h * 0.62f, r, Palette.Red);
        using var stroke = Gloss.Stroke(Palette.Ink, w * 0.055f);
        stroke.StrokeCap = SKStrokeCap.Round;
        // Angles run clockwise from the right, so this arc passes over the top from left to right
        // and the next one passes along the bottom from right to left. Together they read as a
        // rotation.
        c.DrawArc(new SKRect(w * 0.26f, h * 0.14f, w * 0.74f, h * 0.5f), 200f, 140f, false, stroke);
        c.DrawArc(new SKRect(w * 0.26f, h * 0.74f, w * 0.74f, h * 0.98f), 20f, 140f, false, stroke);
        // Each head sits near the end of its arc and is turned to suit its direction: 110 degrees
        // is right and slightly down, -70 is left and slightly up.
        Head(c, w * 0.76f, h * 0.36f, w * 0.1f, 110f);
        Head(c, w * 0.24f, h * 0.84f, w * 0.1f, -70f);
    }

    /// <summary>A dotted path off the wall to a bubble behind a block.</summary>
    private static void Bounce(SKCanvas c, float w, float h)
    {
        using (var wall = Gloss.Stroke(Palette.Wood, w * 0.08f))
            c.DrawLine(w * 0.9f, h * 0.06f, w * 0.9f, h * 0.94f, wall);
        using var dot = Gloss.Fill(Palette.Ink);
        var from = new SKPoint(w * 0.3f, h * 0.9f);
        // The wall's stroke is centred on 0.9w and 0.08w wide, so its face is at 0.86w and the
        // turning point lies just in front of it.
        var hit = new SKPoint(w * 0.84f, h * 0.5f);
        var to = new SKPoint(w * 0.36f, h * 0.16f);
        for (int i = 0; i <= 5; i++) c.DrawCircle(Lerp(from, hit, i / 5f), w * 0.03f, dot);
        // Starts at 1 because the first loop already drew the turning point, and stops at 4
        // because the last position is covered by the bubble. The fourth dot ends just short of
        // the bubble's edge.
        for (int i = 1; i <= 4; i++) c.DrawCircle(Lerp(hit, to, i / 5f), w * 0.03f, dot);
        Gloss.Sphere(c, to.X - w * 0.06f, to.Y, w * 0.13f, Palette.Green);
    }

    /// <summary>Bubbles hanging from a cut link, the lower ones falling away.</summary>
    private static void Drop(SKCanvas c, float w, float h)
    {
        float r = w * 0.13f;
        Gloss.Sphere(c, w * 0.3f, h * 0.2f, r, Palette.Blue);
        Gloss.Sphere(c, w * 0.58f, h * 0.2f, r, Palette.Blue);
        Gloss.Sphere(c, w * 0.44f, h * 0.58f, r, Palette.Yellow);
        Gloss.Sphere(c, w * 0.7f, h * 0.78f, r, Palette.Pink);
        using var stroke = Gloss.Stroke(Palette.Ink, w * 0.05f);
        stroke.StrokeCap = SKStrokeCap.Round;
        // The shaft stops at 0.86h, inside the head centred at 0.92h, so no gap shows. Turning the
        // head by 180 degrees points it down.
        c.DrawLine(w * 0.16f, h * 0.5f, w * 0.16f, h * 0.86f, stroke);
        Head(c, w * 0.16f, h * 0.92f, w * 0.09f, 180f);
    }

    /// <summary>A small filled arrow head pointing along <paramref name="degrees"/> (0 is up).</summary>
    private static void Head(SKCanvas c, float x, float y, float size, float degrees)
    {
        c.Save();
        // Moving before turning makes the head rotate about (x, y). That point is inside the
        // triangle, with the tip one size ahead of it, so callers must allow for the tip reaching
        // further.
        c.Translate(x, y);
        c.RotateDegrees(degrees);
        using var path = new SKPath();
        path.MoveTo(0f, -size);
        path.LineTo(size, size * 0.7f);
        path.LineTo(-size, size * 0.7f);
        path.Close();
        Gloss.FillPath(c, path, Palette.Ink);
        c.Restore();
    }

    /// <summary>
    /// t is not clamped, so values outside 0 to 1 run past the ends. From 0.3w to 0.84w, t = 0.2
    /// gives 0.408w.
    /// </summary>
    private static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);
}
