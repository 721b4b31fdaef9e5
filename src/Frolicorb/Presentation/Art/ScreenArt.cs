/*
 * Draws the play screen's fixed pictures and hands them to an ArtBook as callbacks. Register ties
 * each sprite name and pixel box to one drawing method, which receives a canvas and that box's
 * size. The drawing methods take outlines from Shapes, paint through Gloss and colour from
 * Palette, and they keep no state between calls. Within each one the order of calls is the
 * stacking order, since later paint covers earlier paint.
 */
using SkiaSharp;

namespace Frolicorb.Presentation.Art;

/// <summary>The play screen's backdrop, the shooter's base and the guide-line dots.</summary>
public static class ScreenArt
{
    /// <summary>Guide dots sit 0.15 units apart; shown 10 pixels (0.11 units) wide they leave a gap between them.</summary>
    public const float DotShown = 10f / 16f;

    /// <summary>
    /// The two ShownAt scopes do not overlap: the one for the shooter base closes before the one
    /// for the dots opens, and the background is added outside both.
    /// </summary>
    public static void Register(ArtBook book)
    {
        book.Add(SpriteNames.Background, 480, 800, Background);
        using (book.ShownAt(0.6f)) book.Add(SpriteNames.ShooterBase, 140, 80, ShooterBase);
        using var dots = book.ShownAt(DotShown);
        // The position of a name here is also the index into Palette.Dots, so there may be no more
        // names than that array's seven colours.
        for (int i = 0; i < SpriteNames.GuideDots.Length; i++)
        {
            // A for loop has one variable that its lambdas share, so a callback run after the loop
            // would see the final i. The copy gives each dot its own index.
            int index = i;
            // In the 16 pixel box the radius is 6.4, and the 1.6 pixel ring added by Dot brings it
            // to 8, exactly half the box.
            book.Add(SpriteNames.GuideDots[i], 16, 16, (c, w, h) => Dot(c, w / 2f, h / 2f, w * 0.4f, index));
        }
    }

    /// <summary>A soft sky over rolling hills: pale, low in contrast, so the bubbles stand out against it.</summary>
    public static void Background(SKCanvas c, float w, float h)
    {
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
                   new[] { Palette.SkyTop, Palette.Mix(Palette.SkyTop, Palette.SkyBottom, 0.6f), Palette.SkyBottom },
                   new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { Shader = shader })
            c.DrawRect(0, 0, w, h, paint);
        (float x, float y, float r)[] bokeh = { (0.15f, 0.12f, 46f), (0.8f, 0.2f, 60f), (0.55f, 0.42f, 38f), (0.1f, 0.5f, 30f), (0.9f, 0.6f, 44f) };
        // Positions are fractions of the canvas but radii are pixels: at 480 by 800 the second
        // glow is centred on (384, 160) with radius 60. Another canvas size would move the glows
        // without scaling them.
        foreach (var (x, y, r) in bokeh) Gloss.Glow(c, x * w, y * h, r, SKColors.White, 0.28f);
        Cloud(c, w * 0.22f, h * 0.16f, 70f, 0.55f);
        Cloud(c, w * 0.78f, h * 0.34f, 56f, 0.45f);
        Cloud(c, w * 0.35f, h * 0.56f, 48f, 0.35f);
        // The paler hill goes first because the nearer one, starting lower (688 against 640 at
        // height 800), must overlap it.
        Hill(c, w, h, h * 0.8f, 0.7f, Palette.Mix(Palette.Hill, Palette.SkyBottom, 0.35f));
        Hill(c, w, h, h * 0.86f, 0.3f, Palette.Hill);
        using var flower = Gloss.Fill(SKColors.White.WithAlpha(150));
        // The remainder of i by 3 staggers the flowers over three heights, 0.92, 0.95 and 0.98 of
        // h, while x runs from 0.06 to 0.94 of w.
        for (int i = 0; i < 9; i++) c.DrawCircle(w * (0.06f + i * 0.11f), h * (0.92f + 0.03f * (i % 3)), 2.5f, flower);
    }

    private static void Cloud(SKCanvas c, float cx, float cy, float size, float alpha)
    {
        using SKPath cloud = Shapes.Cloud(cx, cy, size, size * 0.42f);
        Gloss.FillPath(c, cloud, SKColors.White.WithAlpha(Fx.Alpha(alpha)));
    }

    /// <summary>
    /// The outline passes through top at 0.7 of the width, so top is a base level and not the peak.
    /// Phase only slides the first curve's control points: 0.7 puts them at 0.27w and 0.43w, 0.3 at
    /// 0.23w and 0.47w.
    /// </summary>
    private static void Hill(SKCanvas c, float w, float h, float top, float phase, SKColor colour)
    {
        using var path = new SKPath();
        path.MoveTo(0, h);
        path.LineTo(0, top + 20f);
        path.CubicTo(w * (0.2f + phase * 0.1f), top - 30f, w * (0.5f - phase * 0.1f), top + 40f, w * 0.7f, top);
        path.CubicTo(w * 0.85f, top - 20f, w * 0.95f, top + 5f, w, top - 10f);
        path.LineTo(w, h);
        path.Close();
        // No control point lies above top - 30, so the curve cannot either, and the gradient
        // starts where the hill could first appear.
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, top - 30f), new SKPoint(0, h),
            new[] { Palette.Light(colour, 0.2f), colour }, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawPath(path, paint);
    }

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

    /// <summary>A guide-line dot: a small glossy ball of the loaded bubble's colour, ringed in white to read on any colour.</summary>
    public static void Dot(SKCanvas c, float cx, float cy, float r, int index)
    {
        // The index must be 0 to 6; anything else throws here.
        SKColor colour = Palette.Dots[index];
        // Index 4 is plain white in the palette, so it gets a dark ring instead of the white one.
        using (var ring = Gloss.Fill(index == 4 ? Palette.Ink.WithAlpha(200) : SKColors.White))
            c.DrawCircle(cx, cy, r + 1.6f, ring);
        if (index == 4)
        {
            // Red stands at both ends so the sweep meets itself without a visible seam.
            using var shader = SKShader.CreateSweepGradient(new SKPoint(cx, cy),
                new[] { Palette.Red, Palette.Yellow, Palette.Green, Palette.Blue, Palette.Pink, Palette.Red });
            using var paint = new SKPaint { Shader = shader, IsAntialias = true };
            c.DrawCircle(cx, cy, r, paint);
            Gloss.Glow(c, cx - r * 0.3f, cy - r * 0.3f, r * 0.8f, SKColors.White, 0.9f);
            return;
        }
        Gloss.Body(c, cx, cy, r, colour);
        using var glint = Gloss.Fill(SKColors.White.WithAlpha(220));
        c.DrawCircle(cx - r * 0.35f, cy - r * 0.35f, r * 0.28f, glint);
    }
}
