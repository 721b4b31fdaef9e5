using Frolicorb.Platform.Audio;
using Frolicorb.Presentation.SoundSynthesis;

namespace Frolicorb.Tests.Presentation.SoundSynthesis;

public class SoundBankLazinessTests
{
    [Fact]
    public void A_bank_clip_is_synthesised_once_and_shared()
    {
        AudioClip clip = SoundBank.Get(SoundNames.DragonSecond);
        float[] first = clip.Samples;

        Assert.True(clip.IsReady);
        Assert.Same(first, clip.Samples);
        Assert.Same(clip, SoundBank.Get(SoundNames.DragonSecond));
        Assert.Contains(first, s => s != 0f);
    }

    [Fact]
    public void A_clip_made_from_a_recipe_runs_the_recipe_only_when_its_samples_are_read()
    {
        int runs = 0;
        var clip = new AudioClip("probe", () => { runs++; return new float[441]; });

        Assert.False(clip.IsReady);
        Assert.Equal(0, runs);
        Assert.Equal(0.01f, clip.LengthSeconds, 4);
        _ = clip.Samples;
        Assert.Equal(1, runs);
    }
}
