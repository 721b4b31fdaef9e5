/*
 * Tests the boosters through the panel that spends them: when they are refused, what each does to
 * the shooter, guide line or board, and how stock, free gifts and the store follow. Ready from
 * LanternBoosterFixtures makes a running game, SetStock gives the player boosters, and UseBooster
 * is called with the slot object of a booster. Most tests then compare both the effect and the
 * stock, because a refused booster must change neither. Some state is static, such as the tutorial
 * instance and the super aim choice made on the map, so tests that set it clear it in a finally
 * block.
 */
using Frolicorb.Board;
using Frolicorb.Frontend;
using Frolicorb.Gameplay;
using Frolicorb.Headless;
using Frolicorb.LanternsBoosters;
using Frolicorb.Platform.Input;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;
using Frolicorb.Store;
using Frolicorb.Tutorial;
using static Frolicorb.Tests.LanternsBoosters.LanternBoosterFixtures;

namespace Frolicorb.Tests.LanternsBoosters;

/// <summary>
/// xUnit does not run classes of one collection in parallel, which keeps tests that touch static
/// state such as CartController.cartcontroller from meeting each other.
/// </summary>
[Collection("Scene")]
public class BoosterTests
{
    /// <summary>
    /// The situations in which a booster must be refused; Arrange turns each one into game state.
    /// </summary>
    public enum Moment { NotStarted, Ended, ShotInProgress, TutorialWait, UsingBooster, UsingLantern, AntiAlreadyUsed }

    [Theory]
    [InlineData(Moment.NotStarted, BoosterType.RAINBOW)]
    [InlineData(Moment.NotStarted, BoosterType.SUPERAIM)]
    [InlineData(Moment.Ended, BoosterType.DRAGONEGG)]
    [InlineData(Moment.Ended, BoosterType.ANTI_DEATH)]
    [InlineData(Moment.ShotInProgress, BoosterType.RAINBOW)]
    [InlineData(Moment.ShotInProgress, BoosterType.SUPERSWAP)]
    [InlineData(Moment.TutorialWait, BoosterType.RAINBOW)]
    [InlineData(Moment.TutorialWait, BoosterType.DRAGONEGG)]
    [InlineData(Moment.UsingBooster, BoosterType.RAINBOW)]
    [InlineData(Moment.UsingBooster, BoosterType.DRAGONEGG)]
    [InlineData(Moment.UsingLantern, BoosterType.RAINBOW)]
    [InlineData(Moment.UsingLantern, BoosterType.DRAGONEGG)]
    [InlineData(Moment.AntiAlreadyUsed, BoosterType.ANTI_BADBOON)]
    [InlineData(Moment.AntiAlreadyUsed, BoosterType.ANTI_LATERNDRAIN)]
    public void A_booster_used_at_the_wrong_moment_does_nothing_and_spends_nothing(Moment moment, BoosterType item)
    {
        // The extra ids put hazards on the board, so an anti booster that wrongly went through
        // would have something to turn transparent.
        HeadlessGame h = Ready(extraIds: new[] { Const.Death, Const.LanternDrain, Const.Normal_Red });
        BoosterManager panel = Panel(h);
        SetStock(h, item, 2);
        int effectBefore = h.Controller.Shooter._loadedBubble!.effectID;
        // Anti boosters show as bubbles turned transparent, so an unchanged count means the board
        // was left alone.
        int boardBefore = h.Board.GetBubbleList().Count(b => b.ID == Const.Transparent);
        Arrange(h, moment);

        try
        {
            panel.UseBooster(panel.SlotOf(item));
        }
        finally
        {
            // the tutorial's single instance would outlive this test's world
            TutorialController.instance = null;
        }

        Assert.Equal(2, Stock(h, item));
        Assert.Equal(effectBefore, h.Controller.Shooter._loadedBubble!.effectID);
        Assert.Equal(boardBefore, h.Board.GetBubbleList().Count(b => b.ID == Const.Transparent));
        Assert.False(h.Controller._arrowUpgraded);
        Assert.False(panel.isBubbleQueue);
        // A refusal for the wrong moment must not be treated like an empty stock, which would open
        // the store.
        Assert.False(CartController.cartcontroller!.IsOpen);
    }

    /// <summary>
    /// Sets the one flag or state that makes each moment, without playing up to it. It must run
    /// after the stock and the earlier values are recorded and just before the booster is used.
    /// </summary>
    private static void Arrange(HeadlessGame h, Moment moment)
    {
        GameplayController c = h.Controller;
        switch (moment)
        {
            case Moment.NotStarted: c.Phase.gameStarted = false; break;
            case Moment.Ended: c.Phase.gameEnded = true; break;
            case Moment.ShotInProgress: c.Shooter.isShooting = true; break;
            // The tutorial component does not exist in this game until it is added here, and its
            // waiting flag is what blocks the boosters.
            case Moment.TutorialWait: new GameObject(h.World, "Tutorial").AddComponent<TutorialController>().isWaitingSwap = true; break;
            case Moment.UsingBooster: c.State = (int)GameState.USINGBOOSTER; break;
            case Moment.UsingLantern: c.State = (int)GameState.USINGLANTERN; break;
            case Moment.AntiAlreadyUsed: Panel(h).isUsingAnti = true; break;
        }
    }

    [Theory]
    [InlineData(BoosterType.RAINBOW, Const.RainbowEffect)]
    [InlineData(BoosterType.DRAGONEGG, Const.Combine4_Fire_Water_Sun_Vine)]
    public void Rainbow_and_dragon_egg_dress_the_loaded_bubble_until_the_next_shot(BoosterType item, int effect)
    {
        HeadlessGame h = Ready();
        SetStock(h, item, 2);
        Panel(h).UseBooster(Panel(h).SlotOf(item));
        Assert.Equal(effect, h.Controller.Shooter._loadedBubble!.effectID);
        Assert.Equal((int)GameState.USINGBOOSTER, h.Controller.State);
        // The saved stock and the count the panel shows are read separately, since one could
        // change without the other.
        Assert.Equal(1, Stock(h, item));
        Assert.Equal(1, Panel(h).CountOf(item));

        // Only firing ends the USINGBOOSTER state; until then the rainbow and the dragon egg are
        // refused.
        Assert.True(h.Shoot(120f));
        Assert.Equal((int)GameState.PLAYING, h.Controller.State);
    }

    [Fact]
    public void Super_aim_upgrades_the_guide_line_once_for_the_level_and_shows_that_it_is_on()
    {
        HeadlessGame h = Ready();
        SetStock(h, BoosterType.SUPERAIM, 2);
        ArrowController line = h.Controller._shootArrow!;
        GameObject ring = OnRing(Panel(h).superAim!);
        Assert.False(ring.ActiveSelf);
        Assert.All(line.ArrowParts, d => Assert.Contains(d.Sprite, line.colorPack));

        // The second use must be refused because the line is already upgraded, so two in stock
        // become one and not zero.
        Panel(h).UseBooster(Panel(h).superAim);
        Panel(h).UseBooster(Panel(h).superAim);
        Assert.True(h.Controller._arrowUpgraded);
        Assert.True(h.Controller.isSuperAim);
        Assert.Equal(1, Stock(h, BoosterType.SUPERAIM));
        Assert.True(ring.ActiveSelf, "the super aim slot should wear its ring while super aim is on");
        // The dots after the wall have to change along with the main ones, or a bank shot would
        // show two styles in one line.
        Assert.All(line.ArrowParts.Concat(line.extenderParts), d => Assert.Contains(d.Sprite, line.aimedPack));

        // the next bubble's colour keeps the gold dots
        Assert.True(h.Shoot(100f));
        Assert.All(line.ArrowParts, d => Assert.Contains(d.Sprite, line.aimedPack));
    }

    /// <summary>
    /// Single throws when the slot has no ring or more than one, so a missing or doubled ring fails
    /// here rather than later.
    /// </summary>
    private static GameObject OnRing(GameObject slot) =>
        Enumerable.Range(0, slot.Transform.ChildCount).Select(i => slot.Transform.GetChild(i).GameObject).Single(o => o.Name == BoosterManager.OnRingName);

    [Fact]
    public void Super_swap_loads_a_third_bubble_and_the_queue_barrel_once_for_the_level()
    {
        HeadlessGame h = Ready();
        SetStock(h, BoosterType.SUPERSWAP, 2);
        BoosterManager panel = Panel(h);
        // The second call finds the queue already on and must spend nothing: stock goes from 2 to
        // 1.
        panel.UseBooster(panel.superSwap);
        panel.UseBooster(panel.superSwap);
        Assert.True(panel.isBubbleQueue);
        Assert.Same(panel.sprites[0], panel.barrel!.Sprite);
        Assert.NotNull(h.Controller.Shooter._postWaitingBubble);
        Assert.Equal(1, Stock(h, BoosterType.SUPERSWAP));
    }

    [Theory]
    [InlineData(BoosterType.ANTI_BADBOON)]
    [InlineData(BoosterType.ANTI_DEATH)]
    [InlineData(BoosterType.ANTI_LATERNDRAIN)]
    public void An_anti_booster_turns_its_hazards_transparent_and_shuts_the_other_two(BoosterType item)
    {
        HeadlessGame h = Ready(extraIds: new[] { Const.Death, Const.LanternDrain, Const.Normal_Red });
        // Each anti booster gets one in stock, so that a later refusal comes from the earlier use
        // and not from an empty stock.
        foreach (BoosterType anti in new[] { BoosterType.ANTI_BADBOON, BoosterType.ANTI_DEATH, BoosterType.ANTI_LATERNDRAIN })
            SetStock(h, anti, 1);
        BoosterManager panel = Panel(h);
        panel.UseBooster(panel.SlotOf(item));
        List<Bubble> bubbles = h.Board.GetBubbleList();
        // Each line expects its hazard to be gone only when its own booster was used. With
        // ANTI_DEATH, the death bubble is gone while the lantern drain and the bad animal are
        // still there.
        Assert.Equal(item != BoosterType.ANTI_DEATH, bubbles.Any(b => b.ID == Const.Death));
        Assert.Equal(item != BoosterType.ANTI_LATERNDRAIN, bubbles.Any(b => b.ID == Const.LanternDrain));
        Assert.Equal(item != BoosterType.ANTI_BADBOON, bubbles.Any(b => b.subID == Const.Badboon));
        Assert.Single(bubbles, b => b.ID == Const.Transparent);

        // All three are tried again, the used one included. The count of transparent bubbles must
        // stay at one, and the used booster's stock must stay at 0.
        foreach (BoosterType other in new[] { BoosterType.ANTI_BADBOON, BoosterType.ANTI_DEATH, BoosterType.ANTI_LATERNDRAIN })
            panel.UseBooster(panel.SlotOf(other));
        Assert.Single(h.Board.GetBubbleList(), b => b.ID == Const.Transparent);
        Assert.Equal(0, Stock(h, item));
    }

    [Theory]
    [InlineData(BoosterType.RAINBOW)]
    [InlineData(BoosterType.SUPERAIM)]
    [InlineData(BoosterType.ANTI_DEATH)]
    public void An_empty_stock_opens_the_store_and_spends_nothing(BoosterType item)
    {
        // Ready leaves these boosters at zero stock, which the check after the call confirms has
        // not gone below zero.
        HeadlessGame h = Ready();
        Panel(h).UseBooster(Panel(h).SlotOf(item));
        CartController store = CartController.cartcontroller!;
        Assert.True(store.IsOpen && store.StorePopup!.ActiveSelf);
        Assert.Equal(0, Stock(h, item));
        Assert.False(h.Controller._arrowUpgraded);
        Assert.Equal(0, h.Controller.Shooter._loadedBubble!.effectID);
    }

    [Fact]
    public void Using_the_last_rainbow_leaves_an_empty_count_and_the_buy_sign()
    {
        HeadlessGame h = Ready();
        SetStock(h, BoosterType.RAINBOW, 1);
        BoosterManager panel = Panel(h);
        // Draws the slot with a count of one first, so the change to the empty look can be seen.
        panel.UpdateBoosterItem(panel.rainBow!, 1);
        // The slot's third child holds the count text as its first child and the buy sign as its
        // second.
        Transform holder = panel.rainBow!.Transform.GetChild(2);
        Assert.Equal("1", holder.GetChild(0).GameObject.GetComponent<Text>()!.Value);
        Assert.False(holder.GetChild(1).GameObject.ActiveSelf);

        panel.UseBooster(panel.rainBow);

        Assert.Equal(0, Stock(h, BoosterType.RAINBOW));
        Assert.Equal("", holder.GetChild(0).GameObject.GetComponent<Text>()!.Value);
        Assert.True(holder.GetChild(1).GameObject.ActiveSelf);
    }

    [Fact]
    public void A_booster_for_the_loaded_bubble_does_nothing_without_one()
    {
        HeadlessGame h = Ready();
        SetStock(h, BoosterType.DRAGONEGG, 1);
        // The bubble is kept in a local before the shooter lets go of it, so the test can show
        // that the effect did not reach it either.
        Bubble loaded = h.Controller.Shooter._loadedBubble!;
        h.Controller.Shooter._loadedBubble = null;
        Panel(h).UseBooster(Panel(h).dragonBubble);
        Assert.Equal(1, Stock(h, BoosterType.DRAGONEGG));
        Assert.Equal(0, loaded.effectID);
        Assert.NotEqual((int)GameState.USINGBOOSTER, h.Controller.State);
    }

    [Theory]
    [InlineData(12, BoosterType.RAINBOW, PersistentKeys.PromoRainbow)]
    [InlineData(13, BoosterType.SUPERAIM, PersistentKeys.PromoSuperAim)]
    [InlineData(14, BoosterType.SUPERSWAP, PersistentKeys.PromoSuperSwap)]
    [InlineData(22, BoosterType.DRAGONEGG, PersistentKeys.PromoDragonEgg)]
    public void A_promotion_level_gives_its_free_booster_once(int level, BoosterType item, string promotion)
    {
        HeadlessGame h = Ready(level);
        Assert.Equal(1, Stock(h, item));
        Assert.Equal(1, h.World.EngineStore.GetInt(promotion));
        // Showing the panel again must not give a second booster: the promotion key is already
        // stored as 1, so stock stays at 1.
        Panel(h).ShowBooster(new List<int>(AllOffers));
        Assert.Equal(1, Stock(h, item));
    }

    [Fact]
    public void A_level_offering_no_booster_hides_the_panel_and_never_slides_it_in()
    {
        // None of these ids brings up a booster slot, so the panel stays switched off at its
        // hidden height.
        HeadlessGame h = Ready(offers: new[] { 1, 4, 44 });
        Assert.False(h.Controller.Phase.isboosterAvailable);
        Assert.False(Panel(h).GameObject.ActiveSelf);
        Assert.Equal(Panel(h).HiddenHeight, Panel(h).Transform.Position.Y, 3);
    }

    [Fact]
    public void The_panel_shows_only_the_offered_slots_and_slides_in()
    {
        HeadlessGame h = Ready(offers: new[] { Const.suiType_Rainbow, Const.suiType_AntiDeath });
        BoosterManager panel = Panel(h);
        // The slots have a set order: rainbow is at index 0 and anti death at index 5, and the
        // other five stay hidden.
        Assert.Equal(new[] { true, false, false, false, false, true, false }, panel.Slots.Select(s => s!.ActiveSelf));
        Assert.Equal(panel.orgPosition.Y, panel.Transform.Position.Y, 2);
    }

    [Fact]
    public void Super_aim_chosen_on_the_map_is_spent_once_after_the_start_signal_and_never_below_zero()
    {
        // The choice is a static flag, set before the game is made because the level reads it
        // while starting.
        LevelSelectController.UseSuperAimBooster = true;
        try
        {
            // Stock is set to zero before the start. The upgrade must still come, without taking
            // stock to -1 and without opening the store as a use from the panel would.
            HeadlessGame h = Ready(beforeStart: harness => SetStock(harness, BoosterType.SUPERAIM, 0));
            Assert.True(h.Controller._arrowUpgraded);
            Assert.False(LevelSelectController.UseSuperAimBooster);
            Assert.Equal(0, Stock(h, BoosterType.SUPERAIM));
            Assert.False(CartController.cartcontroller!.IsOpen);
        }
        finally
        {
            LevelSelectController.UseSuperAimBooster = false;
        }
    }

    [Fact]
    public void Number_keys_use_the_slots_in_order_through_the_same_refusals()
    {
        HeadlessGame h = Ready(offers: new[] { Const.suiType_Rainbow, Const.suiType_SuperAim });
        SetStock(h, BoosterType.RAINBOW, 1);
        SetStock(h, BoosterType.SUPERAIM, 1);
        SetStock(h, BoosterType.DRAGONEGG, 1);
        h.Input.TapKey(Key.Digit2);
        h.Step();
        Assert.True(h.Controller._arrowUpgraded);
        // The dragon egg is in stock but not offered on this level, so its key must do nothing.
        h.Input.TapKey(Key.Digit4);
        h.Step();
        Assert.Equal(1, Stock(h, BoosterType.DRAGONEGG));
        // The rainbow comes last because it puts the game into USINGBOOSTER, in which the dragon
        // egg is refused anyway; used earlier, it would hide why key 4 does nothing.
        h.Input.TapKey(Key.Digit1);
        h.Step();
        Assert.Equal(Const.RainbowEffect, h.Controller.Shooter._loadedBubble!.effectID);
        Assert.Equal(0, Stock(h, BoosterType.RAINBOW));
    }
}
