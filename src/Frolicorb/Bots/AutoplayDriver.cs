using System.Numerics;
using Frolicorb.Gameplay;
using Frolicorb.Platform;
using Frolicorb.Platform.Scene;
using Frolicorb.Tutorial;

namespace Frolicorb.Bots;

/// <summary>
/// The bot in the window: about once a second it picks a shot, sweeps the guide line visibly to it and releases,
/// all through the controller's own touch paths.
/// </summary>
public sealed class AutoplayDriver : Behaviour
{
    public const float ThinkSeconds = 0.5f;
    public const float SweepSeconds = 0.5f;

    public GameplayController? controller;
    private readonly ShotPlanner _planner = new();
    private float _idleSeconds;
    private float _sweepElapsed;
    private float _fromAngle = 90f;
    private ShotPlan? _plan;

    protected override void Update()
    {
        if (controller is not { gameStarted: true, gameEnded: false, gamePaused: false } c) return;
        if (_plan is { } plan)
        {
            Sweep(c, plan);
            return;
        }
        if (TutorialFollower.Act(c)) return;
        if (!Ready(c))
        {
            _idleSeconds = 0f;
            return;
        }
        _idleSeconds += Clock.DeltaTime;
        if (_idleSeconds < ThinkSeconds) return;
        _plan = _planner.Plan(c, BotSkill.Perfect);
        if (_plan is { SwapFirst: true } && c.LoadedPosition is not null)
        {
            c.TouchBegan(c.LoadedPosition.Position);
            _plan = null;
            return;
        }
        if (_plan is null) return;
        _sweepElapsed = 0f;
        _fromAngle = 90f;
        c.TouchBegan(AimPoint(c, _fromAngle));
    }

    private void Sweep(GameplayController c, ShotPlan plan)
    {
        _sweepElapsed += Clock.DeltaTime;
        float t = Math.Clamp(_sweepElapsed / SweepSeconds, 0f, 1f);
        Vector3 p = AimPoint(c, _fromAngle + (plan.Angle - _fromAngle) * t);
        c.TouchMoved(p);
        if (t < 1f) return;
        c.TouchEnded(AimPoint(c, plan.Angle));
        _plan = null;
        _idleSeconds = 0f;
    }

    /// <summary>The shooter can take a shot and no tutorial holds it.</summary>
    internal static bool Ready(GameplayController c) =>
        c.ShooterAtRest && c.shootDelay <= 0f && !TutorialController.HoldsShooter && !TutorialController.IsWaiting;

    private static Vector3 AimPoint(GameplayController c, float angle)
    {
        Vector3 o = c.LoadedPosition?.Position ?? Vector3.Zero;
        float rad = angle * GameMath.Deg2Rad;
        return new Vector3(o.X + MathF.Cos(rad) * 2f, o.Y + MathF.Sin(rad) * 2f, 0f);
    }
}
