/*
 * Plays one level to its end with stocked boosters and reports the run. The first Play builds the
 * harness and gives the stock; the second expects a stocked harness and loops over planning,
 * booster use, an optional swap and the shot. Each action is followed by a wait, since the next
 * plan reads the controller's current state.
 */
using Frolicorb.Autoplay;
using Frolicorb.Board;

namespace Frolicorb.LanternsBoosters;

/// <summary>The level bot with a stock of every booster: it plans each shot as the plain bot does and adds its helps.</summary>
public static class BoosterBot
{
    private const int PointsSettleFrames = 180;

    public static BotRun Play(int level, int seed, MapData? fixture = null)
    {
        var harness = new PlayHarness(level, seed, fixture);
        BoosterTactics.GiveStock(harness);
        return Play(harness, level, seed);
    }

    public static BotRun Play(PlayHarness harness, int level, int seed)
    {
        var planner = new ShotPlanner();
        harness.FollowsTutorials = true;
        harness.StepUntilPlayStarts();
        harness.StepUntilReady();
        BoosterTactics.AtStart(harness);
        harness.StepUntilReady();
        for (int shot = 0; shot < LevelBot.ShotLimit && !harness.Ended; shot++)
        {
            // A shooter that never gets ready within the harness's frame limit ends the loop.
            if (!harness.ReadyToShoot && !harness.StepUntilReady()) break;
            if (harness.Ended) break;
            if (planner.Plan(harness.Controller) is not { } plan) break;
            if (BoosterTactics.BeforeShot(harness, plan))
            {
                harness.StepUntilReady();
                if (harness.Ended) break;
                // Using a booster can make the first plan stale, so the shot is planned again; the
                // old plan stays if no new one is found.
                plan = planner.Plan(harness.Controller) ?? plan;
            }
            if (plan.SwapFirst)
            {
                harness.Swap();
                harness.StepUntilReady();
            }
            harness.Shoot(plan.Angle);
        }
        harness.StepUntil(() => harness.Ended, PlayHarness.SettleFrameLimit);
        // The score is read after these extra frames, so points still arriving then are counted.
        harness.Step(PointsSettleFrames);
        return new BotRun(level, seed, harness.Won, harness.Shots, harness.Manager.CurrentScore, harness.Frames);
    }
}
