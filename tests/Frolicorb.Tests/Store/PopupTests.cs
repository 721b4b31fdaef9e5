/*
 * Drives the store's popups directly through CartController in a bare world and checks which one
 * is on screen after each close. Shown names the visible popup and fails if two are up, so each
 * check also proves that the previous popup has gone. Settle must run between an opening or
 * closing call and the check, because the popups take frames to move. The first test also follows
 * the two markers that remember what a popup covered, and the last one checks the free-coin
 * popup's buttons with and without a network.
 */
using Frolicorb.Frontend;
using Frolicorb.LanternsBoosters;
using Frolicorb.Platform.App;
using Frolicorb.Store;
using Frolicorb.Tests.TestSupport;
using static Frolicorb.Tests.Store.StoreFixture;

namespace Frolicorb.Tests.Store;

/// <summary>Which popup comes back when the warning or the free-coin popup closes, by the markers they leave.</summary>
[Collection("Scene")]
public class PopupTests
{
    /// <summary>
    /// The numbers are the markers expected while the last popup is up. For the warning, 0 stands
    /// for the store, 1 for the offer and 2 for the booster popup; for the free-coin popup, 1 is
    /// the store and 2 the warning; -1 is nothing covered. An offer covered by the warning alone
    /// does not come back, but it does once the free-coin popup was opened over that warning.
    /// </summary>
    [Theory]
    [InlineData("store", true, false, 0, -1, "StorePopup")]
    [InlineData("offer", true, false, 1, -1, null)]
    [InlineData("booster", true, false, 2, -1, "BuyBoosterPopup")]
    [InlineData("store", false, true, -1, 1, "StorePopup")]
    [InlineData("store", true, true, 0, 2, "StorePopup")]
    [InlineData("booster", true, true, 2, 2, "BuyBoosterPopup")]
    [InlineData("offer", true, true, 1, 2, "ExtraMovesPopup")]
    [InlineData("nothing", false, true, -1, -1, null)]
    public void Closing_the_covering_popup_brings_back_what_it_covered(string start, bool warning, bool freeCoins,
        int notEnoughMarker, int freeCoinMarker, string? back)
    {
        (TestWorld t, CartController cart, _) = Bare(networks: PurchaseTests.NoVideos);
        Open(cart, start);
        Settle(t, 1);
        if (warning)
        {
            cart.Warning();
            Settle(t);
            Assert.Equal(cart.NotEnoughPopup!.Name, Shown(cart));
        }
        if (freeCoins)
        {
            cart.OpenFreeCoinPopup();
            Settle(t);
            Assert.Equal(cart.GetFreeCoinPopup!.Name, Shown(cart));
        }
        Assert.Equal((notEnoughMarker, freeCoinMarker), (cart.PrevOfNotEnoughCoin, cart.PrevOfFreeCoin));
        Assert.True(cart.IsOpen);

        // Only the top popup is closed. In the row with markers 0 and 2, closing the free-coin
        // popup leads straight to StorePopup and skips the warning between them.
        if (freeCoins) cart.CloseFreeCoinPopup();
        else cart.CloseWarning();
        Settle(t, 3);

        Assert.Equal(back, Shown(cart));
        Assert.Equal(back is not null, cart.IsOpen);
        Assert.Equal((-1, -1), (cart.PrevOfNotEnoughCoin, cart.PrevOfFreeCoin));
        // The text expected here is the one Open passed in, so a popup refilled from the item's
        // own description would fail.
        if (back == "BuyBoosterPopup") Assert.Equal((BoosterType.SUPERAIM, "25", "Your next bubble carries all four elements."), (cart.item, cart.price!.Value, cart.desc!.Value));
    }

    [Fact]
    public void The_offer_asks_once_more_before_giving_up_and_can_go_back()
    {
        (TestWorld t, CartController cart, _) = Bare(networks: PurchaseTests.NoVideos);
        cart.ShowAddExtraBubblePopup();
        Settle(t, 1);
        cart.OpenConfirmPopup();
        Settle(t);
        Assert.Equal(cart.ConfirmPopup!.Name, Shown(cart));

        // Closing the topmost popup steps back from the confirmation to the offer, while
        // CloseConfirmPopup below gives the offer up and leaves the store closed.
        Assert.True(cart.CloseTopmost());
        Settle(t);
        Assert.Equal(cart._10ExtraPopup!.Name, Shown(cart));

        cart.OpenConfirmPopup();
        Settle(t);
        cart.CloseConfirmPopup();
        Settle(t);
        Assert.Null(Shown(cart));
        Assert.False(cart.IsOpen);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Offline_the_free_coin_popup_hides_its_rating_and_video_buttons(bool online, bool shown)
    {
        // The address is static and outlives the test, so it is put back in the finally block even
        // when an assertion fails.
        string kept = RatingLink.PageAddress;
        RatingLink.PageAddress = "https://example.org/frolicorb";
        try
        {
            (TestWorld t, CartController cart, _) = Bare();
            ((HeadlessAppServices)t.World.App).IsNetworkReachable = online;
            cart.OpenFreeCoinPopup();
            Settle(t, 1);
            Assert.Equal(shown, cart.rateApp!.GameObject.ActiveSelf);
            Assert.Equal(shown, cart.watchVideo!.GameObject.ActiveSelf);
        }
        finally
        {
            RatingLink.PageAddress = kept;
        }
    }

    /// <summary>
    /// Any other name, such as "nothing", opens no popup, which gives the row where the free-coin
    /// popup covers nothing.
    /// </summary>
    private static void Open(CartController cart, string popup)
    {
        switch (popup)
        {
            case "store": cart.OpenStorePopup(); break;
            case "offer": cart.ShowAddExtraBubblePopup(); break;
            // a description not the item's own, which the popup must bring back as it was given
            case "booster": cart.ShowBuyBoosterPopup(BoosterType.SUPERAIM, 25, null, BoosterTable.Descriptions[(int)BoosterType.DRAGONEGG]); break;
        }
    }
}
