using System.Numerics;
using Frolicorb.Gameplay;
using Frolicorb.Platform;
using Frolicorb.Platform.Scene;
using Frolicorb.Tutorial;

namespace Frolicorb.Bots;

/// <summary>
/// The bot in the window: about once a second it picks a shot, sweeps the guide line visibly to it and releases,
/// all through the controller's own touch paths. A help panel that says "Click to continue" it reads for a while
/// before it clicks it, so that one watching can read it too, or click it first.
/// </summary>
public sealed class AutoplayDriver : Behaviour
{
    public const float ThinkSeconds = 0.5f;
    public const float SweepSeconds = 0.5f;
    /// <summary>How long a help panel that waits for a click stays up before the bot clicks it.</summary>
    public const float PanelReadingSeconds = 6f;

    public GameplayController? controller;
    private readonly ShotPlanner _planner = new();
    private float _idleSeconds;
    private float _sweepElapsed;
    private float _fromAngle = 90f;
    private ShotPlan? _plan;
    private float _panelUpSeconds;

    /// <summary>The frame of the bot's last release of an aim, or −1: a launch soon after it is the bot's shot.</summary>
    public int ReleaseFrame { get; private set; } = -1;

    /// <summary>A launch was seen: true when it followed the bot's own release.</summary>
    public bool TakeRelease(int launchFrame)
    {
        bool ours = ReleaseFrame >= 0 && launchFrame - ReleaseFrame <= 30;
        ReleaseFrame = -1;
        return ours;
    }

    protected override void Update()
    {
        if (controller is not { Phase.gameStarted: true, Phase.gameEnded: false, Phase.gamePaused: false } c) return;
        if (_plan is { } plan)
        {
            Sweep(c, plan);
            return;
        }
        if (TutorialController.PanelTakesClicks)
        {
            ReadPanel();
            return;
        }
        _panelUpSeconds = 0f;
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
        ReleaseFrame = Clock.FrameCount;
        _plan = null;
        _idleSeconds = 0f;
    }

    private void ReadPanel()
    {
        _panelUpSeconds += Clock.DeltaTime;
        if (_panelUpSeconds >= PanelReadingSeconds && TutorialController.instance?.tutorial is { } panel) panel.OnClicked();
    }

    /// <summary>The shooter can take a shot and no tutorial holds it.</summary>
    internal static bool Ready(GameplayController c) =>
        c.ShooterAtRest && c.Shooter.shootDelay <= 0f && !TutorialController.HoldsShooter && !TutorialController.IsWaiting;

    /// <summary>
    /// A point two units from the loaded position, counter-clockwise from the right: 90 degrees is
    /// straight above.
    /// </summary>
    private static Vector3 AimPoint(GameplayController c, float angle)
    {
        Vector3 o = c.LoadedPosition?.Position ?? Vector3.Zero;
        float rad = angle * GameMath.Deg2Rad;
        return new Vector3(o.X + MathF.Cos(rad) * 2f, o.Y + MathF.Sin(rad) * 2f, 0f);
    }
}
