namespace Frolicorb.Bots.Design;

/// <summary>
/// The moves a level gets, from its probe runs: the count whose expert win rate comes nearest the curve's target
/// while the perfect bot still wins 19 times in 20, the casual player at least one time in ten (far more on the
/// first levels), the moves cover the expert's 75th-percentile win with a margin, and running out stays a real way
/// to lose. When no count does, the problem says which way the board must change.
/// </summary>
public static class MovesChoice
{
    public enum Problem { None, TooLuckyForThePerfectBot, TooHardForTheCasual, TooQuick, TooLong, OffTheCurve }

    public readonly record struct Choice(int? Moves, Problem Problem, double Expert, double Casual, double Perfect);

    public const int MostMoves = 60;

    /// <summary>A casual win rate the choice prefers to keep, a step above the floor.</summary>
    public const double CasualRoom = 0.15;

    /// <summary>What the choice prefers the casual player to win on the first twenty levels.</summary>
    public const double TeachingCasual = 0.6;

    /// <summary>After the first ten levels the expert's median win needs at least this many moves.</summary>
    public const int FewestShots = 7;

    /// <summary>After the first levels, a level the expert's median run wins in this many shots or fewer is too quick.</summary>
    public const int QuickShots = 3;

    /// <summary>The moves cover the expert's 75th-percentile win by at least this many.</summary>
    public const int MovesMargin = 1;

    public static Choice Choose(int level, IReadOnlyDictionary<string, List<ProbeRun>> probe)
    {
        List<ProbeRun> expert = probe["expert"], casual = probe["casual"], perfect = probe["perfect"];
        (double low, double high) = DifficultyCurve.Band(level);
        double target = DifficultyCurve.Target(level);
        double medianNeed = Median(expert.Where(r => r.Won).Select(r => (double)r.MovesUsed));
        // even the first levels take a few shots, and after them a level is a little more than a handful
        if (expert.Count(r => r.Won) > 0 && medianNeed < (level <= 10 ? QuickShots + 2 : FewestShots))
            return new Choice(null, Problem.TooQuick, 0, 0, 0);
        Choice best = new(null, Problem.OffTheCurve, 0, 0, 0);
        double bestGap = double.MaxValue;
        for (int moves = 4; moves <= MostMoves; moves++)
        {
            double e = Rate(expert, moves), c = Rate(casual, moves), p = Rate(perfect, moves);
            if (p < DifficultyCurve.PerfectFloor || e < low || e > high || e < DifficultyCurve.ExpertFloor) continue;
            if (c < DifficultyCurve.CasualFloorOf(level) - 1e-9) continue;
            if (!Covers(expert, moves) || !RunsOut(expert, casual, moves)) continue;
            double gap = Cost(level, e, c, p);
            if (gap < bestGap - 1e-9)
            {
                bestGap = gap;
                best = new Choice(moves, Problem.None, e, c, p);
            }
        }
        if (best.Moves is not null) return best;
        return new Choice(null, Diagnose(level, expert, casual, perfect, target), 0, 0, 0);
    }

    /// <summary>
    /// How far a level's win rates are from what the design wants: the expert's distance from the target, and a
    /// little more for a casual or perfect rate on its floor (an edge a small change in the game can push it over),
    /// or for a casual player who wins few of the first levels.
    /// </summary>
    public static double Cost(int level, double expert, double casual, double perfect) =>
        Math.Abs(expert - DifficultyCurve.Target(level)) + (casual < CasualRoom ? 0.10 : 0) + (perfect < 1.0 ? 0.06 : 0)
        + (level <= DifficultyCurve.TeachingLevels && casual < TeachingCasual ? 0.08 : 0);

    /// <summary>For each count of moves from 4 up: the three win rates and whether the two moves rules hold, to read while tuning.</summary>
    public static IEnumerable<string> Explain(IReadOnlyDictionary<string, List<ProbeRun>> probe)
    {
        List<ProbeRun> expert = probe["expert"], casual = probe["casual"], perfect = probe["perfect"];
        yield return "expert needs " + string.Join(" ", expert.Where(r => r.Won).Select(r => r.MovesUsed).Order())
            + " | casual " + string.Join(" ", casual.Where(r => r.Won).Select(r => r.MovesUsed).Order())
            + " | perfect " + string.Join(" ", perfect.Where(r => r.Won).Select(r => r.MovesUsed).Order());
    }

    /// <summary>Why no count of moves works: the perfect bot's unlucky runs, the casual player's slowness, or a board too long.</summary>
    private static Problem Diagnose(int level, List<ProbeRun> expert, List<ProbeRun> casual, List<ProbeRun> perfect, double target)
    {
        int forTarget = MovesFor(expert, target);
        if (forTarget > MostMoves) return Problem.TooLong;
        if (Rate(perfect, forTarget) < DifficultyCurve.PerfectFloor) return Problem.TooLuckyForThePerfectBot;
        if (Rate(casual, forTarget) < DifficultyCurve.CasualFloorOf(level) - 1e-9) return Problem.TooHardForTheCasual;
        return Problem.OffTheCurve;
    }

    /// <summary>The fewest moves with which the expert wins at least <paramref name="rate"/> of its runs.</summary>
    public static int MovesFor(List<ProbeRun> runs, double rate)
    {
        for (int moves = 1; moves <= LevelProbe.SpareMoves; moves++)
            if (Rate(runs, moves) >= rate - 1e-9) return moves;
        return int.MaxValue;
    }

    public static double Rate(List<ProbeRun> runs, int moves) => runs.Count == 0 ? 0 : (double)runs.Count(r => r.WonWith(moves)) / runs.Count;

    /// <summary>The moves cover the 75th-percentile of the expert's wins with them, and the margin of the report's rule.</summary>
    private static bool Covers(List<ProbeRun> expert, int moves)
    {
        var wins = expert.Where(r => r.WonWith(moves)).Select(r => (double)r.MovesUsed).ToList();
        return wins.Count > 0 && Quantiles.Of(wins, 0.75) + MovesMargin <= moves;
    }

    /// <summary>Some expert or casual run runs out of moves: it would have won with more.</summary>
    private static bool RunsOut(List<ProbeRun> expert, List<ProbeRun> casual, int moves) =>
        expert.Concat(casual).Any(r => r.Won && r.MovesUsed > moves);

    private static double Median(IEnumerable<double> values) => Quantiles.Of(values, 0.5);
}
