using Frolicorb.Board;
using Frolicorb.Board.Rules;

namespace Frolicorb.LevelForge.Reporting;

/// <summary>
/// How much a board's colours keep together: the share of neighbouring pairs of coloured bubbles that have the same
/// colour, over the share the same board would have with its colours shuffled among its cells. A scatter scores
/// about 1, regions of one colour well above it. A shuffle's share is taken exactly, not drawn: for any two cells
/// it is the chance that a random order gives both the same colour.
/// </summary>
public static class Clustering
{
    /// <summary>A level whose board keeps its colours together at least this much reads as composed.</summary>
    public const double Composed = 1.6;

    /// <summary>The clustering of the coloured cells given: 1 when there are too few to say.</summary>
    public static double Of(IReadOnlyDictionary<(int x, int y), int> colours)
    {
        int pairs = 0, same = 0;
        foreach (((int x, int y), int colour) in colours)
            foreach ((int x, int y) nb in HexGrid.NeighbourCells(x, y))
            {
                // each pair once: from the cell that comes first in row-major order
                if (nb.y < y || (nb.y == y && nb.x < x) || !colours.TryGetValue(nb, out int other)) continue;
                pairs++;
                if (other == colour) same++;
            }
        int n = colours.Count;
        if (pairs == 0 || n < 2) return 1;
        double shuffled = colours.Values.GroupBy(c => c).Sum(g => (double)g.Count() * (g.Count() - 1)) / ((double)n * (n - 1));
        return shuffled <= 0 ? 1 : (double)same / pairs / shuffled;
    }

    /// <summary>The colour a bubble entry shows: its own when plain, its inner one under ice, a lock, a chain or smoke; none otherwise.</summary>
    public static int? ColourOf(int id, int inner)
    {
        if (Const.isNormal(id)) return id;
        bool showsInner = id == Const.Ice || Const.isLock(id) || Const.isChain(id) || Const.isSmoke(id);
        return showsInner && Const.isNormal(inner) ? inner : null;
    }
}
