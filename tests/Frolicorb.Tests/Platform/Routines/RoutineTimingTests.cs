/*
 * Pins down the frame in which each kind of wait lets a routine continue, with the world stepped
 * at 60 frames a second. Most tests start routines through Probe.Run and look for numbered journal
 * entries, where r0 is written at the start and r1 after the first wait; the others count
 * resumptions in a local iterator. Time scale is set on the world's clock and affects waits in
 * seconds and physics steps, but not frame waits or real-time waits.
 */
using Frolicorb.Platform.Routines;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Platform.Routines;

public class RoutineTimingTests
{
    [Fact]
    public void Starting_a_routine_runs_it_at_once_up_to_its_first_wait()
    {
        var tw = TestWorld.Create();
        var probe = tw.Add<Probe>();

        Routine routine = probe.Run("r", null, null);

        // r0 is in the journal without any step, so the first part of the routine ran inside Run.
        Assert.Equal(new[] { "probe.Awake", "probe.OnEnable", "probe.r0" }, probe.Journal);
        Assert.True(routine.IsRunning);
    }

    [Fact]
    public void A_routine_without_a_wait_has_ended_when_start_returns()
    {
        var tw = TestWorld.Create();
        var probe = tw.Add<Probe>();

        Routine routine = probe.Run("r");

        Assert.Contains("probe.r0", probe.Journal);
        Assert.False(routine.IsRunning);
    }

    /// <summary>
    /// Frames are seconds / timeScale * 60, rounded up to a whole frame: 0.34 s gives 20.4 and so
    /// 21, while 1 s at double speed gives 30.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 30)]
    [InlineData(0.5f, 0.5f, 60)]
    [InlineData(1f, 1f, 60)]
    [InlineData(1.5f, 1f, 90)]
    [InlineData(0.34f, 1f, 21)]
    [InlineData(0.1f, 1f, 6)]
    [InlineData(10f, 1f, 600)]
    [InlineData(1f, 2f, 30)]
    public void A_wait_in_seconds_resumes_on_the_first_frame_its_scaled_time_has_passed(float seconds, float timeScale, int frames)
    {
        var tw = TestWorld.Create();
        tw.World.Clock.TimeScale = timeScale;
        var probe = tw.Add<Probe>();
        probe.Run("r", new WaitForSeconds(seconds));

        int taken = tw.StepUntil(() => probe.Journal.Contains("probe.r1"));

        Assert.Equal(frames, taken);
    }

    /// <summary>
    /// At scale 0 the scaled time stands still, yet a zero wait must still end, and it costs one
    /// frame rather than none.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_wait_of_zero_seconds_resumes_on_the_next_frame(float timeScale)
    {
        var tw = TestWorld.Create();
        tw.World.Clock.TimeScale = timeScale;
        var probe = tw.Add<Probe>();
        probe.Run("r", new WaitForSeconds(0f));

        int taken = tw.StepUntil(() => probe.Journal.Contains("probe.r1"), limit: 5);

        Assert.Equal(1, taken);
    }

    [Fact]
    public void A_wait_counts_from_the_moment_it_is_yielded_not_from_when_it_was_made()
    {
        var tw = TestWorld.Create();
        var probe = tw.Add<Probe>();
        // One instance is yielded twice, so it must not carry a deadline from its construction.
        // Thirty frame waits plus two waits of 30 frames give 90; counting from creation would end
        // sooner.
        var halfSecond = new WaitForSeconds(0.5f);
        int frameOfEnd = 0;
        probe.StartCoroutine(Body());

        System.Collections.IEnumerator Body()
        {
            for (int i = 0; i < 30; i++) yield return null;
            yield return halfSecond;
            yield return halfSecond;
            frameOfEnd = tw.World.Clock.FrameCount;
        }

        tw.Step(200);
        Assert.Equal(90, frameOfEnd);
    }

    [Fact]
    public void Routines_whose_waits_end_in_the_same_frame_resume_in_the_order_they_were_started()
    {
        var tw = TestWorld.Create();
        var journal = new List<string>();
        // late is made first but started second, so creation order and start order give different
        // results.
        var late = tw.Add<Probe>("late");
        var early = tw.Add<Probe>("early");
        late.Journal = early.Journal = journal;
        late.Label = "late";
        early.Label = "early";

        early.Run("seconds", new WaitForSeconds(0.5f));
        late.Run("condition", new WaitUntil(() => tw.World.Clock.FrameCount >= 30));
        tw.Step(20);
        // Started at frame 20 with a wait of 10 frames, this ends at frame 30 together with the
        // other two.
        early.Run("shorter", new WaitForSeconds(10 / 60f));
        // Clearing drops the start entries, such as seconds0, so that only resumptions remain to
        // be compared.
        journal.Clear();

        tw.Step(9);
        Assert.Equal(Array.Empty<string>(), Resumptions());
        tw.Step();

        // start order, not the order the behaviours were made in nor the kind of wait
        Assert.Equal(new[] { "early.seconds1", "late.condition1", "early.shorter1" }, Resumptions());

        // The suffix filter removes the per-frame callback entries. The query is lazy, so each
        // call reads the journal as it stands then.
        IEnumerable<string> Resumptions() => journal.Where(j => !j.EndsWith("Update", StringComparison.Ordinal));
    }

    [Fact]
    public void At_time_scale_zero_waits_in_seconds_freeze_while_per_frame_work_goes_on()
    {
        var tw = TestWorld.Create();
        var probe = tw.Add<Probe>();
        int frameWaits = 0;
        probe.Run("seconds", new WaitForSeconds(0.1f));
        probe.Run("real", new WaitForSecondsRealtime(0.1f));
        probe.Run("fixed", WaitForFixedUpdate.Instance);
        probe.StartCoroutine(EveryFrame());

        System.Collections.IEnumerator EveryFrame()
        {
            while (true) { frameWaits++; yield return null; }
        }

        // The waits began at scale 1, so the freeze must also hold for waits already under way.
        tw.World.Clock.TimeScale = 0f;
        tw.Step(120);

        Assert.Equal(120, probe.Updates);
        // One pass runs when the routine starts and 120 more follow in the steps.
        Assert.Equal(121, frameWaits);
        Assert.Contains("probe.real1", probe.Journal);
        Assert.DoesNotContain("probe.seconds1", probe.Journal);
        Assert.DoesNotContain("probe.fixed1", probe.Journal);

        tw.World.Clock.TimeScale = 1f;
        // Six frames make up the whole 0.1 s, and are also long enough for a 0.02 s physics step.
        tw.Step(6);
        Assert.Contains("probe.seconds1", probe.Journal);
        Assert.Contains("probe.fixed1", probe.Journal);
    }

    [Fact]
    public void A_routine_waiting_for_the_physics_step_resumes_once_per_step()
    {
        var tw = TestWorld.Create();
        var probe = tw.Add<Probe>();
        int resumptions = 0;
        probe.StartCoroutine(EveryStep());

        System.Collections.IEnumerator EveryStep()
        {
            // Counting after the yield leaves out the run up to the first wait, which happens at
            // start.
            while (true) { yield return WaitForFixedUpdate.Instance; resumptions++; }
        }

        tw.Step(60);

        // one second holds 50 steps of 0.02 s
        Assert.Equal(50, resumptions);
    }
}
