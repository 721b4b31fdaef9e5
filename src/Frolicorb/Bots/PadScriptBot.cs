using Frolicorb.Gameplay;
using Frolicorb.LanternsBoosters;
using Frolicorb.Platform;
using Frolicorb.Platform.Input;
using Frolicorb.Tutorial;

namespace Frolicorb.Bots;

/// <summary>
/// A pad script's player at the shooter: the expert bot (the hint's) picks each shot, and the pad takes it as a
/// player would, X to swap first when the bot would, the stick leant to the bot's angle until the aim is there,
/// then A. A waiting tutorial is answered by pad too: A for a click, X for a swap, the booster pick for a lantern.
/// </summary>
internal sealed class PadScriptBot
{
    private const double PulseSeconds = 0.1, SettleSeconds = 2.0;
    private const float AimTolerance = 0.05f;
    private const int MostPickSteps = 12;

    private readonly ShotPlanner _planner = new();
    private PadButton _pulse;
    private double _pulseStarted;
    private float? _target;
    private bool _swapped;
    private double _firedAt = double.NaN;
    private int _pickSteps;

    public int Shots { get; private set; }

    /// <summary>The pad's state for this moment, from <paramref name="state"/>; true once the level has ended.</summary>
    public bool Drive(ref PadState state, GameplayController c, double now)
    {
        if (_pulse != PadButton.None)
        {
            Pulse(ref state, now);
            return false;
        }
        if (c.Phase.gameEnded) return true;
        if (_target is { } angle)
        {
            Aim(ref state, c, angle, now);
            return false;
        }
        if (!double.IsNaN(_firedAt))
        {
            // the shot is on its way once the shooter is busy; it settles before the next look
            if (AutoplayDriver.Ready(c) && now - _firedAt < SettleSeconds) return false;
            if (AutoplayDriver.Ready(c)) _firedAt = double.NaN;
            else return false;
        }
        Look(c, now);
        return false;
    }

    private void Look(GameplayController c, double now)
    {
        if (c.Phase.gamePaused || !c.Phase.gameStarted) return;
        if (AnswerTutorial(c, now) || !AutoplayDriver.Ready(c)) return;
        if (_planner.Plan(c, BotSkill.Expert) is not { } plan) return;
        if (plan.SwapFirst && !_swapped && c.Shooter._waitingBubble is not null)
        {
            _swapped = true;
            Start(PadButton.X, now);
            return;
        }
        _target = Math.Clamp(plan.Angle, GameplayController.MinShotAngle, GameplayController.MaxShotAngle);
    }

    private bool AnswerTutorial(GameplayController c, double now)
    {
        if (TutorialController.instance is not { } tutorial) return false;
        if (tutorial.isWaitingClick && !TutorialController.HoldsShooter)
        {
            Start(PadButton.A, now);
            return true;
        }
        if (tutorial.isWaitingSwap && AutoplayDriver.Ready(c))
        {
            Start(PadButton.X, now);
            return true;
        }
        if (tutorial.FillLantern > 0 && c.booster?.pick is { } pick) return PickLantern(pick, now);
        return false;
    }

    /// <summary>The shoulder opens the pick, the d-pad walks it to a full lantern, A uses it.</summary>
    private bool PickLantern(BoosterPick pick, double now)
    {
        if (!pick.IsOpen)
        {
            _pickSteps = 0;
            Start(PadButton.RightShoulder, now);
            return true;
        }
        if (pick.Picked?.GetComponent<Bottle>() is { IsFull: true, isUsing: false })
        {
            Start(PadButton.A, now);
            return true;
        }
        if (++_pickSteps > MostPickSteps) return false;
        Start(PadButton.DpadLeft, now);
        return true;
    }

    private void Aim(ref PadState state, GameplayController c, float angle, double now)
    {
        if (c.Phase.gameEnded || c.Phase.gamePaused)
        {
            _target = null;
            state = Lean(state, 0f, 0f);
            return;
        }
        float rad = angle * GameMath.Deg2Rad;
        state = Lean(state, MathF.Cos(rad), MathF.Sin(rad));
        if (MathF.Abs(c.KeyAimAngle - angle) > AimTolerance) return;
        state = Lean(state, 0f, 0f);
        _target = null;
        _swapped = false;
        _firedAt = now;
        Shots++;
        Start(PadButton.A, now);
    }

    private void Start(PadButton button, double now)
    {
        _pulse = button;
        _pulseStarted = now;
    }

    /// <summary>A press: the button down for a moment, then up for a moment before the next.</summary>
    private void Pulse(ref PadState state, double now)
    {
        double elapsed = now - _pulseStarted;
        state = state.With(_pulse, elapsed < PulseSeconds);
        if (elapsed >= 2 * PulseSeconds) _pulse = PadButton.None;
    }

    private static PadState Lean(PadState state, float x, float y) => state.With(PadAxis.LeftX, x).With(PadAxis.LeftY, y);
}
