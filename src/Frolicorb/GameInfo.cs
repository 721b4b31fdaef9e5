namespace Frolicorb;

/// <summary>Facts about the game as a whole.</summary>
public static class GameInfo
{
    public const string Title = "Frolicorb";
    public const int LevelCount = 300;

    /// <summary>The game's web page: where a player who rates the game is taken.</summary>
    public const string ProjectPage = "https://frolicorb.example/";
}
