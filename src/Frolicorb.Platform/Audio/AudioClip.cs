namespace Frolicorb.Platform.Audio;

/// <summary>
/// A sound as 16-bit PCM samples, interleaved when it has two channels: the form the sound card is given, kept
/// once. A clip may be made from a recipe: its samples are then computed the first time anything reads them, so a
/// scene can hold every clip of the game without paying for the ones it never plays.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<short[]> _pcm;

    /// <summary>A clip of samples in [-1, 1]; what lies outside is clipped.</summary>
    public AudioClip(string name, float[] samples, int sampleRate = 44100, int channels = 1)
        : this(name, new Lazy<short[]>(ToPcm16(samples)), sampleRate, channels)
    {
    }

    /// <summary>A clip whose samples come from <paramref name="synthesise"/> on first use (safe to force from any thread).</summary>
    public AudioClip(string name, Func<float[]> synthesise, int sampleRate = 44100, int channels = 1)
        : this(name, () => ToPcm16(synthesise()), sampleRate, channels)
    {
    }

    /// <summary>A clip whose 16-bit samples come from <paramref name="make"/> on first use (safe to force from any thread).</summary>
    public AudioClip(string name, Func<short[]> make, int sampleRate = 44100, int channels = 1)
        : this(name, new Lazy<short[]>(make, LazyThreadSafetyMode.ExecutionAndPublication), sampleRate, channels)
    {
    }

    private AudioClip(string name, Lazy<short[]> pcm, int sampleRate, int channels)
    {
        Name = name;
        _pcm = pcm;
        SampleRate = sampleRate;
        Channels = Math.Max(1, channels);
    }

    public string Name { get; }

    /// <summary>The samples as the sound card plays them.</summary>
    public short[] Pcm => _pcm.Value;

    /// <summary>The samples in [-1, 1], a new array on every read (for measuring a clip, not for playing it).</summary>
    public float[] Samples => Array.ConvertAll(Pcm, s => s / (float)short.MaxValue);

    public bool IsReady => _pcm.IsValueCreated;
    public int SampleRate { get; }
    public int Channels { get; }
    public int FrameCount => Pcm.Length / Channels;
    public float LengthSeconds => FrameCount / (float)SampleRate;

    /// <summary>One sample in [-1, 1] as a 16-bit one, to the nearest step.</summary>
    public static short ToPcm16(float sample) => (short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);

    private static short[] ToPcm16(float[] samples) => Array.ConvertAll(samples, ToPcm16);

    public override string ToString() => Name;
}
