/*
 * Compares SecondsUntilNextTimer with times worked out by hand after starting waits, delayed calls
 * and tweens in a fresh TestWorld. Frames last 1/60 s, so after n steps a timer has n/60 s less to
 * go.
 */
using Frolicorb.Platform.Routines;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Platform;

/// <summary>What the host may sleep through on a still screen: the world names the next moment something timed is due.</summary>
public class NextTimerTests
{
    private readonly TestWorld _tw = TestWorld.Create();

    [Fact]
    public void Nothing_timed_is_never_due()
    {
        _tw.Probe("idle");
        _tw.Step();
        Assert.Equal(double.PositiveInfinity, _tw.World.SecondsUntilNextTimer());
    }

    [Fact]
    public void The_soonest_of_waits_delayed_calls_and_tweens_counts()
    {
        Probe probe = _tw.Probe("timers");
        probe.Run("slow", new WaitForSeconds(2f));
        probe.Run("real", new WaitForSecondsRealtime(1.5f));
        _tw.World.Tweens.DelayedCall(0.75f, () => { });
        _tw.Step();
        Assert.Equal(0.75 - 1.0 / 60, _tw.World.SecondsUntilNextTimer(), 4);

        _tw.Step(45);
        // After 46 frames, 0.767 s, the delayed call is over and the realtime wait comes next,
        // with 0.733 s left.
        Assert.Equal(1.5 - 46.0 / 60, _tw.World.SecondsUntilNextTimer(), 4);
    }

    [Fact]
    public void A_moving_tween_is_due_when_it_starts_and_when_it_ends()
    {
        var target = _tw.Object("target");
        _tw.World.Tweens.MoveX(target, 1f, 0.5f).SetDelay(0.25f);
        _tw.Step();
        Assert.Equal(0.25 - 1.0 / 60, _tw.World.SecondsUntilNextTimer(), 4);
        _tw.Step(20);
        // After 21 frames, 0.35 s, the delay has passed, so the next moment is the tween's end at
        // 0.25 + 0.5 = 0.75 s.
        Assert.Equal(0.75 - 21.0 / 60, _tw.World.SecondsUntilNextTimer(), 4);
    }

    [Fact]
    public void Scaled_time_stretches_the_wait_and_a_stopped_clock_never_ends_it()
    {
        Probe probe = _tw.Probe("scaled");
        probe.Run("r", new WaitForSeconds(1f));
        _tw.World.Clock.TimeScale = 0.5f;
        // One scaled second at half speed takes two real ones.
        Assert.Equal(2.0, _tw.World.SecondsUntilNextTimer(), 4);
        _tw.World.Clock.TimeScale = 0f;
        Assert.Equal(double.PositiveInfinity, _tw.World.SecondsUntilNextTimer());
    }
}
