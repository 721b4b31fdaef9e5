namespace Frolicorb.Board.Rules;

/// <summary>
/// The board as its rules see it: the cells, the bubbles in placement order, the list of what the shot being
/// resolved takes, the drops' wait and the geometry. The game's board and the bot's plain model both offer it.
/// </summary>
public interface IRuleBoard<T> where T : class, IRuleBubble
{
    /// <summary>The grid row of the level's top row.</summary>
    int MapSizeY { get; }
    /// <summary>Rows of the cell array; rows below it count as free.</summary>
    int LengthY { get; }
    /// <summary>The bubble in cell (x, y); none outside the array or in an empty cell.</summary>
    T? At(int x, int y);
    /// <summary>Every bubble on the board, in placement order.</summary>
    IReadOnlyList<T> Bubbles { get; }
    /// <summary>What the shot being resolved takes, in the order it was taken.</summary>
    List<T> Taken { get; }
    /// <summary>Seconds the drops wait after the pops start; elements raise it to cover their animations.</summary>
    float DropDelay { get; set; }
    BoardGeometry Geometry { get; }
}
