using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Frontend;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Tests.Board;

[Collection("Scene")]
public sealed class BubbleBoardTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for every test case, so each case starts with its
    /// own scene.
    /// </summary>
    private readonly BoardLayoutScene _scene = new();

    [Theory]
    [InlineData(4, 0, 4, 0f, 0f)]
    [InlineData(4, 1, 3, 0.645f, -0.37f)]
    [InlineData(4, 3, 0, 1.29f, -1.48f)]
    [InlineData(0, 0, -1, 0.215f, -0.37f)]
    [InlineData(0, 0, -2, 0f, -0.74f)]
    [InlineData(0, 2, -3, 1.075f, -1.11f)]
    public void A_cell_centre_sits_a_pitch_per_column_and_a_row_height_per_row_odd_rows_shifted(
        int mapSizeY, int x, int y, float expectedX, float expectedY)
    {
        _scene.LayOut(BoardLayoutScene.Level((0, mapSizeY, 0, 0, -1)));
        // Positions are relative to the top row's first cell. With top row 4, cell (1, 3) is at
        // 0.43 + 0.215 = 0.645 across and one row height, 0.37, down. The cases with rows -1 and
        // -3 guard the shift for negative odd rows, where y % 2 gives -1 in C#.
        Vector3 centre = _scene.Board.IndexToPosition(x, y);
        Assert.Equal(expectedX, centre.X, 4);
        Assert.Equal(expectedY, centre.Y, 4);
        Assert.Equal(-1f, centre.Z);
    }

    [Theory]
    [InlineData(3, 3.2f)]
    [InlineData(9, 3.7f)]
    public void The_board_rests_at_the_top_limit_or_higher_for_a_tall_level_and_waits_eight_rows_above(int mapSizeY, float boardY)
    {
        _scene.LayOut(BoardLayoutScene.Level((0, mapSizeY, 0, 0, -1)));
        // A top row of 3 rests at the limit of 3.2, and the tall level with top row 9 rests higher
        // at 3.7. The board starts 8 * 0.37 = 2.96 above its resting place, so the two start at
        // 6.16 and 6.66.
        Assert.Equal(boardY, _scene.Board.BoardY, 4);
        Vector3 origin = _scene.Board.Transform.Position;
        Assert.Equal(-2.15f - 0.05f + 0.215f, origin.X, 4);
        Assert.Equal(boardY + 8 * 0.37f, origin.Y, 4);
        // Five more than the top row's index: a row for each index from the top to 0, and four
        // spare rows below for landing shots.
        Assert.Equal(mapSizeY + 5, _scene.Board.lengthY);
    }

    [Theory]
    [InlineData(0, 6, new[] { "upper right", "right", "lower right" })]
    [InlineData(0, 5, new[] { "upper left", "upper right", "right", "lower right", "lower left" })]
    [InlineData(11, 6, new[] { "left", "upper left", "lower left" })]
    [InlineData(10, 5, new[] { "left", "upper left", "upper right", "lower right", "lower left" })]
    [InlineData(5, 6, new[] { "left", "upper left", "upper right", "right", "lower right", "lower left" })]
    public void A_bubble_links_only_to_neighbour_cells_that_exist(int x, int y, string[] expected)
    {
        // a full patch of rows 4..7 below a top row 8, so only the edges of the grid take neighbours away
        var cells = new List<(int, int, int, int, int)>();
        // Even rows have 12 columns and odd rows 11. Rows 5 and 6 are the ones examined, as they
        // have full rows both above and below.
        for (int row = 8; row >= 4; row--)
            for (int col = 0; col < (row % 2 == 0 ? 12 : 11); col++)
                cells.Add((col, row, 0, 0, -1));
        BubbleBoard board = _scene.LayOut(BoardLayoutScene.Level(cells.ToArray()));
        Bubble b = board.GetBubbleAt(x, y)!;
        // The shift decides the diagonals. From (5, 6) the upper neighbours are columns 4 and 5,
        // but from (5, 5) they would be columns 5 and 6.
        int o = y % 2 == 0 ? 0 : 1;
        var named = new Dictionary<string, (int, int)>
        {
            ["left"] = (x - 1, y), ["upper left"] = (x - 1 + o, y + 1), ["upper right"] = (x + o, y + 1),
            ["right"] = (x + 1, y), ["lower right"] = (x + o, y - 1), ["lower left"] = (x - 1 + o, y - 1),
        };
        var linked = b.linkedBubbles.Select(n => (n._positionX, n._positionY)).ToHashSet();
        // Compared as sets, so neither the order of linkedBubbles nor a repeated link is checked
        // here.
        Assert.Equal(expected.Select(n => named[n]).ToHashSet(), linked);
    }

    [Theory]
    [InlineData(47, 0, 35, true)]
    [InlineData(47, 0, 44, false)]
    [InlineData(38, 0, 16, true)]
    [InlineData(19, 0, 19, false)]
    [InlineData(20, 1, 17, true)]
    [InlineData(20, 0, 17, false)]
    [InlineData(39, 1, 45, true)]
    [InlineData(21, 2, 18, true)]
    [InlineData(21, 1, 18, false)]
    [InlineData(46, 2, 40, true)]
    [InlineData(12, 0, 16, false)]
    public void A_placed_piece_joins_a_neighbour_only_along_its_own_line_and_by_the_table(
        int neighbourId, int dir, int placedId, bool joined)
    {
        // the neighbour at (5, 4); the placed piece to its right (dir 0), lower right (dir 1) or lower left (dir 2)
        (int x, int y) placed = dir switch { 0 => (6, 4), 1 => (5, 3), _ => (4, 3) };
        // The ids follow the kinds in Const: horizontal pieces join sideways, right pieces to the
        // lower right, left pieces to the lower left. Lock 20 and chain 17 are both right pieces,
        // so they join in direction 1 and not in direction 0. Two locks, such as 47 and 44, do not
        // join even along their line.
        BubbleBoard board = _scene.LayOut(BoardLayoutScene.Level(
            (5, 4, neighbourId, 0, 1), (placed.x, placed.y, placedId, 0, 2)));
        Bubble first = board.GetBubbleAt(5, 4)!, second = board.GetBubbleAt(placed.x, placed.y)!;
        // Being neighbours and being chained are separate: the link is there in every case, joined
        // or not.
        Assert.Contains(first, second.linkedBubbles);
        Assert.Equal(joined, second.ChainList.Contains(first));
        Assert.Equal(joined, first.ChainList.Contains(second));
    }

    [Fact]
    public void Joining_adds_the_second_piece_every_time_and_the_first_only_once()
    {
        Bubble a = _scene.Loose(16, value: 0), b = _scene.Loose(16, value: 1);
        _scene.Board.SetChainList(a, b);
        _scene.Board.SetChainList(a, b);
        // The two lists are treated differently: the first argument's list takes the second piece
        // again on a repeated call, while the second's list refuses a duplicate. Code that walks a
        // ChainList must therefore cope with meeting the same piece twice.
        Assert.Equal(new[] { b, b }, a.ChainList);
        Assert.Equal(new[] { a }, b.ChainList);
    }

    [Theory]
    [InlineData(4, 4, true)]
    [InlineData(12, 4, false)]
    [InlineData(-1, 4, false)]
    [InlineData(11, 4, true)]
    [InlineData(11, 3, false)]
    [InlineData(3, 5, false)]
    [InlineData(3, -4, true)]
    [InlineData(3, -5, false)]
    [InlineData(0, 4, false)]
    public void A_cell_is_valid_inside_the_array_when_empty_and_not_column_11_of_an_odd_row(int x, int y, bool valid)
    {
        // mapSizeY 4: array rows 0..8 hold grid rows 4 down to -4; (0, 4) is taken
        BubbleBoard board = _scene.LayOut(BoardLayoutScene.Level((0, 4, 0, 0, -1)));
        // Row -4 is array row 4 - (-4) = 8, the last of the nine; row -5 would be 9 and row 5
        // would be -1, both outside.
        Assert.Equal(valid, board.IsValidPosition(x, y));
    }

    [Fact]
    public void Column_11_follows_the_grid_row_parity_when_the_top_row_is_odd()
    {
        // with an odd top row the array rows' parity is the opposite of the grid rows': the grid decides
        BubbleBoard board = _scene.LayOut(BoardLayoutScene.Level((0, 3, 0, 0, -1)));
        // Grid row 3 is array row 0 and grid row 2 is array row 1, so a check on the array row's
        // parity would give the reverse of both answers.
        Assert.False(board.IsValidPosition(11, 3));
        Assert.True(board.IsValidPosition(11, 2));
    }

    [Fact]
    public void A_bubble_put_below_the_array_grows_it_by_two_rows_and_every_cell_keeps_its_place()
    {
        BubbleBoard board = _scene.LayOut(BoardLayoutScene.Level((0, 2, 0, 0, -1), (1, -2, 1, 0, -1)));
        Assert.Equal(7, board.lengthY);
        Bubble shot = _scene.Loose(2);
        // With top row 2 the seven array rows end at grid row -4, so row -5 needs array row 7.
        // Growing by two rows makes nine and reaches down to row -6.
        board.AddCannonBubble(shot, 1, -5);
        Assert.Equal(9, board.lengthY);
        Assert.Same(shot, board.GetBubbleAt(1, -5));
        Assert.Equal(0, board.GetBubbleAt(0, 2)!.ID);
        Assert.Equal(1, board.GetBubbleAt(1, -2)!.ID);
        // Row -7 is still outside the grown array; asking for it gives null and does not throw.
        Assert.Null(board.GetBubbleAt(1, -7));
        Assert.Contains(shot, board.GetBubbleList());
    }

    [Fact]
    public void An_empty_level_lays_out_nothing_and_never_finishes_loading()
    {
        BubbleBoard board = _scene.LayOut(BoardLayoutScene.Level());
        Assert.False(board.isDoneLoading());
        Assert.Empty(board.GetBubbleList());
    }

    [Fact]
    public void An_unplayable_level_is_logged_and_nothing_is_laid_out()
    {
        MapData bad = BoardLayoutScene.Level((0, 0, 0, 0, -1));
        // Reflection calls the setter whatever its access level. A Problem property without a
        // setter would make this line throw when the test runs.
        typeof(MapData).GetProperty(nameof(MapData.Problem))!.SetValue(bad, "a broken file");
        BubbleBoard board = _scene.LayOut(bad);
        Assert.False(board.isDoneLoading());
        Assert.Empty(board.GetBubbleList());
        Assert.True(_scene.Log.Contains("not playable"));
    }

    [Fact]
    public void A_level_outside_the_catalogue_is_logged_and_nothing_is_laid_out()
    {
        _scene.LayOut(BoardLayoutScene.Level((0, 0, 0, 0, -1)));
        // The first layout only supplies the world and the controller. A second board is then
        // started by hand, because the level number has to be set just before InitBubbleBoard
        // reads it.
        var board = new GameObject(_scene.World, "Board2").AddComponent<BubbleBoard>();
        board._gameplayController = _scene.Controller;
        GlobalData.Level = 301;
        board.InitBubbleBoard();
        Assert.Null(board.GetMapData());
        Assert.Empty(board.GetBubbleList());
        Assert.True(_scene.Log.Contains("Level 301"));
    }

    [Fact]
    public void The_board_works_only_while_play_runs()
    {
        BubbleBoard board = _scene.LayOut(BoardLayoutScene.Level((0, 0, 0, 0, -1)));
        board.needUpdateMoving = true;
        _scene.World.Step();
        Assert.True(board.needUpdateMoving);
        _scene.Controller.Phase.gameStarted = true;
        _scene.Controller.Requests.needUpdateArrowPosition = false;
        _scene.World.Step();
        Assert.False(board.needUpdateMoving);
        Assert.True(_scene.Controller.Requests.needUpdateArrowPosition);
        board.needUpdateMoving = true;
        _scene.Controller.Phase.gameEnded = true;
        _scene.World.Step();
        Assert.True(board.needUpdateMoving);
    }

    [Fact]
    public void A_question_bubble_takes_an_inner_colour_from_the_level_colours()
    {
        BubbleBoard board = _scene.LayOut(BoardLayoutScene.Level((0, 1, 69, 0, -1), (1, 1, 3, 0, -1), (2, 1, Const.Question, 0, 5)));
        Bubble q = board.GetBubbleAt(2, 1)!;
        // The level's other bubbles, 69 and 3, are both normal colours and the only choices. The
        // pick is random, so the test accepts either and then requires color to agree with it.
        Assert.Contains(q.dataValue, new[] { 69, 3 });
        Assert.Equal(q.dataValue, q.color);
        Assert.Same(q, Assert.Single(_scene.Controller.lstQuestion));
    }
}
