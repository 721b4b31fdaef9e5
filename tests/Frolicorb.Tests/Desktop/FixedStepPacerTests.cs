/*
 * Feeds frame times in seconds to a FixedStepPacer and counts the steps of a sixtieth of a second
 * it asks for. A pacer carries time over between calls, so each test starts with a new one.
 */
using Frolicorb.Desktop.Hosting;

namespace Frolicorb.Tests.Desktop;

public class FixedStepPacerTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(50)]
    [InlineData(59.94)]
    [InlineData(60)]
    [InlineData(75)]
    [InlineData(120)]
    [InlineData(144)]
    [InlineData(240)]
    public void Runs_sixty_steps_per_second_at_any_refresh_rate(double hertz)
    {
        var pacer = new FixedStepPacer();
        // Ten seconds of frames. 59.94 Hz gives 599 whole frames, so the check allows one step
        // either way.
        int frames = (int)(hertz * 10), steps = 0;
        for (int i = 0; i < frames; i++) steps += pacer.StepsFor(1.0 / hertz);
        Assert.InRange(steps, 599, 601);
        Assert.Equal(0, pacer.DroppedSteps);
    }

    [Fact]
    public void Vsync_jitter_at_sixty_hertz_gives_exactly_one_step_every_frame()
    {
        var pacer = new FixedStepPacer();
        // The fixed seed repeats the same jitter on each run.
        var random = new Random(3);
        double previous = 0;
        for (int i = 1; i <= 1000; i++)
        {
            // each frame is seen up to a millisecond off its refresh: one late frame makes the next one short
            double seen = i / 60.0 + (random.NextDouble() - 0.5) * 0.002;
            Assert.Equal(1, pacer.StepsFor(seen - previous));
            previous = seen;
        }
    }

    [Fact]
    public void A_stall_runs_a_few_catch_up_steps_and_drops_the_rest()
    {
        var pacer = new FixedStepPacer(maxStepsPerFrame: 4);
        Assert.Equal(4, pacer.StepsFor(3.0));
        // Three seconds are 180 steps: 4 run and 176 are dropped, so the next frame is back to
        // one.
        Assert.Equal(176, pacer.DroppedSteps);
        Assert.Equal(1, pacer.StepsFor(1.0 / 60));
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(-1.0)]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    public void Nonsense_frame_times_run_nothing(double elapsed)
    {
        var pacer = new FixedStepPacer();
        Assert.Equal(0, pacer.StepsFor(elapsed));
        // A bad time must not spoil the carried time.
        Assert.Equal(1, pacer.StepsFor(1.0 / 60));
    }
}
