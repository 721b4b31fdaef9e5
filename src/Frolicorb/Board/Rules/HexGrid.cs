using Frolicorb.Platform;

namespace Frolicorb.Board.Rules;

/// <summary>
/// The shape of the grid, asked by the board, the bots, the editor, the level files and the tools alike: odd grid
/// rows sit half a cell to the right and hold one cell fewer, and every cell has six neighbours, in the board's
/// neighbour order left, upper left, upper right, right, lower right, lower left (grid rows count upwards).
/// </summary>
public static class HexGrid
{
    /// <summary>The directions of the neighbour order.</summary>
    public const int Left = 0, UpperLeft = 1, UpperRight = 2, Right = 3, LowerRight = 4, LowerLeft = 5;

    public const int DirectionCount = 6;

    // the offsets from a cell of an even row; from an odd row, shifted right, a neighbour on another row is one column further right
    private static readonly (int dx, int dy)[] EvenRowOffsets = { (-1, 0), (-1, 1), (0, 1), (1, 0), (0, -1), (-1, -1) };

    /// <summary>How many cells grid row <paramref name="y"/> holds: all the columns in an even row, one fewer in an odd one.</summary>
    public static int RowWidth(int y) => GameMath.IsOdd(y) ? BubbleBoard.Columns - 1 : BubbleBoard.Columns;

    /// <summary>Whether column <paramref name="x"/> exists in grid row <paramref name="y"/>.</summary>
    public static bool HasColumn(int x, int y) => x >= 0 && x < RowWidth(y);

    /// <summary>The cell next to (x, y) in <paramref name="direction"/>, whether or not it lies on the board.</summary>
    public static (int x, int y) Neighbour(int x, int y, int direction)
    {
        (int dx, int dy) = EvenRowOffsets[direction];
        int shift = dy != 0 && GameMath.IsOdd(y) ? 1 : 0;
        return (x + dx + shift, y + dy);
    }

    /// <summary>The six cells around (x, y), in neighbour order.</summary>
    public static (int x, int y)[] NeighbourCells(int x, int y)
    {
        var cells = new (int x, int y)[DirectionCount];
        for (int d = 0; d < DirectionCount; d++) cells[d] = Neighbour(x, y, d);
        return cells;
    }
}
