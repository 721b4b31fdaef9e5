/*
 * Renders a named scenery into a fresh RGBA byte array, with SceneryArt choosing the theme and
 * painting it. Each call owns its buffer and surface.
 */
using System.Runtime.InteropServices;
using Frolicorb.Platform.Rendering;
using SkiaSharp;

namespace Frolicorb.Presentation.Art.Scenery;

/// <summary>Paints the sceneries with SkiaSharp into opaque pixels; safe to call from several threads at once.</summary>
public sealed class SceneryPainter : ISceneryPainter
{
    public bool CanPaint(string sceneryName) => SceneryArt.Knows(sceneryName);

    public PaintedImage Paint(string sceneryName, SceneryFrame frame)
    {
        int w = Math.Max(1, frame.Width), h = Math.Max(1, frame.Height);
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        var rgba = new byte[w * h * 4];
        // Skia writes through a raw address, so the array must not move while the surface lives;
        // the surface is disposed on leaving the try block, before the pin is freed.
        GCHandle pin = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            using var surface = SKSurface.Create(info, pin.AddrOfPinnedObject(), w * 4);
            surface.Canvas.Clear(SKColors.White);
            SceneryArt.Paint(surface.Canvas, sceneryName, frame);
            surface.Canvas.Flush();
        }
        finally
        {
            pin.Free();
        }
        return new PaintedImage(w, h, rgba);
    }
}
