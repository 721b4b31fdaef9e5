/*
 * Runs cannons on a headless board and checks when they fire, where the shot lands and what keeps
 * them silent. CannonAt turns a bubble already on the board into a cannon, and each call to
 * Randomchance then stands for one shot by the player. A shot shows up as one more bubble in the
 * board's list, so most tests compare counts before and after. FindTarget is also asked directly
 * for the cell the shot should take.
 */
using Frolicorb.Board;
using Frolicorb.Headless;
using Frolicorb.Tests.Gameplay;

namespace Frolicorb.Tests.Board;

[Collection("Scene")]
public class CannonTests
{
    /// <summary>Turns the bubble in cell (x, y) into a cannon firing <paramref name="colours"/> every <paramref name="freq"/> shots.</summary>
    private static CannonBubbleManager CannonAt(HeadlessGame h, int x, int y, int freq, params int[] colours)
    {
        // The cell has to hold a bubble already; an empty one fails on the next line. The colour
        // is set before the component is looked up, because it is the cannon's showing part that
        // carries it.
        Bubble b = h.Board.GetBubbleAt(x, y)!;
        b.SetBubbleColor(Const.Cannon78, 0, -1);
        CannonBubbleManager cannon = b.ShowingPart!.GetComponent<CannonBubbleManager>()!;
        cannon._OrgPositionX = x;
        cannon._OrgPositionY = y;
        cannon.freq = freq;
        cannon.randomrange = colours;
        return cannon;
    }

    private static int Count(HeadlessGame h) => h.Board.GetBubbleList().Count;

    /// <summary>
    /// Firing at 6 and 9 as well as 3 shows that the period repeats after a shot.
    /// </summary>
    [Fact]
    public void A_cannon_with_period_three_fires_after_the_third_sixth_and_ninth_shot()
    {
        HeadlessGame h = PlayFixtures.Ready("B R Y G B R Y G B R Y G\n. . . . . . . . . . .");
        CannonBubbleManager cannon = CannonAt(h, 5, 1, 3, Const.Normal_Red);
        int start = Count(h);
        var fired = new List<int>();
        for (int shot = 1; shot <= 9; shot++)
        {
            int before = Count(h);
            cannon.Randomchance();
            if (Count(h) > before) fired.Add(shot);
        }
        Assert.Equal(new[] { 3, 6, 9 }, fired);
        Assert.Equal(start + 3, Count(h));
        // Skipping the first bubbles works because fired ones are appended at the end of the list.
        Assert.All(h.Board.GetBubbleList().Skip(start), b => Assert.Equal(Const.Normal_Red, b.ID));
    }

    /// <summary>
    /// The cases go from near to far: a free row just below, the same with a full row above, and
    /// three full rows (2 to 0), where the shot drops to row -1. In the last one the gap beside the
    /// cannon wins over the free row below it.
    /// </summary>
    [Theory]
    [InlineData("B R Y G B R Y G B R Y G\n. . . . . . . . . . .", 5, 1, 6, 0)]
    [InlineData("B R Y G B R Y G B R Y G\nB R Y G B R Y G B R Y\n. . . . . . . . . . . .", 5, 1, 6, 0)]
    [InlineData("B R Y G B R Y G B R Y G\nB R Y G B R Y G B R Y\nB R Y G B R Y G B R Y G", 5, 1, 6, -1)]
    [InlineData("B R Y G B . Y G B R Y G\n. . . . . . . . . . .", 6, 1, 5, 1)]
    public void The_shot_goes_into_the_first_free_cell_of_the_search(string rows, int x, int y, int tx, int ty)
    {
        HeadlessGame h = PlayFixtures.Ready(rows);
        CannonBubbleManager cannon = CannonAt(h, x, y, 1, Const.Normal_Green);
        Assert.Equal(new V2(tx, ty), cannon.FindTarget(h.Board));
        cannon.Randomchance();
        Bubble fired = h.Board.GetBubbleAt(tx, ty)!;
        Assert.Equal(Const.Normal_Green, fired.ID);
        Assert.Contains(fired, h.Board.GetBubbleList());
        // The cell is taken at once, but the bubble's position and the cannon's animation are only
        // compared after 20 frames.
        h.Step(20);
        Assert.Equal(h.Board.IndexToPosition(tx, ty).X, fired.Transform.LocalPosition.X, 3);
        Assert.Equal(CannonBubbleManager.CannonShot, cannon.anim!.CurrentState);
    }

    /// <summary>
    /// No frame is stepped between the shot and the checks, so the board and the controller both
    /// have to know the new lowest row when Randomchance returns. The rows 2 to 0 are full, which
    /// makes it -1.
    /// </summary>
    [Fact]
    public void A_fired_bubble_is_the_lowest_at_once_so_shots_meet_it()
    {
        HeadlessGame h = PlayFixtures.Ready("B R Y G B R Y G B R Y G\nB R Y G B R Y G B R Y\nB R Y G B R Y G B R Y G");
        CannonBubbleManager cannon = CannonAt(h, 5, 0, 1, Const.Normal_Green);
        cannon.Randomchance();
        Assert.Equal(-1, h.Board.lowestBubbleY);
        Assert.Equal(-1, (int)h.Controller.LowestBubblePosY);
    }

    [Fact]
    public void A_full_board_no_colours_or_an_ended_level_fire_nothing()
    {
        HeadlessGame h = PlayFixtures.Ready("B R Y G B R Y G B R Y G\nB R Y G B R Y G B R Y");
        BubbleBoard board = h.Board;
        for (int r = 0; r < board.lengthY; r++)
            for (int x = 0; x < BubbleBoard.Columns; x++)
            {
                int y = board.mapData!.mapSizeY - r;
                if (!board.IsValidPosition(x, y)) continue;
                // The helper makes a bubble in flight, so it is taken off the flying list and
                // stopped before the board gets it; otherwise it would count as both flying and
                // placed.
                Bubble filler = PlayFixtures.Flying(h, Const.Normal_Blue, PlayFixtures.CellCentre(h, x, y), default);
                h.Controller._flyingBubbles.Remove(filler);
                filler.isMoving = false;
                board.AddCannonBubble(filler, x, y);
            }
        // Made only after the filling, since the loop also puts a filler into the cannon's cell.
        CannonBubbleManager cannon = CannonAt(h, 5, 1, 1, Const.Normal_Red);
        Assert.Null(cannon.FindTarget(board));
        int full = Count(h);
        cannon.Randomchance();
        Assert.Equal(full, Count(h));

        HeadlessGame open = PlayFixtures.Ready("B R Y G B R Y G B R Y G\n. . . . . . . . . . .");
        CannonBubbleManager silent = CannonAt(open, 5, 1, 1);
        int before = Count(open);
        silent.Randomchance();
        Assert.Equal(before, Count(open));
        // This cannon has a colour and free cells around it, so only the ended level can keep it
        // from firing.
        CannonBubbleManager late = CannonAt(open, 6, 1, 1, Const.Normal_Red);
        open.Controller.Phase.gameEnded = true;
        late.Randomchance();
        Assert.Equal(before, Count(open));
    }

    /// <summary>
    /// Row -1 matters because -1 % 2 is -1 in C#, so a parity test against 1 would take it for an
    /// even row. At (10, 1) the cell to the right would be (11, 1), which this row does not have.
    /// </summary>
    [Fact]
    public void With_an_odd_top_row_column_11_is_free_only_on_even_grid_rows()
    {
        HeadlessGame h = PlayFixtures.Ready("B R Y G B R Y G B R Y\nB R Y G B R Y G B R Y G");
        Assert.Equal(1, h.Board.mapData!.mapSizeY);
        Assert.False(h.Board.IsValidPosition(11, 1));
        Assert.True(h.Board.IsValidPosition(11, -2));
        Assert.False(h.Board.IsValidPosition(11, -1));
        CannonBubbleManager cannon = CannonAt(h, 10, 1, 1, Const.Normal_Red);
        Assert.NotEqual(new V2(11, 1), cannon.FindTarget(h.Board));
    }
}
