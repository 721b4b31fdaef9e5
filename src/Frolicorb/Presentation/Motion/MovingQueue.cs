using System.Collections;
using System.Numerics;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Presentation.Motion;

/// <summary>
/// Moves its object to a target over a given time along the straight line, pushed sideways by a bump whose weight
/// rises one unit per second for the first half of the move and falls back the same way in the second half.
/// </summary>
public sealed class MovingQueue : Behaviour
{
    /// <summary>Closer than this to the destination, a move snaps to it.</summary>
    public const float SnapDistance = 0.05f;

    public Transform _transform = null!;

    protected override void Awake() => _transform = Transform;

    /// <summary>
    /// The world-space move, not started: the caller runs it. <paramref name="nextAction"/> is accepted and not used.
    /// </summary>
    public IEnumerator tweenTo(Vector3 destination, float duration, Vector3 manipulate, IEnumerator? nextAction = null,
        float delayTime = 0f)
    {
        if (delayTime > 0f) yield return new Platform.Routines.WaitForSeconds(delayTime);
        IEnumerator glide = Glide(_transform ?? Transform, local: false, destination, duration, manipulate);
        while (glide.MoveNext()) yield return glide.Current;
    }

    /// <summary>Stops every move running on this component, then starts the local-space move from where the object is.</summary>
    public void moveToLocal(Vector3 destination, float duration, Vector3 manipulate, IEnumerator? nextAction = null)
    {
        StopAllCoroutines();
        StartCoroutine(tweenToLocal(destination, duration, manipulate, nextAction));
    }

    /// <summary>The local-space move, not started; <paramref name="nextAction"/> is started on this component when it ends.</summary>
    public IEnumerator tweenToLocal(Vector3 destination, float duration, Vector3 manipulate, IEnumerator? nextAction = null)
    {
        IEnumerator glide = Glide(_transform ?? Transform, local: true, destination, duration, manipulate);
        while (glide.MoveNext()) yield return glide.Current;
        if (nextAction is not null) StartCoroutine(nextAction);
    }

    // the world and local moves differ only in which position they drive
    private IEnumerator Glide(Transform moved, bool local, Vector3 destination, float duration, Vector3 manipulate)
    {
        Vector3 start = local ? moved.LocalPosition : moved.Position;
        float elapsed = 0f;
        while (Vector3.Distance(local ? moved.LocalPosition : moved.Position, destination) >= SnapDistance && elapsed < duration)
        {
            elapsed += Clock.DeltaTime;
            Place(moved, local, PositionAt(start, destination, manipulate, duration, elapsed));
            yield return null;
        }
        Place(moved, local, destination);
    }

    private static void Place(Transform moved, bool local, Vector3 position)
    {
        if (local) moved.LocalPosition = position;
        else moved.Position = position;
    }

    /// <summary>Where a move stands after <paramref name="elapsed"/> seconds: the straight blend plus the bump.</summary>
    public static Vector3 PositionAt(Vector3 start, Vector3 destination, Vector3 manipulate, float duration, float elapsed)
    {
        float t = duration <= 0f ? 1f : Math.Clamp(elapsed / duration, 0f, 1f);
        float w = Math.Clamp(PingPong(elapsed, duration / 2f), 0f, 1f);
        return start + (destination - start) * t + manipulate * w;
    }

    /// <summary>Rises from 0 to <paramref name="length"/> and falls back to 0 over 2 × length, repeating.</summary>
    public static float PingPong(float x, float length)
    {
        if (length <= 0f) return 0f;
        float period = 2f * length;
        float r = x - MathF.Floor(x / period) * period;
        return length - MathF.Abs(r - length);
    }
}
