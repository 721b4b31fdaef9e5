/*
 * Gives the art book a painter for each editor picture: RegisterCells covers the bubble-sized cell
 * marks, RegisterTools the round tool buttons and the frame of a chosen one. Each painter is a
 * callback that receives a canvas with its box size or, for a round icon, a centre and radius. No
 * state is kept between calls, and paints and paths are disposed by the painter that uses them.
 * Coordinates have y pointing down and icon shapes are fractions of r, so they grow with the
 * button. Later shapes cover earlier ones, so the drawing order is part of each picture.
 */
using SkiaSharp;

namespace Frolicorb.Presentation.Art;

/// <summary>
/// The level editor's pictures: bubble-sized looks for what play never shows as such (a random bubble, a clear one,
/// an empty cell), the rings that mark the cell under the pointer and a cell with a problem, and the tool buttons.
/// </summary>
public static class EditorArt
{
    public static void RegisterCells(ArtBook book)
    {
        // Sharing the bubbles' box and radius makes these looks line up with real bubbles in a
        // cell. With a box of 80 and a radius of 38 only 2 pixels are spare on each side, so check
        // outer strokes against 40 when changing them.
        const int box = BubbleArt.Box;
        const float r = BubbleArt.Radius;
        book.Add(SpriteNames.EditorRandom, box, box, (c, w, h) => Random(c, w / 2f, h / 2f, r));
        book.Add(SpriteNames.EditorClear, box, box, (c, w, h) => Dashed(c, w / 2f, h / 2f, r - 3f, Palette.Cloud.WithAlpha(220), 3.5f));
        book.Add(SpriteNames.EditorSlot, box, box, (c, w, h) =>
        {
            using var fill = Gloss.Fill(SKColors.White.WithAlpha(34));
            c.DrawCircle(w / 2f, h / 2f, r - 6f, fill);
            using var edge = Gloss.Stroke(Palette.Ink.WithAlpha(40), 2f);
            c.DrawCircle(w / 2f, h / 2f, r - 6f, edge);
        });
        book.Add(SpriteNames.EditorHover, box, box, (c, w, h) =>
        {
            // The glow goes first so that both rings stay crisp on top of it. Its radius is 40,
            // which just reaches the box edge.
            Gloss.Glow(c, w / 2f, h / 2f, r + 2f, SKColors.White, 0.35f);
            using var ring = Gloss.Stroke(SKColors.White, 4.5f);
            c.DrawCircle(w / 2f, h / 2f, r - 2f, ring);
            using var ink = Gloss.Stroke(Palette.Ink.WithAlpha(160), 1.5f);
            // Centred at 38.5 and 1.5 wide, this line ends at 39.25, inside the box, and slightly
            // overlaps the white ring, which ends at 38.25, so no gap shows between them.
            c.DrawCircle(w / 2f, h / 2f, r + 0.5f, ink);
        });
        book.Add(SpriteNames.EditorProblem, box, box, (c, w, h) => Problem(c, w / 2f, h / 2f, r));
    }

    public static void RegisterTools(ArtBook book)
    {
        IconArt.Round(book, SpriteNames.EditorPaint, UiArt.ButtonBlue, Brush);
        IconArt.Round(book, SpriteNames.EditorErase, UiArt.ButtonRed, Eraser);
        IconArt.Round(book, SpriteNames.EditorFill, Palette.Teal, Bucket);
        IconArt.Round(book, SpriteNames.EditorPick, Palette.Gold, Dropper);
        // Undo and redo share one painter; only the mirror flag differs, so a change to the arrow
        // affects both.
        IconArt.Round(book, SpriteNames.EditorUndo, Palette.Night, (c, cx, cy, r) => Turn(c, cx, cy, r, false));
        IconArt.Round(book, SpriteNames.EditorRedo, Palette.Night, (c, cx, cy, r) => Turn(c, cx, cy, r, true));
        book.Add(SpriteNames.EditorChosen, 64, 64, (c, w, h) =>
        {
            var frame = new SKRect(3f, 3f, w - 3f, h - 3f);
            Gloss.Glow(c, w / 2f, h / 2f, w * 0.5f, Palette.Gold, 0.5f);
            using var line = Gloss.Stroke(Palette.Gold, 4f);
            c.DrawRoundRect(frame, 12f, 12f, line);
            using var ink = Gloss.Stroke(Palette.Ink, 1.5f);
            // Drawn after the gold line, which spans 1 to 5 pixels from the edge, this covers its
            // outer rim from 0.75 to 2.25.
            c.DrawRoundRect(new SKRect(1.5f, 1.5f, w - 1.5f, h - 1.5f), 13f, 13f, ink);
        });
    }

    /// <summary>Four wedges of the first colours under one gloss, and a white question mark: any colour of its list.</summary>
    private static void Random(SKCanvas c, float cx, float cy, float r)
    {
        // The grey ball lies under wedges of alpha 215, so its light and dark gradient still shows
        // through the flat colours.
        Gloss.Body(c, cx, cy, r, Palette.Gray);
        var oval = new SKRect(cx - r, cy - r, cx + r, cy + r);
        for (int i = 0; i < 4; i++)
        {
            using var wedge = Gloss.Fill(Palette.Bubbles[i].WithAlpha(215));
            // Angles start at the right and grow clockwise, so -90 is the top: wedge 0 fills the
            // upper right quarter, wedge 1 the lower right, and so on. Passing true joins the arc
            // to the centre, making a pie slice. Palette.Bubbles must hold at least four colours.
            c.DrawArc(oval, -90f + 90f * i, 90f, true, wedge);
        }
        // Rim light, outline and gloss must follow the wedges, which would otherwise tint them.
        Gloss.RimLight(c, cx, cy, r);
        Gloss.Ring(c, cx, cy, r, Palette.Ink);
        Gloss.Shine(c, cx, cy, r);
        using var font = new SKFont(Lettering.Typeface, r * 1.1f);
        using var white = Gloss.Fill(SKColors.White);
        using var ink = Gloss.Stroke(Palette.Ink, r * 0.12f);
        // The stroke straddles the letter's edge, so the white fill drawn next hides its inner
        // half and leaves a rim of r * 0.06. The baseline sits below the centre because text is
        // placed by its baseline.
        c.DrawText("?", cx, cy + r * 0.38f, SKTextAlign.Center, font, ink);
        c.DrawText("?", cx, cy + r * 0.38f, SKTextAlign.Center, font, white);
    }

    private static void Dashed(SKCanvas c, float cx, float cy, float r, SKColor colour, float width)
    {
        using var line = Gloss.Stroke(colour, width);
        using var dashes = SKPathEffect.CreateDash(new[] { 8f, 6f }, 0f);
        line.PathEffect = dashes;
        c.DrawCircle(cx, cy, r, line);
    }

    /// <summary>A red ring round the cell and a small red badge with "!" at its upper right.</summary>
    private static void Problem(SKCanvas c, float cx, float cy, float r)
    {
        using (var ring = Gloss.Stroke(Palette.Red, 5f)) c.DrawCircle(cx, cy, r - 3f, ring);
        // White dashes on the same radius as the red ring but only 2 wide against 5, so 1.5 pixels
        // of red remain on either side of each dash.
        using (var dash = Gloss.Stroke(SKColors.White, 2f))
        {
            using var effect = SKPathEffect.CreateDash(new[] { 6f, 6f }, 0f);
            dash.PathEffect = effect;
            c.DrawCircle(cx, cy, r - 3f, dash);
        }
        // The badge centre lies up and to the right by 0.62 of r. For r = 38 in the 80 box it is
        // at about (63.6, 16.4) with radius 12.9, so its right edge is near 76.5 and it stays
        // inside.
        float bx = cx + r * 0.62f, by = cy - r * 0.62f, br = r * 0.34f;
        Gloss.Sphere(c, bx, by, br, Palette.Red);
        using var font = new SKFont(Lettering.Typeface, br * 1.6f);
        using var white = Gloss.Fill(SKColors.White);
        c.DrawText("!", bx, by + br * 0.55f, SKTextAlign.Center, font, white);
    }

    /// <summary>
    /// The caller owns the returned paint and must dispose it. Round caps lengthen each open end by
    /// half the width.
    /// </summary>
    private static SKPaint White(float width)
    {
        SKPaint line = Gloss.Stroke(SKColors.White, width);
        line.StrokeCap = SKStrokeCap.Round;
        return line;
    }

    private static void Brush(SKCanvas c, float cx, float cy, float r)
    {
        using (var handle = White(r * 0.28f)) c.DrawLine(cx + r * 0.8f, cy - r * 0.8f, cx - r * 0.05f, cy + r * 0.05f, handle);
        // The bristles start around the handle's lower end, so the two white shapes merge, then
        // narrow to a point at the lower left.
        using var tip = new SKPath();
        tip.MoveTo(cx - r * 0.05f, cy - r * 0.1f);
        tip.QuadTo(cx + r * 0.15f, cy + r * 0.25f, cx - r * 0.2f, cy + r * 0.35f);
        tip.QuadTo(cx - r * 0.6f, cy + r * 0.55f, cx - r * 0.9f, cy + r * 0.9f);
        tip.QuadTo(cx - r * 0.75f, cy + r * 0.2f, cx - r * 0.35f, cy + r * 0.05f);
        tip.Close();
        Gloss.FillPath(c, tip, SKColors.White);
    }

    private static void Eraser(SKCanvas c, float cx, float cy, float r)
    {
        c.Save();
        // A negative angle turns counter-clockwise here, raising the right end. Body and band are
        // both drawn upright inside this rotation, so they stay aligned.
        c.RotateDegrees(-40f, cx, cy);
        var body = new SKRect(cx - r * 0.95f, cy - r * 0.42f, cx + r * 0.95f, cy + r * 0.42f);
        using (var white = Gloss.Fill(SKColors.White)) c.DrawRoundRect(body, r * 0.18f, r * 0.18f, white);
        using (var band = Gloss.Fill(Palette.Light(UiArt.ButtonRed, 0.45f))) c.DrawRect(new SKRect(cx - r * 0.95f, body.Top, cx - r * 0.2f, body.Bottom), band);
        c.Restore();
    }

    private static void Bucket(SKCanvas c, float cx, float cy, float r)
    {
        using var pail = new SKPath();
        pail.MoveTo(cx - r * 0.75f, cy - r * 0.35f);
        pail.LineTo(cx + r * 0.45f, cy - r * 0.35f);
        pail.LineTo(cx + r * 0.3f, cy + r * 0.85f);
        pail.LineTo(cx - r * 0.6f, cy + r * 0.85f);
        pail.Close();
        Gloss.FillPath(c, pail, SKColors.White);
        // Starting at 180 and sweeping 180 draws just the upper half of the oval, as an open line.
        using (var rim = White(r * 0.14f)) c.DrawArc(new SKRect(cx - r * 0.6f, cy - r * 0.95f, cx + r * 0.3f, cy - r * 0.15f), 180f, 180f, false, rim);
        using var drop = new SKPath();
        drop.MoveTo(cx + r * 0.8f, cy - r * 0.1f);
        drop.QuadTo(cx + r * 1.05f, cy + r * 0.35f, cx + r * 0.8f, cy + r * 0.5f);
        drop.QuadTo(cx + r * 0.55f, cy + r * 0.35f, cx + r * 0.8f, cy - r * 0.1f);
        Gloss.FillPath(c, drop, SKColors.White);
    }

    private static void Dropper(SKCanvas c, float cx, float cy, float r)
    {
        using (var stem = White(r * 0.26f)) c.DrawLine(cx - r * 0.7f, cy + r * 0.7f, cx + r * 0.25f, cy - r * 0.25f, stem);
        // The bulb's centre is about 0.354 of r from the stem's end and its radius is 0.36, so
        // they join without a gap.
        using (var bulb = Gloss.Fill(SKColors.White)) c.DrawCircle(cx + r * 0.5f, cy - r * 0.5f, r * 0.36f, bulb);
        using var tip = Gloss.Fill(Palette.Ink.WithAlpha(200));
        c.DrawCircle(cx - r * 0.78f, cy + r * 0.78f, r * 0.12f, tip);
    }

    /// <summary>A curved arrow turning left (undo) or, mirrored, right (redo).</summary>
    private static void Turn(SKCanvas c, float cx, float cy, float r, bool mirrored)
    {
        c.Save();
        // Mirroring about the centre keeps the arrow in place on the button; Restore undoes it for
        // later drawing.
        if (mirrored) c.Scale(-1f, 1f, cx, cy);
        // The arc runs clockwise from the left side over the top to the lower right. Its start,
        // near (-0.66, -0.11) in units of r, falls inside the arrowhead, which hides the line's
        // end.
        using (var arc = White(r * 0.22f)) c.DrawArc(new SKRect(cx - r * 0.7f, cy - r * 0.6f, cx + r * 0.8f, cy + r * 0.9f), 200f, 230f, false, arc);
        using var head = new SKPath();
        head.MoveTo(cx - r * 0.95f, cy - r * 0.15f);
        head.LineTo(cx - r * 0.25f, cy - r * 0.35f);
        head.LineTo(cx - r * 0.75f, cy + r * 0.4f);
        head.Close();
        Gloss.FillPath(c, head, SKColors.White);
        c.Restore();
    }
}
