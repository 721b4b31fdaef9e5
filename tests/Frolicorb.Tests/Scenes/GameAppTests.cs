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
        GlobalData.Level = 5;
        var app = startedOnLevel ? new GameApp(world, level: 5) : new GameApp(world, FirstScene.Level);
        app.Open();
        world.Step(5);
        GameplayController first = GameplayController.Instance!;
        input.TapKey(key);
        world.Step(3);
        Assert.Equal(levelAfter, app.Level);
        Assert.Equal(levelAfter != 5, GameplayController.Instance != first);
    }

    [Theory]
    [InlineData(999, 300)]
    [InlineData(-3, 1)]
    public void The_level_asked_for_stays_within_the_catalogue(int asked, int opened)
    {
        var world = TestWorld.Create(rethrow: false).World;
        Assert.Equal(opened, new GameApp(world, level: asked).Level);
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
        Assert.Equal(SceneNames.LevelSelect, world.Scenes.SceneNames[SceneNames.LevelSelectIndex]);
    }
}
