using Frolicorb.Desktop.Hosting;

namespace Frolicorb.Tests.Desktop;

/// <summary>A screen drawn a few times a second is slow and may nap between its pictures; one in motion is not.</summary>
public class RecentDrawsTests
{
    [Theory]
    [InlineData(12.0, 3.0, true)]   // the mother breathing
    [InlineData(60.0, 3.0, false)]  // bubbles floating across the home screen
    [InlineData(20.0, 3.0, false)]
    [InlineData(12.0, 0.5, false)]  // not drawn long enough to tell
    public void Slow_means_a_few_pictures_a_second_for_a_while(double perSecond, double seconds, bool slow)
    {
        var draws = new RecentDraws();
        double t = 0;
        for (; t < seconds; t += 1.0 / perSecond) draws.Add(t);
        Assert.Equal(slow, draws.Slow(t));
    }

    [Fact]
    public void Input_forgets_the_slow_pace_until_it_is_seen_again()
    {
        var draws = new RecentDraws();
        for (int i = 0; i < 30; i++) draws.Add(i / 12.0);
        Assert.True(draws.Slow(2.5));
        draws.Forget();
        Assert.False(draws.Slow(2.5));
    }
}
