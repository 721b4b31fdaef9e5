namespace Frolicorb.Presentation.SoundSynthesis;

/// <summary>
/// The loudness of a note over time: a linear attack, an exponential fall towards the sustain level, and an
/// exponential release once the note's length is over. Times in seconds.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain = 0f, float Release = 0.05f)
{
    /// <summary>A struck or plucked sound: quick attack, then it dies away.</summary>
    public static Envelope Hit(float attack, float decay) => new(attack, decay, 0f, decay);

    /// <summary>A held sound that swells in and fades out.</summary>
    public static Envelope Swell(float attack, float release) => new(attack, 1f, 1f, release);

    /// <summary>The level at <paramref name="t"/> seconds into a note held for <paramref name="length"/> (the attack always completes).</summary>
    public float Level(float t, float length)
    {
        if (t < 0f) return 0f;
        float held = Math.Max(length, Attack);
        if (t <= held) return Held(t);
        return Held(held) * MathF.Exp(-(t - held) / Math.Max(Release, 1e-4f));
    }

    private float Held(float t) =>
        t < Attack ? t / Attack : Sustain + (1f - Sustain) * MathF.Exp(-(t - Attack) / Math.Max(Decay, 1e-4f));

    /// <summary>How long after the note's start the envelope has fallen below hearing (about -60 dB).</summary>
    public float Tail(float length) => Math.Max(length, Attack) + Release * 6f;
}
