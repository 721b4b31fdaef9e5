using System.Runtime.InteropServices;
using Frolicorb.Platform.Rendering;
using SkiaSharp;

namespace Frolicorb.Presentation.Art;

/// <summary>A painted sprite's pixels as a picture that can be drawn on another canvas.</summary>
public static class PaintedBitmap
{
    public static SKBitmap Of(PaintedImage image)
    {
        var bitmap = new SKBitmap(new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        Marshal.Copy(image.Rgba, 0, bitmap.GetPixels(), image.Rgba.Length);
        return bitmap;
    }
}
