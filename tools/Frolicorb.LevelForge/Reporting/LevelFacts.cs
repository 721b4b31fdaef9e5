using Frolicorb.Board;

namespace Frolicorb.LevelForge.Reporting;

/// <summary>What a level file says of its level, before anyone plays it: its kinds, its size, its settings and its shape.</summary>
public sealed record LevelFacts(
    int Level, IReadOnlySet<SpecialKind> Kinds, int Bubbles, int Babies, int Moves, int[] Stars, int Rows,
    IReadOnlySet<(int x, int y)> Cells, IReadOnlyList<int> Boosters, IReadOnlySet<int> Lanterns, IReadOnlyList<int> Colours,
    IReadOnlyList<string> DeadContent, IReadOnlyDictionary<SpecialKind, List<(int x, int y)>> KindCells, IReadOnlyList<(int x, int y)> BabyCells)
{
    /// <summary>The facts of a level record as the catalogue read it.</summary>
    public static LevelFacts Of(MapData data)
    {
        var kinds = new SortedSet<SpecialKind>();
        var kindCells = new Dictionary<SpecialKind, List<(int, int)>>();
        var babyCells = new List<(int, int)>();
        var cells = new HashSet<(int, int)>();
        var colours = new SortedSet<int>();
        int babies = 0;
        foreach (IntegerList entry in data.bubbleData)
        {
            int x = entry[0], y = entry[1], id = entry[2], sub = entry[3], inner = entry[4];
            foreach (SpecialKind k in Reporting.Kinds.Of(id, sub))
            {
                kinds.Add(k);
                if (!kindCells.TryGetValue(k, out List<(int, int)>? at)) kindCells[k] = at = new List<(int, int)>();
                at.Add((x, y));
            }
            cells.Add((x, y));
            if (sub == Const.Baby)
            {
                babies++;
                babyCells.Add((x, y));
            }
            if (Const.isNormal(id)) colours.Add(id);
            if (Const.isNormal(inner)) colours.Add(inner);
        }
        int lowest = data.bubbleData.Count == 0 ? 0 : data.bubbleData.Min(e => e[1]);
        IReadOnlySet<int> lanterns = LevelContentCheck.ShownLanterns(data);
        return new LevelFacts(data.Level, kinds, data.bubbleData.Count, babies, data.moves, data.targets.ToArray(),
            data.mapSizeY - lowest + 1, cells, data.suiTypes.ToList(), lanterns, colours.ToList(), LevelContentCheck.Find(data).Select(p => p.Describe()).ToList(), kindCells, babyCells);
    }

    public string KindList => Kinds.Count == 0 ? "plain" : string.Join(" ", Kinds.Select(Reporting.Kinds.Name));
}
