using SkiaSharp;

namespace Frolicorb.Presentation.Art;

/// <summary>Paints one frame of an effect at moment <c>t</c> of its life, between 0 and 1 (frames sit mid-step, so none is blank).</summary>
public delegate void FramePainting(SKCanvas canvas, float width, float height, float t);
