using Frolicorb.Board;

namespace Frolicorb.LevelForge.Reporting;

/// <summary>
/// What a level file says of its level, before anyone plays it: its kinds (and those its gifts open into), its
/// size, its settings, its shape and how its colours keep together.
/// </summary>
public sealed record LevelFacts(
    int Level, IReadOnlySet<SpecialKind> Kinds, int Bubbles, int Babies, int Moves, int[] Stars, int Rows,
    IReadOnlySet<(int x, int y)> Cells, IReadOnlyList<int> Boosters, IReadOnlySet<int> Lanterns, IReadOnlyList<int> Colours,
    IReadOnlyList<string> DeadContent, IReadOnlyDictionary<SpecialKind, List<(int x, int y)>> KindCells, IReadOnlyList<(int x, int y)> BabyCells,
    double Clustering = 1, IReadOnlyList<(SpecialKind kind, int gift)>? GiftPrizes = null)
{
    /// <summary>Whether the level's first shot can reach a baby straight, off no wall; null when nobody looked.</summary>
    public bool? BabyInStraightReach { get; init; }

    /// <summary>The facts of a level record as the catalogue read it.</summary>
    public static LevelFacts Of(MapData data)
    {
        var kinds = new SortedSet<SpecialKind>();
        var kindCells = new Dictionary<SpecialKind, List<(int, int)>>();
        var babyCells = new List<(int, int)>();
        var cells = new HashSet<(int, int)>();
        var colours = new SortedSet<int>();
        var shown = new Dictionary<(int, int), int>();
        int babies = 0;
        foreach (IntegerList entry in data.bubbleData)
        {
            int x = entry[0], y = entry[1], id = entry[2], sub = entry[3], inner = entry[4];
            if (Reporting.Clustering.ColourOf(id, inner) is int colour) shown[(x, y)] = colour;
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
            data.mapSizeY - lowest + 1, cells, data.suiTypes.ToList(), lanterns, colours.ToList(), LevelContentCheck.Find(data).Select(p => p.Describe()).ToList(), kindCells, babyCells,
            Reporting.Clustering.Of(shown), Prizes(data));
    }

    /// <summary>The special kinds each gift on the board can open into, from its slot of the level's gift table.</summary>
    public static List<(SpecialKind kind, int gift)> Prizes(MapData data)
    {
        var prizes = new List<(SpecialKind, int)>();
        string[] slots = (data.gift ?? "").Split(':');
        foreach (int gift in data.bubbleData.Select(e => e[2]).Where(Const.isGift).Distinct().Order())
        {
            int slot = gift - Const.Gift65;
            if (slot >= slots.Length) continue;
            foreach ((int first, int second) in BubbleBoard.EnabledGiftChoices(slots[slot]))
            {
                IEnumerable<SpecialKind> kinds = second == -1 ? Reporting.Kinds.OfId(first) is { } k ? new[] { k } : Array.Empty<SpecialKind>()
                    : Reporting.Kinds.Of(second, first);
                foreach (SpecialKind kind in kinds) prizes.Add((kind, gift));
            }
        }
        return prizes.Distinct().ToList();
    }

    public string KindList => Kinds.Count == 0 ? "plain" : string.Join(" ", Kinds.Select(Reporting.Kinds.Name));
}
