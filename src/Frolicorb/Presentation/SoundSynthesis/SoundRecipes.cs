using Frolicorb.Platform.Audio;

namespace Frolicorb.Presentation.SoundSynthesis;

/// <summary>
/// How every clip of the game is made. Each recipe mixes a few voices into a buffer, which is then brought to the
/// clip's loudness in the mix (<see cref="SoundMix"/>); the families live in partial files: the interface, the
/// board, the big moments and characters, the elements.
/// </summary>
public static partial class SoundRecipes
{
    private static readonly Dictionary<string, Func<SoundBuffer>> Recipes = new()
    {
        [SoundNames.ButtonTap] = ButtonTap, [SoundNames.ButtonRelease] = ButtonRelease, [SoundNames.Swap] = Swap,
        [SoundNames.ReadyGo] = ReadyGo, [SoundNames.Throw] = Throw, [SoundNames.PopupAppear] = PopupAppear,
        [SoundNames.TallyStar] = TallyStar, [SoundNames.LanternTap] = LanternTap,
        [SoundNames.Pop] = Pop, [SoundNames.MetalPop] = MetalPop, [SoundNames.SpikePop] = SpikePop,
        [SoundNames.SpikeHit] = SpikeHit, [SoundNames.Bounce] = Bounce, [SoundNames.BounceHit] = BounceHit,
        [SoundNames.Explosion] = Explosion, [SoundNames.Burst] = Burst, [SoundNames.DeathActive] = DeathActive,
        [SoundNames.DeathHit] = DeathHit,
        [SoundNames.Victory] = Victory, [SoundNames.Failed] = Failed, [SoundNames.BadAnimalLaugh] = BadAnimalLaugh,
        [SoundNames.BadAnimalHit] = BadAnimalHit, [SoundNames.MotherHappy] = MotherHappy, [SoundNames.MotherSad] = MotherSad,
        [SoundNames.BabyCry] = BabyCry, [SoundNames.BabyFreed] = BabyFreed,
        [SoundNames.Vine] = Vine, [SoundNames.Fire] = Fire, [SoundNames.Sun] = Sun, [SoundNames.Water] = Water,
        [SoundNames.DragonFirst] = DragonFirst, [SoundNames.DragonSecond] = DragonSecond,
        [SoundNames.MenuMusic] = MenuTune.Compose,
    };

    public static bool Has(string name) => Recipes.ContainsKey(name);

    /// <summary>Synthesises a clip at its loudness in the mix; an unknown name gives none.</summary>
    public static AudioClip? Make(string name) => Synthesise(name) is { } samples ? new AudioClip(name, samples, SoundBuffer.Rate) : null;

    /// <summary>A clip's samples as synthesised and levelled, before they are kept as 16-bit ones; an unknown name gives none.</summary>
    internal static float[]? Synthesise(string name) =>
        Recipes.TryGetValue(name, out Func<SoundBuffer>? recipe) ? recipe().Level(SoundMix.Plan[name].Lufs) : null;

    /// <summary>The frequency of a note by its MIDI number (60 is middle C, 69 the A at 440 Hz).</summary>
    public static float Hz(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    /// <summary>A glide from one frequency to another over <paramref name="seconds"/>, exponential like a sung slide.</summary>
    private static Func<float, float> Glide(float from, float to, float seconds) =>
        t => from * MathF.Pow(to / from, Math.Clamp(t / seconds, 0f, 1f));

    private static Func<float, float> Steady(float value) => _ => value;

    /// <summary>A pitch with vibrato: <paramref name="depth"/> as a fraction of the pitch, <paramref name="rate"/> in Hz.</summary>
    private static Func<float, float> Vibrato(Func<float, float> pitch, float rate, float depth) =>
        t => pitch(t) * (1f + depth * MathF.Sin(2f * MathF.PI * rate * t));
}
