using Frolicorb.Board;

namespace Frolicorb.LevelForge.Reporting;

/// <summary>What a level file says of its level, before anyone plays it: its kinds, its size, its settings and its shape.</summary>
public sealed record LevelFacts(
    int Level, IReadOnlySet<SpecialKind> Kinds, int Bubbles, int Babies, int Moves, int[] Stars, int Rows,
    IReadOnlySet<(int x, int y)> Cells, IReadOnlyList<int> Boosters, IReadOnlySet<int> Lanterns, IReadOnlyList<int> Colours,
    IReadOnlyList<string> DeadContent, IReadOnlyDictionary<SpecialKind, List<(int x, int y)>> KindCells, IReadOnlyList<(int x, int y)> BabyCells)
{
    // what each anti booster clears, so that it is offered only where there is something to clear
    private static readonly (int offer, Func<IntegerList, bool> target, string name)[] AntiBoosters =
    {
        (Const.suiType_AntiBadboon, e => e[3] == Const.Badboon, "anti-badboon"),
        (Const.suiType_AntiDeath, e => e[2] == Const.Death, "anti-death"),
        (Const.suiType_AntiLanternDrain, e => e[2] == Const.LanternDrain, "anti-lantern-drain"),
    };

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
        IReadOnlySet<int> lanterns = ShownLanterns(data);
        return new LevelFacts(data.Level, kinds, data.bubbleData.Count, babies, data.moves, data.targets.ToArray(),
            data.mapSizeY - lowest + 1, cells, data.suiTypes.ToList(), lanterns, colours.ToList(), Dead(data, lanterns, colours), kindCells, babyCells);
    }

    /// <summary>Content that can never work: a passenger that needs a lantern not shown, a baby on a bubble that cannot let it go, a help with nothing to help against.</summary>
    private static List<string> Dead(MapData data, IReadOnlySet<int> lanterns, IReadOnlySet<int> colours)
    {
        var dead = new List<string>();
        foreach (IntegerList e in data.bubbleData)
        {
            int x = e[0], y = e[1], id = e[2], sub = e[3];
            if (sub == Const.LanternFill && !lanterns.Contains(id)) dead.Add($"lantern fill at ({x}, {y}) without its lantern");
            if (sub == Const.Baby && !ReleasesABaby(id)) dead.Add($"baby at ({x}, {y}) on a bubble that cannot let it go");
            if (id == Const.LanternDrain && lanterns.Count == 0) dead.Add($"lantern drain at ({x}, {y}) with no lantern shown");
        }
        foreach (int colour in lanterns.Where(c => !colours.Contains(c) && !data.randomlist.Any(l => l.arrays.Contains(c))))
            dead.Add($"lantern {colour} shown but no bubble of its colour");
        foreach ((int offer, Func<IntegerList, bool> target, string name) in AntiBoosters)
            if (data.suiTypes.Contains(offer) && !data.bubbleData.Any(target)) dead.Add($"{name} offered with nothing to clear");
        return dead;
    }

    /// <summary>A baby is let go when its bubble pops or falls: it rides colour bubbles, ice and question bubbles.</summary>
    public static bool ReleasesABaby(int id) => Const.isNormal(id) || id is Const.Ice or Const.Question || Const.isRandomID(id);

    /// <summary>The lantern colours (0 blue, 1 red, 2 yellow, 3 green) the level shows.</summary>
    public static IReadOnlySet<int> ShownLanterns(MapData data)
    {
        var shown = new SortedSet<int>();
        if (data.horzFill > 0f) shown.Add(Const.Normal_Blue);
        if (data.bombFill > 0f) shown.Add(Const.Normal_Red);
        if (data.fireFill > 0f) shown.Add(Const.Normal_Yellow);
        if (data.snakeFill > 0f) shown.Add(Const.Normal_Green);
        return shown;
    }

    public string KindList => Kinds.Count == 0 ? "plain" : string.Join(" ", Kinds.Select(Reporting.Kinds.Name));
}
