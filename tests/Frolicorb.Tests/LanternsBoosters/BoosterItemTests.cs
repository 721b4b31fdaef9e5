/*
 * Checks a single booster slot, as used to choose boosters before a level: its price and count,
 * its tick or buy sign, and what a tap does. The nested Slot class wires a BoosterItem and a
 * CartController by hand in a bare world, with the stock written first. The tests then call the
 * item directly and read the visible parts through Face. Choices end up in static flags on
 * LevelSelectController, so tests that set one must clear it again.
 */
using Frolicorb.Frontend;
using Frolicorb.LanternsBoosters;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;
using Frolicorb.Store;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.LanternsBoosters;

/// <summary>
/// The store and the map flags are reached through statics, so these tests share a collection with
/// other scene tests, which xunit does not run in parallel.
/// </summary>
[Collection("Scene")]
public class BoosterItemTests
{
    private sealed class Slot
    {
        public Slot(TestWorld t, BoosterType item, int stock)
        {
            // World must be set before the first Child call, which creates its objects in it.
            World = t;
            // The stock is stored before SetInfo runs below, because the slot's face is filled
            // from it.
            t.World.EngineStore.SetInt(BoosterTable.StockKey(item), stock);
            Store = new GameObject(t.World, "Store").AddComponent<CartController>();
            Store.BuyBoosterPopup = new GameObject(t.World, "BuyBoosterPopup");
            // The popup starts hidden, so finding it active later proves that the tap opened it.
            Store.BuyBoosterPopup.SetActive(false);
            var obj = new GameObject(t.World, "Slot");
            Item = obj.AddComponent<BoosterItem>();
            Item.price = Child<Text>("Price");
            Item.count = Child<Text>("Count");
            Item.countObj = Child<RectTransform>("Badge").GameObject;
            Item.tick = Child<RectTransform>("Tick").GameObject;
            Item.addObj = Child<RectTransform>("Buy").GameObject;
            Item.SetInfo(item);
        }

        public TestWorld World { get; }
        public CartController Store { get; }
        public BoosterItem Item { get; }

        /// <summary>
        /// Reads each part's own active switch, in the order badge, count, tick, buy sign; a
        /// stocked slot that is not chosen gives true, true, false, false.
        /// </summary>
        public (bool badge, bool count, bool tick, bool buy) Face =>
            (Item.countObj!.ActiveSelf, Item.count!.GameObject.ActiveSelf, Item.tick!.ActiveSelf, Item.addObj!.ActiveSelf);

        private T Child<T>(string name) where T : Component, new() =>
            new GameObject(World.World, name).AddComponent<T>();
    }

    [Fact]
    public void A_slot_with_stock_shows_its_count_and_choosing_it_sets_the_map_flag_without_spending()
    {
        var slot = new Slot(TestWorld.Create(), BoosterType.SUPERAIM, 3);
        try
        {
            Assert.Equal("25", slot.Item.price!.Value);
            Assert.Equal((true, true, false, false), slot.Face);
            Assert.Equal("3", slot.Item.count!.Value);

            slot.Item.OnClickBooster();
            // The tick takes the place of the count inside the badge, and a second tap swaps them
            // back.
            Assert.Equal((true, false, true, false), slot.Face);
            Assert.True(LevelSelectController.UseSuperAimBooster);
            // Choosing only marks the booster for the coming level, so the stock must still be 3.
            Assert.Equal(3, slot.World.World.EngineStore.GetInt(PersistentKeys.SuperAim));

            slot.Item.OnClickBooster();
            Assert.Equal((true, true, false, false), slot.Face);
            Assert.False(LevelSelectController.UseSuperAimBooster);
            Assert.False(slot.Item.isSelected);
        }
        finally
        {
            // The flag is static and outlives this world, so it is cleared even when an assertion
            // fails.
            LevelSelectController.UseSuperAimBooster = false;
        }
    }

    [Fact]
    public void A_slot_without_stock_shows_the_buy_sign_and_a_tap_asks_the_store()
    {
        var slot = new Slot(TestWorld.Create(), BoosterType.SUPERSWAP, 0);
        Assert.Equal((false, false, false, true), slot.Face);
        slot.Item.OnClickBooster();
        Assert.True(slot.Store.BuyBoosterPopup!.ActiveSelf);
        Assert.Equal(BoosterType.SUPERSWAP, slot.Store.item);
        Assert.False(slot.Item.isSelected);
        Assert.False(LevelSelectController.UseSuperSwapBooster);
    }

    [Fact]
    public void A_booster_just_bought_comes_back_selected()
    {
        var slot = new Slot(TestWorld.Create(), BoosterType.SUPERSWAP, 1);
        try
        {
            slot.Item.isPurchased = true;
            // SetInfo uses up the purchase mark: it clears isPurchased and selects the item as a
            // tap would, so a later refresh does not select it again.
            slot.Item.SetInfo(BoosterType.SUPERSWAP);
            Assert.False(slot.Item.isPurchased);
            Assert.True(slot.Item.isSelected);
            Assert.True(LevelSelectController.UseSuperSwapBooster);
            Assert.Equal((true, false, true, false), slot.Face);
        }
        finally
        {
            LevelSelectController.UseSuperSwapBooster = false;
        }
    }
}
