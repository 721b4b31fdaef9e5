using System.Numerics;

namespace Frolicorb.Platform.Physics2D;

public sealed partial class PhysicsWorld2D
{
    private readonly List<Rigidbody2D> _bodies = new();

    /// <summary>Acceleration every dynamic body feels, times its gravity scale, in world units per second squared.</summary>
    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    /// <summary>Bodies that take part in the steps now, in the order they joined.</summary>
    public IReadOnlyList<Rigidbody2D> Bodies => _bodies;

    internal void AddBody(Rigidbody2D body)
    {
        if (!_bodies.Contains(body)) _bodies.Add(body);
    }

    internal void RemoveBody(Rigidbody2D body) => _bodies.Remove(body);

    partial void SimulateBodies(float dt)
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            Rigidbody2D body = _bodies[i];
            // caught here rather than through a guard delegate, so a step allocates nothing per body
            try { body.Step(dt, Gravity); }
            catch (Exception e) { _world.ReportException(e, $"{nameof(Rigidbody2D)} on '{body.Name}'"); }
        }
    }
}
