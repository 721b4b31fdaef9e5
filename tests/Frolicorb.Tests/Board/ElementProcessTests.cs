/*
 * Sets off element combinations on a plain BoardModel and checks which bubbles they take and when
 * each one pops. A test builds a board from text, writes a combination code into one bubble's
 * EffectId and calls ElementReach.SetOff. The results are then read from the board: Taken lists
 * the bubbles, DieDelay on each is its wait, and DropDelay is the wait for the drops. Taken is not
 * emptied between calls, so a test that sets off twice and wants separate results clears it first.
 */
using Frolicorb.Board;
using Frolicorb.Board.Rules;

namespace Frolicorb.Tests.Board;

/// <summary>What each element takes, and when, on the board's rules alone: a plain model, no scene.</summary>
public class ElementProcessTests
{
    /// <summary>Ten full rows (grid rows 9 at the top down to 0), colours varied so that nothing else matters.</summary>
    private static string FullBoard(int rows = 10)
    {
        var lines = new List<string>();
        for (int i = 0; i < rows; i++)
        {
            int y = rows - 1 - i;
            int columns = HexGrid.RowWidth(y);
            // Each line starts two colours further on: row 9 begins B R Y G, row 8 begins Y G B R.
            lines.Add(string.Join(' ', Enumerable.Range(0, columns).Select(x => "BRYG"[(x + 2 * i) % 4].ToString())));
        }
        return string.Join('\n', lines);
    }

    private static ModelBubble At(BoardModel board, int x, int y) => RuleBoard.At(board, x, y);

    private static ModelBubble SetOffAt(BoardModel board, int x, int y, int code)
    {
        ModelBubble root = At(board, x, y);
        root.EffectId = code;
        ElementReach.SetOff(board, root);
        return root;
    }

    /// <summary>code, bubbles taken (the root included), sample cells "x,y=delay", the drops' wait.</summary>
    public static TheoryData<int, int, string, float> Combinations => new()
    {
        { 1, 19, "4,4=0.2 5,5=0.2 3,4=0.4 5,6=0.4 5,4=0", 1.25f },
        { 2, 12, "0,4=1.0 11,4=1.2 6,4=0.2", 1.95f },
        { 3, 40, "4,4=0.2 0,4=1.85 11,4=2.05 10,5=1.85", 2.8f },
        { 4, 6, "5,5=0.2 5,9=1.0", 1.0f },
        { 5, 28, "5,9=1.85 4,7=1.45 5,6=0.4", 1.85f },
        { 6, 46, "0,4=1.0 5,6=1.15 4,9=1.75", 1.95f },
        { 7, 80, "0,1=3.35 11,4=5.55 10,7=5.35", 5.55f },
        { 8, 7, "4,4=0.15 5,3=0.15", 1.0f },
        { 9, 19, "4,4=0.2 3,4=0.4", 2.0f },
        { 10, 25, "4,4=0.15 0,4=2.0 11,4=2.2", 2.95f },
        { 11, 80, "0,4=4.55 11,4=6.75", 6.75f },
        { 12, 11, "5,5=0.15 5,6=1.4 5,9=2.0", 2.0f },
        { 13, 80, "0,4=4.0 11,4=6.2", 6.2f },
        { 14, 80, "0,4=6.2 11,4=4.0", 6.2f },
        { 15, 104, "5,0=1.2 0,8=2.2 10,1=2.2", 1.4f },
    };

    /// <summary>
    /// Fire adds 0.2 s a ring and takes 1 + 6 + 12 = 19 bubbles; its last ring pops at 0.4 and the
    /// drops wait 0.85 more, 1.25. Code 3 takes rows 3 to 5 whole (11 + 12 + 11 = 34) and three
    /// cells each in rows 2 and 6, 40 in all. Its cell (0, 4) is five columns away: 0.85 + 5 × 0.2
    /// = 1.85.
    /// </summary>
    [Theory]
    [MemberData(nameof(Combinations))]
    public void Each_code_takes_its_cells_with_their_delays(int code, int taken, string samples, float dropDelay)
    {
        BoardModel board = RuleBoard.From(FullBoard());
        ModelBubble root = SetOffAt(board, 5, 4, code);
        List<ModelBubble> list = board.Taken;
        Assert.Equal(taken, list.Count);
        // Areas of a combination overlap, and a bubble listed twice would be popped twice.
        Assert.Equal(list.Count, list.Distinct().Count());
        Assert.Contains(root, list);
        foreach (string sample in samples.Split(' '))
        {
            string[] parts = sample.Split('=');
            int[] cell = parts[0].Split(',').Select(int.Parse).ToArray();
            ModelBubble b = At(board, cell[0], cell[1]);
            Assert.Contains(b, list);
            Assert.True(MathF.Abs(float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture) - b.DieDelay) < 1e-4f,
                $"code {code}: ({cell[0]}, {cell[1]}) pops after {b.DieDelay}, expected {parts[1]}");
        }
        Assert.Equal(dropDelay, board.DropDelay, 4);
        Assert.All(list.Where(b => b != root), b => Assert.True(b.InSpecialList));
    }

    /// <summary>
    /// -1 is the mark of a taken bubble, while (0, 4), five columns away, is out of reach and keeps
    /// 0.
    /// </summary>
    [Fact]
    public void Fire_marks_what_it_takes_so_that_it_joins_no_later_group()
    {
        BoardModel board = RuleBoard.From(FullBoard());
        SetOffAt(board, 5, 4, Const.Combine_Fire);
        Assert.Equal(-1, At(board, 4, 4).EffectId);
        Assert.Equal(0, At(board, 0, 4).EffectId);
    }

    /// <summary>
    /// Of the 19 cells only those on the board count. At (5, 9) the rows 9, 8 and 7 give 5 + 4 + 3
    /// = 12; at (0, 9) they give 3 + 3 + 2 = 8.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 11)]
    [InlineData(5, 9, 12)]
    [InlineData(0, 9, 8)]
    public void Fire_at_the_edge_takes_only_cells_on_the_board(int x, int y, int taken)
    {
        BoardModel board = RuleBoard.From(FullBoard());
        SetOffAt(board, x, y, Const.Combine_Fire);
        Assert.Equal(taken, board.Taken.Count);
        Assert.All(board.Taken, b => Assert.InRange(b.X, 0, 11));
    }

    [Fact]
    public void An_element_reached_by_fire_sets_off_its_own_from_its_own_delay()
    {
        BoardModel board = RuleBoard.From(FullBoard());
        ModelBubble second = At(board, 6, 4);
        // Has to be set before the root goes off, since SetOff follows the elements it reaches in
        // the same call.
        second.EffectId = Const.Combine_Fire;
        SetOffAt(board, 5, 4, Const.Combine_Fire);
        Assert.Equal(0.2f, second.DieDelay, 4);
        // (8, 4) is two cells beyond the second fire and out of the first one's reach
        Assert.Equal(0.6f, At(board, 8, 4).DieDelay, 4);
        Assert.Contains(At(board, 8, 4), board.Taken);
        Assert.Equal(board.Taken.Count, board.Taken.Distinct().Count());
        // The drops wait for the last pop of the whole chain: 0.2 for the second fire and two
        // rings of 0.2 make 0.6.
        Assert.Equal(0.6f + 0.85f, board.DropDelay, 4);
    }

    /// <summary>
    /// The kept bubble at (4, 4) lies between the root and the cells checked, (3, 4) for fire and
    /// (0, 4) for water, so a search that stopped at it would miss them.
    /// </summary>
    [Theory]
    [InlineData(Const.Metal)]
    [InlineData(Const.Chain_Hor_Center)]
    [InlineData(Const.Gift65)]
    [InlineData(Const.Spike)]
    public void What_no_element_removes_stays_and_the_cells_beyond_it_are_still_taken(int kind)
    {
        BoardModel board = RuleBoard.From(FullBoard());
        ModelBubble stays = RuleBoard.Swap(board, 4, 4, kind);
        SetOffAt(board, 5, 4, Const.Combine_Fire);
        Assert.DoesNotContain(stays, board.Taken);
        Assert.Contains(At(board, 3, 4), board.Taken);

        // The same board is used again, so the fire's list is emptied and the root gets a new
        // code, its old one being spent.
        board.Taken.Clear();
        At(board, 5, 4).EffectId = Const.Combine_Water;
        ElementReach.SetOff(board, At(board, 5, 4));
        Assert.DoesNotContain(stays, board.Taken);
        Assert.Contains(At(board, 0, 4), board.Taken);
    }

    /// <summary>
    /// Rows are shifted by half a cell in turn, so going up with the same column number swings left
    /// and right on screen. From row 6 only 7, 8 and 9 are left.
    /// </summary>
    [Fact]
    public void A_vine_zigzags_up_one_column_number_and_stops_at_the_top()
    {
        BoardModel board = RuleBoard.From(FullBoard());
        SetOffAt(board, 2, 6, Const.Combine_Vine);
        int[] rows = board.Taken.Where(b => b.Y != 6).Select(b => b.Y).OrderBy(r => r).ToArray();
        Assert.Equal(new[] { 7, 8, 9 }, rows);
        Assert.All(board.Taken, b => Assert.Equal(2, b.X));
    }

    /// <summary>
    /// SetOff runs twice on purpose: the second call must neither add the root again nor give it a
    /// delay.
    /// </summary>
    [Fact]
    public void A_root_already_taken_is_listed_once_and_a_vine_root_gets_no_delay_of_its_own()
    {
        BoardModel board = RuleBoard.From(FullBoard());
        ModelBubble root = At(board, 5, 4);
        root.EffectId = Const.Combine3_Fire_Water_Vine;
        root.DieDelay = 0f;
        ElementReach.SetOff(board, root);
        ElementReach.SetOff(board, root);
        Assert.Equal(1, board.Taken.Count(b => b == root));
        Assert.Equal(0f, root.DieDelay);
    }

    [Fact]
    public void Rows_below_grid_row_zero_keep_the_odd_row_shift()
    {
        BoardModel board = RuleBoard.From(@"
            B R Y G B R Y G B R Y
            R Y G B R Y G B R Y G B");
        foreach ((int x, int y) in new[] { (2, -1), (3, -1), (4, -1), (3, -2), (4, -2), (2, -2) })
            board.Place(x, y, Const.Normal_Blue, Const.Normal_Blue, Const.NoEffect);
        // The root is in row -1, where a parity test that fails on negative numbers would choose
        // the neighbours of an even row.
        ModelBubble root = At(board, 3, -1);
        root.EffectId = Const.Combine_Sun;
        ElementReach.SetOff(board, root);
        // an odd row sits half a cell right: (3, -1) touches (3, 0), (4, 0), (3, -2) and (4, -2), not (2, -2)
        ModelBubble[] taken = board.Taken.Where(b => b != root).ToArray();
        Assert.Contains(At(board, 3, 0), taken);
        Assert.Contains(At(board, 4, 0), taken);
        Assert.Contains(At(board, 4, -2), taken);
        Assert.DoesNotContain(At(board, 2, -2), taken);

        board.Taken.Clear();
        root.EffectId = Const.Combine_Fire;
        root.DieDelay = 0f;
        // The sun has left its delays on the bubbles; they are zeroed so that the values below can
        // only come from the fire.
        foreach (ModelBubble b in board.Bubbles) b.DieDelay = 0f;
        ElementReach.SetOff(board, root);
        // With the offsets of an even row these two would swap: (2, -2) would touch the root and
        // (4, -2) would be two steps away.
        Assert.Equal(0.2f, At(board, 4, -2).DieDelay, 4);
        Assert.Equal(0.4f, At(board, 2, -2).DieDelay, 4);
    }
}
