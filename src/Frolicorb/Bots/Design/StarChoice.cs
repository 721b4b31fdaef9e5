namespace Frolicorb.Bots.Design;

/// <summary>
/// A level's star thresholds, from every bot skill's runs of it with its moves (the score values stay the game's),
/// so that stars rank play as a player ranks it: a win with at least half its moves left earns at least two stars,
/// the expert's median win earns two, and three go to about the best fifth of the wins. Star 2 sits no higher than
/// any win with half its moves left can score (each move left cashes in for 500 points and each baby is worth 510)
/// and below most of the expert's wins; star 3 at the best fifth of all the wins and above most of the expert's;
/// star 1 halfway to star 2. When the expert's wins crowd the top fifth the thresholds cannot rank them as a player
/// would, and the board has to change.
/// </summary>
public static class StarChoice
{
    /// <summary>About a fifth of the wins earn three stars.</summary>
    public const double ThreeStarShare = 0.20;

    /// <summary>The share of the wins the design gives three stars may stray this far from a fifth, on its own runs.</summary>
    public const double ThreeStarLow = 0.12, ThreeStarHigh = 0.28;

    /// <summary>The expert's wins between these quantiles earn two stars on the design's runs, so that its median does on fresh ones.</summary>
    public const double ExpertTwoStarsFrom = 0.25, ExpertTwoStarsTo = 0.75;

    /// <summary>What a baby's bubble scores when it leaves the board, popped or dropped; what a move left scores at a win.</summary>
    public const int BabyPoints = 510, MovePoints = ProbeRun.PointsPerMoveLeft;

    public readonly record struct Stars(int[] Thresholds, bool Fits, string Why);

    /// <summary>
    /// The thresholds for a level of <paramref name="moves"/> moves and <paramref name="babies"/> babies, from each
    /// skill's runs played with those moves. They are chosen on the runs of even seeds and judged on those of odd
    /// ones: a threshold chosen beside a crowd of scores fits the runs it was chosen on, and only runs it never saw
    /// tell whether fresh ones will rank the same. With too few wins for two halves (a report's twenty runs a
    /// skill), all of them do both.
    /// </summary>
    public static Stars From(IReadOnlyDictionary<string, List<ProbeRun>> runs, int moves, int babies)
    {
        IReadOnlyDictionary<string, List<ProbeRun>> chosenOn = Half(runs, 0);
        IReadOnlyDictionary<string, List<ProbeRun>> judgedOn = Half(runs, 1);
        if (!Enough(chosenOn) || !Enough(judgedOn)) chosenOn = judgedOn = runs;
        if (!HasExpertWins(chosenOn)) return new Stars(new[] { 100, 200, 300 }, false, "no expert wins to set stars from");
        int[] thresholds = Choose(chosenOn, moves, babies);
        return Judge(judgedOn, thresholds);
    }

    private static int[] Choose(IReadOnlyDictionary<string, List<ProbeRun>> runs, int moves, int babies)
    {
        (List<int> wins, List<int> expert) = Scores(runs);
        int quickFloor = MovePoints * ((moves + 1) / 2) + BabyPoints * babies;
        int two = Round(Math.Min(quickFloor, (1 - Room) * Quantiles.Of(expert.Select(e => (double)e), ExpertTwoStarsFrom)));
        int three = ThreeFor(wins, expert, two + 10);
        return new[] { Math.Max(10, Round(two / 2.0)), two, three };
    }

    private static Stars Judge(IReadOnlyDictionary<string, List<ProbeRun>> runs, int[] thresholds)
    {
        (List<int> wins, List<int> expert) = Scores(runs);
        int three = thresholds[2];
        double share = Share(wins, three);
        bool fits = share >= ThreeStarLow && share <= ThreeStarHigh && Share(expert, three) <= 1 - ExpertTwoStarsTo && Drift(wins, three) <= MostDrift;
        return new Stars(thresholds, fits, fits ? "" : $"3 stars would go to {share:0.00} of the wins, {Share(wins, three * (1 - Room)):0.00} a little lower");
    }

    private static Dictionary<string, List<ProbeRun>> Half(IReadOnlyDictionary<string, List<ProbeRun>> runs, int parity) =>
        runs.ToDictionary(p => p.Key, p => p.Value.Where(r => Math.Abs(r.Seed % 2) == parity).ToList());

    /// <summary>Fewer wins than this in one half cannot judge a threshold the other half chose.</summary>
    public const int FewestWinsToJudge = 40;

    private static bool Enough(IReadOnlyDictionary<string, List<ProbeRun>> runs) =>
        HasExpertWins(runs) && runs.Values.Sum(r => r.Count(w => w.Won)) >= FewestWinsToJudge;

    private static bool HasExpertWins(IReadOnlyDictionary<string, List<ProbeRun>> runs) => runs.GetValueOrDefault("expert")?.Any(r => r.Won) == true;

    private static (List<int> Wins, List<int> Expert) Scores(IReadOnlyDictionary<string, List<ProbeRun>> runs) =>
        (runs.Values.SelectMany(r => r).Where(r => r.Won).Select(r => r.Score).ToList(),
         (runs.GetValueOrDefault("expert") ?? new List<ProbeRun>()).Where(r => r.Won).Select(r => r.Score).ToList());

    /// <summary>How far, as a share of the score, a win may land from a threshold on fresh runs.</summary>
    public const double Room = 0.04;

    /// <summary>The most that the three-star share may leave the report's bounds on runs that score a little differently.</summary>
    public const double MostDrift = 0.05;

    /// <summary>The report's bounds on the share of the wins that earn three stars.</summary>
    public const double ReportLow = 0.10, ReportHigh = 0.30;

    /// <summary>Star 3 never goes to more than this share of the expert's wins, so that its median win stays on two.</summary>
    public const double ExpertThreeStarsAtMost = 0.45;

    /// <summary>
    /// Star 3: of the thresholds halfway between two winning scores, above star 2 and giving three stars to few
    /// enough of the expert's wins, the one whose share of three-star wins stays nearest the report's bounds when
    /// every win scores a little more or less, then one that leaves three quarters of the expert's wins on two
    /// stars, then the one nearest a fifth. Many bot runs win the same way and
    /// score the same, and a threshold beside such a crowd would give it three stars on one set of runs and two on
    /// the next; but a threshold above every win, which no crowd tips, gives three stars to nobody.
    /// </summary>
    private static int ThreeFor(List<int> scores, List<int> expert, int lowest)
    {
        var distinct = scores.Concat(expert).Distinct().Order().ToList();
        var candidates = distinct.Zip(distinct.Skip(1), (a, b) => Round((a + b) / 2.0)).Append(distinct[^1] + 10)
            .Where(t => t >= lowest && Share(expert, t) <= ExpertThreeStarsAtMost).DefaultIfEmpty(distinct[^1] + 10).Distinct();
        return candidates.OrderBy(t => Drift(scores, t)).ThenBy(t => Share(expert, t) > 1 - ExpertTwoStarsTo)
            .ThenBy(t => Math.Abs(Share(scores, t) - ThreeStarShare)).ThenBy(t => t).First();
    }

    /// <summary>How far the share of three-star wins leaves the report's bounds when every win scores <see cref="Room"/> more or less.</summary>
    private static double Drift(List<int> scores, double threshold) =>
        Math.Max(0, Share(scores, threshold * (1 - Room)) - ReportHigh) + Math.Max(0, ReportLow - Share(scores, threshold * (1 + Room)));

    private static double Share(List<int> scores, double three) => scores.Count == 0 ? 0 : (double)scores.Count(s => s >= three) / scores.Count;

    private static int Round(double score) => Math.Max(10, (int)Math.Round(score / 10) * 10);
}
