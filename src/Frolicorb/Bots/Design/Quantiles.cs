namespace Frolicorb.Bots.Design;

/// <summary>Quantiles of a set of bot runs' figures.</summary>
public static class Quantiles
{
    /// <summary>Linear interpolation between the order statistics, as spreadsheets do; 0 for no values.</summary>
    public static double Of(IEnumerable<double> values, double q)
    {
        double[] sorted = values.Order().ToArray();
        if (sorted.Length == 0) return 0;
        double at = q * (sorted.Length - 1);
        int below = (int)Math.Floor(at);
        int above = Math.Min(below + 1, sorted.Length - 1);
        return sorted[below] + (sorted[above] - sorted[below]) * (at - below);
    }
}
