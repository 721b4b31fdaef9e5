/*
 * Paints the special bubbles from gradients, paths and the shared Gloss helpers. Register ties
 * each sprite name to a drawing method and passes it the middle of the picture and the common
 * bubble radius. The methods keep no state and work in shares of the radius they are given, so
 * they can also be called directly at another place or size. Each paints from back to front, so
 * the order of calls is the order of the layers, and moving one can hide another. Ice and Question
 * are translucent shells that expect the inner colour to be on the canvas already.
 */
using SkiaSharp;

namespace Frolicorb.Presentation.Art;

/// <summary>Obstacle and bonus bubbles: metal, spike, ice, death, cloud, question, gift, smoke, cannon, drain.</summary>
public static class ObstacleArt
{
    /// <summary>
    /// Box and radius are taken from BubbleArt, so these pictures keep the same measure as the
    /// bubbles there.
    /// </summary>
    private const int Size = BubbleArt.Box;
    private const float R = BubbleArt.Radius;

    public static void Register(ArtBook book)
    {
        // The centre follows the picture's size but the radius is the constant R, so a larger box
        // would add margin, not a larger bubble.
        book.Add(SpriteNames.BubbleMetal, Size, Size, (c, w, h) => Metal(c, w / 2f, h / 2f, R));
        book.Add(SpriteNames.BubbleSpike, Size, Size, (c, w, h) => Spike(c, w / 2f, h / 2f, R));
        book.Add(SpriteNames.BubbleIce, Size, Size, (c, w, h) => Ice(c, w / 2f, h / 2f, R));
        book.Add(SpriteNames.BubbleDeath, Size, Size, (c, w, h) => Death(c, w / 2f, h / 2f, R));
        book.Add(SpriteNames.BubbleCloud, Size, Size, (c, w, h) => Cloud(c, w / 2f, h / 2f, R));
        book.Add(SpriteNames.BubbleQuestion, Size, Size, (c, w, h) => Question(c, w / 2f, h / 2f, R));
        book.Add(SpriteNames.BubbleGift, Size, Size, (c, w, h) => Gift(c, w / 2f, h / 2f, R));
        book.Add(SpriteNames.BubbleSmoke, Size, Size, (c, w, h) => Smoke(c, w / 2f, h / 2f, R));
        book.Add(SpriteNames.BubbleCannon, Size, Size, (c, w, h) => CannonBody(c, w / 2f, h / 2f, R));
        // Drawn with flash 0, so the stored picture has neither recoil nor burst. The barrel's
        // pivot is the picture's centre, the same point as the turret's, so turning the picture
        // about its middle keeps the two together.
        book.Add(SpriteNames.CannonBarrel, Size, Size, (c, w, h) => CannonBarrel(c, w / 2f, h / 2f, R, 0f));
        book.Add(SpriteNames.BubbleLanternDrain, Size, Size, (c, w, h) => LanternDrain(c, w / 2f, h / 2f, R));
        // Paints nothing, yet gives the name an entry of the same size as the others.
        book.Add(SpriteNames.BubbleTransparent, Size, Size, (_, _, _) => { });
    }

    public static void Metal(SKCanvas c, float cx, float cy, float r)
    {
        // The quick step from dark at 0.42 to bright at 0.55 makes the hard glint of polished
        // metal. The bubble's centre lies at 3.6 / 6.56 = 0.55 along this slanted line, so the
        // bright streak passes through the middle and shows on both sides of the plate.
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(cx - r, cy - r), new SKPoint(cx + r * 0.6f, cy + r),
                   new[] { new SKColor(0xF2, 0xF5, 0xF8), new SKColor(0x9A, 0xA6, 0xB3), new SKColor(0xE0, 0xE6, 0xEC), new SKColor(0x55, 0x60, 0x6E) },
                   new[] { 0f, 0.42f, 0.55f, 1f }, SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { Shader = shader, IsAntialias = true })
            c.DrawCircle(cx, cy, r, paint);
        using (SKPath plate = Shapes.Polygon(cx, cy, r * 0.55f, 6, 0f))
            Gloss.Shaded(c, plate, Palette.Steel, r * 0.05f, 0.35f);
        using (var rivet = Gloss.Fill(new SKColor(0x4A, 0x54, 0x61)))
        using (var glint = Gloss.Fill(SKColors.White.WithAlpha(200)))
        {
            for (int i = 0; i < 4; i++)
            {
                // Angles 45, 135, 225 and 315 degrees put a rivet in each diagonal. At 0.75 r with
                // a radius of 0.09 r they span 0.66 r to 0.84 r, clear of the plate's 0.55 r and
                // of the rim.
                float a = (45f + 90f * i) * MathF.PI / 180f;
                float x = cx + MathF.Cos(a) * r * 0.75f, y = cy + MathF.Sin(a) * r * 0.75f;
                c.DrawCircle(x, y, r * 0.09f, rivet);
                // Shifted up and left towards the light; the shift of about 0.042 r plus its own
                // 0.035 r keeps the glint within the rivet's 0.09 r.
                c.DrawCircle(x - r * 0.03f, y - r * 0.03f, r * 0.035f, glint);
            }
        }
        Gloss.Ring(c, cx, cy, r, new SKColor(0x3C, 0x44, 0x50));
        Gloss.Shine(c, cx, cy, r);
    }

    public static void Spike(SKCanvas c, float cx, float cy, float r)
    {
        SKColor shell = new(0x8C, 0x5B, 0xB8);
        // The notches between the spikes reach in to 0.72 r and the shell drawn later has radius
        // 0.68 r, so a thin pale edge stays visible around it.
        using (SKPath spikes = Shapes.Star(cx, cy, r, r * 0.72f, 12, -90f))
        {
            // Fill and outline share this rounding effect; with it on one alone, the line would
            // leave the fill at the tips.
            using var effect = SKPathEffect.CreateCorner(r * 0.06f);
            using var paint = new SKPaint { Color = new SKColor(0xEE, 0xE4, 0xF6), IsAntialias = true, PathEffect = effect };
            c.DrawPath(spikes, paint);
            using var line = Gloss.Stroke(Palette.Dark(shell, 0.6f), Gloss.Outline(r));
            line.PathEffect = effect;
            c.DrawPath(spikes, line);
        }
        // Comes after the spikes so that it covers their middle and leaves a ring of points.
        Gloss.Sphere(c, cx, cy, r * 0.68f, shell);
        using var eye = Gloss.Fill(Palette.Ink);
        using var brow = Gloss.Stroke(Palette.Ink, r * 0.06f);
        brow.StrokeCap = SKStrokeCap.Round;
        c.DrawCircle(cx - r * 0.2f, cy + r * 0.05f, r * 0.08f, eye);
        c.DrawCircle(cx + r * 0.2f, cy + r * 0.05f, r * 0.08f, eye);
        // Canvas y grows downwards, so the outer end at -0.14 r is higher than the inner end at
        // -0.06 r and the brows slant into a scowl.
        c.DrawLine(cx - r * 0.32f, cy - r * 0.14f, cx - r * 0.1f, cy - r * 0.06f, brow);
        c.DrawLine(cx + r * 0.32f, cy - r * 0.14f, cx + r * 0.1f, cy - r * 0.06f, brow);
        c.DrawLine(cx - r * 0.12f, cy + r * 0.28f, cx + r * 0.12f, cy + r * 0.28f, brow);
    }

    /// <summary>A see-through frozen shell: the inner colour, drawn behind it, shows through.</summary>
    public static void Ice(SKCanvas c, float cx, float cy, float r)
    {
        // Alpha falls from 120 to 80 and rises to 170 at the edge, so the colour behind shows best
        // at 0.6 of 1.4 r, or 0.84 r, from the off-centre highlight. The far rim is about 1.46 r
        // from that point, and Clamp carries the last colour over the small remainder.
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.3f, cy - r * 0.35f), r * 1.4f,
                   new[] { new SKColor(0xF2, 0xFC, 0xFF, 120), new SKColor(0xB8, 0xEA, 0xFF, 80), new SKColor(0x8C, 0xD4, 0xF2, 170) },
                   new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { Shader = shader, IsAntialias = true })
            c.DrawCircle(cx, cy, r, paint);
        using (var facet = Gloss.Stroke(SKColors.White.WithAlpha(200), r * 0.05f))
        using (var path = new SKPath())
        {
            facet.StrokeCap = SKStrokeCap.Round;
            path.MoveTo(cx - r * 0.9f, cy + r * 0.1f);
            path.LineTo(cx - r * 0.35f, cy + r * 0.25f);
            path.LineTo(cx + r * 0.1f, cy - r * 0.2f);
            path.LineTo(cx + r * 0.85f, cy - r * 0.35f);
            // Each branch starts exactly on a bend of the main crack. All the lines are in one
            // path and stroked once, so the translucent white does not grow brighter where they
            // meet.
            path.MoveTo(cx - r * 0.35f, cy + r * 0.25f);
            path.LineTo(cx - r * 0.15f, cy + r * 0.9f);
            path.MoveTo(cx + r * 0.1f, cy - r * 0.2f);
            path.LineTo(cx + r * 0.45f, cy + r * 0.55f);
            c.DrawPath(path, facet);
        }
        using (var frost = Gloss.Fill(SKColors.White.WithAlpha(170)))
        {
            c.DrawCircle(cx + r * 0.55f, cy + r * 0.5f, r * 0.06f, frost);
            c.DrawCircle(cx - r * 0.55f, cy - r * 0.55f, r * 0.05f, frost);
        }
        // This band covers 0.83 r to 0.97 r, giving the ice a thick edge just inside the outline
        // ring.
        using (var rim = Gloss.Stroke(new SKColor(0xE8, 0xFA, 0xFF, 230), r * 0.14f))
            c.DrawCircle(cx, cy, r * 0.9f, rim);
        Gloss.Ring(c, cx, cy, r, new SKColor(0x3E, 0x8E, 0xB8));
        Gloss.Shine(c, cx, cy, r);
    }

    /// <summary>A dark bubble with a round little skull: clearly a danger, never gruesome.</summary>
    public static void Death(SKCanvas c, float cx, float cy, float r)
    {
        Gloss.Sphere(c, cx, cy, r, new SKColor(0x35, 0x2A, 0x48));
        using (var glow = Gloss.Fill(new SKColor(0xB4, 0x5C, 0xFF, 70)))
            c.DrawCircle(cx, cy + r * 0.05f, r * 0.6f, glow);
        using var bone = Gloss.Fill(new SKColor(0xF4, 0xEE, 0xFA));
        using var skull = new SKPath();
        // Head and jaw overlap in one path. Both are added in the same direction under the default
        // winding fill, so they merge into one shape instead of cancelling where they cross.
        skull.AddCircle(cx, cy - r * 0.05f, r * 0.42f);
        skull.AddRoundRect(new SKRect(cx - r * 0.24f, cy + r * 0.15f, cx + r * 0.24f, cy + r * 0.5f), r * 0.08f, r * 0.08f);
        c.DrawPath(skull, bone);
        // The same colour as the sphere behind, so sockets and tooth gaps look cut through the
        // bone. Change all three together.
        using var hole = Gloss.Fill(new SKColor(0x35, 0x2A, 0x48));
        c.DrawOval(cx - r * 0.17f, cy - r * 0.02f, r * 0.12f, r * 0.14f, hole);
        c.DrawOval(cx + r * 0.17f, cy - r * 0.02f, r * 0.12f, r * 0.14f, hole);
        using var gap = Gloss.Stroke(new SKColor(0x35, 0x2A, 0x48), r * 0.05f);
        c.DrawLine(cx - r * 0.08f, cy + r * 0.33f, cx - r * 0.08f, cy + r * 0.5f, gap);
        c.DrawLine(cx + r * 0.08f, cy + r * 0.33f, cx + r * 0.08f, cy + r * 0.5f, gap);
    }

    public static void Cloud(SKCanvas c, float cx, float cy, float r)
    {
        using SKPath cloud = Shapes.Cloud(cx, cy + r * 0.05f, r * 0.98f, r * 0.72f);
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(cx, cy - r), new SKPoint(cx, cy + r),
                   new[] { SKColors.White, new SKColor(0xDD, 0xE6, 0xF6) }, SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { Shader = shader, IsAntialias = true })
            c.DrawPath(cloud, paint);
        // Strokes the very path that was filled, so the outline follows the puffs. Gloss.Ring
        // would draw a circle here, which is not this bubble's shape.
        using (var line = Gloss.Stroke(new SKColor(0x8C, 0x9E, 0xC4), Gloss.Outline(r)))
            c.DrawPath(cloud, line);
        using var cheek = Gloss.Fill(Palette.Blush.WithAlpha(140));
        c.DrawOval(cx - r * 0.42f, cy + r * 0.32f, r * 0.12f, r * 0.07f, cheek);
        c.DrawOval(cx + r * 0.42f, cy + r * 0.32f, r * 0.12f, r * 0.07f, cheek);
        ElementArt.Smile(c, cx, cy + r * 0.2f, r * 0.42f, new SKColor(0x6A, 0x78, 0x9E));
    }

    /// <summary>A glass shell with a big question mark; the changing colour shows through from behind.</summary>
    public static void Question(SKCanvas c, float cx, float cy, float r)
    {
        // Alpha drops to 20 at 0.6 of 1.3 r, or 0.78 r from the highlight, leaving the glass
        // almost clear for the colour behind, then the ink tint darkens the far edge to give it
        // roundness.
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.3f, cy - r * 0.35f), r * 1.3f,
                   new[] { SKColors.White.WithAlpha(110), SKColors.White.WithAlpha(20), Palette.Ink.WithAlpha(70) },
                   new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { Shader = shader, IsAntialias = true })
            c.DrawCircle(cx, cy, r, paint);
        Lettering.Centered(c, "?", cx, cy + r * 0.04f, r * 1.35f, SKColors.White, Palette.Ink, r * 0.16f);
        Gloss.Ring(c, cx, cy, r, Palette.Ink);
        Gloss.Shine(c, cx, cy, r);
    }

    public static void Gift(SKCanvas c, float cx, float cy, float r)
    {
        Gloss.Sphere(c, cx, cy, r, new SKColor(0xFF, 0xB3, 0xC8));
        var box = new SKRect(cx - r * 0.46f, cy - r * 0.18f, cx + r * 0.46f, cy + r * 0.55f);
        using (var path = new SKPath())
        {
            path.AddRoundRect(box, r * 0.08f, r * 0.08f);
            Gloss.Shaded(c, path, new SKColor(0x6A, 0x5A, 0xE8), r * 0.05f);
        }
        using (var path = new SKPath())
        {
            // The lid reaches down to -0.1 r while the box starts at -0.18 r, so the overlap hides
            // the seam. It also juts out 0.08 r on each side.
            path.AddRoundRect(new SKRect(cx - r * 0.54f, cy - r * 0.34f, cx + r * 0.54f, cy - r * 0.1f), r * 0.06f, r * 0.06f);
            Gloss.Shaded(c, path, new SKColor(0x82, 0x72, 0xF2), r * 0.05f);
        }
        // From -0.34 r, a height of 0.89 r ends at 0.55 r: the lid's top to the box's bottom.
        // Change the height with either of those edges.
        using (var ribbon = Gloss.Fill(Palette.Gold))
            c.DrawRect(cx - r * 0.09f, cy - r * 0.34f, r * 0.18f, r * 0.89f, ribbon);
        using (var bow = new SKPath())
        {
            // The loops end at -0.32 r, just below the lid's top at -0.34 r, so the bow rests on
            // the lid without a gap.
            bow.AddOval(new SKRect(cx - r * 0.38f, cy - r * 0.6f, cx - r * 0.02f, cy - r * 0.32f));
            bow.AddOval(new SKRect(cx + r * 0.02f, cy - r * 0.6f, cx + r * 0.38f, cy - r * 0.32f));
            Gloss.Shaded(c, bow, Palette.Gold, r * 0.05f, 0.5f);
        }
        Gloss.Shine(c, cx, cy, r);
    }

    /// <summary>The smoke bubble under its cover: a misty swirl in grey glass.</summary>
    public static void Smoke(SKCanvas c, float cx, float cy, float r)
    {
        Gloss.Body(c, cx, cy, r, new SKColor(0x9C, 0x94, 0xB4), 220);
        using (var swirl = Gloss.Stroke(SKColors.White.WithAlpha(170), r * 0.11f))
        using (var path = new SKPath())
        {
            swirl.StrokeCap = SKStrokeCap.Round;
            // AddArc starts a new contour, so no line joins the two arcs. Angles run clockwise
            // from the right: the outer arc goes from 200 degrees round to the bottom, the inner
            // one from 30 degrees to the top.
            path.AddArc(new SKRect(cx - r * 0.55f, cy - r * 0.5f, cx + r * 0.45f, cy + r * 0.5f), 200f, 250f);
            path.AddArc(new SKRect(cx - r * 0.25f, cy - r * 0.2f, cx + r * 0.2f, cy + r * 0.25f), 30f, 240f);
            c.DrawPath(path, swirl);
        }
        // Light, ring and shine follow the swirl so that the mist seems to lie inside the glass.
        Gloss.RimLight(c, cx, cy, r);
        Gloss.Ring(c, cx, cy, r, new SKColor(0x55, 0x4C, 0x6E));
        Gloss.Shine(c, cx, cy, r);
    }

    /// <summary>The cannon's turret; its barrel is a separate picture that turns over it.</summary>
    public static void CannonBody(SKCanvas c, float cx, float cy, float r)
    {
        Gloss.Sphere(c, cx, cy, r, Palette.Teal);
        using (var band = Gloss.Stroke(Palette.Brass, r * 0.14f))
            c.DrawCircle(cx, cy, r * 0.72f, band);
        using (var bolt = Gloss.Fill(Palette.Light(Palette.Brass, 0.3f)))
        {
            for (int i = 0; i < 8; i++)
            {
                // Steps of 45 degrees on the same 0.72 r circle as the band, so the bolts sit
                // along its middle; the two radii belong together.
                float a = i * MathF.PI / 4f;
                c.DrawCircle(cx + MathF.Cos(a) * r * 0.72f, cy + MathF.Sin(a) * r * 0.72f, r * 0.05f, bolt);
            }
        }
        Gloss.Sphere(c, cx, cy, r * 0.42f, Palette.Dark(Palette.Teal, 0.25f));
    }

    /// <summary>A brass barrel pointing right from the centre (rotation 0 aims along +x); <paramref name="flash"/> adds the muzzle burst.</summary>
    public static void CannonBarrel(SKCanvas c, float cx, float cy, float r, float flash)
    {
        // Largest just after flash leaves 0 and gone again at 1: 0.09 r at 0.25, 0.06 r at 0.5.
        // Both ends of the range therefore show the barrel at rest. A flash above 1 would push it
        // forwards.
        float recoil = flash > 0 ? r * 0.12f * (1f - flash) : 0f;
        var tube = new SKRect(cx - r * 0.1f - recoil, cy - r * 0.24f, cx + r * 0.86f - recoil, cy + r * 0.24f);
        using (var path = new SKPath())
        {
            path.AddRoundRect(tube, r * 0.12f, r * 0.12f);
            Gloss.Shaded(c, path, Palette.Brass, Gloss.Outline(r), 0.5f);
        }
        using (var path = new SKPath())
        {
            // Placed from tube.Right, as are the bore and the burst, so the whole muzzle slides
            // back with the tube.
            path.AddRoundRect(new SKRect(tube.Right - r * 0.2f, cy - r * 0.31f, tube.Right + r * 0.04f, cy + r * 0.31f), r * 0.08f, r * 0.08f);
            Gloss.Shaded(c, path, Palette.Light(Palette.Brass, 0.15f), Gloss.Outline(r), 0.5f);
        }
        using (var bore = Gloss.Fill(Palette.Ink))
            c.DrawOval(tube.Right + r * 0.02f, cy, r * 0.05f, r * 0.17f, bore);
        // Covers the tube's blunt inner end. It follows only 0.3 of the recoil, yet still reaches
        // about 0.34 r left of the centre when the tube's end is drawn back to 0.22 r.
        Gloss.Sphere(c, cx - recoil * 0.3f, cy, r * 0.3f, Palette.Brass);
        if (flash <= 0) return;
        // Swells and fades within the first part of the range: about 0.32 r at flash 0.18, its
        // peak of 0.45 r near 0.36, and nothing from about 0.71 on, while the recoil is still
        // running out.
        float size = r * 0.45f * MathF.Sin(MathF.PI * Math.Min(1f, flash * 1.4f));
        // Skips a burst too small to see, and also the tiny rounding remainder that the sine of pi
        // leaves in floating point.
        if (size <= 0.5f) return;
        // The centre lies 0.6 of the size beyond the muzzle. At its peak the star reaches about
        // 1.5 r from the barrel's pivot, so a canvas for a firing cannon needs room outside the
        // bubble.
        Gloss.Glow(c, tube.Right + size * 0.6f, cy, size * 1.4f, Palette.Flame, 0.9f);
        using SKPath burst = Shapes.Star(tube.Right + size * 0.6f, cy, size, size * 0.5f, 7, 0f);
        Gloss.FillPath(c, burst, new SKColor(0xFF, 0xF4, 0xC8));
    }

    /// <summary>A bubble with a sinking whirlpool: it drains the lanterns when touched.</summary>
    public static void LanternDrain(SKCanvas c, float cx, float cy, float r)
    {
        Gloss.Body(c, cx, cy, r, new SKColor(0x2B, 0x3F, 0x8C));
        using (var swirl = Gloss.Stroke(new SKColor(0x8F, 0xE3, 0xFF, 220), r * 0.1f))
        {
            swirl.StrokeCap = SKStrokeCap.Round;
            for (int i = 0; i < 3; i++)
            {
                // Radii of 0.25 r, 0.43 r and 0.61 r, each arc starting 120 degrees after the last
                // and leaving a gap of 140. The staggered gaps suggest spinning, and the height of
                // 0.8 tilts the rings like a funnel seen from above.
                float rr = r * (0.25f + i * 0.18f);
                using var arc = new SKPath();
                arc.AddArc(new SKRect(cx - rr, cy - rr * 0.8f, cx + rr, cy + rr * 0.8f), 120f * i, 220f);
                c.DrawPath(arc, swirl);
            }
        }
        // Fits within the smallest arc, whose stroke begins 0.2 r from the centre at the sides and
        // 0.15 r above and below.
        using (var hole = Gloss.Fill(new SKColor(0x10, 0x16, 0x38)))
            c.DrawOval(cx, cy, r * 0.12f, r * 0.09f, hole);
        Gloss.RimLight(c, cx, cy, r);
        Gloss.Ring(c, cx, cy, r, new SKColor(0x18, 0x22, 0x55));
        Gloss.Shine(c, cx, cy, r);
    }
}
