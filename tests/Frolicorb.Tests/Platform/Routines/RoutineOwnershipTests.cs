/*
 * Checks that a routine belongs to the behaviour it was started on and ends when that behaviour is
 * disabled, deactivated or destroyed, or when the routine is stopped or throws. Probe.Run journals
 * a numbered entry at the start and after each wait, so the highest number shows how far a routine
 * got. Lose and Bring are paired by the same strings, taking the owner away and then restoring it
 * where that can be undone.
 */
using System.Collections;
using Frolicorb.Platform.Routines;
using Frolicorb.Platform.Scene;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Platform.Routines;

public class RoutineOwnershipTests
{
    /// <summary>
    /// These strings are also the switch keys in Lose and Bring. A new entry needs a case in Lose,
    /// or the owner is not lost and the test fails.
    /// </summary>
    public static TheoryData<string> WaysToLoseTheOwner => new()
    {
        "deactivate the object", "deactivate the parent", "disable the behaviour", "destroy the object",
        "destroy the behaviour", "destroy the parent",
    };

    [Theory]
    [MemberData(nameof(WaysToLoseTheOwner))]
    public void A_routine_stops_with_its_behaviour_and_never_resumes(string how)
    {
        var tw = TestWorld.Create();
        GameObject parent = tw.Object("parent");
        GameObject child = tw.Object("child");
        child.Transform.SetParent(parent.Transform);
        var probe = child.AddComponent<Probe>();
        // Three one-frame waits give r0 at once, then r1, r2 and r3 in later frames.
        Routine routine = probe.Run("r", null, null, null);
        bool lost = false;
        probe.OnLateUpdate = p =>
        {
            // LateUpdate runs again once the owner is back, and without this flag it would be lost
            // a second time.
            if (lost) return;
            lost = true;
            Lose(how, p, parent);
        };

        tw.Step(3);
        // Bringing the owner back must not revive the routine; the three further steps would
        // otherwise reach r2.
        Bring(how, probe, parent);
        tw.Step(3);

        Assert.False(routine.IsRunning);
        Assert.Contains("probe.r1", probe.Journal);
        Assert.DoesNotContain("probe.r2", probe.Journal);
        // The world must also drop its entry for the routine, not just mark it as stopped.
        Assert.Equal(0, tw.World.Routines.Count);
    }

    private static void Lose(string how, Probe probe, GameObject parent)
    {
        switch (how)
        {
            case "deactivate the object": probe.GameObject.SetActive(false); break;
            case "deactivate the parent": parent.SetActive(false); break;
            case "disable the behaviour": probe.Enabled = false; break;
            case "destroy the object": GameObject.Destroy(probe.GameObject); break;
            case "destroy the behaviour": GameObject.Destroy(probe); break;
            case "destroy the parent": GameObject.Destroy(parent); break;
        }
    }

    /// <summary>
    /// The destroy cases are absent because destruction cannot be undone; for them this does
    /// nothing.
    /// </summary>
    private static void Bring(string how, Probe probe, GameObject parent)
    {
        switch (how)
        {
            case "deactivate the object": probe.GameObject.SetActive(true); break;
            case "deactivate the parent": parent.SetActive(true); break;
            case "disable the behaviour": probe.Enabled = true; break;
        }
    }

    [Fact]
    public void A_routine_started_in_awake_stops_when_a_sibling_deactivates_the_object_before_it_is_enabled()
    {
        var tw = TestWorld.Create();
        Routine? routine = null;
        var template = new Template("pair", world =>
        {
            var obj = new GameObject(world, "pair");
            // The hook is set after AddComponent returns, which works because Awake of a templated
            // object runs later, during Instantiate. The second probe's Awake then deactivates the
            // object before the first is enabled.
            obj.AddComponent<Probe>().OnAwake = p => routine = p.StartCoroutine(Forever());
            obj.AddComponent<Probe>().OnAwake = p => p.GameObject.SetActive(false);
            return obj;
        });

        template.Instantiate(tw.World);
        tw.Step(3);

        Assert.NotNull(routine);
        // Forever has no end of its own, so a false here can come only from the routine being
        // stopped.
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Stopping_every_routine_of_a_behaviour_leaves_routines_started_on_others_running()
    {
        var tw = TestWorld.Create();
        var a = tw.Add<Probe>("a");
        var b = tw.Add<Probe>("b");
        // Two waits keep a routine running after one step, so the IsRunning checks below tell
        // stopped from unstopped rather than finished from unfinished.
        Routine onA = a.Run("mine", null, null);
        Routine onB = b.Run("theirs", null, null);
        Routine? startedByAOnB = null;
        a.OnUpdate = p =>
        {
            // Called from a's Update but on b, so b owns the routine and a's StopAllCoroutines
            // must leave it alone.
            startedByAOnB ??= b.StartCoroutine(Forever());
            p.StopAllCoroutines();
        };

        tw.Step();

        Assert.False(onA.IsRunning);
        Assert.True(startedByAOnB?.IsRunning);
        Assert.True(onB.IsRunning);
        Assert.Contains("probe.theirs1", b.Journal);
    }

    [Fact]
    public void Stopping_one_routine_leaves_the_others_of_the_same_behaviour_running()
    {
        var tw = TestWorld.Create();
        var probe = tw.Add<Probe>();
        Routine first = probe.Run("first", null, null);
        Routine second = probe.Run("second", null, null);

        probe.StopCoroutine(first);
        tw.Step();

        Assert.False(first.IsRunning);
        Assert.True(second.IsRunning);
        Assert.Contains("probe.second1", probe.Journal);
        Assert.DoesNotContain("probe.first1", probe.Journal);
    }

    [Fact]
    public void Starting_a_routine_on_an_inactive_behaviour_logs_and_runs_nothing()
    {
        var tw = TestWorld.Create();
        var probe = tw.Add<Probe>();
        probe.GameObject.SetActive(false);

        // A bare null argument would be taken as a null params array; the explicit array passes
        // one wait that is null.
        Routine routine = probe.Run("r", new object?[] { null });

        Assert.False(routine.IsRunning);
        Assert.DoesNotContain("probe.r0", probe.Journal);
        Assert.True(tw.Log.Contains("inactive"));
    }

    [Fact]
    public void A_failing_routine_is_logged_and_stopped_while_the_others_carry_on()
    {
        // With rethrow off, the exception ends up in tw.Log, where the last assertion looks for
        // it, instead of ending the test.
        var tw = TestWorld.Create(rethrow: false);
        var probe = tw.Add<Probe>();
        Routine failing = probe.StartCoroutine(FailOnSecondStep());
        Routine healthy = probe.Run("ok", null, null);

        tw.Step(2);

        Assert.False(failing.IsRunning);
        Assert.Contains("probe.ok2", probe.Journal);
        Assert.True(tw.Log.Contains("broken on purpose"));
    }

    private static IEnumerator FailOnSecondStep()
    {
        // The wait moves the throw into a step, away from the StartCoroutine call.
        yield return null;
        throw new InvalidOperationException("broken on purpose");
    }

    private static IEnumerator Forever()
    {
        while (true) yield return null;
    }
}
