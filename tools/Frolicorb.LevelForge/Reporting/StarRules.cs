using Frolicorb.Gameplay;

namespace Frolicorb.LevelForge.Reporting;

/// <summary>
/// Stars rank the wins of a level as a player ranks them, over every bot's wins: a win with at least half its moves
/// left earns at least two stars, the expert's median win earns two, and three go to about the best fifth of the
/// wins. Twenty runs a skill measure the share of three-star wins only roughly (many runs win the same way and
/// score the same), so, as with the expert's curve, a level breaks that rule when the share's whole 90 % interval
/// misses one in ten to three in ten.
/// </summary>
public static class StarRules
{
    public const double ThreeStarLow = 0.10, ThreeStarHigh = 0.30;

    /// <summary>A quick win: it ended with at least half of the level's moves still to play.</summary>
    public static bool HalfMovesLeft(RunRecord win) => 2 * win.MovesLeft >= win.Moves;

    /// <summary>The stars a win with <paramref name="score"/> earns under the thresholds <paramref name="stars"/>, as the game counts them.</summary>
    public static int StarsFor(double score, IReadOnlyList<int> stars) => LevelResultSaver.StarsFor((int)Math.Ceiling(score), stars);

    public static void Check(LevelMeasure m, List<string> flags)
    {
        int[] s = m.Facts.Stars;
        if (!(s[0] > 0 && s[0] < s[1] && s[1] < s[2])) flags.Add($"stars: {s[0]}/{s[1]}/{s[2]} not rising");
        List<RunRecord> wins = m.AllWins;
        if (wins.Count == 0) return;
        int quickOnOne = wins.Count(w => HalfMovesLeft(w) && w.Stars < 2);
        if (quickOnOne > 0) flags.Add($"stars: {quickOnOne} win{(quickOnOne == 1 ? "" : "s")} with half the moves left earned 1 star");
        SkillStats expert = m["expert"];
        if (expert.Wins.Count > 0 && StarsFor(expert.WinningScore(0.5), s) is var median and not 2)
            flags.Add($"stars: the expert's median win {expert.WinningScore(0.5):0} earns {median}");
        int three = wins.Count(w => w.Stars == 3);
        (double low, double high) = SkillStats.WinInterval(three, wins.Count);
        if (high < ThreeStarLow || low > ThreeStarHigh)
            flags.Add($"stars: 3 stars for {LevelRules.Pct((double)three / wins.Count)} of the wins ({LevelRules.Pct(low)}-{LevelRules.Pct(high)})");
    }
}
