using Frolicorb.Board;
using Frolicorb.Frontend;
using Frolicorb.Headless;
using Frolicorb.Platform;
using Frolicorb.Platform.Scene;
using Frolicorb.Scenes;
using Frolicorb.Store;
using Frolicorb.Store.Ads;
using Frolicorb.Tests.Gameplay;
using Frolicorb.Tests.LanternsBoosters;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Store;

/// <summary>The store and the ads service, in a bare world or in a level being played.</summary>
internal static class StoreFixture
{
    /// <summary>Frames a popup's move takes, with a frame to spare.</summary>
    public static readonly int PopupFrames = (int)MathF.Ceiling(CoinManager.POPUP_DELAY_TIME * 60f) + 1;

    /// <summary>A world holding only the store and the ads service; the networks are set up before they first load.</summary>
    public static (TestWorld t, CartController cart, CommonLib ads) Bare(int coins = 0, Action<HouseAdNetwork, HouseAdNetwork>? networks = null)
    {
        TestWorld t = TestWorld.Create();
        t.World.EngineStore.SetInt(PersistentKeys.Coin, coins);
        CommonLib ads = CommonLib.Ensure(t.World);
        networks?.Invoke(First(ads), Second(ads));
        CartController cart = StoreBuilder.Build(t.World);
        t.Step();
        return (t, cart, ads);
    }

    /// <summary>A level with lanterns of all four colours and every booster on offer, ready to shoot.</summary>
    public static HeadlessGame Level(int coins, Action<HouseAdNetwork, HouseAdNetwork>? networks = null, int moves = 20)
    {
        MapData data = LevelFixture.Make(LanternBoosterFixtures.Board, moves);
        data.bombFill = data.horzFill = data.snakeFill = data.fireFill = 0.1f;
        data.suiTypes.AddRange(LanternBoosterFixtures.AllOffers);
        var h = new HeadlessGame(1, 1, data);
        h.World.EngineStore.SetInt(PersistentKeys.Coin, coins);
        if (CommonLib.Live is { } ads) networks?.Invoke(First(ads), Second(ads));
        Assert.True(h.StepUntilPlayStarts(), "play never started");
        Assert.True(h.StepUntilReady(), "the shooter never got ready");
        return h;
    }

    public static HouseAdNetwork First(CommonLib ads) => (HouseAdNetwork)ads.first!;

    public static HouseAdNetwork Second(CommonLib ads) => (HouseAdNetwork)ads.second!;

    public static CartController Cart => CartController.cartcontroller!;

    public static int Coins(World world) => world.EngineStore.GetInt(PersistentKeys.Coin);

    /// <summary>Lets every move of the popups run out.</summary>
    public static void Settle(TestWorld t, int moves = 2) => t.Step(PopupFrames * moves);

    public static void Settle(HeadlessGame h, int moves = 2) => h.Step(PopupFrames * moves);

    /// <summary>The one popup of the store on screen, by its object's name; none when all are hidden.</summary>
    public static string? Shown(CartController cart)
    {
        GameObject?[] popups =
            { cart.StorePopup, cart.GetFreeCoinPopup, cart.NotEnoughPopup, cart._10ExtraPopup, cart.ConfirmPopup, cart.BuyBoosterPopup };
        string[] shown = popups.Where(p => p is { ActiveSelf: true }).Select(p => p!.Name).ToArray();
        Assert.True(shown.Length <= 1, "more than one popup on screen: " + string.Join(", ", shown));
        return shown.SingleOrDefault();
    }
}
