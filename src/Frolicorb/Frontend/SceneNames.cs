namespace Frolicorb.Frontend;

/// <summary>The game's four scenes, in build order: the level map is number 2, which the store relies on.</summary>
public static class SceneNames
{
    public const string Loading = "LoadingScene";
    public const string Home = "HomeScene";
    public const string LevelSelect = "LevelSelect";
    public const string Game = "GameScene";

    public const int LevelSelectIndex = 2;

    public static readonly string[] InBuildOrder = { Loading, Home, LevelSelect, Game };
}
