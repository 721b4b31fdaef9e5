namespace Frolicorb.Scenes;

/// <summary>Where a run begins: the loading screen as a player starts the game, or straight in a scene for testing.</summary>
public enum FirstScene
{
    Loading,
    Home,
    Map,
    Editor,
    MyLevels,
    Level,
}
