/*
 * Holds the rendered clips to the loudness plan in SoundMix. Measured renders and meters each
 * named sound once, and the tests read its results instead of metering again. Of joins the plan's
 * roles to those readings, and Loudest and Softest pick the extremes that the ordering tests
 * compare. Overlay mixes delayed copies of one clip, so that a group of pops can be metered as a
 * single sound.
 */
using Frolicorb.Board.Rules;
using Frolicorb.Platform.Audio;
using Frolicorb.Presentation.SoundSynthesis;

namespace Frolicorb.Tests.Presentation.SoundSynthesis;

public sealed class SoundMixTests
{
    /// <summary>
    /// Filled on first use and then shared, so a recipe that throws fails every test that reads it,
    /// not just the one for its own sound.
    /// </summary>
    private static readonly Lazy<Dictionary<string, (double lufs, float peak)>> Measured = new(() =>
        SoundNames.All.ToDictionary(n => n, n =>
        {
            AudioClip clip = SoundBank.Get(n);
            float[] samples = clip.Samples;
            return (Loudness.Integrated(samples, clip.SampleRate), samples.Max(MathF.Abs));
        }));

    public static TheoryData<string> Names => new(SoundNames.All);

    [Fact]
    public void Every_sound_has_one_place_in_the_plan() =>
        Assert.Equal(SoundNames.All.Order(), SoundMix.Plan.Keys.Order());

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_clip_as_played_meets_its_planned_loudness_under_the_peak_ceiling(string name)
    {
        (double lufs, float peak) = Measured.Value[name];

        Assert.Equal(SoundMix.Plan[name].Lufs, lufs, 0.3);
        // The allowance is half a 16-bit step, about 0.000015, for a peak rounded up when samples
        // are quantised.
        Assert.True(peak <= SoundMix.PeakCeiling + 0.5f / short.MaxValue, $"'{name}' peaks at {peak}");
    }

    [Fact]
    public void Every_clip_of_a_role_sounds_softer_than_every_clip_of_the_next()
    {
        // GetValues returns the roles by numeric value, so their numbers must run from softest to
        // loudest. Comparing neighbours is enough, as the order carries through the chain.
        SoundRole[] roles = Enum.GetValues<SoundRole>();
        for (int r = 1; r < roles.Length; r++)
        {
            (string name, double lufs) loudestBelow = Loudest(roles[r - 1]), softestAbove = Softest(roles[r]);
            Assert.True(loudestBelow.lufs < softestAbove.lufs,
                $"{roles[r - 1]} '{loudestBelow.name}' reads {loudestBelow.lufs:0.0} LUFS, {roles[r]} '{softestAbove.name}' {softestAbove.lufs:0.0}");
        }
    }

    [Fact]
    public void The_pop_sits_clearly_under_every_big_moment_and_a_group_of_pops_under_the_win()
    {
        double pop = Measured.Value[SoundNames.Pop].lufs;
        (string name, double lufs) softest = Softest(SoundRole.Moment);

        Assert.True(softest.lufs - pop >= 6.0, $"'{softest.name}' is only {softest.lufs - pop:0.0} LU over the pop");
        // a group of six pops cell by cell from the shot, the ones as far from it together
        double group = Loudness.Integrated(Overlay(SoundBank.Get(SoundNames.Pop).Samples, 0, 1, 1, 2, 2, 3), SoundBuffer.Rate);
        Assert.True(group < Measured.Value[SoundNames.Victory].lufs, $"six pops read {group:0.0} LUFS");
    }

    /// <summary>The clip played once for each distance, <see cref="ColourGroups.PopDelayPerCell"/> a cell apart.</summary>
    private static float[] Overlay(float[] clip, params int[] cells)
    {
        int step = (int)(ColourGroups.PopDelayPerCell * SoundBuffer.Rate);
        // Room for the furthest copy to ring out in full: with cells up to 3, that is the clip's
        // length plus three steps.
        var mix = new float[clip.Length + step * cells.Max()];
        // Copies are summed without clamping, so the mix may pass full scale; a distance listed
        // twice doubles the clip at that place.
        foreach (int cell in cells)
            for (int i = 0; i < clip.Length; i++) mix[cell * step + i] += clip[i];
        return mix;
    }

    private static IEnumerable<(string name, double lufs)> Of(SoundRole role) =>
        SoundMix.Plan.Where(p => p.Value.Role == role).Select(p => (p.Key, Measured.Value[p.Key].lufs));

    /// <summary>
    /// MaxBy throws on an empty sequence of tuples, so each role needs at least one sound in the
    /// plan.
    /// </summary>
    private static (string name, double lufs) Loudest(SoundRole role) => Of(role).MaxBy(c => c.lufs);

    private static (string name, double lufs) Softest(SoundRole role) => Of(role).MinBy(c => c.lufs);
}
