using System.Numerics;
using Frolicorb.Platform.Rendering;

namespace Frolicorb.Presentation.Art;

/// <summary>
/// Sprite descriptors by name: size in design pixels (the 480×800 screen), pivot and pixels per world unit.
/// The host paints each one on first use; headless worlds only ever see these descriptors.
/// </summary>
public static class ArtCatalog
{
    /// <summary>Design pixels per world unit: the 800-pixel screen shows 8.6 units (orthographic size 4.3).</summary>
    public const float PixelsPerUnit = 800f / 8.6f;

    /// <summary>A bubble is 2 × 0.43 world units across.</summary>
    public const int BubblePixels = 80;

    private static readonly Dictionary<string, Sprite> Cache = new();

    public static Sprite Sprite(string name)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(name, out Sprite? known)) return known;
            (int w, int h) = SizeOf(name);
            return Cache[name] = new Sprite(name, w, h, new Vector2(0.5f, 0.5f), PixelsPerUnit);
        }
    }

    private static (int w, int h) SizeOf(string name)
    {
        string group = name.Split('/')[0];
        return group switch
        {
            "bubble" or "accessory" or "bumper" or "lock" or "chain" => (BubblePixels, BubblePixels),
            "dot" => (16, 16),
            "screen" when name == SpriteNames.Background => (480, 800),
            "screen" => (140, 80),
            "lantern" => (48, 72),
            "hud" => (96, 48),
            _ => (64, 64),
        };
    }
}
