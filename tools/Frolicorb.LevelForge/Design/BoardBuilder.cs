using Frolicorb.Board;
using Frolicorb.Board.Plans;
using Frolicorb.Board.Rules;
using Frolicorb.LevelForge.Reporting;
using Frolicorb.Platform.Time;

namespace Frolicorb.LevelForge.Design;

/// <summary>
/// Lays a picture out as a board: the picture's cells (with threads added so that every part hangs from the top
/// row), babies where the picture has room for them, the cells cut into regions and coloured by the composition,
/// then the level's special kinds, the kind it teaches beside the babies.
/// </summary>
public sealed class BoardBuilder(SeededRandom random)
{
    private const int Columns = BubbleBoard.Columns;

    public LevelPlan Build(int level, Silhouette picture, bool mirrored, BoardKnobs knobs, int[] palette, IReadOnlyList<(SpecialKind kind, int count)> kinds,
        SpecialKind? teaches, Func<int, bool> lanternShown, IReadOnlyList<(int x, int y)>? required = null)
    {
        var plan = new LevelPlan { Level = level, Colours = palette.Take(knobs.Colours).ToArray() };
        int rows = Math.Max(knobs.Rows, (required ?? Array.Empty<(int, int)>()).Select(c => c.y + 2).DefaultIfEmpty(0).Max());
        int top = rows - 1;
        var cells = Cells(picture, mirrored, rows);
        var marked = cells.Where(c => c.Value == '@').Select(c => c.Key).ToHashSet();
        MarksJoinTheirPart(cells);
        for (int i = 0; i < knobs.Thicken; i++) Thicken(cells, top);
        foreach ((int x, int y) cell in required ?? Array.Empty<(int, int)>()) cells.TryAdd(cell, 'a');
        Hang(cells, top);
        var babies = PlaceBabies(cells, marked, knobs, top);
        foreach ((int x, int y) cell in required ?? Array.Empty<(int, int)>()) babies.Remove(cell);
        Regions regions = Regions.Cut(cells, picture.Texture, knobs.Region, random);
        var colours = new Composition(random).Paint(regions, plan.Colours, knobs, babies);
        foreach (((int x, int y), _) in cells.OrderByDescending(c => c.Key.y).ThenBy(c => c.Key.x))
            plan.Bubbles.Add(new BubbleEntry(x, y, colours[(x, y)], babies.Contains((x, y)) ? Const.Baby : 0));
        var placer = new KindPlacer(random, plan, babies, lanternShown);
        foreach ((SpecialKind kind, int count) in kinds.OrderBy(k => k.kind == teaches ? 0 : 1))
            placer.Place(kind, count, nearBabies: kind == teaches);
        return plan;
    }

    /// <summary>A cell marked for a baby belongs to the part most of its neighbours belong to.</summary>
    private static void MarksJoinTheirPart(Dictionary<(int x, int y), char> cells)
    {
        foreach ((int x, int y) cell in cells.Where(c => c.Value == '@').Select(c => c.Key).ToList())
            cells[cell] = Neighbours(cell.x, cell.y).Where(cells.ContainsKey).Select(n => cells[n]).Where(c => c != '@')
                .GroupBy(c => c).OrderByDescending(g => g.Count()).ThenBy(g => g.Key).Select(g => g.Key).DefaultIfEmpty('a').First();
    }

    /// <summary>The picture's cells on the grid, keyed by (x, y) with its part letter; odd rows have no column 11.</summary>
    private static Dictionary<(int x, int y), char> Cells(Silhouette picture, bool mirrored, int rows)
    {
        var cells = new Dictionary<(int, int), char>();
        for (int row = 0; row < rows; row++)
        {
            int y = rows - 1 - row;
            int width = HexGrid.RowWidth(y);
            for (int x = 0; x < width; x++)
            {
                char c = picture.At(mirrored ? Columns - 1 - x : x, row, rows);
                if (c != '.') cells[(x, y)] = c;
            }
        }
        return cells;
    }

    /// <summary>Every empty cell beside the picture joins the part next to it: a sturdier board, harder to cut loose.</summary>
    private static void Thicken(Dictionary<(int x, int y), char> cells, int top)
    {
        var added = new Dictionary<(int, int), char>();
        foreach (((int x, int y) cell, char part) in cells)
            foreach ((int x, int y) nb in Neighbours(cell.x, cell.y))
                if (HexGrid.HasColumn(nb.x, nb.y) && nb.y >= 0 && nb.y <= top && !cells.ContainsKey(nb))
                    added.TryAdd(nb, part);
        foreach (((int, int) cell, char part) in added) cells[cell] = part;
    }

    /// <summary>A part that does not reach the top row gets a thread of bubbles straight up to whatever is above it.</summary>
    private static void Hang(Dictionary<(int x, int y), char> cells, int top)
    {
        for (int guard = 0; guard < 64; guard++)
        {
            HashSet<(int, int)> held = Held(cells, top);
            (int x, int y) loose = cells.Keys.Where(c => !held.Contains(c)).OrderByDescending(c => c.y).ThenBy(c => c.x).FirstOrDefault((-1, -1));
            if (loose.x < 0) return;
            int x = Math.Min(loose.x, Columns - 2), y = loose.y + 1;
            while (y <= top && !held.Contains((x, y)))
            {
                cells.TryAdd((x, y), 'a');
                if (Neighbours(x, y).Any(held.Contains)) break;
                y++;
            }
        }
    }

    private static HashSet<(int, int)> Held(Dictionary<(int x, int y), char> cells, int top)
    {
        var held = new HashSet<(int, int)>(cells.Keys.Where(c => c.y == top));
        var frontier = new Queue<(int x, int y)>(held);
        while (frontier.Count > 0)
        {
            (int x, int y) = frontier.Dequeue();
            foreach ((int, int) nb in Neighbours(x, y))
                if (cells.ContainsKey(nb) && held.Add(nb)) frontier.Enqueue(nb);
        }
        return held;
    }

    public static (int x, int y)[] Neighbours(int x, int y) => HexGrid.NeighbourCells(x, y);

    /// <summary>Babies go to the picture's marked cells first, then to cells at the wanted height, spread out.</summary>
    private HashSet<(int, int)> PlaceBabies(Dictionary<(int x, int y), char> cells, HashSet<(int x, int y)> marked, BoardKnobs knobs, int top)
    {
        var chosen = new HashSet<(int, int)>();
        // height comes first: a marked cell wins among cells about as high as wanted
        float wanted = knobs.BabyHeight * top;
        var order = cells.Keys.OrderBy(c => MathF.Abs(c.y - wanted) + (marked.Contains(c) ? -0.75f : 0f) + random.NextFloat() * 1.2f);
        foreach ((int, int) c in order)
            if (chosen.Count < knobs.Babies && FarFrom(chosen, c)) chosen.Add(c);
        return chosen;
    }

    private static bool FarFrom(HashSet<(int x, int y)> chosen, (int x, int y) c) =>
        chosen.All(o => Math.Abs(o.x - c.x) + Math.Abs(o.y - c.y) >= 3);
}
