using Frolicorb.Editor;
using Frolicorb.Editor.Screen;
using Frolicorb.Frontend;
using Frolicorb.Frontend.Keys;
using Frolicorb.Platform.Input;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;
using Frolicorb.Scenes;
using Frolicorb.Store;
using Frolicorb.Store.Ads;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Scenes;

/// <summary>
/// The screens of the game opened headless in the pseudo-language or a shipped language, each in every state its
/// words change in: what a screen shows is handed on, one state at a time, as the object to look at. The menus are
/// here, a level's screens beside it.
/// </summary>
internal static partial class PseudoLanguageScreens
{
    /// <summary>The screens opened in a menu world (<see cref="Menu"/>) and in a level being played (<see cref="InLevel"/>).</summary>
    public static readonly string[] MenuScreens =
        { "home", "editor", "my levels", "settings", "languages", "loading", "loading a level", "controls", "keys", "rating", "play dialog", "map store" };

    public static readonly string[] LevelScreens =
        { "play screen", "win", "lose", "pause", "refused level", "store", "store popups", "help panels", "tooltips", "tip cards", "video" };

    public static IEnumerable<GameObject> Menu(TestWorld test, string screen, string language)
    {
        // the launch's loading screen waits for its pictures, and says so
        EditorSession.Current = null;
        FirstScene first = screen switch
        {
            "loading" => FirstScene.Loading,
            "play dialog" or "map store" => FirstScene.Map,
            "editor" => FirstScene.Editor,
            "my levels" => FirstScene.MyLevels,
            _ => FirstScene.Home,
        };
        new GameApp(test.World, first)
        {
            LanguageForRun = language,
            LaunchPreparation = () => 0f,
        }.Open();
        test.Step();
        return screen switch
        {
            "loading" => new[] { LoadingCanvas(test) },
            "loading a level" => LoadingALevel(test),
            "rating" => Rating(test),
            "play dialog" => PlayDialog(test),
            "map store" => MapStore(test),
            "home" => Home(test),
            "editor" => EditorScreen(test),
            "my levels" => Canvases(test),
            _ => Settings(test, screen),
        };
    }

    private static GameObject LoadingCanvas(TestWorld test) =>
        test.World.Scenes.FindObjectsOfType<LoadingSceneController>(includeInactive: false).Single().loadingCanvas!;

    /// <summary>The home screen with its options opened, under the house banner.</summary>
    private static IEnumerable<GameObject> Home(TestWorld test)
    {
        HomeScene home = test.World.Scenes.FindObjectsOfType<HomeScene>(includeInactive: false).Single();
        home.ShowOptionMenu();
        CommonLib.Live?.screen?.banner?.SetActive(true);
        test.Step(60);
        yield return test.World.Scenes.FindObjectsOfType<Canvas>(includeInactive: false).Single(c => c.GameObject.Name == "HomeCanvas").GameObject;
        if (CommonLib.Live?.screen?.banner is { } banner) yield return banner;
    }

    /// <summary>The screen's canvases as they stand.</summary>
    private static IEnumerable<GameObject> Canvases(TestWorld test) =>
        test.World.Scenes.FindObjectsOfType<Canvas>(includeInactive: false).Select(c => c.GameObject).Where(o => o.Transform.Parent is null).ToArray();

    /// <summary>The editor with a colour chosen, then its settings and its export panel.</summary>
    private static IEnumerable<GameObject> EditorScreen(TestWorld test)
    {
        test.Step(3);
        EditorController editor = GameObject.FindObjectOfType<EditorController>()!;
        foreach (GameObject canvas in Canvases(test)) yield return canvas;
        editor.OpenSettings();
        test.Step(3);
        foreach (GameObject canvas in Canvases(test)) yield return canvas;
        editor.settings!.Close();
        editor.Session.Draft.Set(0, 11, new DraftCell(0, 51));
        editor.OpenExport();
        test.Step(3);
        foreach (GameObject canvas in Canvases(test)) yield return canvas;
    }

    private static IEnumerable<GameObject> LoadingALevel(TestWorld test)
    {
        // the game's own steps on the way into a level, held unfinished so that the screen stays up
        Func<string, IReadOnlyList<LoadingStep>> steps = LoadingSceneController.StepsFor!;
        LoadingSceneController.StepsFor = name => steps(name).Select(step => new LoadingStep(step.Label, () => 0f)).ToArray();
        GlobalData.Level = 288;
        LoadingSceneController.AsyncLoadScene(SceneNames.Game, true);
        test.Step();
        yield return LoadingCanvas(test);
    }

    private static SettingsPanel SettingsPanelOf(TestWorld test) =>
        test.World.Scenes.FindObjectsOfType<HomeScene>(includeInactive: false).Single().settingsPanel!;

    private static IEnumerable<GameObject> Settings(TestWorld test, string page)
    {
        SettingsPanel panel = SettingsPanelOf(test);
        panel.Open();
        switch (page)
        {
            case "languages": panel.ShowLanguages(); break;
            case "controls": panel.ShowControls(); break;
            case "keys": panel.ShowKeys(); break;
        }
        test.Step();
        yield return panel.GameObject;
        if (page != "keys") yield break;
        // what the keys page says while it waits for a key, refuses one, and trades two
        KeysPage keys = panel.keysPage!;
        keys.Pick(ControlAction.Fire);
        test.Step();
        yield return panel.GameObject;
        keys.Choose(Key.F3);
        test.Step();
        yield return panel.GameObject;
        keys.Choose(Key.H);
        test.Step();
        yield return panel.GameObject;
    }

    private static IEnumerable<GameObject> Rating(TestWorld test)
    {
        GameObject popup = test.World.Scenes.FindObjectsOfType<RectTransform>(includeInactive: true).Single(r => r.GameObject.Name == "RatePopup").GameObject;
        popup.SetActive(true);
        test.Step();
        yield return popup;
    }

    private static IEnumerable<GameObject> PlayDialog(TestWorld test)
    {
        LevelSelectController map = AfterTheFade(test);
        LevelSelectController.ShowPlayDialog(288);
        test.StepUntil(() => map.IsPlayDialogOpen && !test.World.Tweens.IsTweening(map.ConfirmPlayPopup!), 300);
        yield return map.ConfirmPlayPopup!;
    }

    private static IEnumerable<GameObject> MapStore(TestWorld test)
    {
        AfterTheFade(test);
        CartController cart = CartController.cartcontroller!;
        cart.OpenStorePopup();
        test.StepUntil(() => cart.IsSettled(cart.StorePopup), 300);
        yield return cart.StorePopup!;
    }

    private static LevelSelectController AfterTheFade(TestWorld test)
    {
        test.StepUntil(() => LevelSelectController._instance is { FinishFadeIn: true } && LevelSelectController.FinishedSetup, 300);
        return LevelSelectController._instance!;
    }

    /// <summary>The world's texts (the moves counter, the banner) on <paramref name="obj"/> and below it while they are active.</summary>
    public static IEnumerable<TextMesh> ShownInTheWorld(GameObject obj)
    {
        if (!obj.ActiveSelf) yield break;
        if (obj.GetComponent<TextMesh>() is { Text.Length: > 0 } text) yield return text;
        for (int i = 0; i < obj.Transform.ChildCount; i++)
            foreach (TextMesh child in ShownInTheWorld(obj.Transform.GetChild(i).GameObject)) yield return child;
    }

    /// <summary>The texts that show words, on <paramref name="obj"/> and below it while they are active.</summary>
    public static IEnumerable<Text> Shown(GameObject obj)
    {
        if (!obj.ActiveSelf) yield break;
        if (obj.GetComponent<Text>() is { Value.Length: > 0 } text) yield return text;
        for (int i = 0; i < obj.Transform.ChildCount; i++)
            foreach (Text child in Shown(obj.Transform.GetChild(i).GameObject)) yield return child;
    }

    /// <summary>
    /// Words of a text shown in the pseudo-language that did not come from the catalogue: what is left, outside the
    /// brackets that mark each text of the catalogue, that holds two letters in a row (a key's letter or a number
    /// shown as it is has at most one).
    /// </summary>
    public static string? OutsideTheCatalogue(string shown)
    {
        var outside = new System.Text.StringBuilder();
        int depth = 0;
        foreach (char c in shown)
        {
            if (c == '[') depth++;
            else if (c == ']') depth = Math.Max(0, depth - 1);
            else outside.Append(depth == 0 ? c : ' ');
        }
        string left = outside.ToString();
        return System.Text.RegularExpressions.Regex.IsMatch(left, "[A-Za-z]{2}") ? left.Trim() : null;
    }
}
