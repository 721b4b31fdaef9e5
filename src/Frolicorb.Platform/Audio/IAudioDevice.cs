namespace Frolicorb.Platform.Audio;

/// <summary>
/// The sound card as the game sees it: voices that play a clip once or in a loop, paused, resumed and stopped.
/// One-shots overlap; each call to <see cref="Play"/> is a new voice.
/// </summary>
public interface IAudioDevice
{
    string Description { get; }
    int Play(AudioClip clip, float volume, bool loop);
    void Stop(int voice);
    void Pause(int voice);
    void Resume(int voice);
    void SetVolume(int voice, float volume);
    bool IsPlaying(int voice);
    /// <summary>Silences everything (the window is minimised) without losing the voices.</summary>
    bool Muted { get; set; }
    /// <summary>Called once per frame with the real seconds that passed.</summary>
    void Update(float seconds);
}
