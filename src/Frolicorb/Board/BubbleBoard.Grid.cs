using System.Numerics;
using Frolicorb.Board.Rules;

namespace Frolicorb.Board;

public sealed partial class BubbleBoard
{
    // which neighbours a placed chain or lock piece joins, by direction (0 horizontal, 1 upper left to lower right,
    // 2 upper right to lower left) and by the placed piece's id
    private static readonly Dictionary<(int dir, int id), int[]> ChainJoins = new()
    {
        [(0, 16)] = new[] { 16, 19, 35, 38, 44, 47 },
        [(0, 19)] = new[] { 16, 35, 38 },
        [(0, 35)] = new[] { 16, 19, 35, 47 },
        [(0, 38)] = new[] { 16, 19, 38, 44 },
        [(0, 44)] = new[] { 16, 38 },
        [(0, 47)] = new[] { 16, 35 },
        [(1, 17)] = new[] { 17, 20, 36, 39, 45, 48 },
        [(1, 20)] = new[] { 17, 36, 39 },
        [(1, 36)] = new[] { 17, 20, 36, 48 },
        [(1, 39)] = new[] { 17, 20, 39, 45 },
        [(1, 45)] = new[] { 17, 39 },
        [(1, 48)] = new[] { 17, 36 },
        [(2, 18)] = new[] { 18, 21, 37, 40, 46, 49 },
        [(2, 21)] = new[] { 18, 37, 40 },
        [(2, 37)] = new[] { 18, 21, 37, 49 },
        [(2, 40)] = new[] { 18, 21, 40, 46 },
        [(2, 46)] = new[] { 18, 40 },
        [(2, 49)] = new[] { 18, 37 },
    };

    /// <summary>The array row of grid row <paramref name="y"/>: row 0 is the level's top row.</summary>
    public int ArrayRow(int y) => (mapData?.mapSizeY ?? 0) - y;

    /// <summary>Centre of cell (x, y) relative to the board's origin; odd rows sit half a cell to the right.</summary>
    public override Vector3 IndexToPosition(int x, int y) => new(Geometry.LocalCentre(x, y, mapData?.mapSizeY ?? 0), -1f);

    /// <summary>The bubble in cell (x, y), or none outside the array or in an empty cell.</summary>
    public Bubble? GetBubbleAt(int x, int y)
    {
        int r = ArrayRow(y);
        if (x < 0 || x >= Columns || r < 0 || r >= lengthY) return null;
        return _bubblesArray[r, x];
    }

    /// <summary>
    /// Whether a bubble may go into cell (x, y): inside the array and empty, and not column 11 of an odd grid row,
    /// where the geometry has no cell (the array row's parity differs from the grid row's when mapSizeY is odd).
    /// </summary>
    public override bool IsValidPosition(int x, int y)
    {
        if (!IsInsideArray(x, y)) return false;
        if (!HexGrid.HasColumn(x, y)) return false;
        return _bubblesArray[ArrayRow(y), x] is null;
    }

    /// <summary>Whether cell (x, y) lies in the cell array, whatever it holds.</summary>
    public bool IsInsideArray(int x, int y)
    {
        int r = ArrayRow(y);
        return x >= 0 && x < Columns && r >= 0 && r < lengthY;
    }

    /// <summary>Links a bubble with every occupied cell around it, in the fixed order left, upper left, upper right, right, lower right, lower left.</summary>
    public void SetBubbleLinks(Bubble bubble)
    {
        bubble.linkedBubbles.Clear();
        int x = bubble._positionX, y = bubble._positionY;
        for (int direction = 0; direction < HexGrid.DirectionCount; direction++)
        {
            (int nx, int ny) = HexGrid.Neighbour(x, y, direction);
            // opposite directions lie on one line, which is what a chain piece joins along
            if (GetBubbleAt(nx, ny) is { } neighbour) AddLinkedBubbles(bubble, neighbour, direction % 3);
        }
    }

    /// <summary>Makes two bubbles neighbours, and joins them when the placed one is a piece that joins this neighbour along <paramref name="dir"/>.</summary>
    public void AddLinkedBubbles(Bubble bubble, Bubble temp, int dir)
    {
        if (!bubble.linkedBubbles.Contains(temp)) bubble.linkedBubbles.Add(temp);
        if (!temp.linkedBubbles.Contains(bubble)) temp.linkedBubbles.Add(bubble);
        if (ChainJoins.TryGetValue((dir, bubble.ID), out int[]? joins) && joins.Contains(temp.ID)) SetChainList(bubble, temp);
    }

    /// <summary>Joins two pieces so that they break together.</summary>
    public void SetChainList(Bubble b1, Bubble b2)
    {
        b1.ChainList.Add(b2);
        if (!b2.ChainList.Contains(b1)) b2.ChainList.Add(b1);
    }

    /// <summary>Finds the lowest bubble (bottom row first, left to right) and tells the gameplay controller where it is.</summary>
    public void UpdateBoardedBubbles()
    {
        lowestBubblePos = _transform.Position.Y;
        for (int r = lengthY - 1; r >= 0; r--)
            for (int x = 0; x < Columns; x++)
            {
                if (_bubblesArray[r, x] is not { } lowest) continue;
                lowestBubblePos = lowest.Transform.Position.Y;
                lowestBubbleY = lowest._positionY;
                if (Controller is { } controller)
                {
                    controller.LowestBubblePos = lowestBubblePos;
                    controller.LowestBubblePosY = lowestBubbleY;
                }
                return;
            }
    }

    /// <summary>Puts a bubble a cannon fired into cell (x, y), growing the array when the cell lies below it.</summary>
    public override void AddCannonBubble(Bubble b, int x, int y)
    {
        b.Transform.LocalScale = new Vector3(Bubble.BUBBLE_SCALE, Bubble.BUBBLE_SCALE, 1f);
        b.Transform.SetParent(_transform, true);
        b.gameplayController = Controller;
        b._positionX = x;
        b._positionY = y;
        int r = ArrayRow(y);
        while (r >= lengthY) GrowArray();
        SetBubbleLinks(b);
        AddToBubbleList(b);
        if (r >= 0 && r < lengthY && x >= 0 && x < Columns) _bubblesArray[r, x] = b;
    }

    /// <summary>Adds two rows at the bottom of the cell array; every cell keeps its row and column.</summary>
    public void GrowArray()
    {
        var grown = new Bubble?[lengthY + GrowthRows, Columns];
        for (int r = 0; r < lengthY; r++)
            for (int x = 0; x < Columns; x++)
                grown[r, x] = _bubblesArray[r, x];
        _bubblesArray = grown;
        lengthY += GrowthRows;
    }
}
