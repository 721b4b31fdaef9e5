using Frolicorb.Frontend;
using Frolicorb.Platform.Audio;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Presentation.SoundPlayback;

/// <summary>
/// Plays every sound of the game: one-shot effects on <see cref="soundSource"/>, the music on
/// <see cref="musicSource"/>. The first one made serves the whole run and survives scene loads.
/// </summary>
public sealed partial class AudioClipManager : Behaviour
{
    public static AudioClipManager? instance;
    public static bool isSound = true;
    public static bool isMusic = true;

    /// <summary>The program was started without music: it stays off until the player turns it on in the settings.</summary>
    public static bool MusicOffThisRun;

    public AudioSource? soundSource;
    public AudioSource? musicSource;

    protected override void Awake()
    {
        if (instance is { IsAlive: true } first && first.World == World)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
        ApplyStoredSwitches();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>
    /// The player's stored choices hold from the start of the run, not only once the settings panel has been opened.
    /// </summary>
    private static void ApplyStoredSwitches()
    {
        isSound = GameAudioSetting.SoundEnabling = SavedValues.AudioEnabled;
        isMusic = GameAudioSetting.MusicEnabling = SavedValues.MusicEnabled && !MusicOffThisRun;
    }

    /// <summary>Starts the music, resumes it when paused, and leaves it alone when it already plays.</summary>
    public void PlayMenuMusic()
    {
        if (!isMusic || musicSource is null) return;
        if (musicSource.IsPaused) musicSource.UnPause();
        else if (!musicSource.IsPlaying) musicSource.Play();
    }

    public void PauseMusic() => musicSource?.Pause();

    private void PlayEffect(AudioClip? clip)
    {
        if (isSound) soundSource?.PlayOneShot(clip);
    }
}
