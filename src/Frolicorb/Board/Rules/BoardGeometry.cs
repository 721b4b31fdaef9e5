using System.Numerics;
using Frolicorb.Platform;

namespace Frolicorb.Board.Rules;

/// <summary>
/// Where the cells are in the world and where the play field ends: the cell pitch, the contact square, the board's
/// origin (the centre of the top row's first cell), the lowest bubble's height and the four limits of the field.
/// </summary>
public readonly record struct BoardGeometry(
    float Radius, float CollideRadius, float ReduceY, Vector2 Origin, float LowestBubblePos,
    float LeftWall, float RightWall, float TopLimit, float BotLimit)
{
    /// <summary>Rows are packed a little tighter than the cell pitch.</summary>
    public float RowHeight => Radius + ReduceY;

    /// <summary>How far grid row <paramref name="y"/> sits to the right: half a cell for an odd row.</summary>
    public float RowShift(int y) => GameMath.IsOdd(y) ? Radius / 2f : 0f;

    /// <summary>Centre of cell (x, y) relative to the board's origin.</summary>
    public Vector2 LocalCentre(int x, int y, int mapSizeY) => new(Radius * x + RowShift(y), RowHeight * (y - mapSizeY));

    public Vector2 WorldCentre(int x, int y, int mapSizeY) => Origin + LocalCentre(x, y, mapSizeY);

    /// <summary>The cell under a point given relative to the board; above the top row means the top row.</summary>
    public (int x, int y) NearestCell(Vector2 local, int mapSizeY)
    {
        int gy = mapSizeY + GameMath.RoundToInt(local.Y / RowHeight);
        int c = GameMath.RoundToInt((local.X - RowShift(gy)) / Radius);
        int y = Math.Min(gy, mapSizeY);
        int x = Math.Clamp(c, 0, HexGrid.RowWidth(y) - 1);
        return (x, y);
    }

    /// <summary>How far in from each wall a flying bubble's centre turns back.</summary>
    public float WallInset => 0.5f * Radius;
}
