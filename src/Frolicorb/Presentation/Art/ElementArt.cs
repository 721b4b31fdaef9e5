/*
 * Paints the ball sprites with Skia and registers each under its sprite name in an ArtBook. The
 * painters build up in layers, so call order is drawing order: a shaded body first, then the icon,
 * then the finishing light and outline. Most take a centre and radius and size nearly everything
 * as a fraction of that radius, so they scale as a whole. The leaf is different: it works from its
 * whole box, because tendrils hang below the ball.
 */
using SkiaSharp;

namespace Frolicorb.Presentation.Art;

/// <summary>The four element bubbles, the rainbow and the dragon egg: glossy balls carrying their element's icon.</summary>
public static class ElementArt
{
    /// <summary>
    /// Square box side shared by the sprites whose ball sits in the middle of the picture.
    /// </summary>
    private const int Size = BubbleArt.Box;

    /// <summary>The leaf look is shown 0.02 left of and 0.2 below the bubble, so its ball is painted that much the other way.</summary>
    public const int LeafWidth = 84, LeafHeight = 118;

    /// <summary>
    /// Each callback gets the canvas and box size and passes on the box centre with the common
    /// radius. Leaf is registered directly because it works out its own off-centre ball position
    /// from the width and height.
    /// </summary>
    public static void Register(ArtBook book)
    {
        book.Add(SpriteNames.BubbleFire, Size, Size, (c, w, h) => Fire(c, w / 2f, h / 2f, BubbleArt.Radius));
        book.Add(SpriteNames.BubbleWater, Size, Size, (c, w, h) => Water(c, w / 2f, h / 2f, BubbleArt.Radius));
        book.Add(SpriteNames.BubbleLeaf, LeafWidth, LeafHeight, Leaf);
        book.Add(SpriteNames.BubbleSun, Size, Size, (c, w, h) => Sun(c, w / 2f, h / 2f, BubbleArt.Radius));
        book.Add(SpriteNames.BubbleRainbow, Size, Size, (c, w, h) => Rainbow(c, w / 2f, h / 2f, BubbleArt.Radius));
        book.Add(SpriteNames.BubbleDragonEgg, Size, Size, (c, w, h) => DragonEgg(c, w / 2f, h / 2f, BubbleArt.Radius));
    }

    /// <summary>
    /// The pale inner flame is about half the size of the outer one (0.28 r against 0.55 r) and set
    /// lower, at 0.4 r below the centre instead of 0.22 r, so it reads as the hot core. It must be
    /// drawn second or the outer flame would cover it.
    /// </summary>
    public static void Fire(SKCanvas c, float cx, float cy, float r)
    {
        Gloss.Body(c, cx, cy, r, Palette.Fire);
        using (SKPath outer = Shapes.Flame(cx, cy + r * 0.22f, r * 0.55f, 0.1f))
            Gloss.Shaded(c, outer, Palette.Flame, r * 0.05f, 0.6f);
        using (SKPath inner = Shapes.Flame(cx + r * 0.02f, cy + r * 0.4f, r * 0.28f))
            Gloss.FillPath(c, inner, new SKColor(0xFF, 0xF8, 0xD8));
        // The finishing layers come after the icon so that they lie over it as well as over the
        // ball.
        Gloss.RimLight(c, cx, cy, r);
        Gloss.Ring(c, cx, cy, r, Palette.Dark(Palette.Fire, 0.6f));
        Gloss.Shine(c, cx, cy, r);
    }

    public static void Water(SKCanvas c, float cx, float cy, float r)
    {
        Gloss.Body(c, cx, cy, r, Palette.Water);
        using (SKPath drop = Shapes.Drop(cx, cy + r * 0.08f, r * 0.45f))
            Gloss.Shaded(c, drop, Palette.Light(Palette.Water, 0.55f), r * 0.05f, 0.7f);
        // The wave line is drawn over the drop. Its ends lie 0.62 r across and 0.62 r down, about
        // 0.88 r from the centre, which keeps the rounded caps inside the ball.
        using (var wave = Gloss.Stroke(SKColors.White.WithAlpha(210), r * 0.08f))
        using (var path = new SKPath())
        {
            wave.StrokeCap = SKStrokeCap.Round;
            path.MoveTo(cx - r * 0.62f, cy + r * 0.62f);
            path.CubicTo(cx - r * 0.3f, cy + r * 0.45f, cx - r * 0.1f, cy + r * 0.8f, cx + r * 0.2f, cy + r * 0.62f);
            // Continues from the end of the first curve; the slopes at the joint are nearly equal
            // (-0.6 and about -0.67), so no kink shows.
            path.CubicTo(cx + r * 0.35f, cy + r * 0.52f, cx + r * 0.5f, cy + r * 0.58f, cx + r * 0.62f, cy + r * 0.62f);
            c.DrawPath(path, wave);
        }
        Gloss.RimLight(c, cx, cy, r);
        Gloss.Ring(c, cx, cy, r, Palette.Dark(Palette.Water, 0.6f));
        Gloss.Shine(c, cx, cy, r);
    }

    private static void Leaf(SKCanvas c, float w, float h)
    {
        float unit = ArtCatalog.PixelsPerUnit;
        // Moves the ball right and up in the box by the same world distances that the shown sprite
        // is moved left and down, so the two cancel and the ball lands on its cell. Changing
        // either offset here alone would shift the leaf against the other bubbles.
        float cx = w / 2f + 0.02f * unit, cy = h / 2f - 0.2f * unit;
        float r = BubbleArt.Radius;
        // Tendrils go first: they start inside the ball, 0.8 r below its centre, so the body
        // painted next hides their upper ends. The different bottoms, 6 and 12 pixels above the
        // box edge, keep the pair from looking mirrored.
        Tendril(c, cx - r * 0.3f, cy + r * 0.8f, -1f, h - 6f);
        Tendril(c, cx + r * 0.35f, cy + r * 0.8f, 1f, h - 12f);
        Gloss.Body(c, cx, cy, r, Palette.Leaf);
        using (SKPath left = Shapes.Leaf(cx - r * 0.05f, cy + r * 0.42f, r * 0.72f, -130f))
            Gloss.Shaded(c, left, Palette.Light(Palette.Leaf, 0.35f), r * 0.05f, 0.6f);
        using (SKPath right = Shapes.Leaf(cx + r * 0.02f, cy + r * 0.42f, r * 0.62f, -55f))
            Gloss.Shaded(c, right, Palette.Light(Palette.Leaf, 0.2f), r * 0.05f, 0.6f);
        using (var vein = Gloss.Stroke(Palette.Dark(Palette.Leaf, 0.45f), r * 0.05f))
            c.DrawLine(cx - r * 0.02f, cy + r * 0.55f, cx - r * 0.02f, cy + r * 0.25f, vein);
        Gloss.RimLight(c, cx, cy, r);
        Gloss.Ring(c, cx, cy, r, Palette.Dark(Palette.Leaf, 0.6f));
        Gloss.Shine(c, cx, cy, r);
    }

    /// <summary>A curling vine tendril hanging under the leaf bubble.</summary>
    private static void Tendril(SKCanvas c, float x, float y, float side, float bottom)
    {
        // The side is -1 or 1 and mirrors each horizontal offset. The first curve sways down to
        // near the bottom, and the second hooks outward and back up into the curl.
        using var path = new SKPath();
        path.MoveTo(x, y);
        path.CubicTo(x + side * 10f, y + 10f, x - side * 6f, bottom - 14f, x + side * 6f, bottom - 6f);
        path.CubicTo(x + side * 12f, bottom - 2f, x + side * 14f, bottom - 12f, x + side * 8f, bottom - 12f);
        using var line = Gloss.Stroke(Palette.Dark(Palette.Leaf, 0.35f), 3.2f);
        line.StrokeCap = SKStrokeCap.Round;
        c.DrawPath(path, line);
        using SKPath leaf = Shapes.Leaf(x + side * 3f, y + (bottom - y) * 0.45f, 11f, side > 0 ? 20f : 160f);
        Gloss.Shaded(c, leaf, Palette.Leaf, 1.5f);
    }

    public static void Sun(SKCanvas c, float cx, float cy, float r)
    {
        Gloss.Body(c, cx, cy, r, Palette.Sun);
        // The rays go under the face disc, whose radius of 0.36 r is smaller than both star radii,
        // so they stay visible around it.
        using (SKPath rays = Shapes.Star(cx, cy + r * 0.05f, r * 0.7f, r * 0.45f, 10, -90f))
            Gloss.Shaded(c, rays, new SKColor(0xFF, 0xE0, 0x60), r * 0.04f, 0.5f);
        using (var face = Gloss.Fill(new SKColor(0xFF, 0xEE, 0x9A)))
            c.DrawCircle(cx, cy + r * 0.05f, r * 0.36f, face);
        // Gets the disc's own centre and radius, so the face is laid out relative to the disc and
        // not to the whole ball.
        Smile(c, cx, cy + r * 0.05f, r * 0.36f, Palette.Dark(Palette.Sun, 0.7f));
        Gloss.RimLight(c, cx, cy, r);
        Gloss.Ring(c, cx, cy, r, Palette.Dark(Palette.Sun, 0.6f));
        Gloss.Shine(c, cx, cy, r);
    }

    /// <summary>Two dot eyes and a smile, for the sun and other happy faces.</summary>
    public static void Smile(SKCanvas c, float cx, float cy, float r, SKColor ink)
    {
        using var eye = Gloss.Fill(ink);
        c.DrawCircle(cx - r * 0.38f, cy - r * 0.15f, r * 0.13f, eye);
        c.DrawCircle(cx + r * 0.38f, cy - r * 0.15f, r * 0.13f, eye);
        using var mouth = Gloss.Stroke(ink, r * 0.12f);
        mouth.StrokeCap = SKStrokeCap.Round;
        using var path = new SKPath();
        // Skia measures angles clockwise from the right, so 25 to 155 degrees is the lower part of
        // the oval, even about straight down: a smile.
        path.AddArc(new SKRect(cx - r * 0.4f, cy - r * 0.2f, cx + r * 0.4f, cy + r * 0.45f), 25f, 130f);
        c.DrawPath(path, mouth);
    }

    public static void Rainbow(SKCanvas c, float cx, float cy, float r)
    {
        // Red stands at both ends because a sweep gradient starts and finishes on the same ray;
        // unequal ends would leave a hard seam.
        var colors = new[] { Palette.Red, Palette.Sun, Palette.Yellow, Palette.Green, Palette.Water, Palette.Blue, Palette.Pink, Palette.Red };
        using (var shader = SKShader.CreateSweepGradient(new SKPoint(cx, cy), colors))
        using (var paint = new SKPaint { Shader = shader, IsAntialias = true })
            c.DrawCircle(cx, cy, r, paint);
        // Turns the flat colour wheel into a ball: a highlight at upper left that darkens outward.
        // The far rim is about 1.46 r from the highlight's centre, just past the 1.4 r gradient,
        // and Clamp carries the dark end colour on to it.
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.3f, cy - r * 0.35f), r * 1.4f,
                   new[] { SKColors.White.WithAlpha(190), SKColors.White.WithAlpha(20), Palette.Ink.WithAlpha(90) },
                   new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { Shader = shader, IsAntialias = true })
            c.DrawCircle(cx, cy, r, paint);
        Gloss.Mark(c, MarkShape.Star, cx, cy + r * 0.04f, r * 0.34f, Palette.Pink);
        Gloss.RimLight(c, cx, cy, r);
        Gloss.Ring(c, cx, cy, r, Palette.Ink);
        Gloss.Shine(c, cx, cy, r);
    }

    public static void DragonEgg(SKCanvas c, float cx, float cy, float r)
    {
        using var egg = new SKPath();
        egg.AddOval(new SKRect(cx - r * 0.8f, cy - r * 0.98f, cx + r * 0.8f, cy + r * 0.95f));
        SKColor shell = new(0x7B, 0xD1, 0x6E);
        Gloss.Shaded(c, egg, shell, 0f, 0.55f);
        c.Save();
        // The clip holds the square of shading below to the egg's shape; the spots already lie
        // inside it.
        c.ClipPath(egg, antialias: true);
        using (var spot = Gloss.Fill(new SKColor(0xF6, 0xC3, 0x3B)))
        {
            c.DrawOval(cx - r * 0.35f, cy + r * 0.2f, r * 0.22f, r * 0.17f, spot);
            c.DrawOval(cx + r * 0.38f, cy - r * 0.15f, r * 0.17f, r * 0.14f, spot);
            c.DrawOval(cx + r * 0.05f, cy + r * 0.65f, r * 0.2f, r * 0.13f, spot);
            c.DrawOval(cx - r * 0.2f, cy - r * 0.55f, r * 0.12f, r * 0.1f, spot);
        }
        // Stays transparent up to 0.45 of the gradient radius, about 0.68 r from the upper left
        // light, then darkens toward the lower right.
        using (var shade = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.3f, cy - r * 0.4f), r * 1.5f,
                   new[] { SKColors.Transparent, Palette.Ink.WithAlpha(110) }, new[] { 0.45f, 1f }, SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { Shader = shade, IsAntialias = true })
            c.DrawRect(cx - r, cy - r, r * 2, r * 2, paint);
        // Has to come before the outline: a stroke straddles its path, so the clip would cut off
        // its outer half. It also keeps the clip from leaking into later drawing on this canvas.
        c.Restore();
        using (var crack = Gloss.Stroke(Palette.Dark(shell, 0.6f), r * 0.05f))
        using (var path = new SKPath())
        {
            path.MoveTo(cx - r * 0.78f, cy - r * 0.05f);
            path.LineTo(cx - r * 0.45f, cy - r * 0.2f);
            path.LineTo(cx - r * 0.25f, cy + r * 0.02f);
            path.LineTo(cx + r * 0.05f, cy - r * 0.18f);
            c.DrawPath(path, crack);
        }
        using (var line = Gloss.Stroke(Palette.Dark(shell, 0.62f), Gloss.Outline(r)))
            c.DrawPath(egg, line);
        // Moved slightly and shrunk to 0.9 r because the shell is narrower than a full ball.
        Gloss.Shine(c, cx + r * 0.05f, cy - r * 0.05f, r * 0.9f);
    }
}
