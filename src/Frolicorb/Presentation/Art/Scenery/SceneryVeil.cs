using SkiaSharp;

namespace Frolicorb.Presentation.Art.Scenery;

/// <summary>
/// Sets the column off from the scenery beside it: the wings sit a little back under a soft plum veil that deepens
/// towards the window's edges, and a soft shadow hugs the column's sides, so the walls the shots bounce off stay plain.
/// </summary>
public static class SceneryVeil
{
    public static void Paint(SKCanvas c, SceneryPlan p)
    {
        if (!p.HasWings || !p.Framed) return;
        var column = new SKRect(p.Left, p.Top, p.Right, p.Foot);
        c.Save();
        c.ClipRect(column, SKClipOperation.Difference);
        using (var veil = Gloss.Fill(Palette.Ink.WithAlpha(12))) c.DrawRect(0, 0, p.Width, p.Height, veil);
        float reach = MathF.Max(p.Width, p.Height) * 0.75f;
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(p.Centre, (p.Top + p.Foot) / 2f), reach,
                   new[] { Palette.Ink.WithAlpha(0), Palette.Ink.WithAlpha(0), Palette.Ink.WithAlpha(56) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp))
        using (var vignette = new SKPaint { Shader = shader })
            c.DrawRect(0, 0, p.Width, p.Height, vignette);
        float shadow = 18f * p.Unit;
        Band(c, new SKPoint(p.Left, 0), new SKPoint(p.Left - shadow, 0), new SKRect(p.Left - shadow, p.Top, p.Left, p.Foot));
        Band(c, new SKPoint(p.Right, 0), new SKPoint(p.Right + shadow, 0), new SKRect(p.Right, p.Top, p.Right + shadow, p.Foot));
        Band(c, new SKPoint(0, p.Top), new SKPoint(0, p.Top - shadow), new SKRect(p.Left, p.Top - shadow, p.Right, p.Top));
        Band(c, new SKPoint(0, p.Foot), new SKPoint(0, p.Foot + shadow), new SKRect(p.Left, p.Foot, p.Right, p.Foot + shadow));
        c.Restore();
    }

    private static void Band(SKCanvas c, SKPoint from, SKPoint to, SKRect area)
    {
        if (area.Width <= 0f || area.Height <= 0f) return;
        using var shader = SKShader.CreateLinearGradient(from, to, new[] { Palette.Ink.WithAlpha(70), Palette.Ink.WithAlpha(0) }, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        c.DrawRect(area, paint);
    }
}
