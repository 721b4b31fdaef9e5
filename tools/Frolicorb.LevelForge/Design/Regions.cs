using Frolicorb.Board.Rules;
using Frolicorb.Platform;
using Frolicorb.Platform.Time;

namespace Frolicorb.LevelForge.Design;

/// <summary>
/// Cuts a board's cells into regions: each part of the picture on its own, a part bigger than about twice the
/// wanted region size cut by the picture's texture, every region connected, and none much bigger than the wanted
/// size (a region that is still too big is cut again into clusters grown from its top).
/// </summary>
public sealed class Regions
{
    private readonly Dictionary<(int x, int y), int> _regionOf = new();
    private readonly List<List<(int x, int y)>> _cells = new();
    private readonly List<char> _parts = new();
    private readonly List<int> _keys = new();

    public int Count => _cells.Count;
    public int RegionOf((int x, int y) cell) => _regionOf[cell];
    public IReadOnlyList<(int x, int y)> CellsOf(int region) => _cells[region];
    public char PartOf(int region) => _parts[region];

    /// <summary>The texture's index of the region inside its part: neighbouring stripes or bands differ by one.</summary>
    public int KeyOf(int region) => _keys[region];

    /// <summary>The regions that share an edge with <paramref name="region"/>.</summary>
    public IEnumerable<int> Beside(int region) => _cells[region]
        .SelectMany(c => HexGrid.NeighbourCells(c.x, c.y))
        .Where(_regionOf.ContainsKey).Select(c => _regionOf[c]).Where(r => r != region).Distinct();

    public static Regions Cut(IReadOnlyDictionary<(int x, int y), char> cells, Texture texture, int size, SeededRandom random)
    {
        var regions = new Regions();
        foreach (IGrouping<char, (int x, int y)> part in cells.GroupBy(c => Part(c.Value), c => c.Key).OrderBy(g => g.Key))
        {
            List<(int x, int y)> partCells = part.ToList();
            Texture used = partCells.Count <= 2 * size ? Texture.Whole : texture;
            Dictionary<(int, int), int> keys = Keys(partCells, used, size, random);
            foreach (var group in partCells.GroupBy(c => keys[c]).OrderBy(g => g.Key))
                foreach (List<(int x, int y)> connected in Connected(group.ToHashSet()))
                    foreach (List<(int x, int y)> piece in used == Texture.Whole ? new List<List<(int x, int y)>> { connected } : SplitLarge(connected, size))
                        regions.Add(piece, part.Key, group.Key);
        }
        return regions;
    }

    /// <summary>A baby's mark belongs to the part it sits in; threads and thickening belong to the main part.</summary>
    private static char Part(char c) => c is >= 'a' and <= 'z' ? c : 'a';

    private void Add(List<(int x, int y)> cells, char part, int key)
    {
        foreach ((int x, int y) c in cells) _regionOf[c] = _cells.Count;
        _cells.Add(cells);
        _parts.Add(part);
        _keys.Add(key);
    }

    /// <summary>Where a cell's centre lies, in cell widths: odd rows sit half a cell to the right, rows are 0.87 apart.</summary>
    public static (float px, float py) Centre((int x, int y) c) => (c.x + (GameMath.IsOdd(c.y) ? 0.5f : 0f), c.y * 0.866f);

    private static Dictionary<(int, int), int> Keys(List<(int x, int y)> cells, Texture texture, int size, SeededRandom random)
    {
        if (texture == Texture.ByShape) texture = ByShape(cells);
        float cx = cells.Average(c => Centre(c).px), cy = cells.Average(c => Centre(c).py);
        float top = cells.Max(c => Centre(c).py);
        int width = Math.Clamp((int)MathF.Round(MathF.Sqrt(size)), 2, 4);
        float band = size < 8 ? 2f : 3f;
        int sectors = Math.Clamp((int)MathF.Round(cells.Count / (float)size), 3, 8);
        List<(float px, float py)> seeds = texture == Texture.Clusters ? Seeds(cells, Math.Max(2, (int)MathF.Round(cells.Count / (float)size)), random) : new();
        var keys = new Dictionary<(int, int), int>();
        foreach ((int x, int y) c in cells)
        {
            (float px, float py) = Centre(c);
            float down = (top - py) / 0.866f;
            keys[c] = texture switch
            {
                Texture.Stripes => (int)MathF.Floor(px / width),
                Texture.Bands => (int)MathF.Floor(down / band),
                Texture.Rings => (int)MathF.Floor(MathF.Sqrt((px - cx) * (px - cx) + (py - cy) * (py - cy)) / 2.5f),
                Texture.Wedges => (int)MathF.Floor((MathF.Atan2(py - cy, px - cx) + MathF.PI) / (2f * MathF.PI) * sectors) % sectors,
                Texture.Clusters => Nearest(seeds, px, py),
                Texture.Bricks => (int)MathF.Floor(down / 2f) * 16 + (int)MathF.Floor((px + ((int)MathF.Floor(down / 2f) % 2) * 1.5f) / 3f),
                Texture.Diagonals => (int)MathF.Floor((px + py * 0.6f) / (width + 1)),
                Texture.Chevrons => (int)MathF.Floor((down + MathF.Abs(px - cx) * 0.7f) / band),
                _ => 0,
            };
        }
        return keys;
    }

    /// <summary>A wide part is cut in upright stripes, a tall one in bands, a round one in rings.</summary>
    private static Texture ByShape(List<(int x, int y)> cells)
    {
        var centres = cells.Select(Centre).ToList();
        float width = centres.Max(c => c.px) - centres.Min(c => c.px) + 1, height = centres.Max(c => c.py) - centres.Min(c => c.py) + 0.87f;
        return width > 1.3f * height ? Texture.Stripes : height > 1.3f * width ? Texture.Bands : Texture.Rings;
    }

    /// <summary>Cluster centres spread over the cells: each new one as far as possible from those before, the first at random.</summary>
    private static List<(float px, float py)> Seeds(List<(int x, int y)> cells, int count, SeededRandom random)
    {
        var points = cells.Select(Centre).ToList();
        var seeds = new List<(float px, float py)> { points[random.Range(0, points.Count)] };
        while (seeds.Count < count)
            seeds.Add(points.OrderByDescending(p => seeds.Min(s => Distance(p, s)) + random.NextFloat() * 0.5f).First());
        return seeds;
    }

    private static int Nearest(List<(float px, float py)> seeds, float px, float py)
    {
        int best = 0;
        for (int i = 1; i < seeds.Count; i++)
            if (Distance((px, py), seeds[i]) < Distance((px, py), seeds[best])) best = i;
        return best;
    }

    private static float Distance((float px, float py) a, (float px, float py) b) => MathF.Sqrt((a.px - b.px) * (a.px - b.px) + (a.py - b.py) * (a.py - b.py));

    /// <summary>The connected groups of a set of cells, each in row order from the top.</summary>
    public static List<List<(int x, int y)>> Connected(HashSet<(int x, int y)> cells)
    {
        var groups = new List<List<(int, int)>>();
        var seen = new HashSet<(int, int)>();
        foreach ((int x, int y) start in cells.OrderByDescending(c => c.y).ThenBy(c => c.x))
        {
            if (!seen.Add(start)) continue;
            var group = new List<(int, int)>();
            var frontier = new Queue<(int x, int y)>(new[] { start });
            while (frontier.Count > 0)
            {
                (int x, int y) c = frontier.Dequeue();
                group.Add(c);
                foreach ((int, int) nb in HexGrid.NeighbourCells(c.x, c.y))
                    if (cells.Contains(nb) && seen.Add(nb)) frontier.Enqueue(nb);
            }
            groups.Add(group);
        }
        return groups;
    }

    /// <summary>A region more than twice the wanted size is cut into connected clusters of about that size, grown from its top.</summary>
    private static IEnumerable<List<(int x, int y)>> SplitLarge(List<(int x, int y)> cells, int size)
    {
        if (cells.Count <= 2 * size)
        {
            yield return cells;
            yield break;
        }
        var left = cells.ToHashSet();
        while (left.Count > 0)
        {
            (int x, int y) start = left.OrderByDescending(c => c.y).ThenBy(c => c.x).First();
            var piece = new List<(int x, int y)>();
            var frontier = new Queue<(int x, int y)>(new[] { start });
            left.Remove(start);
            while (frontier.Count > 0 && piece.Count < size)
            {
                (int x, int y) c = frontier.Dequeue();
                piece.Add(c);
                foreach ((int, int) nb in HexGrid.NeighbourCells(c.x, c.y))
                    if (left.Remove(nb)) frontier.Enqueue(nb);
            }
            // cells queued but not taken go back: the next cluster grows from them
            foreach ((int, int) c in frontier) left.Add(c);
            yield return piece;
        }
    }
}
