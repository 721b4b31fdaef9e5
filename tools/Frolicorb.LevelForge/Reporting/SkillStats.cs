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

    /// <summary>The 90 % interval of the win rate these runs measure (Wilson's score interval).</summary>
    public (double low, double high) Interval => WinInterval(Won, Runs.Count);

    /// <summary>z of a two-sided 90 % interval.</summary>
    public const double Z90 = 1.6449;

    /// <summary>The 90 % Wilson interval of a share of <paramref name="hits"/> in <paramref name="count"/>; (0, 1) without runs.</summary>
    public static (double low, double high) WinInterval(int hits, int count)
    {
        if (count == 0) return (0, 1);
        double p = (double)hits / count, z2 = Z90 * Z90 / count;
        double centre = (p + z2 / 2) / (1 + z2);
        double half = Z90 * Math.Sqrt(p * (1 - p) / count + z2 / (4 * count)) / (1 + z2);
        return (Math.Max(0, centre - half), Math.Min(1, centre + half));
    }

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
