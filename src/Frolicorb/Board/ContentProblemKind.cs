namespace Frolicorb.Board;

/// <summary>What is wrong with a piece of a level that can be read and laid out but can never work in play.</summary>
public enum ContentProblemKind
{
    /// <summary>A lantern fill rides a bubble of a colour whose lantern the level does not show.</summary>
    FillWithoutLantern,
    /// <summary>A baby rides a bubble that never pops or falls with it still on.</summary>
    BabyNeverFreed,
    /// <summary>A lantern drain where no lantern is shown.</summary>
    DrainWithoutLantern,
    /// <summary>A lantern is shown but no bubble of its colour can fill it.</summary>
    LanternWithoutColour,
    /// <summary>An anti booster is offered with nothing on the board for it to clear.</summary>
    BoosterWithNothingToClear,
}
