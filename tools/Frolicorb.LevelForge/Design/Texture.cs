namespace Frolicorb.LevelForge.Design;

/// <summary>
/// How a part of a picture is cut into regions of one colour when it is too big to be one: upright stripes,
/// level bands, rings around its middle, wedges like slices of a cake, round clusters, bricks laid in courses,
/// slanting stripes, or chevrons. A part cut as <see cref="Whole"/> stays one region, however big; a part cut
/// <see cref="ByShape"/> takes stripes when it is wide, bands when it is tall and rings when it is round.
/// </summary>
public enum Texture { Whole, Stripes, Bands, Rings, Wedges, Clusters, Bricks, Diagonals, Chevrons, ByShape }
