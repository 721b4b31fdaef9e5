using Frolicorb.Presentation.SoundSynthesis;

namespace Frolicorb.Tests.Presentation.SoundSynthesis;

public sealed class LoudnessTests
{
    [Fact]
    public void The_weighting_at_48_kHz_is_the_meters_published_filter_pair()
    {
        (Biquad shelf, Biquad highPass) = Loudness.KWeighting(48000);

        double[] expected =
        {
            1.53512485958697, -2.69169618940638, 1.19839281085285, -1.69065929318241, 0.73248077421585,
            1.0, -2.0, 1.0, -1.99004745483398, 0.99007225036621,
        };
        double[] actual =
        {
            shelf.B0, shelf.B1, shelf.B2, shelf.A1, shelf.A2, highPass.B0, highPass.B1, highPass.B2, highPass.A1, highPass.A2,
        };
        for (int i = 0; i < expected.Length; i++) Assert.Equal(expected[i], actual[i], 1e-8);
    }

    [Theory]
    [InlineData(48000, 997, 0.0, -3.01)] // the meter's calibration tone
    [InlineData(44100, 997, 0.0, -3.01)]
    [InlineData(48000, 1000, -20.0, -23.0)]
    [InlineData(44100, 1000, -20.0, -23.0)]
    [InlineData(44100, 1000, -40.0, -43.0)]
    public void A_steady_sine_reads_its_reference_loudness(int rate, float hz, double dbfs, double lufs) =>
        Assert.Equal(lufs, Loudness.Integrated(Sine(rate, hz, dbfs, 5f), rate), 0.05);

    [Theory]
    [InlineData(40f)]
    [InlineData(1500f)]
    [InlineData(3000f)]
    [InlineData(12000f)]
    public void The_weighting_follows_the_rate_so_a_tone_reads_the_same_at_44_1_and_48_kHz(float hz) =>
        Assert.Equal(Loudness.Integrated(Sine(48000, hz, -20.0, 2f), 48000), Loudness.Integrated(Sine(44100, hz, -20.0, 2f), 44100), 0.02);

    [Fact]
    public void The_weighting_lifts_the_treble_and_cuts_the_deep_bass()
    {
        double mid = Loudness.Integrated(Sine(44100, 1000, -20.0, 2f), 44100);

        // the curves say +4.0 dB at 8 kHz, -8.3 dB at 30 Hz and +0.7 dB at 1 kHz
        Assert.InRange(Loudness.Integrated(Sine(44100, 8000, -20.0, 2f), 44100) - mid, 3.1, 3.6);
        Assert.InRange(Loudness.Integrated(Sine(44100, 30, -20.0, 2f), 44100) - mid, -9.3, -8.7);
    }

    public static TheoryData<(double dbfs, float seconds)[], double> GatedSignals => new()
    {
        // quiet passages more than 10 LU under the programme fall to the relative gate
        { new[] { (-33.0, 10f), (-20.0, 60f), (-33.0, 10f) }, -23.0 },
        // and passages under -70 LUFS to the absolute one
        { new[] { (-69.0, 10f), (-33.0, 10f), (-20.0, 60f), (-33.0, 10f), (-69.0, 10f) }, -23.0 },
        // a quiet programme keeps passages between -70 LUFS and 10 LU under it, but never one under -70
        { new[] { (-63.0, 10f), (-69.0, 10f) }, -66.0 },
        // digital silence counts for nothing, but the six blocks across its edges hold 3/4, 1/2 and 1/4 of the
        // tone each: 54 whole blocks and 3 blocks' worth over 60
        { new[] { (-20.0, 3f), (double.NegativeInfinity, 3f), (-20.0, 3f) }, -23.0 + 10.0 * Math.Log10(57.0 / 60.0) },
        // a quieter passage within 10 LU of the programme counts: 60 s at -23 and 20 s at -29 LUFS
        { new[] { (-20.0, 60f), (-26.0, 20f) }, -23.0 + 10.0 * Math.Log10((60.0 + 20.0 * 0.25) / 80.0) },
    };

    [Theory]
    [MemberData(nameof(GatedSignals))]
    public void The_gates_keep_quiet_passages_out_of_the_reading((double dbfs, float seconds)[] segments, double lufs)
    {
        const int rate = 48000;
        float[] signal = segments.SelectMany(s => Sine(rate, 1000f, s.dbfs, s.seconds)).ToArray();

        Assert.Equal(lufs, Loudness.Integrated(signal, rate), 0.1);
    }

    [Fact]
    public void Silence_and_sound_under_the_absolute_gate_read_as_silent()
    {
        Assert.Equal(Loudness.Silent, Loudness.Integrated(new float[44100], 44100));
        Assert.Equal(Loudness.Silent, Loudness.Integrated(Sine(44100, 1000, -75.0, 2f), 44100));
        Assert.Equal(Loudness.Silent, Loudness.Integrated(ReadOnlySpan<float>.Empty, 44100));
    }

    [Theory]
    [InlineData(0.4f, -23.0)]
    [InlineData(0.2f, -26.01)]
    [InlineData(0.1f, -29.02)]
    public void A_clip_shorter_than_a_block_is_one_block_of_it_and_silence(float seconds, double lufs) =>
        Assert.Equal(lufs, Loudness.Integrated(Sine(44100, 1000, -20.0, seconds), 44100), 0.05);

    /// <summary>A sine whose peak is <paramref name="dbfs"/> under full scale; minus infinity is silence.</summary>
    private static float[] Sine(int rate, float hz, double dbfs, float seconds)
    {
        double amplitude = Math.Pow(10.0, dbfs / 20.0);
        var samples = new float[(int)(seconds * rate)];
        for (int i = 0; i < samples.Length; i++) samples[i] = (float)(amplitude * Math.Sin(2.0 * Math.PI * hz * i / rate));
        return samples;
    }
}
