/*
 * Buys boosters and extra moves in a playable level and compares coins, stock, moves, lantern
 * gauges and popups before and after. Level sets the purse and NoVideos empties the rewarded ads,
 * then Open shows the popup that sells the item and BuyButton finds its button. Clicks and keys
 * only start a purchase, so Settle or Step has to run before the results are read. Coins and stock
 * are read from what the game has stored, and the first test compares them with the numbers on
 * screen as well.
 */
using Frolicorb.Frontend;
using Frolicorb.Headless;
using Frolicorb.LanternsBoosters;
using Frolicorb.Platform.Input;
using Frolicorb.Platform.Ui;
using Frolicorb.Store;
using Frolicorb.Store.Ads;
using static Frolicorb.Tests.Store.StoreFixture;

namespace Frolicorb.Tests.Store;

/// <summary>Every purchase through its popup's button: what it costs, what it adds, what it does and what comes next.</summary>
[Collection("Scene")]
public class PurchaseTests
{
    /// <summary>
    /// Pairs each booster with a purse of its price plus 7, exactly its price, and one coin short.
    /// A price of 10 gives purses of 17, 10 and 9.
    /// </summary>
    public static TheoryData<BoosterType, int> Purchases()
    {
        var data = new TheoryData<BoosterType, int>();
        foreach (BoosterType item in Enum.GetValues<BoosterType>())
            foreach (int spare in new[] { 7, 0, -1 })
                data.Add(item, spare);
        return data;
    }

    [Theory]
    [MemberData(nameof(Purchases))]
    public void A_purchase_takes_its_price_adds_its_stock_and_grants_its_help_or_changes_nothing(BoosterType item, int spare)
    {
        int price = CoinManager.BOOSTER_PRICE[(int)item];
        HeadlessGame h = Level(price + spare, NoVideos);
        CartController cart = Cart;
        int[] stockBefore = Stocks(h);
        int movesBefore = h.Manager.RemainBubbleShoot;
        // Items that fill no lantern have no gauge; the 0 is then never compared.
        float gaugeBefore = LanternOf(h, item)?.Gauge ?? 0f;

        Open(cart, item);
        Settle(h, 1);
        BuyButton(cart, item).Click();
        Settle(h, 3);

        bool paid = spare >= 0;
        Assert.Equal(paid ? spare : price + spare, Coins(h.World));
        // Only the bought item's own place goes up by one. An item numbered at or past
        // StockedCount matches no place, so the whole array must stay as it was.
        int[] expected = stockBefore.Select((n, k) => paid && k == (int)item ? n + 1 : n).ToArray();
        Assert.Equal(expected, Stocks(h));
        Assert.Equal(paid ? null : cart.NotEnoughPopup!.Name, Shown(cart));
        Assert.Equal(!paid, cart.IsOpen);
        Assert.Equal(movesBefore + (paid && item == BoosterType._10EXTRA ? CoinManager.EXTRA_MOVES : 0), h.Manager.RemainBubbleShoot);
        if (LanternOf(h, item) is { } lantern) Assert.Equal(paid ? 1f : gaugeBefore, lantern.Gauge);
        if ((int)item < BoosterTable.StockedCount) Assert.Equal(expected[(int)item], h.Controller.booster!.CountOf(item));
        Assert.Equal(Coins(h.World).ToString(), cart.coinNumbers[0]!.Value);
    }

    [Theory]
    [InlineData(39, false)]
    [InlineData(40, true)]
    public void Out_of_moves_forty_coins_buy_ten_more_and_thirty_nine_end_in_defeat(int coins, bool resumed)
    {
        HeadlessGame h = Level(coins, NoVideos);
        CartController cart = Cart;
        h.Manager.RemainBubbleShoot = 0;
        // With no moves left and no wait before the finish, announcing the defeat leads to the
        // offer within the 240 frames allowed.
        h.Controller.waitToFinishTime = 0f;
        h.Controller.AnnounceDefeated();
        Assert.True(h.StepUntil(() => cart.IsSettled(cart._10ExtraPopup), 240), "no offer of extra moves");
        Assert.True(cart.btnBuy!.ActiveSelf);

        cart.btnBuy.GetComponent<Button>()!.Click();
        Settle(h);
        if (!resumed)
        {
            Assert.Equal(cart.NotEnoughPopup!.Name, Shown(cart));
            // The warning does not bring the offer back when it closes, so the defeat can run on
            // to the lose menu.
            cart.CloseWarning();
        }
        // Either outcome ends the wait. The result is not checked here because the assertions
        // below tell the two outcomes apart.
        h.StepUntil(() => GameSceneController.instance?.LoseMenu?.ActiveSelf == true || !h.Controller.Phase.gameEnded, 600);

        Assert.Equal(resumed ? 0 : 39, Coins(h.World));
        Assert.Equal(!resumed, GameSceneController.instance?.LoseMenu?.ActiveSelf == true);
        Assert.Equal(resumed, !h.Controller.Phase.gameEnded);
        Assert.Equal(resumed ? CoinManager.EXTRA_MOVES : 0, h.Controller.MovesShown);
    }

    /// <summary>
    /// A purse of 100 could pay twice, so a second charge would show: ten extra moves cost 40 and
    /// must leave 60, not 20. The purse of 10 checks that a repeated click on a refused purchase
    /// still leaves a single warning.
    /// </summary>
    [Theory]
    [InlineData(BoosterType.SUPERAIM, 100)]
    [InlineData(BoosterType.SUPERAIM, 30)]
    [InlineData(BoosterType.SUPERAIM, 10)]
    [InlineData(BoosterType._10EXTRA, 100)]
    public void Two_quick_clicks_on_buy_pay_once(BoosterType item, int coins)
    {
        HeadlessGame h = Level(coins, NoVideos);
        CartController cart = Cart;
        int price = CoinManager.BOOSTER_PRICE[(int)item];
        Open(cart, item);
        Settle(h, 1);
        Button buy = BuyButton(cart, item);

        buy.Click();
        // A few frames instead of a full Settle keep the second click close behind the first.
        h.Step(5);
        buy.Click();
        Settle(h, 3);

        bool paid = coins >= price;
        Assert.Equal(paid ? coins - price : coins, Coins(h.World));
        if (item != BoosterType._10EXTRA) Assert.Equal(paid ? 1 : 0, BoosterTable.Stock(item));
        Assert.Equal(paid ? null : cart.NotEnoughPopup!.Name, Shown(cart));
        // The marker 2 stands for the booster popup under the warning. The only row that cannot
        // pay buys SUPERAIM, so no other marker is needed.
        Assert.Equal(paid ? -1 : 2, cart.PrevOfNotEnoughCoin);
    }

    [Fact]
    public void Enter_buys_in_the_purchase_popup_and_escape_closes_the_store_instead_of_pausing()
    {
        HeadlessGame h = Level(30, NoVideos);
        CartController cart = Cart;
        int shots = h.Shots;
        cart.ShowBuyBoosterPopup(BoosterType.SUPERSWAP, CoinManager.COST_SUPERSWAP, null, null);
        Settle(h, 1);
        h.Input.TapKey(Key.Enter);
        Settle(h);
        Assert.Equal(20, Coins(h.World));
        Assert.False(cart.IsOpen);
        // Enter must be used up by the popup and not fire the shooter as well.
        Assert.Equal(shots, h.Shots);

        cart.OpenStorePopup();
        Settle(h, 1);
        h.Input.TapKey(Key.Digit3);
        h.Step(2);
        // One came from the Enter purchase and one from the number key. The key must buy without
        // also setting the booster in use in the level behind the store.
        Assert.Equal(2, BoosterTable.Stock(BoosterType.SUPERSWAP));
        Assert.False(h.Controller.booster!.isBubbleQueue);
        h.Input.TapKey(Key.Escape);
        Settle(h);

        Assert.False(cart.IsOpen);
        Assert.False(h.Controller.Phase.gamePaused);
    }

    [Fact]
    public void The_number_key_that_opens_the_store_buys_nothing_in_it()
    {
        HeadlessGame h = Level(100, NoVideos);
        h.Input.TapKey(Key.Digit1);
        Settle(h);
        Assert.Equal(Cart.StorePopup!.Name, Shown(Cart));
        // The press that opened the store must leave the purse at 100. Only the second press, made
        // once the popup has settled, buys a RAINBOW for 20 and leaves 80.
        Assert.Equal((100, 0), (Coins(h.World), BoosterTable.Stock(BoosterType.RAINBOW)));

        h.Input.TapKey(Key.Digit1);
        h.Step(2);
        Assert.Equal((80, 1), (Coins(h.World), BoosterTable.Stock(BoosterType.RAINBOW)));
    }

    /// <summary>
    /// Both networks must lose the rewarded kind, since either one could still fill such a request.
    /// The fixture calls this before play starts, or before the store is built in a bare world.
    /// </summary>
    internal static void NoVideos(HouseAdNetwork first, HouseAdNetwork second)
    {
        first.Fill.Remove(AdKind.Rewarded);
        second.Fill.Remove(AdKind.Rewarded);
    }

    private static void Open(CartController cart, BoosterType item)
    {
        if (item == BoosterType._10EXTRA) cart.ShowAddExtraBubblePopup();
        else cart.ShowBuyBoosterPopup(item, CoinManager.BOOSTER_PRICE[(int)item], null, BoosterTable.Descriptions[(int)item]);
    }

    /// <summary>
    /// The booster popup's button is reached as the parent of its price label, so moving that label
    /// in the hierarchy breaks this lookup.
    /// </summary>
    private static Button BuyButton(CartController cart, BoosterType item) =>
        item == BoosterType._10EXTRA ? cart.btnBuy!.GetComponent<Button>()! : cart.price!.Transform.Parent!.GameObject.GetComponent<Button>()!;

    private static int[] Stocks(HeadlessGame h) =>
        Enumerable.Range(0, BoosterTable.StockedCount).Select(i => BoosterTable.Stock((BoosterType)i)).ToArray();

    /// <summary>
    /// Gives null for items that fill no lantern, and callers use that to skip the gauge check.
    /// </summary>
    private static Bottle? LanternOf(HeadlessGame h, BoosterType item)
    {
        BottleController b = h.Controller.bottles!;
        return item switch
        {
            BoosterType.LANDTERNFILL_BLUE => b.bottleBlue,
            BoosterType.LANDTERNFILL_RED => b.bottleRed,
            BoosterType.LANDTERNFILL_YELLOW => b.bottleYellow,
            BoosterType.LANDTERNFILL_GREEN => b.bottleGreen,
            _ => null,
        };
    }
}
