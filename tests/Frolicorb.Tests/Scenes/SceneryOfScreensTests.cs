/*
 * Opens a level, the loading screen, the map and the home screen headless and checks which scenery
 * name each one puts in the draw list. Each case builds its own world, brings up one screen and
 * compares the expected name with what Drawn reads back. The level and loading-screen cases also
 * go through static state, so the constructor resets the run before each case and the first test
 * puts back the scene name it changes.
 */
using Frolicorb.Frontend;
using Frolicorb.Headless;
using Frolicorb.Platform;
using Frolicorb.Platform.Rendering;
using Frolicorb.Presentation;
using Frolicorb.Scenes;
using Frolicorb.Tests.Frontend;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Scenes;

/// <summary>Each screen stands on its scenery: a level on its theme's, the map on the theme it shows, the menus on the morning.</summary>
[Collection("Scene")]
public class SceneryOfScreensTests
{
    public SceneryOfScreensTests() => MapFixture.ResetRun();

    [Theory]
    [InlineData(1, "scenery/meadow")]
    [InlineData(60, "scenery/orchard")]
    [InlineData(120, "scenery/seaside")]
    [InlineData(180, "scenery/autumn-wood")]
    [InlineData(240, "scenery/snowy-peaks")]
    [InlineData(300, "scenery/starry-sky")]
    public void A_level_and_the_loading_screen_before_it_stand_on_the_scenery_of_its_theme(int level, string scenery)
    {
        var h = new HeadlessGame(level);
        h.Step();
        Assert.Equal(scenery, Drawn(h.World));

        // The next scene's name is static and outlives this world, so it is put back in the
        // finally block even when an assertion fails.
        string before = LoadingSceneController.NextSceneName;
        try
        {
            var test = TestWorld.Create();
            // Build takes no level, so the level and the destination must be in place before the
            // loading screen is built.
            GlobalData.Level = level;
            LoadingSceneController.NextSceneName = SceneNames.Game;
            LoadingScreen.Build(test.World);
            Assert.Equal(scenery, Drawn(test.World));
        }
        finally
        {
            LoadingSceneController.NextSceneName = before;
        }
    }

    [Theory]
    [InlineData(37, "scenery/meadow")]
    [InlineData(180, "scenery/autumn-wood")]
    [InlineData(295, "scenery/starry-sky")]
    public void The_map_stands_on_the_scenery_of_the_page_in_its_view(int highest, string scenery)
    {
        MapFixture map = MapFixture.Open(highest);
        map.Test.Step();
        Assert.Equal(scenery, Drawn(map.World));
    }

    [Fact]
    public void The_home_screen_stands_on_the_morning()
    {
        var test = TestWorld.Create();
        new GameApp(test.World, FirstScene.Home).Open();
        test.Step();
        Assert.Equal(SceneryNames.Home, Drawn(test.World));
    }

    private static string? Drawn(World world)
    {
        // A fresh list holds only what this world draws.
        var list = new DrawList();
        world.BuildDrawList(list);
        return list.Scenery;
    }
}
