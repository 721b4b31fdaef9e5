/*
 * Paints the small pictures laid over a bubble and enters them in an ArtBook under their
 * SpriteNames. Register stores a closure for each picture, so nothing is drawn until that closure
 * is called with a canvas and a box size; it then turns the box into a centre point and passes
 * fixed sizes on. The painters keep no state and work back to front, so the order of the draw
 * calls decides what covers what.
 */
using SkiaSharp;

namespace Frolicorb.Presentation.Art;

/// <summary>Accessories drawn over a bubble: the bad animal, the "+2", the lantern fill and the baby's face.</summary>
public static class AccessoryArt
{
    /// <summary>
    /// The square box is the bubble's own, so a picture centred in it lines up with the bubble
    /// beneath.
    /// </summary>
    private const int Size = BubbleArt.Box;

    public static void Register(ArtBook book)
    {
        book.Add(SpriteNames.BadAnimal, Size, Size, (c, w, h) => BadAnimal(c, w / 2f, h / 2f - 2f, 25f));
        book.Add(SpriteNames.PlusTwo, Size, Size, (c, w, h) => PlusTwo(c, w / 2f, h / 2f, 22f));
        book.Add(SpriteNames.LanternFill, Size, Size, (c, w, h) => LanternBadge(c, w / 2f, h / 2f));
        book.Add(SpriteNames.BabyFace, Size, Size, (c, w, h) => CharacterArt.BabyHead(c, w / 2f, h / 2f + 4f, 30f, CharacterArt.Eyes.Open, CharacterArt.Mouth.Smile));
    }

    /// <summary>A mischievous little imp peeking over the bubble: a wink, a grin and a poked-out tongue.</summary>
    public static void BadAnimal(SKCanvas c, float cx, float cy, float r)
    {
        // Offsets are fractions of r and y grows downwards, so the face scales as a whole. The
        // ears come before the head, whose oval then covers their inner corners.
        SKColor fur = Palette.Imp;
        using (SKPath left = Shapes.Polygon(cx - r * 0.72f, cy - r * 0.78f, r * 0.42f, 3, -100f))
            Gloss.Shaded(c, left, fur, 2.5f);
        using (SKPath right = Shapes.Polygon(cx + r * 0.72f, cy - r * 0.78f, r * 0.42f, 3, -80f))
            Gloss.Shaded(c, right, fur, 2.5f);
        using (var head = new SKPath())
        {
            head.AddOval(new SKRect(cx - r, cy - r * 0.85f, cx + r, cy + r * 0.9f));
            Gloss.Shaded(c, head, fur, 2.5f);
        }
        using (var mask = new SKPath())
        {
            mask.AddRoundRect(new SKRect(cx - r * 0.85f, cy - r * 0.38f, cx + r * 0.85f, cy + r * 0.12f), r * 0.25f, r * 0.25f);
            Gloss.FillPath(c, mask, Palette.Dark(fur, 0.55f));
        }
        using (var white = Gloss.Fill(SKColors.White))
            c.DrawCircle(cx - r * 0.36f, cy - r * 0.13f, r * 0.2f, white);
        using (var pupil = Gloss.Fill(Palette.Ink))
            c.DrawCircle(cx - r * 0.32f, cy - r * 0.11f, r * 0.1f, pupil);
        using (var wink = Gloss.Stroke(SKColors.White, r * 0.1f))
        {
            wink.StrokeCap = SKStrokeCap.Round;
            c.DrawLine(cx + r * 0.2f, cy - r * 0.16f, cx + r * 0.52f, cy - r * 0.1f, wink);
        }
        using (var muzzle = Gloss.Fill(new SKColor(0xE6, 0xDA, 0xF6)))
            c.DrawOval(cx, cy + r * 0.42f, r * 0.48f, r * 0.34f, muzzle);
        using (var nose = Gloss.Fill(Palette.Ink))
            c.DrawOval(cx, cy + r * 0.22f, r * 0.13f, r * 0.09f, nose);
        // Both curves join the same two mouth corners. Halfway along, the lower one lies 0.58r
        // below the centre and the upper one 0.465r, a crescent about 2.9 pixels thick when r is
        // 25.
        using (var grin = new SKPath())
        {
            grin.MoveTo(cx - r * 0.34f, cy + r * 0.4f);
            grin.QuadTo(cx, cy + r * 0.78f, cx + r * 0.36f, cy + r * 0.36f);
            grin.QuadTo(cx, cy + r * 0.55f, cx - r * 0.34f, cy + r * 0.4f);
            Gloss.FillPath(c, grin, Palette.Ink);
        }
        using (var tongue = Gloss.Fill(Palette.Blush))
            c.DrawOval(cx + r * 0.12f, cy + r * 0.62f, r * 0.12f, r * 0.1f, tongue);
        using (var tooth = Gloss.Fill(SKColors.White))
            c.DrawRect(cx - r * 0.16f, cy + r * 0.45f, r * 0.1f, r * 0.1f, tooth);
        using (var paw = Gloss.Fill(Palette.Light(fur, 0.2f)))
        using (var line = Gloss.Stroke(Palette.Dark(fur, 0.6f), 2f))
        {
            // The side factor mirrors the paw about cx: with r at 25 each spans 19.25 to 33.25
            // pixels out from the centre.
            foreach (float side in new[] { -1f, 1f })
            {
                var oval = new SKRect(cx + side * r * 1.05f - r * 0.28f, cy + r * 0.75f, cx + side * r * 1.05f + r * 0.28f, cy + r * 1.12f);
                c.DrawOval(oval, paw);
                c.DrawOval(oval, line);
            }
        }
    }

    public static void PlusTwo(SKCanvas c, float cx, float cy, float r)
    {
        Gloss.Sphere(c, cx, cy, r, new SKColor(0x3C, 0xC2, 0x5A));
        Lettering.Centered(c, "+2", cx, cy + 1f, r * 1.05f, SKColors.White, new SKColor(0x1C, 0x6A, 0x30), r * 0.18f);
    }

    /// <summary>A little glowing lantern: popping the bubble fills the lantern of the bubble's colour.</summary>
    public static void LanternBadge(SKCanvas c, float cx, float cy)
    {
        // The glow goes down first so that it shines from behind the lantern. These sizes are
        // pixels and do not follow the box.
        Gloss.Glow(c, cx, cy, 26f, new SKColor(0xFF, 0xF4, 0xC0), 0.85f);
        LanternArt.Lantern(c, cx, cy, 30f, 44f, new SKColor(0xFF, 0xF0, 0xB0), 1f);
    }
}
