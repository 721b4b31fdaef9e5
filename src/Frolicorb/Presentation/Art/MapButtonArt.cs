/*
 * Paints the level buttons of the map and the marks around them, and registers each as its own
 * sprite through Register. Button and Locked share one centre, 2 pixels above the middle of the
 * box, and FocusRing uses the same offset, so the three line up when their sprites are centred on
 * one point. The painters work back to front, with shadows and glows first, and take most measures
 * from the sprite's width.
 */
using SkiaSharp;

namespace Frolicorb.Presentation.Art;

/// <summary>The map's level buttons and what marks them: the stars under each, the shine, the keyboard's ring, the player.</summary>
public static class MapButtonArt
{
    public const int ButtonBox = 72;

    public static void Register(ArtBook book)
    {
        book.Add(SpriteNames.MapButtonCurrent, ButtonBox, ButtonBox, (c, w, h) => Button(c, w, h, Palette.Gold));
        book.Add(SpriteNames.MapButtonOpen, ButtonBox, ButtonBox, (c, w, h) => Button(c, w, h, Palette.Blue));
        book.Add(SpriteNames.MapButtonLocked, ButtonBox, ButtonBox, Locked);
        for (int stars = 0; stars < SpriteNames.MapStars.Length; stars++)
        {
            // The sprite's index is also its number of gold stars, so index 0 shows none. The copy
            // gives each lambda its own count instead of the shared loop variable.
            int lit = stars;
            book.Add(SpriteNames.MapStars[stars], 78, 28, (c, w, h) => StarStrip(c, w, h, lit));
        }
        book.Add(SpriteNames.MapShine, 150, 150, Shine);
        book.Add(SpriteNames.MapFocusRing, 96, 96, FocusRing);
        book.Add(SpriteNames.MapPlayerIcon, 84, 96, PlayerIcon);
    }

    /// <summary>A glossy bubble on a soft base, the level's number drawn over it by the interface.</summary>
    private static void Button(SKCanvas c, float w, float h, SKColor colour)
    {
        // In the 72 pixel box the bubble's radius is 28.8 around (36, 34). The raised centre
        // leaves room for the shadow, which ends near y = 67.
        float cx = w / 2f, cy = h / 2f - 2f, r = w * 0.4f;
        using (var shadow = Gloss.Fill(Palette.Ink.WithAlpha(70)))
            c.DrawOval(cx + 1f, cy + r * 0.9f, r * 0.85f, r * 0.25f, shadow);
        Gloss.Sphere(c, cx, cy, r, colour);
        using var ring = Gloss.Stroke(SKColors.White.WithAlpha(150), 2.5f);
        c.DrawCircle(cx, cy, r * 0.78f, ring);
    }

    /// <summary>A level not yet reached: a dull pebble with a small padlock.</summary>
    private static void Locked(SKCanvas c, float w, float h)
    {
        // The radius factor is 0.38 against 0.4 for an open button, so a locked level looks
        // slightly smaller while keeping the same centre.
        float cx = w / 2f, cy = h / 2f - 2f, r = w * 0.38f;
        using (var shadow = Gloss.Fill(Palette.Ink.WithAlpha(60)))
            c.DrawOval(cx + 1f, cy + r * 0.9f, r * 0.85f, r * 0.25f, shadow);
        using (var pebble = new SKPath())
        {
            pebble.AddCircle(cx, cy, r);
            Gloss.Shaded(c, pebble, new SKColor(0xA4, 0xA2, 0xB6), Gloss.Outline(r), 0.35f);
        }
        var body = new SKRect(cx - r * 0.42f, cy - r * 0.05f, cx + r * 0.42f, cy + r * 0.5f);
        using (var shackle = Gloss.Stroke(Palette.Dark(Palette.Steel, 0.3f), r * 0.14f))
            c.DrawArc(new SKRect(cx - r * 0.27f, cy - r * 0.48f, cx + r * 0.27f, cy + r * 0.1f), 180f, 180f, false, shackle);
        using (var lockBody = new SKPath())
        {
            lockBody.AddRoundRect(body, r * 0.1f, r * 0.1f);
            Gloss.Shaded(c, lockBody, Palette.Brass, 2f, 0.5f);
        }
        using var hole = Gloss.Fill(Palette.Ink);
        c.DrawCircle(cx, body.MidY, r * 0.07f, hole);
    }

    /// <summary>Three small stars, the first <paramref name="lit"/> of them gold.</summary>
    private static void StarStrip(SKCanvas c, float w, float h, int lit)
    {
        for (int i = 0; i < 3; i++)
        {
            // At 78 by 28 the centres are about x = 15, 39 and 63, with the middle star 4 pixels
            // higher. The radius of 11.76 just fits: the middle star starts at y = 0.24 and the
            // outer ones end at 27.76.
            float cx = w / 2f + (i - 1) * w * 0.31f, cy = h / 2f + (i == 1 ? -2f : 2f), r = h * 0.42f;
            HudArt.Star(c, cx, cy, r, i < lit);
        }
    }

    /// <summary>The highlight behind the current level: a soft golden glow with gentle rays.</summary>
    private static void Shine(SKCanvas c, float w, float h)
    {
        float cx = w / 2f, cy = h / 2f;
        // The gold glow lies under the rays and the smaller white one over them, which softens the
        // rays towards the middle.
        Gloss.Glow(c, cx, cy, w * 0.5f, Palette.Gold, 0.55f);
        Fx.Rays(c, cx, cy, w * 0.22f, w * 0.48f, 12, 9f, 0f, SKColors.White.WithAlpha(110));
        Gloss.Glow(c, cx, cy, w * 0.3f, SKColors.White, 0.5f);
    }

    private static void FocusRing(SKCanvas c, float w, float h)
    {
        // The radius is about 41 in a 96 pixel box, well outside a button's 28.8. With half of the
        // 9 pixel glow added it reaches almost to the top edge, so a wider stroke would be cut
        // off.
        float cx = w / 2f, cy = h / 2f - 2f, r = w * 0.43f;
        using (var glow = Gloss.Stroke(SKColors.White.WithAlpha(120), 9f)) c.DrawCircle(cx, cy, r, glow);
        using var ring = Gloss.Stroke(Palette.Pink, 4f);
        // Dashes of 10 with gaps of 6 let the white glow beneath show through.
        ring.PathEffect = SKPathEffect.CreateDash(new[] { 10f, 6f }, 0f);
        c.DrawCircle(cx, cy, r, ring);
    }

    /// <summary>The player on the map: the mother's smiling head in a round badge with a point below.</summary>
    private static void PlayerIcon(SKCanvas c, float w, float h)
    {
        // The centre's height comes from the width, not the height, so the badge sits at the top
        // of the 84 by 96 box and the rest is left for the point.
        float cx = w / 2f, cy = w / 2f + 4f, r = w * 0.42f;
        using (var pin = new SKPath())
        {
            // The point's upper corners lie inside the circle so that the two shapes overlap.
            // Simplify joins them into one silhouette. If it returns null the raw path is used,
            // with the inner edges still in it.
            pin.AddCircle(cx, cy, r);
            pin.MoveTo(cx - r * 0.45f, cy + r * 0.8f);
            pin.LineTo(cx, h - 3f);
            pin.LineTo(cx + r * 0.45f, cy + r * 0.8f);
            pin.Close();
            using SKPath whole = pin.Simplify() ?? pin;
            using (var shadow = Gloss.Fill(Palette.Ink.WithAlpha(60)))
            {
                c.Save();
                c.Translate(1.5f, 3f);
                c.DrawPath(whole, shadow);
                c.Restore();
            }
            Gloss.Shaded(c, whole, Palette.Cream, 3f, 0.3f);
        }
        float head = r * 0.62f;
        c.Save();
        // Shifts head, eyes and mouth down together, about 4 pixels here, so their positions
        // relative to each other stay as they are.
        c.Translate(0f, head * 0.18f);
        CharacterArt.Head(c, cx, cy, head, Palette.MotherFur);
        CharacterArt.DrawEyes(c, cx, cy - head * 0.05f, head, CharacterArt.Eyes.Happy);
        CharacterArt.DrawMouth(c, cx, cy + head * 0.36f, head, CharacterArt.Mouth.Smile);
        c.Restore();
    }
}
