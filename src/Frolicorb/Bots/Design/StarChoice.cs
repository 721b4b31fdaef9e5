namespace Frolicorb.Bots.Design;

/// <summary>The three star scores of a level, set from the scores of the expert's winning runs.</summary>
public static class StarChoice
{
    /// <summary>Star 1 below every win, star 2 at the median win, star 3 at the top fifth, each rounded to tens.</summary>
    public static int[] From(IReadOnlyList<int> wins)
    {
        if (wins.Count == 0) return new[] { 100, 200, 300 };
        double lowest = wins.Min(), median = Quantiles.Of(wins.Select(w => (double)w), 0.5), top = Quantiles.Of(wins.Select(w => (double)w), 0.8);
        int s1 = Math.Max(10, (int)(lowest * 0.9) / 10 * 10);
        int s2 = Math.Max(s1 + 10, (int)Math.Round(median / 10) * 10);
        int s3 = Math.Max(s2 + 10, (int)Math.Round(top / 10) * 10);
        return new[] { s1, s2, s3 };
    }
}
