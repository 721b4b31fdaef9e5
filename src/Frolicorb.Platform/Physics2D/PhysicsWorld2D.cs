namespace Frolicorb.Platform.Physics2D;

/// <summary>Colliders and bodies of a world, stepped at a fixed 0.02 s.</summary>
public sealed partial class PhysicsWorld2D
{
    private readonly World _world;

    internal PhysicsWorld2D(World world) => _world = world;

    /// <summary>One fixed step of <paramref name="dt"/> seconds.</summary>
    internal void Simulate(float dt) => SimulateBodies(dt);

    partial void SimulateBodies(float dt);
}
