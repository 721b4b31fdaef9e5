using Frolicorb.Board.Rules;

namespace Frolicorb.Board;

/// <summary>The element processes of the board, as the board's rules have them (<see cref="ElementReach"/>).</summary>
public sealed partial class BubbleBoard
{
    /// <summary>Marks what the code of <paramref name="root"/> clears; nothing for no root or a code outside 1..15.</summary>
    public void UpdateProccessListForSpecialBubble(Bubble? root) => ElementReach.SetOff(this, root);
}
