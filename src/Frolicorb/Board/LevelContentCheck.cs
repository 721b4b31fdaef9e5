namespace Frolicorb.Board;

/// <summary>
/// Finds what a readable level holds that can never work in play: a passenger that needs a lantern not shown, a
/// baby on a bubble that cannot let it go, a help with nothing to help against. The level report flags these, and
/// the editor shows them on the board.
/// </summary>
public static class LevelContentCheck
{
    // what each anti booster clears, so that it is offered only where there is something to clear
    private static readonly (int offer, Func<IntegerList, bool> target, string name)[] AntiBoosters =
    {
        (Const.suiType_AntiBadboon, e => e[3] == Const.Badboon, "anti-badboon"),
        (Const.suiType_AntiDeath, e => e[2] == Const.Death, "anti-death"),
        (Const.suiType_AntiLanternDrain, e => e[2] == Const.LanternDrain, "anti-lantern-drain"),
    };

    public static List<ContentProblem> Find(MapData data)
    {
        var problems = new List<ContentProblem>();
        IReadOnlySet<int> lanterns = ShownLanterns(data);
        foreach (IntegerList e in data.bubbleData)
        {
            int x = e[0], y = e[1], id = e[2], sub = e[3];
            if (sub == Const.LanternFill && !lanterns.Contains(id)) problems.Add(new ContentProblem(ContentProblemKind.FillWithoutLantern, (x, y), id));
            if (sub == Const.Baby && !ReleasesABaby(id)) problems.Add(new ContentProblem(ContentProblemKind.BabyNeverFreed, (x, y), id));
            if (id == Const.LanternDrain && lanterns.Count == 0) problems.Add(new ContentProblem(ContentProblemKind.DrainWithoutLantern, (x, y)));
        }
        var colours = ColoursOnBoard(data);
        foreach (int colour in lanterns.Where(c => !colours.Contains(c) && !data.randomlist.Any(l => l.arrays.Contains(c))))
            problems.Add(new ContentProblem(ContentProblemKind.LanternWithoutColour, null, colour));
        foreach ((int offer, Func<IntegerList, bool> target, _) in AntiBoosters)
            if (data.suiTypes.Contains(offer) && !data.bubbleData.Any(target)) problems.Add(new ContentProblem(ContentProblemKind.BoosterWithNothingToClear, null, offer));
        return problems;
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

    /// <summary>The plain colours the board's bubbles show, as themselves or as the inner colour of a piece.</summary>
    public static SortedSet<int> ColoursOnBoard(MapData data)
    {
        var colours = new SortedSet<int>();
        foreach (IntegerList e in data.bubbleData)
        {
            if (Const.isNormal(e[2])) colours.Add(e[2]);
            if (Const.isNormal(e[4])) colours.Add(e[4]);
        }
        return colours;
    }

    public static string AntiBoosterName(int offer) => AntiBoosters.FirstOrDefault(a => a.offer == offer).name ?? $"booster {offer}";
}
