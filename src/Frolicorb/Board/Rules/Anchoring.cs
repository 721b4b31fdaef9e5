namespace Frolicorb.Board.Rules;

/// <summary>
/// What still hangs after the pops: a bubble is held when neighbours join it to the top row or to a cloud. Clouds
/// hold up what hangs from them; a group made only of clouds is popped instead.
/// </summary>
public static class Anchoring
{
    /// <summary>The bubbles that fall, last-placed first, and the lone cloud groups that pop, once the pops have left the cells.</summary>
    public static (List<T> falling, List<T> loneClouds) Unheld<T>(IRuleBoard<T> board) where T : class, IRuleBubble
    {
        var held = new CellMarks(board.MapSizeY, board.LengthY);
        var queue = new Queue<T>();
        for (int x = 0; x < BubbleBoard.Columns; x++)
            if (board.At(x, board.MapSizeY) is { } top && held.Mark(top.X, top.Y)) Spread(board, top, held, queue, null);
        var loneClouds = new List<T>();
        foreach (T cloud in board.Bubbles)
        {
            if (cloud.Id != Const.Cloud || !held.Mark(cloud.X, cloud.Y)) continue;
            var group = new List<T> { cloud };
            Spread(board, cloud, held, queue, group);
            if (group.TrueForAll(b => b.Id == Const.Cloud)) loneClouds.AddRange(group);
        }
        var falling = new List<T>();
        IReadOnlyList<T> bubbles = board.Bubbles;
        for (int i = bubbles.Count - 1; i >= 0; i--)
        {
            T b = bubbles[i];
            if (!held.IsMarked(b.X, b.Y) || board.At(b.X, b.Y) != b) falling.Add(b);
        }
        return (falling, loneClouds);
    }

    private static void Spread<T>(IRuleBoard<T> board, T from, CellMarks held, Queue<T> queue, List<T>? group)
        where T : class, IRuleBubble
    {
        queue.Enqueue(from);
        while (queue.Count > 0)
        {
            T item = queue.Dequeue();
            foreach (T nb in TouchRules.Neighbours(board, item))
            {
                if (!held.Mark(nb.X, nb.Y)) continue;
                group?.Add(nb);
                queue.Enqueue(nb);
            }
        }
    }
}
