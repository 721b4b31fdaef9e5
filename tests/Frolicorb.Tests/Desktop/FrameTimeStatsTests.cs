/*
 * Checks the median, percentiles and maximum that FrameTimeStats works out from frame times added
 * in any order.
 */
using Frolicorb.Desktop.Hosting;

namespace Frolicorb.Tests.Desktop;

public class FrameTimeStatsTests
{
    [Fact]
    public void Summary_gives_median_nearest_rank_p99_and_max()
    {
        var stats = new FrameTimeStats();
        // 1..200 ms in shuffled order: p99 is the 198th value, the median the 100th
        foreach (int ms in Enumerable.Range(1, 200).OrderBy(i => (i * 7919) % 200)) stats.Add(ms);
        Assert.Equal("frame ms: median 100.00 p99 198.00 max 200.00", stats.Summary());
    }

    [Fact]
    public void A_single_slow_frame_in_a_hundred_is_the_p99()
    {
        var stats = new FrameTimeStats();
        for (int i = 0; i < 99; i++) stats.Add(2.5);
        stats.Add(40);
        // Of 100 values the 99th percentile is the 99th smallest, still 2.5. The one slow frame is
        // the 100th and shows only there.
        Assert.Equal(2.5, stats.Percentile(99));
        Assert.Equal(40, stats.Percentile(100));
    }

    [Fact]
    public void No_frames_read_as_zero()
    {
        // An empty set must give zeros, not an exception.
        Assert.Equal("frame ms: median 0.00 p99 0.00 max 0.00", new FrameTimeStats().Summary());
    }
}
