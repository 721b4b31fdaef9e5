using System.Numerics;
using Frolicorb.Frontend;
using Frolicorb.Gameplay;
using Frolicorb.Platform;
using Frolicorb.Platform.App;
using Frolicorb.Platform.Input;
using Frolicorb.Platform.Rendering;
using Frolicorb.Scenes;
using Frolicorb.Store.Ads;
using Frolicorb.Tests.TestSupport;
using Frolicorb.Tutorial;

namespace Frolicorb.Tests.Scenes;

/// <summary>
/// On a handheld's 1280 × 800 screen, seen from arm's length, no text of the home screen, the map, the play screen or
/// their panels is drawn under 14 pixels: every text's size as drawn, after its box has fitted it, in window pixels,
/// with the keys' hints and with the pad's, in every language the game speaks.
/// </summary>
[Collection("Scene")]
public class LegibleTextTests
{
    private const float SmallestPixels = 14f;
    private const int WindowWidth = 1280, WindowHeight = 800;

    public static TheoryData<string, bool, string> Screens()
    {
        var data = new TheoryData<string, bool, string>();
        string[] languages = ShippedTexts.Get(new Log(new MemoryLogSink())).Languages.Select(l => l.Code).Prepend("en").Distinct().ToArray();
        foreach (string screen in new[] { "home", "settings", "controls", "keys", "pad buttons", "languages", "map", "play dialog",
                     "play", "help panel", "help panel, level 3", "help panel, level 9", "tooltip", "pause", "win", "lose", "store" })
            foreach (bool pad in new[] { false, true })
                foreach (string language in languages)
                    data.Add(screen, pad, language);
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void No_text_is_drawn_under_14_pixels(string screen, bool pad, string language)
    {
        TestWorld test = TestWorld.Create(rethrow: false);
        test.World.Screen.ShowIn(WindowWidth, WindowHeight);
        Open(test, screen, language);
        if (pad)
        {
            // the right stick does nothing in the game: leaning it only brings the pad into use
            test.Input.PadAxis(PadAxis.RightX, 0.9f);
            test.World.Step();
            test.Input.PadAxis(PadAxis.RightX, 0f);
            test.World.Step(10);
        }

        List<(string text, float pixels)> drawn = DrawnTexts(test.World).ToList();
        Assert.NotEmpty(drawn);
        Assert.All(drawn, t => Assert.True(t.pixels >= SmallestPixels - 0.05f,
            $"{screen}{(pad ? " (pad)" : "")} in {language}: \"{t.text}\" is drawn at {t.pixels:0.0} px"));
    }

    /// <summary>Every text of the frame with the size it is drawn at, in window pixels; a text faded out is not seen.</summary>
    private static IEnumerable<(string text, float pixels)> DrawnTexts(World world)
    {
        var list = new DrawList();
        world.BuildDrawList(list);
        float overlay = world.Screen.Height / list.CanvasSize.Y, inWorld = world.Screen.Height / (2f * list.CameraOrthographicSize);
        foreach (TextCommand t in list.OverlayTexts)
            if (t.Color.A > 0.1f && t.Text.Trim().Length > 0) yield return (t.Text, t.LineHeight * overlay);
        foreach (TextCommand t in list.WorldTexts)
            if (t.Color.A > 0.1f && t.Text.Trim().Length > 0) yield return (t.Text, t.LineHeight * inWorld);
    }

    private static void Open(TestWorld test, string screen, string language)
    {
        World world = test.World;
        switch (screen)
        {
            case "home" or "settings" or "controls" or "keys" or "pad buttons" or "languages":
                new GameApp(world, FirstScene.Home) { LanguageForRun = language }.Open();
                world.Step(60);
                if (screen == "home") ShowHouseBanner(world);
                OpenSettingsPage(world, screen);
                break;
            case "map" or "play dialog":
                new GameApp(world, FirstScene.Map) { LanguageForRun = language }.Open();
                world.Step(60);
                if (screen == "play dialog") LevelSelectController.ShowPlayDialog(1);
                world.Step(60);
                break;
            default:
                OpenPlay(test, screen, language);
                break;
        }
    }

    /// <summary>
    /// The banner along the top of the home screen, as a player sees it once the house network has filled it: opened
    /// straight on the home screen, the run has not asked for one yet when the screen starts.
    /// </summary>
    private static void ShowHouseBanner(World world)
    {
        CommonLib ads = CommonLib.Live!;
        ads.RequestBanner();
        ads.ShowBanner();
        world.Step(10);
        Assert.True(ads.screen!.BannerShown, "the house banner should be showing on the home screen");
    }

    private static void OpenSettingsPage(World world, string page)
    {
        if (page == "home") return;
        HomeScene home = world.Scenes.FindObjectsOfType<HomeScene>(false).Single();
        home.OpenSettings();
        world.Step(30);
        SettingsPanel panel = home.settingsPanel!;
        switch (page)
        {
            case "controls": panel.ShowControls(); break;
            case "keys": panel.ShowKeys(); break;
            case "pad buttons": panel.ShowPad(); break;
            case "languages": panel.ShowLanguages(); break;
        }
        world.Step(30);
    }

    /// <summary>
    /// Level 1 shows the longest help text as play begins, level 3 the moves left and a free booster, level 9
    /// the bank shot; level 30 offers boosters, lanterns and a tall board.
    /// </summary>
    private static void OpenPlay(TestWorld test, string screen, string language)
    {
        World world = test.World;
        new GameApp(world, FirstScene.Level, level: LevelOf(screen)) { LanguageForRun = language }.Open();
        GameplayController c = GameplayController.Instance!;
        for (int i = 0; i < 600 && !c.Phase.gameStarted; i++) world.Step();
        world.Step(120);
        Assert.True(world.Screen.Spreads, "the play screen at 1280x800 should spread beside its column");
        GameSceneController scene = GameSceneController.instance!;
        switch (screen)
        {
            case "tooltip":
                Vector3 slot = c.booster!.Slots.First(s => s is { ActiveSelf: true })!.Transform.Position;
                Vector3 s = world.MainCamera!.WorldToScreenPoint(slot);
                test.Input.MoveTo(new Vector2(s.X, s.Y));
                break;
            case "pause": scene.PauseGame(); break;
            case "win":
                c.Phase.gameEnded = true;
                scene.OpenWinMenu()!.ShowWinMenu(3, 12);
                break;
            case "lose":
                c.Phase.gameEnded = true;
                scene.OpenLoseMenu()!.ShowLoseMenu();
                break;
            case "store": c.booster!.ShowStorePopup(); break;
        }
        world.Step(90);
        if (screen.StartsWith("help panel", StringComparison.Ordinal))
            Assert.True(world.Scenes.FindObjectsOfType<TutorialPanel>(false).Single().Showing, $"{screen} should be showing");
    }

    private static int LevelOf(string screen) => screen switch
    {
        "help panel" => 1,
        _ when screen.StartsWith("help panel, level ", StringComparison.Ordinal) => int.Parse(screen["help panel, level ".Length..]),
        _ => 30,
    };
}
