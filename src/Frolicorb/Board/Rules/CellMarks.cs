namespace Frolicorb.Board.Rules;

/// <summary>A mark per cell of the array, for the searches over neighbours: cheaper than a set of bubbles.</summary>
internal readonly struct CellMarks(int mapSizeY, int lengthY)
{
    private readonly bool[] _marks = new bool[Math.Max(0, lengthY) * BubbleBoard.Columns];

    /// <summary>Marks cell (x, y); false when it was marked already or lies outside the array.</summary>
    public bool Mark(int x, int y)
    {
        int i = Index(x, y);
        if (i < 0 || _marks[i]) return false;
        _marks[i] = true;
        return true;
    }

    public bool IsMarked(int x, int y) => Index(x, y) is int i && i >= 0 && _marks[i];

    private int Index(int x, int y)
    {
        int r = mapSizeY - y;
        return x < 0 || x >= BubbleBoard.Columns || r < 0 || r >= lengthY ? -1 : r * BubbleBoard.Columns + x;
    }
}
