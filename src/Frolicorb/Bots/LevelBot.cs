using Frolicorb.Board;
using Frolicorb.Headless;

namespace Frolicorb.Bots;

/// <summary>
/// Plays a whole level headless through the real frame loop: plans each shot for its skill, lets its tactics spend
/// helps, swaps when the other bubble does better, fires with its skill's aim error and waits for the shot to
/// settle. A win is counted once its celebration has cashed in the moves and saved the stars.
/// </summary>
public sealed class LevelBot(BotSkill skill, IBotTactics? tactics = null)
{
    /// <summary>A level runs out of moves long before this; the bound only stops a level that would never end.</summary>
    public const int ShotLimit = 400;
    private const int PointsSettleFrames = 180;

    private readonly ShotPlanner _planner = new();

    public BotSkill Skill => skill;

    /// <summary>Plays level <paramref name="level"/> (or <paramref name="fixture"/> in its place) with world seed <paramref name="seed"/>.</summary>
    public BotRun Play(int level, int seed, MapData? fixture = null) => Play(new HeadlessGame(level, seed, fixture), level, seed);

    public BotRun Play(HeadlessGame harness, int level, int seed)
    {
        if (harness.ReadLevelFiles() is { } refused) return new BotRun(level, seed, false, 0, 0, harness.Frames, Refused: refused);
        var aim = new BotAim(skill, seed);
        harness.FollowsTutorials = true;
        // a bot only clicks: what a resting pointer is over matters to no one
        harness.World.Ui.HoverEachFrame = false;
        bool gaveUp = !PlayShots(harness, aim);
        harness.StepUntil(() => harness.Ended, HeadlessGame.SettleFrameLimit);
        int movesLeft = harness.MovesShown;
        // the last pops and falls score after the result is known
        harness.Step(PointsSettleFrames);
        if (harness.Won) harness.StepUntil(() => harness.Controller.StarsEarned > 0, HeadlessGame.SettleFrameLimit);
        bool ranOut = !harness.Won && harness.Manager.RemainBubbleShoot == 0 && harness.Controller.Shooter._loadedBubble is null;
        return new BotRun(level, seed, harness.Won, harness.Shots, harness.Manager.CurrentScore, harness.Frames,
            harness.Controller.StarsEarned, harness.Board.mapData?.moves ?? 0, ranOut, gaveUp && !harness.Ended, MovesLeft: movesLeft);
    }

    /// <summary>Shoots until the level ends; false when the game stopped getting ready for a shot.</summary>
    private bool PlayShots(HeadlessGame harness, BotAim aim)
    {
        if (!harness.StepUntilPlayStarts() || !harness.StepUntilReady()) return harness.Ended;
        if (tactics is not null && !harness.Ended)
        {
            tactics.AtStart(harness);
            if (!harness.StepUntilReady()) return harness.Ended;
        }
        for (int shot = 0; shot < ShotLimit && !harness.Ended; shot++)
        {
            if (!harness.StepUntilReady()) return false;
            if (harness.Ended) break;
            if (_planner.Plan(harness.Controller, skill) is not { } plan) return harness.StepUntil(() => harness.Ended, HeadlessGame.SettleFrameLimit);
            if (tactics is not null && tactics.BeforeShot(harness, plan))
            {
                if (!harness.StepUntilReady()) return false;
                if (harness.Ended) break;
                plan = _planner.Plan(harness.Controller, skill) ?? plan;
            }
            if (plan.SwapFirst)
            {
                harness.Swap();
                if (!harness.StepUntilReady()) return false;
                if (harness.Ended) break;
            }
            harness.Shoot(aim.Fire(plan));
        }
        return true;
    }
}
