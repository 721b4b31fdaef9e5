/*
 * Paints an orchard in the layers that SceneryBase calls for: Far, then Wings, then Ground, each
 * over the one before. Fruit, leaf colour and the choice of crate or bush follow from the spot's
 * index, while sizes and small offsets come from a generator keyed by seed, index and side. The
 * flowers and grass come from MeadowScenery.Touches, so changing that method alters both themes.
 */
using SkiaSharp;
using static Frolicorb.Presentation.Art.Scenery.SceneryPieces;

namespace Frolicorb.Presentation.Art.Scenery;

/// <summary>Levels 51 to 100: a warm afternoon over rows of fruit trees, apple trees laden in the wings, fruit in the grass.</summary>
public sealed class OrchardScenery : SceneryBase
{
    private static readonly Ridge FarHills = new(196f, 16f, 600f, 1.1f, 120f);
    private static readonly Ridge MidHills = new(150f, 12f, 420f, 2.4f, 56f);
    private static readonly Ridge NearHills = new(100f, 9f, 340f, 0.7f, 34f);

    public override SceneryLook Look { get; } = new(new SKColor(0xAB, 0xD6, 0xEE), new SKColor(0xFF, 0xE8, 0xCC),
        new SKColor(0xCF, 0xE2, 0xB2), new SKColor(0xA8, 0xD4, 0x8C), new SKColor(0x88, 0xC2, 0x6E));

    protected override int Seed => 2;

    protected override void Far(SKCanvas c, SceneryPlan p)
    {
        FarHills.Paint(c, p, Look.Far, Palette.Mix(Look.Far, Look.Near, 0.4f));
        // the orchard's rows, far off: small round trees all along the far hills
        foreach ((float x, _) in p.Scatter(30f, 2203))
        {
            // The scatter's generator is discarded, so these trees share one size and colour, and
            // only their places on the crest differ.
            SKColor leaves = Palette.Mix(new SKColor(0x5E, 0xAE, 0x5A), Look.Far, 0.55f);
            SceneryTrees.Round(c, p, x, FarHills.CrestY(p, x) + 6f * p.Unit, 0.15f, leaves);
        }
        MidHills.Paint(c, p, Palette.Mix(Look.Near, Look.Far, 0.3f), Look.Near);
    }

    protected override void Wings(SKCanvas c, SceneryPlan p)
    {
        foreach ((float x, int index, int side) in p.WingSpots(c, 72f, 124f))
        {
            Random r = At(index, side);
            float y = MidHills.CrestY(p, x) + Between(r, 6f, 14f) * p.Unit;
            SKColor fruit = index % 3 == 1 ? Palette.Yellow : Palette.Red;
            // Fruit repeats every three spots and leaves every two, so the pairing repeats after
            // six: yellow fruit falls on the second leaf colour at index 1 and on the first at
            // index 4.
            SKColor leaves = index % 2 == 0 ? new SKColor(0x44, 0xA4, 0x4E) : new SKColor(0x58, 0xB4, 0x48);
            SceneryTrees.Round(c, p, x, y, Between(r, 0.9f, 1.25f), leaves, fruit, side > 0);
        }
    }

    protected override void Ground(SKCanvas c, SceneryPlan p)
    {
        NearHills.Paint(c, p, Look.Near, Look.Ground);
        foreach ((float x, int index, int side) in p.WingSpots(c, 40f, 170f))
        {
            Random r = At(index + 40, side);
            float y = NearHills.CrestY(p, x) + 12f * p.Unit;
            if (index % 2 == 0) Crate(c, p, x, y, Between(r, 0.8f, 1f));
            else Bush(c, p, x, y, Between(r, 0.7f, 0.9f), new SKColor(0x4E, 0xB0, 0x52), SKColors.White, side > 0);
        }
        // Drawn last so that flowers and grass lie over the crates and bushes; seed 3 keeps the
        // scatter different from the meadow's, which uses 2.
        MeadowScenery.Touches(c, p, NearHills, 3, new[] { SKColors.White, SceneryPieces.Blossom, Palette.Red }, Palette.Dark(Look.Ground, 0.2f));
    }

    /// <summary>A wooden crate heaped with apples.</summary>
    private static void Crate(SKCanvas c, SceneryPlan p, float x, float y, float scale)
    {
        using (Local(c, p, x, y, scale))
        {
            SceneryTrees.GroundShadow(c, 34f);
            // Apples go down before the box, which hides their lower part: one centred at -40 with
            // radius 8 reaches down to -32, while the box starts at -38. Only the apple at x = 16
            // passes the test for yellow.
            foreach ((float ax, float ay) in new[] { (-16f, -40f), (0f, -44f), (16f, -40f), (-8f, -50f), (9f, -52f) })
                Gloss.Sphere(c, ax, ay, 8f, ax > 10f ? Palette.Yellow : Palette.Red);
            using var box = new SKPath();
            box.AddRoundRect(new SKRect(-30f, -38f, 30f, 0), 3f, 3f);
            Shade(c, box, Palette.Light(Palette.Wood, 0.2f));
            using var slat = Gloss.Stroke(Palette.Dark(Palette.Wood, 0.3f), 1.8f);
            c.DrawLine(-28f, -19f, 28f, -19f, slat);
        }
    }
}
