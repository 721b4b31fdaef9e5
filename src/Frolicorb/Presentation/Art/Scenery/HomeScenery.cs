/*
 * Replaces only the sky pieces of the meadow and inherits its colours, hills, trees and seed. Back
 * to front come rays, glow, sun disc, the base class's clouds and then the bubbles, so clouds can
 * pass before the sun.
 */
using SkiaSharp;

namespace Frolicorb.Presentation.Art.Scenery;

/// <summary>The home and loading screens' bright morning: the meadow with a sun, soft rays and pale bubbles drifting up.</summary>
public sealed class HomeScenery : MeadowScenery
{
    protected override void SkyPieces(SKCanvas c, SceneryPlan p)
    {
        float sx = p.X(135f), sy = p.Y(690f);
        Fx.Rays(c, sx, sy, 50f * p.Unit, MathF.Max(p.Width, p.Height), 14, 38f, 4f, SKColors.White.WithAlpha(45));
        Gloss.Glow(c, sx, sy, 120f * p.Unit, Palette.Gold, 0.45f);
        using (var sun = new SKPath())
        {
            sun.AddCircle(sx, sy, 44f * p.Unit);
            Gloss.Shaded(c, sun, new SKColor(0xFF, 0xD8, 0x5A), 0f, 0.6f);
        }
        base.SkyPieces(c, p);
        foreach ((float x, Random r) in p.Scatter(60f, 9001, overColumn: 0.45, beside: 0.45))
        {
            float y = p.Y(200f + (float)r.NextDouble() * 420f), radius = (8f + (float)r.NextDouble() * 16f) * p.Unit;
            // Next(5) yields 0 to 4, which leaves out gray, the last entry of Bubbles.
            Gloss.Sphere(c, x + (float)r.NextDouble() * 40f * p.Unit, y, radius, Palette.Bubbles[r.Next(5)], 90);
        }
    }
}
