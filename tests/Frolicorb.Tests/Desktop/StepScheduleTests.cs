using Frolicorb.Desktop.Hosting;

namespace Frolicorb.Tests.Desktop;

public class StepScheduleTests
{
    private const double Step = 1.0 / 60.0;

    /// <summary>Runs the schedule at the given frame times and returns the steps of each frame.</summary>
    private static int[] Run(StepSchedule schedule, IEnumerable<double> times, Func<int, bool>? inputAt = null) =>
        times.Select((t, i) => schedule.StepsDue(t, inputAt?.Invoke(i) ?? false)).ToArray();

    [Theory]
    [InlineData(30)]
    [InlineData(59.94)]
    [InlineData(60)]
    [InlineData(75)]
    [InlineData(144)]
    [InlineData(1000)]
    public void Runs_sixty_steps_per_second_however_often_it_is_asked(double hertz)
    {
        var schedule = new StepSchedule();
        int steps = Run(schedule, Enumerable.Range(0, (int)(hertz * 10)).Select(i => i / hertz)).Sum();
        Assert.InRange(steps, 599, 601);
        Assert.Equal(0, schedule.DroppedSteps);
    }

    [Fact]
    public void A_slow_frame_is_made_up_and_the_pace_stays_at_sixty()
    {
        var schedule = new StepSchedule();
        // a frame that ends 30 ms late, then frames asked for quickly: the owed step runs at once, then the pace holds
        double[] times = { 0, Step, 2 * Step + 0.030, 2 * Step + 0.031, 2 * Step + 0.032, 4 * Step, 4 * Step + 0.001, 5 * Step };
        Assert.Equal(new[] { 1, 1, 2, 0, 0, 1, 0, 1 }, Run(schedule, times));
    }

    [Fact]
    public void Input_may_run_the_next_step_early_but_never_two_ahead()
    {
        var schedule = new StepSchedule();
        Assert.Equal(1, schedule.StepsDue(0, false));
        // pointer moves every millisecond: one step runs at the first, then the steps keep to one every 1/60 s
        int[] steps = Run(schedule, Enumerable.Range(1, 100).Select(ms => ms / 1000.0), _ => true);
        Assert.Equal(1, steps[0]);
        Assert.Equal(7, steps.Sum());
        // the seventh ran early at 100 ms: the eighth may not run before the seventh's own time
        Assert.Equal(7 * Step - 0.101, schedule.SecondsUntilStep(0.101, inputWaiting: true), 6);
    }

    [Fact]
    public void A_stall_runs_a_few_catch_up_steps_and_drops_the_rest()
    {
        var schedule = new StepSchedule(maxStepsPerFrame: 4);
        Assert.Equal(1, schedule.StepsDue(0, false));
        Assert.Equal(4, schedule.StepsDue(3.0, false));
        Assert.Equal(176, schedule.DroppedSteps);
        Assert.Equal(0, schedule.StepsDue(3.0 + Step / 2, false));
        Assert.Equal(1, schedule.StepsDue(3.0 + Step, false));
    }

    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    public void Nonsense_times_run_nothing(double now)
    {
        var schedule = new StepSchedule();
        Assert.Equal(0, schedule.StepsDue(now, true));
        Assert.Equal(1, schedule.StepsDue(0, false));
    }
}
