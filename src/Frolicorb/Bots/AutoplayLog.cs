using System.Globalization;
using System.Numerics;
using Frolicorb.Gameplay;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Tutorial;

namespace Frolicorb.Bots;

/// <summary>
/// What the bot in the window sees, in the log, for one who watches the run from outside: each level's start and
/// end with the moves the counter shows, each help panel that waits for a click (where it and the shooter lie, in
/// the game's screen pixels from the bottom left) and the moves when it closed, and any shot that the bot did not
/// take. A run where no panel closes on fewer moves than it opened on and no such shot is seen lost no move.
/// </summary>
public sealed class AutoplayLog : Behaviour
{
    public GameplayController? controller;
    public AutoplayDriver? driver;

    private bool _started, _ended, _panelUp;
    private int _shots;

    protected override void LateUpdate()
    {
        if (controller is not { } c) return;
        if (c.Phase.gameStarted && !_started)
        {
            _started = true;
            Say($"level {Frontend.GlobalData.Level} starts, moves {c.MovesShown}");
        }
        WatchShots(c);
        WatchPanel(c);
        WatchEnd(c);
    }

    private void WatchShots(GameplayController c)
    {
        if (c.Shooter.SHOOT_COUNT == _shots) return;
        _shots = c.Shooter.SHOOT_COUNT;
        if (driver?.TakeRelease(Clock.FrameCount) == true) return;
        Say($"a shot the bot did not take: shot {_shots}, moves {c.MovesShown}");
    }

    private void WatchPanel(GameplayController c)
    {
        bool up = TutorialController.PanelTakesClicks;
        if (up == _panelUp) return;
        _panelUp = up;
        if (!up)
        {
            Say($"help panel closed, moves {c.MovesShown}");
            return;
        }
        string where = TutorialController.instance?.tutorial?.frame is { } frame ? Rect(frame.GetWorldCorners()) : "?";
        Vector2 shooter = c.LoadedPosition is { } slot ? OnScreen(slot.Position) : Vector2.Zero;
        Say($"help panel up at {where}, shooter at {N(shooter.X)},{N(shooter.Y)}, screen {World.Screen.Width}x{World.Screen.Height}, moves {c.MovesShown}");
    }

    private void WatchEnd(GameplayController c)
    {
        if (c.ResultAnnounced == _ended) return;
        _ended = c.ResultAnnounced;
        Say(_ended ? $"level {Frontend.GlobalData.Level} {(Won ? "won" : "lost")}, moves {c.MovesShown}" : $"play goes on, moves {c.MovesShown}");
    }

    private static bool Won => GameManager.instance is { } m && m.result >= m.targetPanda;

    private string Rect(Vector3[] corners)
    {
        Vector2 a = OnScreen(corners[0]), b = OnScreen(corners[2]);
        return $"{N(MathF.Min(a.X, b.X))},{N(MathF.Min(a.Y, b.Y))},{N(MathF.Abs(b.X - a.X))},{N(MathF.Abs(b.Y - a.Y))}";
    }

    private Vector2 OnScreen(Vector3 world)
    {
        Camera? cam = World.MainCamera;
        if (cam is null) return Vector2.Zero;
        Vector3 s = cam.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    private static string N(float v) => MathF.Round(v).ToString(CultureInfo.InvariantCulture);

    private void Say(string what) => World.Log.Info("autoplay: " + what);
}
