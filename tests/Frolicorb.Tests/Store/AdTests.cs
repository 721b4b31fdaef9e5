/*
 * Drives the adverts through the store's popups, through the advert service directly and through
 * the way from one level to the next. The tests ask for a show, step the world past a time taken
 * from the advert screen's own constants, then check the coins, the moves, the clock's scale and
 * whether another advert is ready. Bare's networks callback decides beforehand which network has
 * something to show and whether showing it fails. The service, the cart and the scene controllers
 * are reached through static instances, so the class belongs to the "Scene" collection, whose
 * tests do not run in parallel with each other.
 */
using Frolicorb.Frontend;
using Frolicorb.Headless;
using Frolicorb.Platform;
using Frolicorb.Platform.Input;
using Frolicorb.Platform.Scene;
using Frolicorb.Scenes;
using Frolicorb.Store;
using Frolicorb.Store.Ads;
using Frolicorb.Tests.TestSupport;
using static Frolicorb.Tests.Store.StoreFixture;

namespace Frolicorb.Tests.Store;

/// <summary>The house adverts: what a video pays, how every way a show ends leaves the clock and the ready flags.</summary>
[Collection("Scene")]
public class AdTests
{
    /// <summary>
    /// Long enough for a video to play, linger and end; the extra 0.2 seconds is 12 frames of
    /// margin.
    /// </summary>
    private static readonly int VideoFrames = Frames(HouseAdScreen.VideoLength + HouseAdScreen.VideoLinger + 0.2f);
    /// <summary>
    /// The coin label waits for the delay and then takes one step per coin, so the wait grows with
    /// the reward.
    /// </summary>
    private static readonly int CountUpFrames = Frames(CommonLib.CountUpDelay + CoinManager.VIDEO_REWARD_COINS * CommonLib.CountUpStep + 0.2f);

    /// <summary>
    /// The offer pays 10 moves and no coins, the warning and the free coins popup pay 12 coins and
    /// no moves, and a video started with no popup open pays nothing.
    /// </summary>
    [Theory]
    [InlineData("offer", true, 0, 10)]
    [InlineData("offer", false, 0, 0)]
    [InlineData("warning", true, 12, 0)]
    [InlineData("warning", false, 0, 0)]
    [InlineData("free coins", true, 12, 0)]
    [InlineData("free coins", false, 0, 0)]
    [InlineData("nothing", true, 0, 0)]
    public void A_video_pays_by_the_popup_that_offered_it_and_only_when_it_ran_to_the_end(string popup, bool toTheEnd, int coins, int moves)
    {
        HeadlessGame h = Level(0);
        CartController cart = Cart;
        GameObject? offering = Open(cart, popup);
        Settle(h);
        // Read before the video starts, so that only the difference it makes is compared.
        int movesBefore = h.Controller.MovesShown;

        cart.PlayVideo();
        h.Step();
        Assert.True(CommonLib.IsShowingFullScreen);
        // The game's clock stands still during the show, yet the steps below still carry the video
        // to its end.
        Assert.Equal(0f, h.World.Clock.TimeScale);
        if (toTheEnd)
        {
            h.Step(VideoFrames);
        }
        else
        {
            // Escape comes one second before the video's end, which closes it without a reward.
            h.Step(Frames(HouseAdScreen.VideoLength - 1f));
            h.Input.TapKey(Key.Escape);
            h.Step();
        }
        // The unpaid cases wait just as long, so a reward that arrived late would be caught too.
        h.Step(CountUpFrames);

        Assert.False(CommonLib.IsShowingFullScreen);
        Assert.Equal(1f, h.World.Clock.TimeScale);
        Assert.Equal(coins, Coins(h.World));
        // The stored coins and the label are checked separately, because the label counts up to
        // the total over time.
        Assert.Equal(coins.ToString(), cart.coinNumbers[0]!.Value);
        Assert.Equal(movesBefore + moves, h.Controller.MovesShown);
        bool paid = coins + moves > 0;
        // A popup that paid is closed, while one whose video was cut short stays open. With
        // "nothing" there is no popup to check.
        if (offering is not null) Assert.Equal(!paid, offering.ActiveSelf);
        Assert.False(h.Controller.Phase.gamePaused);
    }

    /// <summary>
    /// An interstitial has no "to the end" outcome, so each network gets two interstitial cases and
    /// three rewarded ones, ten in all.
    /// </summary>
    public static TheoryData<bool, AdKind, string> Outcomes()
    {
        var data = new TheoryData<bool, AdKind, string>();
        foreach (bool second in new[] { false, true })
            foreach (AdKind kind in new[] { AdKind.Interstitial, AdKind.Rewarded })
                foreach (string outcome in new[] { "closed", "to the end", "show fails" })
                    if (kind == AdKind.Rewarded || outcome != "to the end")
                        data.Add(second, kind, outcome);
        return data;
    }

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void Every_end_of_a_show_restarts_the_clock_and_a_shown_advert_is_not_ready_until_it_loads_again(bool onSecond, AdKind kind, string outcome)
    {
        (TestWorld t, _, CommonLib ads) = Bare(networks: (first, second) =>
        {
            // With nothing to fill the first network's slot, the request falls to the second.
            if (onSecond) first.Fill.Remove(kind);
            (onSecond ? second : first).ShowFails = outcome == "show fails";
        });
        HouseAdNetwork network = onSecond ? Second(ads) : First(ads);
        Assert.True(Ready(ads, network, kind));

        // The second network's interstitial comes up only on every second request, so it has to be
        // asked for twice.
        if (kind == AdKind.Rewarded) ads.PlayVideo();
        else for (int i = 0; i < (onSecond ? 2 : 1); i++) ads.ShowInterstitial(3);
        bool opened = outcome != "show fails";
        // Showing is null after a failed show, which compares as false with either kind.
        Assert.Equal(opened, ads.screen!.Showing == kind);
        if (opened)
        {
            Assert.Equal(0f, t.World.Clock.TimeScale);
            Assert.False(Ready(ads, network, kind));
            Assert.Equal(kind == AdKind.Interstitial, ads._isInterstitialopen);
            // The fill is taken away before the close, so that nothing can load at once and the
            // flag can be seen to stay down. It is given back only for the reload.
            network.Fill.Remove(kind);
            t.Step(outcome == "to the end" ? VideoFrames : Frames(HouseAdScreen.CardCloseAfter + 0.1f));
            ads.screen.Close();
            Assert.False(Ready(ads, network, kind));
            network.Fill.Add(kind);
            ReloadAfterAShow(ads, network, kind);
        }

        // A failed show skips the block above, so here it must have left the clock running and its
        // advert still ready.
        Assert.Null(ads.screen.Showing);
        Assert.False(ads._isInterstitialopen);
        Assert.Equal(1f, t.World.Clock.TimeScale);
        Assert.True(Ready(ads, network, kind));
    }

    /// <summary>
    /// Requests 1 and 3 go to the empty first network and show nothing; 2 and 4 reach the second
    /// and show its card if it has one.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { false, true, false, true })]
    [InlineData(false, new[] { false, false, false, false })]
    public void With_no_first_card_every_second_request_shows_the_second_networks_card(bool secondFills, bool[] shown)
    {
        (TestWorld t, _, CommonLib ads) = Bare(networks: (first, second) =>
        {
            first.Fill.Remove(AdKind.Interstitial);
            if (!secondFills) second.Fill.Remove(AdKind.Interstitial);
        });
        var seen = new List<bool>();
        for (int i = 0; i < shown.Length; i++)
        {
            ads.ShowInterstitial(4);
            seen.Add(ads.screen!.Showing == AdKind.Interstitial);
            t.Step(Frames(HouseAdScreen.CardCloseAfter + 0.1f));
            ads.screen.Close();
        }
        Assert.Equal(shown, seen);
        // The counter goes up with each request, even one that showed nothing; the turns between
        // the networks depend on that.
        Assert.Equal(shown.Length, ads.countShowFull);
    }

    [Fact]
    public void The_tip_card_closes_only_after_three_seconds_and_not_at_all_when_tip_cards_are_off()
    {
        (TestWorld t, _, CommonLib ads) = Bare();
        ads.ShowInterstitial(7);
        // Stops 0.2 seconds short of the closing time, where both a direct close and Escape must
        // be ignored. The 0.3 seconds stepped later lead past it, and then Enter closes the card.
        t.Step(Frames(HouseAdScreen.CardCloseAfter - 0.2f));
        ads.screen!.Close();
        t.Input.TapKey(Key.Escape);
        t.Step();
        Assert.Equal(AdKind.Interstitial, ads.screen.Showing);
        t.Step(Frames(0.3f));
        t.Input.TapKey(Key.Enter);
        t.Step();
        Assert.Null(ads.screen.Showing);

        t.World.Progress.SetBool(PersistentKeys.TipCardsEnable, false);
        ads.ShowInterstitial(7);
        Assert.Null(ads.screen.Showing);
        // The refused request must not use up the card that was loaded after the first one closed.
        Assert.True(First(ads).IsLoaded(AdKind.Interstitial));
    }

    /// <summary>
    /// Level 6 gets a card unless its record holds a problem; a number past the last level and 0
    /// get none.
    /// </summary>
    [Theory]
    [InlineData(6, false, true)]
    [InlineData(6, true, false)]
    [InlineData(GameInfo.LevelCount + 1, false, false)]
    [InlineData(0, false, false)]
    public void A_tip_card_comes_only_for_a_level_that_will_be_played(int upcoming, bool refused, bool shown)
    {
        World world = Tests.Frontend.GameSceneActionTests.OpenLevel(5, adverts: true);
        // The problem goes on the record of the upcoming level, not on level 5, which is open.
        if (refused) GameObject.FindObjectOfType<Frolicorb.Board.MapDataList>(includeInactive: true)!.Record(upcoming)!.Problem = "\"@remainingBubble\" 0";

        CommonLib.Live!.ShowInterstitial(upcoming);
        world.Step();

        Assert.Equal(shown, CommonLib.IsShowingFullScreen);
    }

    [Fact]
    public void After_the_last_level_the_way_on_shows_no_tip_card()
    {
        World world = Tests.Frontend.GameSceneActionTests.OpenLevel(GameInfo.LevelCount, adverts: true);
        var loaded = new List<string>();
        // Subscribed before the action, so that the first scene it loads is not missed.
        world.Scenes.SceneLoaded += s => loaded.Add(s.Name);

        GameSceneController.instance!.DoAction(GameSceneController.NextLevelAction);
        world.Step(2);

        Assert.False(CommonLib.IsShowingFullScreen);
        Assert.NotEmpty(loaded);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_tip_cards_switched_off_in_the_settings_the_next_level_follows_at_once(bool cards)
    {
        World world = Tests.Frontend.GameSceneActionTests.OpenLevel(5, adverts: true);
        SettingsRow row = SettingsRows.All.Single(r => r.Label.English == "Tip cards between levels");
        Assert.True(row.Get!(world));
        // Set through the settings row, so the test also covers the path from the switch to the
        // saved value.
        row.Set!(world, cards);
        Assert.Equal(cards, SavedValues.TipCardsEnabled);

        var loaded = new List<string>();
        world.Scenes.SceneLoaded += s => loaded.Add(s.Name);
        GameSceneController.instance!.DoAction(GameSceneController.NextLevelAction);
        world.Step(2);

        Assert.Equal(cards, CommonLib.IsShowingFullScreen);
        // While a card is up no scene has loaded yet; without one the loading scene comes first.
        // Take(1) leaves out whatever loads after it.
        Assert.Equal(cards ? Array.Empty<string>() : new[] { SceneNames.Loading }, loaded.Take(1));
    }

    [Fact]
    public void A_failed_video_brings_the_buy_button_back_and_starts_the_clock_again()
    {
        (TestWorld t, CartController cart, CommonLib ads) = Bare(networks: (first, second) => first.ShowFails = second.ShowFails = true);
        // Both networks have a video ready and fail only when showing it, so the popup first
        // offers to watch rather than to buy.
        cart.ShowAddExtraBubblePopup();
        Settle(t, 1);
        Assert.True(cart.btnWatch!.ActiveSelf);
        Assert.False(cart.btnBuy!.ActiveSelf);

        cart.Confirm();
        t.Step();

        Assert.Null(ads.screen!.Showing);
        Assert.Equal(1f, t.World.Clock.TimeScale);
        Assert.False(cart.btnWatch.ActiveSelf);
        Assert.True(cart.btnBuy.ActiveSelf);
        // The popup stays up after the failure, now with the buy button.
        Assert.True(cart.IsSettled(cart._10ExtraPopup));
    }

    [Fact]
    public void A_scene_change_during_the_count_up_keeps_the_coins_and_the_new_scene_shows_them()
    {
        TestWorld t = TestWorld.Create();
        // Both scenes call Ensure and build a store of their own; the service must stay the same
        // object across the change, while the label is looked up afresh through Cart.
        foreach (string name in new[] { "First", "Second" })
            t.World.Scenes.Register(name, w =>
            {
                CommonLib.Ensure(w);
                StoreBuilder.Build(w);
            });
        t.World.Scenes.LoadScene("First");
        t.Step();
        CommonLib ads = CommonLib.Live!;

        ads.AddCoin(CoinManager.VIDEO_REWARD_COINS);
        // Stops 0.2 seconds into the count, when the label shows some of the coins but not yet
        // all.
        t.Step(Frames(CommonLib.CountUpDelay + 0.2f));
        Assert.InRange(int.Parse(Cart.coinNumbers[0]!.Value), 1, CoinManager.VIDEO_REWARD_COINS - 1);
        t.World.Scenes.LoadScene("Second");
        t.Step();
        Assert.Same(ads, CommonLib.Live);
        // Read one step after the change: the new label must carry on from a partial count,
        // neither starting at zero nor jumping to the total.
        int shownAfterTheChange = int.Parse(Cart.coinNumbers[0]!.Value);
        t.Step(CountUpFrames);

        Assert.Equal(CoinManager.VIDEO_REWARD_COINS, Coins(t.World));
        Assert.InRange(shownAfterTheChange, 1, CoinManager.VIDEO_REWARD_COINS - 1);
        Assert.Equal(CoinManager.VIDEO_REWARD_COINS.ToString(), Cart.coinNumbers[0]!.Value);
    }

    /// <summary>
    /// Returns the popup it opened so that the caller can check whether it closed, or null for a
    /// name that opens none.
    /// </summary>
    private static GameObject? Open(CartController cart, string popup)
    {
        switch (popup)
        {
            case "offer": cart.ShowAddExtraBubblePopup(); return cart._10ExtraPopup;
            case "warning": cart.Warning(); return cart.NotEnoughPopup;
            case "free coins": cart.OpenFreeCoinPopup(); return cart.GetFreeCoinPopup;
            default: return null;
        }
    }

    /// <summary>The ready flag the service reads for this network: the first network's load, the second's flags.</summary>
    private static bool Ready(CommonLib ads, HouseAdNetwork network, AdKind kind) =>
        network == First(ads) ? network.IsLoaded(kind) : kind == AdKind.Rewarded ? ads.isReadyRewardedAd : ads.isReadyInstitialAd;

    /// <summary>The fill came back after the close: the next request loads again, as the next level's would.</summary>
    private static void ReloadAfterAShow(CommonLib ads, HouseAdNetwork network, AdKind kind)
    {
        // The first network is reloaded through the service's own requests, the second directly.
        if (network != First(ads)) network.Load(kind);
        else if (kind == AdKind.Rewarded) ads.RequestRewardBasedVideo();
        else ads.RequestInterstitial();
    }

    /// <summary>
    /// Turns seconds into steps at 60 a second, rounding up so that a wait is not cut short: 0.31
    /// seconds is 18.6 frames and gives 19.
    /// </summary>
    private static int Frames(float seconds) => (int)MathF.Ceiling(seconds * 60f);
}
