/*
 * Paints the seaside layers that SceneryBase asks for: sky and gulls, islands and sea with boats,
 * palms with one lighthouse, and a beach strewn with shells. Horizon and the Beach ridge tie the
 * layers together, as the sky, water, glints and boats are placed from the first and everything
 * standing on the sand from the second. Pieces beside the column come from WingSpots, each with a
 * generator chosen by its index and side, while the beach litter comes from Scatter.
 */
using SkiaSharp;
using static Frolicorb.Presentation.Art.Scenery.SceneryPieces;

namespace Frolicorb.Presentation.Art.Scenery;

/// <summary>Levels 101 to 150: a bright sky over the sea, sails on the horizon, palms and a lighthouse on the beach beside the column.</summary>
public sealed class SeasideScenery : SceneryBase
{
    /// <summary>
    /// In design pixels above the column's foot. Islands, water, glints and boats are measured from
    /// it, so they move together when it changes.
    /// </summary>
    private const float Horizon = 250f;
    private static readonly Ridge Island = new(Horizon - 30f, 20f, 500f, 0.9f, 70f);
    private static readonly Ridge Beach = new(96f, 8f, 420f, 1.6f, 24f);
    private static readonly SKColor Sea = new(0x5C, 0xC6, 0xE4);

    public override SceneryLook Look { get; } = new(new SKColor(0x8F, 0xCE, 0xF1), new SKColor(0xE8, 0xF7, 0xF6),
        new SKColor(0xA8, 0xD8, 0xC4), new SKColor(0xF8, 0xE6, 0xB6), new SKColor(0xEC, 0xD0, 0x98));

    protected override int Seed => 3;

    /// <summary>
    /// The class name is needed: inside this class plain Sky means this override, which hides the
    /// statically imported method.
    /// </summary>
    protected override void Sky(SKCanvas c, SceneryPlan p) => SceneryPieces.Sky(c, p, Look.SkyTop, Look.SkyBottom, Horizon);

    protected override void SkyPieces(SKCanvas c, SceneryPlan p)
    {
        base.SkyPieces(c, p);
        foreach ((float x, int index, int side) in p.WingSpots(c, 60f, 150f))
        {
            // The added 70 gives the gulls other generators than the boats, which add 30, and the
            // palms, which add nothing, at the same index and side.
            Random r = At(index + 70, side);
            if (r.NextDouble() < 0.4) continue;
            SceneryProps.Gull(c, p, x, p.Y(Between(r, 420f, 640f)), Between(r, 0.7f, 1.1f));
        }
    }

    protected override void Far(SKCanvas c, SceneryPlan p)
    {
        // islands rise from the sea only beside the column
        c.Save();
        // The clip cuts the islands off at the water line. It reaches one pixel further down so
        // that no seam shows, and the sea painted next covers that pixel.
        c.ClipRect(new SKRect(0, 0, p.Width, p.Y(Horizon) + 1f));
        Island.Paint(c, p, Look.Far, Palette.Mix(Look.Far, Sea, 0.3f), 0f);
        c.Restore();
        float top = p.Y(Horizon);
        // The colours run from the horizon to the beach's height; below that the clamp holds the
        // last one, as the rectangle goes on to the picture's bottom.
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, p.Y(Beach.Above)),
                   new[] { Palette.Mix(Sea, Look.SkyBottom, 0.25f), Sea, Palette.Light(Sea, 0.3f) }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp))
        using (var water = new SKPaint { Shader = shader })
            c.DrawRect(0, top, p.Width, p.Height - top, water);
        using (var line = Gloss.Stroke(SKColors.White.WithAlpha(150), 1.6f * p.Unit)) c.DrawLine(0, top, p.Width, top, line);
        Sparkles(c, p, top);
        foreach ((float x, int index, int side) in p.WingSpots(c, 110f, 260f))
        {
            Random r = At(index + 30, side);
            SKColor sail = index % 2 == 0 ? SKColors.White : new SKColor(0xFF, 0xD6, 0xC8);
            // Boats sit 12 to 36 below the horizon, on the water and not on its edge. The height
            // is drawn before the scale, and swapping the two would change every boat.
            SceneryProps.Boat(c, p, x, p.Y(Between(r, Horizon - 36f, Horizon - 12f)), Between(r, 0.5f, 0.75f), sail, side > 0);
        }
    }

    /// <summary>Short glints on the water, in rows that lengthen towards the beach.</summary>
    private static void Sparkles(SKCanvas c, SceneryPlan p, float top)
    {
        using var glint = Gloss.Stroke(SKColors.White.WithAlpha(120), 1.8f * p.Unit);
        glint.StrokeCap = SKStrokeCap.Round;
        for (int row = 0; row < 7; row++)
        {
            // Rows step down by 20 from 234 to 114 at the lowest, and the loop stops early if one
            // would come within 14 of the beach.
            float above = Horizon - 16f - row * 20f;
            if (above < Beach.Above + 14f) break;
            float length = 6f + row * 3f;
            // Counting starts at a fixed offset from the column's middle, not at the window's
            // edge, so a wider window adds glints and moves none. Odd rows start 45 later, and the
            // spacing grows from 90 in the first row to 150 in the seventh.
            for (float d = -2000f + (row % 2) * 45f; d < 2000f; d += 90f + row * 10f)
            {
                // The sine shifts each glint by up to 20 either way to break the even spacing, and
                // it needs no generator to repeat exactly.
                float x = p.X(d + MathF.Sin(d * 0.37f + row) * 20f);
                if (x < -20f || x > p.Width + 20f) continue;
                c.DrawLine(x, p.Y(above), x + length * p.Unit, p.Y(above), glint);
            }
        }
    }

    protected override void Wings(SKCanvas c, SceneryPlan p)
    {
        foreach ((float x, int index, int side) in p.WingSpots(c, 80f, 150f))
        {
            Random r = At(index, side);
            float y = Beach.CrestY(p, x) + 18f * p.Unit;
            // The lighthouse takes the second spot on the right, 230 design pixels beyond the
            // column, so it appears only when the window reaches far enough. Palms lean right
            // unless mirrored, so the test makes those at even spots lean towards the column and
            // those at odd spots away from it.
            if (index == 1 && side > 0) SceneryProps.Lighthouse(c, p, x, Beach.CrestY(p, x) + 4f * p.Unit, 1.05f);
            else SceneryTrees.Palm(c, p, x, y, Between(r, 0.85f, 1.15f), side > 0 == (index % 2 == 0));
        }
    }

    protected override void Ground(SKCanvas c, SceneryPlan p)
    {
        Beach.Paint(c, p, Look.Near, Look.Ground);
        using (SKPath edge = Beach.Outline(p))
        using (var foam = Gloss.Stroke(SKColors.White.WithAlpha(200), 4f * p.Unit))
        {
            c.Save();
            // Raised by half its width of 4, the foam line lies just above the sand's edge and
            // does not straddle it.
            c.Translate(0f, -2f * p.Unit);
            c.DrawPath(edge, foam);
            c.Restore();
        }
        // The chances keep about 40% of the spots over the column and 70% beside it. Scatter has
        // already drawn once from r for that choice.
        foreach ((float x, Random r) in p.Scatter(36f, 4001, overColumn: 0.4, beside: 0.7))
        {
            float y = Beach.CrestY(p, x) + Between(r, 16f, 70f) * p.Rise;
            if (r.NextDouble() < 0.5) Shell(c, p, x, y, Between(r, 0.7f, 1f));
            else Starfish(c, p, x, y, Between(r, 0.6f, 0.9f), r.Next(40));
        }
    }

    private static void Shell(SKCanvas c, SceneryPlan p, float x, float y, float scale)
    {
        using (Local(c, p, x, y, scale))
        {
            using var shell = new SKPath();
            shell.MoveTo(-8f, 0);
            shell.CubicTo(-9f, -12f, 9f, -12f, 8f, 0);
            shell.Close();
            Shade(c, shell, new SKColor(0xFF, 0xD2, 0xC4), 1.2f);
            using var rib = Gloss.Stroke(new SKColor(0xE0, 0xA0, 0x90), 1f);
            // The three ribs fan out from one point at the shell's foot to -5, 0 and 5.
            for (int i = -1; i <= 1; i++) c.DrawLine(0, -1f, i * 5f, -8f, rib);
        }
    }

    private static void Starfish(SKCanvas c, SceneryPlan p, float x, float y, float scale, int turn)
    {
        // The -90 points one arm straight up before the turn is added. The caller's turn of 0 to
        // 39 degrees stays below the 72 after which a five-armed star looks the same again.
        using (Local(c, p, x, y, scale))
        {
            using SKPath star = Shapes.Star(0, -6f, 10f, 4.5f, 5, -90f + turn);
            Shade(c, star, new SKColor(0xFF, 0x9A, 0x6A), 1.2f);
        }
    }
}
