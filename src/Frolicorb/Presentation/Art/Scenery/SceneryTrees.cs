/*
 * Draws a leafy tree, a pine and a palm, along with the ground shadow that other standing figures
 * share. Each tree opens a Local scope with its foot at the origin and heights negative, then
 * paints shadow, trunk and foliage in that order, so the foliage hides the trunk's end. The
 * outlines are fixed; trees differ only by the scale, colours, snow, fruit and mirroring the
 * caller passes.
 */
using SkiaSharp;
using static Frolicorb.Presentation.Art.Scenery.SceneryPieces;

namespace Frolicorb.Presentation.Art.Scenery;

/// <summary>The trees of the sceneries, seen from the side, each standing with its foot at the point given.</summary>
public static class SceneryTrees
{
    /// <summary>A round leafy tree about 150 design pixels tall; fruit, when given, hangs in its crown.</summary>
    public static void Round(SKCanvas c, SceneryPlan p, float x, float y, float scale, SKColor leaves, SKColor? fruit = null, bool mirrored = false)
    {
        using (Local(c, p, x, y, scale, mirrored))
        {
            GroundShadow(c, 40f);
            using (var trunk = new SKPath())
            {
                // The trunk ends at -80, well inside the crown, whose lowest circle reaches down
                // to -48, so its flat top does not show.
                trunk.MoveTo(-9f, 0);
                trunk.CubicTo(-7f, -30f, -6f, -50f, -5f, -80f);
                trunk.LineTo(5f, -80f);
                trunk.CubicTo(6f, -50f, 8f, -30f, 10f, 0);
                trunk.Close();
                Shade(c, trunk, Palette.Wood);
            }
            // The four circles overlap. Simplify merges them into a single outline, so the path
            // that gets shaded has no arcs running through the crown; if it fails and returns
            // null, the raw circles are used.
            using var crown = new SKPath();
            crown.AddCircle(0, -110f, 40f);
            crown.AddCircle(-30f, -88f, 30f);
            crown.AddCircle(32f, -90f, 28f);
            crown.AddCircle(4f, -78f, 30f);
            using SKPath round = crown.Simplify() ?? crown;
            Shade(c, round, leaves);
            Gloss.Glow(c, -14f, -124f, 22f, SKColors.White, 0.35f);
            // Fruit comes last, over the highlight. Returning early still disposes the Local
            // scope, as leaving the using block does.
            if (fruit is not { } f) return;
            foreach ((float fx, float fy) in new[] { (-26f, -96f), (18f, -118f), (30f, -88f), (-4f, -86f), (-14f, -132f), (10f, -100f) })
                Gloss.Sphere(c, fx, fy, 5.5f, f);
        }
    }

    /// <summary>A slim pine of three tiers, about 170 design pixels tall, its tiers capped with snow when asked.</summary>
    public static void Pine(SKCanvas c, SceneryPlan p, float x, float y, float scale, SKColor needles, bool snow, bool mirrored = false)
    {
        using (Local(c, p, x, y, scale, mirrored))
        {
            GroundShadow(c, 34f);
            using (var trunk = new SKPath())
            {
                trunk.AddRect(new SKRect(-6f, -26f, 6f, 0));
                Shade(c, trunk, Palette.Dark(Palette.Wood, 0.1f));
            }
            for (int tier = 0; tier < 3; tier++)
            {
                // The tiers have their hems at -22, -62 and -102, half widths of 46, 35 and 24,
                // and tops at -84, -124 and -164. Each hem lies 22 below the top of the tier under
                // it, and drawing upwards lets it cover that tip.
                float bottom = -22f - tier * 40f, half = 46f - tier * 11f, top = bottom - 62f;
                using var path = new SKPath();
                path.MoveTo(-half, bottom);
                path.QuadTo(0, bottom + 10f, half, bottom);
                path.LineTo(3f, top);
                path.QuadTo(0, top - 4f, -3f, top);
                path.Close();
                // Each higher tier is mixed with 6% more white, which keeps the overlapping tiers
                // apart.
                Shade(c, path, Palette.Mix(needles, SKColors.White, tier * 0.06f));
                if (!snow) continue;
                // The snow's edge stays 10 to 20 above the hem and inside the tier's slopes, so a
                // border of needles shows beneath it.
                using var cap = new SKPath();
                cap.MoveTo(-half * 0.55f, bottom - 20f);
                cap.QuadTo(-half * 0.2f, bottom - 12f, 0, bottom - 18f);
                cap.QuadTo(half * 0.3f, bottom - 10f, half * 0.6f, bottom - 18f);
                cap.LineTo(2f, top + 2f);
                cap.LineTo(-2f, top + 2f);
                cap.Close();
                Shade(c, cap, new SKColor(0xF6, 0xFA, 0xFF), 1.4f);
            }
        }
    }

    /// <summary>A leaning palm, about 190 design pixels tall, with a crown of six fronds and coconuts.</summary>
    public static void Palm(SKCanvas c, SceneryPlan p, float x, float y, float scale, bool mirrored = false)
    {
        using (Local(c, p, x, y, scale, mirrored))
        {
            GroundShadow(c, 30f);
            // The trunk's top is also where the fronds start and the coconuts hang, so moving this
            // point moves the whole crown.
            var top = new SKPoint(34f, -176f);
            using (var trunk = new SKPath())
            {
                trunk.MoveTo(-10f, 0);
                trunk.CubicTo(-6f, -70f, 10f, -130f, top.X - 6f, top.Y);
                trunk.LineTo(top.X + 5f, top.Y + 2f);
                trunk.CubicTo(20f, -126f, 6f, -68f, 10f, 0);
                trunk.Close();
                Shade(c, trunk, Palette.Light(Palette.Wood, 0.15f));
            }
            using (var rings = Gloss.Stroke(Palette.Dark(Palette.Wood, 0.2f).WithAlpha(120), 1.6f))
                for (int i = 1; i < 8; i++)
                {
                    // The height grows evenly with t but the sideways shift with its square, which
                    // follows the trunk's bend: at t = 0.5 the ring is centred at (7, -86).
                    float t = i / 8f, rx = -2f + t * t * (top.X + 2f), ry = -t * 172f;
                    c.DrawLine(rx - 7f, ry + 2f, rx + 7f, ry - 1f, rings);
                }
            // With y pointing down, angles from 180 to 360 point upwards, so only the frond at 20
            // starts downwards. The two nearest upright, at 275 and 310, get the lighter green.
            foreach (float angle in new[] { 200f, 235f, 275f, 310f, 345f, 20f })
            {
                using SKPath frond = Frond(top, angle);
                Shade(c, frond, angle is > 260f and < 330f ? new SKColor(0x5C, 0xC0, 0x4C) : new SKColor(0x3E, 0xA6, 0x48), 1.8f);
            }
            foreach ((float cx, float cy) in new[] { (-6f, 8f), (6f, 10f), (0f, 14f) })
                Gloss.Sphere(c, top.X + cx, top.Y + cy, 6f, Palette.Dark(Palette.Wood, 0.25f));
        }
    }

    /// <summary>
    /// Builds one frond as a closed path from the trunk's top to its tip and back. The caller owns
    /// the path and must dispose it.
    /// </summary>
    private static SKPath Frond(SKPoint from, float angleDeg)
    {
        float a = angleDeg * MathF.PI / 180f, length = 74f;
        // The vertical reach is squashed to 0.7 and then lowered by 18 so that fronds droop: at
        // 275 degrees the tip ends about 34 above the start, at 20 degrees about 36 below it.
        var tip = new SKPoint(from.X + MathF.Cos(a) * length, from.Y + MathF.Sin(a) * length * 0.7f + 18f);
        var normal = new SKPoint(-MathF.Sin(a) * 14f, MathF.Cos(a) * 14f);
        // The middle is raised by 14 to arch the frond. The outgoing edge bends a full normal to
        // one side and the returning edge 0.4 of it to the other, and that difference gives the
        // blade its width.
        var mid = new SKPoint((from.X + tip.X) / 2f, (from.Y + tip.Y) / 2f - 14f);
        var path = new SKPath();
        path.MoveTo(from);
        path.QuadTo(mid.X + normal.X, mid.Y + normal.Y, tip.X, tip.Y);
        path.QuadTo(mid.X - normal.X * 0.4f, mid.Y - normal.Y * 0.4f + 6f, from.X, from.Y);
        path.Close();
        return path;
    }

    /// <summary>
    /// Centred on the origin, so it must be called inside a Local scope and before the figure that
    /// stands on it. The height is 0.22 of the width: a half width of 40 gives 8.8.
    /// </summary>
    public static void GroundShadow(SKCanvas c, float halfWidth)
    {
        using var shadow = Gloss.Fill(Palette.Ink.WithAlpha(40));
        c.DrawOval(0, 0, halfWidth, halfWidth * 0.22f, shadow);
    }
}
