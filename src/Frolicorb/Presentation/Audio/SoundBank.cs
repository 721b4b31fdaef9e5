using Frolicorb.Platform;
using Frolicorb.Platform.Audio;

namespace Frolicorb.Presentation.Audio;

/// <summary>
/// The game's clips by name, cached. A clip is synthesised the first time its samples are read (a few milliseconds,
/// the menu tune longer), so handing out every clip to a scene costs nothing. An unknown name gives a short silence.
/// </summary>
public static class SoundBank
{
    private static readonly Dictionary<string, AudioClip> Cache = new();

    public static AudioClip Get(string name)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(name, out AudioClip? clip)) return clip;
            if (!SoundRecipes.Has(name))
            {
                World.CurrentOrNull?.Log.Warning($"No sound is made for '{name}'; it plays as silence.");
                return Cache[name] = new AudioClip(name, new float[SoundBuffer.Rate / 20], SoundBuffer.Rate);
            }
            return Cache[name] = new AudioClip(name, () => SoundRecipes.Make(name)!.Samples, SoundBuffer.Rate);
        }
    }

    /// <summary>Synthesises every clip not made yet on a worker thread, so the first play of each costs nothing.</summary>
    public static Task PrepareAllInBackground() => Task.Run(() =>
    {
        foreach (string name in SoundNames.All) _ = Get(name).Samples;
    });
}
