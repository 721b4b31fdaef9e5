using Frolicorb.Platform.Audio;
using Frolicorb.Platform.Scene;
using Frolicorb.Presentation.SoundSynthesis;

namespace Frolicorb.Presentation.SoundPlayback;

public sealed partial class AudioClipManager
{
    public AudioClip? sfxButtonTap, sfxButtonRelease, sfxSwap, sfxReadyGo, sfxThrow, sfxPop, sfxMetalPop, sfxSpikePop;
    public AudioClip? sfxSpikeHit, sfxBounce, sfxBounceHit, sfxTallyStar, sfxPopupApprear, sfxVictory3, sfxFailed1;
    public AudioClip? sfxBadBoonLaugh, sfxBadBoonHit, sfxDeathActive, sfxDeathHit, sfxExplosion;

    /// <summary>[0] mother happy, [1] mother sad.</summary>
    public AudioClip?[] sfxMama = new AudioClip?[2];
    /// <summary>[0] baby crying, [1] baby freed.</summary>
    public AudioClip?[] sfxKits = new AudioClip?[2];
    /// <summary>[0] vine, [1] fire, [2] sun, [3] water, [4] and [5] the two dragon sounds.</summary>
    public AudioClip?[] sfxEffect = new AudioClip?[6];
    public AudioClip?[] sfxLantern = new AudioClip?[1];
    public AudioClip?[] sfxFirework = new AudioClip?[1];

    /// <summary>
    /// Makes the sound manager of a scene: the object, its effect and music sources and every clip from the sound bank.
    /// When one already serves the run, the new one removes itself as it wakes.
    /// </summary>
    public static AudioClipManager Create(string name = "AudioClipManager")
    {
        var root = new GameObject(name);
        var effects = new GameObject(root.World, "Effects", root.Transform).AddComponent<AudioSource>();
        var music = new GameObject(root.World, "Music", root.Transform).AddComponent<AudioSource>();
        music.Loop = true;
        music.Clip = SoundBank.Get(SoundNames.MenuMusic);
        var manager = root.AddComponent<AudioClipManager>();
        manager.soundSource = effects;
        manager.musicSource = music;
        manager.UseSoundBank();
        return manager;
    }

    /// <summary>Fills every clip field from the game's sound bank.</summary>
    public void UseSoundBank()
    {
        sfxButtonTap = SoundBank.Get(SoundNames.ButtonTap);
        sfxButtonRelease = SoundBank.Get(SoundNames.ButtonRelease);
        sfxSwap = SoundBank.Get(SoundNames.Swap);
        sfxReadyGo = SoundBank.Get(SoundNames.ReadyGo);
        sfxThrow = SoundBank.Get(SoundNames.Throw);
        sfxPop = SoundBank.Get(SoundNames.Pop);
        sfxMetalPop = SoundBank.Get(SoundNames.MetalPop);
        sfxSpikePop = SoundBank.Get(SoundNames.SpikePop);
        sfxSpikeHit = SoundBank.Get(SoundNames.SpikeHit);
        sfxBounce = SoundBank.Get(SoundNames.Bounce);
        sfxBounceHit = SoundBank.Get(SoundNames.BounceHit);
        sfxTallyStar = SoundBank.Get(SoundNames.TallyStar);
        sfxPopupApprear = SoundBank.Get(SoundNames.PopupAppear);
        sfxVictory3 = SoundBank.Get(SoundNames.Victory);
        sfxFailed1 = SoundBank.Get(SoundNames.Failed);
        sfxBadBoonLaugh = SoundBank.Get(SoundNames.BadAnimalLaugh);
        sfxBadBoonHit = SoundBank.Get(SoundNames.BadAnimalHit);
        sfxDeathActive = SoundBank.Get(SoundNames.DeathActive);
        sfxDeathHit = SoundBank.Get(SoundNames.DeathHit);
        sfxExplosion = SoundBank.Get(SoundNames.Explosion);
        sfxMama = Clips(SoundNames.MotherHappy, SoundNames.MotherSad);
        sfxKits = Clips(SoundNames.BabyCry, SoundNames.BabyFreed);
        sfxEffect = Clips(SoundNames.Vine, SoundNames.Fire, SoundNames.Sun, SoundNames.Water, SoundNames.DragonFirst, SoundNames.DragonSecond);
        sfxLantern = Clips(SoundNames.LanternTap);
        sfxFirework = Clips(SoundNames.Burst);
    }

    private static AudioClip?[] Clips(params string[] names) => names.Select(n => (AudioClip?)SoundBank.Get(n)).ToArray();

    /// <summary>A clip array slot the scene may have left short; a missing clip plays nothing.</summary>
    private static AudioClip? At(AudioClip?[] clips, int index) => index < clips.Length ? clips[index] : null;
}
