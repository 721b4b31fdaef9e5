namespace Frolicorb.LevelForge.Design;

/// <summary>
/// The pictures the levels are laid out in, by the map's six stretches of scenery (meadow, orchard, seaside, autumn
/// wood, snowy peaks, starry sky) and a set of patterns that suit any of them: towers, bridges, spirals, cages.
/// </summary>
public static partial class Silhouettes
{
    public const string Meadow = "meadow", Orchard = "orchard", Seaside = "seaside", Autumn = "autumn", Snow = "snow", Stars = "stars", Any = "any";

    private static IReadOnlyList<Silhouette>? _all;

    /// <summary>Every picture, stretch by stretch and the patterns last: the order the design book counts them in.</summary>
    public static IReadOnlyList<Silhouette> All => _all ??= MeadowPictures().Concat(OrchardPictures()).Concat(SeasidePictures())
        .Concat(AutumnPictures()).Concat(SnowPictures()).Concat(StarsPictures()).Concat(PatternsPictures()).ToArray();

    public static Silhouette Named(string name) => All.First(s => s.Name == name);
}
