using System.Numerics;
using Frolicorb.Frontend;
using Frolicorb.Gameplay;
using Frolicorb.Platform;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Ui;
using Frolicorb.Scenes;
using Frolicorb.Scenes.Panels;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Scenes;

/// <summary>
/// A panel's backdrop dims the whole window: on a screen that keeps to its column (the home screen in a landscape
/// window) it veils the scenery beside the column while it is shown and no longer once it closes; on a screen that
/// spreads (the play screen beside its side panels) it is stretched over the whole window itself.
/// </summary>
[Collection("Scene")]
public class WindowCoverTests
{
    private const int WindowWidth = 1280, WindowHeight = 800;

    private static Color Veil(World world)
    {
        var list = new DrawList();
        world.BuildDrawList(list);
        return list.SceneryVeil;
    }

    [Fact]
    public void The_settings_backdrop_veils_the_scenery_beside_the_home_screen_while_it_is_shown()
    {
        TestWorld test = TestWorld.Create(rethrow: false);
        test.World.Screen.ShowIn(WindowWidth, WindowHeight);
        new GameApp(test.World, FirstScene.Home).Open();
        test.World.Step(60);
        Assert.Equal(0f, Veil(test.World).A);

        HomeScene home = test.World.Scenes.FindObjectsOfType<HomeScene>(false).Single();
        home.OpenSettings();
        test.World.Step(60);
        Color veil = Veil(test.World);
        Assert.InRange(veil.A, 0.3f, 1f);
        Assert.True(veil.R < 0.2f && veil.G < 0.2f && veil.B < 0.2f, $"the veil {veil} should be the backdrop's dark plum");

        home.settingsPanel!.Back();
        test.World.Step(60);
        Assert.Equal(0f, Veil(test.World).A);
    }

    [Fact]
    public void The_pause_backdrop_of_the_spreading_play_screen_covers_the_whole_window_and_veils_nothing()
    {
        TestWorld test = TestWorld.Create(rethrow: false);
        test.World.Screen.ShowIn(WindowWidth, WindowHeight);
        new GameApp(test.World, FirstScene.Level, level: 30).Open();
        GameplayController c = GameplayController.Instance!;
        for (int i = 0; i < 600 && !c.Phase.gameStarted; i++) test.World.Step();
        test.World.Step(60);
        GameSceneController scene = GameSceneController.instance!;
        scene.PauseGame();
        test.World.Step(60);

        ScreenSize s = test.World.Screen;
        Assert.True(s.Spreads);
        // the pause panel's own backdrop, the one shown
        RectTransform backdrop = test.World.Scenes.FindObjectsOfType<WindowCover>(includeInactive: false).Single().GetComponent<RectTransform>()!;
        Camera camera = test.World.MainCamera!;
        // screen pixels (bottom-left origin) moved to the window's
        Vector2[] corners = backdrop.GetWorldCorners()
            .Select(p => camera.WorldToScreenPoint(p))
            .Select(p => new Vector2(p.X + s.Left, p.Y + (s.WindowHeight - s.Top - s.Height))).ToArray();
        Assert.True(corners.Min(p => p.X) <= 0.5f && corners.Max(p => p.X) >= WindowWidth - 0.5f, $"the backdrop spans {corners.Min(p => p.X)}..{corners.Max(p => p.X)} across");
        Assert.True(corners.Min(p => p.Y) <= 0.5f && corners.Max(p => p.Y) >= WindowHeight - 0.5f, $"the backdrop spans {corners.Min(p => p.Y)}..{corners.Max(p => p.Y)} up");
        Assert.Equal(0f, Veil(test.World).A);
    }
}
