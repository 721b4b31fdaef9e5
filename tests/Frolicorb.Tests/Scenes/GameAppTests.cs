using Frolicorb.Frontend;
using Frolicorb.Gameplay;
using Frolicorb.Platform;
using Frolicorb.Platform.App;
using Frolicorb.Platform.Input;
using Frolicorb.Scenes;

namespace Frolicorb.Tests.Scenes;

[Collection("Scene")]
public class GameAppTests
{
    [Theory]
    [InlineData(true, Key.N, 6)]
    [InlineData(true, Key.P, 4)]
    [InlineData(false, Key.N, 5)]
    public void N_and_P_change_level_only_when_a_level_was_asked_for(bool levelKeys, Key key, int levelAfter)
    {
        var input = new ScriptedInput();
        var world = new World(new WorldOptions { Input = input, LogSink = new MemoryLogSink() });
        var app = new GameApp(world, 5, levelKeys, autoplay: false);
        app.Open();
        world.Step(5);
        GameplayController first = GameplayController.Instance!;
        input.TapKey(key);
        world.Step(3);
        Assert.Equal(levelAfter, app.Level);
        Assert.Equal(levelAfter, GlobalData.Level);
        Assert.Equal(levelAfter != 5, GameplayController.Instance != first);
    }

    [Fact]
    public void The_level_stays_within_the_catalogue()
    {
        var world = new World(new WorldOptions { LogSink = new MemoryLogSink() });
        Assert.Equal(GameInfo.LevelCount, new GameApp(world, 999, levelKeys: true, autoplay: false).Level);
        Assert.Equal(1, new GameApp(world, -3, levelKeys: true, autoplay: false).Level);
    }
}
