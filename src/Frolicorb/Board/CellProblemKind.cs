namespace Frolicorb.Board;

/// <summary>Why the board cannot take one bubble of a level file.</summary>
public enum CellProblemKind
{
    OutsideColumns,
    NoLastColumnInOddRow,
    BelowLowestRow,
    SecondBubble,
    KindWithoutLook,
    PassengerWithoutLook,
    InnerWithoutLook,
    /// <summary>A baby on a lock, a chain or a gift, none of which can carry one.</summary>
    BabyOnPiece,
    /// <summary>A lock or chain piece without the colour it shows and breaks with.</summary>
    PieceWithoutColour,
    RandomListMissing,
    RandomListEmpty,
    QuestionWithoutColours,
}
