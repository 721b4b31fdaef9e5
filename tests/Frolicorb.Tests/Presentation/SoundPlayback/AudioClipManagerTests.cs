/*
 * Drives AudioClipManager and GameAudioSetting against a recording audio device and checks which
 * clips are played, paused and resumed. Two stored switches, one for effects and one for music,
 * decide what is heard: the manager reads them when it is created, and GameAudioSetting changes
 * them during a run. Effects are dropped while sound is off, whereas music is paused and later
 * resumes without a new play. The device's Played and Calls lists serve as evidence, along with
 * the world's stored progress. Switches meant to hold from the start must be stored before the
 * manager is created.
 */
using Frolicorb.Frontend;
using Frolicorb.Platform;
using Frolicorb.Platform.Audio;
using Frolicorb.Platform.Scene;
using Frolicorb.Presentation.SoundPlayback;
using Frolicorb.Presentation.SoundSynthesis;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Presentation.SoundPlayback;

/// <summary>
/// The manager's instance and its isSound switch are static, so tests sharing this collection must
/// not run side by side; xUnit runs them one after another.
/// </summary>
[Collection("Scene")]
public sealed class AudioClipManagerTests
{
    private readonly RecordingAudioDevice _device = new();
    private readonly World _world;

    public AudioClipManagerTests()
    {
        // The world must exist first: neither AudioClipManager.Create nor new GameObject(name) is
        // handed one, yet the tests expect both to work with this world and its device.
        _world = TestWorld.Create(rethrow: false, audio: _device).World;
    }

    /// <summary>
    /// A null argument leaves its key unwritten, so the manager falls back on its own default. The
    /// keys are written before Create because a later write to progress alone would not reach a
    /// manager already running.
    /// </summary>
    private AudioClipManager StartRun(bool? audioStored = null, bool? musicStored = null)
    {
        if (audioStored is bool audio) _world.Progress.SetBool(PersistentKeys.AudioEnable, audio);
        if (musicStored is bool music) _world.Progress.SetBool(PersistentKeys.MusicEnable, music);
        return AudioClipManager.Create();
    }

    /// <summary>
    /// The first row stores nothing and still hears both sounds, so an absent switch counts as on.
    /// The mixed rows show that neither switch affects the other.
    /// </summary>
    [Theory]
    [InlineData(null, null, 1, 1)]
    [InlineData(false, null, 0, 1)]
    [InlineData(null, false, 1, 0)]
    [InlineData(false, false, 0, 0)]
    [InlineData(true, true, 1, 1)]
    public void Stored_switches_hold_from_the_start_of_the_run(bool? audio, bool? music, int pops, int musicPlays)
    {
        AudioClipManager manager = StartRun(audio, music);

        manager.Pop();
        manager.PlayMenuMusic();

        Assert.Equal(pops, _device.CountOf(SoundNames.Pop));
        Assert.Equal(musicPlays, _device.CountOf(SoundNames.MenuMusic));
    }

    /// <summary>
    /// The pairing is the rule to keep, since method and clip names do not always match: UnLockEnd
    /// plays BabyFreed and BadBoonHit plays BadAnimalHit.
    /// </summary>
    public static TheoryData<string, Action<AudioClipManager>> Effects => new()
    {
        { SoundNames.ButtonTap, m => m.TapButton() },
        { SoundNames.ButtonRelease, m => m.ReleaseButton() },
        { SoundNames.PopupAppear, m => m.PopupApprear() },
        { SoundNames.ReadyGo, m => m.ReadyGo() },
        { SoundNames.Swap, m => m.Swap() },
        { SoundNames.Throw, m => m.Throw() },
        { SoundNames.Bounce, m => m.Bounce() },
        { SoundNames.SpikeHit, m => m.SpikeHit() },
        { SoundNames.DeathActive, m => m.DeathActive() },
        { SoundNames.DeathHit, m => m.DeathHit() },
        { SoundNames.Explosion, m => m.Explosion() },
        { SoundNames.BadAnimalHit, m => m.BadBoonHit() },
        { SoundNames.BadAnimalLaugh, m => m.BadBoonLaugh() },
        { SoundNames.Failed, m => m.Fail() },
        { SoundNames.BabyCry, m => m.Cry() },
        { SoundNames.Victory, m => m.Win() },
        { SoundNames.TallyStar, m => m.TallyStar() },
        { SoundNames.MotherHappy, m => m.MamaHappy() },
        { SoundNames.MotherSad, m => m.MamaSad() },
        { SoundNames.BabyFreed, m => m.UnLockEnd() },
        { SoundNames.LanternTap, m => m.LanternTap() },
        { SoundNames.Vine, m => m.Vine() },
        { SoundNames.Fire, m => m.Fire() },
        { SoundNames.Sun, m => m.Sun() },
        { SoundNames.Water, m => m.Water() },
        { SoundNames.DragonFirst, m => m.Dragon1() },
        { SoundNames.DragonSecond, m => m.Dragon2() },
        { SoundNames.Burst, m => m.Burst() },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void Each_effect_plays_its_own_clip_once_and_only_while_sound_is_on(string clip, Action<AudioClipManager> play)
    {
        AudioClipManager manager = StartRun();

        play(manager);
        // The switch is looked at on every play, so the second call adds nothing and the device's
        // list still holds exactly one entry, unlooped.
        AudioClipManager.isSound = false;
        play(manager);

        Assert.Equal(new[] { (clip, 1f, false) }, _device.Played);
    }

    /// <summary>
    /// Both sampled bumper kinds share the bounce sound, and kinds without a sound of their own,
    /// such as the transparent one, fall back to the ordinary pop.
    /// </summary>
    [Theory]
    [InlineData(Frolicorb.Board.Const.Spike, SoundNames.SpikePop)]
    [InlineData(Frolicorb.Board.Const.Metal, SoundNames.MetalPop)]
    [InlineData(Frolicorb.Board.Const.Bumper_Hor_Middle, SoundNames.BounceHit)]
    [InlineData(Frolicorb.Board.Const.Bumper_Left_Top, SoundNames.BounceHit)]
    [InlineData(Frolicorb.Board.Const.Normal_Blue, SoundNames.Pop)]
    [InlineData(Frolicorb.Board.Const.Transparent, SoundNames.Pop)]
    public void A_falling_bubble_sounds_by_its_kind(int id, string clip)
    {
        StartRun().Drop(id);
        Assert.Equal(clip, Assert.Single(_device.Played).clip);
    }

    [Fact]
    public void Menu_music_asked_for_while_it_plays_goes_on_and_while_paused_resumes()
    {
        AudioClipManager manager = StartRun();

        manager.PlayMenuMusic();
        manager.PlayMenuMusic();
        manager.PauseMusic();
        manager.PlayMenuMusic();

        Assert.Equal(1, _device.CountOf(SoundNames.MenuMusic));
        // Four requests lead to three device calls: asking again while the music plays does
        // nothing, and asking while it is paused resumes it from where it was instead of starting
        // a second play.
        Assert.Equal(new[] { "play menu-music", "pause 1", "resume 1" }, _device.Calls);
        Assert.True(manager.musicSource!.IsPlaying);
        Assert.True(_device.Played.Single().loop);
    }

    [Fact]
    public void Switching_music_off_pauses_it_at_once_and_on_again_resumes_it()
    {
        AudioClipManager manager = StartRun();
        var settings = new GameObject("Settings").AddComponent<GameAudioSetting>();
        manager.PlayMenuMusic();

        settings.SetMusicEnable(false);
        Assert.False(manager.musicSource!.IsPlaying);
        // The fallback passed in is the opposite of the expected value, so a key that was never
        // written would fail the check. The other reads of stored switches do the same.
        Assert.False(_world.Progress.GetBool(PersistentKeys.MusicEnable, true));
        settings.SetMusicEnable(true);

        Assert.True(manager.musicSource.IsPlaying);
        Assert.Equal(1, _device.CountOf(SoundNames.MenuMusic));
        Assert.True(_world.Progress.GetBool(PersistentKeys.MusicEnable, false));
        // Progress that is no longer dirty shows that the setting was saved at once and not merely
        // changed in memory.
        Assert.False(_world.Progress.IsDirty);
    }

    [Fact]
    public void Switching_sound_off_drops_effects_and_is_stored()
    {
        AudioClipManager manager = StartRun();
        var settings = new GameObject("Settings").AddComponent<GameAudioSetting>();

        settings.SetSFXEnable(false);
        // The manager took its switches at creation, so this silent throw shows that the setting
        // reaches a running manager as well as storage.
        manager.Throw();

        Assert.Empty(_device.Played);
        Assert.False(_world.Progress.GetBool(PersistentKeys.AudioEnable, true));
        Assert.False(_world.Progress.IsDirty);
    }

    [Fact]
    public void Music_switch_is_stored_even_before_a_sound_manager_exists()
    {
        // The static field could still hold a manager from an earlier test. Clearing it makes sure
        // that SetMusicEnable has none to act on and must still store the value.
        AudioClipManager.instance = null;
        var settings = new GameObject("Settings").AddComponent<GameAudioSetting>();

        settings.SetMusicEnable(false);

        Assert.False(_world.Progress.GetBool(PersistentKeys.MusicEnable, true));
    }

    [Fact]
    public void Opening_the_settings_panel_shows_and_applies_the_stored_switches()
    {
        AudioClipManager manager = StartRun(audioStored: false, musicStored: true);
        var panel = new GameObject("Settings");
        // The panel stays inactive while its toggles are made and connected, because switching it
        // on is the moment the stored values are shown and applied. Activated earlier, it would
        // have no toggles to set.
        panel.SetActive(false);
        var settings = panel.AddComponent<GameAudioSetting>();
        var sfx = new GameObject(_world, "SFX", panel.Transform).AddComponent<CustomToggle>();
        var music = new GameObject(_world, "Music", panel.Transform).AddComponent<CustomToggle>();
        settings.Connect(sfx, music);

        panel.SetActive(true);

        Assert.False(sfx.toggleState);
        Assert.True(music.toggleState);
        Assert.False(GameAudioSetting.SoundEnabling);
        // Nothing in this test asks for menu music, so it is the opening of the panel, with music
        // stored as on, that starts it.
        Assert.True(manager.musicSource!.IsPlaying);
        // Connect ties the toggle to the settings, so flipping it pauses the music and stores the
        // new value without a direct call to SetMusicEnable.
        music.Toggle();
        Assert.False(manager.musicSource.IsPlaying);
        Assert.False(_world.Progress.GetBool(PersistentKeys.MusicEnable, true));
    }

    [Fact]
    public void Loading_a_scene_with_its_own_sound_manager_again_keeps_the_first()
    {
        // The scene creates a manager whenever it loads, so the second load produces a rival to
        // the one that survived the first.
        _world.Scenes.Register("HomeScene", _ => AudioClipManager.Create());
        _world.Scenes.LoadScene("HomeScene");
        _world.Step();
        AudioClipManager first = AudioClipManager.instance!;
        first.PlayMenuMusic();

        _world.Scenes.LoadScene("HomeScene");
        _world.Step();
        AudioClipManager.instance!.PlayMenuMusic();

        Assert.Same(first, AudioClipManager.instance);
        Assert.True(first.IsAlive);
        // The newcomer must be gone, not just ignored. With one play recorded in spite of the
        // second request, the music has carried on across the reload.
        Assert.Single(GameObject.FindObjectsOfType<AudioClipManager>());
        Assert.Equal(1, _device.CountOf(SoundNames.MenuMusic));
        Assert.True(first.musicSource!.IsPlaying);
    }
}
