/*
 * Pins down when a sound clip is synthesised and how its samples are stored. A clip holds a recipe
 * that runs on the first read of its samples, and the bank hands out one shared clip per name.
 * What is kept is 16-bit, so the last two tests bound the rounding error and the clipping.
 */
using Frolicorb.Platform.Audio;
using Frolicorb.Presentation.SoundSynthesis;

namespace Frolicorb.Tests.Presentation.SoundSynthesis;

public class SoundBankLazinessTests
{
    [Fact]
    public void A_bank_clip_is_synthesised_once_and_shared()
    {
        AudioClip clip = SoundBank.Get(SoundNames.DragonSecond);
        // This read must come before the IsReady check, because reading the samples is what makes
        // a clip ready.
        short[] first = clip.Pcm;

        Assert.True(clip.IsReady);
        Assert.Same(first, clip.Pcm);
        Assert.Same(clip, SoundBank.Get(SoundNames.DragonSecond));
        Assert.Contains(first, s => s != 0);
    }

    [Fact]
    public void A_clip_made_from_a_recipe_runs_the_recipe_only_when_its_samples_are_read()
    {
        int runs = 0;
        var clip = new AudioClip("probe", () => { runs++; return new float[441]; });

        Assert.False(clip.IsReady);
        Assert.Equal(0, runs);
        // 441 samples at 44100 a second last 0.01 s.
        Assert.Equal(0.01f, clip.LengthSeconds, 4);
        _ = clip.Samples;
        Assert.Equal(1, runs);
    }

    [Fact]
    public void Every_clip_keeps_its_synthesised_samples_to_within_half_a_sixteen_bit_step()
    {
        foreach (string name in SoundNames.All)
        {
            float[] synthesised = SoundRecipes.Synthesise(name)!;
            short[] kept = SoundBank.Get(name).Pcm;

            Assert.Equal(synthesised.Length, kept.Length);
            float worst = 0f;
            for (int i = 0; i < kept.Length; i++) worst = MathF.Max(worst, MathF.Abs(kept[i] / (float)short.MaxValue - synthesised[i]));
            // Rounding to the nearest step costs at most half a step; the extra 0.01 leaves room
            // for float error.
            Assert.True(worst <= 0.51f / short.MaxValue, $"'{name}' is off by {worst * short.MaxValue:0.00} steps");
        }
    }

    /// <summary>
    /// Full scale is 32767 both ways, so 0.25 gives 8191.75 and is kept as 8192.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(1.5f, 32767)]
    [InlineData(-2f, -32767)]
    [InlineData(0.25f, 8192)]
    [InlineData(-0.5f, -16384)]
    public void A_sample_is_kept_as_the_nearest_sixteen_bit_step_and_clipped_at_full_scale(float sample, short kept)
    {
        Assert.Equal(kept, AudioClip.ToPcm16(sample));
        Assert.Equal(kept, new AudioClip("one", new[] { sample }).Pcm[0]);
    }
}
