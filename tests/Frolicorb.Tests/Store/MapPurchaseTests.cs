using Frolicorb.Frontend;
using Frolicorb.LanternsBoosters;
using Frolicorb.Platform;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;
using Frolicorb.Scenes;
using Frolicorb.Store;
using Frolicorb.Tests.TestSupport;
using static Frolicorb.Tests.Store.StoreFixture;

namespace Frolicorb.Tests.Store;

/// <summary>A purchase from the map's play dialog: the dialog makes way for the popup and comes back after it.</summary>
[Collection("Scene")]
public class MapPurchaseTests
{
    /// <summary>A play dialog with its super aim slot, as the store sees it.</summary>
    private sealed class Dialog : Behaviour, IPlayDialog
    {
        public BoosterItem? slot;
        public bool open = true;
        public readonly List<string> calls = new();

        public bool IsPlayDialogOpen => open;

        public void HidePlayDialog(Action whenGone)
        {
            // Runs whenGone at once, with no closing animation, so the store can carry on within
            // the same call.
            calls.Add("hide");
            open = false;
            whenGone();
        }

        public void OpenPlayPopupAnim()
        {
            calls.Add("enter");
            open = true;
        }

        public void SetIsPurchased(BoosterType item)
        {
            calls.Add("purchased " + item);
            // The mark has to be set before ReopenPlayDialog calls SetInfo on the slot again, as
            // the slot is expected to come back selected after a purchase. The expected call list
            // therefore has "purchased" ahead of "reopen".
            if (slot is not null && slot.item == item) slot.isPurchased = true;
        }

        public void ReopenPlayDialog()
        {
            calls.Add("reopen");
            open = true;
            slot?.SetInfo(BoosterType.SUPERAIM);
        }

        public void SetRemainCoin() { }
    }

    /// <summary>
    /// A super aim costs 25 here: 30 coins leave 5, while 20 are too few and stay untouched.
    /// </summary>
    [Theory]
    [InlineData(30, true)]
    [InlineData(20, false)]
    public void Buying_a_super_aim_from_the_dialog_reopens_it_with_the_slot_selected(int coins, bool bought)
    {
        TestWorld t = TestWorld.Create();
        t.World.EngineStore.SetInt(PersistentKeys.Coin, coins);
        Dialog? dialog = null;
        t.World.Scenes.Register(SceneNames.LevelSelect, w =>
        {
            StoreBuilder.Build(w);
            dialog = new GameObject(w, "PlayDialog").AddComponent<Dialog>();
            dialog.slot = Slot(w);
        });
        t.World.Scenes.LoadScene(SceneNames.LevelSelect);
        t.Step();
        dialog!.slot!.SetInfo(BoosterType.SUPERAIM);
        CartController cart = Cart;
        try
        {
            dialog.slot.OnClickBooster();
            Settle(t);
            Assert.Equal(cart.BuyBoosterPopup!.Name, Shown(cart));
            Assert.False(dialog.open);
            // The marker is 1 while the purchase popup stands in for the dialog, and must be back
            // at 0 once the dialog has returned.
            Assert.Equal(1, cart.prevOfBuyBooster);

            cart.BuyBooster();
            Settle(t, 3);
            // Closing the warning only leads back to the purchase popup, so that one needs closing
            // as well before the dialog reopens.
            if (!bought)
            {
                Assert.Equal(cart.NotEnoughPopup!.Name, Shown(cart));
                cart.CloseWarning();
                Settle(t, 3);
                cart.CloseBuyBoosterPopup();
                Settle(t, 2);
            }

            Assert.Null(Shown(cart));
            Assert.False(cart.IsOpen);
            Assert.True(dialog.open);
            Assert.Equal(bought, dialog.slot.isSelected);
            Assert.Equal(bought, dialog.slot.tick!.ActiveSelf);
            Assert.Equal(bought, LevelSelectController.UseSuperAimBooster);
            Assert.Equal(bought ? 5 : 20, Coins(t.World));
            Assert.Equal(0, cart.prevOfBuyBooster);
            Assert.Equal(bought ? new[] { "hide", "purchased SUPERAIM", "reopen" } : new[] { "hide", "reopen" }, dialog.calls);
        }
        finally
        {
            // The choice is static and outlives this world, so it is cleared even when an
            // assertion fails; otherwise later tests would start with a super aim chosen.
            LevelSelectController.UseSuperAimBooster = false;
        }
    }

    private static BoosterItem Slot(World w)
    {
        BoosterItem item = new GameObject(w, "Item1").AddComponent<BoosterItem>();
        item.price = new GameObject(w, "Price").AddComponent<Text>();
        item.count = new GameObject(w, "Count").AddComponent<Text>();
        item.countObj = new GameObject(w, "Badge");
        item.tick = new GameObject(w, "Tick");
        item.addObj = new GameObject(w, "Buy");
        return item;
    }
}
