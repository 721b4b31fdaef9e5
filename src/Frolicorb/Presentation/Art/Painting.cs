using SkiaSharp;

namespace Frolicorb.Presentation.Art;

/// <summary>Paints one picture on a canvas already scaled so that one unit is one pixel of the painting box.</summary>
public delegate void Painting(SKCanvas canvas, float width, float height);
