using Frolicorb.Desktop.Rendering;

namespace Frolicorb.Tests.Desktop;

public class PaintScaleTests
{
    [Theory]
    [InlineData(1.0f, 1.0f)]
    [InlineData(1.0001f, 1.0f)]     // a hair above a step stays on it
    [InlineData(1.125f, 1.1892f)]   // the 540×900 window: the next quarter octave up
    [InlineData(0.5f, 0.5f)]
    [InlineData(3.0f, 3.3636f)]
    [InlineData(100f, 4f)]          // never larger than four times the design size
    [InlineData(0.001f, 0.125f)]
    public void Paints_at_the_quarter_octave_at_or_just_above_the_shown_scale(float shown, float painted)
    {
        Assert.Equal(painted, PaintScale.ScaleOf(PaintScale.BucketOf(shown)), 3);
    }

    [Fact]
    public void Small_resizes_keep_the_same_bucket()
    {
        int bucket = PaintScale.BucketOf(900 / 800f);
        Assert.All(new[] { 880, 890, 910, 940 }, h => Assert.Equal(bucket, PaintScale.BucketOf(h / 800f)));
        Assert.NotEqual(bucket, PaintScale.BucketOf(1080 / 800f));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void Nonsense_scales_paint_at_design_size(float shown)
    {
        Assert.Equal(0, PaintScale.BucketOf(shown));
    }
}
