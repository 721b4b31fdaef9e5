using SkiaSharp;

namespace Frolicorb.Desktop.Rendering;

/// <summary>Loads and exercises the painting library on another thread while the window opens, so the first paint is quick.</summary>
public static class SkiaWarmUp
{
    public static Task Start() => Task.Run(() =>
    {
        using SKSurface surface = SKSurface.Create(new SKImageInfo(16, 16, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(8, 8), 8, new[] { SKColors.White, SKColors.Transparent }, SKShaderTileMode.Clamp);
        surface.Canvas.DrawCircle(8, 8, 7, paint);
        surface.Canvas.DrawRoundRect(new SKRect(1, 1, 15, 15), 4, 4, paint);
    });
}
