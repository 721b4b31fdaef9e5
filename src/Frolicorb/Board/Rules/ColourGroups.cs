namespace Frolicorb.Board.Rules;

/// <summary>
/// The colour group of a bubble: everything joined to it through neighbours of its own colour. Bubbles carrying an
/// element code and chain pieces never join; ice, locks and question bubbles join by their inner colour.
/// </summary>
public static class ColourGroups
{
    /// <summary>A plain shot pops its group when the group holds at least this many bubbles, the shot included.</summary>
    public const int PopSize = 3;

    /// <summary>A rainbow pops each neighbour's group from this size on.</summary>
    public const int RainbowPopSize = 2;

    /// <summary>Whether <paramref name="nb"/> joins a group that reached it from <paramref name="from"/>.</summary>
    public static bool Joins(IRuleBubble from, IRuleBubble nb) =>
        nb.Colour >= 0 && nb.Colour == from.Colour && nb.EffectId == Const.NoEffect && !Const.isChain(nb.Id);

    /// <summary>The group of <paramref name="start"/>, breadth first from it; with <paramref name="anyLink"/> every neighbour joins.</summary>
    public static List<T> Group<T>(IRuleBoard<T> board, T start, bool anyLink = false) where T : class, IRuleBubble
    {
        var group = new List<T> { start };
        var seen = new CellMarks(board.MapSizeY, board.LengthY);
        seen.Mark(start.X, start.Y);
        for (int i = 0; i < group.Count; i++)
        {
            T item = group[i];
            foreach (T nb in TouchRules.Neighbours(board, item))
                if ((anyLink || Joins(item, nb)) && seen.Mark(nb.X, nb.Y))
                    group.Add(nb);
        }
        return group;
    }

    /// <summary>Straight-line distance between two cells' grid numbers, truncated: the pop delays count in it.</summary>
    public static int GridDistance(IRuleBubble a, IRuleBubble b)
    {
        float dx = a.X - b.X, dy = a.Y - b.Y;
        return (int)MathF.Sqrt(dx * dx + dy * dy);
    }

    /// <summary>
    /// What a landed shot's own colour takes, appended to the taken list: a plain shot its group of three or
    /// more, a rainbow each removable neighbour with that neighbour's group of two or more, then itself. Every
    /// bubble a search reaches gets its pop delay, 0.08 s per cell of distance from where the search began.
    /// </summary>
    public static void TakeShotGroup<T>(IRuleBoard<T> board, T shot) where T : class, IRuleBubble
    {
        if (Const.isNormal(shot.Id) && shot.EffectId == Const.NoEffect)
        {
            shot.DieDelay = 0f;
            List<T> group = Group(board, shot);
            SetPopDelays(shot, group);
            if (group.Count >= PopSize) AppendMissing(board.Taken, group);
        }
        else if (shot.EffectId == Const.RainbowEffect)
        {
            foreach (T nb in TouchRules.Neighbours(board, shot))
            {
                if (board.Taken.Contains(nb) || !Const.CanRemovable(nb.Id)) continue;
                board.Taken.Add(nb);
                nb.DieDelay = 0f;
                List<T> group = Group(board, nb);
                SetPopDelays(nb, group);
                if (group.Count >= RainbowPopSize) AppendMissing(board.Taken, group);
            }
            shot.DieDelay = 0f;
            TouchRules.AddOnce(board.Taken, shot);
        }
    }

    private static void SetPopDelays<T>(T from, List<T> group) where T : class, IRuleBubble
    {
        foreach (T b in group) b.DieDelay = GridDistance(from, b) * PopDelayPerCell;
    }

    public const float PopDelayPerCell = 0.08f;

    private static void AppendMissing<T>(List<T> taken, List<T> group) where T : class
    {
        foreach (T b in group)
            if (!taken.Contains(b)) taken.Add(b);
    }
}
