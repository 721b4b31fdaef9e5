using Frolicorb.Board;
using Frolicorb.Board.Plans;
using Frolicorb.Board.Rules;

namespace Frolicorb.LevelForge.Design;

/// <summary>
/// What the first tutorials ask of their boards: on level 1 the bubble the arrow points at takes the first shot's
/// colour beside one of its own, so that the first shot pops; on level 6 it takes the waiting bubble's colour, so
/// that a swap pays; on level 9 the bank shot's target is the first shot's colour; on level 16 a cluster hangs from
/// the pointed bubble alone, so that popping it drops them.
/// </summary>
public static class TeachingTouches
{
    public static void Apply(LevelPlan plan)
    {
        switch (plan.Level)
        {
            case 1: Target(plan, 5, 1, first: true); break;
            case 6: Target(plan, 8, 4, first: false); break;
            case 9: Target(plan, 8, 3, first: true); break;
            case 16:
                HangBelow(plan, 8, 2);
                Target(plan, 8, 2, first: true);
                break;
        }
    }

    /// <summary>The cell and one neighbour above it take one colour; the shot it waits for is that colour, the other shot another.</summary>
    private static void Target(LevelPlan plan, int x, int y, bool first)
    {
        int at = plan.Bubbles.FindIndex(b => b.X == x && b.Y == y);
        if (at < 0) return;
        int colour = plan.Colours[0];
        plan.Bubbles[at] = plan.Bubbles[at] with { TypeId = colour, SubType = 0, DataValue = -1 };
        (int x, int y)[] partners = { HexGrid.Neighbour(x, y, HexGrid.UpperLeft), HexGrid.Neighbour(x, y, HexGrid.UpperRight), HexGrid.Neighbour(x, y, HexGrid.Left) };
        int partner = plan.Bubbles.FindIndex(b => partners.Contains((b.X, b.Y)));
        if (partner >= 0 && plan.Bubbles[partner].SubType == 0) plan.Bubbles[partner] = plan.Bubbles[partner] with { TypeId = colour, DataValue = -1 };
        int other = plan.Colours.First(c => c != colour);
        (plan.ForcedFirst, plan.ForcedSecond) = first ? (colour, other) : (other, colour);
    }

    /// <summary>The cells below (x, y) fill with a small cluster that touches nothing else.</summary>
    private static void HangBelow(LevelPlan plan, int x, int y)
    {
        var cluster = new[] { (x, y - 1), (x - 1, y - 2), (x, y - 2) }.Where(c => c.Item2 >= 0 && c.Item1 >= 0).ToList();
        var neighbours = cluster.SelectMany(c => HexGrid.NeighbourCells(c.Item1, c.Item2)).ToHashSet();
        neighbours.ExceptWith(cluster);
        neighbours.Remove((x, y));
        plan.Bubbles.RemoveAll(b => neighbours.Contains((b.X, b.Y)) && b.SubType != Const.Baby);
        foreach ((int cx, int cy) in cluster)
            if (!plan.Bubbles.Any(b => b.X == cx && b.Y == cy))
                plan.Bubbles.Add(new BubbleEntry(cx, cy, plan.Colours[(cx + cy) % plan.Colours.Length]));
    }
}
