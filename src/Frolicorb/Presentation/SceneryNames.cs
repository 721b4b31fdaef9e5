namespace Frolicorb.Presentation;

/// <summary>The names of the sceneries a scene's camera can stand on: one per theme of the levels, and the home screen's.</summary>
public static class SceneryNames
{
    public const string Home = "scenery/home";

    /// <summary>The themes' sceneries, in the map's order of the themes.</summary>
    public static readonly string[] Themes =
    {
        "scenery/meadow", "scenery/orchard", "scenery/seaside", "scenery/autumn-wood", "scenery/snowy-peaks", "scenery/starry-sky",
    };

    public static string Theme(int theme) => Themes[Math.Clamp(theme, 0, Themes.Length - 1)];

    /// <summary>The theme a scenery name stands for; null for the home screen's and for a name that is none of them.</summary>
    public static int? ThemeOf(string name)
    {
        int index = Array.IndexOf(Themes, name);
        return index < 0 ? null : index;
    }
}
