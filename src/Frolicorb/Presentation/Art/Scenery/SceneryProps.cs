/*
 * Draws single scenery figures, each painted from back to front so that later parts cover the
 * joins of earlier ones. Most methods open a Local scope at the given point and scale, then use
 * fixed design-pixel coordinates in which y = 0 is the foot or centre and heights are negative.
 * Moon, Twinkle and Peak take no plan: their positions and sizes are picture pixels already, so a
 * caller converts them with the plan's X, Y, Unit and Rise first. Nothing is kept between calls
 * and nothing here is random, so variety has to come in through the arguments.
 */
using SkiaSharp;
using static Frolicorb.Presentation.Art.Scenery.SceneryPieces;

namespace Frolicorb.Presentation.Art.Scenery;

/// <summary>The themes' own pieces: the lighthouse, boats and gulls, mushrooms and pumpkins, the snowman, the moon, the peaks.</summary>
public static class SceneryProps
{
    /// <summary>A striped lighthouse on its rock, about 230 design pixels tall, its lamp lit.</summary>
    public static void Lighthouse(SKCanvas c, SceneryPlan p, float x, float y, float scale)
    {
        using (Local(c, p, x, y, scale))
        {
            // The rock comes first because the tower's foot, at -14, is painted over it and so
            // seems to grow out of it.
            using (SKPath rock = Shapes.Cloud(0, -6f, 56f, 20f)) Shade(c, rock, new SKColor(0xA9, 0xA3, 0xB8));
            using var tower = new SKPath();
            tower.MoveTo(-26f, -14f);
            tower.LineTo(-16f, -180f);
            tower.LineTo(16f, -180f);
            tower.LineTo(26f, -14f);
            tower.Close();
            Shade(c, tower, Palette.Cream);
            // The stripes are plain rectangles 60 wide, while the tower narrows from 52 at its
            // foot to 32 at its top, so the clip cuts their ends to the sloping walls. It has to
            // be restored before the gallery, which is 48 wide and would otherwise be cut down to
            // the tower's width.
            c.Save();
            c.ClipPath(tower);
            // The stripes start at -48, -98 and -148 and are 24 high, which leaves 26 of cream
            // between them.
            using (var stripe = Gloss.Fill(Palette.Red.WithAlpha(230)))
                for (int i = 0; i < 3; i++) c.DrawRect(-30f, -48f - i * 50f, 60f, 24f, stripe);
            c.Restore();
            using (var gallery = new SKPath())
            {
                gallery.AddRoundRect(new SKRect(-24f, -188f, 24f, -178f), 3f, 3f);
                Shade(c, gallery, Palette.Plum, 1.4f);
            }
            // The glow is painted before the lamp, so the halo spreads behind the lamp's body and
            // does not wash over it.
            Gloss.Glow(c, 0, -204f, 44f, Palette.Gold, 0.45f);
            using (var lamp = new SKPath())
            {
                lamp.AddRoundRect(new SKRect(-12f, -214f, 12f, -188f), 4f, 4f);
                Shade(c, lamp, new SKColor(0xFF, 0xE4, 0x7A), 1.4f);
            }
            // The roof rests on the lamp's top edge at -214 and overhangs it by 5 on both sides;
            // its tip at -236 is the highest point of the figure.
            using var roof = new SKPath();
            roof.MoveTo(-17f, -214f);
            roof.LineTo(0, -236f);
            roof.LineTo(17f, -214f);
            roof.Close();
            Shade(c, roof, Palette.Red, 1.4f);
        }
    }

    /// <summary>A small sailing boat on the water line.</summary>
    public static void Boat(SKCanvas c, SceneryPlan p, float x, float y, float scale, SKColor sail, bool mirrored = false)
    {
        // The given y is the water line: the hull's bottom dips only 1 below it and the deck lies
        // 10 above. Mirroring matters here because the larger sail stands on the right of the mast
        // and the jib on the left.
        using (Local(c, p, x, y, scale, mirrored))
        {
            using (var hull = new SKPath())
            {
                hull.MoveTo(-30f, -10f);
                hull.LineTo(30f, -10f);
                hull.QuadTo(24f, 0, 16f, 1f);
                hull.LineTo(-18f, 1f);
                hull.QuadTo(-26f, 0, -30f, -10f);
                hull.Close();
                Shade(c, hull, Palette.Wood, 1.4f);
            }
            // The mast runs from the deck at -10 to -62, just above the mainsail's peak at -60, so
            // its tip still shows when the sails are drawn next to it.
            using (var mast = Gloss.Stroke(Palette.Dark(Palette.Wood, 0.3f), 2f)) c.DrawLine(0, -10f, 0, -62f, mast);
            using var cloth = new SKPath();
            cloth.MoveTo(3f, -60f);
            cloth.QuadTo(26f, -36f, 26f, -14f);
            cloth.LineTo(3f, -14f);
            cloth.Close();
            Shade(c, cloth, sail, 1.4f);
            // The jib takes its colour from the sail, lightened by 0.4, so one argument colours
            // both sheets and they still read as two.
            using var jib = new SKPath();
            jib.MoveTo(-3f, -54f);
            jib.LineTo(-3f, -14f);
            jib.LineTo(-22f, -14f);
            jib.Close();
            Shade(c, jib, Palette.Light(sail, 0.4f), 1.4f);
        }
    }

    /// <summary>A gull far off: two arched wings.</summary>
    public static void Gull(SKCanvas c, SceneryPlan p, float x, float y, float scale)
    {
        using (Local(c, p, x, y, scale))
        {
            using var wing = Gloss.Stroke(Palette.Ink.WithAlpha(150), 2.4f);
            wing.StrokeCap = SKStrokeCap.Round;
            using var path = new SKPath();
            // A quadratic curve reaches only half way to its control point, so the controls at -8
            // give wings that arch to a height of 4.
            path.MoveTo(-14f, 0);
            path.QuadTo(-7f, -8f, 0, 0);
            path.QuadTo(7f, -8f, 14f, 0);
            c.DrawPath(path, wing);
        }
    }

    /// <summary>A spotted toadstool.</summary>
    public static void Mushroom(SKCanvas c, SceneryPlan p, float x, float y, float scale, SKColor cap)
    {
        using (Local(c, p, x, y, scale))
        {
            SceneryTrees.GroundShadow(c, 18f);
            using (var stem = new SKPath())
            {
                stem.AddRoundRect(new SKRect(-7f, -24f, 7f, 0), 5f, 5f);
                Shade(c, stem, Palette.Cream, 1.4f);
            }
            // The underside bends up to -23 in the middle, just below the stem's top at -24, so
            // the cap has to be drawn after the stem to hide its end.
            using (var top = new SKPath())
            {
                top.MoveTo(-22f, -20f);
                top.CubicTo(-22f, -46f, 22f, -46f, 22f, -20f);
                top.QuadTo(0, -26f, -22f, -20f);
                top.Close();
                Shade(c, top, cap, 1.6f);
            }
            using var spot = Gloss.Fill(SKColors.White.WithAlpha(230));
            // No clip holds the spots to the cap, so a larger or shifted one would show outside
            // its outline.
            foreach ((float sx, float sy, float r) in new[] { (-10f, -32f, 3.5f), (6f, -36f, 3f), (13f, -27f, 2.4f) })
                c.DrawCircle(sx, sy, r, spot);
        }
    }

    /// <summary>A round pumpkin with its stalk and a curl of vine.</summary>
    public static void Pumpkin(SKCanvas c, SceneryPlan p, float x, float y, float scale)
    {
        using (Local(c, p, x, y, scale))
        {
            SceneryTrees.GroundShadow(c, 26f);
            SKColor orange = new(0xF2, 0x8C, 0x2E);
            // The middle lobe comes last so that it overlaps both outer ones and looks nearest.
            // The lobes are 28 wide around -12, 12 and 0, so the pumpkin spans -26 to 26, the same
            // half width as its shadow.
            foreach (float dx in new[] { -12f, 12f, 0f })
            {
                using var lobe = new SKPath();
                lobe.AddOval(new SKRect(dx - 14f, -34f, dx + 14f, 0));
                Shade(c, lobe, dx == 0f ? Palette.Light(orange, 0.1f) : orange, 1.6f);
            }
            using var stalk = Gloss.Stroke(new SKColor(0x6A, 0x8E, 0x3A), 4f);
            stalk.StrokeCap = SKStrokeCap.Round;
            // The stalk starts at -32, inside the middle lobe whose top is at -34, so no gap opens
            // between them.
            c.DrawLine(0, -32f, 3f, -42f, stalk);
        }
    }

    /// <summary>A fallen or falling leaf, turned at <paramref name="angle"/> degrees.</summary>
    public static void Leaf(SKCanvas c, SceneryPlan p, float x, float y, float scale, SKColor colour, float angle)
    {
        using (Local(c, p, x, y, scale))
        {
            using SKPath leaf = Shapes.Leaf(0, 0, 16f, angle);
            // The angle has gone into the leaf's outline, while the Local frame stays unturned.
            Shade(c, leaf, colour, 1.2f);
        }
    }

    /// <summary>A snowman of three balls, with a scarf and a carrot nose.</summary>
    public static void Snowman(SKCanvas c, SceneryPlan p, float x, float y, float scale, bool mirrored = false)
    {
        using (Local(c, p, x, y, scale, mirrored))
        {
            SceneryTrees.GroundShadow(c, 30f);
            SKColor snow = new(0xF8, 0xFB, 0xFF);
            // The balls are stacked from the ground up, each covering the top of the one below.
            // They span 2 to -54, -49 to -91 and -88 to -120, so they overlap by 5 and by 3; a
            // smaller radius could open a gap.
            foreach ((float cy, float r) in new[] { (-26f, 28f), (-70f, 21f), (-104f, 16f) })
            {
                using var ball = new SKPath();
                ball.AddCircle(0, cy, r);
                Shade(c, ball, snow, 1.8f);
            }
            // The band from -92 to -84 hides the seam between head and body, and the second
            // rectangle is the end hanging down on the right. Both go into one path and are shaded
            // together.
            using (var scarf = new SKPath())
            {
                scarf.AddRoundRect(new SKRect(-17f, -92f, 17f, -84f), 4f, 4f);
                scarf.AddRoundRect(new SKRect(6f, -90f, 14f, -68f), 4f, 4f);
                Shade(c, scarf, Palette.Red, 1.2f);
            }
            using var eye = Gloss.Fill(Palette.Ink);
            c.DrawCircle(-6f, -108f, 2.4f, eye);
            c.DrawCircle(6f, -108f, 2.4f, eye);
            // The nose points to the right, so the mirrored argument decides which way the snowman
            // looks.
            using var nose = new SKPath();
            nose.MoveTo(0, -103f);
            nose.LineTo(16f, -100f);
            nose.LineTo(0, -98f);
            nose.Close();
            Gloss.FillPath(c, nose, Palette.Fire);
        }
    }

    /// <summary>A glowing crescent moon.</summary>
    public static void Moon(SKCanvas c, float cx, float cy, float r)
    {
        Gloss.Glow(c, cx, cy, r * 2.6f, new SKColor(0xFF, 0xF2, 0xC8), 0.35f);
        using var disc = new SKPath();
        disc.AddCircle(cx, cy, r);
        using var bite = new SKPath();
        // The bite's centre lies about 0.52 r up and to the right and its radius is 0.85 r, so it
        // breaks through the disc's edge and leaves the lower left lit. At its thickest the
        // crescent is about 0.67 r, or 13 pixels for r = 20.
        bite.AddCircle(cx + r * 0.45f, cy - r * 0.25f, r * 0.85f);
        using SKPath crescent = disc.Op(bite, SKPathOp.Difference) ?? disc;
        // Op returns null when the path operation fails, and in that case the full disc is
        // painted.
        Shade(c, crescent, new SKColor(0xFF, 0xEE, 0xB0), 0f);
    }

    /// <summary>A star: a soft dot, or a four-pointed sparkle for the brighter ones.</summary>
    public static void Twinkle(SKCanvas c, float cx, float cy, float r, float alpha)
    {
        Gloss.Glow(c, cx, cy, r * 3f, SKColors.White, alpha * 0.35f);
        using var paint = Gloss.Fill(SKColors.White.WithAlpha(Fx.Alpha(alpha)));
        // The limit is in picture pixels, so the same star can change form with the window: a
        // design radius of 2.6 gives a sparkle at a Unit of 1, but at 0.5 it becomes 1.3 and is
        // drawn as a dot.
        if (r < 2.5f)
        {
            c.DrawCircle(cx, cy, r, paint);
            return;
        }
        using SKPath star = Shapes.Star(cx, cy, r * 2f, r * 0.45f, 4, 0f);
        c.DrawPath(star, paint);
    }

    /// <summary>A mountain with a rounded summit and a cap of snow, its foot at y.</summary>
    public static void Peak(SKCanvas c, float cx, float y, float halfWidth, float height, SKColor rock, SKColor snow)
    {
        float top = y - height;
        using var mountain = new SKPath();
        mountain.MoveTo(cx - halfWidth, y);
        // The controls beside the summit lie only 6% of the height below it, so both flanks
        // flatten as they meet and the top is blunt. The second curve mirrors the first.
        mountain.CubicTo(cx - halfWidth * 0.5f, y - height * 0.45f, cx - halfWidth * 0.16f, top + height * 0.06f, cx, top);
        mountain.CubicTo(cx + halfWidth * 0.16f, top + height * 0.06f, cx + halfWidth * 0.5f, y - height * 0.45f, cx + halfWidth, y);
        mountain.Close();
        // The gradient runs from the upper left to the lower right, which puts the light on the
        // left; the darker flank below relies on that.
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(cx - halfWidth * 0.4f, top), new SKPoint(cx + halfWidth * 0.4f, y),
                   new[] { Palette.Light(rock, 0.3f), rock, Palette.Dark(rock, 0.15f) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { Shader = shader, IsAntialias = true })
            c.DrawPath(mountain, paint);
        // the shaded flank away from the light
        c.Save();
        // The clip stays on for both the flank and the snow, since each is drawn past the
        // mountain's curved outline and trimmed by it.
        c.ClipPath(mountain);
        using (var flank = Gloss.Fill(Palette.Dark(rock, 0.2f).WithAlpha(70)))
        {
            using var side = new SKPath();
            side.MoveTo(cx, top);
            side.LineTo(cx + halfWidth, y);
            side.LineTo(cx + halfWidth * 0.1f, y);
            side.Close();
            c.DrawPath(side, flank);
        }
        float capFoot = top + height * 0.32f;
        // The snow's lower edge zigzags over seven points: even ones hang 5% of the height below
        // capFoot and odd ones rise 2% above it, so for a height of 100 they lie 37 and 30 below
        // the summit. The cap is made wider than the mountain is at that level and reaches 4
        // pixels above the top, leaving the clip to shape its sides.
        using var cap = new SKPath();
        cap.MoveTo(cx - halfWidth * 0.5f, capFoot + height * 0.06f);
        for (int i = 0; i <= 6; i++)
        {
            float t = i / 6f, x = cx - halfWidth * 0.5f + t * halfWidth;
            cap.LineTo(x, capFoot + (i % 2 == 0 ? height * 0.05f : -height * 0.02f));
        }
        cap.LineTo(cx + halfWidth * 0.5f, top - 4f);
        cap.LineTo(cx - halfWidth * 0.5f, top - 4f);
        cap.Close();
        Gloss.FillPath(c, cap, snow);
        c.Restore();
    }
}
