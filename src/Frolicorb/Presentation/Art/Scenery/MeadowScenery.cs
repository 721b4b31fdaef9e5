/*
 * Paints the meadow's three landscape layers over the sky and clouds from SceneryBase, which calls
 * Far, Wings and Ground in that order. HomeScenery inherits these layers and changes only the sky
 * pieces, so an edit here shows on the home screen too. Touches is shared as well: OrchardScenery
 * passes it its own ridge, seed and colours.
 */
using SkiaSharp;
using static Frolicorb.Presentation.Art.Scenery.SceneryPieces;

namespace Frolicorb.Presentation.Art.Scenery;

/// <summary>Levels 1 to 50: a morning over rolling mint hills, round trees and a fence in the wings, flowers in the grass.</summary>
public class MeadowScenery : SceneryBase
{
    private static readonly Ridge FarHills = new(200f, 14f, 520f, 0.4f, 120f);
    private static readonly Ridge MidHills = new(160f, 16f, 380f, 1.3f, 60f);
    private static readonly Ridge NearHills = new(104f, 10f, 300f, 2.1f, 36f);
    private static readonly SKColor[] Leaves = { new(0x5C, 0xC4, 0x58), new(0x48, 0xB2, 0x5A), new(0x78, 0xCC, 0x54) };

    public override SceneryLook Look { get; } = new(new SKColor(0xA6, 0xCF, 0xF1), new SKColor(0xF7, 0xE5, 0xEC),
        new SKColor(0xC6, 0xE6, 0xCC), new SKColor(0xA4, 0xD9, 0xA6), new SKColor(0x8C, 0xCB, 0x7E));

    protected override int Seed => 1;

    protected override void Far(SKCanvas c, SceneryPlan p)
    {
        FarHills.Paint(c, p, Look.Far, Palette.Mix(Look.Far, Look.Near, 0.4f));
        foreach ((float x, Random r) in p.Scatter(34f, 1301, overColumn: 0.3, beside: 0.65))
        {
            float y = FarHills.CrestY(p, x) + 4f * p.Unit;
            // Mixing the leaves 55 percent towards the far colour makes these small trees recede;
            // MidHills is painted after them and covers whatever reaches below its crest.
            SceneryTrees.Round(c, p, x, y, Between(r, 0.16f, 0.24f), Palette.Mix(Leaves[r.Next(3)], Look.Far, 0.55f));
        }
        MidHills.Paint(c, p, Palette.Mix(Look.Near, Look.Far, 0.35f), Look.Near);
    }

    protected override void Wings(SKCanvas c, SceneryPlan p)
    {
        foreach ((float x, int index, int side) in p.WingSpots(c, 70f, 130f))
        {
            Random r = At(index, side);
            float y = MidHills.CrestY(p, x) + Between(r, 6f, 14f) * p.Unit;
            // The third spot of each three on a side gets a bush, the others trees. The right
            // side's leaf colour is shifted by one, so at index 0 the left tree uses Leaves[0] and
            // the right Leaves[1].
            if (index % 3 == 2) Bush(c, p, x, y, Between(r, 0.8f, 1.1f), Leaves[1], Blossom, side > 0);
            else SceneryTrees.Round(c, p, x, y, Between(r, 0.85f, 1.25f), Leaves[(index + (side > 0 ? 1 : 0)) % 3], null, side > 0);
        }
    }

    protected override void Ground(SKCanvas c, SceneryPlan p)
    {
        NearHills.Paint(c, p, Look.Near, Look.Ground);
        foreach ((float x, int index, int side) in p.WingSpots(c, 24f, 150f))
        {
            Random r = At(index + 40, side);
            float y = NearHills.CrestY(p, x) + 8f * p.Unit;
            // The fence is drawn rightwards from its origin and is about 112 units long at this
            // scale, so the left one starts 110 units further left to end near its spot.
            if (index == 0) Fence(c, p, x + (side < 0 ? -110f : -10f) * p.Unit, y, 0.9f);
            else Bush(c, p, x, y + 6f * p.Unit, Between(r, 0.7f, 0.9f), Leaves[0], Palette.Yellow, side > 0);
        }
        Touches(c, p, NearHills, 2, new[] { SKColors.White, SceneryPieces.Blossom, Palette.Yellow }, Palette.Dark(Look.Ground, 0.2f));
    }

    /// <summary>Flowers and grass scattered over the near ground, sparse over the column, fuller in the wings.</summary>
    internal static void Touches(SKCanvas c, SceneryPlan p, Ridge ground, int seed, SKColor[] flowers, SKColor grass)
    {
        // The multiplier spreads small theme seeds apart: 2 gives 1954 and 3 gives 2931.
        foreach ((float x, Random r) in p.Scatter(22f, seed * 977, overColumn: 0.45, beside: 0.8))
        {
            float depth = Between(r, 14f, 70f);
            float y = ground.CrestY(p, x) + depth * p.Rise;
            if (y > p.Height + 8f) continue;
            // About 55 percent of the spots become flowers; the array must not be empty, or the
            // index throws.
            if (r.NextDouble() < 0.55) Flower(c, p, x, y, Between(r, 0.7f, 1.05f), flowers[r.Next(flowers.Length)]);
            else Grass(c, p, x, y, Between(r, 0.8f, 1.2f), grass);
        }
    }
}
