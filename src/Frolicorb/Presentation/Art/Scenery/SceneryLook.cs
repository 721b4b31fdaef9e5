using SkiaSharp;

namespace Frolicorb.Presentation.Art.Scenery;

/// <summary>
/// The colours of one theme's scenery: a sky that stays pale (or, at night, soft) where the board hangs, far hills
/// that lean to the sky's colour, and a nearer ground in the theme's own.
/// </summary>
public sealed record SceneryLook(SKColor SkyTop, SKColor SkyBottom, SKColor Far, SKColor Near, SKColor Ground)
{
    /// <summary>The sky's colour at the height of the far hills.</summary>
    public SKColor Haze => Palette.Mix(SkyBottom, Far, 0.35f);
}
