/*
 * Checks how BoosterTactics spends boosters in a headless game: at the start of a level, before a
 * shot, and over a whole soak. The stock is handed out before play begins, a planner supplies the
 * shot that BeforeShot needs, and the tests then compare the stock left, the board and the loaded
 * bubble with what should have been used.
 */
using Frolicorb.Board;
using Frolicorb.Bots;
using Frolicorb.Headless;
using Frolicorb.LanternsBoosters;
using static Frolicorb.Tests.LanternsBoosters.LanternBoosterFixtures;

namespace Frolicorb.Tests.Bots;

[Collection("Scene")]
public class BoosterBotTests
{
    [Fact]
    public void The_bot_with_boosters_spends_super_aim_at_the_start_and_the_anti_booster_its_board_calls_for()
    {
        // A death bubble is added to the board so that exactly one of the anti-boosters has
        // something to remove.
        HeadlessGame h = Ready(extraIds: new[] { Const.Death }, beforeStart: BoosterTactics.GiveStock);
        var tactics = new BoosterTactics(h);
        tactics.AtStart(h);
        Assert.True(h.Controller.isSuperAim);
        Assert.True(Panel(h).isBubbleQueue);
        ShotPlan plan = new ShotPlanner().Plan(h.Controller, BotSkill.Perfect)!.Value;
        Assert.True(tactics.BeforeShot(h, plan));
        Assert.DoesNotContain(h.Board.GetBubbleList(), b => b.ID == Const.Death);
        Assert.Equal(BoosterTactics.BotStock - 1, Stock(h, BoosterType.ANTI_DEATH));
        // An untouched stock shows that the bot spends by what is on the board and not simply one
        // of each.
        Assert.Equal(BoosterTactics.BotStock, Stock(h, BoosterType.ANTI_BADBOON));
    }

    [Fact]
    public void The_bot_uses_every_full_lantern_before_its_shot()
    {
        HeadlessGame h = Ready(beforeStart: BoosterTactics.GiveStock);
        // A fill of 1 makes the lantern full; two are filled so that using only the first would
        // fail the test.
        Lanterns(h).bottleRed!.itemOn!.FillAmount = 1f;
        Lanterns(h).bottleBlue!.itemOn!.FillAmount = 1f;
        ShotPlan plan = new ShotPlanner().Plan(h.Controller, BotSkill.Perfect)!.Value;
        new BoosterTactics(h).BeforeShot(h, plan);
        Assert.True(h.StepUntilReady());
        // The effects of both lanterns add up in one effectID on the loaded bubble, so the sum
        // proves that both were used.
        Assert.Equal(Const.Combine_Fire + Const.Combine_Water, h.Controller.Shooter._loadedBubble!.effectID);
    }

    [Fact]
    public void A_soak_with_boosters_plays_a_hazardous_level_cleanly_and_spends_from_its_stock()
    {
        MapData level = Frolicorb.Tests.Gameplay.LevelFixture.Make(@"
            R R B B Y Y G G R R B B
            R@ D . . . . . . . . .");
        level.suiTypes.AddRange(AllOffers);
        level.bombFill = 0.5f;
        LevelSoak soak = new LevelSoak(1, 1, level, boosters: true).Run();
        Assert.True(soak.Ended);
        Assert.False(soak.Stuck);
        Assert.Empty(soak.Failures);
        // Stock is read from the soak's own store after the run; one less than the starting stock
        // means a single use over the whole level.
        Assert.Equal(BoosterTactics.BotStock - 1, soak.World.EngineStore.GetInt(BoosterTable.StockKey(BoosterType.SUPERAIM)));
        Assert.Equal(BoosterTactics.BotStock - 1, soak.World.EngineStore.GetInt(BoosterTable.StockKey(BoosterType.ANTI_DEATH)));
    }
}
