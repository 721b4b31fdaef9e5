using System.Numerics;

namespace Frolicorb.Presentation.Art;

/// <summary>
/// A named picture: its declared size in design pixels, its pivot (0..1 from the bottom left), how it is painted, and
/// the box it is painted in. Families of pictures are drawn in a roomy box and declared at the size they are shown.
/// </summary>
public sealed record ArtEntry(string Name, int Width, int Height, Vector2 Pivot, Painting Paint, float BoxWidth, float BoxHeight);
