using System.Numerics;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Platform.Tweening;

/// <summary>Moves, scales, fades and delayed calls, advanced at step 6 of every frame.</summary>
public sealed class TweenManager
{
    private readonly World _world;
    private readonly List<Tween> _active = new();
    private int _nextId = 1;

    internal TweenManager(World world) => _world = world;

    public int Count => _active.Count;

    public Tween Move(GameObject target, Vector3 to, float duration)
    {
        Vector3 from = default;
        return Add(target, duration, () => from = target.Transform.Position,
            t => target.Transform.Position = Vector3.Lerp(from, to, t));
    }

    public Tween MoveLocal(GameObject target, Vector3 to, float duration)
    {
        Vector3 from = default;
        return Add(target, duration, () => from = target.Transform.LocalPosition,
            t => target.Transform.LocalPosition = Vector3.Lerp(from, to, t));
    }

    public Tween MoveX(GameObject target, float to, float duration)
    {
        float from = 0;
        return Add(target, duration, () => from = target.Transform.Position.X, t =>
        {
            Vector3 p = target.Transform.Position;
            target.Transform.Position = p with { X = from + (to - from) * t };
        });
    }

    public Tween Scale(GameObject target, Vector3 to, float duration)
    {
        Vector3 from = default;
        return Add(target, duration, () => from = target.Transform.LocalScale,
            t => target.Transform.LocalScale = Vector3.Lerp(from, to, t));
    }

    /// <summary>Fades the alpha of whatever the object shows (sprites and texts that implement <see cref="IAlphaTarget"/>).</summary>
    public Tween Alpha(GameObject target, float to, float duration)
    {
        IAlphaTarget? shown = target.GetComponent<IAlphaTarget>();
        float from = 0;
        return Add(target, duration, () => from = shown?.Alpha ?? 1f, t =>
        {
            if (shown is not null) shown.Alpha = from + (to - from) * t;
        });
    }

    /// <summary>A plain value from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="set"/> each frame.</summary>
    public Tween Value(GameObject? owner, float from, float to, float duration, Action<float> set) =>
        Add(owner, duration, null, t => set(from + (to - from) * t));

    /// <summary>Calls <paramref name="action"/> after a delay, unless <paramref name="owner"/> has been destroyed by then.</summary>
    public Tween DelayedCall(GameObject? owner, float delaySeconds, Action action) =>
        Add(owner, 0f, null, null).SetDelay(delaySeconds).OnComplete(action);

    public Tween DelayedCall(float delaySeconds, Action action) => DelayedCall(null, delaySeconds, action);

    /// <summary>A delayed call that belongs to a component: dropped once the component or its object is gone.</summary>
    public Tween DelayedCallOn(Component owner, float delaySeconds, Action action)
    {
        Tween tween = DelayedCall(owner.GameObject, delaySeconds, action);
        tween.OwnerComponent = owner;
        return tween;
    }

    private Tween Add(GameObject? target, float duration, Action? begin, Action<float>? apply)
    {
        var tween = new Tween(_nextId++, target, duration, begin, apply) { CreatedFrame = _world.Clock.FrameCount };
        _active.Add(tween);
        return tween;
    }

    /// <summary>Drops every tween of the object, without running their completions.</summary>
    public void Cancel(GameObject target)
    {
        foreach (Tween t in _active)
            if (t.Target == target) t.IsDone = true;
    }

    public void Cancel(Tween? tween)
    {
        if (tween is not null) tween.IsDone = true;
    }

    public bool IsTweening(GameObject target) => _active.Any(t => t.Target == target && !t.IsDone);

    /// <summary>Real seconds until the first tween starts moving or ends (a delayed call is due); infinity when none will.</summary>
    internal double SecondsUntilNextStartOrEnd()
    {
        double soonest = double.PositiveInfinity;
        float scale = _world.Clock.TimeScale;
        foreach (Tween t in _active)
        {
            if (t.IsDone || (!t.UsesRealTime && scale <= 0f)) continue;
            double left = (t.Elapsed < t.Delay ? t.Delay : t.Delay + t.Duration) - t.Elapsed;
            soonest = Math.Min(soonest, t.UsesRealTime ? left : left / scale);
        }
        return Math.Max(0, soonest);
    }

    internal void Advance()
    {
        int count = _active.Count;
        for (int i = 0; i < count; i++)
        {
            Tween t = _active[i];
            if (t.IsDone) continue;
            if (t.HasLostItsOwner) { t.IsDone = true; continue; }
            if (t.CreatedFrame == _world.Clock.FrameCount) continue;
            float dt = t.UsesRealTime ? _world.Clock.UnscaledDeltaTime : _world.Clock.DeltaTime;
            bool finished;
            try { finished = t.Advance(dt); }
            catch (Exception e) { _world.ReportException(e, "tween"); t.IsDone = true; continue; }
            if (!finished || t.IsDone) continue; // cancelled from its own update: no completion
            t.IsDone = true;
            try { t.Completed?.Invoke(); }
            catch (Exception e) { _world.ReportException(e, "tween completion"); }
        }
        _active.RemoveAll(static t => t.IsDone);
    }
}
