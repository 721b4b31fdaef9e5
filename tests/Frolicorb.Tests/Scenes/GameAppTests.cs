/*
 * Drives the whole game from its entry point with scripted input and a log kept in memory. Each
 * test builds a world, opens a GameApp on it and steps the world by hand, then looks at the active
 * scene, the level or the log lines. The level and the current gameplay controller are class-level
 * state, which is why the class belongs to the serial collection.
 */
using Frolicorb.Frontend;
using Frolicorb.Gameplay;
using Frolicorb.Platform.App;
using Frolicorb.Platform.Input;
using Frolicorb.Scenes;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Scenes;

[Collection("Scene")]
public class GameAppTests
{
    [Theory]
    [InlineData(true, Key.N, 6)]
    [InlineData(true, Key.B, 4)]
    [InlineData(false, Key.N, 5)]
    public void N_and_B_change_level_only_when_the_run_started_on_a_level(bool startedOnLevel, Key key, int levelAfter)
    {
        var input = new ScriptedInput();
        var world = TestWorld.Create(rethrow: false, input: input).World;
        // The run opened through FirstScene.Level is given no level number, so the level it is
        // expected to show is set here.
        GlobalData.Level = 5;
        var app = startedOnLevel ? new GameApp(world, level: 5) : new GameApp(world, FirstScene.Level);
        app.Open();
        world.Step(5);
        GameplayController first = GameplayController.Instance!;
        input.TapKey(key);
        world.Step(3);
        Assert.Equal(levelAfter, app.Level);
        // A change of level must bring a new controller, and an ignored key must leave the old one
        // in place.
        Assert.Equal(levelAfter != 5, GameplayController.Instance != first);
    }

    /// <summary>
    /// Levels run from 1 to 300, and a number outside is moved to the nearer end.
    /// </summary>
    [Theory]
    [InlineData(999, 300)]
    [InlineData(-3, 1)]
    public void The_level_asked_for_stays_within_the_catalogue(int asked, int opened)
    {
        var world = TestWorld.Create(rethrow: false).World;
        Assert.Equal(opened, new GameApp(world, level: asked).Level);
    }

    [Fact]
    public void A_launch_shows_the_loading_screen_until_its_pictures_are_made_and_then_the_home_screen()
    {
        var log = new MemoryLogSink();
        var world = TestWorld.Create(rethrow: false, log: log).World;
        float made = 0f;
        // The delegate captures the variable, so each value set in the loop is what the next step
        // sees.
        new GameApp(world) { LaunchPreparation = () => made }.Open();
        var shown = new List<(string scene, float bar)>();
        foreach (float progress in new[] { 0f, 0.5f, 1f, 1f })
        {
            made = progress;
            world.Step();
            // Once the loading scene is gone there is no controller to ask, and -1 stands for "no
            // bar".
            float bar = world.Scenes.FindObject("LoadingSceneController")?.GetComponent<LoadingSceneController>()?.ShownProgress ?? -1f;
            shown.Add((world.Scenes.ActiveSceneName, bar));
        }

        // the bar counts the scene's own load and the pictures as one half each; the home screen follows at once
        Assert.Equal(new[] { ("LoadingScene", 0f), ("LoadingScene", 0.75f), ("HomeScene", -1f), ("HomeScene", -1f) },
            shown.Select(s => (s.scene, MathF.Round(s.bar, 2))));
        // Four steps but two lines: staying in a scene must not log it again.
        Assert.Equal(new[] { "scene: LoadingScene", "scene: HomeScene" }, log.Messages.Where(m => m.StartsWith("scene: ", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(FirstScene.Loading, new[] { "LoadingScene", "HomeScene" })]
    [InlineData(FirstScene.Home, new[] { "HomeScene" })]
    [InlineData(FirstScene.Map, new[] { "LevelSelect" })]
    public void Each_scene_change_writes_one_line_to_the_log(FirstScene first, string[] scenes)
    {
        var log = new MemoryLogSink();
        var world = TestWorld.Create(rethrow: false, log: log).World;
        new GameApp(world, first).Open();
        world.Step(30);
        Assert.Equal(scenes.Select(s => "scene: " + s), log.Messages.Where(m => m.StartsWith("scene: ", StringComparison.Ordinal)));
        // The index constant and the scene list must agree, or loading the map by index would open
        // another scene.
        Assert.Equal(SceneNames.LevelSelect, world.Scenes.SceneNames[SceneNames.LevelSelectIndex]);
    }
}
