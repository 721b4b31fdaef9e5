using System.Numerics;
using SkiaSharp;

namespace Frolicorb.Presentation.Art;

/// <summary>Paints one picture on a canvas already scaled so that one unit is one design pixel.</summary>
public delegate void Painting(SKCanvas canvas, float width, float height);

/// <summary>A named picture: its design size, its pivot (0..1 from the bottom left) and how it is painted.</summary>
public sealed record ArtEntry(string Name, int Width, int Height, Vector2 Pivot, Painting Paint);
