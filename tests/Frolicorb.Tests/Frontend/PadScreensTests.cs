using Frolicorb.Frontend;
using Frolicorb.Headless;
using Frolicorb.Platform;
using Frolicorb.Platform.Input;
using Frolicorb.Scenes;
using Frolicorb.Store;
using Frolicorb.Store.Ads;
using Frolicorb.Tests.Gameplay;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Frontend;

/// <summary>
/// Every kind of screen by pad alone: where the focus starts, where the d-pad takes it, what A presses there, and
/// where B leaves to. The screens are the real ones, opened headless.
/// </summary>
[Collection("Scene")]
public class PadScreensTests
{
    // long enough for a panel to slide in and its focus to settle on its first button
    private const int SettleFrames = 90;

    public PadScreensTests() => MapFixture.ResetRun();

    /// <summary>A screen opened and ready for the pad, with what A on the moved focus and B should each lead to.</summary>
    private sealed record Screen(World World, ScriptedInput Input, Func<bool> Pressed, Func<bool> BackedOut);

    public static TheoryData<string, string, string, string> Screens => new()
    {
        // screen, first focus, d-pad moves (Up Down Left Right), focus after them; on the home screen Create lies between Play and the options
        { "home", "Play", "DD", "Options" },
        { "settings", "Switch0", "D", "Switch1" },
        // the language in force (System) first; down to the first language of the left column
        { "languages", "Choice0", "D", "Choice1" },
        { "pause", "Resume", "DD", "Map" },
        { "win", "Next", "L", "Restart" },
        { "map dialog", "Play", "U", "SuperAim" },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_pad_moves_the_focus_presses_with_A_and_backs_out_with_B(string screen, string first, string moves, string moved)
    {
        Screen pressing = Open(screen);
        Assert.Equal(first, Focused(pressing));
        foreach (char m in moves) Tap(pressing, m switch { 'U' => PadButton.DpadUp, 'D' => PadButton.DpadDown, 'L' => PadButton.DpadLeft, _ => PadButton.DpadRight });
        Assert.Equal(moved, Focused(pressing));
        Tap(pressing, PadButton.A, frames: SettleFrames);
        Assert.True(pressing.Pressed(), $"A on {moved} did nothing on the {screen}");

        MapFixture.ResetRun();
        Screen leaving = Open(screen);
        Tap(leaving, PadButton.B, frames: SettleFrames);
        Assert.True(leaving.BackedOut(), $"B did not leave the {screen}");
    }

    private static string? Focused(Screen s) => s.World.Ui.Focus.RingShown ? s.World.Ui.Focus.Focused?.Name : null;

    private static void Tap(Screen s, PadButton button, int frames = 3)
    {
        s.Input.TapPad(button);
        for (int i = 0; i < frames; i++) s.World.Step();
    }

    /// <summary>The screen as a player with a pad reaches it; the pad is in use (a press of a stick that does nothing) and the focus settled.</summary>
    private static Screen Open(string screen)
    {
        Screen s = screen switch
        {
            "home" => Home(settings: false),
            "settings" => Home(settings: true),
            "languages" => Languages(),
            "pause" => Pause(),
            "win" => Win(),
            _ => MapDialog(),
        };
        Tap(s, PadButton.RightStick, SettleFrames);
        return s;
    }

    private static Screen Home(bool settings)
    {
        TestWorld t = TestWorld.Create();
        new GameApp(t.World, FirstScene.Home).Open();
        t.Step();
        HomeScene home = t.World.Scenes.FindObjectsOfType<HomeScene>(includeInactive: false).Single();
        if (!settings) return new Screen(t.World, t.Input, () => home.OptionMenu!.ActiveSelf, () => t.World.App.QuitRequested);
        home.OpenSettings();
        bool tipCards = SavedValues.TipCardsEnabled;
        return new Screen(t.World, t.Input, () => SavedValues.TipCardsEnabled != tipCards, () => !home.settingsPanel!.IsOpen);
    }

    private static Screen Languages()
    {
        TestWorld t = TestWorld.Create();
        new GameApp(t.World, FirstScene.Home).Open();
        t.Step();
        HomeScene home = t.World.Scenes.FindObjectsOfType<HomeScene>(includeInactive: false).Single();
        home.OpenSettings();
        home.settingsPanel!.ShowLanguages();
        return new Screen(t.World, t.Input, () => t.World.Texts.Current.Code == "de", () => home.settingsPanel.IsOpen && !home.settingsPanel.ShowsLanguages);
    }

    private static Screen Pause()
    {
        HeadlessGame h = PlayFixtures.Ready(@"
            R R B B . . . . Y Y G G
            . . . . . . . . . . .");
        LevelMap.Register(h.World);
        h.Input.TapPad(PadButton.Start);
        h.Step(2);
        Assert.True(h.Controller.Phase.gamePaused, "Start did not pause");
        return new Screen(h.World, h.Input, () => h.World.Scenes.ActiveSceneName == SceneNames.LevelSelect, () => !h.Controller.Phase.gamePaused);
    }

    private static Screen Win()
    {
        HeadlessGame h = EndSequenceFixture.Ready();
        LevelMap.Register(h.World);
        LoadingScreen.Register(h.World);
        EndSequenceFixture.ShootAndWaitForTheEnd(h);
        GameSceneController scene = GameSceneController.instance!;
        Assert.True(h.StepUntil(() => scene.WinMenu is { ActiveSelf: true }, HeadlessGame.SettleFrameLimit), "no win panel");
        // restarting shows the tip card first, then the loading screen
        return new Screen(h.World, h.Input, () => CommonLib.IsShowingFullScreen || h.World.Scenes.ActiveSceneName == SceneNames.Loading,
            () => h.World.Scenes.ActiveSceneName == SceneNames.LevelSelect);
    }

    private static Screen MapDialog()
    {
        MapFixture map = MapFixture.Open(highest: 3);
        map.Test.Input.TapPad(PadButton.A);
        Assert.True(map.Test.StepUntil(() => map.Map.IsPlayDialogOpen, 120) > 0);
        return new Screen(map.World, map.Test.Input,
            () => map.Map.Item1!.isSelected || CartController.cartcontroller is { IsOpen: true },
            () => !map.Map.IsPlayDialogOpen);
    }
}
