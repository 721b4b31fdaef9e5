/*
 * Registers the frame sequences of the one-off effects and holds the painters that draw them.
 * Register ties each key to a frame count, a painting box and a painter; ArtRecipes runs it inside
 * a half-size scope, and its FramesOf later looks the frame names up by the same keys. A painter
 * gets a centre and a progress t, and works out radius, width and opacity from t alone, with
 * formulas meant for 0 to 1. Nothing is random or remembered between calls, so a frame painted
 * again at another scale shows the same arrangement.
 */
using SkiaSharp;

namespace Frolicorb.Presentation.Art;

/// <summary>The one-off bursts: pops, breaks, the rainbow pop, fireworks, gift and death bursts, stars and flashes.</summary>
public static class BurstArt
{
    /// <summary>
    /// These strings are the keys under which the frames are stored in the book, so a changed value
    /// has to be changed wherever the effect is looked up by text.
    /// </summary>
    public const string Pop = "pop", IceBreak = "ice-break", CloudBreak = "cloud-break", RainbowPop = "rainbow-pop";
    public const string Firework = "firework", ChainBreak = "chain-break", LeafBurst = "leaf-burst", SunBurst = "sun-burst";
    public const string Sparkle = "sparkle", GiftBurst = "gift-burst", DeathBurst = "death-burst", CounterBurst = "counter-burst";
    public const string WinStar = "win-star", DrainBurst = "drain-burst", LightHit = "light-hit", Combo = "combo";

    /// <summary>Keys of the coloured pops of blue, red, yellow and green (explosion ids 10 to 13).</summary>
    public static readonly string[] ColourPops = { "pop-blue", "pop-red", "pop-yellow", "pop-green" };

    /// <summary>
    /// Gift cycles through these by piece number, so the length can change without touching the
    /// loop.
    /// </summary>
    private static readonly SKColor[] Confetti = { Palette.Red, Palette.Yellow, Palette.Green, Palette.Blue, Palette.Pink };

    /// <summary>
    /// Each lambda takes its centre from the box it is handed, but the reach of a burst is fixed in
    /// its painter. A larger burst therefore needs a larger box here as well: the win star's rays
    /// end at 40 + 34 = 74 when Fx.Out gives 1, inside the 80 available.
    /// </summary>
    public static void Register(ArtBook book)
    {
        book.AddFrames(Pop, 6, 120, 120, (c, w, h, t) => Bubble(c, w / 2f, h / 2f, t, new SKColor(0xFF, 0xF6, 0xD8)));
        for (int i = 0; i < ColourPops.Length; i++)
        {
            // The colour is taken by index, so ColourPops must keep the order of the first entries
            // of Palette.Bubbles. The local copy matters: a lambda reading the loop variable i
            // would see its final value when the frame is painted.
            SKColor colour = Palette.Bubbles[i];
            book.AddFrames(ColourPops[i], 6, 120, 120, (c, w, h, t) => Bubble(c, w / 2f, h / 2f, t, colour));
        }
        book.AddFrames(IceBreak, 5, 120, 120, (c, w, h, t) => Ice(c, w / 2f, h / 2f, t));
        book.AddFrames(CloudBreak, 5, 120, 120, (c, w, h, t) =>
            Fx.Puffs(c, w / 2f, h / 2f, 34f, 16f, 6, t, Palette.Cloud, new SKColor(0x9E, 0xAE, 0xD0)));
        book.AddFrames(RainbowPop, 7, 130, 130, (c, w, h, t) => Rainbow(c, w / 2f, h / 2f, t));
        book.AddFrames(Firework, 7, 140, 140, (c, w, h, t) => FireworkBurst(c, w / 2f, h / 2f, t));
        book.AddFrames(ChainBreak, 6, 120, 120, (c, w, h, t) => Chain(c, w / 2f, h / 2f, t));
        book.AddFrames(LeafBurst, 6, 120, 120, (c, w, h, t) => Leaves(c, w / 2f, h / 2f, t));
        book.AddFrames(SunBurst, 6, 120, 120, (c, w, h, t) => Sun(c, w / 2f, h / 2f, t, 1f));
        book.AddFrames(Sparkle, 5, 100, 100, (c, w, h, t) => Twinkle(c, w / 2f, h / 2f, t, SKColors.White));
        book.AddFrames(GiftBurst, 7, 140, 140, (c, w, h, t) => Gift(c, w / 2f, h / 2f, t));
        book.AddFrames(DeathBurst, 7, 150, 150, (c, w, h, t) => Death(c, w / 2f, h / 2f, t));
        book.AddFrames(CounterBurst, 6, 100, 100, (c, w, h, t) => Twinkle(c, w / 2f, h / 2f, t, Palette.Gold));
        book.AddFrames(WinStar, 8, 160, 160, (c, w, h, t) => Star(c, w / 2f, h / 2f, t));
        book.AddFrames(DrainBurst, 7, 120, 120, (c, w, h, t) => Drain(c, w / 2f, h / 2f, t));
        book.AddFrames(LightHit, 6, 160, 160, (c, w, h, t) => Flash(c, w / 2f, h / 2f, t));
        book.AddFrames(Combo, 8, 180, 180, (c, w, h, t) => ComboSwirl(c, w / 2f, h / 2f, t));
    }

    /// <summary>A bubble bursting: a flash, a thinning ring and droplets of its colour.</summary>
    public static void Bubble(SKCanvas c, float cx, float cy, float t, SKColor colour)
    {
        float a = Fx.Fade(t);
        // The white flash lives only in the first 30% of the burst: its strength is 0.8 at t = 0,
        // 0.4 at t = 0.15 and gone at 0.3, while its radius grows from 26.4 towards 39.6.
        if (t < 0.3f) Gloss.Glow(c, cx, cy, 44f * (0.6f + t), SKColors.White, 0.8f * (1f - t / 0.3f));
        // The added 0.5 keeps the ring's width above zero at t = 1, where 9 * (1 - t) has run out.
        Fx.Ring(c, cx, cy, 22f + 30f * Fx.Out(t), 9f * (1f - t) + 0.5f, Palette.Light(colour, 0.3f).WithAlpha(Fx.Alpha(a)));
        Fx.Sparks(c, cx, cy, 50f, 6f, 8, t, new[] { colour, Palette.Light(colour, 0.6f) });
    }

    public static void Ice(SKCanvas c, float cx, float cy, float t)
    {
        Gloss.Glow(c, cx, cy, 40f, Palette.Ice, 0.6f * (1f - t));
        Fx.Shards(c, cx, cy, 46f, 10f, 9, t, Palette.Ice.WithAlpha(220), new SKColor(0x3E, 0x8E, 0xB8));
    }

    public static void Rainbow(SKCanvas c, float cx, float cy, float t)
    {
        float a = Fx.Fade(t);
        SKColor[] bands = { Palette.Red, Palette.Yellow, Palette.Green, Palette.Blue, Palette.Pink };
        // The bands lie 4 units apart, red innermost. At t = 0 each is 4.4 wide, so they touch as
        // one rainbow; at t = 0.5 they are 2.4 wide and gaps open between them.
        for (int i = 0; i < bands.Length; i++)
            Fx.Ring(c, cx, cy, 18f + 36f * Fx.Out(t) + i * 4f, 4f * (1f - t) + 0.4f, bands[i].WithAlpha(Fx.Alpha(a)));
        Fx.Twinkles(c, cx, cy, 58f, 7f, 10, t, SKColors.White, t * 40f);
    }

    public static void FireworkBurst(SKCanvas c, float cx, float cy, float t)
    {
        float a = Fx.Fade(t);
        SKColor blue = Palette.Light(Palette.Blue, 0.35f);
        using var trail = Gloss.Stroke(blue.WithAlpha(Fx.Alpha(a * 0.8f)), 3f);
        trail.StrokeCap = SKStrokeCap.Round;
        // Twelve trails, 30 degrees apart, each drawn from 55% of the distance to the full
        // distance: with d = 60 the line runs from 33 to 60. Both ends get the same drop of 8 * t
        // * t, so the trails sink without changing direction.
        for (int i = 0; i < 12; i++)
        {
            float ang = i * MathF.PI / 6f;
            float d = 60f * Fx.Out(t);
            float tail = d * 0.55f;
            c.DrawLine(cx + MathF.Cos(ang) * tail, cy + MathF.Sin(ang) * tail + 8f * t * t,
                cx + MathF.Cos(ang) * d, cy + MathF.Sin(ang) * d + 8f * t * t, trail);
        }
        Fx.Sparks(c, cx, cy, 62f, 4f, 12, t, new[] { SKColors.White, blue, Palette.Gold });
    }

    public static void Chain(SKCanvas c, float cx, float cy, float t)
    {
        Gloss.Glow(c, cx, cy, 46f * (0.5f + t), Palette.Fire, 0.7f * (1f - t));
        Fx.Shards(c, cx, cy, 48f, 8f, 6, t, new SKColor(0xC4, 0xCC, 0xD6), Palette.Dark(Palette.Steel, 0.5f));
        Fx.Sparks(c, cx, cy, 44f, 4f, 10, t, new[] { Palette.Flame, Palette.Fire });
    }

    public static void Leaves(SKCanvas c, float cx, float cy, float t)
    {
        float a = Fx.Fade(t);
        // Seven leaves spread evenly around the centre. The step of 51 in the turning angle is
        // close to 360 / 7, so each leaf starts roughly lined up with its own spoke before t * 160
        // spins it.
        for (int i = 0; i < 7; i++)
        {
            float ang = (i * 360f / 7f) * MathF.PI / 180f;
            float d = 46f * Fx.Out(t);
            using SKPath leaf = Shapes.Leaf(cx + MathF.Cos(ang) * d, cy + MathF.Sin(ang) * d + 10f * t * t, 16f, i * 51f + t * 160f);
            Gloss.FillPath(c, leaf, (i % 2 == 0 ? Palette.Leaf : Palette.Light(Palette.Leaf, 0.3f)).WithAlpha(Fx.Alpha(a)));
        }
    }

    /// <summary>
    /// All lengths grow with size, except the 0.5 that keeps the rays from vanishing. The inner
    /// ends of the rays move steadily with t and the outer ends follow Fx.Out, while the core
    /// shrinks from 14 to 5.6 at size 1.
    /// </summary>
    public static void Sun(SKCanvas c, float cx, float cy, float t, float size)
    {
        float a = Fx.Fade(t);
        Gloss.Glow(c, cx, cy, 50f * size * (0.5f + 0.5f * Fx.Out(t)), Palette.Sun, 0.9f * a);
        Fx.Rays(c, cx, cy, 14f * size + 18f * size * t, 26f * size + 28f * size * Fx.Out(t), 12, 5f * size * (1f - t) + 0.5f, t * 30f,
            new SKColor(0xFF, 0xE8, 0x80, Fx.Alpha(a)));
        using var core = Gloss.Fill(new SKColor(0xFF, 0xF6, 0xC8, Fx.Alpha(a)));
        c.DrawCircle(cx, cy, 14f * size * (1f - 0.6f * t), core);
    }

    public static void Twinkle(SKCanvas c, float cx, float cy, float t, SKColor color)
    {
        float a = Fx.Fade(t);
        // The star swells and shrinks along half a sine wave: it peaks at about t = 0.38 and is
        // gone at about 0.77. Math.Min holds the angle at pi from then on, as the sine would
        // otherwise turn negative.
        float s = 26f * MathF.Sin(MathF.PI * Math.Min(1f, t * 1.3f));
        // A star this small is skipped; the little twinkles below go on to the end. The colour
        // tints those and the glow, while the star itself stays white.
        if (s > 0.5f)
        {
            Gloss.Glow(c, cx, cy, s * 1.4f, color, 0.6f * a);
            using SKPath star = Shapes.Star(cx, cy, s, s * 0.22f, 4, t * 45f);
            Gloss.FillPath(c, star, SKColors.White.WithAlpha(Fx.Alpha(a)));
        }
        Fx.Twinkles(c, cx, cy, 40f, 5f, 6, t, color, 15f);
    }

    public static void Gift(SKCanvas c, float cx, float cy, float t)
    {
        float a = Fx.Fade(t);
        Gloss.Glow(c, cx, cy, 50f, Palette.Gold, 0.6f * (1f - t));
        for (int i = 0; i < 14; i++)
        {
            // Uneven scatter without random numbers: i % 3 turns a piece by 0, 9 or 18 degrees off
            // its even place, and i % 4 sets its reach to 0.65, 0.77, 0.88 or 1 of the full
            // distance.
            float ang = (i * 360f / 14f + 9f * (i % 3)) * MathF.PI / 180f;
            float d = 62f * Fx.Out(t) * (0.65f + 0.35f * (i % 4) / 3f);
            c.Save();
            // Moving first and rotating second lets the scrap spin about its own middle, which is
            // why the rectangle is centred on zero. Save and Restore keep one scrap's transform
            // from adding to the next.
            c.Translate(cx + MathF.Cos(ang) * d, cy + MathF.Sin(ang) * d + 16f * t * t);
            c.RotateDegrees(i * 33f + t * 300f);
            using var paint = Gloss.Fill(Confetti[i % Confetti.Length].WithAlpha(Fx.Alpha(a)));
            c.DrawRect(-4f, -2.5f, 8f, 5f, paint);
            c.Restore();
        }
        Fx.Twinkles(c, cx, cy, 40f, 6f, 5, t, SKColors.White);
    }

    public static void Death(SKCanvas c, float cx, float cy, float t)
    {
        SKColor smoke = new(0x5A, 0x3E, 0x78);
        Gloss.Glow(c, cx, cy, 70f * (0.4f + t), new SKColor(0xB4, 0x5C, 0xFF), 0.7f * (1f - t));
        // The smoke goes over the glow and under the sparks, so the sparks stay visible.
        Fx.Puffs(c, cx, cy, 44f, 20f, 7, t, smoke.WithAlpha(220), Palette.Dark(smoke, 0.5f));
        Fx.Sparks(c, cx, cy, 66f, 4f, 10, t, new[] { new SKColor(0xE0, 0xB8, 0xFF), SKColors.White });
    }

    /// <summary>
    /// Only the surroundings of a star are painted here: rays, a ring and twinkles, with no star
    /// shape in the middle.
    /// </summary>
    public static void Star(SKCanvas c, float cx, float cy, float t)
    {
        float a = Fx.Fade(t);
        Fx.Rays(c, cx, cy, 30f, 40f + 34f * Fx.Out(t), 8, 6f * (1f - t) + 0.5f, t * 60f, new SKColor(0xFF, 0xEE, 0x9A, Fx.Alpha(a * 0.9f)));
        Fx.Ring(c, cx, cy, 24f + 48f * Fx.Out(t), 5f * (1f - t) + 0.5f, Palette.Gold.WithAlpha(Fx.Alpha(a)));
        Fx.Twinkles(c, cx, cy, 70f, 7f, 8, t, SKColors.White, 22f);
    }

    public static void Drain(SKCanvas c, float cx, float cy, float t)
    {
        float a = Fx.Fade(t);
        SKColor deep = new(0x2B, 0x3F, 0x8C);
        using var swirl = Gloss.Stroke(new SKColor(0x8F, 0xE3, 0xFF, Fx.Alpha(a)), 5f * (1f - t) + 1f);
        swirl.StrokeCap = SKStrokeCap.Round;
        for (int i = 0; i < 3; i++)
        {
            // The arcs contract as t grows: their radii start at 40, 29 and 18 and end at 40% of
            // that, 16, 11.6 and 7.2, while t * 400 turns them a little more than once.
            float r = (40f - i * 11f) * (1f - 0.6f * t);
            c.DrawArc(new SKRect(cx - r, cy - r, cx + r, cy + r), i * 120f + t * 400f, 200f, false, swirl);
        }
        Gloss.Glow(c, cx, cy, 30f * (1f - t) + 4f, deep, a);
        Fx.Sparks(c, cx, cy, 50f, 4f, 8, t, new[] { new SKColor(0x8F, 0xE3, 0xFF), SKColors.White });
    }

    public static void Flash(SKCanvas c, float cx, float cy, float t)
    {
        // Two full pulses over the effect, between half and full size: largest at t = 0.125 and
        // smallest at 0.375, then again.
        float pulse = 0.75f + 0.25f * MathF.Sin(t * MathF.PI * 4f);
        // Full strength until t = 0.85, then a straight fall to nothing: 0.5 at t = 0.925. This
        // effect does not use Fx.Fade, so it stays bright for longer.
        float a = t < 0.85f ? 1f : (1f - t) / 0.15f;
        Gloss.Glow(c, cx, cy, 76f * pulse, new SKColor(0xFF, 0xF2, 0xA8), 0.9f * a);
        Fx.Rays(c, cx, cy, 10f, 70f * pulse, 8, 6f, t * 90f, SKColors.White.WithAlpha(Fx.Alpha(0.85f * a)));
        using SKPath star = Shapes.Star(cx, cy, 34f * pulse, 9f, 4, 45f + t * 90f);
        Gloss.FillPath(c, star, SKColors.White.WithAlpha(Fx.Alpha(a)));
    }

    /// <summary>The four elements circling and spreading: fire, water, leaf and sun around a white core.</summary>
    public static void ComboSwirl(SKCanvas c, float cx, float cy, float t)
    {
        float a = Fx.Fade(t);
        SKColor[] elements = { Palette.Fire, Palette.Water, Palette.Leaf, Palette.Sun };
        Gloss.Glow(c, cx, cy, 80f * (0.5f + 0.5f * t), SKColors.White, 0.7f * a);
        for (int i = 0; i < elements.Length; i++)
        {
            float r = 26f + 52f * Fx.Out(t);
            using var arc = Gloss.Stroke(elements[i].WithAlpha(Fx.Alpha(a)), 9f * (1f - t) + 1f);
            arc.StrokeCap = SKStrokeCap.Round;
            // Each element has a 60 degree arc in its own quarter, leaving gaps of 30 degrees, and
            // the whole wheel makes one turn as t goes from 0 to 1.
            c.DrawArc(new SKRect(cx - r, cy - r, cx + r, cy + r), i * 90f + t * 360f, 60f, false, arc);
        }
        Fx.Twinkles(c, cx, cy, 82f, 8f, 8, t, SKColors.White, t * 120f);
    }
}
