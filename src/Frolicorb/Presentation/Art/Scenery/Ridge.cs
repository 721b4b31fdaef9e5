using SkiaSharp;

namespace Frolicorb.Presentation.Art.Scenery;

/// <summary>
/// A line of hills across the whole picture: a gentle wave around a height above the column's foot that rises
/// beside the column, so the column stays calm and the wings get their landscape.
/// </summary>
public readonly record struct Ridge(float Above, float Amplitude, float Wavelength, float Phase, float WingLift = 0f)
{
    // the wings' rise reaches its full height this far out from the column (design pixels)
    private const float LiftReach = 200f;

    /// <summary>The ridge's height above the foot at picture x, in design pixels.</summary>
    public float HeightAt(SceneryPlan p, float x)
    {
        float d = p.DesignX(x);
        float wave = 0.65f * MathF.Sin(2f * MathF.PI * d / Wavelength + Phase)
                     + 0.35f * MathF.Sin(2f * MathF.PI * d / (Wavelength * 0.47f) + Phase * 1.7f);
        float o = Math.Clamp(p.Outside(x) / LiftReach, 0f, 1f);
        return Above + Amplitude * wave + WingLift * o * o * (3f - 2f * o);
    }

    /// <summary>The picture's y of the ridge's crest at x.</summary>
    public float CrestY(SceneryPlan p, float x) => p.Y(HeightAt(p, x));

    public SKPath Outline(SceneryPlan p)
    {
        var path = new SKPath();
        float step = Math.Max(2f, 5f * p.Unit);
        path.MoveTo(-2f, p.Height + 2f);
        for (float x = -2f; x < p.Width + step; x += step) path.LineTo(x, CrestY(p, x));
        path.LineTo(p.Width + 2f, p.Height + 2f);
        path.Close();
        return path;
    }

    /// <summary>Fills the ground under the ridge, <paramref name="crest"/> at its highest and <paramref name="foot"/> further down.</summary>
    public void Paint(SKCanvas c, SceneryPlan p, SKColor crest, SKColor foot, float rim = 0.25f)
    {
        using SKPath path = Outline(p);
        float top = p.Y(Above + Amplitude + WingLift), bottom = Math.Max(top + 1f, p.Y(Above - 140f));
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), new[] { crest, foot }, SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { Shader = shader, IsAntialias = true })
            c.DrawPath(path, paint);
        if (rim <= 0f) return;
        // a lit edge along the crest gives the hills their soft depth
        using var light = Gloss.Stroke(Palette.Light(crest, 0.5f).WithAlpha(Fx.Alpha(rim * 0.6f)), 3f * p.Unit);
        c.Save();
        c.Translate(0f, 1.5f * p.Unit);
        c.DrawPath(path, light);
        c.Restore();
    }
}
