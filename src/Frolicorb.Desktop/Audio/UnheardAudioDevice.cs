using Frolicorb.Platform.Audio;

namespace Frolicorb.Desktop.Audio;

/// <summary>
/// The device of a run that plays no sound (no sound card, or <c>--no-sound</c>): nobody hears a clip, so none is
/// made for it. A voice of a clip already made lasts its length, one of a clip never made ends at the next update;
/// loops play on until they are stopped, as the music's source expects.
/// </summary>
public sealed class UnheardAudioDevice : SilentAudioDevice
{
    public override string Description => "none";

    public override int Play(AudioClip clip, float volume, bool loop) =>
        base.Play(loop || clip.IsReady ? clip : Unmade, volume, loop);

    // a clip without samples, which a voice outlives at once
    private static readonly AudioClip Unmade = new("unmade", Array.Empty<float>());
}
