namespace Frolicorb.Presentation.SoundSynthesis;

/// <summary>
/// The mix of the game's sounds: each clip is brought to its own loudness when it is made, so the sources play
/// every clip at full volume and the balance is heard as planned. Small sounds come often and in bunches (a pop
/// for every bubble of a group), so they sit well under the big moments; the tune sits under them all. A few
/// clips are quieter than their role's usual level because their peaks leave them no more room under the ceiling.
/// </summary>
public static class SoundMix
{
    /// <summary>No clip's peak goes past -1 dB under full scale, which leaves room for the 16-bit rounding and the device's resampling.</summary>
    public const float PeakCeiling = 0.89f;

    public static readonly IReadOnlyDictionary<string, MixTarget> Plan = new Dictionary<string, MixTarget>
    {
        [SoundNames.MenuMusic] = new(SoundRole.Music, -29),

        // a pop plays for every bubble of a group and every bubble that falls, and those as far from the shot pop
        // together: what is heard is the group, 5 to 10 LU over one pop
        [SoundNames.Pop] = new(SoundRole.Small, -28),
        [SoundNames.MetalPop] = new(SoundRole.Small, -27),
        [SoundNames.SpikePop] = new(SoundRole.Small, -27),
        [SoundNames.BounceHit] = new(SoundRole.Small, -27),
        // the moves left at a win fly off one after another, each bursting
        [SoundNames.Burst] = new(SoundRole.Small, -27),
        [SoundNames.Throw] = new(SoundRole.Small, -25),
        [SoundNames.Bounce] = new(SoundRole.Small, -25),
        [SoundNames.Swap] = new(SoundRole.Small, -25),
        [SoundNames.ButtonTap] = new(SoundRole.Small, -25),
        [SoundNames.ButtonRelease] = new(SoundRole.Small, -25),

        [SoundNames.ReadyGo] = new(SoundRole.Event, -20.5),
        [SoundNames.PopupAppear] = new(SoundRole.Event, -20.5),
        [SoundNames.LanternTap] = new(SoundRole.Event, -20.5),
        [SoundNames.SpikeHit] = new(SoundRole.Event, -20.5),
        [SoundNames.Explosion] = new(SoundRole.Event, -20.5),
        [SoundNames.MotherHappy] = new(SoundRole.Event, -20.5),
        [SoundNames.MotherSad] = new(SoundRole.Event, -20.5),
        [SoundNames.BabyCry] = new(SoundRole.Event, -20.5),
        [SoundNames.BabyFreed] = new(SoundRole.Event, -20.5),

        [SoundNames.Victory] = new(SoundRole.Moment, -16),
        [SoundNames.TallyStar] = new(SoundRole.Moment, -16),
        [SoundNames.Failed] = new(SoundRole.Moment, -16),
        [SoundNames.BadAnimalHit] = new(SoundRole.Moment, -16),
        [SoundNames.BadAnimalLaugh] = new(SoundRole.Moment, -16),
        [SoundNames.DeathActive] = new(SoundRole.Moment, -16),
        [SoundNames.Vine] = new(SoundRole.Moment, -16),
        [SoundNames.Sun] = new(SoundRole.Moment, -16),
        [SoundNames.DragonFirst] = new(SoundRole.Moment, -16),
        [SoundNames.DragonSecond] = new(SoundRole.Moment, -16),
        // the death bubble's thud, the fire's crackle and the water's splash peak high for how loud they sound
        [SoundNames.DeathHit] = new(SoundRole.Moment, -17),
        [SoundNames.Fire] = new(SoundRole.Moment, -18.5),
        [SoundNames.Water] = new(SoundRole.Moment, -19.5),
    };

    /// <summary>
    /// The gain that brings samples reading <paramref name="lufs"/> to <paramref name="target"/>, held down so that
    /// <paramref name="peak"/> stays under the ceiling; samples that read as silent go up to the ceiling.
    /// </summary>
    public static float Gain(double lufs, float peak, double target)
    {
        if (peak <= 0f) return 0f;
        double wanted = double.IsFinite(lufs) ? Math.Pow(10.0, (target - lufs) / 20.0) : double.PositiveInfinity;
        return (float)Math.Min(wanted, PeakCeiling / peak);
    }
}
