/*
 * Moves an orb in a straight line at constant speed, spins it, and keeps it inside the main
 * camera's view. Update moves a copy of the position, lets Bounce correct position and velocity
 * one axis at a time, then stores both.
 */
using System.Numerics;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Scenes.Showcase;

/// <summary>An orb that drifts across the view and bounces off its edges.</summary>
public sealed class DriftingOrb : Behaviour
{
    public Vector2 Velocity { get; set; }
    public float Radius { get; set; } = 0.43f;
    public float SpinDegreesPerSecond { get; set; }

    protected override void Update()
    {
        Camera? camera = World.MainCamera;
        if (camera is null) return;
        float dt = Clock.DeltaTime;
        Vector3 p = Transform.Position + new Vector3(Velocity * dt, 0);
        // The radius is taken off the view's half size, so the rim, not the centre, meets the
        // edge.
        Vector2 half = new Vector2(camera.HalfWidth, camera.OrthographicSize) - new Vector2(Radius);
        Vector3 centre = camera.Transform.Position;
        Velocity = new Vector2(Bounce(ref p.X, centre.X, half.X, Velocity.X), Bounce(ref p.Y, centre.Y, half.Y, Velocity.Y));
        Transform.Position = p;
        Transform.LocalRotation += SpinDegreesPerSecond * dt;
    }

    private static float Bounce(ref float position, float centre, float half, float velocity)
    {
        // Abs forces the direction inward instead of flipping it: past the right edge, 1.5 and
        // -1.5 both give -1.5.
        if (position > centre + half) { position = centre + half; return -MathF.Abs(velocity); }
        if (position < centre - half) { position = centre - half; return MathF.Abs(velocity); }
        return velocity;
    }
}
