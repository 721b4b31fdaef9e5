/*
 * Holds the link between sprite names and orb colours that the scene and the painter share. The
 * scene asks for descriptors by index; the painter later gets only the name and uses IsOrb and
 * OrbColor to find the colour again.
 */
using Frolicorb.Platform.Rendering;
using Frolicorb.Presentation;
using Frolicorb.Presentation.Art;
using SkiaSharp;

namespace Frolicorb.Scenes.Showcase;

/// <summary>The showcase's own sprite names and descriptors.</summary>
public static class ShowcaseSprites
{
    public const string ButtonName = "showcase/button";
    private const string OrbPrefix = "showcase/orb-";

    /// <summary>
    /// Order matters: entry 0 is the marker's red, which the drifting orbs skip, and the gauges use
    /// entry 3, green.
    /// </summary>
    private static readonly (string name, SKColor color)[] Orbs =
    {
        ("red", new SKColor(228, 52, 52)), ("blue", new SKColor(52, 120, 230)), ("yellow", new SKColor(245, 200, 40)),
        ("green", new SKColor(60, 190, 80)), ("pink", new SKColor(235, 100, 190)), ("violet", new SKColor(140, 80, 220)),
    };

    public static int OrbCount => Orbs.Length;

    /// <summary>The orb that marks the screenshot check's spot: pure red.</summary>
    public static Sprite MarkerOrb => Orb(0);

    /// <summary>
    /// An index past the end wraps round, so 7 gives blue; it must not be negative.
    /// </summary>
    public static Sprite Orb(int index) => Sprite.Centered(OrbPrefix + Orbs[index % Orbs.Length].name,
        ArtCatalog.BubblePixels, ArtCatalog.BubblePixels, ArtCatalog.PixelsPerUnit);

    public static Sprite Button => Sprite.Centered(ButtonName, 240, 88, ArtCatalog.PixelsPerUnit);

    public static Sprite Background => ArtCatalog.Sprite(SpriteNames.Background);

    internal static bool IsOrb(string name) =>
        name.StartsWith(OrbPrefix, StringComparison.Ordinal) && Orbs.Any(o => OrbPrefix + o.name == name);

    /// <summary>
    /// Throws when no orb has this name, so check with IsOrb first.
    /// </summary>
    internal static SKColor OrbColor(string name) => Orbs.First(o => OrbPrefix + o.name == name).color;
}
