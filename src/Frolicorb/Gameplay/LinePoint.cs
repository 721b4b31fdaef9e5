/*
 * Runs a dot from startPoint towards nextPoint at speed units per second and, on arrival, puts it
 * back at startPoint, so the motion loops. Start places it on the first of DrawLine.waypoints,
 * which must hold a point by then; afterwards Update steers by the two public points alone.
 */
using System.Numerics;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Gameplay;

/// <summary>A dot that runs along a segment and jumps back to its start when it arrives.</summary>
public sealed class LinePoint : Behaviour
{
    private const float SameSpotSquared = 1e-10f;

    public Vector2 startPoint;
    public Vector2 nextPoint;
    public float speed = 3f;
    public float timeToLerp = 5f;
    public float timeLerped;
    public int nextWayPoint;

    protected override void Start()
    {
        Vector2 first = DrawLine.waypoints[0];
        Transform.Position = new Vector3(first, 0f);
        nextWayPoint += 1;
    }

    protected override void Update()
    {
        timeLerped += Clock.DeltaTime;
        // With both ends in one spot there is no way to run, so the dot is hidden.
        if (GetComponent<SpriteRenderer>() is { } sprite)
            sprite.Enabled = Vector2.DistanceSquared(startPoint, nextPoint) >= SameSpotSquared;
        Vector3 p = Transform.Position;
        Vector2 here = new(p.X, p.Y);
        Vector2 next = MoveTowards(here, nextPoint, speed * Clock.DeltaTime);
        // MoveTowards returns nextPoint itself once it is within one step, so the jump back
        // happens in the frame of arrival.
        if (Vector2.DistanceSquared(next, nextPoint) < SameSpotSquared)
        {
            nextWayPoint = 0;
            next = startPoint;
        }
        Transform.Position = new Vector3(next, p.Z);
    }

    private static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep)
    {
        Vector2 delta = to - from;
        float length = delta.Length();
        return length <= maxStep || length == 0f ? to : from + delta / length * maxStep;
    }
}
