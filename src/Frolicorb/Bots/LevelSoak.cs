using Frolicorb.Board;
using Frolicorb.Headless;
using Frolicorb.Platform.App;

namespace Frolicorb.Bots;

/// <summary>
/// Plays one level with a bot through the real frame loop and watches every frame: every exception the frame loop
/// reports or that escapes it is kept with the shot it happened on, and a level that stops changing with nothing
/// pending, that runs past its frame budget or that never gets ready for a shot again counts as stuck.
/// </summary>
public sealed class LevelSoak
{
    public const int FrameBudget = 50_000;
    public const int QuietFrameLimit = 600;
    private const int SettleFrames = 180;

    private readonly HeadlessGame _harness;
    private readonly LevelBot _bot;
    private readonly List<SoakFailure> _failures = new();
    private object? _lastSnapshot;
    private int _lastChangeFrame;

    /// <summary>With <paramref name="boosters"/> the bot holds every booster and spends them, and its full lanterns, where they help.</summary>
    public LevelSoak(int level, int seed, MapData? fixture = null, bool boosters = false, BotSkill? skill = null)
    {
        Level = level;
        Seed = seed;
        Boosters = boosters;
        _harness = new HeadlessGame(level, seed, fixture, new QuietLog());
        _bot = new LevelBot(skill ?? BotSkill.Perfect, boosters ? new BoosterTactics(_harness) : null);
        _harness.World.ExceptionReported += (e, where) => _failures.Add(Failure("error", $"{where}: {e}"));
    }

    public int Level { get; }
    public int Seed { get; }
    public bool Boosters { get; }
    public IReadOnlyList<SoakFailure> Failures => _failures;
    public bool Stuck { get; private set; }
    /// <summary>The game refused the level's file: it was not played, and the failure names the file and the reason.</summary>
    public bool Refused => Result?.Refused is not null;
    public bool Won => _harness.Won;
    public bool Ended => _harness.Ended;
    public int Frames => _harness.Frames;
    /// <summary>The bot's account of the run, once it has been played through.</summary>
    public BotRun? Result { get; private set; }
    public Platform.World World => _harness.World;
    public Gameplay.GameplayController Controller => _harness.Controller;

    /// <summary>Plays the level to its end, to a hang or to the frame budget.</summary>
    public LevelSoak Run()
    {
        _harness.AfterStep = Watch;
        try
        {
            BotRun run = _bot.Play(_harness, Level, Seed);
            Result = run;
            if (run.Refused is { } why) _failures.Add(Failure("refused", why));
            else if (run.GaveUp) MarkStuck($"the shooter never got ready again (state {_harness.Controller.State})");
            else _harness.Step(SettleFrames);
        }
        catch (SoakStopped)
        {
        }
        catch (Exception e)
        {
            _failures.Add(Failure("error", e.ToString()));
        }
        finally
        {
            _harness.AfterStep = null;
        }
        return this;
    }

    private void Watch()
    {
        if (IsStuck(out string? why))
        {
            MarkStuck(why!);
            throw new SoakStopped();
        }
    }

    private void MarkStuck(string why)
    {
        Stuck = true;
        _failures.Add(Failure("stuck", why));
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
        return (c.State, c.Phase.gameStarted, c.Phase.gameEnded, _harness.Shots, _harness.Manager.CurrentScore,
            _harness.Board.GetBubbleList().Count, c._flyingBubbles.Count, _harness.ReadyToShoot, c.KillList.Count, c.DropList.Count);
    }

    private SoakFailure Failure(string kind, string detail) => new(Level, Seed, _harness.Shots, kind, detail);

    private sealed class SoakStopped : Exception;

    // the soak reports exceptions itself; the game's own log lines would drown them
    private sealed class QuietLog : ILogSink
    {
        public void Write(LogLevel level, string message) { }
    }
}
