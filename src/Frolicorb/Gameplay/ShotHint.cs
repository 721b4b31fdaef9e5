using System.Numerics;
using Frolicorb.Bots;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Gameplay;

/// <summary>
/// The hint: the hint key (H) or the hint button shows, for two seconds, the guide line of the shot the expert bot would take,
/// drawn by the game's own guide to where that shot lands; when the bot would swap first, the other bubble bobs.
/// Free and unlimited on the first levels, then a few per level. A hint spends nothing else and never fires.
/// </summary>
public sealed class ShotHint : Behaviour
{
    public const float ShownSeconds = 2f;
    public const int FreeLevels = 20;
    public const int HintsPerLevel = 3;

    public GameplayController? controller;
    public int level = 1;

    private readonly ShotPlanner _planner = new();
    private float _shownFor = -1f;
    private int _used;

    /// <summary>Raised when the number of hints left changes (after a hint is taken).</summary>
    public event Action? Changed;

    /// <summary>The hint being shown, or null.</summary>
    public ShotPlan? Shown { get; private set; }

    /// <summary>Hints left on this level; null when they are unlimited.</summary>
    public int? HintsLeft => level <= FreeLevels ? null : Math.Max(0, HintsPerLevel - _used);

    protected override void Update()
    {
        if (Shown is not null) Age();
        if (controller is { } c && c.Controls.Pressed(World.Input, Frontend.Keys.ControlAction.Hint)) Ask();
    }

    /// <summary>Shows the expert's shot when a shot can be taken and a hint is left; false (and nothing spent) otherwise.</summary>
    public bool Ask()
    {
        if (controller is not { gameStarted: true, gameEnded: false, gamePaused: false } c || c.PlayerAims || !c.ShooterAtRest) return false;
        if (HintsLeft == 0 || _planner.Plan(c, BotSkill.Expert) is not { } plan) return false;
        if (HintsLeft is not null) _used++;
        Shown = plan;
        _shownFor = 0f;
        c.ShowGuideOnly(plan.Angle);
        if (plan.SwapFirst && c._waitingBubble is { } other) Bob(other.GameObject);
        Changed?.Invoke();
        return true;
    }

    private void Age()
    {
        GameplayController? c = controller;
        // the player's own aim, a pause or a shot ends the hint; the guide is then theirs or already put away
        if (c is null || c.PlayerAims || c.gamePaused || c.gameEnded || c.isShooting)
        {
            Shown = null;
            return;
        }
        _shownFor += Clock.DeltaTime;
        if (_shownFor < ShownSeconds) return;
        Shown = null;
        c.HideGuideOnly();
    }

    private void Bob(GameObject bubble)
    {
        Vector3 rest = bubble.Transform.LocalScale;
        World.Tweens.Scale(bubble, rest * 1.25f, 0.2f).OnComplete(() =>
        {
            if (bubble.IsAlive) World.Tweens.Scale(bubble, rest, 0.2f);
        });
    }
}
