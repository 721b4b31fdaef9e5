using Frolicorb.Bots.Design;

namespace Frolicorb.LevelForge.Reporting;

/// <summary>One skill's runs of one level, summed up: how often it won, the shots it used, the scores and stars of its wins.</summary>
public sealed class SkillStats
{
    public SkillStats(IReadOnlyList<RunRecord> runs)
    {
        Runs = runs;
        Wins = runs.Where(r => r.Won).ToList();
    }

    public IReadOnlyList<RunRecord> Runs { get; }
    public IReadOnlyList<RunRecord> Wins { get; }

    public int Won => Wins.Count;
    public double WinRate => Runs.Count == 0 ? 0 : (double)Won / Runs.Count;

    /// <summary>The median run's shots over the level's moves (a run that ran out used them all).</summary>
    public double MedianShotShare => Runs.Count == 0 ? 0 : Median(Runs.Select(r => r.Moves == 0 ? 0 : (double)r.Shots / r.Moves));

    public double MedianShots => Runs.Count == 0 ? 0 : Median(Runs.Select(r => (double)r.Shots));

    /// <summary>The shots of the winning run at quantile <paramref name="q"/>; 0 without wins.</summary>
    public double WinningShots(double q) => Wins.Count == 0 ? 0 : Quantile(Wins.Select(r => (double)r.Shots), q);

    /// <summary>The moves the winning run at quantile <paramref name="q"/> used; 0 without wins.</summary>
    public double WinningMovesUsed(double q) => Wins.Count == 0 ? 0 : Quantile(Wins.Select(r => (double)r.MovesUsed), q);

    public double WinningScore(double q) => Wins.Count == 0 ? 0 : Quantile(Wins.Select(r => (double)r.Score), q);

    /// <summary>The share of wins that earned exactly <paramref name="stars"/> stars.</summary>
    public double StarShare(int stars) => Wins.Count == 0 ? 0 : (double)Wins.Count(r => r.Stars == stars) / Wins.Count;

    public int RanOut => Runs.Count(r => r.RanOut);

    public static double Median(IEnumerable<double> values) => Quantile(values, 0.5);

    /// <summary>Linear interpolation between the order statistics, as spreadsheets do.</summary>
    public static double Quantile(IEnumerable<double> values, double q) => Quantiles.Of(values, q);
}
