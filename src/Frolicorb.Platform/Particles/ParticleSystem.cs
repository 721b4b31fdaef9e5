using System.Numerics;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Platform.Particles;

/// <summary>
/// Emits, moves and draws small sprites. It runs on scaled time in <c>Update</c> and draws its particles as world
/// sprites with its sorting order. Playing means emitting, or letting the last particles live out after a stop or at
/// the end of a cycle that does not loop; a paused system is frozen, particles and emission alike.
/// </summary>
public sealed partial class ParticleSystem : Component, IWorldDrawable
{
    private const float ShortestDuration = 0.05f;

    private float _duration = 5f;
    private int _maxParticles = 1000;
    private bool _playing;
    private bool _paused;
    private bool _emitting;
    private bool _cycleStartPending;
    private bool _autoPlayPending;
    private float _cycleTime;
    private float _emissionDebt;

    public Sprite? Sprite { get; set; }
    public int SortingOrder { get; set; }
    public int SortingLayer { get; set; }

    /// <summary>Seconds a new particle lives.</summary>
    public FloatRange StartLifetime { get; set; } = 1f;
    /// <summary>World units per second a new particle flies at.</summary>
    public FloatRange StartSpeed { get; set; } = 1f;
    /// <summary>Width and height of a new particle in world units.</summary>
    public FloatRange StartSize { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Tint over a particle's life, from the first value at birth to the second at death, times its start colour.</summary>
    public Color ColorOverLifetimeStart { get; set; } = Color.White;
    public Color ColorOverLifetimeEnd { get; set; } = Color.White;
    /// <summary>Size factor over a particle's life, from the first value at birth to the second at death.</summary>
    public float SizeOverLifetimeStart { get; set; } = 1f;
    public float SizeOverLifetimeEnd { get; set; } = 1f;

    /// <summary>Share of the physics world's gravity the particles feel.</summary>
    public float GravityModifier { get; set; }
    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;
    public List<ParticleBurst> Bursts { get; set; } = new();

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;
    public float ShapeRadius { get; set; }
    /// <summary>Full opening of the cone in degrees, centred on the emitter's up.</summary>
    public float ConeAngle { get; set; } = 50f;

    public bool Looping { get; set; } = true;
    /// <summary>Seconds in one cycle; a system that does not loop stops emitting at its end.</summary>
    public float Duration { get => _duration; set => _duration = MathF.Max(ShortestDuration, value); }
    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;
    /// <summary>Starts playing with the first update after the object is shown, each time it is shown.</summary>
    public bool PlayOnAwake { get; set; } = true;

    public int MaxParticles
    {
        get => _maxParticles;
        set
        {
            _maxParticles = Math.Max(0, value);
            _count = Math.Min(_count, _maxParticles);
        }
    }

    public bool IsPlaying => _playing && !_paused;
    public bool IsPaused => _paused;
    public bool IsEmitting => _emitting;
    public int ParticleCount => _count;
    /// <summary>Seconds into the current cycle.</summary>
    public float Time => _cycleTime;

    /// <summary>Starts a new cycle, or resumes a paused system where it stood.</summary>
    public void Play()
    {
        bool resuming = _paused && _playing;
        _paused = false;
        if (resuming || _emitting) return;
        _playing = true;
        _emitting = true;
        _cycleTime = 0f;
        _emissionDebt = 0f;
        _cycleStartPending = true;
    }

    /// <summary>Freezes the particles and the emission until the next <see cref="Play"/>.</summary>
    public void Pause() => _paused = true;

    /// <summary>Stops emitting; the particles already out live to the end of their lives.</summary>
    public void Stop()
    {
        _emitting = false;
        _paused = false;
        if (_count == 0) _playing = false;
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear()
    {
        _count = 0;
        if (!_emitting) _playing = false;
    }

    /// <summary>Makes <paramref name="count"/> particles at once, up to <see cref="MaxParticles"/>, playing or not.</summary>
    public void Emit(int count)
    {
        Spawn(count);
        if (_count > 0) _playing = true;
    }

    // waiting for the first update lets whoever just added or showed the system finish setting it up
    protected internal override void OnEnable() => _autoPlayPending = true;

    protected internal override void OnDisable()
    {
        _autoPlayPending = false;
        Stop();
        Clear();
    }

    public void Draw(DrawList list)
    {
        if (Sprite is null || _count == 0) return;
        bool local = SimulationSpace == ParticleSimulationSpace.Local;
        Matrix3x2 emitter = local ? Transform.LocalToWorld2D : Matrix3x2.Identity;
        var key = new SortingKey(SortingLayer, SortingOrder, Transform.Position.Z);
        for (int i = 0; i < _count; i++)
        {
            ref Particle p = ref _particles[i];
            float life = p.Age / p.Lifetime;
            float size = p.StartSize * GameMath.LerpUnclamped(SizeOverLifetimeStart, SizeOverLifetimeEnd, life);
            list.WorldSprites.Add(new SpriteCommand
            {
                Sprite = Sprite,
                Matrix = Matrix3x2.CreateTranslation(p.Position) * emitter,
                Tint = p.StartColor * Color.Lerp(ColorOverLifetimeStart, ColorOverLifetimeEnd, life),
                Key = key,
                Size = new Vector2(size, size),
            });
        }
    }
}
