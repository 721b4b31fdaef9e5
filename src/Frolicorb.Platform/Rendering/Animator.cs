using System.Numerics;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Platform.Rendering;

/// <summary>
/// Plays named states of its controller: swaps the sprite of the object's renderer frame by frame and drives
/// the clip's tracks; an alpha track fades whatever the object shows (a sprite, a text, an image or a canvas group).
/// A clip played once holds its last frame; showing the object again restarts the default state.
/// </summary>
public sealed class Animator : Component
{
    private SpriteRenderer? _renderer;
    private Tweening.IAlphaTarget? _faded;
    private AnimationClip? _clip;
    private float _time;
    private Vector3 _baseScale = Vector3.One;
    private Vector3 _basePosition;

    public AnimatorController? Controller { get; set; }
    public float Speed { get; set; } = 1f;
    public string? CurrentState => _clip?.Name;
    public float StateTime => _time;
    public float NormalizedTime => _clip is null || _clip.Length <= 0 ? 1f : _time / _clip.Length;
    public bool IsPlaying => _clip is not null && (_clip.Loop || _time < _clip.Length);
    public event Action<string>? StateFinished;

    protected internal override void Awake()
    {
        _renderer = GetComponent<SpriteRenderer>();
        _faded = GetComponent<Tweening.IAlphaTarget>();
        _baseScale = Transform.LocalScale;
        _basePosition = Transform.LocalPosition;
    }

    /// <summary>Each time the object is shown its animator starts over from the default state, so a reused effect plays again.</summary>
    protected internal override void OnEnable()
    {
        if (Controller?.DefaultState is { } state) Play(state);
    }

    /// <summary>Plays a state from its start; an unknown state logs a warning and changes nothing.</summary>
    public void Play(string state)
    {
        AnimationClip? clip = Controller?.Find(state);
        if (clip is null)
        {
            World.Log.Warning($"Animator on '{Name}' has no state \"{state}\".");
            return;
        }
        _renderer ??= GetComponent<SpriteRenderer>();
        _clip = clip;
        _time = 0f;
        Apply();
    }

    public bool HasState(string state) => Controller?.Find(state) is not null;

    protected internal override void Update()
    {
        if (_clip is null) return;
        bool wasPlaying = _time < _clip.Length;
        _time += Clock.DeltaTime * Speed;
        if (_clip.Loop && _clip.Length > 0) _time %= _clip.Length;
        Apply();
        if (!_clip.Loop && wasPlaying && _time >= _clip.Length) StateFinished?.Invoke(_clip.Name);
    }

    private void Apply()
    {
        if (_clip is null) return;
        if (_renderer is not null && _clip.FrameAt(_time) is { } frame) _renderer.Sprite = frame;
        foreach (AnimationTrack track in _clip.Tracks)
        {
            float v = track.Evaluate(_time);
            Transform t = Transform;
            switch (track.Property)
            {
                case AnimatedProperty.ScaleX: t.LocalScale = t.LocalScale with { X = _baseScale.X * v }; break;
                case AnimatedProperty.ScaleY: t.LocalScale = t.LocalScale with { Y = _baseScale.Y * v }; break;
                case AnimatedProperty.Rotation: t.LocalRotation = v; break;
                case AnimatedProperty.OffsetX: t.LocalPosition = t.LocalPosition with { X = _basePosition.X + v }; break;
                case AnimatedProperty.OffsetY: t.LocalPosition = t.LocalPosition with { Y = _basePosition.Y + v }; break;
                case AnimatedProperty.Alpha:
                    _faded ??= GetComponent<Tweening.IAlphaTarget>();
                    if (_faded is not null) _faded.Alpha = v;
                    break;
            }
        }
    }
}
