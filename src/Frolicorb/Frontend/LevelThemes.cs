using Frolicorb.Presentation.Art;

namespace Frolicorb.Frontend;

/// <summary>The themes of the levels: six stretches of fifty, each with its scenery on the map and behind its levels.</summary>
public static class LevelThemes
{
    public const int LevelsPerTheme = 50;

    public static int Count => MapArt.Themes.Length;

    /// <summary>The theme of level <paramref name="level"/>: Meadow for 1 to 50, and so on; past the last level the last theme goes on.</summary>
    public static int Of(int level) => Math.Clamp((level - 1) / LevelsPerTheme, 0, Count - 1);
}
