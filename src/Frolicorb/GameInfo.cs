using System.Reflection;

namespace Frolicorb;

/// <summary>Facts about the game as a whole.</summary>
public static class GameInfo
{
    public const string Title = "Frolicorb";
    public const int LevelCount = 300;

    /// <summary>The release, as the build stamps it ("0.9.0"), without the build's own suffix.</summary>
    public static string Version { get; } =
        (typeof(GameInfo).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0").Split('+')[0];

    /// <summary>
    /// The game's web page, where a player who rates the game is taken; empty while the game has none, and then no
    /// rate button or rating prompt is shown.
    /// </summary>
    public const string ProjectPage = "";
}
