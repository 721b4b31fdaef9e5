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
        Transform moved = _transform ?? Transform;
        Vector3 start = moved.Position;
        float elapsed = 0f;
        while (Vector3.Distance(moved.Position, destination) >= SnapDistance && elapsed < duration)
        {
            elapsed += Clock.DeltaTime;
            moved.Position = PositionAt(start, destination, manipulate, duration, elapsed);
            yield return null;
        }
        moved.Position = destination;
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
        Transform moved = _transform ?? Transform;
        Vector3 start = moved.LocalPosition;
        float elapsed = 0f;
        while (Vector3.Distance(moved.LocalPosition, destination) >= SnapDistance && elapsed < duration)
        {
            elapsed += Clock.DeltaTime;
            moved.LocalPosition = PositionAt(start, destination, manipulate, duration, elapsed);
            yield return null;
        }
        moved.LocalPosition = destination;
        if (nextAction is not null) StartCoroutine(nextAction);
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
