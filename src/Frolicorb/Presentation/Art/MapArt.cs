/*
 * Paints the level map's theme pages, the cloud seam between themes and the name sign, and hands
 * the painters to an ArtBook. Register is the entry point and passes the book on to the finale,
 * decoration and button art. A page is built back to front by Page: ground, patches, sea for theme
 * 2, trail, then sprinkles. The theme number ties the steps together, as it picks the colours, the
 * random seed and the special cases. PathX is the shared formula for the trail, used both to draw
 * it and to keep sprinkles off it.
 */
using SkiaSharp;

namespace Frolicorb.Presentation.Art;

/// <summary>
/// The level map's scenery: one page painting per theme (six themes, fifty levels each), with the trail that winds
/// through the ten level buttons of a page and joins the next page's trail at the page's top and bottom edges.
/// </summary>
public static class MapArt
{
    /// <summary>
    /// PathX takes its period from PageHeight, but Sea spells out 800 in its wave, so a new page
    /// height must be carried there as well.
    /// </summary>
    public const int PageWidth = 560, PageHeight = 800;
    /// <summary>How far the trail swings left and right of the page's middle, in design pixels.</summary>
    public const float TrailSwing = 150f;
    /// <summary>
    /// Ten buttons at 48, 128 and so on up to 768 fill a page, and one more step gives 848, which
    /// is 48 on the next page. The spacing stays even across pages as long as ten spacings equal
    /// PageHeight.
    /// </summary>
    public const float FirstButtonHeight = 48f, ButtonSpacing = 80f;

    /// <summary>The trail's offset from the page's middle at a height above the page's bottom: one full swing per page.</summary>
    public static float PathX(float height) => TrailSwing * MathF.Sin(2f * MathF.PI * height / PageHeight);

    /// <summary>
    /// The position in this array is the theme number. Page, Patches and Sprinkles test for fixed
    /// numbers (2 is the seaside, 5 the starry sky), so reordering the entries would put the sea
    /// and the sprinkles on the wrong pages.
    /// </summary>
    public static readonly MapTheme[] Themes =
    {
        new("Meadow", new SKColor(0xA8, 0xDE, 0x9C), new SKColor(0xF4, 0xE4, 0xB8), new SKColor(0x7C, 0xC4, 0x78)),
        new("Orchard", new SKColor(0x8C, 0xCF, 0x86), new SKColor(0xEE, 0xD7, 0xA4), new SKColor(0x5E, 0xAE, 0x66)),
        new("Seaside", new SKColor(0xF5, 0xE2, 0xAE), new SKColor(0xFF, 0xF5, 0xDC), new SKColor(0x7C, 0xD0, 0xE8)),
        new("Autumn Wood", new SKColor(0xEE, 0xC0, 0x84), new SKColor(0xF8, 0xE6, 0xC6), new SKColor(0xD8, 0x8A, 0x4C)),
        new("Snowy Peaks", new SKColor(0xE4, 0xF0, 0xFA), new SKColor(0xFF, 0xFF, 0xFF), new SKColor(0xB8, 0xD4, 0xEC)),
        new("Starry Sky", new SKColor(0x9C, 0x8C, 0xD8), new SKColor(0xE8, 0xDE, 0xFF), new SKColor(0x7A, 0x6A, 0xC0)),
    };

    public static void Register(ArtBook book)
    {
        for (int theme = 0; theme < Themes.Length; theme++)
        {
            // The lambda captures this copy because a for loop has one shared variable, which
            // stands at Themes.Length once the loop is over and would then index past the array.
            int t = theme;
            book.Add(SpriteNames.MapPages[theme], PageWidth, PageHeight, (c, w, h) => Page(c, w, h, t));
        }
        book.Add(SpriteNames.MapSeam, PageWidth, 110, Seam);
        book.Add(SpriteNames.MapSign, 180, 64, Sign);
        MapFinaleArt.Register(book);
        MapDecorArt.Register(book);
        MapButtonArt.Register(book);
    }

    private static void Page(SKCanvas c, float w, float h, int theme)
    {
        MapTheme look = Themes[theme];
        using (var ground = Gloss.Fill(look.Ground)) c.DrawRect(0, 0, w, h, ground);
        // The fixed seed makes a theme come out the same each time it is painted. Patches and
        // Sprinkles draw from this one generator in turn, so an extra draw in Patches would move
        // the sprinkles too.
        var random = new Random(1000 + theme);
        Patches(c, w, h, look, random, theme);
        if (theme == 2) Sea(c, w, h, look.Accent);
        Trail(c, w, h, look);
        // The band is 26 pixels wide on each side of its middle. The test asks for 50, measured
        // straight across, which still leaves a few pixels of clearance where the trail slants
        // most.
        Sprinkles(c, w, h, random, theme, (x, height) => MathF.Abs(x - (w / 2f + PathX(height))) < 50f);
    }

    /// <summary>Soft patches of lighter and darker ground, kept inside the page so that pages of one theme tile.</summary>
    internal static void Patches(SKCanvas c, float w, float h, MapTheme look, Random random, int theme)
    {
        for (int i = 0; i < 16; i++)
        {
            float rx = 40f + (float)random.NextDouble() * 70f, ry = rx * 0.55f;
            // The range keeps an oval 6 pixels clear of the top and bottom edges: with rx 110, ry
            // is 60.5 and y runs from 66.5 to 733.5 on an 800 pixel page. Sideways an oval may run
            // over the edge.
            float x = (float)random.NextDouble() * w, y = ry + 6f + (float)random.NextDouble() * (h - 2f * ry - 12f);
            SKColor colour = i % 2 == 0 ? Palette.Light(look.Ground, 0.22f) : Palette.Mix(look.Ground, look.Accent, 0.3f);
            using var paint = Gloss.Fill(colour.WithAlpha(theme == 5 ? (byte)70 : (byte)120));
            c.DrawOval(x, y, rx, ry, paint);
        }
    }

    /// <summary>The seaside's water along the left edge, with a line of foam.</summary>
    private static void Sea(SKCanvas c, float w, float h, SKColor water)
    {
        using var sea = new SKPath();
        sea.MoveTo(0, 0);
        sea.LineTo(70f, 0);
        // The sine makes two full waves in 800 pixels, so the shore is at x = 70 at both the top
        // and bottom edge and stacked pages meet. It reaches x = 84 at most, short of the trail's
        // left edge at about 104.
        for (float y = 0; y <= h; y += 20f) sea.LineTo(70f + 14f * MathF.Sin(y / 800f * 4f * MathF.PI), y);
        sea.LineTo(0, h);
        sea.Close();
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(90f, 0),
                   new[] { Palette.Dark(water, 0.2f), water }, SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { Shader = shader, IsAntialias = true })
            c.DrawPath(sea, paint);
        using var foam = Gloss.Stroke(SKColors.White.WithAlpha(200), 5f);
        using var edge = new SKPath();
        edge.MoveTo(70f, 0);
        // This must stay the same formula as the water's edge above, or the foam would drift off
        // the shore.
        for (float y = 0; y <= h; y += 20f) edge.LineTo(70f + 14f * MathF.Sin(y / 800f * 4f * MathF.PI), y);
        c.DrawPath(edge, foam);
    }

    /// <summary>The trail: a soft sandy band with a darker edge and pebbles down its middle.</summary>
    private static void Trail(SKCanvas c, float w, float h, MapTheme look)
    {
        using var path = new SKPath();
        // Heights count up from the page's bottom while canvas y counts down, hence h - height.
        // The path starts 20 pixels below the page and ends 20 above it, so that its ends are cut
        // off out of sight.
        for (float height = -20f; height <= h + 20f; height += 8f)
        {
            float x = w / 2f + PathX(height), y = h - height;
            // Matches the first point alone: the heights run -20, -12, -4 and so on.
            if (height < -19f) path.MoveTo(x, y);
            else path.LineTo(x, y);
        }
        TrailBand(c, path, look);
        using var pebble = Gloss.Fill(Palette.Dark(look.Trail, 0.18f).WithAlpha(150));
        for (float height = 0f; height < h; height += 20f)
        {
            // Pebbles alternate sides every 20 pixels. A page of 800 holds 40 of them, an even
            // number, so the next page starts on the side that keeps the pattern going.
            float side = (int)(height / 20f) % 2 == 0 ? -10f : 10f;
            c.DrawOval(w / 2f + PathX(height) + side, h - height, 4f, 3f, pebble);
        }
    }

    /// <summary>The trail's band along <paramref name="path"/>: its shadow, the sandy band and the light down one side.</summary>
    internal static void TrailBand(SKCanvas c, SKPath path, MapTheme look)
    {
        // The shadow is 10 pixels wider than the band and is shifted right and down, so after the
        // band covers it a rim is left, broader on the lower right.
        using (var shadow = Gloss.Stroke(Palette.Dark(look.Ground, 0.25f).WithAlpha(110), 62f))
        {
            shadow.StrokeCap = SKStrokeCap.Butt;
            c.Save();
            c.Translate(2f, 4f);
            c.DrawPath(path, shadow);
            c.Restore();
        }
        using (var band = Gloss.Stroke(look.Trail, 52f)) c.DrawPath(path, band);
        using (var light = Gloss.Stroke(Palette.Light(look.Trail, 0.45f).WithAlpha(160), 20f))
        {
            c.Save();
            c.Translate(-6f, -3f);
            c.DrawPath(path, light);
            c.Restore();
        }
    }

    /// <summary>Small touches of the theme scattered away from the trail (where <paramref name="onTrail"/> says it runs): flowers, grass, shells, leaves, snow, stars.</summary>
    internal static void Sprinkles(SKCanvas c, float w, float h, Random random, int theme, Func<float, float, bool> onTrail)
    {
        MapTheme look = Themes[theme];
        for (int i = 0; i < 46; i++)
        {
            // Both random numbers are drawn before the position is tested, so a rejected spot uses
            // up its share and later sprinkles don't depend on what onTrail answers. Rejected
            // spots are not retried, which makes 46 an upper limit.
            float height = 14f + (float)random.NextDouble() * (h - 28f);
            float x = (float)random.NextDouble() * w;
            // The 95 keeps shells out of the sea, whose edge swings out to 84 with the foam on top
            // of it.
            if (onTrail(x, height) || (theme == 2 && x < 95f)) continue;
            float y = h - height;
            switch (theme)
            {
                case 0: Flower(c, x, y, i % 3 == 0 ? Palette.Pink : i % 3 == 1 ? SKColors.White : Palette.Yellow); break;
                case 1: Grass(c, x, y, Palette.Dark(look.Ground, 0.3f)); break;
                case 2: Shell(c, x, y); break;
                case 3: FallenLeaf(c, x, y, i); break;
                case 4: Snowflake(c, x, y); break;
                default: Twinkle(c, x, y, i % 4 == 0 ? 6f : 3.5f); break;
            }
        }
    }

    private static void Flower(SKCanvas c, float x, float y, SKColor petals)
    {
        using var petal = Gloss.Fill(petals);
        for (int k = 0; k < 5; k++)
        {
            // Five petals stand 72 degrees apart, and the heart is painted last to cover the
            // middle where they meet.
            float a = k * MathF.PI * 2f / 5f;
            c.DrawCircle(x + MathF.Cos(a) * 4f, y + MathF.Sin(a) * 4f, 3f, petal);
        }
        using var heart = Gloss.Fill(Palette.Gold);
        c.DrawCircle(x, y, 2.4f, heart);
    }

    private static void Grass(SKCanvas c, float x, float y, SKColor colour)
    {
        using var blade = Gloss.Stroke(colour.WithAlpha(170), 2.2f);
        blade.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(x, y, x - 4f, y - 9f, blade);
        c.DrawLine(x + 2f, y, x + 2f, y - 11f, blade);
        c.DrawLine(x + 4f, y, x + 8f, y - 8f, blade);
    }

    private static void Shell(SKCanvas c, float x, float y)
    {
        using var path = new SKPath();
        // In Skia's clockwise degrees, 180 plus a sweep of 180 is the upper half of the circle,
        // and closing the path gives the shell its flat foot at y.
        path.AddArc(new SKRect(x - 6f, y - 6f, x + 6f, y + 6f), 180f, 180f);
        path.Close();
        Gloss.Shaded(c, path, new SKColor(0xFF, 0xC8, 0xC0), 1.2f, 0.5f);
    }

    private static void FallenLeaf(SKCanvas c, float x, float y, int i)
    {
        SKColor colour = i % 3 == 0 ? Palette.Fire : i % 3 == 1 ? Palette.Sun : new SKColor(0xC8, 0x52, 0x30);
        using SKPath leaf = Shapes.Leaf(x, y, 12f, i * 47f);
        Gloss.FillPath(c, leaf, colour.WithAlpha(200));
    }

    private static void Snowflake(SKCanvas c, float x, float y)
    {
        using var line = Gloss.Stroke(SKColors.White, 1.6f);
        for (int k = 0; k < 3; k++)
        {
            // Each line runs through the centre to both sides, so three lines at 0, 60 and 120
            // degrees make six arms.
            float a = k * MathF.PI / 3f;
            c.DrawLine(x - MathF.Cos(a) * 5f, y - MathF.Sin(a) * 5f, x + MathF.Cos(a) * 5f, y + MathF.Sin(a) * 5f, line);
        }
    }

    internal static void Twinkle(SKCanvas c, float x, float y, float r)
    {
        Gloss.Glow(c, x, y, r * 2.2f, SKColors.White, 0.5f);
        using SKPath star = Shapes.Star(x, y, r, r * 0.4f, 4);
        Gloss.FillPath(c, star, SKColors.White);
    }

    /// <summary>A bank of clouds that hides where one theme's scenery gives way to the next.</summary>
    private static void Seam(SKCanvas c, float w, float h)
    {
        for (int i = 0; i < 7; i++)
        {
            // The first and last clouds are centred on the side edges, leaving no gap there. On a
            // 110 pixel strip the centres alternate between 60.5 and 49.5.
            float cx = i * w / 6f, cy = h * (i % 2 == 0 ? 0.55f : 0.45f);
            using SKPath cloud = Shapes.Cloud(cx, cy, 62f, 34f);
            using (var shadow = Gloss.Fill(Palette.Ink.WithAlpha(30)))
            {
                c.Save();
                c.Translate(0f, 6f);
                c.DrawPath(cloud, shadow);
                c.Restore();
            }
            using var shader = SKShader.CreateLinearGradient(new SKPoint(0, cy - 34f), new SKPoint(0, cy + 34f),
                new[] { SKColors.White, new SKColor(0xE6, 0xEC, 0xF8) }, SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader, IsAntialias = true };
            c.DrawPath(cloud, paint);
        }
    }

    /// <summary>The wooden sign that names a theme where its levels begin.</summary>
    private static void Sign(SKCanvas c, float w, float h)
    {
        using (var post = new SKPath())
        {
            // The post starts at half height, behind the plate painted after it, so on a 64 pixel
            // sign it shows from about 46 down to 62.
            post.AddRoundRect(new SKRect(w / 2f - 6f, h * 0.5f, w / 2f + 6f, h - 2f), 3f, 3f);
            Gloss.Shaded(c, post, Palette.Dark(Palette.Wood, 0.1f), 2f, 0.3f);
        }
        UiArt.Plate(c, new SKRect(6f, 4f, w - 6f, h * 0.72f), Palette.Wood, 12f, 3f);
    }
}
