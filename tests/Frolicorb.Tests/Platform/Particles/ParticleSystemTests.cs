/*
 * Exercises ParticleSystem through its public surface: emission, bursts, lifetimes, pausing,
 * shapes, simulation space and drawing. A test builds a quiet system with System(), changes the
 * few settings it is about, steps the world by frames of 1/60 s, and then reads the particle count
 * or the sprites that Drawn() collects. Positions are taken from the draw matrices, so the checks
 * cover what reaches the draw list as well as the simulation. Where random values play a part, the
 * expected results are ranges.
 */
using System.Numerics;
using Frolicorb.Platform;
using Frolicorb.Platform.Particles;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Tests.Platform.Particles;

public class ParticleSystemTests
{
    /// <summary>
    /// Length of one world step in seconds, needed where an expected value depends on the step
    /// size.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Rethrowing makes an exception inside a stepped component fail the test.
    /// </summary>
    private readonly World _world = new(new WorldOptions { RethrowExceptions = true });

    /// <summary>A quiet system: no emission of its own, straight up at one unit per second, long lives.</summary>
    private ParticleSystem System(bool playOnAwake = false, Transform? parent = null)
    {
        var obj = new GameObject(_world, "sparks", parent);
        var ps = obj.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = playOnAwake;
        ps.Sprite = Sprite.Centered("spark", 8, 8);
        // With no rate of its own, a count comes just from what the test emits. The ten-second
        // lifetime outlasts the stepped time, so particles do not die unless a test shortens it.
        ps.EmissionRate = 0f;
        ps.StartLifetime = 10f;
        ps.StartSpeed = 1f;
        ps.ConeAngle = 0f;
        return ps;
    }

    /// <summary>
    /// Draws into a fresh list on each call, so two snapshots can be compared without sharing
    /// commands.
    /// </summary>
    private List<SpriteCommand> Drawn(ParticleSystem ps)
    {
        var list = new DrawList();
        ps.Draw(list);
        return list.WorldSprites;
    }

    /// <summary>
    /// M31 and M32 hold the translation of a 3×2 matrix, which is the sprite's position.
    /// </summary>
    private static Vector2 Where(SpriteCommand c) => new(c.Matrix.M31, c.Matrix.M32);

    [Theory]
    [InlineData(5, 1000, 5)]
    [InlineData(30, 10, 10)]
    [InlineData(0, 1000, 0)]
    public void Emit_makes_that_many_particles_up_to_the_cap(int emitted, int cap, int expected)
    {
        ParticleSystem ps = System();
        ps.MaxParticles = cap;
        ps.Emit(emitted);
        // The second call pushes against the cap: 5 + 5 stays at 10 under 1000, while 30 + 30 is
        // held at 10.
        ps.Emit(emitted);
        Assert.Equal(Math.Min(2 * emitted, cap), ps.ParticleCount);
        ps.Clear();
        // After Clear the cap has its full room again, so a single emit is counted from zero.
        // Emitting none leaves the system not playing.
        ps.Emit(emitted);
        Assert.Equal(expected, ps.ParticleCount);
        Assert.Equal(expected > 0, ps.IsPlaying);
    }

    /// <summary>
    /// Half a second is 30 frames; checking at 29 and 31 leaves a frame either side for rounding in
    /// the summed frame times.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 29, 31)]
    [InlineData(1f, 59, 61)]
    public void Particles_die_when_their_lifetime_ends(float lifetime, int framesAlive, int framesDead)
    {
        ParticleSystem ps = System();
        ps.StartLifetime = lifetime;
        ps.Emit(4);

        _world.Step(framesAlive);
        Assert.Equal(4, ps.ParticleCount);
        _world.Step(framesDead - framesAlive);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void Lifetimes_are_drawn_from_their_range()
    {
        ParticleSystem ps = System();
        ps.StartLifetime = new FloatRange(0.2f, 1f);
        ps.Emit(200);

        // With lifetimes spread evenly from 0.2 to 1 s, the share alive after 0.5 s is 0.5 / 0.8 =
        // 62.5 %, about 125 of 200. The range of 100 to 150 leaves room for chance.
        _world.Step(30);
        int afterHalfSecond = ps.ParticleCount;
        // Brings the total to 62 frames, just past the longest lifetime of 1 s.
        _world.Step(32);

        Assert.InRange(afterHalfSecond, 100, 150);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void Pause_freezes_particles_and_emission_until_play()
    {
        ParticleSystem ps = System();
        ps.EmissionRate = 60f;
        ps.Play();
        _world.Step(10);
        ps.Pause();
        int count = ps.ParticleCount;
        // ToArray fixes the positions now; a lazy query would be evaluated later and compare the
        // new state with itself.
        Vector2[] before = Drawn(ps).Select(Where).ToArray();

        _world.Step(60);

        Assert.True(ps.IsPaused);
        Assert.False(ps.IsPlaying);
        Assert.Equal(count, ps.ParticleCount);
        Assert.Equal(before, Drawn(ps).Select(Where).ToArray());
        ps.Play();
        _world.Step(10);
        Assert.True(ps.ParticleCount > count);
        Assert.True(Where(Drawn(ps)[0]).Y > before[0].Y);
    }

    [Fact]
    public void Stop_ends_emission_and_lets_the_particles_live_out()
    {
        ParticleSystem ps = System();
        ps.EmissionRate = 60f;
        ps.StartLifetime = 0.5f;
        ps.Play();
        _world.Step(20);
        ps.Stop();
        int left = ps.ParticleCount;
        // 60 per second over 20 frames makes 20 particles; 19 allows for one lost to rounding in
        // the emission timing.
        Assert.InRange(left, 19, 20);

        int previous = left;
        // Forty frames outlast the 30-frame lifetime of the youngest particle. The count may just
        // fall on the way, and the system counts as playing while a particle is left.
        for (int frame = 0; frame < 40; frame++)
        {
            _world.Step();
            Assert.True(ps.ParticleCount <= previous, "a stopped system emitted");
            previous = ps.ParticleCount;
            if (previous > 0) Assert.True(ps.IsPlaying);
        }
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
        Assert.False(ps.IsEmitting);
    }

    [Fact]
    public void A_time_scale_of_zero_freezes_the_system()
    {
        ParticleSystem ps = System();
        ps.EmissionRate = 60f;
        ps.StartLifetime = 0.5f;
        ps.Play();
        _world.Step(10);
        int count = ps.ParticleCount;
        Vector2[] before = Drawn(ps).Select(Where).ToArray();

        _world.Clock.TimeScale = 0f;
        // Two seconds of frames are four times the lifetime, so an unchanged count shows that
        // ageing stops along with movement and emission.
        _world.Step(120);

        Assert.Equal(count, ps.ParticleCount);
        Assert.Equal(before, Drawn(ps).Select(Where).ToArray());
    }

    [Fact]
    public void Emission_over_time_follows_the_rate()
    {
        ParticleSystem ps = System();
        ps.EmissionRate = 30f;
        ps.Play();
        _world.Step(60);
        Assert.InRange(ps.ParticleCount, 29, 30);
    }

    [Theory]
    [InlineData(false, 61, 12, false)]
    [InlineData(true, 61, 17, true)]
    [InlineData(true, 90, 24, true)]
    public void Bursts_fire_at_their_time_in_every_cycle(bool looping, int frames, int expected, bool stillEmitting)
    {
        ParticleSystem ps = System();
        ps.Duration = 1f;
        ps.Looping = looping;
        ps.Play();
        // The bursts are added after Play, yet the one at time 0 still fires on the first step.
        ps.Bursts.Add(new ParticleBurst(0f, 5));
        ps.Bursts.Add(new ParticleBurst(0.45f, 7));

        _world.Step(1);
        Assert.Equal(5, ps.ParticleCount);
        // 26 frames are 0.433 s, just before the burst at 0.45 s; two more reach 0.467 s, just
        // after it.
        _world.Step(25);
        Assert.Equal(5, ps.ParticleCount);
        _world.Step(2);
        Assert.Equal(12, ps.ParticleCount);
        // At frame 61, 1.017 s, a looping system has begun its second cycle and fired 5 more, 12 +
        // 5 = 17. By frame 90, 1.5 s, the second burst has come round at 1.45 s, giving 24.
        // Without looping the count stays at 12 and emission is over.
        _world.Step(frames - 28);
        Assert.Equal(expected, ps.ParticleCount);
        Assert.Equal(stillEmitting, ps.IsEmitting);
    }

    /// <summary>
    /// Rotation runs counter-clockwise in degrees, so 90 turns up, (0, 1), into left, (-1, 0).
    /// Speed 1 for a second puts the particle one unit out.
    /// </summary>
    public static TheoryData<ParticleShape, float, Vector2> DirectionCases => new()
    {
        // shape, emitter rotation, where a particle is after one second
        { ParticleShape.Cone, 0f, new Vector2(0f, 1f) },
        { ParticleShape.Cone, 90f, new Vector2(-1f, 0f) },
        { ParticleShape.Cone, -90f, new Vector2(1f, 0f) },
    };

    [Theory, MemberData(nameof(DirectionCases))]
    public void A_narrow_cone_shoots_along_the_emitters_up(ParticleShape shape, float rotation, Vector2 expected)
    {
        ParticleSystem ps = System();
        ps.Shape = shape;
        ps.SimulationSpace = ParticleSimulationSpace.World;
        ps.Transform.Rotation = rotation;
        ps.Emit(1);

        _world.Step(60);

        Assert.True(Vector2.Distance(expected, Where(Drawn(ps)[0])) < 1e-3f, $"got {Where(Drawn(ps)[0])}");
    }

    [Theory]
    [InlineData(ParticleShape.Point, 0f)]
    [InlineData(ParticleShape.Circle, 0.5f)]
    public void Point_and_circle_shapes_fly_every_way_from_within_their_radius(ParticleShape shape, float radius)
    {
        ParticleSystem ps = System();
        ps.Shape = shape;
        ps.ShapeRadius = radius;
        // At zero speed the drawn positions are the birth points, which is what the radius check
        // needs; the second batch flies at speed 1 to show the directions.
        ps.StartSpeed = 0f;
        ps.Emit(100);
        Vector2[] born = Drawn(ps).Select(Where).ToArray();
        ps.StartSpeed = 1f;
        ps.Clear();
        ps.Emit(100);
        _world.Step(60);
        Vector2[] flown = Drawn(ps).Select(Where).ToArray();

        Assert.All(born, p => Assert.True(p.Length() <= radius + 1e-5f));
        // For directions spread evenly from a point, a third of the circle has x below -0.5, so a
        // hundred particles all missing it is next to impossible.
        Assert.Contains(flown, p => p.X < -0.5f);
        Assert.Contains(flown, p => p.X > 0.5f);
        Assert.Contains(flown, p => p.Y < -0.5f);
        Assert.Contains(flown, p => p.Y > 0.5f);
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.Local, 5f)]
    [InlineData(ParticleSimulationSpace.World, 0f)]
    public void Local_particles_move_with_the_emitter_and_world_ones_stay(ParticleSimulationSpace space, float expectedX)
    {
        ParticleSystem ps = System();
        ps.SimulationSpace = space;
        ps.StartSpeed = 0f;
        ps.Emit(1);

        // Moved after the emission, so the particle's x tells whether it is tied to the emitter.
        ps.Transform.Position = new Vector3(5f, 0f, 0f);
        _world.Step(3);

        Vector2 drawnAt = Vector2.Transform(Vector2.Zero, Drawn(ps)[0].Matrix);
        Assert.Equal(expectedX, drawnAt.X, 4);
    }

    [Fact]
    public void Gravity_modifier_pulls_particles_down()
    {
        ParticleSystem ps = System();
        ps.StartSpeed = 0f;
        ps.GravityModifier = 0.5f;
        ps.Emit(1);

        _world.Step(60);

        // Speed grows before the position moves, so the fall is g·dt² · (1 + 2 + … + 60), with the
        // sum 60 · 61 / 2 = 1830. That gives about -2.493, where the continuous formula would give
        // -2.4525.
        float expected = -9.81f * 0.5f * Frame * Frame * 60 * 61 / 2f;
        Assert.Equal(expected, Where(Drawn(ps)[0]).Y, 3);
    }

    [Fact]
    public void Particles_draw_as_world_sprites_with_the_systems_order_and_fade_over_life()
    {
        ParticleSystem ps = System();
        ps.SortingOrder = 7;
        ps.StartSize = 0.2f;
        ps.StartLifetime = 1f;
        ps.StartColor = new Color(1f, 0.5f, 1f);
        ps.ColorOverLifetimeEnd = Color.Clear;
        ps.SizeOverLifetimeEnd = 0f;
        ps.Emit(3);

        // Thirty frames are half of the one-second life, so size goes from 0.2 to 0.1, green from
        // 0.5 to 0.25 and alpha from 1 to 0.5.
        _world.Step(30);
        List<SpriteCommand> drawn = Drawn(ps);

        Assert.Equal(3, drawn.Count);
        SpriteCommand c = drawn[0];
        Assert.Equal(7, c.Key.Order);
        Assert.Equal("spark", c.Sprite.Name);
        Assert.Equal(0.1f, c.Size.X, 3);
        Assert.Equal(0.25f, c.Tint.G, 3);
        Assert.Equal(0.5f, c.Tint.A, 3);
    }

    [Fact]
    public void A_system_playing_on_awake_starts_again_each_time_it_is_shown()
    {
        ParticleSystem ps = System(playOnAwake: true);
        ps.Looping = false;
        ps.Duration = 0.2f;
        ps.Bursts.Add(new ParticleBurst(0f, 4));
        // Half a second is well past the 0.2 s duration: emission has ended, but the long-lived
        // particles remain.
        _world.Step(30);
        Assert.Equal(4, ps.ParticleCount);
        Assert.False(ps.IsEmitting);

        ps.GameObject.SetActive(false);
        // Hiding drops the particles at once, without a step; the new burst needs the step after
        // showing.
        Assert.Equal(0, ps.ParticleCount);
        ps.GameObject.SetActive(true);
        _world.Step();

        Assert.Equal(4, ps.ParticleCount);
        Assert.True(ps.IsEmitting);
    }
}
