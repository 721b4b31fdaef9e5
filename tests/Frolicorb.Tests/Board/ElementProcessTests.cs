using Frolicorb.Autoplay;
using Frolicorb.Board;
using Frolicorb.Gameplay;
using Frolicorb.Tests.Gameplay;

namespace Frolicorb.Tests.Board;

[Collection("Scene")]
public class ElementProcessTests
{
    /// <summary>Ten full rows (grid rows 9 at the top down to 0), colours varied so that nothing else matters.</summary>
    private static string FullBoard(int rows = 10)
    {
        var lines = new List<string>();
        for (int i = 0; i < rows; i++)
        {
            int y = rows - 1 - i;
            int columns = y % 2 == 1 ? 11 : 12;
            lines.Add(string.Join(' ', Enumerable.Range(0, columns).Select(x => "BRYG"[(x + 2 * i) % 4].ToString())));
        }
        return string.Join('\n', lines);
    }

    private static PlayHarness Board(string rows)
    {
        PlayHarness h = PlayFixtures.Ready(rows);
        GameplayController.DROP_DELAY_TIME = 0f;
        h.Board._nextProcessList.Clear();
        return h;
    }

    private static Bubble At(PlayHarness h, int x, int y) => h.Board.GetBubbleAt(x, y) ?? throw new InvalidOperationException($"no bubble at ({x}, {y})");

    private static Bubble SetOffAt(PlayHarness h, int x, int y, int code)
    {
        Bubble root = At(h, x, y);
        root.effectID = code;
        h.Board.UpdateProccessListForSpecialBubble(root);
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

    [Theory]
    [MemberData(nameof(Combinations))]
    public void Each_code_takes_its_cells_with_their_delays(int code, int taken, string samples, float dropDelay)
    {
        PlayHarness h = Board(FullBoard());
        Bubble root = SetOffAt(h, 5, 4, code);
        List<Bubble> list = h.Board._nextProcessList;
        Assert.Equal(taken, list.Count);
        Assert.Equal(list.Count, list.Distinct().Count());
        Assert.Contains(root, list);
        foreach (string sample in samples.Split(' '))
        {
            string[] parts = sample.Split('=');
            int[] cell = parts[0].Split(',').Select(int.Parse).ToArray();
            Bubble b = At(h, cell[0], cell[1]);
            Assert.Contains(b, list);
            Assert.True(MathF.Abs(float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture) - b.dieDelayCount) < 1e-4f,
                $"code {code}: ({cell[0]}, {cell[1]}) pops after {b.dieDelayCount}, expected {parts[1]}");
        }
        Assert.Equal(dropDelay, GameplayController.DROP_DELAY_TIME, 4);
        Assert.All(list.Where(b => b != root), b => Assert.True(b.isInSpecialList));
    }

    [Fact]
    public void Fire_marks_what_it_takes_so_that_it_joins_no_later_group()
    {
        PlayHarness h = Board(FullBoard());
        SetOffAt(h, 5, 4, Const.Combine_Fire);
        Assert.Equal(-1, At(h, 4, 4).effectID);
        Assert.Equal(0, At(h, 0, 4).effectID);
    }

    [Theory]
    [InlineData(0, 4, 11)]
    [InlineData(5, 9, 12)]
    [InlineData(0, 9, 8)]
    public void Fire_at_the_edge_takes_only_cells_on_the_board(int x, int y, int taken)
    {
        PlayHarness h = Board(FullBoard());
        SetOffAt(h, x, y, Const.Combine_Fire);
        Assert.Equal(taken, h.Board._nextProcessList.Count);
        Assert.All(h.Board._nextProcessList, b => Assert.InRange(b._positionX, 0, 11));
    }

    [Fact]
    public void An_element_reached_by_fire_sets_off_its_own_from_its_own_delay()
    {
        PlayHarness h = Board(FullBoard());
        Bubble second = At(h, 6, 4);
        second.effectID = Const.Combine_Fire;
        SetOffAt(h, 5, 4, Const.Combine_Fire);
        Assert.Equal(0.2f, second.dieDelayCount, 4);
        // (8, 4) is two cells beyond the second fire and out of the first one's reach
        Assert.Equal(0.6f, At(h, 8, 4).dieDelayCount, 4);
        Assert.Contains(At(h, 8, 4), h.Board._nextProcessList);
        Assert.Equal(h.Board._nextProcessList.Count, h.Board._nextProcessList.Distinct().Count());
        Assert.Equal(0.6f + 0.85f, GameplayController.DROP_DELAY_TIME, 4);
    }

    [Theory]
    [InlineData(Const.Metal)]
    [InlineData(Const.Chain_Hor_Center)]
    [InlineData(Const.Gift65)]
    [InlineData(Const.Spike)]
    public void What_no_element_removes_stays_and_the_cells_beyond_it_are_still_taken(int kind)
    {
        PlayHarness h = Board(FullBoard());
        Bubble stays = At(h, 4, 4);
        stays.ID = kind;
        SetOffAt(h, 5, 4, Const.Combine_Fire);
        Assert.DoesNotContain(stays, h.Board._nextProcessList);
        Assert.Contains(At(h, 3, 4), h.Board._nextProcessList);

        h.Board._nextProcessList.Clear();
        At(h, 5, 4).effectID = Const.Combine_Water;
        h.Board.UpdateProccessListForSpecialBubble(At(h, 5, 4));
        Assert.DoesNotContain(stays, h.Board._nextProcessList);
        Assert.Contains(At(h, 0, 4), h.Board._nextProcessList);
    }

    [Fact]
    public void A_vine_zigzags_up_one_column_number_and_stops_at_the_top()
    {
        PlayHarness h = Board(FullBoard());
        SetOffAt(h, 2, 6, Const.Combine_Vine);
        int[] rows = h.Board._nextProcessList.Where(b => b._positionY != 6).Select(b => b._positionY).OrderBy(r => r).ToArray();
        Assert.Equal(new[] { 7, 8, 9 }, rows);
        Assert.All(h.Board._nextProcessList, b => Assert.Equal(2, b._positionX));
    }

    [Fact]
    public void A_root_already_taken_is_listed_once_and_a_vine_root_gets_no_delay_of_its_own()
    {
        PlayHarness h = Board(FullBoard());
        Bubble root = At(h, 5, 4);
        root.effectID = Const.Combine3_Fire_Water_Vine;
        root.dieDelayCount = 0f;
        h.Board.UpdateProccessListForSpecialBubble(root);
        h.Board.UpdateProccessListForSpecialBubble(root);
        Assert.Equal(1, h.Board._nextProcessList.Count(b => b == root));
        Assert.Equal(0f, root.dieDelayCount);
    }

    [Fact]
    public void Rows_below_grid_row_zero_keep_the_odd_row_shift()
    {
        PlayHarness h = Board(@"
            B R Y G B R Y G B R Y
            R Y G B R Y G B R Y G B");
        BubbleBoard board = h.Board;
        var added = new List<Bubble>();
        foreach ((int x, int y) in new[] { (2, -1), (3, -1), (4, -1), (3, -2), (4, -2), (2, -2) })
        {
            Bubble b = PlayFixtures.Flying(h, Const.Normal_Blue, PlayFixtures.CellCentre(h, x, y), default);
            h.Controller._flyingBubbles.Remove(b);
            b.isMoving = false;
            board.AddCannonBubble(b, x, y);
            added.Add(b);
        }
        Bubble root = board.GetBubbleAt(3, -1)!;
        root.effectID = Const.Combine_Sun;
        board.UpdateProccessListForSpecialBubble(root);
        // an odd row sits half a cell right: (3, -1) touches (3, 0), (4, 0), (3, -2) and (4, -2), not (2, -2)
        Bubble[] taken = board._nextProcessList.Where(b => b != root).ToArray();
        Assert.Contains(board.GetBubbleAt(3, 0)!, taken);
        Assert.Contains(board.GetBubbleAt(4, 0)!, taken);
        Assert.Contains(board.GetBubbleAt(4, -2)!, taken);
        Assert.DoesNotContain(board.GetBubbleAt(2, -2)!, taken);

        board._nextProcessList.Clear();
        root.effectID = Const.Combine_Fire;
        root.dieDelayCount = 0f;
        foreach (Bubble b in board.GetBubbleList()) b.dieDelayCount = 0f;
        board.UpdateProccessListForSpecialBubble(root);
        Assert.Equal(0.2f, board.GetBubbleAt(4, -2)!.dieDelayCount, 4);
        Assert.Equal(0.4f, board.GetBubbleAt(2, -2)!.dieDelayCount, 4);
    }
}
