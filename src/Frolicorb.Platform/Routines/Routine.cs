using System.Collections;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Platform.Routines;

/// <summary>A running routine, owned by the behaviour that started it.</summary>
public sealed class Routine
{
    internal enum WaitKind { None, NextFrame, Seconds, RealSeconds, Fixed, EndOfFrame, Condition }

    /// <summary>A routine that never ran (the owner was inactive).</summary>
    public static readonly Routine Finished = new(null, null, 0) { IsRunning = false };

    private readonly Stack<IEnumerator> _stack = new();
    internal WaitKind Wait;
    internal double WaitUntilTime;
    internal int WaitStartFrame;
    internal Func<bool>? Condition;
    internal readonly long Order;
    /// <summary>The resume pass in which the current wait was set; a routine is resumed at most once per pass.</summary>
    internal int WaitSetInPass;
    private Routine? _waitingOn;
    private List<Routine>? _waiters;

    internal Routine(Behaviour? owner, IEnumerator? body, long order)
    {
        Owner = owner;
        Order = order;
        if (body is not null) _stack.Push(body);
        IsRunning = body is not null;
    }

    public Behaviour? Owner { get; }
    public bool IsRunning { get; private set; }

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        _stack.Clear();
        Owner?.Routines.Remove(this);
    }

    /// <summary>Runs until the next wait; returns false when the routine has ended.</summary>
    internal bool Advance(World world)
    {
        Wait = WaitKind.None;
        while (IsRunning && _stack.Count > 0)
        {
            IEnumerator top = _stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                world.ReportException(e, $"routine on '{Owner?.Name}'");
                Stop();
                return false;
            }
            if (!IsRunning) return false;
            if (!more) { _stack.Pop(); continue; }
            if (SetWait(top.Current, world)) return true;
        }
        Stop();
        ResumeWaiters(world);
        return false;
    }

    /// <summary>Routines that yielded this one go on in the frame it ends, right where it ends.</summary>
    private void ResumeWaiters(World world)
    {
        if (_waiters is null) return;
        Routine[] waiters = _waiters.ToArray();
        _waiters = null;
        foreach (Routine waiter in waiters)
        {
            if (!waiter.IsRunning || waiter._waitingOn != this) continue;
            waiter._waitingOn = null;
            waiter.Advance(world);
        }
    }

    private bool SetWait(object? yielded, World world)
    {
        WaitStartFrame = world.Clock.FrameCount;
        WaitSetInPass = world.Routines.CurrentPass;
        _waitingOn = null;
        switch (yielded)
        {
            case null:
                Wait = WaitKind.NextFrame; return true;
            case WaitForSeconds s:
                Wait = WaitKind.Seconds; WaitUntilTime = world.Clock.Time + s.Seconds; return true;
            case WaitForSecondsRealtime r:
                Wait = WaitKind.RealSeconds; WaitUntilTime = world.Clock.UnscaledTime + r.Seconds; return true;
            case WaitForFixedUpdate:
                Wait = WaitKind.Fixed; return true;
            case WaitForEndOfFrame:
                Wait = WaitKind.EndOfFrame; return true;
            case WaitUntil u:
                Wait = WaitKind.Condition; Condition = u.Condition; return true;
            case WaitWhile w:
                Wait = WaitKind.Condition; Condition = Not(w.Condition); return true;
            case Routine other:
                if (!other.IsRunning) return false;
                // a stopped routine never ends by itself: the condition then resumes the waiter on the next frame
                Wait = WaitKind.Condition; Condition = HasEnded(other);
                _waitingOn = other;
                (other._waiters ??= new List<Routine>()).Add(this);
                return true;
            case IEnumerator nested:
                _stack.Push(nested); return false;
            default:
                Wait = WaitKind.NextFrame; return true;
        }
    }

    // made apart from SetWait so that its closures are allocated only by the waits that need them
    private static Func<bool> Not(Func<bool> condition) => () => !condition();
    private static Func<bool> HasEnded(Routine other) => () => !other.IsRunning;

    /// <summary>Whether a per-frame wait (frame, seconds, condition) is over in this frame.</summary>
    internal bool IsFrameWaitOver(World world)
    {
        if (world.Clock.FrameCount <= WaitStartFrame) return false;
        const double epsilon = 1e-7;
        return Wait switch
        {
            WaitKind.NextFrame => true,
            WaitKind.Seconds => world.Clock.Time + epsilon >= WaitUntilTime,
            WaitKind.RealSeconds => world.Clock.UnscaledTime + epsilon >= WaitUntilTime,
            WaitKind.Condition => SafeCondition(world),
            _ => false,
        };
    }

    private bool SafeCondition(World world)
    {
        try { return Condition!(); }
        catch (Exception e)
        {
            world.ReportException(e, $"routine condition on '{Owner?.Name}'");
            Stop();
            return false;
        }
    }
}
