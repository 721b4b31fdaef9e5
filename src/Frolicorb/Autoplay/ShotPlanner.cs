using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Gameplay;
using Frolicorb.Platform;

namespace Frolicorb.Autoplay;

/// <summary>
/// The bot's choice of shot: every candidate angle is flown by <see cref="FlightPrediction"/>, and the landing is
/// judged by the babies it would free, then by the size of the pop and of the fall.
/// </summary>
public sealed class ShotPlanner
{
    public const float MinAngle = 10f;
    public const float MaxAngle = 170f;
    public const float AngleStep = 1f;
    private const float BabyWorth = 10000f;
    private const float PopWorth = 100f;
    private const float DropWorth = 150f;
    private const float DeathPenalty = -1_000_000f;
    private const float WastedShotPenalty = -800f;
    // a swap costs nothing, but only pays when the other bubble does clearly better
    private const float SwapMargin = 50f;

    /// <summary>The best shot for the shooter as it stands, or null when nothing can be fired.</summary>
    public ShotPlan? Plan(GameplayController controller)
    {
        BubbleBoard? board = controller._bubbleBoard;
        Bubble? loaded = controller._loadedBubble;
        if (board is null || loaded is null || controller.LoadedPosition is null) return null;
        Vector3 origin = controller.LoadedPosition.Position;
        ShotPlan? best = BestFor(board, controller, origin, loaded, swapFirst: false);
        if (controller._waitingBubble is { } waiting && waiting.ID != loaded.ID && loaded.effectID == 0)
        {
            ShotPlan? other = BestFor(board, controller, origin, waiting, swapFirst: true);
            if (other is { } o && (best is null || o.Score > best.Value.Score + SwapMargin)) best = o;
        }
        return best;
    }

    private static ShotPlan? BestFor(BubbleBoard board, GameplayController controller, Vector3 origin, Bubble shot, bool swapFirst)
    {
        ShotPlan? best = null;
        var judged = new Dictionary<(int, int), ShotPlan>();
        for (float angle = MinAngle; angle <= MaxAngle; angle += AngleStep)
        {
            if (FlightPrediction.LandingCell(board, controller, origin, angle) is not (int x, int y)) continue;
            if (!judged.TryGetValue((x, y), out ShotPlan plan))
                judged[(x, y)] = plan = Judge(board, shot, x, y, angle, swapFirst);
            plan = plan with { Angle = angle };
            if (best is null || plan.Score > best.Value.Score) best = plan;
        }
        return best;
    }

    /// <summary>What landing <paramref name="shot"/> in cell (x, y) would do, its element or rainbow included.</summary>
    public static ShotPlan Judge(BubbleBoard board, Bubble shot, int x, int y, float angle, bool swapFirst)
    {
        if (shot.effectID <= 0) return Judge(board, shot.ID, x, y, angle, swapFirst);
        List<Bubble> neighbours = Neighbours(board, x, y);
        bool touchesColour = BubbleBoard.TouchesColour(neighbours);
        if (!touchesColour && neighbours.Any(nb => nb.ID == Const.Death))
            return new ShotPlan(angle, swapFirst, x, y, 0, 0, 0, DeathPenalty);
        var removed = new HashSet<Bubble>(shot.effectID == Const.RainbowEffect
            ? board.PredictRainbowTake(x, y)
            : board.PredictElementTake(shot, shot.effectID, x, y));
        removed.UnionWith(TakenByTouch(board, shot, neighbours));
        return Outcome(board, removed, removed.Count + 1, angle, swapFirst, x, y);
    }

    /// <summary>What landing a bubble of <paramref name="colour"/> in cell (x, y) would do.</summary>
    public static ShotPlan Judge(BubbleBoard board, int colour, int x, int y, float angle, bool swapFirst)
    {
        List<Bubble> neighbours = Neighbours(board, x, y);
        bool touchesColour = BubbleBoard.TouchesColour(neighbours);
        if (!touchesColour && neighbours.Any(nb => nb.ID == Const.Death))
            return new ShotPlan(angle, swapFirst, x, y, 0, 0, 0, DeathPenalty);
        if (!touchesColour && neighbours.Any(nb => nb.ID == Const.Spike))
            return new ShotPlan(angle, swapFirst, x, y, 0, 0, 0, WastedShotPenalty);
        HashSet<Bubble> group = ColourGroup(neighbours, colour);
        var removed = new HashSet<Bubble>(neighbours.Where(nb => nb.ID is Const.Cloud or Const.Transparent || Const.isSmoke(nb.ID)));
        int popped = 0;
        if (group.Count + 1 >= 3)
        {
            removed.UnionWith(group);
            popped = group.Count + 1;
        }
        // an element beside the landing goes off whatever the colours do
        foreach (Bubble element in neighbours.Where(nb => nb.effectID > 0))
        {
            removed.Add(element);
            removed.UnionWith(board.PredictElementTake(element, element.effectID, element._positionX, element._positionY));
        }
        if (removed.Count > 0 && popped == 0 && neighbours.Any(nb => nb.effectID > 0)) popped = removed.Count;
        if (popped == 0) return new ShotPlan(angle, swapFirst, x, y, 0, 0, 0, QuietScore(board, neighbours, colour, y));
        return Outcome(board, removed, popped, angle, swapFirst, x, y);
    }

    private static IEnumerable<Bubble> TakenByTouch(BubbleBoard board, Bubble shot, List<Bubble> neighbours)
    {
        foreach (Bubble nb in neighbours)
        {
            if (nb.ID is Const.Cloud or Const.Transparent || Const.isSmoke(nb.ID)) yield return nb;
            if (nb.effectID <= 0) continue;
            yield return nb;
            foreach (Bubble b in board.PredictElementTake(nb, nb.effectID, nb._positionX, nb._positionY)) yield return b;
        }
    }

    /// <summary>Scores a take: babies freed first, then pops and falls; setting off a death bubble early loses the level.</summary>
    private static ShotPlan Outcome(BubbleBoard board, HashSet<Bubble> removed, int popped, float angle, bool swapFirst, int x, int y)
    {
        List<Bubble> dropped = Unheld(board, removed);
        int babies = removed.Concat(dropped).Count(b => b.subID == Const.Baby);
        if (removed.Any(b => b.ID == Const.Death) && !FreesTheLast(babies))
            return new ShotPlan(angle, swapFirst, x, y, 0, 0, 0, DeathPenalty);
        float score = babies * BabyWorth + popped * PopWorth + dropped.Count * DropWorth;
        return new ShotPlan(angle, swapFirst, x, y, popped, dropped.Count, babies, score);
    }

    private static bool FreesTheLast(int babies) =>
        GameManager.instance is { } counters && counters.result + babies >= counters.targetPanda;

    // a shot that pops nothing should at least build towards a later pop and keep the board high
    private static float QuietScore(BubbleBoard board, List<Bubble> neighbours, int colour, int y)
    {
        int sameColour = neighbours.Count(nb => nb.color == colour);
        int depth = (board.mapData?.mapSizeY ?? 0) - y;
        return sameColour * 30f - depth * 3f;
    }

    public static List<Bubble> Neighbours(BubbleBoard board, int x, int y)
    {
        int o = GameMath.IsOdd(y) ? 1 : 0;
        var cells = new (int x, int y)[]
        {
            (x - 1, y), (x - 1 + o, y + 1), (x + o, y + 1), (x + 1, y), (x + o, y - 1), (x - 1 + o, y - 1),
        };
        var found = new List<Bubble>();
        foreach ((int cx, int cy) in cells)
            if (board.GetBubbleAt(cx, cy) is { } b && !found.Contains(b)) found.Add(b);
        return found;
    }

    private static HashSet<Bubble> ColourGroup(List<Bubble> start, int colour)
    {
        var group = new HashSet<Bubble>();
        var queue = new Queue<Bubble>();
        foreach (Bubble nb in start)
            if (Joins(nb, colour) && group.Add(nb)) queue.Enqueue(nb);
        while (queue.Count > 0)
            foreach (Bubble nb in queue.Dequeue().linkedBubbles)
                if (Joins(nb, colour) && group.Add(nb)) queue.Enqueue(nb);
        return group;
    }

    private static bool Joins(Bubble b, int colour) => b.color >= 0 && b.color == colour && b.effectID == 0 && !Const.isChain(b.ID);

    /// <summary>The bubbles that would fall once <paramref name="removed"/> are gone: not linked to the top row or to a cloud.</summary>
    private static List<Bubble> Unheld(BubbleBoard board, HashSet<Bubble> removed)
    {
        var held = new HashSet<Bubble>();
        var queue = new Queue<Bubble>();
        int top = board.mapData?.mapSizeY ?? 0;
        foreach (Bubble b in board.GetBubbleList())
            if (!removed.Contains(b) && (b._positionY == top || b.ID == Const.Cloud) && held.Add(b)) queue.Enqueue(b);
        while (queue.Count > 0)
            foreach (Bubble nb in queue.Dequeue().linkedBubbles)
                if (!removed.Contains(nb) && held.Add(nb)) queue.Enqueue(nb);
        return board.GetBubbleList().Where(b => !removed.Contains(b) && !held.Contains(b)).ToList();
    }
}
