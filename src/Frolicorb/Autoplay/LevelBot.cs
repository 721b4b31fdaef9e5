using Frolicorb.Board;

namespace Frolicorb.Autoplay;

/// <summary>Plays a whole level headless: plans each shot, swaps when the other bubble does better, fires, waits.</summary>
public static class LevelBot
{
    /// <summary>A level runs out of moves long before this; the bound only stops a level that would never end.</summary>
    public const int ShotLimit = 400;
    private const int PointsSettleFrames = 180;

    public static BotRun Play(int level, int seed, MapData? fixture = null)
    {
        var harness = new PlayHarness(level, seed, fixture);
        return Play(harness, level, seed);
    }

    public static BotRun Play(PlayHarness harness, int level, int seed)
    {
        var planner = new ShotPlanner();
        harness.FollowsTutorials = true;
        harness.StepUntilPlayStarts();
        harness.StepUntilReady();
        for (int shot = 0; shot < ShotLimit && !harness.Ended; shot++)
        {
            if (!harness.ReadyToShoot && !harness.StepUntilReady()) break;
            if (harness.Ended) break;
            ShotPlan? plan = planner.Plan(harness.Controller);
            if (plan is null) break;
            if (plan.Value.SwapFirst)
            {
                harness.Swap();
                harness.StepUntilReady();
            }
            harness.Shoot(plan.Value.Angle);
        }
        harness.StepUntil(() => harness.Ended, PlayHarness.SettleFrameLimit);
        // the last pops and falls score after the result is known
        harness.Step(PointsSettleFrames);
        // a win is counted once its celebration has cashed the moves and saved the stars
        if (harness.Won) harness.StepUntil(() => harness.Controller.StarsEarned > 0, PlayHarness.SettleFrameLimit);
        return new BotRun(level, seed, harness.Won, harness.Shots, harness.Manager.CurrentScore, harness.Frames, harness.Controller.StarsEarned);
    }
}
