/*
 * Fills in the three layers that SceneryBase leaves open, with ridges that stand lower the nearer
 * they are. SceneryBase.Paint draws the sky and clouds first, then calls Far, Wings and Ground in
 * that order, so each layer paints over the lower part of the one behind. Positions come from the
 * plan and variation from generators with fixed seeds, so no state is kept between paints.
 */
using SkiaSharp;

namespace Frolicorb.Presentation.Art.Scenery;

/// <summary>Levels 151 to 200: a golden evening over wooded hills, trees in their autumn colours beside the column, leaves on the ground.</summary>
public sealed class AutumnScenery : SceneryBase
{
    private static readonly Ridge FarWood = new(190f, 12f, 560f, 2.2f, 120f);
    private static readonly Ridge MidHills = new(148f, 14f, 400f, 0.6f, 56f);
    private static readonly Ridge NearHills = new(100f, 10f, 320f, 1.8f, 32f);
    private static readonly SKColor[] Crowns = { new(0xF0, 0x8E, 0x3A), new(0xDB, 0x5C, 0x3A), new(0xF2, 0xB4, 0x38), new(0xC9, 0x6A, 0x34) };

    public override SceneryLook Look { get; } = new(new SKColor(0xF2, 0xCF, 0xB8), new SKColor(0xFF, 0xF2, 0xE0),
        new SKColor(0xEC, 0xC6, 0xA2), new SKColor(0xE2, 0xAC, 0x6E), new SKColor(0xC8, 0x8A, 0x52));

    protected override int Seed => 4;

    protected override void Far(SKCanvas c, SceneryPlan p)
    {
        FarWood.Paint(c, p, Look.Far, Palette.Mix(Look.Far, Look.Near, 0.4f));
        // the far wood's treetops along the crest, one soft silhouette
        using var wood = new SKPath();
        foreach ((float x, _) in p.Scatter(16f, 5101))
        {
            // The radius swings between 4 and 16 units by two sines of the design x, not by a
            // generator, so a treetop's size follows from where it stands.
            float d = p.DesignX(x), r = (10f + 3f * MathF.Sin(d * 0.13f) + 3f * MathF.Sin(d * 0.051f)) * p.Unit;
            wood.AddOval(new SKRect(x - r * 1.3f, FarWood.CrestY(p, x) - r * 0.5f, x + r * 1.3f, FarWood.CrestY(p, x) + r * 1.5f));
        }
        // Simplify merges the overlapping ovals into one outline; if it returns null, the raw path
        // is drawn instead.
        using (SKPath line = wood.Simplify() ?? wood)
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, p.Y(FarWood.Above + 60f)), new SKPoint(0, p.Y(FarWood.Above - 20f)),
                   new[] { Palette.Mix(Crowns[0], Look.Far, 0.7f), Palette.Mix(Crowns[3], Look.Far, 0.72f) }, SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { Shader = shader, IsAntialias = true })
            c.DrawPath(line, paint);
        MidHills.Paint(c, p, Palette.Mix(Look.Near, Look.Far, 0.35f), Look.Near);
    }

    protected override void Wings(SKCanvas c, SceneryPlan p)
    {
        foreach ((float x, int index, int side) in p.WingSpots(c, 70f, 120f))
        {
            Random r = At(index, side);
            float y = MidHills.CrestY(p, x) + Between(r, 6f, 14f) * p.Unit;
            // Neighbouring spots on a side step by three through four colours, so they never
            // match: the left runs 0, 3, 2, 1 and the right 1, 0, 3, 2.
            SKColor crown = Crowns[(index * 3 + (side > 0 ? 1 : 0)) % Crowns.Length];
            SceneryTrees.Round(c, p, x, y, Between(r, 0.85f, 1.25f), crown, null, side > 0);
            for (int k = 0; k < 3; k++)
            {
                // The tree takes two draws from r and each leaf five, so an added or moved draw
                // shifts the later values.
                float lx = x + Between(r, -70f, 70f) * p.Unit, ly = y - Between(r, 20f, 190f) * p.Unit;
                SceneryProps.Leaf(c, p, lx, ly, Between(r, 0.8f, 1.1f), Crowns[r.Next(Crowns.Length)], Between(r, 0f, 360f));
            }
        }
    }

    protected override void Ground(SKCanvas c, SceneryPlan p)
    {
        NearHills.Paint(c, p, Look.Near, Look.Ground);
        foreach ((float x, int index, int side) in p.WingSpots(c, 36f, 140f))
        {
            // Adding 40 gives the ground piece a different key from the tree at the same index and
            // side.
            Random r = At(index + 40, side);
            float y = NearHills.CrestY(p, x) + 12f * p.Unit;
            if (index % 2 == 0) SceneryProps.Pumpkin(c, p, x, y, Between(r, 0.8f, 1.05f));
            else SceneryProps.Mushroom(c, p, x, y, Between(r, 0.8f, 1.1f), Palette.Red);
        }
        foreach ((float x, Random r) in p.Scatter(20f, 5003, overColumn: 0.45, beside: 0.8))
        {
            float y = NearHills.CrestY(p, x) + Between(r, 14f, 80f) * p.Rise;
            SceneryProps.Leaf(c, p, x, y, Between(r, 0.7f, 1f), Crowns[r.Next(Crowns.Length)], Between(r, 150f, 210f));
        }
    }
}
