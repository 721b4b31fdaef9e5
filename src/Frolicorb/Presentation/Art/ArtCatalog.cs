using System.Numerics;
using Frolicorb.Platform.Rendering;

namespace Frolicorb.Presentation.Art;

/// <summary>
/// Sprite descriptors by name: size in design pixels (the 480×800 screen), pivot and pixels per world unit; and the
/// animator controllers of the looks and effects. The host paints each sprite on first use; headless worlds only
/// ever see these descriptors.
/// </summary>
public static class ArtCatalog
{
    /// <summary>Design pixels per world unit: the 800-pixel screen shows 8.6 units (orthographic size 4.3).</summary>
    public const float PixelsPerUnit = 800f / 8.6f;

    /// <summary>
    /// A bubble look is 0.6 world units across: the board shows it at `BUBBLE_SCALE` = R / 0.6, so that it spans one
    /// cell pitch R (0.43 on the design screen, twelve bubbles across).
    /// </summary>
    public const int BubblePixels = 56;

    private static readonly Dictionary<string, Sprite> Cache = new();

    public static Sprite Sprite(string name)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(name, out Sprite? known)) return known;
            if (ArtRecipes.Find(name) is { } entry)
                return Cache[name] = new Sprite(name, entry.Width, entry.Height, entry.Pivot, PixelsPerUnit);
            (int w, int h) = FallbackSize(name);
            return Cache[name] = new Sprite(name, w, h, new Vector2(0.5f, 0.5f), PixelsPerUnit);
        }
    }

    /// <summary>The animator controller of a look or an effect (see <see cref="AnimatorNames"/>); none for an unknown name.</summary>
    public static AnimatorController? Animator(string name) => AnimatorLibrary.Find(name);

    /// <summary>Every sprite name that has a painter: the named looks, the effects' frames and the characters' parts.</summary>
    public static IEnumerable<string> AllSpriteNames => ArtRecipes.Book.Entries.Keys;

    /// <summary>
    /// What the play screen shows from its first frame or may show at any moment of play: every look, the effects'
    /// frames and the characters' parts; the menus' panels and buttons are left to be painted when first opened.
    /// </summary>
    public static IEnumerable<string> PlayScreenSprites =>
        AllSpriteNames.Where(n => ((!n.StartsWith("ui/", StringComparison.Ordinal) && !n.StartsWith("map/", StringComparison.Ordinal))
                                   || n == SpriteNames.White || n == SpriteNames.Coin)
                                  && n != SpriteNames.AppIcon);

    /// <summary>Sizes of names that no painter has yet, by their group, so that a new name still lays out.</summary>
    private static (int w, int h) FallbackSize(string name) => name.Split('/')[0] switch
    {
        "bubble" or "accessory" or "bumper" or "lock" or "chain" => (BubblePixels, BubblePixels),
        "dot" => (16, 16),
        "lantern" => (48, 72),
        "hud" => (96, 48),
        _ => (64, 64),
    };
}
