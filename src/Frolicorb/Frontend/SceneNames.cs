namespace Frolicorb.Frontend;

/// <summary>The game's four scenes, in build order: the level map is number 2, which the store relies on.</summary>
public static class SceneNames
{
    public const string Loading = "LoadingScene";
    public const string Home = "HomeScene";
    public const string LevelSelect = "LevelSelect";
    public const string Game = "GameScene";
    /// <summary>The level editor, and the list of the player's own levels.</summary>
    public const string Editor = "EditorScene";
    public const string MyLevels = "MyLevels";

    public const int LevelSelectIndex = 2;

    public static readonly string[] InBuildOrder = { Loading, Home, LevelSelect, Game, Editor, MyLevels };
}
