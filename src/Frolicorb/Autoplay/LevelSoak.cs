using Frolicorb.Board;
using Frolicorb.LanternsBoosters;
using Frolicorb.Platform.App;

namespace Frolicorb.Autoplay;

/// <summary>
/// Plays one level with the bot through the real frame loop and watches it: every exception the frame loop
/// reports or that escapes it is kept with the shot it happened on, and a level that stops changing with nothing
/// pending, or that runs past its frame budget, counts as stuck.
/// </summary>
public sealed class LevelSoak
{
    public const int FrameBudget = 50_000;
    public const int QuietFrameLimit = 600;
    private const int SettleFrames = 180;

    private readonly PlayHarness _harness;
    private readonly ShotPlanner _planner = new();
    private readonly List<SoakFailure> _failures = new();
    private object? _lastSnapshot;
    private int _lastChangeFrame;

    /// <summary>With <paramref name="boosters"/> the bot holds every booster and spends them, and its full lanterns, where they help.</summary>
    public LevelSoak(int level, int seed, MapData? fixture = null, bool boosters = false)
    {
        Level = level;
        Seed = seed;
        Boosters = boosters;
        _harness = new PlayHarness(level, seed, fixture, new QuietLog()) { FollowsTutorials = true };
        if (boosters) BoosterTactics.GiveStock(_harness);
        _harness.World.ExceptionReported += (e, where) => _failures.Add(Failure("error", $"{where}: {e}"));
    }

    public int Level { get; }
    public int Seed { get; }
    public bool Boosters { get; }
    public IReadOnlyList<SoakFailure> Failures => _failures;
    public bool Stuck { get; private set; }
    public bool Won => _harness.Won;
    public bool Ended => _harness.Ended;
    public int Frames => _harness.Frames;
    public Platform.World World => _harness.World;
    public Gameplay.GameplayController Controller => _harness.Controller;

    /// <summary>Plays the level to its end, to a hang or to the frame budget.</summary>
    public LevelSoak Run()
    {
        try
        {
            PlayToTheEnd();
            if (!Stuck) StepWatched(SettleFrames, () => false);
        }
        catch (Exception e)
        {
            _failures.Add(Failure("error", e.ToString()));
        }
        return this;
    }

    private void PlayToTheEnd()
    {
        if (!StepWatched(PlayHarness.StartFrameLimit, () => _harness.Controller.gameStarted || _harness.Ended)) return;
        if (Boosters && ReadyOrEnded()) BoosterTactics.AtStart(_harness);
        while (!_harness.Ended && !Stuck)
        {
            if (!ReadyOrEnded()) return;
            if (_planner.Plan(_harness.Controller) is not { } plan)
            {
                StepWatched(FrameBudget, () => _harness.Ended);
                return;
            }
            if (Boosters && BoosterTactics.BeforeShot(_harness, plan))
            {
                if (!ReadyOrEnded()) return;
                plan = _planner.Plan(_harness.Controller) ?? plan;
            }
            if (plan.SwapFirst)
            {
                _harness.Swap();
                if (!StepWatched(FrameBudget, () => _harness.ReadyToShoot || _harness.Ended) || _harness.Ended) return;
            }
            _harness.Shoot(plan.Angle);
        }
    }

    /// <summary>Steps until the shooter is ready; false when the level ended or got stuck on the way.</summary>
    private bool ReadyOrEnded() => StepWatched(FrameBudget, () => _harness.ReadyToShoot || _harness.Ended) && !_harness.Ended;

    /// <summary>Steps until <paramref name="done"/> holds, at most <paramref name="limit"/> frames; false when the level got stuck.</summary>
    private bool StepWatched(int limit, Func<bool> done)
    {
        for (int i = 0; i < limit && !done(); i++)
        {
            _harness.Step();
            if (IsStuck(out string? why))
            {
                Stuck = true;
                _failures.Add(Failure("stuck", why!));
                return false;
            }
        }
        return true;
    }

    private bool IsStuck(out string? why)
    {
        why = null;
        if (_harness.Frames > FrameBudget)
        {
            why = $"more than {FrameBudget} frames";
            return true;
        }
        object snapshot = Snapshot();
        bool pending = _harness.World.Routines.Count > 0 || _harness.World.Tweens.Count > 0;
        if (pending || !snapshot.Equals(_lastSnapshot))
        {
            _lastSnapshot = snapshot;
            _lastChangeFrame = _harness.Frames;
            return false;
        }
        if (_harness.Frames - _lastChangeFrame < QuietFrameLimit) return false;
        why = $"nothing changed and nothing pending for {QuietFrameLimit / 60} s (state {_harness.Controller.State})";
        return true;
    }

    private object Snapshot()
    {
        var c = _harness.Controller;
        return (c.State, c.gameStarted, c.gameEnded, _harness.Shots, _harness.Manager.CurrentScore,
            _harness.Board.GetBubbleList().Count, c._flyingBubbles.Count, _harness.ReadyToShoot, c.KillList.Count, c.DropList.Count);
    }

    private SoakFailure Failure(string kind, string detail) => new(Level, Seed, _harness.Shots, kind, detail);

    // the soak reports exceptions itself; the game's own log lines would drown them
    private sealed class QuietLog : ILogSink
    {
        public void Write(LogLevel level, string message) { }
    }
}
