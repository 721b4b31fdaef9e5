namespace Frolicorb.Platform.Tweening;

/// <summary>
/// One running tween. Its start value is read when its delay has passed; it completes on the frame
/// its duration ends, with the exact end value. A cancelled tween never runs its completion.
/// </summary>
public sealed class Tween
{
    private readonly Action<float>? _apply;
    private readonly Action? _begin;

    internal Tween(int id, Scene.GameObject? target, float duration, Action? begin, Action<float>? apply)
    {
        Id = id;
        Target = target;
        Duration = Math.Max(0f, duration);
        _begin = begin;
        _apply = apply;
    }

    public int Id { get; }
    public Scene.GameObject? Target { get; }
    public float Duration { get; }
    public float Delay { get; private set; }
    public Ease Ease { get; private set; } = Easing.Default;
    public bool IsDone { get; internal set; }
    internal bool UsesRealTime { get; private set; }
    internal int CreatedFrame;
    // kept in double so that long tweens end on the frame their duration says, not one early or late
    internal double Elapsed;
    internal Scene.Component? OwnerComponent;

    internal bool HasLostItsOwner =>
        (Target is not null && !Target.IsAlive) || (OwnerComponent is not null && !OwnerComponent.IsAlive);
    internal bool Begun;
    internal Action? Completed;
    internal Action<float>? Updated;

    public Tween SetDelay(float seconds) { Delay = Math.Max(0f, seconds); return this; }
    public Tween SetEase(Ease ease) { Ease = ease; return this; }
    public Tween OnComplete(Action action) { Completed += action; return this; }
    /// <summary>Called each frame with the eased progress.</summary>
    public Tween OnUpdate(Action<float> action) { Updated += action; return this; }
    /// <summary>Runs on unscaled time (menus shown while the game is frozen).</summary>
    public Tween SetIgnoreTimeScale(bool value = true) { UsesRealTime = value; return this; }

    /// <summary>Advances by <paramref name="dt"/>; returns true when the tween has finished this frame.</summary>
    internal bool Advance(float dt)
    {
        Elapsed += dt;
        if (Elapsed + 1e-6 < Delay) return false;
        if (!Begun) { Begun = true; _begin?.Invoke(); }
        double running = Elapsed - Delay;
        float progress = Duration <= 0f || running + 1e-6 >= Duration ? 1f : (float)Math.Clamp(running / Duration, 0.0, 1.0);
        float eased = Easing.Evaluate(Ease, progress);
        if (progress >= 1f) eased = 1f;
        _apply?.Invoke(eased);
        Updated?.Invoke(eased);
        return progress >= 1f;
    }
}
