namespace Frolicorb.Platform.Rendering;

/// <summary>Pixels of a painted sprite: straight (not premultiplied) RGBA, rows from the top.</summary>
public sealed class PaintedImage(int width, int height, byte[] rgba)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public byte[] Rgba { get; } = rgba;
}
