/*
 * Plays clips through raylib and hands the caller a number for each voice, by which it is later
 * stopped, paused or changed in volume. One-shots borrow a sound from a pool kept per clip; loops
 * get their own music stream, or a placeholder while the clip is still being made. Update has to
 * be called regularly: it feeds the streams, turns ready placeholders into music and gives ended
 * sounds back to their pool. The raylib audio device must be open before anything is played, and
 * Dispose ends the voices before it unloads the clips they use.
 */
using System.Runtime.InteropServices;
using Frolicorb.Platform.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Frolicorb.Desktop.Audio;

/// <summary>
/// The sound card through raylib. One-shots are sounds (aliases of one loaded clip overlap); looping voices are
/// music streams over the clip encoded as a WAV file in memory, so they loop without a gap.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>
    /// Counts the loaded sound too: one clip can have that sound and 11 aliases busy, and a
    /// thirteenth overlapping play takes over the oldest.
    /// </summary>
    private const int MaxOverlapsPerClip = 12;

    /// <summary>
    /// A clip is loaded at its first one-shot and stays loaded until Dispose.
    /// </summary>
    private readonly Dictionary<AudioClip, ClipSounds> _sounds = new();
    private readonly Dictionary<int, Voice> _voices = new();
    /// <summary>
    /// Ids that Update collects while it walks _voices and handles afterwards, so the dictionary is
    /// not changed during the walk; the list is kept to be reused each frame.
    /// </summary>
    private readonly List<int> _finished = new();
    /// <summary>
    /// Starts at 1 because Play returns 0 when there is no voice.
    /// </summary>
    private int _nextVoice = 1;
    private bool _muted;

    public RaylibAudioDevice(string backend) => Description = $"raylib on {backend}";

    public string Description { get; }

    public bool Muted
    {
        get => _muted;
        set
        {
            _muted = value;
            // Only the master volume changes, so muted voices run on and keep their own volumes
            // for when the sound returns.
            SetMasterVolume(value ? 0f : 1f);
        }
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        // a long tune not made yet is made on another thread and starts when it is ready, a moment late
        if (loop && !clip.IsReady) return Add(new WaitingMusic(clip, volume));
        // A one-shot has no placeholder, so if its clip is not ready, reading the samples here
        // makes the caller wait for them.
        if (clip.Pcm.Length == 0) return 0;
        return Add(loop ? StartMusic(clip, volume) : StartSound(clip, volume));
    }

    private int Add(Voice voice)
    {
        int id = _nextVoice++;
        _voices[id] = voice;
        return id;
    }

    public void Stop(int voice)
    {
        // Numbers of voices that have already ended are ignored, so a caller may stop a one-shot
        // late.
        if (!_voices.Remove(voice, out Voice? v)) return;
        v.Stop();
        v.Release(this);
    }

    public void Pause(int voice)
    {
        if (_voices.TryGetValue(voice, out Voice? v)) v.SetPaused(true);
    }

    public void Resume(int voice)
    {
        if (_voices.TryGetValue(voice, out Voice? v)) v.SetPaused(false);
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out Voice? v)) v.SetVolume(volume);
    }

    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out Voice? v) && !v.Paused && v.IsPlaying;

    public void Update(float seconds)
    {
        _finished.Clear();
        foreach ((int id, Voice v) in _voices)
        {
            // Without this refill the stream runs dry. A music voice is never put on the finished
            // list and lasts until it is stopped.
            if (v is MusicVoice music) UpdateMusicStream(music.Music);
            else if (v is WaitingMusic waiting) { if (waiting.Ready) _finished.Add(id); }
            else if (!v.Paused && !v.IsPlaying) _finished.Add(id);
        }
        foreach (int id in _finished)
        {
            // The music takes the placeholder's place under the same id, so the number the caller
            // holds stays good.
            if (_voices[id] is WaitingMusic { Ready: true } waiting) _voices[id] = waiting.Start();
            else Stop(id);
        }
    }

    private SoundVoice StartSound(AudioClip clip, float volume)
    {
        if (!_sounds.TryGetValue(clip, out ClipSounds? sounds)) _sounds[clip] = sounds = ClipSounds.Load(clip);
        Sound sound = sounds.Borrow(out bool stolen);
        // The old voice must go, or its id would control the new playback and its end would put a
        // sound in use back among the idle. It is not released, since Borrow has already marked
        // the sound busy for the new voice.
        if (stolen) StopVoiceUsing(sound);
        var voice = new SoundVoice(clip, sound);
        // A borrowed sound still has the volume of its last use, so the new one is set before it
        // starts.
        voice.SetVolume(volume);
        PlaySound(sound);
        return voice;
    }

    private void StopVoiceUsing(Sound sound)
    {
        // Sound is a struct, so its native buffer pointer serves as its identity; each alias has
        // its own buffer. The walk ends right after the removal.
        foreach ((int id, Voice v) in _voices)
            if (v is SoundVoice s && s.Sound.Stream.Buffer == sound.Stream.Buffer) { _voices.Remove(id); return; }
    }

    private static MusicVoice StartMusic(AudioClip clip, float volume)
    {
        byte[] wav = WavFile.Encode(clip);
        // raylib streams music from the bytes it is given without copying them: they must outlive the stream
        byte* data = (byte*)NativeMemory.Alloc((nuint)wav.Length);
        wav.CopyTo(new Span<byte>(data, wav.Length));
        Music music;
        fixed (byte* fileType = ".wav\0"u8) music = LoadMusicStreamFromMemory((sbyte*)fileType, data, wav.Length);
        music.Looping = true;
        // From here the voice owns the unmanaged bytes and frees them in Release.
        var voice = new MusicVoice(music, data);
        voice.SetVolume(volume);
        PlayMusicStream(music);
        return voice;
    }

    public void Dispose()
    {
        // Stop removes entries from _voices, hence the copy of the keys.
        foreach (int id in _voices.Keys.ToArray()) Stop(id);
        foreach (ClipSounds sounds in _sounds.Values) sounds.Unload();
        _sounds.Clear();
    }

    private abstract class Voice
    {
        public bool Paused { get; private set; }
        public abstract bool IsPlaying { get; }
        public void SetPaused(bool paused)
        {
            // Only a real change reaches raylib; a second pause in a row does nothing.
            if (Paused == paused) return;
            Paused = paused;
            Apply(paused);
        }
        protected abstract void Apply(bool paused);
        public abstract void SetVolume(float volume);
        public abstract void Stop();
        public abstract void Release(RaylibAudioDevice device);
    }

    private sealed class SoundVoice(AudioClip clip, Sound sound) : Voice
    {
        public Sound Sound { get; } = sound;
        public override bool IsPlaying => IsSoundPlaying(Sound);
        protected override void Apply(bool paused) { if (paused) PauseSound(Sound); else ResumeSound(Sound); }
        public override void SetVolume(float volume) => SetSoundVolume(Sound, Math.Clamp(volume, 0f, 1f));
        public override void Stop() => StopSound(Sound);
        public override void Release(RaylibAudioDevice device)
        {
            // The sound goes back to its clip's pool instead of being unloaded, ready for the next
            // play.
            if (device._sounds.TryGetValue(clip, out ClipSounds? sounds)) sounds.Return(Sound);
        }
    }

    /// <summary>A looping voice whose clip is still being made; it takes note of pauses and volume meanwhile.</summary>
    private sealed class WaitingMusic : Voice
    {
        private readonly AudioClip _clip;
        private readonly Task _making;
        private float _volume;

        public WaitingMusic(AudioClip clip, float volume)
        {
            _clip = clip;
            _volume = volume;
            // Reading the samples is what makes the clip; the value is dropped here, and Start
            // goes back to the clip for it.
            _making = Task.Run(() => _ = clip.Pcm);
        }

        public bool Ready => _making.IsCompleted;
        public override bool IsPlaying => true;
        protected override void Apply(bool paused) { }
        public override void SetVolume(float volume) => _volume = volume;
        /// <summary>
        /// Nothing native exists yet, so there is nothing to stop or release. Once the voice is out
        /// of _voices, Update no longer finds it to start, though the task runs to its end.
        /// </summary>
        public override void Stop() { }
        public override void Release(RaylibAudioDevice device) { }

        public Voice Start()
        {
            MusicVoice music = StartMusic(_clip, _volume);
            // StartMusic begins playing at once, so a pause noted while waiting is applied
            // straight after.
            if (Paused) music.SetPaused(true);
            return music;
        }
    }

    private sealed class MusicVoice(Music music, byte* data) : Voice
    {
        public Music Music { get; } = music;
        public override bool IsPlaying => IsMusicStreamPlaying(Music);
        protected override void Apply(bool paused) { if (paused) PauseMusicStream(Music); else ResumeMusicStream(Music); }
        public override void SetVolume(float volume) => SetMusicVolume(Music, Math.Clamp(volume, 0f, 1f));
        public override void Stop() => StopMusicStream(Music);
        public override void Release(RaylibAudioDevice device)
        {
            // The stream reads from these bytes, so it has to be unloaded before they are freed.
            UnloadMusicStream(Music);
            NativeMemory.Free(data);
        }
    }

    /// <summary>A clip loaded once, and the aliases that let it play over itself.</summary>
    private sealed class ClipSounds
    {
        private readonly Sound _loaded;
        private readonly List<Sound> _idle = new();
        private readonly List<Sound> _busy = new();
        /// <summary>
        /// Kept apart from the idle and busy lists so that Unload finds every alias, wherever it is
        /// at the time.
        /// </summary>
        private readonly List<Sound> _aliases = new();

        private ClipSounds(Sound loaded)
        {
            _loaded = loaded;
            _idle.Add(loaded);
        }

        public static ClipSounds Load(AudioClip clip)
        {
            short[] pcm = clip.Pcm;
            fixed (short* samples = pcm)
            {
                var wave = new Wave
                {
                    // raylib's first field counts frames (samples per channel)
                    SampleCount = (uint)clip.FrameCount,
                    SampleRate = (uint)clip.SampleRate,
                    SampleSize = 16,
                    Channels = (uint)clip.Channels,
                    Data = samples,
                };
                // raylib copies the samples into its own buffer, so the array needs to stay pinned
                // only for this call.
                return new ClipSounds(LoadSoundFromWave(wave));
            }
        }

        /// <summary>An idle sound of this clip; when all are busy and no more may be made, the oldest is taken back.</summary>
        public Sound Borrow(out bool stolen)
        {
            stolen = false;
            Sound sound;
            if (_idle.Count > 0) { sound = _idle[^1]; _idle.RemoveAt(_idle.Count - 1); }
            else if (_busy.Count < MaxOverlapsPerClip) { sound = LoadSoundAlias(_loaded); _aliases.Add(sound); }
            else { sound = _busy[0]; _busy.RemoveAt(0); StopSound(sound); stolen = true; }
            _busy.Add(sound);
            return sound;
        }

        public void Return(Sound sound)
        {
            int index = _busy.FindIndex(s => s.Stream.Buffer == sound.Stream.Buffer);
            // A sound that is not busy is ignored, which keeps it from entering the idle list
            // twice.
            if (index < 0) return;
            _busy.RemoveAt(index);
            _idle.Add(sound);
        }

        public void Unload()
        {
            // Aliases share the samples of the loaded sound, so they go first.
            foreach (Sound alias in _aliases) UnloadSoundAlias(alias);
            UnloadSound(_loaded);
        }
    }
}
