/*
 * Checks the synthesised clips by reading the raw samples that SoundBank.Get returns. The menu
 * tune is held apart from the other names because it loops: it is judged by its length and its
 * seam, the rest by being short and quiet at both ends. The remaining tests cover caching, unknown
 * names and whether each listed name has a recipe.
 */
using Frolicorb.Platform.Audio;
using Frolicorb.Presentation.SoundSynthesis;

namespace Frolicorb.Tests.Presentation.SoundSynthesis;

public sealed class SoundBankTests
{
    public static TheoryData<string> Clips
    {
        get
        {
            var data = new TheoryData<string>();
            // The menu tune would fail the three second limit, since its own test demands at least
            // 30 seconds.
            foreach (string name in SoundNames.All.Where(n => n != SoundNames.MenuMusic)) data.Add(name);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_clip_is_short_and_starts_and_stops_without_a_click(string name)
    {
        AudioClip clip = SoundBank.Get(name);

        Assert.Equal(44100, clip.SampleRate);
        Assert.InRange(clip.LengthSeconds, 0.05f, 3f);
        Assert.True(MathF.Abs(clip.Samples[0]) < 0.01f && MathF.Abs(clip.Samples[^1]) < 0.01f, $"'{name}' starts or stops with a click");
    }

    [Fact]
    public void No_two_clips_sound_the_same()
    {
        // Frame count and RMS to four decimals stand in for a full comparison, so two different
        // clips that agree in both would also fail here.
        var signatures = SoundNames.All.Where(n => n != SoundNames.MenuMusic)
            .Select(n => SoundBank.Get(n)).Select(c => (c.FrameCount, MathF.Round(Rms(c.Samples), 4))).ToList();
        Assert.Equal(signatures.Count, signatures.Distinct().Count());
    }

    [Fact]
    public void The_menu_tune_is_long_and_its_ends_join_without_a_jump()
    {
        AudioClip tune = SoundBank.Get(SoundNames.MenuMusic);
        float[] s = tune.Samples;

        Assert.True(tune.LengthSeconds >= 30f);
        Assert.True(s.Max(MathF.Abs) <= 1f);
        float[] steps = new float[s.Length - 1];
        for (int i = 0; i < steps.Length; i++) steps[i] = MathF.Abs(s[i + 1] - s[i]);
        Array.Sort(steps);
        // The 99.9th percentile keeps rare sharp attacks from setting the limit: of 1,322,999
        // steps in 30 seconds at 44100 Hz, the 1,322 largest lie above it.
        float usual = steps[(int)(steps.Length * 0.999)];
        float seam = MathF.Abs(s[0] - s[^1]);
        Assert.True(seam <= usual, $"the loop jumps by {seam} where samples usually move by at most {usual}");
        // A silent start would pass the seam check trivially, so the first 4410 samples, a tenth
        // of a second at 44100 Hz, must carry sound.
        Assert.True(Rms(s[..4410]) > 0.01f, "the tune is silent where it loops back in");
    }

    [Fact]
    public void Clips_are_made_once_and_an_unknown_name_is_a_short_silence()
    {
        Assert.Same(SoundBank.Get(SoundNames.Pop), SoundBank.Get(SoundNames.Pop));
        AudioClip missing = SoundBank.Get("no-such-sound");
        Assert.True(missing.LengthSeconds > 0f);
        Assert.All(missing.Samples, v => Assert.Equal(0f, v));
    }

    [Fact]
    public void Every_sound_name_has_a_recipe() =>
        Assert.All(SoundNames.All, name => Assert.True(SoundRecipes.Has(name), $"no recipe for '{name}'"));

    private static float Rms(float[] samples) => MathF.Sqrt(samples.Sum(v => v * v) / samples.Length);
}
