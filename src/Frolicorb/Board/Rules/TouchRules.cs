namespace Frolicorb.Board.Rules;

/// <summary>
/// What a landing takes from the bubbles around it: clouds, transparent and smoke bubbles and lantern drains go
/// with the shot, a spike destroys it and a death bubble ends the level unless the shot also touches a colour, and
/// an element beside it goes off. The marks go onto the board's taken list; the outcome says what else happened.
/// </summary>
public static class TouchRules
{
    /// <summary>The bubbles in the six cells around (x, y), in neighbour order.</summary>
    public static List<T> Neighbours<T>(IRuleBoard<T> board, int x, int y) where T : class, IRuleBubble
    {
        var found = new List<T>(HexGrid.DirectionCount);
        for (int d = 0; d < HexGrid.DirectionCount; d++)
        {
            (int cx, int cy) = HexGrid.Neighbour(x, y, d);
            if (board.At(cx, cy) is { } b && !found.Contains(b)) found.Add(b);
        }
        return found;
    }

    /// <summary>The neighbours of a bubble on the board; a bubble that has no cell of its own (a shot lost at the bottom) has none.</summary>
    public static List<T> Neighbours<T>(IRuleBoard<T> board, T b) where T : class, IRuleBubble =>
        board.At(b.X, b.Y) == b ? Neighbours(board, b.X, b.Y) : new List<T>();

    /// <summary>A landing touching a colour (a plain or a question bubble) is safe from spikes and death bubbles beside it.</summary>
    public static bool TouchesColour<T>(IEnumerable<T> neighbours) where T : IRuleBubble =>
        neighbours.Any(nb => Const.isNormal(nb.Id) || nb.Id == Const.Question);

    /// <summary>Bubbles a landing takes just by touching them.</summary>
    public static bool GoesWithTheShot(int id) => id is Const.Cloud or Const.Transparent or Const.LanternDrain || Const.isSmoke(id);

    /// <summary>
    /// Applies the touch rules of <paramref name="shot"/>'s neighbours, in neighbour order. A death bubble stops
    /// the rules where it is met: the neighbours after it are left alone.
    /// </summary>
    public static TouchOutcome<T> Apply<T>(IRuleBoard<T> board, T shot) where T : class, IRuleBubble
    {
        List<T> neighbours = Neighbours(board, shot);
        bool touchesColour = TouchesColour(neighbours);
        int spikes = 0, drains = 0;
        foreach (T nb in neighbours)
        {
            if (nb.Id == Const.Spike && !touchesColour)
            {
                spikes++;
                nb.MarkedToKill = true;
                AddOnce(board.Taken, shot);
            }
            else if (GoesWithTheShot(nb.Id))
            {
                if (nb.Id == Const.LanternDrain) drains++;
                nb.MarkedToKill = true;
                nb.InSpecialList = true;
                AddOnce(board.Taken, nb);
            }
            else if (nb.Id == Const.Death && !touchesColour)
            {
                return new TouchOutcome<T>(spikes, drains, nb);
            }
            if (nb != shot && nb.EffectId > 0) ElementReach.SetOff(board, nb);
        }
        return new TouchOutcome<T>(spikes, drains, null);
    }

    public static void AddOnce<T>(List<T> list, T b) where T : class
    {
        if (!list.Contains(b)) list.Add(b);
    }
}
