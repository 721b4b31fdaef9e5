/*
 * Steps a test world 60 frames and checks that the time scale changes scaled time only.
 */
using Frolicorb.Platform.Time;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Platform.Time;

public class ClockTests
{
    /// <summary>
    /// At scale 0.5, 60 frames add up to 0.5 scaled seconds but 1 unscaled second; a negative scale
    /// counts as 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f / 60f)]
    [InlineData(0.5f, 1f / 120f)]
    [InlineData(0f, 0f)]
    [InlineData(-1f, 0f)]
    public void A_frame_lasts_a_sixtieth_of_a_second_times_the_time_scale(float timeScale, float expected)
    {
        var tw = TestWorld.Create();
        tw.World.Clock.TimeScale = timeScale;

        tw.Step(60);

        Clock clock = tw.World.Clock;
        Assert.Equal(expected, clock.DeltaTime, 1e-7f);
        Assert.Equal(Clock.FrameSeconds, clock.UnscaledDeltaTime);
        Assert.Equal(expected * 60, clock.Time, 1e-5);
        Assert.Equal(1.0, clock.UnscaledTime, 1e-5);
        Assert.Equal(60, clock.FrameCount);
    }
}
