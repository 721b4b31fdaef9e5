using System.Globalization;

namespace Frolicorb.Desktop.Hosting;

/// <summary>Collects how long frames took and sums them up as median, 99th percentile and maximum.</summary>
public sealed class FrameTimeStats
{
    private readonly List<double> _frameMs = new();

    public int Count => _frameMs.Count;

    public void Add(double frameMs) => _frameMs.Add(frameMs);

    /// <summary>The nearest-rank percentile (0 &lt; <paramref name="percent"/> ≤ 100); 0 when nothing was recorded.</summary>
    public double Percentile(double percent)
    {
        if (_frameMs.Count == 0) return 0;
        double[] sorted = _frameMs.Order().ToArray();
        // the small allowance keeps 99 % of 100 frames at rank 99 despite rounding in the product
        int rank = (int)Math.Ceiling(percent * sorted.Length / 100.0 - 1e-9);
        return sorted[Math.Clamp(rank, 1, sorted.Length) - 1];
    }

    public double Median => Percentile(50);
    public double Max => _frameMs.Count == 0 ? 0 : _frameMs.Max();

    /// <summary>Frames that took longer than <paramref name="ms"/>.</summary>
    public int CountOver(double ms) => _frameMs.Count(f => f > ms);

    public string Summary() => string.Create(CultureInfo.InvariantCulture,
        $"frame ms: median {Median:0.00} p99 {Percentile(99):0.00} max {Max:0.00}");
}
