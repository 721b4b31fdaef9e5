/*
 * Each overridden call is noted first and then passed to the silent device, so voices still start,
 * pause and run out as they do there.
 */
namespace Frolicorb.Platform.Audio;

/// <summary>A silent device that remembers every call, for tests.</summary>
public sealed class RecordingAudioDevice : SilentAudioDevice
{
    public List<(string clip, float volume, bool loop)> Played { get; } = new();
    public List<string> Calls { get; } = new();

    public override string Description => "recording";

    public override int Play(AudioClip clip, float volume, bool loop)
    {
        Played.Add((clip.Name, volume, loop));
        // The line names the clip because the voice number exists only after base.Play; stop,
        // pause, resume and volume lines carry that number.
        Calls.Add($"play {clip.Name}");
        return base.Play(clip, volume, loop);
    }

    public override void Stop(int voice) { Calls.Add($"stop {voice}"); base.Stop(voice); }
    public override void Pause(int voice) { Calls.Add($"pause {voice}"); base.Pause(voice); }
    public override void Resume(int voice) { Calls.Add($"resume {voice}"); base.Resume(voice); }
    public override void SetVolume(int voice, float volume) { Calls.Add($"volume {voice} {volume}"); base.SetVolume(voice, volume); }

    /// <summary>The volume a voice now plays at, or null when it has ended.</summary>
    public float? VolumeOf(int voice) => Voices.TryGetValue(voice, out Voice? v) ? v.Volume : null;

    /// <summary>
    /// Counts by name over the whole history, so clips sharing a name add up and ended plays still
    /// count.
    /// </summary>
    public int CountOf(string clipName) => Played.Count(p => p.clip == clipName);
}
