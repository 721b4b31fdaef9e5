/*
 * Checks three places that can ask for a rating, the home screen, the prompt after the tenth win
 * and the free-coin popup, once with a page address and once with an empty one. The address is
 * static, so each test changes it for the whole process, and Dispose puts the kept value back.
 * Sharing the "Scene" collection stops xUnit from running these tests in parallel with others in
 * that collection.
 */
using Frolicorb.Frontend;
using Frolicorb.Headless;
using Frolicorb.Platform.App;
using Frolicorb.Scenes;
using Frolicorb.Store;
using Frolicorb.Tests.Gameplay;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Frontend;

/// <summary>A rate button or prompt shows only when the game has a page for it to open.</summary>
[Collection("Scene")]
public sealed class RatingButtonTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so this reads the address before the test body
    /// can change it. Without the restore, the test that expects no page could fail depending on
    /// the order of the run.
    /// </summary>
    private readonly string _kept = RatingLink.PageAddress;

    public void Dispose() => RatingLink.PageAddress = _kept;

    [Fact]
    public void The_game_ships_without_a_page_of_its_own_so_nothing_asks_for_a_rating() => Assert.False(RatingLink.Available);

    [Theory]
    [InlineData("https://example.org/frolicorb", true)]
    [InlineData("", false)]
    public void The_home_screens_rate_button_shows_only_with_a_page(string page, bool shown)
    {
        RatingLink.PageAddress = page;
        var test = TestWorld.Create();
        // One win above the threshold satisfies the streak condition in both cases, which leaves
        // the page as the only difference.
        test.World.EngineStore.SetInt(PersistentKeys.WinStreak, HomeScene.RateButtonFromWins + 1);
        new GameApp(test.World, FirstScene.Home).Open();
        test.Step(2);

        HomeScene home = test.World.Scenes.FindObjectsOfType<HomeScene>(includeInactive: false).Single();
        Assert.Equal(shown, home.btnRate!.ActiveSelf);
    }

    [Theory]
    [InlineData("https://example.org/frolicorb", true)]
    [InlineData("", false)]
    public void The_tenth_wins_rating_prompt_comes_only_with_a_page(string page, bool prompt)
    {
        RatingLink.PageAddress = page;
        var h = new HeadlessGame(1, 1, LevelFixture.Make(EndSequenceFixture.OneBaby, 6));
        // With nine wins stored, the win played below is the tenth.
        h.World.EngineStore.SetInt(PersistentKeys.LevelsWon, 9);
        Assert.True(h.StepUntilPlayStarts() && h.StepUntilReady());
        GameSceneController scene = GameSceneController.instance!;
        EndSequenceFixture.ShootAndWaitForTheEnd(h);

        // Waits for whichever panel comes first, since without a page the win panel appears and no
        // prompt ever would. The frame limit turns a hang into a failure.
        Assert.True(h.StepUntil(() => scene.RateMenu is { ActiveSelf: true } || scene.WinMenu is { ActiveSelf: true }, HeadlessGame.SettleFrameLimit));
        Assert.Equal(prompt, scene.RateMenu is { ActiveSelf: true });
    }

    [Theory]
    [InlineData("https://example.org/frolicorb", true)]
    [InlineData("", false)]
    public void The_free_coin_popups_rate_button_shows_only_with_a_page(string page, bool shown)
    {
        RatingLink.PageAddress = page;
        HeadlessGame h = EndSequenceFixture.Ready();
        ((HeadlessAppServices)h.World.App).IsNetworkReachable = true;
        CartController cart = CartController.cartcontroller!;

        // The network was marked reachable beforehand, so being offline cannot be what hides the
        // button.
        cart.OpenFreeCoinPopup();
        h.Step(30);

        Assert.Equal(shown, cart.rateApp!.GameObject.ActiveSelf);
    }
}
