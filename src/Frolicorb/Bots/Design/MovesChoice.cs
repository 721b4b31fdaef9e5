namespace Frolicorb.Bots.Design;

/// <summary>
/// The moves a level gets, from its probe runs: of the counts a step from the neighbouring levels' moves, the one
/// whose expert win rate comes nearest the curve's target while every skill keeps the design's margin above its
/// floor, the moves cover the expert's 75th-percentile win with a margin, and running out stays a real way to lose.
/// When no count does, the problem says which way the board must change.
/// </summary>
public static class MovesChoice
{
    public enum Problem { None, TooLuckyForThePerfectBot, TooHardForPlayers, TooQuick, TooLong, TooEasy, OffTheCurve }

    public readonly record struct Choice(int? Moves, Problem Problem, double Expert, double Casual, double Perfect, double Greedy);

    public const int FewestMoves = 5, MostMoves = 60;

    /// <summary>After the first levels, a level the expert's median run wins in this many shots or fewer is too quick.</summary>
    public const int QuickShots = 3;

    /// <summary>The moves cover the expert's 75th-percentile win by at least this many.</summary>
    public const int MovesMargin = 1;

    /// <summary>From one level to the next (a pinch aside) the moves change by at most this many, or this share of the last.</summary>
    public const int MovesStep = 6;
    public const double MovesStepShare = 0.30;

    /// <summary>Whether <paramref name="moves"/> after <paramref name="before"/> is a step a player does not notice.</summary>
    public static bool SmoothStep(int before, int moves) => Math.Abs(moves - before) <= Math.Max(MovesStep, MovesStepShare * before);

    /// <summary>The first ten levels and the lessons give moves to spare on purpose: nobody has to run out of them.</summary>
    public static bool MovesToSpare(int level, bool teaching) => level <= DifficultyCurve.FirstTen || teaching;

    /// <summary>
    /// The moves a block of ten drifts round, rising slowly through the game from a dozen on the first levels, so
    /// that the third, whose tutorial points at the moves counter, can have few; a level strays from it at a cost.
    /// </summary>
    public static int Planned(int level) => level <= DifficultyCurve.FirstTen ? 12 + level / 3 : 16 + level / 20;

    private static double PlanCost(int level) => level <= DifficultyCurve.FirstTen ? 0.01 : 0.004;

    public static Choice Choose(int level, bool teaching, IReadOnlyDictionary<string, List<ProbeRun>> probe, Func<int, bool> allowed)
    {
        List<ProbeRun> expert = probe["expert"];
        double medianNeed = Quantiles.Of(expert.Where(r => r.Won).Select(r => (double)r.Shots), 0.5);
        if (expert.Count(r => r.Won) > 0 && medianNeed < DesignMargins.FewestShots(level, teaching))
            return new Choice(null, Problem.TooQuick, 0, 0, 0, 0);
        // where no count keeps the players' margins with the expert inside its band, the players come first: the
        // expert may then win more often than its curve asks, which twenty fresh runs cannot tell from the band
        (double low, double high) = DifficultyCurve.Band(level);
        Choice? best = Best(level, teaching, probe, allowed, low, high) ?? Best(level, teaching, probe, allowed, low, 1.0);
        return best ?? new Choice(null, Diagnose(level, teaching, probe, allowed), 0, 0, 0, 0);
    }

    private static Choice? Best(int level, bool teaching, IReadOnlyDictionary<string, List<ProbeRun>> probe, Func<int, bool> allowed, double low, double high)
    {
        List<ProbeRun> expert = probe["expert"], casual = probe["casual"], perfect = probe["perfect"];
        // a probe without the greedy player (a level made by hand and tried by the three planning skills) is not held to its margin
        List<ProbeRun>? greedy = probe.GetValueOrDefault("greedy");
        Choice? best = null;
        double bestCost = double.MaxValue;
        for (int moves = FewestMoves; moves <= MostMoves; moves++)
        {
            if (!allowed(moves)) continue;
            double e = Rate(expert, moves), c = Rate(casual, moves), p = Rate(perfect, moves), g = greedy is null ? 1 : Rate(greedy, moves);
            if (!Keeps(level, teaching, e, c, p, g) || e < low || e > high) continue;
            if (!Covers(expert, moves) || !RunsOut(level, teaching, probe, moves)) continue;
            double cost = Cost(level, teaching, e, c, g) + PlanCost(level) * Math.Abs(moves - Planned(level));
            if (cost < bestCost - 1e-9)
            {
                bestCost = cost;
                best = new Choice(moves, Problem.None, e, c, p, g);
            }
        }
        return best;
    }

    /// <summary>Every skill keeps the design's margin above its floor.</summary>
    public static bool Keeps(int level, bool teaching, double expert, double casual, double perfect, double greedy) =>
        perfect >= DesignMargins.Perfect - 1e-9 && expert >= DesignMargins.Expert - 1e-9
        && casual >= DesignMargins.Casual(level, teaching) - 1e-9 && greedy >= DesignMargins.Greedy(teaching) - 1e-9;

    /// <summary>How far a level's win rates are from what the curve wants of the expert and the design of the casual and greedy players.</summary>
    public static double Cost(int level, bool teaching, double expert, double casual, double greedy) =>
        Math.Abs(expert - DifficultyCurve.Target(level)) + 0.7 * Math.Abs(casual - DesignMargins.CasualAim(level, teaching))
        + 0.7 * Math.Abs(greedy - DesignMargins.GreedyAim(level, teaching));

    /// <summary>For the log: the moves each skill's wins needed.</summary>
    public static IEnumerable<string> Explain(IReadOnlyDictionary<string, List<ProbeRun>> probe)
    {
        yield return string.Join(" | ", probe.Select(p => $"{p.Key} needs " + string.Join(" ", p.Value.Where(r => r.Won).Select(r => r.MovesUsed).Order())));
    }

    /// <summary>
    /// Why no count of moves works: with the most moves allowed a player still loses too often (or the perfect bot
    /// loses at all), or with the fewest the expert still wins above the band.
    /// </summary>
    private static Problem Diagnose(int level, bool teaching, IReadOnlyDictionary<string, List<ProbeRun>> probe, Func<int, bool> allowed)
    {
        var counts = Enumerable.Range(FewestMoves, MostMoves - FewestMoves + 1).Where(allowed).ToList();
        if (counts.Count == 0) return Problem.OffTheCurve;
        int most = counts.Max(), fewest = counts.Min();
        if (RateOf(probe, "perfect", most) < DesignMargins.Perfect - 1e-9) return Problem.TooLuckyForThePerfectBot;
        if (!Keeps(level, teaching, RateOf(probe, "expert", most), RateOf(probe, "casual", most), 1, RateOf(probe, "greedy", most)))
            return MovesFor(probe["expert"], DifficultyCurve.Target(level)) > most + 10 ? Problem.TooLong : Problem.TooHardForPlayers;
        if (RateOf(probe, "expert", fewest) > DifficultyCurve.Band(level).high || !RunsOut(level, teaching, probe, fewest)) return Problem.TooEasy;
        return Problem.OffTheCurve;
    }

    /// <summary>The fewest moves with which the runs win at least <paramref name="rate"/> of the time.</summary>
    public static int MovesFor(List<ProbeRun> runs, double rate)
    {
        for (int moves = 1; moves <= LevelProbe.SpareMoves; moves++)
            if (Rate(runs, moves) >= rate - 1e-9) return moves;
        return int.MaxValue;
    }

    // a skill the probe did not play holds the level to nothing
    private static double RateOf(IReadOnlyDictionary<string, List<ProbeRun>> probe, string skill, int moves) =>
        probe.TryGetValue(skill, out List<ProbeRun>? runs) ? Rate(runs, moves) : 1;

    public static double Rate(List<ProbeRun> runs, int moves) => runs.Count == 0 ? 0 : (double)runs.Count(r => r.WonWith(moves)) / runs.Count;

    /// <summary>The moves cover the 75th-percentile of the expert's wins with them, and the margin of the report's rule.</summary>
    private static bool Covers(List<ProbeRun> expert, int moves)
    {
        var wins = expert.Where(r => r.WonWith(moves)).Select(r => (double)r.MovesUsed).ToList();
        return wins.Count > 0 && Quantiles.Of(wins, 0.75) + MovesMargin + 1 <= moves;
    }

    /// <summary>
    /// Past the first ten levels and the lessons, which give moves to spare on purpose, enough player-like runs do
    /// not win with these moves that twenty fresh runs of each skill all but surely see one run out of them.
    /// </summary>
    private static bool RunsOut(int level, bool teaching, IReadOnlyDictionary<string, List<ProbeRun>> probe, int moves)
    {
        if (MovesToSpare(level, teaching)) return true;
        var players = new[] { "expert", "casual", "greedy" }.SelectMany(s => probe.GetValueOrDefault(s) ?? new List<ProbeRun>()).ToList();
        return players.Count(r => !r.WonWith(moves)) >= DesignMargins.RunOutShare * players.Count;
    }

    /// <summary>The allowed count of moves nearest the one the book plans for the level.</summary>
    public static int NearestAllowed(int level, Func<int, bool> allowed) =>
        Enumerable.Range(FewestMoves, MostMoves - FewestMoves + 1).Where(allowed).OrderBy(m => Math.Abs(m - Planned(level))).DefaultIfEmpty(Planned(level)).First();
}
