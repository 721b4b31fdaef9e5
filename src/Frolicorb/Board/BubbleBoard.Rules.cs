using System.Numerics;
using Frolicorb.Board.Rules;
using Frolicorb.Gameplay;

namespace Frolicorb.Board;

/// <summary>The board as its rules see it: the same cells, lists and geometry the game plays on.</summary>
public sealed partial class BubbleBoard : IRuleBoard<Bubble>
{
    private int _placements;

    int IRuleBoard<Bubble>.MapSizeY => mapData?.mapSizeY ?? 0;
    int IRuleBoard<Bubble>.LengthY => lengthY;
    Bubble? IRuleBoard<Bubble>.At(int x, int y) => GetBubbleAt(x, y);
    IReadOnlyList<Bubble> IRuleBoard<Bubble>.Bubbles => _bubbleList;
    List<Bubble> IRuleBoard<Bubble>.Taken => _nextProcessList;

    float IRuleBoard<Bubble>.DropDelay
    {
        get => Requests.DROP_DELAY_TIME;
        set => Requests.DROP_DELAY_TIME = value;
    }

    /// <summary>The cells' place in the world as it is now, and the play field's limits.</summary>
    public BoardGeometry Geometry
    {
        get
        {
            Vector3 origin = _transform is null ? Vector3.Zero : _transform.Position;
            return new BoardGeometry(Bubble.BUBBLE_RADIUS, Bubble.BUBBLE_COLLIDE_RADIUS, reduceY, new Vector2(origin.X, origin.Y),
                lowestBubblePos, GameplayController.LeftWall, GameplayController.RightWall, GameplayController.TopLimit,
                GameplayController.BotLimit);
        }
    }

    /// <summary>The play field's limits and the cell size, for a flight step, which needs no board.</summary>
    public static BoardGeometry FieldGeometry() => new(Bubble.BUBBLE_RADIUS, Bubble.BUBBLE_COLLIDE_RADIUS, 0f, Vector2.Zero, 0f,
        GameplayController.LeftWall, GameplayController.RightWall, GameplayController.TopLimit, GameplayController.BotLimit);

    /// <summary>Puts a bubble at the end of the board's list, remembering when it came.</summary>
    private void AddToBubbleList(Bubble b)
    {
        b.placedOrder = ++_placements;
        _bubbleList.Add(b);
    }
}
