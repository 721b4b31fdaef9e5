/*
 * Tests the synthesiser from the bottom up: first the Envelope level curves, then notes written
 * into a SoundBuffer, then the levelling of a finished buffer. The levelling tests measure their
 * result with Loudness.Integrated, so they also depend on the meter being right.
 */
using Frolicorb.Presentation.SoundSynthesis;

namespace Frolicorb.Tests.Presentation.SoundSynthesis;

public sealed class SynthTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.005f, 0.5f)]
    [InlineData(0.01f, 1f)]
    public void An_envelope_rises_through_its_attack(float t, float expected) =>
        Assert.Equal(expected, Envelope.Hit(0.01f, 0.1f).Level(t, 0f), 3);

    [Fact]
    public void A_struck_note_of_no_length_still_rings_and_dies_away()
    {
        Envelope hit = Envelope.Hit(0.01f, 0.1f);

        // A fall by 1/e in 0.1 s after the 0.01 s attack gives about 0.37 here, inside the range.
        Assert.InRange(hit.Level(0.11f, 0f), 0.3f, 0.4f);
        Assert.True(hit.Level(1f, 0f) < 0.001f);
        Assert.True(hit.Tail(0f) > 0.5f);
    }

    [Fact]
    public void A_held_note_sustains_then_releases()
    {
        var held = new Envelope(0.01f, 0.05f, 0.5f, 0.1f);

        Assert.Equal(0.5f, held.Level(0.9f, 1f), 2);
        // A tenth of a second after the note ends, the sustain of 0.5 has fallen by about 1/e, to
        // 0.18.
        Assert.InRange(held.Level(1.1f, 1f), 0.15f, 0.2f);
    }

    [Fact]
    public void A_note_past_the_end_of_a_loop_carries_on_at_its_start()
    {
        var loop = new SoundBuffer(1f, wraps: true);
        var clip = new SoundBuffer(1f);

        loop.Tone(0.9f, 0.3f, 440f, Wave.Sine, Envelope.Swell(0.001f, 0.01f), 1f);
        clip.Tone(0.9f, 0.3f, 440f, Wave.Sine, Envelope.Swell(0.001f, 0.01f), 1f);

        // The note runs from 0.9 to 1.2 s in a one second buffer. The first 2205 samples, 0.05 s
        // at 44100 Hz, therefore hold its wrapped part in the loop and nothing in the plain clip.
        Assert.Contains(loop.Samples[..2205], v => MathF.Abs(v) > 0.5f);
        Assert.All(clip.Samples[..2205], v => Assert.Equal(0f, v));
    }

    public static TheoryData<string, Action<SoundBuffer>, double> LevelledClips => new()
    {
        { "a quiet tone is brought up", b => b.Tone(0f, 0.5f, 440f, Wave.Sine, Envelope.Swell(0.01f, 0.05f), 0.01f), -20.0 },
        { "a loud one is brought down", b => b.Tone(0f, 0.5f, 220f, Wave.Square, Envelope.Swell(0.01f, 0.05f), 3f), -30.0 },
        { "a click shorter than a block", b => b.Tone(0f, 0.05f, 2000f, Wave.Sine, Envelope.Swell(0.001f, 0.01f), 1f), -24.0 },
    };

    [Theory]
    [MemberData(nameof(LevelledClips))]
    public void A_clip_is_levelled_to_the_loudness_asked_for(string _, Action<SoundBuffer> voice, double lufs)
    {
        var b = new SoundBuffer(0.7f);
        voice(b);

        float[] levelled = b.Level(lufs);

        Assert.Equal(lufs, Loudness.Integrated(levelled, SoundBuffer.Rate), 0.05);
        // Staying strictly under the ceiling shows that the loudness target set the gain, not the
        // peak limit.
        Assert.True(levelled.Max(MathF.Abs) < SoundMix.PeakCeiling);
    }

    [Fact]
    public void A_clip_too_peaky_for_its_loudness_stops_at_the_peak_ceiling()
    {
        var b = new SoundBuffer(1f);
        b.Tone(0.5f, 0f, 1000f, Wave.Sine, Envelope.Hit(0.0005f, 0.002f), 1f);

        float[] levelled = b.Level(-10.0);

        Assert.Equal(SoundMix.PeakCeiling, levelled.Max(MathF.Abs), 4);
        // The ceiling wins over the request: the burst is so brief that it stays more than 10 LU
        // short of the -10 asked for.
        Assert.True(Loudness.Integrated(levelled, SoundBuffer.Rate) < -20.0);
    }

    /// <summary>
    /// A gain worked out from silence could turn zeros into NaN, which this comparison would also
    /// reject.
    /// </summary>
    [Fact]
    public void A_silent_clip_stays_silent() => Assert.All(new SoundBuffer(0.3f).Level(-20.0), v => Assert.Equal(0f, v));
}
