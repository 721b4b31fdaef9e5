using System.Buffers;

namespace Frolicorb.Presentation.SoundSynthesis;

/// <summary>
/// A mono 44.1 kHz buffer that voices are mixed into: tones, simple FM, inharmonic bells and filtered noise. A
/// wrapping buffer is a loop: a note that runs past its end carries on at its start, so the loop has no seam.
/// </summary>
public sealed class SoundBuffer
{
    public const int Rate = 44100;
    private const float TwoPi = MathF.PI * 2f;

    public SoundBuffer(float seconds, bool wraps = false)
    {
        Samples = new float[Math.Max(1, (int)MathF.Round(seconds * Rate))];
        Wraps = wraps;
    }

    public float[] Samples { get; }
    public bool Wraps { get; }
    public float Seconds => Samples.Length / (float)Rate;

    /// <summary>Adds one sample at index <paramref name="i"/>, wrapping round a loop and dropping what falls outside a clip.</summary>
    private void Mix(int i, float value)
    {
        if (Wraps) Samples[i % Samples.Length] += value;
        else if (i < Samples.Length) Samples[i] += value;
    }

    private int Count(float start, Envelope envelope, float length)
    {
        int count = (int)(envelope.Tail(length) * Rate);
        return Math.Max(0, Wraps ? Math.Min(count, Samples.Length) : Math.Min(count, Samples.Length - (int)(start * Rate)));
    }

    /// <summary>
    /// The envelope sampled for a whole note, stepped by multiplication rather than an exponential per sample, which
    /// keeps a 30-second tune quick to make. The array comes from the shared pool and must be returned.
    /// </summary>
    private static float[] Curve(Envelope e, float length, int count)
    {
        float[] curve = ArrayPool<float>.Shared.Rent(Math.Max(1, count));
        int attack = Math.Max(1, (int)(e.Attack * Rate)), held = Math.Max(attack, (int)(length * Rate));
        float decayStep = MathF.Exp(-1f / (Math.Max(e.Decay, 1e-4f) * Rate));
        float releaseStep = MathF.Exp(-1f / (Math.Max(e.Release, 1e-4f) * Rate));
        float fall = 1f, level = 0f;
        for (int n = 0; n < count; n++)
        {
            if (n < attack) level = n / (float)attack;
            else if (n < held)
            {
                level = e.Sustain + (1f - e.Sustain) * fall;
                fall *= decayStep;
            }
            else level *= releaseStep;
            curve[n] = level;
        }
        return curve;
    }

    /// <summary>A tone whose pitch may glide: <paramref name="pitch"/> gives the frequency at each moment of the note.</summary>
    public void Tone(float start, float length, Func<float, float> pitch, Wave wave, Envelope envelope, float gain)
    {
        int first = (int)(start * Rate), count = Count(start, envelope, length);
        float[] curve = Curve(envelope, length, count);
        double phase = 0;
        for (int n = 0; n < count; n++)
        {
            phase += pitch(n / (float)Rate) / Rate;
            if (phase >= 1.0) phase -= Math.Floor(phase);
            Mix(first + n, gain * curve[n] * Shape(wave, (float)phase));
        }
        ArrayPool<float>.Shared.Return(curve);
    }

    public void Tone(float start, float length, float frequency, Wave wave, Envelope envelope, float gain) =>
        Tone(start, length, _ => frequency, wave, envelope, gain);

    /// <summary>Two-operator FM: a modulator at <paramref name="ratio"/> × the pitch, its depth following <paramref name="depth"/>.</summary>
    public void Fm(float start, float length, Func<float, float> pitch, float ratio, Func<float, float> depth, Envelope envelope, float gain)
    {
        int first = (int)(start * Rate), count = Count(start, envelope, length);
        float[] curve = Curve(envelope, length, count);
        double carrier = 0, modulator = 0;
        for (int n = 0; n < count; n++)
        {
            float t = n / (float)Rate;
            float f = pitch(t);
            carrier += f / Rate;
            modulator += f * ratio / Rate;
            if (carrier >= 1.0) carrier -= Math.Floor(carrier);
            if (modulator >= 1.0) modulator -= Math.Floor(modulator);
            float mod = depth(t) * MathF.Sin(TwoPi * (float)modulator);
            Mix(first + n, gain * curve[n] * MathF.Sin(TwoPi * (float)carrier + mod));
        }
        ArrayPool<float>.Shared.Return(curve);
    }

    /// <summary>A bell: inharmonic partials, the higher ones dying away sooner.</summary>
    public void Bell(float start, float frequency, float decay, float gain)
    {
        (float ratio, float level, float life)[] partials = { (1f, 1f, 1f), (2.76f, 0.45f, 0.55f), (5.4f, 0.22f, 0.3f), (8.93f, 0.1f, 0.18f) };
        foreach (var (ratio, level, life) in partials)
        {
            if (frequency * ratio > Rate * 0.45f) continue;
            Tone(start, 0f, frequency * ratio, Wave.Sine, Envelope.Hit(0.002f, decay * life), gain * level);
        }
    }

    /// <summary>
    /// Noise through a resonant filter whose centre may move: low-pass when <paramref name="band"/> is false,
    /// band-pass when true. <paramref name="resonance"/> from 0.1 (sharp) to 1.4 (broad).
    /// </summary>
    public void Noise(float start, float length, Func<float, float> centre, bool band, float resonance, Envelope envelope, float gain, uint seed = 1)
    {
        int first = (int)(start * Rate), count = Count(start, envelope, length);
        float[] curve = Curve(envelope, length, count);
        uint state = seed * 2654435761u + 12345u;
        float low = 0f, mid = 0f;
        for (int n = 0; n < count; n++)
        {
            float t = n / (float)Rate;
            state ^= state << 13; state ^= state >> 17; state ^= state << 5;
            float white = (state / (float)uint.MaxValue) * 2f - 1f;
            float f = Math.Clamp(2f * MathF.Sin(MathF.PI * Math.Min(centre(t), Rate / 6f) / Rate), 0.0001f, 0.99f);
            low += f * mid;
            float high = white - low - resonance * mid;
            mid += f * high;
            Mix(first + n, gain * curve[n] * (band ? mid : low));
        }
        ArrayPool<float>.Shared.Return(curve);
    }

    /// <summary>Adds delayed copies of the sound (an echo); on a loop the copies wrap round, so the seam stays clean.</summary>
    public void Echo(float delay, float feedback, int repeats)
    {
        float[] dry = (float[])Samples.Clone();
        int d = (int)(delay * Rate);
        float level = feedback;
        for (int k = 1; k <= repeats; k++, level *= feedback)
            for (int i = 0; i < dry.Length; i++)
            {
                int from = i - d * k;
                if (Wraps) from = ((from % dry.Length) + dry.Length) % dry.Length;
                else if (from < 0) continue;
                Samples[i] += dry[from] * level;
            }
    }

    /// <summary>
    /// Brings the samples to <paramref name="targetLufs"/> of integrated loudness, or as near as the peak ceiling
    /// allows (<see cref="SoundMix.Gain"/>); a clip also gets short fades at both ends first, so that it starts and
    /// stops without a click.
    /// </summary>
    public float[] Level(double targetLufs)
    {
        FadeEdges();
        float peak = 0f;
        foreach (float s in Samples) peak = Math.Max(peak, MathF.Abs(s));
        float gain = SoundMix.Gain(Loudness.Integrated(Samples, Rate), peak, targetLufs);
        for (int i = 0; i < Samples.Length; i++) Samples[i] *= gain;
        return Samples;
    }

    private void FadeEdges()
    {
        if (Wraps) return;
        int fadeIn = Math.Min(Samples.Length / 4, Rate / 400), fadeOut = Math.Min(Samples.Length / 4, Rate / 50);
        for (int i = 0; i < fadeIn; i++) Samples[i] *= i / (float)fadeIn;
        for (int k = 0; k < fadeOut; k++) Samples[Samples.Length - 1 - k] *= k / (float)fadeOut;
    }

    private static float Shape(Wave wave, float phase) => wave switch
    {
        Wave.Sine => MathF.Sin(TwoPi * phase),
        Wave.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Wave.Square => Harmonics(phase, 1, 2, 4),
        _ => Harmonics(phase, 1, 1, 6),
    };

    /// <summary>A sum of harmonics 1/n in level: odd ones only for a square (step 2), all for a saw.</summary>
    private static float Harmonics(float phase, int first, int step, int count)
    {
        float sum = 0f;
        for (int k = 0, n = first; k < count; k++, n += step) sum += MathF.Sin(TwoPi * phase * n) / n;
        return sum * 0.8f;
    }
}
