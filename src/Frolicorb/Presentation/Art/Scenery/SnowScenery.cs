/*
 * Paints the snowy layers that SceneryBase asks for: stars, peaks with hills before them, a row of
 * tall pines, and near snow with small pines and a snowman. The MidHills and NearSnow ridges
 * supply the crest heights on which the pieces stand. Wing pieces add a different number to the
 * index in each layer, so that layers do not share generators at the same spot.
 */
using SkiaSharp;

namespace Frolicorb.Presentation.Art.Scenery;

/// <summary>Levels 201 to 250: a crisp sky over snowy peaks, low ones behind the column and tall ones beside it, snowy pines and a snowman.</summary>
public sealed class SnowScenery : SceneryBase
{
    private static readonly Ridge MidHills = new(150f, 14f, 440f, 1.2f, 60f);
    private static readonly Ridge NearSnow = new(100f, 9f, 330f, 2.6f, 30f);
    private static readonly SKColor Rock = new(0xA4, 0xB8, 0xD8);
    private static readonly SKColor Snow = new(0xF7, 0xFA, 0xFF);
    private static readonly SKColor Needles = new(0x3E, 0x8C, 0x72);

    public override SceneryLook Look { get; } = new(new SKColor(0xAE, 0xCC, 0xEE), new SKColor(0xEF, 0xF5, 0xFD),
        new SKColor(0xDE, 0xE9, 0xF6), new SKColor(0xF2, 0xF7, 0xFE), new SKColor(0xD8, 0xE5, 0xF4));

    protected override int Seed => 5;

    protected override void SkyPieces(SKCanvas c, SceneryPlan p)
    {
        base.SkyPieces(c, p);
        foreach ((float x, int index, int side) in p.WingSpots(c, 30f, 46f))
        {
            Random r = At(index + 90, side);
            // Each spot scatters three stars up to 20 to either side, which nearly fills the 46
            // between spots and hides their even spacing.
            for (int k = 0; k < 3; k++)
                SceneryProps.Twinkle(c, x + Between(r, -20f, 20f) * p.Unit, p.Y(Between(r, 240f, 760f)), Between(r, 1.4f, 2.6f) * p.Unit, 0.8f);
        }
    }

    protected override void Far(SKCanvas c, SceneryPlan p)
    {
        // low peaks behind the column, below the board; taller ones in the wings
        (float d, float half, float height)[] column = { (-150f, 150f, 110f), (40f, 170f, 140f), (210f, 130f, 96f) };
        // These three stand at fixed offsets from the column's middle, so they look the same in
        // any window. The tallest ends 280 above the foot, and the outer two reach past the
        // column's edges at -240 and 240.
        foreach (var (d, half, height) in column)
            SceneryProps.Peak(c, p.X(d), p.Y(140f), half * p.Unit, height * p.Rise, Palette.Mix(Rock, Look.SkyBottom, 0.3f), Snow);
        foreach ((float x, int index, int side) in p.WingSpots(c, 60f, 170f))
        {
            Random r = At(index, side);
            // The nearest peak on each side is cut to 0.8, giving 208 to 320, so the range climbs
            // from the low peaks behind the column to the full 400 further out.
            float height = Between(r, 260f, 400f) * (index == 0 ? 0.8f : 1f);
            SceneryProps.Peak(c, x, p.Y(140f), Between(r, 150f, 210f) * p.Unit, height * p.Rise, Palette.Mix(Rock, Look.SkyBottom, 0.15f), Snow);
        }
        // The hills come after the peaks so that they cover the flat line of their feet at 140.
        MidHills.Paint(c, p, Look.Far, Palette.Mix(Look.Far, Look.Near, 0.5f));
    }

    protected override void Wings(SKCanvas c, SceneryPlan p)
    {
        foreach ((float x, int index, int side) in p.WingSpots(c, 60f, 96f))
        {
            Random r = At(index + 20, side);
            // The foot is set slightly below the crest, so the pine stands in the hillside and not
            // on its rim.
            float y = MidHills.CrestY(p, x) + Between(r, 6f, 14f) * p.Unit;
            SceneryTrees.Pine(c, p, x, y, Between(r, 0.8f, 1.2f), Needles, snow: true, side > 0);
        }
    }

    protected override void Ground(SKCanvas c, SceneryPlan p)
    {
        NearSnow.Paint(c, p, Look.Near, Look.Ground, 0.5f);
        foreach ((float x, int index, int side) in p.WingSpots(c, 50f, 160f))
        {
            Random r = At(index + 40, side);
            float y = NearSnow.CrestY(p, x) + 14f * p.Unit;
            // The snowman takes the second spot on the left, 210 beyond the column. He is not
            // mirrored there, so his nose points right, towards the column. The pines here are
            // about half the size of those on the hills, and lighter.
            if (index == 1 && side < 0) SceneryProps.Snowman(c, p, x, y, 0.9f, side > 0);
            else SceneryTrees.Pine(c, p, x, y, Between(r, 0.45f, 0.6f), Palette.Light(Needles, 0.1f), snow: true, side < 0);
        }
        // soft blue shadows in the snow
        foreach ((float x, Random r) in p.Scatter(60f, 6007))
        {
            // Scatter's default chances keep every spot. With spots 60 apart and ovals 48 to 88
            // wide, neighbours can merge into longer drifts.
            float y = NearSnow.CrestY(p, x) + Between(r, 30f, 90f) * p.Rise;
            using var shade = Gloss.Fill(new SKColor(0xC4, 0xD6, 0xEE).WithAlpha(120));
            c.DrawOval(x, y, Between(r, 24f, 44f) * p.Unit, 5f * p.Unit, shade);
        }
    }
}
