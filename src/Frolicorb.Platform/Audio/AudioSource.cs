using Frolicorb.Platform.Scene;

namespace Frolicorb.Platform.Audio;

/// <summary>
/// Plays a clip (music: play, pause, resume, loop) and any number of overlapping one-shots. Deactivation pauses
/// the clip and reactivation resumes it, unless the game had paused it itself. A muted source keeps playing
/// silently, so unmuting brings the music back where it is.
/// </summary>
public sealed class AudioSource : Component
{
    private int _voice;
    private float _volume = 1f;
    private bool _mute;
    private bool _heldByDisable;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }
    /// <summary>Paused by the game through <see cref="Pause"/>.</summary>
    public bool IsPaused { get; private set; }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyVolume();
        }
    }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    public bool IsPlaying => _voice != 0 && World.Audio.IsPlaying(_voice);

    private float HeardVolume => _mute ? 0f : _volume;

    private void ApplyVolume()
    {
        if (_voice != 0) World.Audio.SetVolume(_voice, HeardVolume);
    }

    protected internal override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    public void Play()
    {
        Stop();
        if (Clip is null) return;
        _voice = World.Audio.Play(Clip, HeardVolume, Loop);
    }

    public void Pause()
    {
        if (_voice == 0 || IsPaused) return;
        IsPaused = true;
        if (!_heldByDisable) World.Audio.Pause(_voice);
    }

    public void UnPause()
    {
        if (_voice == 0 || !IsPaused) return;
        IsPaused = false;
        if (!_heldByDisable) World.Audio.Resume(_voice);
    }

    public void Stop()
    {
        if (_voice != 0) World.Audio.Stop(_voice);
        _voice = 0;
        IsPaused = _heldByDisable = false;
    }

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || _mute) return;
        World.Audio.Play(clip, Math.Clamp(_volume * volumeScale, 0f, 1f), false);
    }

    protected internal override void OnDisable()
    {
        if (_voice == 0 || _heldByDisable) return;
        _heldByDisable = true;
        if (!IsPaused) World.Audio.Pause(_voice);
    }

    protected internal override void OnEnable()
    {
        if (!_heldByDisable) return;
        _heldByDisable = false;
        if (!IsPaused) World.Audio.Resume(_voice);
    }

    protected internal override void OnDestroy() => Stop();

    // the original's voice stays the original's
    protected internal override void OnCopied(Component original)
    {
        _voice = 0;
        IsPaused = _heldByDisable = false;
    }
}
