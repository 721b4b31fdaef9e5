/*
 * Paints a night scene in layers: stars, clouds, moon and planet in SkyPieces, two ridges in Far,
 * trees with fireflies in Wings, and the nearest ridge with more fireflies in Ground. Positions
 * come from the SceneryPlan passed in, and random choices from generators keyed by place. Wings
 * and Ground read crest heights from the same ridges that Far and Ground paint, so a change to a
 * ridge moves what stands on it too.
 */
using SkiaSharp;

namespace Frolicorb.Presentation.Art.Scenery;

/// <summary>Levels 251 to 300: a soft violet night full of stars, the moon and a ringed planet beside the column, glowing hills below.</summary>
public sealed class StarryScenery : SceneryBase
{
    private static readonly Ridge FarHills = new(196f, 16f, 540f, 0.3f, 110f);
    private static readonly Ridge MidHills = new(148f, 14f, 400f, 1.9f, 56f);
    private static readonly Ridge NearHills = new(100f, 10f, 320f, 2.8f, 32f);
    private static readonly SKColor[] Glows = { new(0xFF, 0xE0, 0x7A), new(0xB8, 0xF0, 0xFF), new(0xFF, 0xB8, 0xE6) };

    public override SceneryLook Look { get; } = new(new SKColor(0x3C, 0x36, 0x86), new SKColor(0xA8, 0x8E, 0xD6),
        new SKColor(0x7A, 0x68, 0xBE), new SKColor(0x55, 0x47, 0x9C), new SKColor(0x40, 0x36, 0x80));

    protected override int Seed => 6;

    protected override void SkyPieces(SKCanvas c, SceneryPlan p)
    {
        // stars on a grid of cells fixed to the column, so a wider window adds stars and moves none
        const float cell = 46f;
        for (float d = -2000f; d <= 2000f; d += cell)
        {
            // Columns more than one cell outside the window are skipped; the margin of a cell
            // keeps stars that are shifted sideways into view.
            float x0 = p.X(d);
            if (x0 < -cell * p.Unit || x0 > p.Width + cell * p.Unit) continue;
            for (float above = 230f; above < 1800f; above += cell)
            {
                float y0 = p.Y(above);
                // Rows climb the screen, so once one lies a cell above the top edge the rest of
                // the column does too.
                if (y0 < -cell * p.Rise) break;
                // The generator is keyed by the cell, so the order of the draws below matters: an
                // added or moved draw reshuffles the stars.
                var r = SceneryPlan.RandomAt(7919, d, above);
                if (r.NextDouble() < 0.45) continue;
                float size = (float)(r.NextDouble() < 0.12 ? 2.6 + r.NextDouble() * 1.4 : 0.8 + r.NextDouble() * 1.2);
                // Stars fade in over the lowest 160 units: at 322 above, (322 - 230) / 160 gives
                // 0.575 of full strength, and from 390 on all of it.
                float fade = Math.Clamp((above - 230f) / 160f, 0f, 1f);
                SceneryProps.Twinkle(c, x0 + (float)r.NextDouble() * cell * p.Unit, y0 - (float)r.NextDouble() * cell * p.Rise,
                    size * p.Unit, (0.45f + 0.5f * (float)r.NextDouble()) * fade);
            }
        }
        SceneryPieces.Clouds(c, p, Seed, new SKColor(0xC8, 0xB8, 0xF0), 0.3f);
        foreach ((float x, int index, int side) in p.WingSpots(c, 140f, 520f))
        {
            // The offset of 60 keeps these keys apart from the plain indices Wings uses.
            Random r = At(index + 60, side);
            // Only the first spot on each side is filled: the moon on the negative side, the
            // planet on the other.
            if (index == 0 && side < 0) SceneryProps.Moon(c, x, p.Y(Between(r, 600f, 680f)), 44f * p.Unit);
            else if (index == 0) Planet(c, x, p.Y(Between(r, 520f, 600f)), 30f * p.Unit);
        }
    }

    protected override void Far(SKCanvas c, SceneryPlan p)
    {
        FarHills.Paint(c, p, Look.Far, Palette.Mix(Look.Far, Look.Near, 0.5f), 0.35f);
        MidHills.Paint(c, p, Palette.Mix(Look.Near, Look.Far, 0.3f), Look.Near, 0.35f);
    }

    protected override void Wings(SKCanvas c, SceneryPlan p)
    {
        foreach ((float x, int index, int side) in p.WingSpots(c, 70f, 130f))
        {
            Random r = At(index, side);
            // The foot sits 6 to 14 units below the crest, so the tree stands in the hill and not
            // on its edge.
            float y = MidHills.CrestY(p, x) + Between(r, 6f, 14f) * p.Unit;
            SceneryTrees.Round(c, p, x, y, Between(r, 0.8f, 1.15f), new SKColor(0x4A, 0x3E, 0x92), null, side > 0);
            for (int k = 0; k < 5; k++)
                Firefly(c, x + Between(r, -80f, 80f) * p.Unit, y - Between(r, 10f, 200f) * p.Unit, p.Unit, Glows[r.Next(Glows.Length)]);
        }
    }

    protected override void Ground(SKCanvas c, SceneryPlan p)
    {
        NearHills.Paint(c, p, Look.Near, Look.Ground, 0.35f);
        foreach ((float x, Random r) in p.Scatter(26f, 8009, overColumn: 0.5, beside: 0.8))
        {
            float y = NearHills.CrestY(p, x) + Between(r, 14f, 80f) * p.Rise;
            Firefly(c, x, y, p.Unit * 0.8f, Glows[r.Next(Glows.Length)]);
        }
    }

    private static void Firefly(SKCanvas c, float x, float y, float unit, SKColor colour)
    {
        Gloss.Glow(c, x, y, 9f * unit, colour, 0.5f);
        using var dot = Gloss.Fill(Palette.Light(colour, 0.5f));
        c.DrawCircle(x, y, 1.8f * unit, dot);
    }

    private static void Planet(SKCanvas c, float cx, float cy, float r)
    {
        Gloss.Glow(c, cx, cy, r * 2f, new SKColor(0xFF, 0xC8, 0xE8), 0.25f);
        using var ring = Gloss.Stroke(new SKColor(0xFF, 0xE0, 0xF0).WithAlpha(200), r * 0.16f);
        var oval = new SKRect(cx - r * 1.7f, cy - r * 0.45f, cx + r * 1.7f, cy + r * 0.45f);
        // Skia measures angles clockwise from the right, so this is the ring's upper half; the
        // sphere then covers its middle, and the lower half drawn last passes in front.
        c.DrawArc(oval, 180f, 180f, false, ring);
        Gloss.Sphere(c, cx, cy, r, new SKColor(0xF0, 0x9A, 0xC8));
        c.DrawArc(oval, 0f, 180f, false, ring);
    }
}
