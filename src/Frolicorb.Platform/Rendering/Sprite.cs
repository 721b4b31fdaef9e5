using System.Numerics;

namespace Frolicorb.Platform.Rendering;

/// <summary>
/// A named picture: its size in pixels, its pivot (0..1 from the bottom left) and how many pixels make one world unit.
/// The pixels are painted by the host on first use, from the name; a headless world never paints.
/// </summary>
public sealed record Sprite(string Name, int Width, int Height, Vector2 Pivot, float PixelsPerUnit = 100f)
{
    public static Sprite Centered(string name, int width, int height, float pixelsPerUnit = 100f) =>
        new(name, width, height, new Vector2(0.5f, 0.5f), pixelsPerUnit);

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    public override string ToString() => Name;
}
