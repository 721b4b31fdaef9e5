namespace Frolicorb.Platform.Audio;

/// <summary>
/// A sound as PCM samples in [-1, 1], interleaved when it has two channels. A clip may be made from a recipe:
/// its samples are then computed the first time anything reads them, so a scene can hold every clip of the game
/// without paying for the ones it never plays.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> _samples;

    public AudioClip(string name, float[] samples, int sampleRate = 44100, int channels = 1)
        : this(name, new Lazy<float[]>(samples), sampleRate, channels)
    {
    }

    /// <summary>A clip whose samples come from <paramref name="synthesise"/> on first use (safe to force from any thread).</summary>
    public AudioClip(string name, Func<float[]> synthesise, int sampleRate = 44100, int channels = 1)
        : this(name, new Lazy<float[]>(synthesise, LazyThreadSafetyMode.ExecutionAndPublication), sampleRate, channels)
    {
    }

    private AudioClip(string name, Lazy<float[]> samples, int sampleRate, int channels)
    {
        Name = name;
        _samples = samples;
        SampleRate = sampleRate;
        Channels = Math.Max(1, channels);
    }

    public string Name { get; }
    public float[] Samples => _samples.Value;
    public bool IsReady => _samples.IsValueCreated;
    public int SampleRate { get; }
    public int Channels { get; }
    public int FrameCount => Samples.Length / Channels;
    public float LengthSeconds => FrameCount / (float)SampleRate;

    public override string ToString() => Name;
}
