using Frolicorb.Bots.Design;

namespace Frolicorb.LevelForge.Reporting;

/// <summary>
/// The rules a designed level keeps, and the flags of the levels that break them: each skill's win rate against
/// the curve and its floor, stars that rank the wins as a player ranks them, moves that matter and change smoothly
/// from level to level, kinds brought in one at a time and never before their lesson, the tutorials' targets, a
/// shape of its own, and no content that cannot work. Every rule reads the report's own runs.
/// </summary>
public static class LevelRules
{
    /// <summary>Levels after this one are never won in <see cref="QuickShots"/> shots or fewer by the expert's median run.</summary>
    public const int QuickFrom = 3;
    public const int QuickShots = MovesChoice.QuickShots;
    /// <summary>Moves cover the expert's 75th-percentile win by at least this many; and, the first levels and the lessons aside, some player-like run runs out of them.</summary>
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
        bool teaching = IsTeaching(m.Level, all);
        Difficulty(m, teaching, flags);
        Quick(m, flags);
        StarRules.Check(m, flags);
        Moves(m, teaching, flags);
        MovesAfter(m.Facts, all, flags);
        KindsIntroduced(m.Facts, all, flags);
        KindsBeforeTheirLesson(m.Facts, all, flags);
        Teaching(m, flags);
        Shape(m.Facts, all, flags);
        DeadContent(m.Facts, flags);
        return flags;
    }

    /// <summary>A level teaches when it is the first to hold some kind.</summary>
    public static bool IsTeaching(int level, IReadOnlyDictionary<int, LevelFacts> all) => Introductions(all).ContainsValue(level);

    private static void Difficulty(LevelMeasure m, bool teaching, List<string> flags)
    {
        SkillStats expert = m["expert"], casual = m["casual"], greedy = m["greedy"], perfect = m["perfect"];
        (double low, double high) = DifficultyCurve.Band(m.Level);
        // twenty runs say little about one level: it is off the curve only when its whole 90 % interval is
        if (expert.Runs.Count > 0 && (expert.Interval.high < low || expert.Interval.low > high))
            flags.Add($"curve: expert {Pct(expert.WinRate)} ({Pct(expert.Interval.low)}-{Pct(expert.Interval.high)}) outside {Pct(low)}-{Pct(high)}");
        Floor(expert, "expert", DifficultyCurve.ExpertFloor, flags);
        Floor(casual, "casual", DifficultyCurve.CasualFloorOf(m.Level, teaching), flags);
        Floor(greedy, "greedy", DifficultyCurve.GreedyFloorOf(teaching), flags);
        if (perfect.Runs.Count > 0 && perfect.WinRate < DifficultyCurve.PerfectFloor) flags.Add($"perfect: {perfect.Won} of {perfect.Runs.Count}");
    }

    private static void Floor(SkillStats stats, string skill, double floor, List<string> flags)
    {
        if (stats.Runs.Count > 0 && stats.WinRate < floor - 1e-9) flags.Add($"{skill}: {Pct(stats.WinRate)} below {Pct(floor)}");
    }

    private static void Quick(LevelMeasure m, List<string> flags)
    {
        SkillStats expert = m["expert"];
        if (m.Level > QuickFrom && expert.Runs.Count > 0 && expert.MedianShots <= QuickShots)
            flags.Add($"quick: expert median {expert.MedianShots:0} shots");
    }

    private static void Moves(LevelMeasure m, bool teaching, List<string> flags)
    {
        SkillStats expert = m["expert"];
        if (expert.Wins.Count == 0) return;
        double p75 = expert.WinningMovesUsed(0.75);
        if (m.Facts.Moves < p75 + MovesMargin) flags.Add($"moves: {m.Facts.Moves} tight for the 75th-percentile win, which used {p75:0.#}");
        else if (!MovesChoice.MovesToSpare(m.Level, teaching) && expert.RanOut + m["casual"].RanOut + m["greedy"].RanOut == 0)
            flags.Add($"moves: nobody runs out of {m.Facts.Moves} moves");
    }

    private static void MovesAfter(LevelFacts f, IReadOnlyDictionary<int, LevelFacts> all, List<string> flags)
    {
        if (!all.TryGetValue(f.Level - 1, out LevelFacts? previous) || DifficultyCurve.IsPinch(f.Level) || DifficultyCurve.IsPinch(previous.Level)) return;
        if (!MovesChoice.SmoothStep(previous.Moves, f.Moves)) flags.Add($"moves: {f.Moves} after {previous.Moves} on level {previous.Level}");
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

    /// <summary>
    /// A kind that reaches the board some other way than lying on it, a gift opening into it or a lantern giving
    /// its element to the shot, before the level whose lesson shows it.
    /// </summary>
    private static void KindsBeforeTheirLesson(LevelFacts f, IReadOnlyDictionary<int, LevelFacts> all, List<string> flags)
    {
        Dictionary<SpecialKind, int> first = Introductions(all);
        foreach ((SpecialKind kind, int gift) in f.GiftPrizes ?? Array.Empty<(SpecialKind, int)>())
        {
            if (!first.TryGetValue(kind, out int lesson)) flags.Add($"kinds: gift {gift} opens into {Kinds.Name(kind)}, which no level teaches");
            else if (lesson > f.Level) flags.Add($"kinds: gift {gift} opens into {Kinds.Name(kind)} before its lesson on level {lesson}");
        }
        foreach (int colour in f.Lanterns)
        {
            int lesson = TeachingTable.LanternLesson(colour);
            if (lesson > f.Level) flags.Add($"kinds: lantern {colour} shows before its lesson{(lesson == int.MaxValue ? "" : $" on level {lesson}")}");
        }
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
        if (m.Level == TeachingTable.FirstShotLevel && m.Facts.BabyInStraightReach == false)
            flags.Add("tutorial: no baby in reach of a straight first shot");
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

    public static string Pct(double share) => $"{100 * share:0}%";
}
