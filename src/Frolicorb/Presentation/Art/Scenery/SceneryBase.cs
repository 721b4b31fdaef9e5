using SkiaSharp;

namespace Frolicorb.Presentation.Art.Scenery;

/// <summary>
/// What every scenery is made of, back to front: the sky and what hangs in it, the far layer across the whole
/// window, the tall pieces in the wings beside the column, and the near ground with its small touches. A theme fills
/// in each layer; the column keeps to the calm parts so that the board reads clearly over it.
/// </summary>
public abstract class SceneryBase
{
    public abstract SceneryLook Look { get; }

    /// <summary>Seeds this theme's generators, so every theme scatters its pieces its own way.</summary>
    protected abstract int Seed { get; }

    public void Paint(SKCanvas c, SceneryPlan p)
    {
        Sky(c, p);
        SkyPieces(c, p);
        Far(c, p);
        Wings(c, p);
        Ground(c, p);
    }

    protected virtual void Sky(SKCanvas c, SceneryPlan p) => SceneryPieces.Sky(c, p, Look.SkyTop, Look.SkyBottom, 330f);

    protected virtual void SkyPieces(SKCanvas c, SceneryPlan p) => SceneryPieces.Clouds(c, p, Seed, SKColors.White, 0.5f);

    protected abstract void Far(SKCanvas c, SceneryPlan p);

    protected abstract void Wings(SKCanvas c, SceneryPlan p);

    protected abstract void Ground(SKCanvas c, SceneryPlan p);

    /// <summary>A generator for the spot's piece, the same for that spot at any window size.</summary>
    protected Random At(int index, int side) => SceneryPlan.SpotRandom(Seed, index, side);

    protected static float Between(Random r, float min, float max) => min + (float)r.NextDouble() * (max - min);
}
