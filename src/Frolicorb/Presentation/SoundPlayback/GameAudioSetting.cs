/*
 * Keeps the two switches, the stored choices and the sound manager in step. Connect subscribes the
 * handlers, and showing the panel loads the stored states into the switches. A flip acts on
 * AudioClipManager first and is then written to Progress and flushed.
 */
using Frolicorb.Frontend;
using Frolicorb.Platform;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Presentation.SoundPlayback;

/// <summary>The settings panel's sound and music switches: shows the stored states and stores every change.</summary>
public sealed class GameAudioSetting : Behaviour
{
    public static bool SoundEnabling = true;
    public static bool MusicEnabling = true;

    public CustomToggle? SFXToggle;
    public CustomToggle? MusicToggle;

    protected override void OnEnable()
    {
        SoundEnabling = SavedValues.AudioEnabled;
        // A stored true still shows as off while MusicOffThisRun holds; the stored value itself
        // stays untouched.
        MusicEnabling = SavedValues.MusicEnabled && !AudioClipManager.MusicOffThisRun;
        SFXToggle?.SetToggle(SoundEnabling);
        MusicToggle?.SetToggle(MusicEnabling);
    }

    public void SetSFXEnable(bool enable)
    {
        AudioClipManager.isSound = enable;
        World.Current.Progress.SetBool(PersistentKeys.AudioEnable, enable);
        World.Current.Progress.Flush();
    }

    public void SetMusicEnable(bool enable)
    {
        // Cleared only on enabling: left set, it would make the next OnEnable show the switch off
        // despite a stored true.
        if (enable) AudioClipManager.MusicOffThisRun = false;
        if (AudioClipManager.instance is { } manager)
        {
            // Must precede PlayMenuMusic, which returns at once while isMusic is false.
            AudioClipManager.isMusic = enable;
            if (enable) manager.PlayMenuMusic();
            else manager.PauseMusic();
        }
        World.Current.Progress.SetBool(PersistentKeys.MusicEnable, enable);
        World.Current.Progress.Flush();
    }

    /// <summary>Wires the two switches to this panel, as the scene builder does.</summary>
    public void Connect(CustomToggle sfxToggle, CustomToggle musicToggle)
    {
        SFXToggle = sfxToggle;
        MusicToggle = musicToggle;
        sfxToggle.toggleDelegate += SetSFXEnable;
        musicToggle.toggleDelegate += SetMusicEnable;
    }
}
