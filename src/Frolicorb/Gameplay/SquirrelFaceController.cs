/*
 * Flies a face to targetPosition as soon as it is enabled, then plays the "End" animation and
 * destroys the object. OnEnable starts tweenToLocal through moveToLocal and hands it the Finish
 * routine, which is started only on arrival. The target must be set before enabling: without one
 * there is no flight and no Finish.
 */
using System.Collections;
using System.Numerics;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Routines;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Gameplay;

/// <summary>A face that flies to the counter, plays its end and goes five seconds later.</summary>
public sealed class SquirrelFaceController : Behaviour
{
    public const float ArrivalDistance = 0.1f;
    public const float SpeedDivisor = 70f;

    public Transform? targetPosition;

    protected override void OnEnable()
    {
        if (targetPosition is null) return;
        Vector3 here = Transform.Position;
        Vector3 there = targetPosition.Position;
        float d = Vector2.Distance(new Vector2(here.X, here.Y), new Vector2(there.X, there.Y));
        // Calling Finish() here only creates the routine; its body first runs when the tween
        // starts it.
        moveToLocal(there, d / SpeedDivisor, Vector3.Zero, Finish());
    }

    public void moveToLocal(Vector3 destination, float duration, Vector3 manipulate, IEnumerator nextAction)
    {
        // Ends a flight already under way, so that two tweens never write the position in turns.
        StopAllCoroutines();
        StartCoroutine(tweenToLocal(destination, duration, manipulate, nextAction));
    }

    // the speed and the bend are not used: the face covers the way in one second of game time
    public IEnumerator tweenToLocal(Vector3 destination, float speed, Vector3 manipulate, IEnumerator nextAction)
    {
        Vector3 start = Transform.LocalPosition;
        float elapsed = 0f;
        while (true)
        {
            elapsed += Clock.DeltaTime;
            Transform.LocalPosition = Vector3.Lerp(start, destination, MathF.Min(elapsed, 1f));
            // Arrival counts from 0.1 units away: on a 2-unit way that is after 0.95 seconds, and
            // the rest is a snap.
            if (Vector3.Distance(Transform.LocalPosition, destination) <= ArrivalDistance) break;
            yield return null;
        }
        Transform.LocalPosition = destination;
        StartCoroutine(nextAction);
    }

    public IEnumerator Finish()
    {
        GetComponent<Animator>()?.Play("End");
        yield return new WaitForSeconds(5f);
        GameObject.Destroy(GameObject);
    }
}
