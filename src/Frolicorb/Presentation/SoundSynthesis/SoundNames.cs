/*
 * Holds the string keys under which SoundBank caches its clips. A constant passed to SoundBank.Get
 * is checked against SoundRecipes, and a string with no recipe there plays as silence. The array
 * of names drives the background preparation, so a new sound needs a constant, an array entry and
 * a recipe.
 */
namespace Frolicorb.Presentation.SoundSynthesis;

/// <summary>Every sound the game plays. The synthesiser makes one clip per name.</summary>
public static class SoundNames
{
    public const string ButtonTap = "button-tap";
    public const string ButtonRelease = "button-release";
    public const string Swap = "swap";
    public const string ReadyGo = "ready-go";
    public const string Throw = "throw";
    public const string Pop = "pop";
    public const string MetalPop = "metal-pop";
    public const string SpikePop = "spike-pop";
    public const string SpikeHit = "spike-hit";
    public const string Bounce = "bounce";
    public const string BounceHit = "bounce-hit";
    public const string TallyStar = "tally-star";
    public const string PopupAppear = "popup-appear";
    public const string Victory = "victory";
    public const string Failed = "failed";
    public const string BadAnimalLaugh = "bad-animal-laugh";
    public const string BadAnimalHit = "bad-animal-hit";
    public const string DeathActive = "death-active";
    public const string DeathHit = "death-hit";
    public const string Explosion = "explosion";
    public const string MotherHappy = "mother-happy";
    public const string MotherSad = "mother-sad";
    public const string BabyCry = "baby-cry";
    public const string BabyFreed = "baby-freed";
    public const string LanternTap = "lantern-tap";
    public const string Vine = "vine";
    public const string Fire = "fire";
    public const string Sun = "sun";
    public const string Water = "water";
    public const string DragonFirst = "dragon-1";
    public const string DragonSecond = "dragon-2";
    public const string Burst = "burst";
    /// <summary>
    /// SoundBank filters this name out of the effects and makes it after them, so the long tune
    /// does not hold back PreparationProgress.
    /// </summary>
    public const string MenuMusic = "menu-music";

    /// <summary>
    /// PreparationProgress divides by this list less the menu tune: 33 names leave 32 effects, so 8
    /// made gives 0.25. An effect left out is not prepared ahead and is synthesised on its first
    /// play.
    /// </summary>
    public static readonly string[] All =
    {
        ButtonTap, ButtonRelease, Swap, ReadyGo, Throw, Pop, MetalPop, SpikePop, SpikeHit, Bounce, BounceHit, TallyStar,
        PopupAppear, Victory, Failed, BadAnimalLaugh, BadAnimalHit, DeathActive, DeathHit, Explosion, MotherHappy,
        MotherSad, BabyCry, BabyFreed, LanternTap, Vine, Fire, Sun, Water, DragonFirst, DragonSecond, Burst, MenuMusic,
    };
}
