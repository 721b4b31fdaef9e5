/*
 * Paints the animation frames of the element effects and registers them by name in an ArtBook.
 * Each painter draws one moment from a progress value t, which the formulas treat as running from
 * 0 to 1, and keeps nothing between frames, so frames may be painted in any order. Size, position
 * and opacity are all worked out from t, with shared help from Fx, Gloss, Shapes and BurstArt.
 * Distances are mostly fixed pixels, so a changed box size in the registration needs the painter
 * checked too.
 */
using SkiaSharp;

namespace Frolicorb.Presentation.Art;

/// <summary>
/// Frames of the element effects: the fire ball (pointing up; the effect code turns it away from the centre),
/// the sun's bursts, the water waves, the vines, the water trail and the sun run's pieces.
/// </summary>
public static class ElementEffectArt
{
    public const string Fire = "fire", Earth = "earth", SunFlash = "sun-explore", Water = "water", WaterSplash = "water-explore";
    public const string VineGreen = "vine-green", VineRed = "vine-red", WaterTrail = "water-trail", SunPiece = "sun-piece";

    public static void Register(ArtBook book)
    {
        // The flame's centre is set at 62 percent of the height, about 87 of 140 pixels, leaving
        // room above for the rising flame and smoke.
        book.AddFrames(Fire, 8, 100, 140, (c, w, h, t) => FireBall(c, w / 2f, h * 0.62f, t));
        // Drawn with the same sun burst as the flash and the piece; the three differ in scale:
        // 1.05, 0.9 and 0.6.
        book.AddFrames(Earth, 8, 120, 120, (c, w, h, t) => BurstArt.Sun(c, w / 2f, h / 2f, t, 1.05f));
        book.AddFrames(SunFlash, 6, 120, 120, (c, w, h, t) => SunExplode(c, w / 2f, h / 2f, t));
        book.AddFrames(Water, 8, 120, 120, (c, w, h, t) => Wave(c, w / 2f, h / 2f, t));
        book.AddFrames(WaterSplash, 8, 130, 130, (c, w, h, t) => Splash(c, w / 2f, h / 2f, t));
        book.AddFrames(VineGreen, 8, 100, 120, (c, w, h, t) => Vine(c, w, h, t, Palette.Leaf, false));
        book.AddFrames(VineRed, 8, 100, 120, (c, w, h, t) => Vine(c, w, h, t, new SKColor(0xD8, 0x3A, 0x4E), true));
        book.AddFrames(WaterTrail, 6, 140, 60, (c, w, h, t) => Trail(c, w, h, t));
        book.AddFrames(SunPiece, 6, 80, 80, (c, w, h, t) => BurstArt.Sun(c, w / 2f, h / 2f, t, 0.6f));
    }

    /// <summary>A flame that leaps up from its cell, flickers and leaves a wisp of smoke.</summary>
    public static void FireBall(SKCanvas c, float cx, float cy, float t)
    {
        // Swells and shrinks on half a sine wave, peaking near t = 0.43 and reaching zero near t =
        // 0.87. The opacity starts to drop at t = 0.8, so shrinking, more than fading, ends the
        // flame.
        float grow = MathF.Sin(MathF.PI * Math.Min(1f, t * 1.15f));
        float a = t < 0.8f ? 1f : (1f - t) / 0.2f;
        // Skips flames of almost no size, including the tail of the animation where the sine has
        // come back to zero.
        if (grow > 0.02f)
        {
            // Swings nearly three times over the run. The middle flame takes the opposite lean, so
            // the layers seem to flicker against each other.
            float lean = 0.15f * MathF.Sin(t * 18f);
            Gloss.Glow(c, cx, cy - 10f, 48f * grow, Palette.Fire, 0.6f * a);
            using SKPath outer = Shapes.Flame(cx, cy - 14f * t, 30f * grow, lean);
            Gloss.FillPath(c, outer, Palette.Fire.WithAlpha(Fx.Alpha(a)));
            using SKPath mid = Shapes.Flame(cx, cy - 14f * t + 6f, 20f * grow, -lean);
            Gloss.FillPath(c, mid, Palette.Flame.WithAlpha(Fx.Alpha(a)));
            using SKPath core = Shapes.Flame(cx, cy - 14f * t + 12f, 10f * grow, lean);
            Gloss.FillPath(c, core, new SKColor(0xFF, 0xF8, 0xD8, Fx.Alpha(a)));
        }
        // Smoke begins halfway, with its own progress stretched to a full run: t = 0.75 gives 0.5.
        if (t > 0.5f)
            Fx.Puffs(c, cx, cy - 40f - 20f * t, 10f, 8f, 3, (t - 0.5f) * 2f, new SKColor(0x9A, 0x8C, 0x9E, 160), new SKColor(0x6A, 0x5C, 0x70));
        Fx.Sparks(c, cx, cy - 20f, 40f, 3f, 6, t, new[] { Palette.Flame, Palette.Fire }, -60f);
    }

    public static void SunExplode(SKCanvas c, float cx, float cy, float t)
    {
        BurstArt.Sun(c, cx, cy, t, 0.9f);
        Fx.Twinkles(c, cx, cy, 48f, 6f, 6, t, new SKColor(0xFF, 0xF6, 0xC8), 30f);
    }

    /// <summary>A curling wave crest passing over the cell, throwing droplets.</summary>
    public static void Wave(SKCanvas c, float cx, float cy, float t)
    {
        float a = Fx.Fade(t);
        // Raises the crest from 20 pixels below the centre to 20 above it at t = 0.5, then lowers
        // it again, while the base stays at 36 below.
        float lift = MathF.Sin(MathF.PI * t);
        using (var path = new SKPath())
        {
            float top = cy + 20f - 40f * lift;
            path.MoveTo(cx - 50f, cy + 36f);
            path.CubicTo(cx - 36f, top + 10f, cx - 6f, top - 14f, cx + 22f, top);
            path.CubicTo(cx + 36f, top + 6f, cx + 30f, top + 22f, cx + 18f, top + 18f);
            path.CubicTo(cx + 32f, top + 30f, cx + 44f, cy + 26f, cx + 50f, cy + 36f);
            path.Close();
            // Starts at the moving crest, so the pale colour rises and falls with it.
            using var shader = SKShader.CreateLinearGradient(new SKPoint(cx, top), new SKPoint(cx, cy + 36f),
                new[] { Palette.Light(Palette.Water, 0.55f).WithAlpha(Fx.Alpha(a)), Palette.Water.WithAlpha(Fx.Alpha(a * 0.8f)) },
                SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader, IsAntialias = true };
            c.DrawPath(path, paint);
            using var foam = Gloss.Stroke(SKColors.White.WithAlpha(Fx.Alpha(a)), 4f);
            foam.StrokeCap = SKStrokeCap.Round;
            c.DrawArc(new SKRect(cx - 6f, top - 6f, cx + 34f, top + 22f), 200f, 150f, false, foam);
        }
        Fx.Sparks(c, cx + 10f, cy - 10f, 40f, 4f, 6, t, new[] { SKColors.White, Palette.Light(Palette.Water, 0.4f) }, -150f);
    }

    public static void Splash(SKCanvas c, float cx, float cy, float t)
    {
        float a = Fx.Fade(t);
        Gloss.Glow(c, cx, cy, 50f, Palette.Water, 0.5f * (1f - t));
        // The ring widens as its stroke thins from 7.5 to 0.5 pixels.
        Fx.Ring(c, cx, cy, 18f + 40f * Fx.Out(t), 7f * (1f - t) + 0.5f, Palette.Light(Palette.Water, 0.4f).WithAlpha(Fx.Alpha(a)));
        for (int i = 0; i < 6; i++)
        {
            // The 30 degree offset spaces the drops at 30, 90, 150 and so on up to 330.
            float ang = (i * 60f + 30f) * MathF.PI / 180f;
            float d = 44f * Fx.Out(t);
            using SKPath drop = Shapes.Drop(cx + MathF.Cos(ang) * d, cy + MathF.Sin(ang) * d, 6f * (1f - 0.5f * t));
            Gloss.FillPath(c, drop, Palette.Light(Palette.Water, 0.3f).WithAlpha(Fx.Alpha(a)));
        }
        using var bubbles = Gloss.Stroke(SKColors.White.WithAlpha(Fx.Alpha(a)), 2f);
        // Odd bubbles sit 10 pixels higher, and the radii run 3, 4, 5, 3, 4, so the row looks
        // uneven while it rises 50 pixels.
        for (int i = 0; i < 5; i++)
            c.DrawCircle(cx - 30f + i * 15f, cy + 20f - 50f * t - (i % 2) * 10f, 3f + i % 3, bubbles);
    }

    /// <summary>A vine sprouting up through the cell, leafing out, then wilting; the red one carries thorns.</summary>
    public static void Vine(SKCanvas c, float w, float h, float t, SKColor colour, bool thorny)
    {
        // Fully grown at about t = 0.56, held until 0.75, then faded out; at t = 0.875 half the
        // opacity is left.
        float grow = Math.Min(1f, t * 1.8f);
        float a = t < 0.75f ? 1f : (1f - t) / 0.25f;
        float cx = w / 2f, bottom = h - 6f, top = 8f;
        using var stem = new SKPath();
        // The path must run from bottom to top, because growth is shown by cutting a piece from
        // its start.
        stem.MoveTo(cx, bottom);
        stem.CubicTo(cx - 26f, bottom - 30f, cx + 26f, top + 40f, cx, top);
        using var measure = new SKPathMeasure(stem);
        float length = measure.Length * grow;
        using var part = new SKPath();
        measure.GetSegment(0, length, part, true);
        using (var line = Gloss.Stroke(Palette.Dark(colour, 0.35f).WithAlpha(Fx.Alpha(a)), 6f))
        {
            line.StrokeCap = SKStrokeCap.Round;
            c.DrawPath(part, line);
        }
        using (var light = Gloss.Stroke(Palette.Light(colour, 0.3f).WithAlpha(Fx.Alpha(a)), 2f))
            c.DrawPath(part, light);
        for (int i = 1; i <= 5; i++)
        {
            // Leaves sit at sixths of the full stem, not of the grown part, so they stay in place
            // as the tip passes.
            float at = measure.Length * i / 6f;
            // Later leaves are higher still, so the first one not yet reached ends the loop.
            if (at > length) break;
            measure.GetPositionAndTangent(at, out SKPoint p, out SKPoint tan);
            float side = i % 2 == 0 ? 1f : -1f;
            float angle = MathF.Atan2(tan.Y, tan.X) * 180f / MathF.PI + side * 70f;
            // A leaf opens over the next 20 pixels of growth: with the tip 10 pixels past it, it
            // is half size.
            float size = Math.Min(1f, (length - at) / 20f);
            if (thorny)
            {
                using SKPath thorn = Shapes.Polygon(p.X + side * 5f, p.Y, 6f * size, 3, angle);
                Gloss.FillPath(c, thorn, new SKColor(0xFF, 0xE0, 0xE6, Fx.Alpha(a)));
            }
            using SKPath leaf = Shapes.Leaf(p.X, p.Y, 18f * size, angle);
            Gloss.Shaded(c, leaf, colour.WithAlpha(Fx.Alpha(a)), 1.5f, 0.4f);
        }
    }

    /// <summary>A streak of water rushing to the right, its tail breaking into drops.</summary>
    public static void Trail(SKCanvas c, float w, float h, float t)
    {
        float a = Fx.Fade(t);
        float head = 20f + (w - 30f) * Fx.Out(t);
        // Follows 90 pixels behind the head but not left of 4. With the head at 20 the streak is
        // 16 pixels long, and with the head at 130 the tail is at 40.
        float tail = Math.Max(4f, head - 90f);
        float cy = h / 2f;
        using var shader = SKShader.CreateLinearGradient(new SKPoint(tail, cy), new SKPoint(head, cy),
            new[] { Palette.Water.WithAlpha(0), Palette.Light(Palette.Water, 0.5f).WithAlpha(Fx.Alpha(a)) }, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 14f, StrokeCap = SKStrokeCap.Round };
        c.DrawLine(tail, cy, head, cy, paint);
        using var core = Gloss.Stroke(SKColors.White.WithAlpha(Fx.Alpha(a * 0.8f)), 4f);
        core.StrokeCap = SKStrokeCap.Round;
        // Begins at the middle of the streak, since the tail half is already fading to nothing.
        c.DrawLine((tail + head) / 2f, cy - 2f, head, cy - 2f, core);
        using var drop = Gloss.Fill(Palette.Light(Palette.Water, 0.3f).WithAlpha(Fx.Alpha(a)));
        // The expression gives -1 for even and 1 for odd drops, placing them in turn above and
        // below the streak.
        for (int i = 0; i < 4; i++) c.DrawCircle(tail + i * 12f, cy + ((i % 2) * 2 - 1) * 9f, 3f, drop);
    }
}
