/*
 * Checks the shot hint against the planner it relies on: the hint must show a useful line, stay
 * for its time, keep to its allowance and give way to the player. Ready builds a game with one red
 * pair worth hitting and fetches the ShotHint component from the scene. Tests then ask for a hint
 * by key or through Ask, read Shown, and step frames to see the guide line, the shot count and the
 * board change. A hint never shoots by itself; a shot follows only when the test fires.
 */
using Frolicorb.Board;
using Frolicorb.Bots;
using Frolicorb.Gameplay;
using Frolicorb.Headless;
using Frolicorb.Platform.Input;

namespace Frolicorb.Tests.Gameplay;

/// <summary>The hint shows the expert bot's shot on the game's own guide line, for two seconds, and never fires.</summary>
[Collection("Scene")]
public class ShotHintTests
{
    // a red pair at the far right of the top row and blue everywhere else: the shot worth taking is the red one
    private const string Board = @"
        B B B B B B B B B B R R
        B B B B B B B B B B B";

    /// <summary>
    /// The level is written straight onto the hint after the game is ready, so the allowance of a
    /// later level can be tested on this small board.
    /// </summary>
    private static (HeadlessGame h, ShotHint hint) Ready(int level = 1)
    {
        HeadlessGame h = PlayFixtures.Ready(Board, first: Const.Normal_Red, second: Const.Normal_Red);
        ShotHint hint = h.World.Scenes.FindObject("ShotHint")!.GetComponent<ShotHint>()!;
        hint.level = level;
        return (h, hint);
    }

    [Fact]
    public void A_hint_points_the_guide_at_the_cell_the_expert_bot_chooses_for_two_seconds_and_fires_nothing()
    {
        (HeadlessGame h, ShotHint hint) = Ready();
        // Planned before the key press, while the board and the shooter are as the hint will find
        // them.
        ShotPlan expected = new ShotPlanner().Plan(h.Controller, BotSkill.Expert)!.Value;
        h.Input.TapKey(Key.H);
        h.Step();
        Assert.Equal((expected.CellX, expected.CellY, expected.Angle), (hint.Shown!.Value.CellX, hint.Shown.Value.CellY, hint.Shown.Value.Angle));
        // The red pair fills columns 10 and 11 of the top row, so a shot that touches it ends at
        // column 9 or beyond.
        Assert.True(expected.CellX >= 9, $"the expert aims at the red pair, not at cell {expected.CellX}");
        Assert.True(h.Controller._displayingArrow);
        Assert.False(h.Controller.PlayerAims);

        // The hint has had one frame already, so 119 more make 120, two seconds at 60 frames a
        // second, and it is still there. Two frames later it must be gone.
        h.Step(119);
        Assert.NotNull(hint.Shown);
        h.Step(2);
        Assert.Null(hint.Shown);
        Assert.False(h.Controller._displayingArrow);
        // Another second without a shot shows that the end of the hint does not release one.
        h.Step(60);
        Assert.Equal(0, h.Shots);
    }

    // (name, board, loaded, waiting, a shot takes something)
    public static TheoryData<string, string, int, int, bool> Boards() => new()
    {
        { "a red pair at the far right", Board, Const.Normal_Red, Const.Normal_Red, true },
        // three reds reached only by a narrow bank shot: the expert's aim does better on average with a quiet
        // shot beside them, whose line, followed exactly, takes nothing
        { "reds behind a narrow bank", @"
            G G B G Y G G Y B G G B
            R Y G G Y . R B G G G
            . . B Y B Y G . Y B B B
            G . Y . Y B Y R R . Y
            B Y B B . R G G B B . Y", Const.Normal_Red, Const.Normal_Red, true },
        // the shooter's colours are on the board, but only the waiting yellow finds two of its own
        { "a yellow pair for the waiting bubble", @"
            B B B B B B B B B B B B
            B B R B B Y Y B B R B", Const.Normal_Red, Const.Normal_Yellow, true },
        { "the shooter's colours only as lone bubbles", @"
            B B B B B B B B B B B B
            B R B B Y B B R B B Y", Const.Normal_Red, Const.Normal_Yellow, false },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void A_hint_line_followed_exactly_takes_something_whenever_a_shot_can_and_says_so_when_none_can(
        string name, string board, int loaded, int waiting, bool takes)
    {
        HeadlessGame h = PlayFixtures.Ready(board, first: loaded, second: waiting);
        ShotHint hint = h.World.Scenes.FindObject("ShotHint")!.GetComponent<ShotHint>()!;
        ShotPlan? expert = new ShotPlanner().Plan(h.Controller, BotSkill.Expert);
        // Guards the fixture: this board only tests the hint's own choice while the expert's plan
        // takes nothing.
        if (name == "reds behind a narrow bank") Assert.False(ShotHint.Takes(expert!.Value), "the fixture's expert shot takes something");
        // Counted before the shot, because the fired bubble itself may stay on the board.
        int before = h.Cells().Count;

        Assert.True(hint.Ask(), $"{name}: no hint");
        ShotPlan shown = hint.Shown!.Value;
        Assert.Equal((takes, !takes), (ShotHint.Takes(shown), hint.SaidNothingPops));
        if (!takes) Assert.Equal(ShotHint.NothingPops.ToString(), Banner(h));
        // The plan may be meant for the waiting bubble, in which case its angle only makes sense
        // after the swap.
        if (shown.SwapFirst) h.Swap();
        Assert.True(h.StepUntilReady());
        h.AimAndRelease(shown.Angle);
        Assert.True(h.StepUntil(() => h.Shots == 1 && h.ReadyToShoot, HeadlessGame.SettleFrameLimit), "the shot never settled");

        // A shot that pops nothing adds its own bubble and leaves before + 1. Anything less means
        // bubbles were taken: with 23 before, popping a pair together with the shot leaves 21.
        Assert.True(takes == h.Cells().Count < before + 1, $"{name}: {before} bubbles before the hinted shot, {h.Cells().Count} after");
    }

    /// <summary>
    /// The text sits in the popup's third child. A popup that is missing or switched off gives
    /// null, which fails the comparison with the expected message.
    /// </summary>
    private static string? Banner(HeadlessGame h) =>
        h.Controller.popup is { ActiveSelf: true } popup ? popup.Transform.GetChild(2).GameObject.GetComponent<Frolicorb.Platform.Rendering.TextMesh>()?.Text : null;

    [Theory]
    [InlineData(20, 10, 10)]
    [InlineData(21, 10, 3)]
    public void Hints_are_free_on_the_first_levels_then_three_a_level(int level, int asked, int given)
    {
        (HeadlessGame h, ShotHint hint) = Ready(level);
        int shown = 0;
        for (int i = 0; i < asked; i++)
        {
            if (hint.Ask()) shown++;
            // 150 frames outlast the two-second hint, so no ask meets the hint of the one before.
            h.Step(150);
        }
        Assert.Equal(given, shown);
        // HintsLeft is null on levels where hints are free, and counts down to 0 where they are
        // limited.
        Assert.Equal(level <= ShotHint.FreeLevels ? null : 0, hint.HintsLeft);
    }

    [Fact]
    public void The_players_own_aim_ends_the_hint_and_keeps_the_guide_theirs()
    {
        (HeadlessGame h, ShotHint hint) = Ready();
        Assert.True(hint.Ask());
        // The key is held and not tapped, so the player is still aiming when the second Ask is
        // refused.
        h.Input.KeyDown(Key.Left);
        h.Step(5);
        Assert.Null(hint.Shown);
        Assert.True(h.Controller.PlayerAims);
        Assert.False(hint.Ask());
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Enter)]
    public void The_fire_key_under_a_hint_sends_the_shot_along_the_line_the_hint_shows(Key fire)
    {
        (HeadlessGame h, ShotHint hint) = Ready();
        ShotPlan plan = new ShotPlanner().Plan(h.Controller, BotSkill.Expert)!.Value;
        Assert.True(hint.Ask());
        // One frame with the hint showing before the fire key, so that the key press finds the
        // guide already in place.
        h.Step();
        h.Input.TapKey(fire);
        h.Step();
        Assert.True(h.StepUntil(() => h.Shots == 1 && h.ReadyToShoot, HeadlessGame.SettleFrameLimit), "the shot never settled");
        // along the hint the shot meets the red pair and pops it; straight up it would stick among the blues
        Assert.True(plan.CellX >= 9, $"the hint aims at the red pair, not at cell {plan.CellX}");
        Assert.DoesNotContain(h.Cells(), c => c.id == Const.Normal_Red);
    }

    [Fact]
    public void A_hints_bank_shot_shows_its_line_after_the_wall_in_full_where_a_players_aim_shows_the_start()
    {
        (HeadlessGame h, _) = Ready();
        const float towardsTheRightWall = 20f;
        h.Controller.ShowGuideOnly(towardsTheRightWall);
        h.Step();
        int hinted = DotsAfterTheWall(h);
        // The hint's guide is hidden and a frame passes before the player's aim begins, so its
        // dots are not counted twice.
        h.Controller.HideGuideOnly();
        h.Step();

        // The press is not released, so the aim line stays up to be counted and no shot leaves.
        h.Input.Press(h.ToScreen(h.AimPoint(towardsTheRightWall)));
        h.Step(3);
        int aimed = DotsAfterTheWall(h);

        Assert.InRange(aimed, 1, 3);
        Assert.True(hinted > aimed, $"the hint shows {hinted} dots after the wall, the player's aim {aimed}");
    }

    /// <summary>
    /// A dot can be enabled while its parent is switched off, so both are checked to count only
    /// dots that can be seen.
    /// </summary>
    private static int DotsAfterTheWall(HeadlessGame h) =>
        h.Controller._shootArrow!.extenderParts.Count(d => d.Enabled && d.GameObject.ActiveInHierarchy);
}
