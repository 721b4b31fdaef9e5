using Frolicorb.Platform.Audio;

namespace Frolicorb.Presentation.Audio;

/// <summary>
/// The game's clips by name, synthesised on first request and cached. Until the finished sounds land,
/// each name is a short distinct tone.
/// </summary>
public static class SoundBank
{
    private const int SampleRate = 44100;
    private static readonly Dictionary<string, AudioClip> Cache = new();

    public static AudioClip Get(string name)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(name, out AudioClip? clip)) return clip;
            return Cache[name] = Tone(name);
        }
    }

    private static AudioClip Tone(string name)
    {
        int index = Math.Max(0, Array.IndexOf(SoundNames.All, name));
        float frequency = 220f * MathF.Pow(2f, index / 12f);
        float seconds = name == SoundNames.MenuMusic ? 2f : 0.15f;
        var samples = new float[(int)(SampleRate * seconds)];
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)SampleRate;
            float envelope = MathF.Min(1f, t * 200f) * MathF.Max(0f, 1f - t / seconds);
            samples[i] = 0.4f * envelope * MathF.Sin(2f * MathF.PI * frequency * t);
        }
        return new AudioClip(name, samples, SampleRate);
    }
}
