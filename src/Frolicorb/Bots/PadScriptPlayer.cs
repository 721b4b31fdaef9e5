/*
 * Turns a list of script steps into pad states, one per call of Read, and quits the app when the
 * script ends. Read keeps the current step in _at and lets Advance judge it by the time since
 * _startedAt; a finished step hands over to the next through Begin. The steps share _state, so a
 * control keeps its position until a step changes it. A Play step lends that same state to
 * PadScriptBot until the level ends. Bind has to come first, since without a world Read only
 * returns the idle pad.
 */
using Frolicorb.Frontend;
using Frolicorb.Frontend.Panels;
using Frolicorb.Gameplay;
using Frolicorb.Platform;
using Frolicorb.Platform.Input;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Bots;

/// <summary>
/// Plays a pad script (<see cref="PadScript"/>) as the state of a pad, read by the host once a frame in place of a
/// real one, so that every press goes the way a real pad's does. Time is the game's own clock. A wait or a check
/// that fails ends the run with the line and what did not happen in the log; the last line ends it too.
/// </summary>
public sealed class PadScriptPlayer
{
    /// <summary>
    /// The gap follows each release, so that two presses of one button in a row are seen as two.
    /// </summary>
    private const double GapSeconds = 0.1, PlugSeconds = 0.2;

    private readonly IReadOnlyList<PadScriptStep> _steps;
    private readonly PadScriptBot _bot = new();
    private World? _world;
    /// <summary>
    /// Stays -1 until the first Read with a world, so time before Bind counts against no step.
    /// </summary>
    private int _at = -1;
    private double _startedAt;
    private PadState _state = PadState.Idle;
    private string? _screenshotWish;
    private bool _shotAsked;
    private bool _finished;

    public PadScriptPlayer(IReadOnlyList<PadScriptStep> steps) => _steps = steps;

    /// <summary>The script failed: a wait timed out or a check did not hold.</summary>
    public bool Failed { get; private set; }

    public void Bind(World world) => _world = world;

    /// <summary>The pad's state now, the script moved on as far as the game's clock allows.</summary>
    public PadState Read()
    {
        if (_world is not { } world || _finished) return _state;
        double now = world.Clock.UnscaledTime;
        if (_at < 0) Begin(0, now);
        // Steps that need no time, such as a check that holds, run on within one call, at most 64
        // of them; the rest wait for the next Read.
        for (int guard = 0; guard < 64 && _at < _steps.Count && !_finished; guard++)
        {
            if (!Advance(world, _steps[_at], now - _startedAt, now)) break;
            Begin(_at + 1, now);
        }
        // An empty script also ends here, on its first Read.
        if (_at >= _steps.Count && !_finished) Finish(world, null);
        return _state;
    }

    /// <summary>The path of a picture the script wants of the next frame drawn, given once.</summary>
    public string? TakeScreenshotWish()
    {
        // Clearing the wish is also the signal that lets the waiting Shot step finish.
        string? wish = _screenshotWish;
        _screenshotWish = null;
        return wish;
    }

    private void Begin(int at, double now)
    {
        _at = at;
        _startedAt = now;
        _shotAsked = false;
    }

    /// <summary>Runs the step <paramref name="elapsed"/> seconds in; true once it is done.</summary>
    private bool Advance(World world, PadScriptStep step, double elapsed, double now)
    {
        switch (step.Verb)
        {
            case PadScriptVerb.Wait: return elapsed >= step.Seconds;
            case PadScriptVerb.Press:
                // With Seconds 0.5 the button is down until 0.5 s, then up, and the step is done
                // at 0.6 s.
                _state = _state.With(step.Button, elapsed < step.Seconds);
                return elapsed >= step.Seconds + GapSeconds;
            case PadScriptVerb.Stick:
                bool leaning = elapsed < step.Seconds;
                _state = _state.With(PadAxis.LeftX, leaning ? step.X : 0f).With(PadAxis.LeftY, leaning ? step.Y : 0f);
                return elapsed >= step.Seconds + GapSeconds;
            case PadScriptVerb.Trigger:
                _state = _state.With(step.Axis, elapsed < step.Seconds ? step.X : 0f);
                return elapsed >= step.Seconds + GapSeconds;
            case PadScriptVerb.Plug or PadScriptVerb.Unplug:
                _state = step.Verb == PadScriptVerb.Plug ? PadState.Idle : PadState.Absent;
                return elapsed >= PlugSeconds;
            case PadScriptVerb.Until:
                // Looked at before the time, so a condition that comes true on a late frame still
                // passes.
                if (Holds(world, step.What)) return true;
                if (elapsed > step.Seconds) Fail(world, step, $"{step.What} did not come within {step.Seconds} s");
                return false;
            case PadScriptVerb.Expect:
                if (Holds(world, step.What)) return true;
                Fail(world, step, $"expected {step.What}, but {Describe(world)}");
                return false;
            case PadScriptVerb.Play: return Play(world, step, elapsed, now);
            case PadScriptVerb.Shot:
                // Asks once, then holds the script until TakeScreenshotWish has fetched the path;
                // no time limit applies.
                if (!_shotAsked)
                {
                    _shotAsked = true;
                    _screenshotWish = step.What;
                }
                return _screenshotWish is null;
            // Quit lands here; returning false stops Read's loop before it begins another step.
            default:
                Finish(world, null);
                return false;
        }
    }

    private bool Play(World world, PadScriptStep step, double elapsed, double now)
    {
        // Tested before the controller is looked up, so a level that never appears times out too.
        if (elapsed > step.Seconds)
        {
            Fail(world, step, $"the level did not end within {step.Seconds} s");
            return false;
        }
        if (GameplayController.Instance is not { IsAlive: true } c) return false;
        bool ended = _bot.Drive(ref _state, c, now);
        if (ended) world.Log.Info($"pad script: line {step.Line}: the level ended after {_bot.Shots} shot(s) by pad.");
        return ended;
    }

    /// <summary>
    /// The first word picks the test and the second its subject, as in "scene map"; scene, panel
    /// and focus need that second word. An unknown first word never holds, so Expect fails at once
    /// and Until runs out its time.
    /// </summary>
    private static bool Holds(World world, string what)
    {
        string[] w = what.Split(' ');
        return w[0] switch
        {
            "ready" => GameplayController.Instance is { Phase.gameStarted: true, Phase.gameEnded: false, Phase.gamePaused: false } c && AutoplayDriver.Ready(c),
            "scene" => SceneShown(world, w[1]),
            "panel" => PanelAtRest(world, w[1]),
            "focus" => world.Ui.Focus.RingShown && world.Ui.Focus.Focused?.Name == w[1],
            _ => false,
        };
    }

    /// <summary>
    /// For the map the scene's name is not enough: its setup, fade-in and icon move must be over
    /// too. Names without a case are compared with the active scene directly.
    /// </summary>
    private static bool SceneShown(World world, string name) => name switch
    {
        "home" => world.Scenes.ActiveSceneName == SceneNames.Home,
        "map" => world.Scenes.ActiveSceneName == SceneNames.LevelSelect && LevelSelectController.FinishedSetup
                 && LevelSelectController._instance is { FinishFadeIn: true, FinishedMoveSquirrelIcon: true },
        "game" => world.Scenes.ActiveSceneName == SceneNames.Game && GameplayController.Instance is { Phase.gameStarted: true },
        _ => world.Scenes.ActiveSceneName == name,
    };

    private static bool PanelAtRest(World world, string name)
    {
        GameSceneController? scene = GameSceneController.instance;
        GameObject? panel = name switch
        {
            "win" => scene?.WinMenu,
            "lose" => scene?.LoseMenu,
            "pause" => scene?.PauseMenu is { } pause && pause.GetComponent<PauseController>() is { IsShowing: true } c ? c.btnMap : null,
            "dialog" => LevelSelectController._instance?.ConfirmPlayPopup,
            _ => null,
        };
        return panel is { ActiveInHierarchy: true } && !world.Tweens.IsTweening(panel);
    }

    private static string Describe(World world) =>
        $"the scene is {world.Scenes.ActiveSceneName} and the focus is on {world.Ui.Focus.Focused?.Name ?? "nothing"}" +
        (world.Ui.Focus.RingShown ? "" : " (its ring not shown)");

    private void Fail(World world, PadScriptStep step, string why)
    {
        Failed = true;
        Finish(world, $"pad script: line {step.Line}: {why}.");
    }

    private void Finish(World world, string? failure)
    {
        // From here Read returns the idle state alone, so no button stays held while the app
        // quits.
        _finished = true;
        _state = PadState.Idle;
        if (failure is not null) world.Log.Error(failure);
        else world.Log.Info($"pad script: all {_steps.Count} steps done.");
        world.App.Quit();
    }
}
