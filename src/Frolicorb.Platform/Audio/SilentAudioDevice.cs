/*
 * Simulates voices with a clock instead of sound: Play files a voice under a new number, and
 * Update adds the passed seconds and drops the voice once its clip's length is reached. Stop,
 * Pause, Resume and SetVolume do nothing for a number that is no longer filed.
 */
namespace Frolicorb.Platform.Audio;

/// <summary>Plays nothing, but keeps each voice "playing" for its clip's length so the game behaves as with sound.</summary>
public class SilentAudioDevice : IAudioDevice
{
    protected sealed class Voice(AudioClip clip, float volume, bool loop)
    {
        public AudioClip Clip = clip;
        public float Volume = volume;
        public bool Loop = loop;
        public bool Paused;
        public float Elapsed;
    }

    protected readonly Dictionary<int, Voice> Voices = new();
    private readonly List<int> _ended = new();
    /// <summary>
    /// Starts at 1 because AudioSource uses 0 for having no voice.
    /// </summary>
    private int _nextVoice = 1;

    public virtual string Description => "silent";
    public bool Muted { get; set; }

    public virtual int Play(AudioClip clip, float volume, bool loop)
    {
        int id = _nextVoice++;
        Voices[id] = new Voice(clip, volume, loop);
        return id;
    }

    public virtual void Stop(int voice) => Voices.Remove(voice);
    public virtual void Pause(int voice) { if (Voices.TryGetValue(voice, out Voice? v)) v.Paused = true; }
    public virtual void Resume(int voice) { if (Voices.TryGetValue(voice, out Voice? v)) v.Paused = false; }
    public virtual void SetVolume(int voice, float volume) { if (Voices.TryGetValue(voice, out Voice? v)) v.Volume = volume; }
    /// <summary>
    /// A paused voice reports false although it is still filed and can be resumed.
    /// </summary>
    public bool IsPlaying(int voice) => Voices.TryGetValue(voice, out Voice? v) && !v.Paused;

    public virtual void Update(float seconds)
    {
        foreach ((int id, Voice v) in Voices)
        {
            // Looping voices never age, so only Stop ends them.
            if (v.Paused || v.Loop) continue;
            v.Elapsed += seconds;
            if (v.Elapsed >= v.Clip.LengthSeconds) _ended.Add(id);
        }
        foreach (int id in _ended) Voices.Remove(id);
        _ended.Clear();
    }
}
