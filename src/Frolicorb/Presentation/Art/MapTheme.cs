using SkiaSharp;

namespace Frolicorb.Presentation.Art;

/// <summary>One stretch of the map: its name on the sign, its ground, its trail and the colour its scenery leans to.</summary>
public sealed record MapTheme(string Name, SKColor Ground, SKColor Trail, SKColor Accent);
