using Frolicorb.Platform.Scene;

namespace Frolicorb.Platform.Audio;

/// <summary>Plays a clip (music: play, pause, resume, loop) and any number of overlapping one-shots.</summary>
public sealed class AudioSource : Component
{
    private int _voice;
    private float _volume = 1f;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool Mute { get; set; }
    public bool PlayOnAwake { get; set; }
    public bool IsPaused { get; private set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_voice != 0) World.Audio.SetVolume(_voice, Mute ? 0 : _volume);
        }
    }

    public bool IsPlaying => _voice != 0 && World.Audio.IsPlaying(_voice);

    protected internal override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    public void Play()
    {
        Stop();
        if (Clip is null || Mute) return;
        _voice = World.Audio.Play(Clip, _volume, Loop);
        IsPaused = false;
    }

    public void Pause()
    {
        if (_voice == 0) return;
        World.Audio.Pause(_voice);
        IsPaused = true;
    }

    public void UnPause()
    {
        if (_voice == 0 || !IsPaused) return;
        World.Audio.Resume(_voice);
        IsPaused = false;
    }

    public void Stop()
    {
        if (_voice != 0) World.Audio.Stop(_voice);
        _voice = 0;
        IsPaused = false;
    }

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || Mute) return;
        World.Audio.Play(clip, Math.Clamp(_volume * volumeScale, 0f, 1f), false);
    }

    protected internal override void OnDisable() => Pause();
    protected internal override void OnEnable() => UnPause();
    protected internal override void OnDestroy() => Stop();
}
