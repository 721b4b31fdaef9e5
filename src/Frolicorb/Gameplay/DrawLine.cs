/*
 * Stretches a row of dots from this object to whatever lies first in the pointer's direction.
 * Start clones the dots once from the template; Update then tracks the button, works out the
 * segment each frame while it is down, stores its ends in the shared static waypoints and passes
 * them to PlaceDots. In frames without drawing, ShowDots hides the dots again.
 */
using System.Numerics;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Gameplay;

/// <summary>
/// A second, standalone guide line that follows the pointer while the button is held: a cast from its own position
/// towards the pointer and the first hit. Nothing in play starts it; the shooter uses <see cref="ArrowController"/>.
/// </summary>
public sealed class DrawLine : Behaviour
{
    private const float CastLength = 10f;

    public static Vector2[] waypoints = new Vector2[3];

    public bool draw;
    public int col = -1;
    public float addAngle = 90f;
    public Template? pointer;
    public GameObject?[] pointers = new GameObject?[15];
    public GameObject?[] pointers2 = new GameObject?[3];
    public Vector3 lastMousePos;
    public bool startAnim;

    protected override void Start()
    {
        // Without a template the arrays keep their null entries, which is why PlaceDots and
        // ShowDots test each dot.
        if (pointer is null) return;
        for (int i = 0; i < pointers.Length; i++) pointers[i] = GameObject.Instantiate(pointer, Transform.Position, Transform.Rotation);
        for (int i = 0; i < pointers2.Length; i++) pointers2[i] = GameObject.Instantiate(pointer, Transform.Position, Transform.Rotation);
    }

    protected override void Update()
    {
        if (World.Input.PointerPressed) draw = true;
        if (World.Input.PointerReleased) draw = false;
        if (!draw || World.MainCamera is not { } cam)
        {
            ShowDots(false);
            return;
        }
        Vector2 origin = new(Transform.Position.X, Transform.Position.Y);
        Vector3 target = cam.ScreenToWorldPoint(new Vector3(World.Input.PointerPosition, 0f));
        lastMousePos = target;
        Vector2 direction = Vector2.Normalize(new Vector2(target.X, target.Y) - origin);
        waypoints[0] = origin;
        // Only the pointer's direction counts: the segment is CastLength long unless something is
        // hit sooner, even when the pointer is nearer.
        Vector2 end = origin + direction * CastLength;
        waypoints[1] = World.Physics.Linecast(origin, end) is { } hit ? hit.Point : end;
        waypoints[2] = waypoints[1];
        PlaceDots(origin, waypoints[1]);
    }

    private void PlaceDots(Vector2 from, Vector2 to)
    {
        for (int i = 0; i < pointers.Length; i++)
        {
            if (pointers[i] is not { } dot) continue;
            // The added 1 keeps dots off the start point: with 15 dots the first stands at 1/15 of
            // the way and the last exactly on the end.
            dot.Transform.Position = new Vector3(Vector2.Lerp(from, to, (i + 1f) / pointers.Length), 0f);
            if (dot.GetComponent<SpriteRenderer>() is { } r) r.Enabled = true;
        }
    }

    private void ShowDots(bool shown)
    {
        foreach (GameObject? dot in pointers.Concat(pointers2))
            if (dot?.GetComponent<SpriteRenderer>() is { } r) r.Enabled = shown;
    }
}
