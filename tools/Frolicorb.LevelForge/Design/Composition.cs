using Frolicorb.Board.Rules;
using Frolicorb.Platform.Time;

namespace Frolicorb.LevelForge.Design;

/// <summary>
/// Colours a board from its regions. Each part of the picture has colours of its own and its regions take them in
/// turn (stripe, band or ring one after the other), so that the picture reads and no region runs into one of its
/// own colour; a region that would still touch its colour takes another. A buried colour stays out of the
/// board's lowest rows, so that it has to be dug for; a small share of cells is scattered on purpose; and a baby
/// may sit in a cage, a ring of one colour round its bubble that drops it when it pops.
/// </summary>
public sealed class Composition(SeededRandom random)
{
    /// <summary>A region this small reads as a speck: it takes the colour of its part's region beside it.</summary>
    private const int Speck = 2;

    /// <summary>The lowest rows a buried colour keeps out of.</summary>
    public const int FrontRows = 3;

    public Dictionary<(int x, int y), int> Paint(Regions regions, int[] palette, BoardKnobs knobs, IReadOnlySet<(int x, int y)> babies)
    {
        int shift = random.Range(0, palette.Length);
        int lowest = Enumerable.Range(0, regions.Count).SelectMany(regions.CellsOf).Min(c => c.y);
        int? buried = knobs.Buried && palette.Length > 3 ? palette[(shift + palette.Length - 1) % palette.Length] : null;
        var colourOf = new int[regions.Count];
        Array.Fill(colourOf, -1);
        Dictionary<char, int[]> pairs = Pairs(regions, palette, shift);
        foreach (int r in Enumerable.Range(0, regions.Count).OrderBy(regions.PartOf).ThenBy(regions.KeyOf))
            colourOf[r] = Choose(regions, r, palette, pairs[regions.PartOf(r)], colourOf, regions.CellsOf(r).Min(c => c.y) < lowest + FrontRows ? buried : null);
        var colours = new Dictionary<(int x, int y), int>();
        for (int r = 0; r < regions.Count; r++)
            foreach ((int x, int y) c in regions.CellsOf(r))
                colours[c] = colourOf[r];
        Scatter(colours, palette, knobs.Scatter, babies);
        if (knobs.Cage)
            foreach ((int x, int y) baby in babies) Cage(colours, baby, palette);
        return colours;
    }

    /// <summary>
    /// The colours of each part: every part at least one, the rest of the level's colours shared out to the parts
    /// with the most cells for each colour, so that the whole palette shows and a big part cycles through several.
    /// The biggest part chooses first, taking the colours its neighbouring parts use least.
    /// </summary>
    private static Dictionary<char, int[]> Pairs(Regions regions, int[] palette, int shift)
    {
        var cells = Enumerable.Range(0, regions.Count).GroupBy(regions.PartOf).ToDictionary(g => g.Key, g => g.SelectMany(regions.CellsOf).Count());
        var touching = Enumerable.Range(0, regions.Count).SelectMany(r => regions.Beside(r).Select(o => (regions.PartOf(r), regions.PartOf(o))))
            .Where(p => p.Item1 != p.Item2).ToHashSet();
        var parts = cells.Keys.OrderByDescending(p => cells[p]).ThenBy(p => p).ToList();
        var count = parts.ToDictionary(p => p, _ => 1);
        for (int spare = palette.Length - parts.Count; spare > 0; spare--)
        {
            char widest = parts.OrderByDescending(p => (double)cells[p] / count[p]).First();
            count[widest]++;
        }
        var order = palette.Skip(shift).Concat(palette.Take(shift)).ToList();
        var sets = new Dictionary<char, int[]>();
        foreach (char part in parts)
        {
            var used = sets.Where(p => touching.Contains((part, p.Key))).SelectMany(p => p.Value).ToList();
            var taken = sets.Values.SelectMany(v => v).ToList();
            sets[part] = order.OrderBy(c => used.Count(u => u == c)).ThenBy(c => taken.Count(t => t == c)).ThenBy(order.IndexOf).Take(count[part]).ToArray();
        }
        return sets;
    }

    private static int Choose(Regions regions, int r, int[] palette, int[] pair, int[] colourOf, int? banned)
    {
        var beside = regions.Beside(r).ToList();
        if (regions.CellsOf(r).Count <= Speck
            && beside.Where(o => regions.PartOf(o) == regions.PartOf(r) && colourOf[o] >= 0).OrderByDescending(o => regions.CellsOf(o).Count).FirstOrDefault(-1) is int host and >= 0)
            return colourOf[host];
        int turn = Math.Abs(regions.KeyOf(r)) % pair.Length;
        var preferred = pair.Skip(turn).Concat(pair.Take(turn)).Concat(palette).Distinct().Where(c => c != banned).ToList();
        var taken = beside.Where(o => colourOf[o] >= 0).Select(o => colourOf[o]).ToList();
        foreach (int c in preferred)
            if (!taken.Contains(c)) return c;
        return preferred.OrderBy(c => taken.Count(t => t == c)).First();
    }

    /// <summary>A share of the cells, never a baby's, takes another colour of the level at random.</summary>
    private void Scatter(Dictionary<(int x, int y), int> colours, int[] palette, float share, IReadOnlySet<(int x, int y)> babies)
    {
        foreach ((int x, int y) cell in colours.Keys.OrderByDescending(c => c.y).ThenBy(c => c.x).ToList())
        {
            if (random.NextFloat() >= share || babies.Contains(cell)) continue;
            int[] others = palette.Where(c => c != colours[cell]).ToArray();
            if (others.Length > 0) colours[cell] = others[random.Range(0, others.Length)];
        }
    }

    /// <summary>The cells round a baby take one colour other than the baby's bubble: the colour most of them had already.</summary>
    private static void Cage(Dictionary<(int x, int y), int> colours, (int x, int y) baby, int[] palette)
    {
        int own = colours[baby];
        var ring = HexGrid.NeighbourCells(baby.x, baby.y).Where(colours.ContainsKey).ToList();
        int bars = ring.Select(c => colours[c]).Where(c => c != own).GroupBy(c => c).OrderByDescending(g => g.Count()).Select(g => g.Key)
            .DefaultIfEmpty(palette.First(c => c != own)).First();
        foreach ((int x, int y) c in ring) colours[c] = bars;
    }
}
