namespace Frolicorb.LevelForge.Design;

/// <summary>
/// The pictures the levels are laid out in, by the map's six stretches of scenery (meadow, orchard, seaside, autumn
/// wood, snowy peaks, starry sky), a set of patterns that suit any of them (towers, bridges, spirals, cages) and
/// boards that are their own composition (bands, columns, rings, wedges).
/// </summary>
public static partial class Silhouettes
{
    public const string Meadow = "meadow", Orchard = "orchard", Seaside = "seaside", Autumn = "autumn", Snow = "snow", Stars = "stars", Any = "any", Composed = "composed";

    private static IReadOnlyList<Silhouette>? _all;

    /// <summary>Every picture, stretch by stretch, then the patterns and the composed boards: the order the design book counts them in.</summary>
    public static IReadOnlyList<Silhouette> All => _all ??= MeadowPictures().Concat(OrchardPictures()).Concat(SeasidePictures())
        .Concat(AutumnPictures()).Concat(SnowPictures()).Concat(StarsPictures()).Concat(PatternsPictures()).Concat(ComposedPictures()).ToArray();

    public static IReadOnlyList<Silhouette> Of(string theme) => All.Where(s => s.Theme == theme).ToList();

    public static Silhouette Named(string name) => All.First(s => s.Name == name);
}
