using Frolicorb.Platform.Rendering;
using SkiaSharp;

namespace Frolicorb.Presentation.Art.Scenery;

/// <summary>Every scenery by name: the six themes of the levels and the map, and the home screen's morning.</summary>
public static class SceneryArt
{
    private static readonly SceneryBase[] Themes =
    {
        new MeadowScenery(), new OrchardScenery(), new SeasideScenery(), new AutumnScenery(), new SnowScenery(), new StarryScenery(),
    };

    private static readonly HomeScenery Home = new();

    public static bool Knows(string name) => name == SceneryNames.Home || SceneryNames.ThemeOf(name) is not null;

    /// <summary>Paints scenery <paramref name="name"/> for <paramref name="frame"/>; an unknown name paints the meadow.</summary>
    public static void Paint(SKCanvas c, string name, SceneryFrame frame)
    {
        if (name == SceneryNames.Home)
        {
            Home.Paint(c, new SceneryPlan(frame, heightAnchored: true, framed: false));
            return;
        }
        var plan = new SceneryPlan(frame);
        Themes[SceneryNames.ThemeOf(name) ?? 0].Paint(c, plan);
        SceneryVeil.Paint(c, plan);
    }

    /// <summary>The sky colour at the top of a theme's column: what shows before its scenery is painted.</summary>
    public static SKColor SkyOf(int theme) => Themes[Math.Clamp(theme, 0, Themes.Length - 1)].Look.SkyTop;
}
