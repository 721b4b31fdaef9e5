using Frolicorb.Platform.Time;

namespace Frolicorb.LevelForge.Generation;

/// <summary>
/// Chooses the occupied cells of a board, top row first. A cell below the top row is only taken when one of its
/// two upper neighbours is, so every bubble hangs from the top.
/// </summary>
public sealed class BoardShaper(SeededRandom random)
{
    public const int Columns = 12;

    /// <summary>The cells, from the top row (y = rows - 1) down to row 0, each row left to right.</summary>
    public List<(int x, int y)> Shape(int rows, int style)
    {
        var taken = new HashSet<(int, int)>();
        var cells = new List<(int x, int y)>();
        int top = rows - 1;
        for (int y = top; y >= 0; y--)
        {
            int depth = top - y;
            for (int x = 0; x < RowWidth(y); x++)
            {
                bool hangs = y == top || taken.Contains(UpperLeft(x, y)) || taken.Contains(UpperRight(x, y));
                if (!hangs || !Wanted(style, x, depth, rows)) continue;
                taken.Add((x, y));
                cells.Add((x, y));
            }
        }
        return cells;
    }

    /// <summary>Odd rows sit half a cell to the right and have no column 11.</summary>
    public static int RowWidth(int y) => (y & 1) == 1 ? Columns - 1 : Columns;

    private static (int, int) UpperLeft(int x, int y) => (x - 1 + ((y & 1) == 1 ? 1 : 0), y + 1);

    private static (int, int) UpperRight(int x, int y) => (x + ((y & 1) == 1 ? 1 : 0), y + 1);

    private bool Wanted(int style, int x, int depth, int rows)
    {
        if (depth < 2) return true;
        float lower = depth / (float)rows;
        return style switch
        {
            0 => random.NextFloat() > lower * 0.4f,
            1 => Math.Abs(x - 5.5f) < 6.5f - depth * 0.5f,
            2 => (x + depth) % 4 != 0 && random.NextFloat() > lower * 0.3f,
            3 => x is < 4 or > 7 || depth < rows / 2,
            _ => x is > 2 and < 9 || random.NextFloat() > lower,
        };
    }
}
