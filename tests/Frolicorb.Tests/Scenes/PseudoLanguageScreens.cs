using Frolicorb.Board;
using Frolicorb.Frontend;
using Frolicorb.Frontend.Keys;
using Frolicorb.Headless;
using Frolicorb.LanternsBoosters;
using Frolicorb.Platform.Input;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Texts;
using Frolicorb.Platform.Ui;
using Frolicorb.Scenes;
using Frolicorb.Store;
using Frolicorb.Store.Ads;
using Frolicorb.Tests.Gameplay;
using Frolicorb.Tests.TestSupport;
using Frolicorb.Tutorial;

namespace Frolicorb.Tests.Scenes;

/// <summary>
/// The screens of the game opened headless in the pseudo-language, each in every state its words change in: what a
/// screen shows is handed on, one state at a time, as the object to look at.
/// </summary>
internal static class PseudoLanguageScreens
{
    /// <summary>The screens opened in a menu world (<see cref="Menu"/>) and in a level being played (<see cref="InLevel"/>).</summary>
    public static readonly string[] MenuScreens =
        { "settings", "languages", "loading", "loading a level", "controls", "keys", "rating", "play dialog", "map store" };

    public static readonly string[] LevelScreens =
        { "store", "store popups", "help panels", "tooltips", "tip cards", "video" };

    public static IEnumerable<GameObject> Menu(TestWorld test, string screen)
    {
        // the launch's loading screen waits for its pictures, and says so
        new GameApp(test.World, screen == "loading" ? FirstScene.Loading : screen is "play dialog" or "map store" ? FirstScene.Map : FirstScene.Home)
        {
            LanguageForRun = PseudoText.Code,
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
            _ => Settings(test, screen),
        };
    }

    public static IEnumerable<GameObject> InLevel(HeadlessGame h, string screen)
    {
        h.World.Texts.Use(TextCatalogue.Pseudo);
        h.Step();
        return screen switch
        {
            "store" => Popup(h, c => c.OpenStorePopup(), c => c.StorePopup),
            "store popups" => StorePopups(h),
            "help panels" => HelpPanels(h),
            "tooltips" => Tooltips(h),
            "tip cards" => TipCardsShown(h),
            _ => Video(h),
        };
    }

    private static GameObject LoadingCanvas(TestWorld test) =>
        test.World.Scenes.FindObjectsOfType<LoadingSceneController>(includeInactive: false).Single().loadingCanvas!;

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

    private static IEnumerable<GameObject> Popup(HeadlessGame h, Action<CartController> open, Func<CartController, GameObject?> popup)
    {
        CartController cart = CartController.cartcontroller!;
        open(cart);
        h.StepUntil(() => cart.IsSettled(popup(cart)), 300);
        yield return popup(cart)!;
    }

    private static IEnumerable<GameObject> StorePopups(HeadlessGame h)
    {
        CartController cart = CartController.cartcontroller!;
        for (int i = 0; i < BoosterTable.Titles.Length; i++)
        {
            var item = (BoosterType)i;
            foreach (GameObject shown in Popup(h, c => c.ShowBuyBoosterPopup(item, BoosterTable.Price(item), null, null), c => c.BuyBoosterPopup)) yield return shown;
            cart.CloseBuyBoosterPopup();
            h.StepUntil(() => !cart.IsOpen, 300);
        }
        foreach (GameObject shown in Popup(h, c => c.Warning(), c => c.NotEnoughPopup)) yield return shown;
        foreach (GameObject shown in Popup(h, c => c.OpenFreeCoinPopup(), c => c.GetFreeCoinPopup)) yield return shown;
        cart.CloseFreeCoinPopup();
        h.StepUntil(() => cart.GetFreeCoinPopup is { ActiveSelf: false }, 300);
        foreach (GameObject shown in Popup(h, c => c.ShowAddExtraBubblePopup(), c => c._10ExtraPopup)) yield return shown;
        foreach (GameObject shown in Popup(h, c => c.OpenConfirmPopup(), c => c.ConfirmPopup)) yield return shown;
    }

    private static readonly Lazy<TutorialItem[]> HelpTexts = new(() =>
    {
        var list = new GameObject(TestWorld.Create(rethrow: false).World, "MapDataList").AddComponent<MapDataList>();
        list.LoadAll();
        return list.lstTutorial.Where(i => !string.IsNullOrWhiteSpace(i.text)).ToArray();
    });

    /// <summary>Every help text of the tutorial list, each alone on the help panel.</summary>
    private static IEnumerable<GameObject> HelpPanels(HeadlessGame h)
    {
        TutorialPanel panel = TutorialController.instance!.tutorial!;
        foreach (TutorialItem item in HelpTexts.Value)
        {
            panel.Show(item, () => true);
            h.Step();
            yield return panel.frame!.GameObject;
            panel.Clear();
        }
    }

    /// <summary>The tooltip of every booster slot, and of every lantern filling and full.</summary>
    private static IEnumerable<GameObject> Tooltips(HeadlessGame h)
    {
        BoosterTooltip tooltip = GameObject.FindObjectOfType<BoosterTooltip>()!;
        IEnumerable<GameObject> slots = h.Controller.booster!.Slots.Where(s => s is { ActiveInHierarchy: true })!;
        foreach (GameObject target in slots.Concat(h.Controller.bottles!.InShowOrder().Select(b => b.GameObject).Where(b => b.ActiveInHierarchy)))
            foreach (float gauge in target.GetComponent<Bottle>() is null ? new[] { 0f } : new[] { 0.4f, 1f })
            {
                if (target.GetComponent<Bottle>() is { } lantern) lantern.itemOn!.FillAmount = gauge;
                h.Input.MoveTo(h.ToScreen(h.AimPoint(90f)));
                h.Step(2);
                h.Input.MoveTo(h.ToScreen(target.GetComponent<RectTransform>()!.WorldCenter));
                h.Step((int)MathF.Ceiling(BoosterTooltip.RestSeconds * 60f) + 2);
                Assert.True(tooltip.Showing, $"no tooltip over {target.Name}");
                yield return tooltip.panel!;
            }
    }

    /// <summary>Every tip a card can give, once its close button can be pressed.</summary>
    private static IEnumerable<GameObject> TipCardsShown(HeadlessGame h)
    {
        HouseAdScreen screen = CommonLib.Live!.screen!;
        bool first = true;
        foreach (TipCards.Tip tip in TipCards.All)
        {
            (screen.NextTip, screen.NextTipLevel) = (tip, 288);
            screen.Open(AdKind.Interstitial, () => { }, () => { });
            h.Step();
            // the countdown on the close button, once
            if (first) yield return screen.card!;
            first = false;
            h.StepUntil(() => screen.CanCloseCard, 300);
            h.Step();
            yield return screen.card!;
            screen.Close();
        }
    }

    private static IEnumerable<GameObject> Video(HeadlessGame h)
    {
        HouseAdScreen screen = CommonLib.Live!.screen!;
        screen.Open(AdKind.Rewarded, () => { }, () => { });
        h.Step();
        yield return screen.video!;
        h.StepUntil(() => screen.VideoFinished, 600);
        yield return screen.video!;
    }

    /// <summary>A level with lanterns of three colours and every booster on offer, ready to shoot, at the screen given.</summary>
    public static HeadlessGame Level((int width, int height) screen)
    {
        MapData data = LevelFixture.Make(LanternsBoosters.LanternBoosterFixtures.Board);
        data.bombFill = data.horzFill = data.snakeFill = 0.1f;
        data.suiTypes.AddRange(BoosterTable.OfferCodes);
        var h = new HeadlessGame(288, 1, data, screen: screen);
        Assert.True(h.StepUntilPlayStarts(), "play never started");
        Assert.True(h.StepUntilReady(), "the shooter never got ready");
        return h;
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
