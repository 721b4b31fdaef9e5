namespace Frolicorb.Board.Rules;

/// <summary>
/// A bubble as the board's rules read and mark it: its cell, its kind values and the marks one resolution leaves.
/// The game's bubbles and the bot's plain copies of them both carry it, so both run the same rules.
/// </summary>
public interface IRuleBubble
{
    int X { get; }
    int Y { get; }
    int Id { get; }
    /// <summary>The colour it matches with: its id, or its inner colour when it has one; -1 for none.</summary>
    int Colour { get; }
    int SubId { get; }
    /// <summary>The element combination code; fire writes -1 into a bubble it takes that had none.</summary>
    int EffectId { get; set; }
    /// <summary>Seconds it waits before it pops, counted from the start of the pops.</summary>
    float DieDelay { get; set; }
    bool InSpecialList { get; set; }
    bool MarkedToKill { get; set; }
    /// <summary>When it was put on the board: where two bubbles touch one point, the later one is met.</summary>
    int PlacedOrder { get; }
}
