/*
 * Brings up the screens of a running level one after another for the text tests. InLevel switches
 * the language and picks a sequence by the screen's name; Level builds the game it needs. The
 * sequences are lazy: each opens or changes a screen, steps the game until it can be read, and
 * yields the live object. The caller must therefore examine an object before asking for the next,
 * since going on may close it or change its words.
 */
using Frolicorb.Board;
using Frolicorb.Frontend;
using Frolicorb.Frontend.Panels;
using Frolicorb.Headless;
using Frolicorb.LanternsBoosters;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Texts;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation;
using Frolicorb.Store;
using Frolicorb.Store.Ads;
using Frolicorb.Tests.Gameplay;
using Frolicorb.Tests.TestSupport;
using Frolicorb.Tutorial;

namespace Frolicorb.Tests.Scenes;

/// <summary>A level's screens: the band and banner, the panels, the store, the help panels, tooltips, tip cards and the video.</summary>
internal static partial class PseudoLanguageScreens
{
    /// <summary>
    /// The language is set as soon as this is called, but a screen opens only when the result is
    /// enumerated. A name without an arm of its own falls through to the video, so a new screen
    /// needs one.
    /// </summary>
    public static IEnumerable<GameObject> InLevel(HeadlessGame h, string screen, string language)
    {
        h.World.Texts.Use(language == PseudoText.Code ? TextCatalogue.Pseudo : ShippedTexts.Get(h.World.Log).Find(language)!);
        // Runs the game once in the new language before any screen is opened.
        h.Step();
        return screen switch
        {
            "play screen" => PlayScreen(h),
            "win" => WinPanel(h),
            "lose" => LosePanel(h),
            "pause" => PausePanel(h),
            "refused level" => RefusedPanel(h),
            "store" => Popup(h, c => c.OpenStorePopup(), c => c.StorePopup),
            "store popups" => StorePopups(h),
            "help panels" => HelpPanels(h),
            "tooltips" => Tooltips(h),
            "tip cards" => TipCardsShown(h),
            _ => Video(h),
        };
    }

    /// <summary>The band over the board, and the banner with each of its words.</summary>
    private static IEnumerable<GameObject> PlayScreen(HeadlessGame h)
    {
        yield return GameSceneController.instance!.hud!.GameObject;
        foreach (Phrase words in BannerWords.All)
        {
            // The two flags mark the winning and the losing words; for the other phrases both are
            // false.
            h.Controller.showPopup(words, words.Equals(BannerWords.YouWin), words.Equals(BannerWords.YouLose));
            h.Step(30);
            yield return h.Controller.popup!;
        }
    }

    /// <summary>The win panel with a new best score, then after the last level, where it leads back to the map.</summary>
    private static IEnumerable<GameObject> WinPanel(HeadlessGame h)
    {
        // Seven digits make a long score for the panel's box, and both values are set before the
        // panel opens.
        h.Manager.CurrentScore = 1_234_567;
        h.Manager.NewHighScore = true;
        foreach (int level in new[] { 288, PersistentKeys.LastLevel })
        {
            // The level is static state and is set before the panel opens; it stays at the last
            // one after the loop.
            GlobalData.Level = level;
            WinMenuController panel = GameSceneController.instance!.OpenWinMenu()!;
            panel.ShowWinMenu(3, 25);
            h.Step(120);
            yield return panel.GameObject;
        }
    }

    /// <summary>The lose panel out of moves, and with moves left (a death bubble went off).</summary>
    private static IEnumerable<GameObject> LosePanel(HeadlessGame h)
    {
        foreach (int movesLeft in new[] { 0, 4 })
        {
            h.Manager.RemainBubbleShoot = movesLeft;
            LoseUIController panel = GameSceneController.instance!.OpenLoseMenu()!;
            panel.ShowLoseMenu();
            h.Step(60);
            yield return panel.GameObject;
        }
    }

    private static IEnumerable<GameObject> PausePanel(HeadlessGame h)
    {
        GameSceneController.instance!.PauseGame();
        h.Step(60);
        yield return GameSceneController.instance.PauseMenu!;
    }

    private static IEnumerable<GameObject> RefusedPanel(HeadlessGame h)
    {
        GameSceneController.instance!.ShowLevelRefused(288);
        h.Step(60);
        yield return GameSceneController.instance.RefusedMenu!;
    }

    /// <summary>
    /// The popup is passed as a function because it may not exist until open has run, so it is
    /// looked up again at each use. The wait ends after 300 steps at the latest.
    /// </summary>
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
            // The index serves as the booster type, so the titles must stay in the order of the
            // enum's values.
            var item = (BoosterType)i;
            foreach (GameObject shown in Popup(h, c => c.ShowBuyBoosterPopup(item, BoosterTable.Price(item), null, null), c => c.BuyBoosterPopup)) yield return shown;
            // Runs only when the caller asks for more, after it has examined the popup. The store
            // must be shut before the next booster's popup opens.
            cart.CloseBuyBoosterPopup();
            h.StepUntil(() => !cart.IsOpen, 300);
        }
        foreach (GameObject shown in Popup(h, c => c.Warning(), c => c.NotEnoughPopup)) yield return shown;
        foreach (GameObject shown in Popup(h, c => c.OpenFreeCoinPopup(), c => c.GetFreeCoinPopup)) yield return shown;
        cart.CloseFreeCoinPopup();
        // Watches this popup alone rather than the whole store, as the not-enough popup before it
        // has not been closed here.
        h.StepUntil(() => cart.GetFreeCoinPopup is { ActiveSelf: false }, 300);
        foreach (GameObject shown in Popup(h, c => c.ShowAddExtraBubblePopup(), c => c._10ExtraPopup)) yield return shown;
        foreach (GameObject shown in Popup(h, c => c.OpenConfirmPopup(), c => c.ConfirmPopup)) yield return shown;
    }

    /// <summary>
    /// Loaded once, in a world of its own, and shared by the languages and windows tested, so the
    /// level under test is not touched. Items with blank text are dropped, since a panel without
    /// words gives the fit test nothing to measure.
    /// </summary>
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
        // A slot has no gauge and gets a single pass with an unused 0, while a lantern gets two,
        // at 0.4 for filling and at 1 for full.
        foreach (GameObject target in slots.Concat(h.Controller.bottles!.InShowOrder().Select(b => b.GameObject).Where(b => b.ActiveInHierarchy)))
            foreach (float gauge in target.GetComponent<Bottle>() is null ? new[] { 0f } : new[] { 0.4f, 1f })
            {
                if (target.GetComponent<Bottle>() is { } lantern) lantern.itemOn!.FillAmount = gauge;
                // Leaving the target first starts a new rest on each pass; without it the pointer
                // would not move between a lantern's two gauges.
                h.Input.MoveTo(h.ToScreen(h.AimPoint(90f)));
                h.Step(2);
                h.Input.MoveTo(h.ToScreen(target.GetComponent<RectTransform>()!.WorldCenter));
                // Rounding up and adding two steps makes sure the whole rest time has passed.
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
            // The first card is yielded twice, counting down and then closable, and the others
            // once, so n tips give n + 1 screens.
            first = false;
            h.StepUntil(() => screen.CanCloseCard, 300);
            h.Step();
            yield return screen.card!;
            // Closed only after the caller has examined the card, to make way for the next tip.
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
        // The same object is yielded a second time, as its texts may differ once the video has
        // finished.
        yield return screen.video!;
    }

    /// <summary>A level with lanterns of three colours and every booster on offer, ready to shoot, in the window given.</summary>
    public static HeadlessGame Level((int width, int height) window)
    {
        MapData data = LevelFixture.Make(LanternsBoosters.LanternBoosterFixtures.Board);
        // Three fills above zero give the three lantern colours.
        data.bombFill = data.horzFill = data.snakeFill = 0.1f;
        data.suiTypes.AddRange(BoosterTable.OfferCodes);
        // The window itself is passed here, whereas the layout tests pass a letterboxed area as
        // the screen.
        var h = new HeadlessGame(288, 1, data, window: window);
        Assert.True(h.StepUntilPlayStarts(), "play never started");
        // The shooter is waited for as well, because the screens use the loaded level's
        // controllers, slots and lanterns straight away.
        Assert.True(h.StepUntilReady(), "the shooter never got ready");
        return h;
    }
}
