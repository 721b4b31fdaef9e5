using System.Collections;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Platform.Routines;

/// <summary>Resumes routines at their points of the frame, always in the order they were started.</summary>
/// <remarks>
/// <code>
/// What a routine may yield, and what each means:
///   null                      resume next frame, after every Update
///   WaitForSeconds(s)         resume once s seconds of scaled time have passed (0 s: next frame)
///   WaitForSecondsRealtime(s) the same in unscaled time
///   WaitForFixedUpdate        resume after the next physics step (never while physics does not step)
///   WaitForEndOfFrame         resume at the end of this frame, after LateUpdate and drawing
///   WaitUntil(f) / WaitWhile(f)  checked every frame from the next one on
///   IEnumerator               run it as a nested routine at once; go on in the frame it finishes
///   Routine                   go on right where that routine finishes, or on the next frame after it is stopped
/// Waits ending in the same frame resume in the order their routines were started.
/// </code>
/// </remarks>
public sealed class RoutineScheduler
{
    private readonly World _world;
    private readonly List<Routine> _running = new();
    private long _nextOrder;

    internal RoutineScheduler(World world) => _world = world;

    public int Count => _running.Count;

    /// <summary>Counts the resume passes; a wait set during a pass is never resumed by that same pass.</summary>
    internal int CurrentPass { get; private set; }

    internal Routine Start(Behaviour owner, IEnumerator body)
    {
        var routine = new Routine(owner, body, _nextOrder++);
        owner.Routines.Add(routine);
        _running.Add(routine);
        routine.Advance(_world);
        return routine;
    }

    /// <summary>Step 5: routines waiting for the next frame, for seconds or for a condition.</summary>
    internal void ResumeFrameWaits() => Resume(static (r, world) => r.IsFrameWaitOver(world));

    internal void ResumeFixedWaits() => Resume(static (r, _) => r.Wait == Routine.WaitKind.Fixed);

    internal void ResumeEndOfFrameWaits() => Resume(static (r, _) => r.Wait == Routine.WaitKind.EndOfFrame);

    /// <summary>Real seconds until the first routine waiting for a time is due; infinity when none is.</summary>
    internal double SecondsUntilNextTimedWait()
    {
        double soonest = double.PositiveInfinity;
        Time.Clock clock = _world.Clock;
        foreach (Routine r in _running)
        {
            if (!r.IsRunning) continue;
            if (r.Wait == Routine.WaitKind.RealSeconds) soonest = Math.Min(soonest, r.WaitUntilTime - clock.UnscaledTime);
            else if (r.Wait == Routine.WaitKind.Seconds && clock.TimeScale > 0f)
                soonest = Math.Min(soonest, (r.WaitUntilTime - clock.Time) / clock.TimeScale);
        }
        return Math.Max(0, soonest);
    }

    private void Resume(Func<Routine, World, bool> due)
    {
        int pass = ++CurrentPass;
        int count = _running.Count; // routines started during the pass wait for the next one
        for (int i = 0; i < count; i++)
        {
            Routine r = _running[i];
            if (r.IsRunning && r.WaitSetInPass != pass && due(r, _world)) r.Advance(_world);
        }
        _running.RemoveAll(static r => !r.IsRunning);
    }
}
