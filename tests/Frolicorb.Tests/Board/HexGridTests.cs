using Frolicorb.Board.Rules;

namespace Frolicorb.Tests.Board;

/// <summary>The grid's shape that the board, the bots, the editor and the level files all ask.</summary>
public class HexGridTests
{
    [Theory]
    // an even row: the rows above and below lie half a cell to the right, so their touching cells are x - 1 and x
    [InlineData(4, 2, "3,2 3,3 4,3 5,2 4,1 3,1")]
    // an odd row, shifted right: the touching cells on the other rows are x and x + 1
    [InlineData(4, 3, "3,3 4,4 5,4 5,3 5,2 4,2")]
    // below zero the parity is still the grid's: row -1 is odd
    [InlineData(0, -1, "-1,-1 0,0 1,0 1,-1 1,-2 0,-2")]
    public void Neighbours_come_in_the_boards_order_left_upper_left_upper_right_right_lower_right_lower_left(int x, int y, string expected)
    {
        Assert.Equal(expected, string.Join(' ', HexGrid.NeighbourCells(x, y).Select(c => $"{c.x},{c.y}")));
    }

    [Fact]
    public void Every_direction_is_undone_by_the_opposite_one_from_either_row_parity()
    {
        for (int y = -3; y <= 3; y++)
            for (int d = 0; d < HexGrid.DirectionCount; d++)
            {
                (int nx, int ny) = HexGrid.Neighbour(5, y, d);
                Assert.Equal((5, y), HexGrid.Neighbour(nx, ny, (d + 3) % HexGrid.DirectionCount));
            }
    }

    [Theory]
    [InlineData(0, 12)]
    [InlineData(1, 11)]
    [InlineData(-1, 11)]
    [InlineData(-4, 12)]
    public void Odd_rows_hold_one_cell_fewer(int y, int width)
    {
        Assert.Equal(width, HexGrid.RowWidth(y));
        Assert.True(HexGrid.HasColumn(width - 1, y));
        Assert.False(HexGrid.HasColumn(width, y));
        Assert.False(HexGrid.HasColumn(-1, y));
    }
}
