/*
 * Paints the small scenery pieces that stand beside the map's trail, each in a square box of its
 * own. ByTheme is the table that decides which painter serves which theme and slot, and Register
 * walks it to add a sprite per entry. The painters share no state and work back to front, so later
 * shapes hide the joins of earlier ones. Shadow, Trunk, RoundTree and Pine are building blocks
 * that several pieces or entries use with different sizes and colours.
 */
using SkiaSharp;

namespace Frolicorb.Presentation.Art;

/// <summary>The map's scenery pieces, four per theme, placed beside the trail page by page so that no two pages look alike.</summary>
public static class MapDecorArt
{
    /// <summary>
    /// The painters mix fractions of the box with fixed pixel offsets, so a different size would
    /// pull the pieces out of proportion instead of scaling them. Worked numbers below are for 120.
    /// </summary>
    public const int Box = 120;

    /// <summary>
    /// The row is the theme number, in the order of MapArt.Themes, and the column is the slot
    /// passed to SpriteNames.MapDecor. Lambdas are there to bind a colour or size, while painters
    /// that need none are listed directly. Bush and Rock appear in two rows and so become two
    /// sprites each.
    /// </summary>
    private static readonly Painting[][] ByTheme =
    {
        new Painting[] { (c, w, h) => RoundTree(c, w, h, Palette.Leaf, null), Bush, Rock, Pond },
        new Painting[] { (c, w, h) => RoundTree(c, w, h, new SKColor(0x3E, 0xA8, 0x4E), Palette.Red), (c, w, h) => RoundTree(c, w, h, new SKColor(0x5C, 0xB8, 0x44), Palette.Yellow), Basket, Bush },
        new Painting[] { Palm, Starfish, SandCastle, Rock },
        new Painting[] { (c, w, h) => RoundTree(c, w, h, Palette.Fire, null), Mushroom, Pumpkin, Log },
        new Painting[] { (c, w, h) => Pine(c, w, h, 1f), Snowman, (c, w, h) => Pine(c, w, h, 0.7f), IceRock },
        new Painting[] { CloudPuff, Moon, Balloon, Planet },
    };

    public static void Register(ArtBook book)
    {
        // The painter is looked up at once and passed as a value, so no loop variable is captured
        // and no copies are needed here. Each row's own length is used.
        for (int theme = 0; theme < ByTheme.Length; theme++)
            for (int k = 0; k < ByTheme[theme].Length; k++)
                book.Add(SpriteNames.MapDecor(theme, k), Box, Box, ByTheme[theme][k]);
    }

    private static void Shadow(SKCanvas c, float cx, float cy, float rx)
    {
        using var shadow = Gloss.Fill(Palette.Ink.WithAlpha(45));
        // The height is 0.28 of the width, so a half width of 34 gives about 9.5. Callers paint
        // the shadow first so that the piece stands on top of it.
        c.DrawOval(cx, cy, rx, rx * 0.28f, shadow);
    }

    private static void Trunk(SKCanvas c, float cx, float top, float bottom, float width)
    {
        using var trunk = new SKPath();
        trunk.AddRoundRect(new SKRect(cx - width / 2f, top, cx + width / 2f, bottom), width / 3f, width / 3f);
        Gloss.Shaded(c, trunk, Palette.Wood, 2.5f, 0.35f);
    }

    /// <summary>
    /// Shared by four entries of ByTheme. A null fruit gives a plain tree, otherwise five small
    /// spheres of that colour are set in the crown.
    /// </summary>
    private static void RoundTree(SKCanvas c, float w, float h, SKColor leaves, SKColor? fruit)
    {
        Shadow(c, w / 2f, h - 12f, 34f);
        // The trunk begins at y = 60, well inside the crown, which is painted over it and ends at
        // 82 in the middle. What shows is the part from there to 108.
        Trunk(c, w / 2f, h * 0.5f, h - 12f, 16f);
        using (var crown = new SKPath())
        {
            // Three overlapping circles are merged by Simplify so that the shading outlines one
            // crown. Should it return null, the unmerged path is used and the circles' inner edges
            // remain.
            crown.AddCircle(w / 2f, h * 0.4f, 34f);
            crown.AddCircle(w / 2f - 24f, h * 0.5f, 22f);
            crown.AddCircle(w / 2f + 24f, h * 0.5f, 22f);
            using SKPath round = crown.Simplify() ?? crown;
            Gloss.Shaded(c, round, leaves, 3f, 0.4f);
        }
        Gloss.Glow(c, w / 2f - 12f, h * 0.3f, 16f, SKColors.White, 0.35f);
        if (fruit is not { } f) return;
        // Each pair is a pixel offset from the middle and a fraction of the height: (-18, 0.42)
        // lands at (42, 50.4). The other lists of pairs in this class are read the same way.
        foreach ((float x, float y) in new[] { (-18f, 0.42f), (14f, 0.34f), (22f, 0.52f), (-4f, 0.55f), (0f, 0.26f) })
            Gloss.Sphere(c, w / 2f + x, h * y, 6f, f);
    }

    private static void Bush(SKCanvas c, float w, float h)
    {
        Shadow(c, w / 2f, h - 22f, 40f);
        // The cloud shape doubles as foliage. The berries come after it, or the leaves would cover
        // them.
        using (SKPath bush = Shapes.Cloud(w / 2f, h * 0.62f, 42f, 26f))
            Gloss.Shaded(c, bush, new SKColor(0x4E, 0xB8, 0x5A), 3f, 0.4f);
        using var berry = Gloss.Fill(Palette.Pink);
        foreach ((float x, float y) in new[] { (-20f, 0.6f), (6f, 0.52f), (24f, 0.66f), (-4f, 0.72f) })
            c.DrawCircle(w / 2f + x, h * y, 4f, berry);
    }

    private static void Rock(SKCanvas c, float w, float h)
    {
        Shadow(c, w / 2f, h - 26f, 34f);
        using var rock = new SKPath();
        rock.MoveTo(w / 2f - 36f, h - 28f);
        // The two curves meet at (72, 50.4). The control points on either side lie almost on one
        // line through it, which keeps the top from showing a sharp corner.
        rock.CubicTo(w / 2f - 40f, h * 0.5f, w / 2f - 10f, h * 0.36f, w / 2f + 12f, h * 0.42f);
        rock.CubicTo(w / 2f + 36f, h * 0.46f, w / 2f + 40f, h * 0.62f, w / 2f + 34f, h - 28f);
        rock.Close();
        Gloss.Shaded(c, rock, new SKColor(0xB4, 0xB0, 0xC4), 3f, 0.45f);
    }

    private static void Pond(SKCanvas c, float w, float h)
    {
        // The bank is 6 pixels larger than the water in each direction, and that margin is what
        // remains visible as a green rim.
        using (var edge = Gloss.Fill(new SKColor(0x8A, 0xC8, 0x7E)))
            c.DrawOval(w / 2f, h * 0.6f, 50f, 26f, edge);
        using (var water = new SKPath())
        {
            water.AddOval(new SKRect(w / 2f - 44f, h * 0.6f - 20f, w / 2f + 44f, h * 0.6f + 20f));
            Gloss.Shaded(c, water, Palette.Water, 2.5f, 0.5f);
        }
        using SKPath pad = Shapes.Leaf(w / 2f + 4f, h * 0.6f, 20f, 200f);
        Gloss.Shaded(c, pad, Palette.Leaf, 1.5f, 0.4f);
        using var bloom = Gloss.Fill(Palette.Pink);
        c.DrawCircle(w / 2f - 8f, h * 0.6f - 2f, 5f, bloom);
    }

    private static void Basket(SKCanvas c, float w, float h)
    {
        Shadow(c, w / 2f, h - 24f, 34f);
        // The fruit goes in before the basket so that the front wall, whose rim is at y = 67.2,
        // hides the lower parts and the fruit seems to lie inside.
        foreach ((float x, float y) in new[] { (-14f, 0.5f), (6f, 0.46f), (20f, 0.52f), (-2f, 0.56f) })
            Gloss.Sphere(c, w / 2f + x, h * y, 10f, Palette.Red);
        using var body = new SKPath();
        body.MoveTo(w / 2f - 34f, h * 0.56f);
        body.LineTo(w / 2f + 34f, h * 0.56f);
        body.LineTo(w / 2f + 26f, h - 26f);
        body.LineTo(w / 2f - 26f, h - 26f);
        body.Close();
        Gloss.Shaded(c, body, Palette.Light(Palette.Wood, 0.2f), 3f, 0.35f);
        using var weave = Gloss.Stroke(Palette.Dark(Palette.Wood, 0.3f), 2f);
        // The weave follows the basket's taper: 9, 18 and 27 pixels below the rim the lines reach
        // 30, 28 and 26 pixels to each side, the last running along the foot.
        for (int i = 1; i < 4; i++) c.DrawLine(w / 2f - 32f + i * 2f, h * 0.56f + i * 9f, w / 2f + 32f - i * 2f, h * 0.56f + i * 9f, weave);
    }

    private static void Palm(SKCanvas c, float w, float h)
    {
        Shadow(c, w / 2f + 8f, h - 10f, 28f);
        using (var trunk = new SKPath())
        {
            trunk.MoveTo(w / 2f + 4f, h - 10f);
            // The trunk is a thick stroke along a bent line, not an outlined shape. It ends at
            // (58, 36), the same point the fronds grow from, so the two must be moved together.
            trunk.QuadTo(w / 2f + 14f, h * 0.6f, w / 2f - 2f, h * 0.3f);
            using var stroke = Gloss.Stroke(Palette.Wood, 12f);
            stroke.StrokeCap = SKStrokeCap.Round;
            c.DrawPath(trunk, stroke);
        }
        // The fronds overlap in the order listed, with later ones on top, and the two brown
        // spheres then cover the spot where they all meet.
        foreach (float angle in new[] { 200f, 240f, 290f, 330f, 20f, 160f })
        {
            using SKPath frond = Shapes.Leaf(w / 2f - 2f, h * 0.3f, 44f, angle);
            Gloss.Shaded(c, frond, new SKColor(0x3C, 0xB4, 0x5C), 2f, 0.4f);
        }
        Gloss.Sphere(c, w / 2f - 6f, h * 0.34f, 6f, Palette.Wood);
        Gloss.Sphere(c, w / 2f + 4f, h * 0.35f, 6f, Palette.Wood);
    }

    private static void Starfish(SKCanvas c, float w, float h)
    {
        using SKPath star = Shapes.Star(w / 2f, h * 0.6f, 34f, 14f, 5, -80f);
        Gloss.Shaded(c, star, new SKColor(0xFF, 0x8A, 0x6A), 3f, 0.45f);
        using var dot = Gloss.Fill(SKColors.White.WithAlpha(170));
        for (int k = 0; k < 5; k++)
        {
            // Uses the star's own start of -80 degrees and five steps of 72, so that a dot falls
            // on each arm. The first lands near (62.8, 56.2). Turning the star means changing both
            // places.
            float a = (-80f + k * 72f) * MathF.PI / 180f;
            c.DrawCircle(w / 2f + MathF.Cos(a) * 16f, h * 0.6f + MathF.Sin(a) * 16f, 2.5f, dot);
        }
    }

    private static void SandCastle(SKCanvas c, float w, float h)
    {
        SKColor sand = new(0xE8, 0xC8, 0x84);
        Shadow(c, w / 2f, h - 22f, 40f);
        using (var body = new SKPath())
        {
            body.AddRoundRect(new SKRect(w / 2f - 36f, h * 0.5f, w / 2f + 36f, h - 24f), 6f, 6f);
            // The tower reaches down to y = 62.4 while the wall starts at 60. This overlap lets
            // Simplify fuse them into one outline without a line across the join.
            body.AddRoundRect(new SKRect(w / 2f - 16f, h * 0.3f, w / 2f + 16f, h * 0.52f), 4f, 4f);
            using SKPath whole = body.Simplify() ?? body;
            Gloss.Shaded(c, whole, sand, 3f, 0.4f);
        }
        using var door = Gloss.Fill(Palette.Dark(sand, 0.4f));
        c.DrawRoundRect(new SKRect(w / 2f - 9f, h * 0.66f, w / 2f + 9f, h - 24f), 8f, 8f, door);
        using var flag = Gloss.Fill(Palette.Red);
        using var pole = Gloss.Stroke(Palette.Ink, 2f);
        c.DrawLine(w / 2f, h * 0.3f, w / 2f, h * 0.14f, pole);
        using var pennant = new SKPath();
        // The pennant's straight side lies on the pole, from the pole's top at y = 16.8 down to
        // 26.4, and is painted over it.
        pennant.MoveTo(w / 2f, h * 0.14f);
        pennant.LineTo(w / 2f + 18f, h * 0.18f);
        pennant.LineTo(w / 2f, h * 0.22f);
        pennant.Close();
        c.DrawPath(pennant, flag);
    }

    private static void Mushroom(SKCanvas c, float w, float h)
    {
        Shadow(c, w / 2f, h - 20f, 30f);
        using (var stem = new SKPath())
        {
            stem.AddRoundRect(new SKRect(w / 2f - 12f, h * 0.5f, w / 2f + 12f, h - 20f), 8f, 8f);
            Gloss.Shaded(c, stem, Palette.Cream, 2.5f, 0.3f);
        }
        using (var cap = new SKPath())
        {
            // The oval runs from y = 31.2 to 88.8 but only its upper half is taken, so the closed
            // cap has a flat underside at 60. That is exactly where the stem begins.
            cap.AddArc(new SKRect(w / 2f - 40f, h * 0.26f, w / 2f + 40f, h * 0.74f), 180f, 180f);
            cap.Close();
            Gloss.Shaded(c, cap, Palette.Red, 3f, 0.45f);
        }
        using var spot = Gloss.Fill(SKColors.White);
        foreach ((float x, float y, float r) in new[] { (-18f, 0.42f, 6f), (8f, 0.34f, 7f), (24f, 0.45f, 4.5f) })
            c.DrawCircle(w / 2f + x, h * y, r, spot);
    }

    private static void Pumpkin(SKCanvas c, float w, float h)
    {
        Shadow(c, w / 2f, h - 22f, 38f);
        SKColor orange = new(0xFF, 0x94, 0x2E);
        // The middle lobe comes last so that it covers the inner edges of the outer two. The test
        // for 0 below is exact because the value comes straight from this list.
        foreach (float dx in new[] { -18f, 18f, 0f })
        {
            using var lobe = new SKPath();
            lobe.AddOval(new SKRect(w / 2f + dx - 22f, h * 0.42f, w / 2f + dx + 22f, h - 24f));
            Gloss.Shaded(c, lobe, dx == 0f ? Palette.Light(orange, 0.1f) : orange, 2.5f, 0.4f);
        }
        using var stem = Gloss.Stroke(Palette.Dark(Palette.Leaf, 0.4f), 7f);
        stem.StrokeCap = SKStrokeCap.Round;
        // The stem starts at y = 52.8, just inside the middle lobe, whose top is at 50.4, so no
        // gap shows between them.
        c.DrawLine(w / 2f, h * 0.44f, w / 2f + 6f, h * 0.32f, stem);
    }

    private static void Log(SKCanvas c, float w, float h)
    {
        Shadow(c, w / 2f, h - 26f, 44f);
        using (var log = new SKPath())
        {
            log.AddRoundRect(new SKRect(w / 2f - 44f, h * 0.5f, w / 2f + 36f, h - 28f), 16f, 16f);
            Gloss.Shaded(c, log, Palette.Wood, 3f, 0.35f);
        }
        using (var end = new SKPath())
        {
            // The cut face is centred on the log's right end at x = 96 and hides its rounded
            // corners. The ring below repeats this centre, (96, 76), and has to follow if the face
            // moves.
            end.AddOval(new SKRect(w / 2f + 22f, h * 0.5f, w / 2f + 50f, h - 28f));
            Gloss.Shaded(c, end, Palette.Light(Palette.Wood, 0.35f), 2.5f, 0.3f);
        }
        using var ring = Gloss.Stroke(Palette.Dark(Palette.Wood, 0.2f), 2f);
        c.DrawOval(w / 2f + 36f, (h * 0.5f + h - 28f) / 2f, 6f, 9f, ring);
    }

    private static void Pine(SKCanvas c, float w, float h, float size)
    {
        // The foot stays at y = 108 whatever the size, so a smaller tree gets shorter from the
        // top: size 1 starts at y = 12 and size 0.7 at 40.8.
        float cx = w / 2f, bottom = h - 12f, height = (h - 24f) * size;
        Shadow(c, cx, bottom, 30f * size);
        Trunk(c, cx, bottom - 18f * size, bottom, 12f * size);
        SKColor green = new(0x2E, 0x8E, 0x6A);
        for (int tier = 0; tier < 3; tier++)
        {
            // Each tier starts 0.24 of the height below the last but is 0.42 tall, so it covers
            // the lower edge of the one above. At size 1 the tiers run 12 to 52.3, 35 to 75.4 and
            // 58.1 to 98.4, leaving the trunk visible below.
            float top = bottom - height + tier * height * 0.24f, base_ = top + height * 0.42f, half = (22f + tier * 10f) * size;
            using var layer = new SKPath();
            layer.MoveTo(cx, top);
            layer.LineTo(cx + half, base_);
            layer.LineTo(cx - half, base_);
            layer.Close();
            Gloss.Shaded(c, layer, green, 2.5f, 0.35f);
            using var snow = Gloss.Fill(SKColors.White.WithAlpha(230));
            // The snow is painted within the loop, so it lies over both its own tier's tip and the
            // tier above.
            c.DrawOval(cx, top + 6f * size, 7f * size, 4f * size, snow);
        }
    }

    private static void Snowman(SKCanvas c, float w, float h)
    {
        Shadow(c, w / 2f, h - 14f, 30f);
        // The body's top is at y = 58 and the head's bottom at 63.6, so they overlap a little. The
        // scarf, painted last at y = 60, hides the joint.
        Gloss.Sphere(c, w / 2f, h * 0.7f, 26f, new SKColor(0xF4, 0xF8, 0xFF));
        Gloss.Sphere(c, w / 2f, h * 0.38f, 18f, new SKColor(0xF4, 0xF8, 0xFF));
        using var eye = Gloss.Fill(Palette.Ink);
        c.DrawCircle(w / 2f - 6f, h * 0.36f, 2.5f, eye);
        c.DrawCircle(w / 2f + 6f, h * 0.36f, 2.5f, eye);
        using var nose = new SKPath();
        nose.MoveTo(w / 2f, h * 0.4f - 3f);
        nose.LineTo(w / 2f + 14f, h * 0.41f);
        nose.LineTo(w / 2f, h * 0.42f + 2f);
        nose.Close();
        Gloss.FillPath(c, nose, Palette.Fire);
        using var scarf = Gloss.Stroke(Palette.Red, 6f);
        scarf.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(w / 2f - 15f, h * 0.5f, w / 2f + 15f, h * 0.5f, scarf);
    }

    private static void IceRock(SKCanvas c, float w, float h)
    {
        Shadow(c, w / 2f, h - 24f, 36f);
        using var ice = new SKPath();
        ice.MoveTo(w / 2f - 38f, h - 26f);
        // Two peaks of unequal height, at (36, 50.4) and (72, 36), with a notch at (56, 60)
        // between them. The glint runs down the face of the taller one.
        ice.LineTo(w / 2f - 24f, h * 0.42f);
        ice.LineTo(w / 2f - 4f, h * 0.5f);
        ice.LineTo(w / 2f + 12f, h * 0.3f);
        ice.LineTo(w / 2f + 38f, h - 26f);
        ice.Close();
        Gloss.Shaded(c, ice, Palette.Ice, 3f, 0.5f);
        using var glint = Gloss.Stroke(SKColors.White, 3f);
        c.DrawLine(w / 2f + 8f, h * 0.4f, w / 2f + 16f, h * 0.56f, glint);
    }

    private static void CloudPuff(SKCanvas c, float w, float h)
    {
        using SKPath cloud = Shapes.Cloud(w / 2f, h / 2f, 46f, 26f);
        // No ground shadow is painted here or for the other starry sky pieces, which float instead
        // of standing on the page.
        Gloss.Shaded(c, cloud, Palette.Cloud, 3f, 0.3f);
    }

    private static void Moon(SKCanvas c, float w, float h)
    {
        Gloss.Glow(c, w / 2f, h / 2f, 50f, Palette.Gold, 0.35f);
        using var moon = new SKPath();
        moon.AddCircle(w / 2f, h / 2f, 30f);
        using var bite = new SKPath();
        // The bite's centre is about 19 pixels from the moon's, up and to the right, so with
        // radius 26 it breaks through the rim and leaves a crescent about 23 pixels thick at the
        // lower left. If the path operation returns null, the full disc is painted.
        bite.AddCircle(w / 2f + 16f, h / 2f - 10f, 26f);
        using SKPath crescent = moon.Op(bite, SKPathOp.Difference) ?? moon;
        Gloss.Shaded(c, crescent, new SKColor(0xFF, 0xE8, 0x8A), 3f, 0.5f);
    }

    private static void Balloon(SKCanvas c, float w, float h)
    {
        // The string starts at y = 74.4, above the balloon's bottom at 76.8, so the balloon
        // painted over it hides the loose end.
        using (var line = Gloss.Stroke(Palette.Ink.WithAlpha(160), 2f))
            c.DrawLine(w / 2f, h * 0.62f, w / 2f + 4f, h - 10f, line);
        using var balloon = new SKPath();
        balloon.AddOval(new SKRect(w / 2f - 26f, h * 0.14f, w / 2f + 26f, h * 0.64f));
        Gloss.Shaded(c, balloon, Palette.Pink, 3f, 0.5f);
        Gloss.Shine(c, w / 2f, h * 0.38f, 26f);
    }

    private static void Planet(SKCanvas c, float w, float h)
    {
        Gloss.Sphere(c, w / 2f, h / 2f, 26f, Palette.Teal);
        using var ring = Gloss.Stroke(Palette.Gold.WithAlpha(230), 5f);
        c.Save();
        // Turning the canvas about the planet's centre tilts the ring without moving it, with the
        // right end up because negative angles turn anticlockwise. The ring is painted whole, so
        // it crosses in front of the planet on both its upper and lower arc.
        c.RotateDegrees(-18f, w / 2f, h / 2f);
        c.DrawOval(w / 2f, h / 2f, 46f, 12f, ring);
        c.Restore();
    }
}
