using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Headless;
using Frolicorb.Tests.Gameplay;

namespace Frolicorb.Tests.Board;

[Collection("Scene")]
public class BubbleBoardResolutionTests
{
    /// <summary>Puts a bubble of <paramref name="id"/> straight into cell (x, y) and resolves it.</summary>
    private static Bubble LandAndResolve(HeadlessGame h, int id, int x, int y)
    {
        // The flight is skipped: the bubble is created at the cell centre with no velocity and
        // then given its cell directly. AddFlyingBubble has to come first, since UpdateProcessList
        // works on what it queued.
        Bubble shot = PlayFixtures.Flying(h, id, PlayFixtures.CellCentre(h, x, y), Vector2.Zero);
        h.Board.AddFlyingBubble(shot, x, y);
        h.Board.UpdateProcessList();
        return shot;
    }

    [Theory]
    [InlineData("R R . . . . . . . . . B", true)]
    [InlineData("R . . . . . . . . . . B", false)]
    public void A_shot_pops_its_colour_group_only_from_three_on(string topRow, bool pops)
    {
        HeadlessGame h = PlayFixtures.Ready(topRow + "\n. . . . . . . . . . .");
        // The reds fill the row from column 0, so their number is also the first free column: two
        // reds put the shot at (2, 1) and make three, one red puts it at (1, 1) and makes only
        // two.
        Bubble shot = LandAndResolve(h, Const.Normal_Red, topRow.Split(' ').Count(t => t == "R"), 1 + 0);
        int reds = h.Board.GetBubbleList().Count(b => b.ID == Const.Normal_Red);
        Assert.Equal(pops ? 0 : 2, reds);
        Assert.Equal(pops, h.Controller.KillList.Contains(shot));
    }

    [Fact]
    public void Four_in_a_row_pop_one_after_another_and_set_the_drop_and_scroll_delays()
    {
        HeadlessGame h = PlayFixtures.Ready("R R R . . . . . . . . B\n. . . . . . . . . . .");
        LandAndResolve(h, Const.Normal_Red, 3, 1);
        float[] delays = Enumerable.Range(0, 4).Select(x => h.Controller.KillList.Single(b => b._positionX == x).dieDelayCount).ToArray();
        Assert.Equal(new[] { 0.24f, 0.16f, 0.08f, 0f }, delays, new ToleranceComparer(1e-5f));
        Assert.Equal(0.28f, h.Controller.Requests.DROP_DELAY_TIME, 5);
        Assert.Equal(0.36f, h.Board.movingDelay, 5);
        Assert.Equal(0.36f, h.Controller.waitToFinishTime, 5);
    }

    [Fact]
    public void What_hangs_only_from_popped_bubbles_falls_and_what_hangs_from_a_cloud_stays()
    {
        HeadlessGame h = PlayFixtures.Ready(@"
            R R . . . . . . . . . B
            R . . . C . . . . . .
            G . . . B . . . . . . .");
        // The shot makes four reds with (0, 2), (1, 2) and (0, 1). Green at (0, 0) hung only from
        // (0, 1) and falls. The cloud at (4, 1) has no link to the top row, yet it holds itself
        // and the blue under it.
        LandAndResolve(h, Const.Normal_Red, 2, 2);
        Assert.Contains(h.Controller.DropList, b => b.ID == Const.Normal_Green);
        Assert.Contains(h.Board.GetBubbleList(), b => b.ID == Const.Cloud);
        Assert.Contains(h.Board.GetBubbleList(), b => b.ID == Const.Normal_Blue && b._positionY == 0);
        Assert.Equal(1, h.Controller.shootDropedCount);
    }

    [Fact]
    public void A_cloud_with_nothing_but_clouds_attached_is_popped_after_a_short_wait()
    {
        HeadlessGame h = PlayFixtures.Ready(@"
            R R . . . . . . . . . B
            . . . . C . . . . . .
            . . . . C . . . . . . .");
        LandAndResolve(h, Const.Normal_Red, 2, 2);
        // The clouds at (4, 1) and (4, 0) touch each other and nothing else. Being held by another
        // cloud does not save them, so both leave the cells, the list and _CloudBubbles together.
        Bubble[] clouds = h.Controller.KillList.Where(b => b.ID == Const.Cloud).ToArray();
        Assert.Equal(2, clouds.Length);
        Assert.All(clouds, c => Assert.Equal(0.3f, c.dieDelayCount, 5));
        Assert.DoesNotContain(h.Board.GetBubbleList(), b => b.ID == Const.Cloud);
        Assert.Empty(h.Board._CloudBubbles);
    }

    [Fact]
    public void The_streak_grows_with_each_popping_shot_and_a_quiet_shot_resets_it()
    {
        HeadlessGame h = PlayFixtures.Ready(@"
            R R . . B B . . G . . Y
            . . . . . . . . . . .");
        LandAndResolve(h, Const.Normal_Red, 2, 1);
        Assert.Equal(1, h.Controller.shootScoredCount);
        LandAndResolve(h, Const.Normal_Blue, 6, 1);
        Assert.Equal(2, h.Controller.shootScoredCount);
        // The neighbours above (10, 0) are (9, 1) and (10, 1), both empty, so no group forms and
        // the streak goes from 2 back to 0.
        LandAndResolve(h, Const.Normal_Yellow, 10, 0);
        Assert.Equal(0, h.Controller.shootScoredCount);
        Assert.Equal(0, h.Controller.shootDropedCount);
    }

    [Fact]
    public void The_shooter_never_gets_one_colour_three_times_running_while_another_is_on_the_board()
    {
        HeadlessGame h = PlayFixtures.Ready("R B . . . . . . . . . .");
        // No colour has id -1, so the first draw always starts a run of one.
        int run = 0, previous = -1, longest = 0;
        for (int i = 0; i < 2000; i++)
        {
            int c = h.Board.GetRandomColor();
            Assert.Contains(c, new[] { Const.Normal_Red, Const.Normal_Blue });
            run = c == previous ? run + 1 : 1;
            previous = c;
            longest = Math.Max(longest, run);
        }
        // Equality checks both directions: a third repeat never came, and two in a row are still
        // allowed.
        Assert.Equal(2, longest);
    }

    [Fact]
    public void With_one_colour_left_the_shooter_gets_it_every_time_and_an_empty_board_gives_blue()
    {
        HeadlessGame h = PlayFixtures.Ready("R R . . . . . M . . . .");
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal(Const.Normal_Red, h.Board.GetRandomColor()));
        // Only the list is changed and the cells keep their reds, yet the answer turns to blue:
        // the draw goes by the bubble list. The M left behind does not count as a colour.
        h.Board.GetBubbleList().RemoveAll(b => b.ID == Const.Normal_Red);
        Assert.Equal(Const.Normal_Blue, h.Board.GetRandomColor());
    }

    [Fact]
    public void Taking_a_bubble_off_empties_its_cell_only_when_the_cell_holds_it()
    {
        HeadlessGame h = PlayFixtures.Ready("R R . . . . . . . . . B");
        Bubble stray = PlayFixtures.Flying(h, Const.Normal_Red, Vector3.Zero, Vector2.Zero);
        stray.effectID = Const.RainbowEffect;
        // The stray was never given a cell. It is taken out of flight and named as the last flying
        // bubble by hand, so the rainbow effect pops a bubble that no cell holds.
        h.Controller._flyingBubbles.Remove(stray);
        h.Board._lastFlyingBubble = stray;
        h.Board.UpdateProcessList();
        Assert.Contains(stray, h.Controller.KillList);
        // Removal has to compare the cell's content with the bubble before clearing it; clearing
        // by coordinates alone could empty a cell that belongs to another bubble.
        Assert.NotNull(h.Board.GetBubbleAt(0, 0));
        Assert.NotNull(h.Board.GetBubbleAt(11, 0));
    }

    [Fact]
    public void A_bubble_popped_below_row_zero_leaves_its_cell_empty()
    {
        HeadlessGame h = PlayFixtures.Ready("B R R . . . . . . . . Y");
        // Row -1 is odd and so shifted right: the cell (1, -1) touches (1, 0) and (2, 0), the two
        // reds. Negative rows are ordinary cells and must be cleared like the others.
        Bubble shot = LandAndResolve(h, Const.Normal_Red, 1, -1);
        Assert.Contains(shot, h.Controller.KillList);
        Assert.Null(h.Board.GetBubbleAt(1, -1));
        Assert.Null(h.Board.GetBubbleAt(1, 0));
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;
        /// <summary>
        /// Floats that are equal within the tolerance can have different hashes, so one constant
        /// hash is the simple way to keep equal values in agreement.
        /// </summary>
        public int GetHashCode(float v) => 0;
    }
}
