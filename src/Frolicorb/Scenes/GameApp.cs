using Frolicorb.Autoplay;
using Frolicorb.Frontend;
using Frolicorb.Gameplay;
using Frolicorb.Platform;
using Frolicorb.Platform.Input;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Scenes;

/// <summary>
/// The game in a world: registers the game scene and opens it on a level. With a level given on the command line,
/// N and B move to the next and previous level (a tester's shortcut); with autoplay the bot plays in view.
/// </summary>
public sealed class GameApp
{
    private readonly World _world;
    private readonly bool _levelKeys;
    private readonly bool _autoplay;
    private int _level;

    public GameApp(World world, int level, bool levelKeys, bool autoplay)
    {
        _world = world;
        _level = Math.Clamp(level, 1, GameInfo.LevelCount);
        _levelKeys = levelKeys;
        _autoplay = autoplay;
        GameScene.Register(world, () => new GameSceneOptions { Level = _level });
        world.Scenes.SceneLoaded += _ => OnSceneLoaded();
        GameSceneController.OpenLevel = OpenLevel;
        SaveNotice.Create(world);
    }

    public int Level => _level;

    public void Open() => _world.Scenes.LoadScene(GameScene.Name);

    /// <summary>The end-of-level actions open a level's game scene.</summary>
    private void OpenLevel(int level)
    {
        _level = Math.Clamp(level, 1, GameInfo.LevelCount);
        Open();
    }

    private void OnSceneLoaded()
    {
        var keys = new GameObject(_world, "GameAppKeys").AddComponent<LevelKeys>();
        keys.app = this;
        if (!_autoplay || GameplayController.Instance is not { } controller) return;
        new GameObject(_world, "Autoplay").AddComponent<AutoplayDriver>().controller = controller;
    }

    internal void OnKeys(InputState input)
    {
        if (!_levelKeys) return;
        int step = input.KeyPressed(Key.N) ? 1 : input.KeyPressed(Key.B) ? -1 : 0;
        if (step == 0) return;
        int next = Math.Clamp(_level + step, 1, GameInfo.LevelCount);
        if (next == _level) return;
        _level = next;
        Open();
    }

    /// <summary>Listens for the level keys inside the scene.</summary>
    private sealed class LevelKeys : Behaviour
    {
        public GameApp? app;

        protected override void Update() => app?.OnKeys(World.Input);
    }
}
