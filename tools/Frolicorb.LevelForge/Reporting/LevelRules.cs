using Frolicorb.Bots.Design;

namespace Frolicorb.LevelForge.Reporting;

/// <summary>
/// The rules a designed level keeps, and the flags of the levels that break them: the difficulty curve for each
/// skill, stars and moves set from the expert's own runs, kinds brought in one at a time, the tutorials' targets,
/// a shape of its own, and no content that cannot work.
/// </summary>
public static class LevelRules
{
    /// <summary>Levels after this one are never won in <see cref="QuickShots"/> shots or fewer by the expert's median run.</summary>
    public const int QuickFrom = 3;
    public const int QuickShots = MovesChoice.QuickShots;
    /// <summary>Star 2 and star 3 may sit this far (a share) from the expert's median and top-fifth winning scores.</summary>
    public const double StarTolerance = 0.15;
    /// <summary>Moves cover the expert's 75th-percentile win by at least this many; and some expert or casual run runs out of them.</summary>
    public const int MovesMargin = MovesChoice.MovesMargin;
    /// <summary>A teaching level holds at most this many special kinds besides the one it brings in; any level at most <see cref="MostKinds"/>.</summary>
    public const int TeachingCompanions = 2;
    public const int MostKinds = 4;
    /// <summary>Two neighbouring levels share a shape when this share of their cells is the same.</summary>
    public const double SameShape = 0.85;

    /// <summary>The flags of level <paramref name="m"/>, each a short word and what is wrong.</summary>
    public static List<string> Flags(LevelMeasure m, IReadOnlyDictionary<int, LevelFacts> all)
    {
        var flags = new List<string>();
        Difficulty(m, flags);
        Quick(m, flags);
        Stars(m, flags);
        Moves(m, flags);
        KindsIntroduced(m.Facts, all, flags);
        Teaching(m, flags);
        Shape(m.Facts, all, flags);
        DeadContent(m.Facts, flags);
        return flags;
    }

    private static void Difficulty(LevelMeasure m, List<string> flags)
    {
        double expert = m["expert"].WinRate, casual = m["casual"].WinRate, perfect = m["perfect"].WinRate;
        (double low, double high) = DifficultyCurve.Band(m.Level);
        if (m["expert"].Runs.Count > 0 && (expert < low || expert > high)) flags.Add($"curve: expert {Pct(expert)} outside {Pct(low)}-{Pct(high)}");
        if (m["expert"].Runs.Count > 0 && expert < DifficultyCurve.ExpertFloor) flags.Add($"expert: {Pct(expert)} below {Pct(DifficultyCurve.ExpertFloor)}");
        double casualFloor = DifficultyCurve.CasualFloorOf(m.Level);
        if (m["casual"].Runs.Count > 0 && casual < casualFloor - 1e-9) flags.Add($"casual: {Pct(casual)} below {Pct(casualFloor)}");
        if (m["perfect"].Runs.Count > 0 && perfect < DifficultyCurve.PerfectFloor) flags.Add($"perfect: {m["perfect"].Won} of {m["perfect"].Runs.Count}");
    }

    private static void Quick(LevelMeasure m, List<string> flags)
    {
        SkillStats expert = m["expert"];
        if (m.Level > QuickFrom && expert.Runs.Count > 0 && expert.MedianShots <= QuickShots)
            flags.Add($"quick: expert median {expert.MedianShots:0} shots");
    }

    private static void Stars(LevelMeasure m, List<string> flags)
    {
        int[] s = m.Facts.Stars;
        SkillStats expert = m["expert"];
        if (!(s[0] > 0 && s[0] < s[1] && s[1] < s[2])) flags.Add($"stars: {s[0]}/{s[1]}/{s[2]} not rising");
        if (expert.Wins.Count == 0) return;
        double lowest = expert.WinningScore(0), median = expert.WinningScore(0.5), top = expert.WinningScore(0.8);
        if (s[0] > lowest) flags.Add($"stars: star 1 {s[0]} above the lowest win {lowest:0}");
        if (!Near(s[1], median)) flags.Add($"stars: star 2 {s[1]} far from the median win {median:0}");
        if (!Near(s[2], top)) flags.Add($"stars: star 3 {s[2]} far from the top-fifth win {top:0}");
    }

    private static void Moves(LevelMeasure m, List<string> flags)
    {
        SkillStats expert = m["expert"];
        if (expert.Wins.Count == 0) return;
        double p75 = expert.WinningMovesUsed(0.75);
        if (m.Facts.Moves < p75 + MovesMargin) flags.Add($"moves: {m.Facts.Moves} tight for the 75th-percentile win, which used {p75:0.#}");
        else if (expert.RanOut + m["casual"].RanOut == 0) flags.Add($"moves: nobody runs out of {m.Facts.Moves} moves");
    }

    /// <summary>The level that brings each kind in: the first that holds it.</summary>
    public static Dictionary<SpecialKind, int> Introductions(IReadOnlyDictionary<int, LevelFacts> all)
    {
        var first = new Dictionary<SpecialKind, int>();
        foreach (LevelFacts f in all.Values.OrderBy(f => f.Level))
            foreach (SpecialKind k in f.Kinds)
                first.TryAdd(k, f.Level);
        return first;
    }

    private static void KindsIntroduced(LevelFacts f, IReadOnlyDictionary<int, LevelFacts> all, List<string> flags)
    {
        if (f.Kinds.Count > MostKinds) flags.Add($"kinds: {f.Kinds.Count} special kinds");
        Dictionary<SpecialKind, int> first = Introductions(all);
        List<SpecialKind> brought = f.Kinds.Where(k => first[k] == f.Level).ToList();
        if (brought.Count > 1) flags.Add($"kinds: brings in {string.Join(" and ", brought.Select(Kinds.Name))} at once");
        if (brought.Count > 0 && f.Kinds.Count - brought.Count > TeachingCompanions)
            flags.Add($"kinds: teaches {Kinds.Name(brought[0])} beside {f.Kinds.Count - brought.Count} other kinds");
        foreach (SpecialKind k in brought.Where(k => !MustBeMet(f, k)))
            flags.Add($"kinds: teaches {Kinds.Name(k)} away from the babies");
    }

    /// <summary>Cells from a baby within which a kind being taught stands in the player's way.</summary>
    public const int TeachingReach = 2;

    /// <summary>
    /// A kind being taught stands where the player has to deal with it: a bubble of it within a couple of cells of
    /// a baby, or the babies riding it. A level without babies cannot be won, so it has nothing to show.
    /// </summary>
    private static bool MustBeMet(LevelFacts f, SpecialKind kind) =>
        f.BabyCells.Count == 0 || f.KindCells[kind].Any(c => f.BabyCells.Any(b => Math.Abs(b.x - c.x) <= TeachingReach && Math.Abs(b.y - c.y) <= TeachingReach));

    private static void Teaching(LevelMeasure m, List<string> flags)
    {
        foreach (string missing in TeachingTable.Missing(m.Facts)) flags.Add($"tutorial: {missing}");
        SkillStats expert = m["expert"];
        if (m.Level == TeachingTable.MovesLevel && expert.Runs.Count > 0 && expert.MedianShotShare < TeachingTable.MovesLevelShare)
            flags.Add($"tutorial: the moves hardly matter ({expert.MedianShotShare:0.00} used)");
    }

    private static void Shape(LevelFacts f, IReadOnlyDictionary<int, LevelFacts> all, List<string> flags)
    {
        if (!all.TryGetValue(f.Level - 1, out LevelFacts? previous)) return;
        if (SameShapeShare(f, previous) >= SameShape) flags.Add($"shape: the same as level {previous.Level}");
    }

    /// <summary>The share of two levels' cells that both hold: 1 for the same shape.</summary>
    public static double SameShapeShare(LevelFacts a, LevelFacts b)
    {
        int shared = a.Cells.Count(b.Cells.Contains);
        int either = a.Cells.Count + b.Cells.Count - shared;
        return either == 0 ? 1 : (double)shared / either;
    }

    private static void DeadContent(LevelFacts f, List<string> flags)
    {
        foreach (string dead in f.DeadContent) flags.Add($"dead: {dead}");
    }

    private static bool Near(double threshold, double measured) =>
        Math.Abs(threshold - measured) <= StarTolerance * Math.Max(1.0, measured);

    private static string Pct(double share) => $"{100 * share:0}%";
}
