/*
 * Checks in which frame an outer routine continues after waiting for an inner one, given either as
 * a bare enumerator or as a started Routine. The local iterators append lines with the current
 * frame number to the shared _log, and each test steps the world and compares the whole log. An
 * unexpected, missing or late resumption therefore shows up as a different list.
 */
using System.Collections;
using Frolicorb.Platform.Routines;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Platform.Routines;

public class NestedRoutineTests
{
    private readonly TestWorld _tw = TestWorld.Create();
    private readonly List<string> _log = new();

    /// <summary>
    /// The count is 0 before the first step, and a routine resumed during step n reads n, so the
    /// expected numbers equal steps taken.
    /// </summary>
    private string Now => $"{_tw.World.Clock.FrameCount}";

    private IEnumerator Inner(string name, int frames)
    {
        _log.Add($"{name} starts at {Now}");
        for (int i = 0; i < frames; i++) yield return null;
        _log.Add($"{name} ends at {Now}");
    }

    [Fact]
    public void A_yielded_enumerator_runs_at_once_and_its_caller_goes_on_in_the_frame_it_ends()
    {
        var probe = _tw.Add<Probe>();
        probe.StartCoroutine(Outer());

        IEnumerator Outer()
        {
            _log.Add($"outer starts at {Now}");
            yield return Inner("inner", 2);
            _log.Add($"outer goes on at {Now}");
            // With zero frames Inner ends without yielding, so the outer routine must go on in
            // frame 2 rather than lose a frame.
            yield return Inner("second", 0);
            _log.Add($"outer ends at {Now}");
        }

        _tw.Step(5);

        Assert.Equal(new[]
        {
            "outer starts at 0", "inner starts at 0", "inner ends at 2", "outer goes on at 2",
            "second starts at 2", "second ends at 2", "outer ends at 2",
        }, _log);
    }

    [Fact]
    public void A_routine_waiting_for_another_routine_goes_on_in_the_frame_that_one_ends()
    {
        var probe = _tw.Add<Probe>();
        probe.StartCoroutine(Outer());

        IEnumerator Outer()
        {
            yield return probe.StartCoroutine(Inner("inner", 3));
            _log.Add($"outer goes on at {Now}");
        }

        _tw.Step(6);

        Assert.Equal(new[] { "inner starts at 0", "inner ends at 3", "outer goes on at 3" }, _log);
    }

    [Fact]
    public void A_routine_waiting_on_a_routine_of_another_behaviour_goes_on_when_that_one_is_stopped()
    {
        var waiter = _tw.Add<Probe>("waiter");
        var worker = _tw.Add<Probe>("worker");
        // A hundred frames are far more than the four stepped here, so stopping is what releases
        // the waiter.
        Routine work = worker.StartCoroutine(Inner("work", 100));
        waiter.StartCoroutine(Outer());

        IEnumerator Outer()
        {
            yield return work;
            _log.Add($"waiter goes on at {Now}");
        }

        _tw.Step(2);
        // The stop falls between steps 2 and 3, so the waiter goes on in frame 3 and "work ends"
        // is not logged.
        worker.StopAllCoroutines();
        _tw.Step(2);

        Assert.Equal(new[] { "work starts at 0", "waiter goes on at 3" }, _log);
    }

    [Fact]
    public void Stopping_the_outer_routine_stops_the_enumerator_it_is_running()
    {
        var probe = _tw.Add<Probe>();
        Routine outer = probe.StartCoroutine(Outer());

        IEnumerator Outer()
        {
            yield return Inner("inner", 5);
            _log.Add("outer goes on");
        }

        _tw.Step(2);
        probe.StopCoroutine(outer);
        // Ten more steps would be enough for the five-frame inner enumerator to finish and log if
        // it had survived.
        _tw.Step(10);

        Assert.Equal(new[] { "inner starts at 0" }, _log);
    }

    [Fact]
    public void A_routine_resumed_by_its_inner_routine_at_the_end_of_frame_waits_for_the_next_end_of_frame()
    {
        var probe = _tw.Add<Probe>();
        probe.StartCoroutine(Outer());

        IEnumerator Outer()
        {
            yield return probe.StartCoroutine(EndsAtEndOfFrame());
            _log.Add($"outer goes on at {Now}");
            // This wait begins while frame 1's end-of-frame routines are being resumed. It must
            // not be met by that same pass, or the last line would read 1 instead of 2.
            yield return WaitForEndOfFrame.Instance;
            _log.Add($"outer ends at {Now}");
        }

        IEnumerator EndsAtEndOfFrame()
        {
            yield return WaitForEndOfFrame.Instance;
            _log.Add($"inner ends at {Now}");
        }

        _tw.Step(3);

        Assert.Equal(new[] { "inner ends at 1", "outer goes on at 1", "outer ends at 2" }, _log);
    }
}
