using System.Numerics;
using Frolicorb.Bots;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Texts;

namespace Frolicorb.Gameplay;

/// <summary>
/// The hint: the hint key (H) or the hint button shows, for two seconds, the guide line of the shot the expert bot would take,
/// drawn by the game's own guide to where that shot lands; when the bot would swap first, the other bubble bobs.
/// The line is followed exactly, so it is a shot that pops or drops something along it whenever one exists: the
/// expert's, or else the best exact shot the planner knows; when no shot takes anything, the banner says so.
/// Free and unlimited on the first levels, then a few per level. A hint spends nothing else and never fires.
/// </summary>
public sealed class ShotHint : Behaviour
{
    public const float ShownSeconds = 2f;
    public const int FreeLevels = 20;
    public const int HintsPerLevel = 3;
    // translators: on the banner, when the hint finds no shot that pops or drops a bubble; keep it short
    public static readonly Phrase NothingPops = Tr.Text("play", "No shot pops");

    public GameplayController? controller;
    public int level = 1;

    private readonly ShotPlanner _planner = new();
    private float _shownFor = -1f;
    private int _used;

    /// <summary>Raised when the number of hints left changes (after a hint is taken).</summary>
    public event Action? Changed;

    /// <summary>The hint being shown, or null.</summary>
    public ShotPlan? Shown { get; private set; }

    /// <summary>Whether the last hint found no shot that takes anything, and said so.</summary>
    public bool SaidNothingPops { get; private set; }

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
        if (controller is not { Phase.gameStarted: true, Phase.gameEnded: false, Phase.gamePaused: false } c || c.PlayerAims || !c.ShooterAtRest) return false;
        if (HintsLeft == 0 || BestShot(c) is not { } plan) return false;
        if (HintsLeft is not null) _used++;
        Shown = plan;
        SaidNothingPops = !Takes(plan);
        if (SaidNothingPops) c.showPopup(NothingPops, false, false);
        _shownFor = 0f;
        c.ShowGuideOnly(plan.Angle);
        if (plan.SwapFirst && c.Shooter._waitingBubble is { } other) Bob(other.GameObject);
        Changed?.Invoke();
        return true;
    }

    /// <summary>True when the shot, aimed exactly, pops, drops or frees something.</summary>
    public static bool Takes(ShotPlan plan) => plan.Popped + plan.Dropped + plan.Babies > 0;

    // the expert aims where its own aim error does best on average, which may be just beside a narrow way in: a line
    // followed exactly there takes nothing, while the planner's exact best does
    private ShotPlan? BestShot(GameplayController c)
    {
        ShotPlan? expert = _planner.Plan(c, BotSkill.Expert);
        if (expert is not { } quiet || Takes(quiet)) return expert;
        return _planner.Plan(c, BotSkill.Perfect) is { } exact && Takes(exact) ? exact : quiet;
    }

    private void Age()
    {
        GameplayController? c = controller;
        // the player's own aim, a pause or a shot ends the hint; the guide is then theirs or already put away
        if (c is null || c.PlayerAims || c.Phase.gamePaused || c.Phase.gameEnded || c.Shooter.isShooting)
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
