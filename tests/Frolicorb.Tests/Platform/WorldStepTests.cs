/*
 * Pins down the order in which a world frame runs its phases, and when components wake, start,
 * update and go away. Probes write each callback into a shared journal as "label.event", and a
 * test compares the journal with the exact sequence expected. Many tests clear the journal after
 * the setup, so that only the frame under test remains in it. A routine entry carries a number: 0
 * when the routine starts, then n after its nth wait.
 */
using Frolicorb.Platform.Routines;
using Frolicorb.Platform.Scene;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Platform;

public class WorldStepTests
{
    private readonly TestWorld _tw = TestWorld.Create();
    private readonly List<string> _journal = new();

    private Probe MakeProbe(string label) => _tw.Probe(label, _journal);

    [Fact]
    public void One_frame_runs_physics_waits_start_update_routines_tweens_late_update_draw_end_of_frame_then_destroys()
    {
        _tw.World.Clock.FixedDeltaTime = 1f / 60f; // one physics step in every frame
        Probe a = MakeProbe("a");
        Probe b = MakeProbe("b");
        a.Run("frame", new object?[] { null });
        a.Run("end", WaitForEndOfFrame.Instance);
        a.Run("fixed", WaitForFixedUpdate.Instance);
        _tw.World.Tweens.DelayedCall(0f, () => _journal.Add("delayed call"));
        // Destroy called in late update takes effect only at the end of the frame, so b's
        // OnDisable and OnDestroy come after the draw and the end-of-frame routines.
        b.OnLateUpdate = p => GameObject.Destroy(p.GameObject);
        // Drops the waking entries and those the three routines wrote on starting, which leaves
        // only what the step itself causes.
        _journal.Clear();

        _tw.World.Step(_ => _journal.Add("draw"));

        Assert.Equal(new[]
        {
            "a.fixed1", "a.Start", "b.Start", "a.Update", "b.Update", "a.frame1", "delayed call",
            "a.LateUpdate", "b.LateUpdate", "draw", "a.end1", "b.OnDisable", "b.OnDestroy",
        }, _journal);
    }

    [Fact]
    public void A_routine_waiting_one_frame_resumes_after_every_update_of_that_frame_and_before_late_update()
    {
        Probe first = MakeProbe("first");
        Probe second = MakeProbe("second");
        // The check on the update count starts the routine in the first frame only; its wait then
        // ends in the second frame, the one examined.
        first.OnUpdate = p => { if (p.Updates == 1) p.Run("wait", new object?[] { null }); };
        _tw.Step();
        _journal.Clear();

        _tw.Step();

        Assert.Equal(new[] { "first.Update", "second.Update", "first.wait1", "first.LateUpdate", "second.LateUpdate" },
            _journal);
    }

    [Fact]
    public void An_end_of_frame_wait_yielded_during_the_frame_resumes_at_the_end_of_that_same_frame()
    {
        Probe probe = MakeProbe("p");
        // The first wait ends in the frame that yielded it. The second is yielded while the
        // end-of-frame phase is already running, so it lasts until the end of the next frame.
        probe.OnUpdate = p => { if (p.Updates == 1) p.Run("end", WaitForEndOfFrame.Instance, WaitForEndOfFrame.Instance); };
        _tw.Step();

        // Skips Awake and OnEnable; the later Skip(7) passes over those two and the five entries
        // of the first frame.
        Assert.Equal(new[] { "p.Start", "p.Update", "p.end0", "p.LateUpdate", "p.end1" }, _journal.Skip(2));
        _tw.Step();
        Assert.Equal(new[] { "p.Update", "p.LateUpdate", "p.end2" }, _journal.Skip(7));
    }

    [Fact]
    public void Entry_points_of_a_new_object_wake_it_at_once_and_start_it_at_the_next_frame()
    {
        Probe probe = MakeProbe("p");
        Assert.Equal(new[] { "p.Awake", "p.OnEnable" }, _journal);

        _tw.Step(2);

        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.LateUpdate", "p.Update", "p.LateUpdate" },
            _journal);
    }

    [Fact]
    public void A_component_made_during_update_gets_its_start_and_first_update_on_the_next_frame()
    {
        Probe maker = MakeProbe("maker");
        Probe? made = null;
        maker.OnUpdate = p =>
        {
            // Without this guard a further probe would be added in every frame.
            if (made is not null) return;
            made = p.GameObject.AddComponent<Probe>();
            made.Label = "made";
            made.Journal = _journal;
        };
        _tw.Step();
        // Clearing here also asserts nothing about the first frame; the made.Start entry below
        // proves that the start was held over to the second.
        _journal.Clear();

        _tw.Step();

        Assert.Equal(new[] { "made.Start", "maker.Update", "made.Update", "maker.LateUpdate", "made.LateUpdate" }, _journal);
    }

    [Fact]
    public void Updates_run_in_creation_order_whatever_the_hierarchy()
    {
        Probe first = MakeProbe("first");
        Probe second = MakeProbe("second");
        Probe third = MakeProbe("third");
        // The hierarchy becomes third, first, second from the top down, which differs from
        // creation order, so a walk of the tree would give another result.
        first.Transform.SetParent(third.Transform);
        second.Transform.SetParent(first.Transform);
        _journal.Clear();

        _tw.Step();

        // The dot in the suffix matters: "first.LateUpdate" does not end with ".Update" and is
        // filtered out.
        Assert.Equal(new[] { "first.Update", "second.Update", "third.Update" },
            _journal.Where(j => j.EndsWith(".Update", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_disabled_behaviour_skips_update_and_on_coming_back_is_enabled_again_without_a_second_start()
    {
        Probe probe = MakeProbe("p");
        _tw.Step();
        probe.Enabled = false;
        _tw.Step();
        probe.Enabled = true;
        _tw.Step();

        Assert.Equal(new[]
        {
            "p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.LateUpdate", "p.OnDisable", "p.OnEnable",
            "p.Update", "p.LateUpdate",
        }, _journal);
    }

    [Fact]
    public void An_object_made_inactive_is_woken_only_when_it_is_activated()
    {
        GameObject obj = _tw.Object("sleeper");
        obj.SetActive(false);
        // The label is left unset, so the entries below carry the probe's default label, "probe".
        var probe = obj.AddComponent<Probe>();
        probe.Journal = _journal;
        _tw.Step(2);
        Assert.Empty(_journal);

        obj.SetActive(true);
        _tw.Step();

        Assert.Equal(new[] { "probe.Awake", "probe.OnEnable", "probe.Start", "probe.Update", "probe.LateUpdate" }, _journal);
    }

    [Fact]
    public void A_failing_update_is_logged_and_the_frame_carries_on()
    {
        // With rethrow off, the exception goes to the log instead of out of Step and into the
        // test.
        var tw = TestWorld.Create(rethrow: false);
        var failing = tw.Add<Probe>("failing");
        var after = tw.Add<Probe>("after");
        failing.OnUpdate = _ => throw new InvalidOperationException("update broke");

        tw.Step(2);

        Assert.Equal(2, after.Updates);
        Assert.True(tw.Log.Contains("update broke"));
        // One error per frame shows that the failing behaviour is still updated in the second
        // frame and is not switched off by its first exception.
        Assert.Equal(2, tw.World.Log.ErrorCount);
    }
}
