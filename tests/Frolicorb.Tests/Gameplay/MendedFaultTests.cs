/*
 * Drives a headless game through awkward moments of the shooter: flat or downward aims, shots that
 * leave the board, interrupted throws, passengers, reused pool bubbles and the end of a level.
 * Most tests start from PlayFixtures.Ready, then force a state by writing controller fields or
 * adding a loose bubble with PlayFixtures.Flying. Flying also registers its bubble in
 * _flyingBubbles, so tests that treat it as already landed take it out again. Frames pass only
 * when the harness is stepped, so an assert before a step sees just what the direct call did. The
 * shared "Scene" collection keeps these classes from running in parallel over the static pool.
 */
using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Gameplay;
using Frolicorb.Headless;
using Frolicorb.Platform.Audio;
using Frolicorb.Platform.Scene;
using Frolicorb.Presentation.Looks;
using Frolicorb.Presentation.SoundSynthesis;

namespace Frolicorb.Tests.Gameplay;

/// <summary>The faults of the shooter and the lists that the game mends, one check each.</summary>
[Collection("Scene")]
public class MendedFaultTests
{
    /// <summary>
    /// Three lines make mapSizeY 2, so the coloured row is y = 2 with two empty rows under it. It
    /// has no baby, which gives the level a target of 99 that no shot can meet, and no pink, which
    /// the recolouring test relies on.
    /// </summary>
    private const string Board = @"
        R R B B . . . . Y Y G G
        . . . . . . . . . . .
        . . . . . . . . . . . .";

    /// <summary>
    /// Angles are in degrees with 90 straight up, and the result stays within 8 to 172. Downward
    /// aims go to the limit on their own side: -30 points down and right and becomes 8, while -100
    /// points down and slightly left, the same direction as 260, and becomes 172. A plain numeric
    /// clamp would send -100 to 8.
    /// </summary>
    [Theory]
    [InlineData(-30f, 8f)]
    [InlineData(0f, 8f)]
    [InlineData(5f, 8f)]
    [InlineData(90f, 90f)]
    [InlineData(175f, 172f)]
    [InlineData(180f, 172f)]
    [InlineData(200f, 172f)]
    [InlineData(-100f, 172f)]
    public void A_launch_always_climbs(float aim, float launched) =>
        Assert.Equal(launched, GameplayController.ClampShotAngle(aim));

    [Theory]
    [InlineData(-30f)]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(180f)]
    [InlineData(200f)]
    public void Every_aim_ends_its_shot(float angle)
    {
        HeadlessGame h = PlayFixtures.Ready(Board);
        Vector3 o = h.Controller.LoadedPosition!.Position;
        float rad = angle * MathF.PI / 180f;
        // The release point lies 1.8 units from the loaded bubble in the direction of the angle,
        // so for -30 and 200 the finger is below the shooter and the shot still has to fire and
        // end.
        h.PressAndRelease(o + new Vector3(MathF.Cos(rad), MathF.Sin(rad), 0f) * 1.8f);
        Assert.True(h.StepUntil(() => h.Shots == 1, 30), "the release should fire");
        Assert.True(h.StepUntilReady(), "the shot never ended");
        Assert.Empty(h.Controller._flyingBubbles);
    }

    [Fact]
    public void A_shot_heading_down_below_the_bottom_limit_is_removed_and_pops_nothing()
    {
        HeadlessGame h = PlayFixtures.Ready(Board);
        h.Controller.shootScoredCount = 3;
        // The shot starts half a unit under BotLimit and is moving down, so a single hand-made
        // onBubbleMove call is enough to reach the removal case, which answers 4.
        Bubble shot = PlayFixtures.Flying(h, Const.Normal_Red, new Vector3(0f, GameplayController.BotLimit - 0.5f, 0f), new Vector2(0f, -0.25f));
        Assert.Equal(4, h.Controller.onBubbleMove(shot.Transform.Position, shot));
        Assert.Contains(shot, h.Controller.KillList);
        Assert.DoesNotContain(shot, h.Controller._flyingBubbles);
        // The streak was set to 3 beforehand, so reading 0 after these frames shows that a shot
        // lost this way ends the streak like any shot that pops nothing.
        h.Step(3);
        Assert.Equal(0, h.Controller.shootScoredCount);
    }

    [Fact]
    public void A_swap_is_refused_while_the_throw_runs()
    {
        HeadlessGame h = PlayFixtures.Ready(Board);
        // The flag is raised by hand with no throw coroutine running, so the refusal of the touch
        // on the loaded bubble has to come from isThrowing alone.
        h.Controller.isThrowing = true;
        h.Controller.TouchBegan(h.Controller.LoadedPosition!.Position);
        Assert.False(h.Controller.bubbleSwapping);
    }

    [Fact]
    public void A_throw_whose_bubble_has_gone_launches_nothing_and_counts_no_shot()
    {
        var audio = new RecordingAudioDevice();
        // The harness is built here instead of through PlayFixtures.Ready because it needs the
        // recording audio device, so both waits have to be repeated.
        var h = new HeadlessGame(1, 1, LevelFixture.Make(Board), audio: audio);
        h.StepUntilPlayStarts();
        h.StepUntilReady();
        h.Controller.isThrowing = true;
        h.Controller.StartCoroutine(h.Controller.WaitThrow(h.AimPoint(90f)));
        // The bubble goes after WaitThrow has started but before it launches, so the coroutine
        // wakes up to an empty slot.
        h.Controller._loadedBubble!.DeactiveBubble();
        h.Controller._loadedBubble = null;
        h.Step(40);
        Assert.Equal(0, h.Shots);
        Assert.Empty(h.Controller._flyingBubbles);
        Assert.False(h.Controller.isShooting);
        Assert.Equal(0, audio.CountOf(SoundNames.Throw));
        // A normal shot must still work afterwards, which shows the shooter was not left locked.
        // The totals of exactly one shot and one throw sound also confirm that the failed throw
        // added neither.
        Assert.True(h.Shoot(100f));
        Assert.Equal(1, h.Shots);
        Assert.Equal(1, audio.CountOf(SoundNames.Throw));
    }

    [Theory]
    [InlineData(Const.Question, Const.Baby)]
    [InlineData(Const.Smoke72, Const.Plus)]
    [InlineData(Const.Cannon78, Const.Badboon)]
    [InlineData(Const.Normal_Red, Const.Baby)]
    public void A_passenger_counts_whatever_bubble_carries_it(int id, int passenger)
    {
        HeadlessGame h = PlayFixtures.Ready(Board);
        Bubble b = PlayFixtures.Flying(h, id, Vector3.Zero, Vector2.Zero);
        b.subID = passenger;
        int babies = h.Manager.result;
        // No frame is stepped between this call and the asserts, so a passenger has to be counted
        // as its bubble enters the kill list, not when the bubble pops. The baby total is compared
        // with its earlier value, the other two counters with 0 or 1.
        h.Controller.AddBubbleToKillList(b);
        Assert.Equal(passenger == Const.Baby ? babies + 1 : babies, h.Manager.result);
        Assert.Equal(passenger == Const.Plus ? 1 : 0, h.Controller.AddedShootBubble);
        Assert.Equal(passenger == Const.Badboon ? 1 : 0, h.Controller.ReduedShootBubble);
    }

    [Theory]
    [InlineData(Const.Plus)]
    [InlineData(Const.Badboon)]
    public void A_passenger_on_an_element_bubble_is_settled_when_its_bubble_is_gone(int passenger)
    {
        HeadlessGame h = PlayFixtures.Ready(Board);
        Bubble b = PlayFixtures.Flying(h, Const.Normal_Red, Vector3.Zero, Vector2.Zero);
        // Without this the bubble would still be handled as a flying shot while the kill list is
        // being run.
        h.Controller._flyingBubbles.Remove(b);
        b.subID = passenger;
        b.effectID = Const.Combine_Fire;
        h.Controller.AddBubbleToKillList(b);
        h.Controller.NeedExecutingBubbleList = true;
        // Entering the kill list raises a pending counter for the passenger, and these 120 frames
        // must bring it back to 0 even though the bubble carries an element. A counter left at 1
        // would mean the passenger was never settled.
        h.Step(120);
        Assert.Equal(0, h.Controller.AddedShootBubble);
        Assert.Equal(0, h.Controller.ReduedShootBubble);
        Assert.False(h.Ended);
    }

    [Fact]
    public void A_lone_post_waiting_bubble_moves_down_and_counts_as_a_chance()
    {
        HeadlessGame h = PlayFixtures.Ready(Board);
        Bubble post = h.Controller._waitingBubble!;
        h.Controller._postWaitingBubble = post;
        h.Controller._waitingBubble = null;
        h.Controller._loadedBubble!.DeactiveBubble();
        h.Controller._loadedBubble = null;
        // With the first two slots empty and no moves left to draw from, the bubble in the third
        // slot is the only thing that can make HasAnyChance true.
        h.Manager.RemainBubbleShoot = 0;
        Assert.True(h.Controller.HasAnyChance());
        Assert.True(h.StepUntil(() => h.Controller._loadedBubble == post, 120));
        Assert.Null(h.Controller._postWaitingBubble);
    }

    [Fact]
    public void Recolouring_leaves_a_bubble_with_an_element_alone()
    {
        HeadlessGame h = PlayFixtures.Ready(Board);
        Bubble loaded = h.Controller._loadedBubble!;
        // Pink is not on the board, so an ordinary loaded bubble of this colour is due for
        // recolouring.
        loaded.SetBubbleColor(Const.Normal_Pink, 0, -1);
        loaded.effectID = Const.Combine_Water;
        h.Controller.UpdateBulletBubbles();
        Assert.Equal(Const.Normal_Pink, loaded.ID);
        // Clearing the element and calling again proves that the update does replace pink here, so
        // the first check did not pass merely because nothing was due.
        loaded.effectID = 0;
        h.Controller.UpdateBulletBubbles();
        Assert.NotEqual(Const.Normal_Pink, loaded.ID);
    }

    [Fact]
    public void The_sun_shots_side_lines_are_made_once_and_leave_no_dots_behind()
    {
        HeadlessGame h = PlayFixtures.Ready(Board);
        int lines = CountLines(h);
        h.Controller.CreateBranchArrow();
        ArrowController first = h.Controller._shootArrow1!;
        h.Controller.DestroyBranchArrow();
        h.Controller.CreateBranchArrow();
        Assert.Same(first, h.Controller._shootArrow1);
        // Two side lines are added to those counted at the start. The second creation must show
        // the same pair again, since a fresh pair each time would fail the Same check above.
        Assert.Equal(lines + 2, CountLines(h));
        h.Controller.DestroyBranchArrow();
        Assert.Equal(lines, CountLines(h));
    }

    /// <summary>
    /// The lines are kept for reuse after DestroyBranchArrow, so only active ones are counted;
    /// otherwise the total could not fall back to its starting value.
    /// </summary>
    private static int CountLines(HeadlessGame h) => h.World.Scenes.FindObjectsOfType<ArrowController>(false).Count;

    [Fact]
    public void A_bubble_drawn_for_the_shooter_starts_without_an_effect()
    {
        HeadlessGame h = PlayFixtures.Ready(Board);
        // Every parked bubble is given a leftover effect, so whichever one the pool hands out next
        // would show it if drawing did not reset effectID.
        foreach (GameObject parked in PoolingManager.pool!.bubblePooling.Where(o => !o.ActiveSelf))
            parked.GetComponent<Bubble>()!.effectID = Const.Combine_Sun;
        Assert.True(h.Shoot(170f));
        Assert.Equal(0, h.Controller._waitingBubble!.effectID);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_end_of_a_level_sends_flying_and_shooter_bubbles_back_to_the_pool_with_their_looks(bool won)
    {
        HeadlessGame h = PlayFixtures.Ready(Board);
        Bubble shot = PlayFixtures.Flying(h, Const.Normal_Red, new Vector3(0f, -1f, 0f), Vector2.Zero);
        shot.UpdateEffectID(Const.FireBall);
        // The fire look gives the shot an accessory, so the final null check tests that the look
        // was really taken off.
        shot.AttachFire2(Const.FireBall, 0);
        Bubble loaded = h.Controller._loadedBubble!;
        Bubble waiting = h.Controller._waitingBubble!;
        // A zero wait lets the ending run its clean-up within the three frames stepped below.
        h.Controller.waitToFinishTime = 0f;
        h.Manager.isCompleted = true;
        if (won) h.Controller.AnnounceVictory();
        else h.Controller.AnnounceDefeated();
        h.Step(3);

        Assert.Empty(h.Controller._flyingBubbles);
        Transform parking = PoolingManager.pool!.p_transform;
        // Going back to the pool means all three together: inactive, parented to the parking
        // transform and without an effect. A bubble missing one of them would carry old state into
        // its next use.
        Assert.All(new[] { shot, loaded, waiting }, b =>
        {
            Assert.False(b.GameObject.ActiveSelf);
            Assert.Same(parking, b.Transform.Parent);
            Assert.Equal(0, b.effectID);
        });
        Assert.Null(shot.AccessoryPart);
    }

    [Fact]
    public void The_third_slot_keeps_the_shooters_colour_when_the_board_gives_none()
    {
        int draws = 0;
        Assert.Equal(Const.Normal_Green, GameplayController.BarrelColour(() => { draws++; return -1; }, Const.Normal_Green));
        // A draw of -1 means no colour, and BarrelColour tries again about a hundred times before
        // it falls back to the shooter's colour. The cap keeps an empty board from looping
        // forever; if the fallback is -1 too, the result is -1.
        Assert.InRange(draws, 100, 101);
        Assert.Equal(-1, GameplayController.BarrelColour(() => -1, -1));
        Assert.Equal(Const.Normal_Blue, GameplayController.BarrelColour(() => Const.Normal_Blue, Const.Normal_Green));
    }

    [Fact]
    public void The_list_run_takes_the_lists_as_its_own_so_a_later_shot_fills_fresh_ones()
    {
        HeadlessGame h = PlayFixtures.Ready(Board);
        Bubble first = PlayFixtures.Flying(h, Const.Normal_Red, Vector3.Zero, Vector2.Zero);
        h.Controller._flyingBubbles.Remove(first);
        h.Controller.AddBubbleToKillList(first);
        h.Controller.StartCoroutine(h.Controller.ExecuteBubbleLists());
        // StartCoroutine has already run the coroutine to its first wait, so the list is empty
        // without a step. If the run kept working on the controller's own list, the second bubble
        // would be mixed into the batch being executed.
        Assert.Empty(h.Controller.KillList);
        Bubble second = PlayFixtures.Flying(h, Const.Normal_Blue, Vector3.Zero, Vector2.Zero);
        h.Controller._flyingBubbles.Remove(second);
        h.Controller.AddBubbleToKillList(second);
        Assert.Equal(new[] { second }, h.Controller.KillList);
    }
}
