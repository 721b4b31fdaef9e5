using Frolicorb.Board;
using Frolicorb.Gameplay;
using Frolicorb.Headless;
using Frolicorb.LanternsBoosters;
using Frolicorb.Store;

namespace Frolicorb.Bots;

/// <summary>
/// How the level bot spends boosters and lanterns: it holds a stock of every booster; super aim and super swap at
/// the start, an anti booster once the board holds its kind, a dragon egg where a shot lands among many bubbles, a
/// rainbow when the plan clears nothing, and every full lantern before a shot. Everything goes through the panel's
/// and the lanterns' own paths.
/// </summary>
public sealed class BoosterTactics : IBotTactics
{
    /// <summary>Tactics for the level in <paramref name="harness"/>, which get their stock of every booster at once.</summary>
    public BoosterTactics(HeadlessGame harness) => GiveStock(harness);

    public const int BotStock = 99;
    /// <summary>Bubbles within two cells of the landing that make a dragon egg worth it.</summary>
    public const int DragonEggCrowd = 12;
    private const int CrowdReach = 2;

    public static void GiveStock(HeadlessGame harness)
    {
        for (int i = 0; i < BoosterTable.StockedCount; i++) harness.World.EngineStore.SetInt(CoinManager.KEYITEM[i], BotStock);
    }

    /// <summary>At the start of play: the boosters that help for the whole level.</summary>
    public void AtStart(HeadlessGame harness)
    {
        if (harness.Controller.booster is not { } panel) return;
        Use(panel, panel.superAim);
        Use(panel, panel.superSwap);
    }

    /// <summary>Before a planned shot: anti boosters, the loaded bubble's booster, full lanterns. True when anything was used.</summary>
    public bool BeforeShot(HeadlessGame harness, ShotPlan plan)
    {
        GameplayController c = harness.Controller;
        bool used = false;
        if (c.booster is { } panel)
        {
            used |= UseAnti(harness, panel);
            if (c.Shooter._loadedBubble is { effectID: 0 })
            {
                if (Crowd(harness.Board, plan.CellX, plan.CellY) >= DragonEggCrowd) used |= Use(panel, panel.dragonBubble);
                else if (plan.Popped == 0 && plan.Dropped == 0) used |= Use(panel, panel.rainBow);
            }
        }
        if (c.bottles is { } lanterns && c.State != (int)GameState.USINGBOOSTER)
            foreach (Bottle lantern in lanterns.InShowOrder())
                if (lantern.IsFull && !lantern.isUsing)
                {
                    lantern.UseBottle();
                    used |= lantern.isUsing;
                }
        return used;
    }

    private static bool UseAnti(HeadlessGame harness, BoosterManager panel)
    {
        if (panel.isUsingAnti) return false;
        List<Bubble> bubbles = harness.Board.GetBubbleList();
        if (bubbles.Any(b => b.ID == Const.Death)) return Use(panel, panel.antiDeath);
        if (bubbles.Any(b => b.subID == Const.Badboon)) return Use(panel, panel.antiBadboon);
        if (bubbles.Any(b => b.ID == Const.LanternDrain)) return Use(panel, panel.antiLaternDrain);
        return false;
    }

    /// <summary>Uses an offered slot; true when its stock went down.</summary>
    private static bool Use(BoosterManager panel, Platform.Scene.GameObject? slot)
    {
        if (slot is not { ActiveSelf: true } || BoosterTable.BySlotName(slot.Name) is not { } item) return false;
        int before = BoosterTable.Stock(item);
        panel.UseBooster(slot);
        return BoosterTable.Stock(item) < before;
    }

    private static int Crowd(BubbleBoard board, int x, int y) =>
        board.GetBubbleList().Count(b => Math.Abs(b._positionX - x) <= CrowdReach && Math.Abs(b._positionY - y) <= CrowdReach);
}
