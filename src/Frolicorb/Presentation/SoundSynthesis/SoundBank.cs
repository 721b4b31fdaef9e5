using Frolicorb.Platform;
using Frolicorb.Platform.Audio;

namespace Frolicorb.Presentation.SoundSynthesis;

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
            return Cache[name] = new AudioClip(name, () => SoundRecipes.Make(name)!.Pcm, SoundBuffer.Rate);
        }
    }

    private static int _preparing;
    private static int _prepared;

    // the tune is long to make and is first heard on the home screen, where it may start a moment late; the
    // effects must be ready before play can start
    private static string[] Effects => SoundNames.All.Where(n => n != SoundNames.MenuMusic).ToArray();

    /// <summary>
    /// The share of the sound effects made by <see cref="PrepareAllInBackground"/>, 0 to 1; 1 when no preparation
    /// was asked for (every clip is then made on its first play). The menu tune is made after them.
    /// </summary>
    public static float PreparationProgress =>
        Volatile.Read(ref _preparing) == 0 ? 1f : Math.Min(1f, Volatile.Read(ref _prepared) / (float)Effects.Length);

    /// <summary>
    /// Synthesises every clip not made yet on worker threads, the effects side by side and then the menu tune, so
    /// the first play of each costs nothing.
    /// </summary>
    public static Task PrepareAllInBackground()
    {
        if (Interlocked.Exchange(ref _preparing, 1) == 1) return Task.CompletedTask;
        string[] effects = Effects;
        return Task.Run(() =>
        {
            try
            {
                Parallel.ForEach(effects, new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount - 1, 1, 4) }, name =>
                {
                    _ = Get(name).Pcm;
                    Interlocked.Increment(ref _prepared);
                });
            }
            finally
            {
                // a clip that failed is made (or logged) on its first play: the wait for the sounds ends here
                Volatile.Write(ref _prepared, effects.Length);
            }
            _ = Get(SoundNames.MenuMusic).Pcm;
        });
    }
}
