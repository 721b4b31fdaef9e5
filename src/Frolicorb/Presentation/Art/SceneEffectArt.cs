using SkiaSharp;

namespace Frolicorb.Presentation.Art;

/// <summary>Frames of the smoke cover, the cannon's shot and the lanterns' flashes and flying sparks.</summary>
public static class SceneEffectArt
{
    public const string Smoke = "smoke", CannonShot = "cannon-shot";

    /// <summary>Per lantern colour (blue, red, yellow, green): the first effect and the flying particle.</summary>
    public static readonly string[] LanternFlashes = { "lantern-flash-blue", "lantern-flash-red", "lantern-flash-yellow", "lantern-flash-green" };
    public static readonly string[] LanternSparks = { "lantern-spark-blue", "lantern-spark-red", "lantern-spark-yellow", "lantern-spark-green" };

    public static void Register(ArtBook book)
    {
        using (book.ShownAt(BubbleArt.Shown))
        {
            book.AddFrames(Smoke, 6, 100, 100, (c, w, h, t) => SmokeCover(c, w / 2f, h / 2f, t));
            book.AddFrames(CannonShot, 6, BubbleArt.Box, BubbleArt.Box, (c, w, h, t) => ObstacleArt.CannonBarrel(c, w / 2f, h / 2f, BubbleArt.Radius, t));
        }
        using var effects = book.ShownAt(ArtRecipes.EffectShown);
        for (int i = 0; i < LanternFlashes.Length; i++)
        {
            SKColor colour = Palette.Lanterns[i];
            book.AddFrames(LanternFlashes[i], 6, 140, 140, (c, w, h, t) => Flash(c, w / 2f, h / 2f, t, colour));
            book.AddFrames(LanternSparks[i], 4, 48, 48, (c, w, h, t) => Spark(c, w / 2f, h / 2f, t, colour));
        }
    }

    /// <summary>A loop of three puffs turning over the bubble; t goes once round.</summary>
    public static void SmokeCover(SKCanvas c, float cx, float cy, float t)
    {
        for (int i = 0; i < 3; i++)
        {
            float a = (t + i / 3f) * MathF.PI * 2f;
            float x = cx + MathF.Cos(a) * 9f, y = cy + MathF.Sin(a) * 7f;
            CharacterArt.SmokePuff(c, x + (i - 1) * 12f, y + (i == 1 ? -10f : 6f), 30f, 23f);
        }
    }

    public static void Flash(SKCanvas c, float cx, float cy, float t, SKColor colour)
    {
        float a = Fx.Fade(t);
        Gloss.Glow(c, cx, cy, 64f * (0.6f + 0.4f * Fx.Out(t)), colour, 0.8f * a);
        Fx.Rays(c, cx, cy, 16f + 20f * t, 36f + 30f * Fx.Out(t), 10, 5f * (1f - t) + 0.5f, t * 40f, SKColors.White.WithAlpha(Fx.Alpha(a)));
        Fx.Ring(c, cx, cy, 20f + 40f * Fx.Out(t), 6f * (1f - t) + 0.5f, Palette.Light(colour, 0.5f).WithAlpha(Fx.Alpha(a)));
    }

    /// <summary>A glowing orb that twinkles while it flies; a looping four-frame cycle.</summary>
    public static void Spark(SKCanvas c, float cx, float cy, float t, SKColor colour)
    {
        float pulse = 0.85f + 0.15f * MathF.Cos(t * MathF.PI * 2f);
        Gloss.Glow(c, cx, cy, 22f * pulse, colour, 0.9f);
        using var core = Gloss.Fill(Palette.Light(colour, 0.7f));
        c.DrawCircle(cx, cy, 7f * pulse, core);
        using SKPath star = Shapes.Star(cx, cy, 16f * pulse, 3f, 4, t * 90f);
        Gloss.FillPath(c, star, SKColors.White.WithAlpha(220));
    }
}
