using Frolicorb.Board.Rules;

namespace Frolicorb.Board;

/// <summary>The bubble as the board's rules read and mark it.</summary>
public sealed partial class Bubble : IRuleBubble
{
    /// <summary>When the bubble was put on the board; set by the board.</summary>
    public int placedOrder;

    int IRuleBubble.X => _positionX;
    int IRuleBubble.Y => _positionY;
    int IRuleBubble.Id => ID;
    int IRuleBubble.Colour => color;
    int IRuleBubble.SubId => subID;
    int IRuleBubble.PlacedOrder => placedOrder;

    int IRuleBubble.EffectId
    {
        get => effectID;
        set => effectID = value;
    }

    float IRuleBubble.DieDelay
    {
        get => dieDelayCount;
        set => dieDelayCount = value;
    }

    bool IRuleBubble.InSpecialList
    {
        get => isInSpecialList;
        set => isInSpecialList = value;
    }

    bool IRuleBubble.MarkedToKill
    {
        get => markedToKill;
        set => markedToKill = value;
    }
}
