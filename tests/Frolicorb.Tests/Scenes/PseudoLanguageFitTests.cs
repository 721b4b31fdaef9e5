using Frolicorb.Desktop.Hosting;
using Frolicorb.Frontend;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Texts;
using Frolicorb.Platform.Ui;
using Frolicorb.Scenes;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Scenes;

/// <summary>
/// In the pseudo-language, 40 % longer than English and accented, every text of a screen fits its box at a size
/// its box allows (never below its smallest size), at the design window and the smallest and the extreme ones.
/// </summary>
[Collection("Scene")]
public class PseudoLanguageFitTests
{
    public static TheoryData<string, int, int> Screens()
    {
        var data = new TheoryData<string, int, int>();
        foreach (string screen in new[] { "settings", "languages", "loading", "loading a level" })
            foreach ((int w, int h) in new[] { (540, 900), (HostFlags.SmallestWindow, HostFlags.SmallestWindow), (HostFlags.SmallestWindow, 900), (1200, 900) })
                data.Add(screen, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_text_fits_its_box(string screen, int windowWidth, int windowHeight)
    {
        Letterbox box = Letterbox.Fit(windowWidth, windowHeight);
        TestWorld test = TestWorld.Create(screenWidth: box.Width, screenHeight: box.Height);
        GameObject shown = Open(test, screen);
        Assert.Equal(PseudoText.Code, test.World.Texts.Current.Code);

        List<Text> texts = Shown(shown).ToList();
        Assert.NotEmpty(texts);
        Assert.All(texts, text => Assert.True(text.FitsAsDesigned,
            $"{screen} at {windowWidth}x{windowHeight}: \"{text.Value}\" ({text.GameObject.Name}) needs {text.ShownFontSize:0.#} px where its box allows {text.MinFontSize}"));
    }

    private static GameObject Open(TestWorld test, string screen)
    {
        // the launch's loading screen waits for its pictures, and says so
        new GameApp(test.World, screen == "loading" ? FirstScene.Loading : FirstScene.Home) { LanguageForRun = PseudoText.Code, LaunchPreparation = () => 0f }.Open();
        test.Step();
        if (screen == "loading a level")
        {
            // the game's own steps on the way into a level, held unfinished so that the screen stays up
            Func<string, IReadOnlyList<LoadingStep>> steps = LoadingSceneController.StepsFor!;
            LoadingSceneController.StepsFor = name => steps(name).Select(step => new LoadingStep(step.Label, () => 0f)).ToArray();
            GlobalData.Level = 288;
            LoadingSceneController.AsyncLoadScene(SceneNames.Game, true);
            test.Step();
        }
        if (screen.StartsWith("loading", StringComparison.Ordinal))
            return test.World.Scenes.FindObjectsOfType<LoadingSceneController>(includeInactive: false).Single().loadingCanvas!;
        SettingsPanel panel = test.World.Scenes.FindObjectsOfType<HomeScene>(includeInactive: false).Single().settingsPanel!;
        panel.Open();
        if (screen == "languages") panel.ShowLanguages();
        test.Step();
        return panel.GameObject;
    }

    private static IEnumerable<Text> Shown(GameObject obj)
    {
        if (!obj.ActiveSelf) yield break;
        if (obj.GetComponent<Text>() is { Value.Length: > 0 } text) yield return text;
        for (int i = 0; i < obj.Transform.ChildCount; i++)
            foreach (Text child in Shown(obj.Transform.GetChild(i).GameObject)) yield return child;
    }
}
