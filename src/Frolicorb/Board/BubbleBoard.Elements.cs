using Frolicorb.Board.Rules;

namespace Frolicorb.Board;

/// <summary>The element processes of the board, as the board's rules have them (<see cref="ElementReach"/>).</summary>
public sealed partial class BubbleBoard
{
    /// <summary>Marks what the code of <paramref name="root"/> clears; nothing for no root or a code outside 1..15.</summary>
    public void UpdateProccessListForSpecialBubble(Bubble? root) => ElementReach.SetOff(this, root);

    /// <summary>Fire takes every removable bubble within two cells, ring by ring 0.2 s apart.</summary>
    public void FireProcess(Bubble root) => ElementReach.Fire(this, root);

    /// <summary>Water takes whole rows of removable bubbles, 0.2 s per cell of distance from the root.</summary>
    public void WaterProcess(Bubble root, int fromRow, int toRow) => ElementReach.Water(this, root, fromRow, toRow);

    /// <summary>The vine's column segment and the full-width areas of the large combinations.</summary>
    public void VineBubbleProcess(Bubble root, int fromCol, int toCol, int fromRow, int toRow) =>
        ElementReach.Vine(this, root, fromCol, toCol, fromRow, toRow);

    /// <summary>The sun takes the root's direct neighbours, all at 0.15 s.</summary>
    public void SunBubbleProcess(Bubble root) => ElementReach.Sun(this, root);

    /// <summary>The ring search of fire: every cell within <paramref name="times"/> steps of the root.</summary>
    public void GetBubbleAround(Bubble? root, List<Bubble> container, int times)
    {
        if (root is not null) ElementReach.Around(this, root, container, times);
    }

    /// <summary>The bubbles in the six cells around (x, y), in the board's neighbour order.</summary>
    public List<Bubble> NeighboursOf(int x, int y) => TouchRules.Neighbours(this, x, y);
}
