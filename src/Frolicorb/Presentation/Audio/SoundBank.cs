using Frolicorb.Platform;
using Frolicorb.Platform.Audio;

namespace Frolicorb.Presentation.Audio;

/// <summary>
/// The game's clips by name, synthesised on first request and cached: a clip takes a few milliseconds, the menu
/// tune a little longer, and nothing is made until it is asked for. An unknown name gives a short silence.
/// </summary>
public static class SoundBank
{
    private static readonly Dictionary<string, AudioClip> Cache = new();

    public static AudioClip Get(string name)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(name, out AudioClip? clip)) return clip;
            AudioClip? made = SoundRecipes.Make(name);
            if (made is null) World.CurrentOrNull?.Log.Warning($"No sound is made for '{name}'; it plays as silence.");
            return Cache[name] = made ?? new AudioClip(name, new float[SoundBuffer.Rate / 20], SoundBuffer.Rate);
        }
    }
}
