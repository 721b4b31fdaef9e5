/*
 * Advances a particle emitter by one frame. Update ages the live particles first, then walks the
 * emission cycle, which spawns from a steady rate and from timed bursts; SampleShape gives each
 * newborn its place and direction. Live particles fill the first _count slots of one array, which
 * aging compacts and spawning extends. Playback ends when emission has finished and no particle is
 * left.
 */
using System.Numerics;
using Frolicorb.Platform.Rendering;

namespace Frolicorb.Platform.Particles;

public sealed partial class ParticleSystem
{
    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
        public float StartSize;
        public Color StartColor;
    }

    private Particle[] _particles = Array.Empty<Particle>();
    private int _count;

    protected internal override void Update()
    {
        // PlayOnAwake is read only here, so a change made before this update still counts.
        if (_autoPlayPending)
        {
            _autoPlayPending = false;
            if (PlayOnAwake) Play();
        }
        if (!_playing || _paused) return;
        float dt = Clock.DeltaTime;
        if (dt <= 0f) return;
        // Aging comes before emission, so particles born in this frame start at age 0 and first
        // move in the next update.
        Age(dt);
        if (_emitting) AdvanceEmission(dt);
        if (!_emitting && _count == 0) _playing = false;
    }

    private void Age(float dt)
    {
        Vector2 gravity = GravityInSimulationSpace() * dt;
        int kept = 0;
        for (int i = 0; i < _count; i++)
        {
            Particle p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
            // Survivors slide down in their old order: with A, B, C and B expired, C lands in slot
            // 1 and _count becomes 2.
            _particles[kept++] = p;
        }
        _count = kept;
    }

    private Vector2 GravityInSimulationSpace()
    {
        Vector2 gravity = World.Physics.Gravity * GravityModifier;
        if (gravity == Vector2.Zero || SimulationSpace == ParticleSimulationSpace.World) return gravity;
        // Local particles are stored in the emitter's frame, so gravity is turned back by the
        // emitter's rotation to keep its world direction.
        return Rotate(gravity, -Transform.Rotation);
    }

    private void AdvanceEmission(float dt)
    {
        if (_cycleStartPending)
        {
            _cycleStartPending = false;
            FireCycleStartBursts();
        }
        float start = _cycleTime, end = start + dt;
        // One step may cross cycle ends: with Duration 1, start 0.9 and dt 0.3, it emits for 0.1,
        // wraps, emits for 0.2 and leaves _cycleTime at 0.2.
        while (true)
        {
            float segmentEnd = MathF.Min(end, Duration);
            EmitOverTime(segmentEnd - start);
            FireBursts(start, segmentEnd);
            if (end < Duration) { _cycleTime = end; return; }
            if (!Looping) { _cycleTime = Duration; _emitting = false; return; }
            end -= Duration;
            start = 0f;
            FireCycleStartBursts();
        }
    }

    private void EmitOverTime(float seconds)
    {
        // The fraction carries over between frames: at rate 10 and 0.016 s steps the debt reaches
        // 1.12 on the seventh, spawning one and keeping 0.12.
        _emissionDebt += EmissionRate * seconds;
        int due = (int)_emissionDebt;
        _emissionDebt -= due;
        Spawn(due);
    }

    // bursts at the very start of a cycle fire with its first update, so settings made just after Play still count
    private void FireCycleStartBursts()
    {
        foreach (ParticleBurst burst in Bursts)
            if (burst.Time <= 0f) Spawn(burst.Count);
    }

    /// <summary>
    /// Excluding the lower bound and including the upper makes a burst on a frame border fire once,
    /// and leaves time 0 to FireCycleStartBursts.
    /// </summary>
    private void FireBursts(float after, float upTo)
    {
        foreach (ParticleBurst burst in Bursts)
            if (burst.Time > after && burst.Time <= upTo) Spawn(burst.Count);
    }

    private void Spawn(int count)
    {
        // Particles beyond the maximum are dropped, not postponed.
        int room = Math.Min(count, _maxParticles - _count);
        if (room <= 0) return;
        EnsureCapacity(_count + room);
        for (int i = 0; i < room; i++) _particles[_count++] = NewParticle();
    }

    private void EnsureCapacity(int needed)
    {
        if (_particles.Length >= needed) return;
        // Doubling keeps resizes rare: needing 17 with 16 slots gives 32, unless _maxParticles is
        // lower.
        int size = Math.Min(_maxParticles, Math.Max(needed, Math.Max(16, _particles.Length * 2)));
        Array.Resize(ref _particles, size);
    }

    private Particle NewParticle()
    {
        (Vector2 position, Vector2 direction) = SampleShape();
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            position = Vector2.Transform(position, Transform.LocalToWorld2D);
            direction = Rotate(direction, Transform.Rotation);
        }
        return new Particle
        {
            Position = position,
            Velocity = direction * StartSpeed.Pick(Random),
            Lifetime = MathF.Max(1e-4f, StartLifetime.Pick(Random)),
            StartSize = StartSize.Pick(Random),
            StartColor = StartColor,
        };
    }

    private (Vector2 position, Vector2 direction) SampleShape()
    {
        switch (Shape)
        {
            case ParticleShape.Circle:
                {
                    Vector2 outward = Direction(Random.Range(0f, 360f));
                    // The square root spreads spots evenly over the area: a draw of 0.25 gives
                    // half the radius, which encloses a quarter of the disc.
                    return (outward * ShapeRadius * MathF.Sqrt(Random.Value), outward);
                }
            case ParticleShape.Cone:
                {
                    Vector2 spot = ShapeRadius > 0f ? Direction(Random.Range(0f, 360f)) * ShapeRadius * MathF.Sqrt(Random.Value) : Vector2.Zero;
                    float half = ConeAngle * 0.5f;
                    // 90 degrees is the emitter's up, so a ConeAngle of 60 yields directions from
                    // 60 to 120.
                    return (spot, Direction(90f + (half > 0f ? Random.Range(-half, half) : 0f)));
                }
            default:
                return (Vector2.Zero, Direction(Random.Range(0f, 360f)));
        }
    }

    private static Vector2 Direction(float degrees)
    {
        float radians = degrees * GameMath.Deg2Rad;
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }

    private static Vector2 Rotate(Vector2 v, float degrees) =>
        Vector2.Transform(v, Matrix3x2.CreateRotation(degrees * GameMath.Deg2Rad));
}
