/*
 * Covers the shooter's supply of bubbles and moves: what is drawn, how bad animals and plus
 * bubbles change the count, when running out loses the level, and what elements do on a swap or a
 * three-way shot. PlayFixtures.Ready builds a game from a text board; each test then shoots or
 * calls the controller directly and compares counters. The number shown to the player is
 * RemainBubbleShoot plus the bubbles held in the shooter, so the two differ by two at the start.
 */
using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Gameplay;
using Frolicorb.Headless;

namespace Frolicorb.Tests.Gameplay;

[Collection("Scene")]
public class ShooterTests
{
    private const string FourColours = @"
        R R B B . . . . Y Y G G
        . . . . . . . . . . .
        . . . . . . . . . . . .";

    // pairs far apart: nothing a shot does pops anything
    private const string NoPops = @"
        R . B . Y . G . R . B .
        . . . . . . . . . . .";

    [Fact]
    public void The_first_two_bubbles_are_the_forced_ones_and_the_third_comes_from_the_board()
    {
        HeadlessGame h = PlayFixtures.Ready(FourColours, first: Const.Normal_Yellow, second: Const.Normal_Green);
        // Two bubbles are held at the start and the third slot is empty; the shot below causes the
        // third draw, whose colour must be one still on the board.
        Assert.Equal((Const.Normal_Yellow, Const.Normal_Green, (int?)null), h.Slots());
        Assert.True(h.Shoot(170f));
        Assert.Equal(3, h.Controller.BubblesDrawn);
        Assert.Contains(h.Controller.Shooter._waitingBubble!.ID, h.Board.GetNormalList());
    }

    [Fact]
    public void The_moves_shown_are_the_moves_not_drawn_plus_the_bubbles_in_the_shooter()
    {
        HeadlessGame h = PlayFixtures.Ready(NoPops, moves: 12);
        // Of 12 moves two are already drawn, which leaves 10. A shot uses one, so 11 are shown
        // even though the shooter has been refilled.
        Assert.Equal(10, h.Manager.RemainBubbleShoot);
        Assert.Equal(12, h.MovesShown);
        Assert.Equal("12", h.Controller.Hud.txtRemain!.Text);
        Assert.True(h.Shoot(100f));
        Assert.Equal(11, h.MovesShown);
        Assert.Equal("11", h.Controller.Hud.txtRemain!.Text);
    }

    [Fact]
    public void A_popped_bad_animal_takes_two_moves_and_a_fallen_one_none()
    {
        HeadlessGame h = PlayFixtures.Ready(@"
            R- R . . . . . . . . . B
            . . . . . . . . . . .
            . . . . . . . . . . . .", moves: 8);
        int before = h.MovesShown;
        Assert.True(h.Shoot(AngleTo(h, 2, 2)));
        h.Step(120);
        // One move goes for the shot and two for the bad animal, so 8 becomes 5, and the reduction
        // counter must be back at zero by then.
        Assert.Equal(before - 3, h.MovesShown);
        Assert.Equal(0, h.Controller.Shooter.ReduedShootBubble);

        // This bubble goes straight to the drop list without being popped, so it must add nothing
        // to the reduction counter.
        Bubble faller = PlayFixtures.Flying(h, Const.Normal_Red, Vector3.Zero, Vector2.Zero);
        faller.subID = Const.Badboon;
        h.Controller.AddBubbleToDropList(faller);
        Assert.Equal(0, h.Controller.Shooter.ReduedShootBubble);
    }

    /// <summary>
    /// With 5 undrawn moves two are taken and the shooter keeps both bubbles. With 1 the count
    /// stays at 1 and the waiting bubble goes. With 0 both held bubbles go.
    /// </summary>
    [Theory]
    [InlineData(5, 3, true, true)]
    [InlineData(1, 1, true, false)]
    [InlineData(0, 0, false, false)]
    public void A_bad_animal_takes_what_moves_there_are(int remain, int remainAfter, bool loadedKept, bool waitingKept)
    {
        HeadlessGame h = PlayFixtures.Ready(FourColours);
        h.Manager.RemainBubbleShoot = remain;
        Bubble source = PlayFixtures.Flying(h, Const.Normal_Red, Vector3.Zero, Vector2.Zero);
        h.Controller.ReduceShootTrigger(source.GameObject);
        Assert.Equal(remainAfter, h.Manager.RemainBubbleShoot);
        Assert.Equal(loadedKept, h.Controller.Shooter._loadedBubble is not null);
        Assert.Equal(waitingKept, h.Controller.Shooter._waitingBubble is not null);
    }

    [Fact]
    public void A_bad_animal_that_empties_the_shooter_ends_the_level_once_its_text_has_arrived()
    {
        HeadlessGame h = PlayFixtures.Ready(FourColours);
        h.Manager.RemainBubbleShoot = 0;
        Bubble source = PlayFixtures.Flying(h, Const.Normal_Red, Vector3.Zero, Vector2.Zero);
        h.Controller._flyingBubbles.Remove(source);
        h.Controller.ReduceShootTrigger(source.GameObject);
        // The loss must not come inside the call itself, only in a later frame, within 120.
        Assert.False(h.Ended);
        Assert.True(h.StepUntil(() => h.Ended, 120));
        Assert.False(h.Won);
    }

    [Fact]
    public void Two_plus_bubbles_in_one_shot_give_four_moves()
    {
        HeadlessGame h = PlayFixtures.Ready(@"
            R+ R+ . . . . . . . . . B
            . . . . . . . . . . .
            . . . . . . . . . . . .", moves: 8);
        int before = h.MovesShown;
        Assert.True(h.Shoot(AngleTo(h, 2, 2)));
        h.Step(120);
        // The shot costs one move and each plus bubble gives two: 8 - 1 + 4 = 11.
        Assert.Equal(before - 1 + 4, h.MovesShown);
        Assert.Equal(0, h.Controller.Shooter.AddedShootBubble);
    }

    [Fact]
    public void The_level_is_lost_when_the_moves_run_out()
    {
        // Both moves sit in the shooter from the start, so the first shot leaves one chance and
        // the second leaves none.
        HeadlessGame h = PlayFixtures.Ready(NoPops, moves: 2, first: Const.Normal_Red, second: Const.Normal_Blue);
        Assert.True(h.Shoot(100f));
        Assert.True(h.Controller.HasAnyChance());
        Assert.False(h.Ended);
        h.Shoot(80f);
        Assert.True(h.StepUntil(() => h.Ended, 240));
        Assert.False(h.Controller.HasAnyChance());
        Assert.False(h.Won);
        Assert.Equal((int)GameState.FULLSCREEN, h.Controller.State);
    }

    [Fact]
    public void A_swap_hands_the_loaded_element_to_the_bubble_that_moves_up()
    {
        HeadlessGame h = PlayFixtures.Ready(FourColours, first: Const.Normal_Red, second: Const.Normal_Blue);
        Bubble red = h.Controller.Shooter._loadedBubble!, blue = h.Controller.Shooter._waitingBubble!;
        // The element belongs to the loaded position, not to the bubble: fire put on red must be
        // on blue after the swap and cleared from red.
        h.Controller.UpdateLoadedBubble(Const.FireBall);
        Assert.Equal(Const.Combine_Fire, red.effectID);
        h.Swap();
        h.StepUntil(() => !h.Controller.Shooter.bubbleSwapping, 60);
        Assert.Same(blue, h.Controller.Shooter._loadedBubble);
        Assert.Same(red, h.Controller.Shooter._waitingBubble);
        Assert.Equal(Const.Combine_Fire, blue.effectID);
        Assert.Equal(0, red.effectID);
    }

    /// <summary>
    /// The side angles are the aim plus and minus 30, held between 20 and 160. An aim of 150 gives
    /// 180, cut to 160, and 120; an aim of 40 gives 70, and 10 raised to 20.
    /// </summary>
    [Theory]
    [InlineData(150f, 160f, 120f)]
    [InlineData(40f, 70f, 20f)]
    [InlineData(90f, 120f, 60f)]
    public void A_sun_shot_fires_three_bubbles_with_the_side_ones_kept_inside_twenty_to_one_sixty(float aim, float left, float right)
    {
        Assert.Equal(left, GameplayController.GetArrow1Angle(aim));
        Assert.Equal(right, GameplayController.GetArrow2Angle(aim));
        HeadlessGame h = PlayFixtures.Ready(FourColours);
        h.Controller.UpdateLoadedBubble(Const.SunBall);
        Assert.NotNull(h.Controller._shootArrow1);
        Assert.True(h.Controller.ShootBubble(h.AimPoint(aim)));
        // Each angle is worked back from the velocity and rounded to two decimals, so that float
        // noise does not break the exact comparison. The expected order is aim, left, right.
        float[] angles = h.Controller._flyingBubbles
            .Select(b => MathF.Round(MathF.Atan2(b.velocity.Y, b.velocity.X) * 180f / MathF.PI, 2)).ToArray();
        Assert.Equal(new[] { aim, left, right }, angles);
        Assert.Null(h.Controller._shootArrow1);
    }

    private static float AngleTo(HeadlessGame h, int x, int y) => h.Controller.AimAngleOf(PlayFixtures.CellCentre(h, x, y));
}
