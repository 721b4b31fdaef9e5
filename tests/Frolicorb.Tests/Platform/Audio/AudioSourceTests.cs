/*
 * Checks how AudioSource drives the audio device, using a test world whose device records each
 * call. Sources are added to the world, frames are stepped to let clips run out, and the device is
 * asked what was played, at which volume and in which voice. Voices are numbered from 1 in the
 * order they start, so the first sound of a test is voice 1.
 */
using Frolicorb.Platform.Audio;
using Frolicorb.Platform.Scene;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Platform.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the world, its recorded calls and
    /// its voice numbers start afresh.
    /// </summary>
    private readonly TestWorld _tw = TestWorld.Create();

    /// <summary>
    /// At 1000 samples a second the array length is the duration in milliseconds: 0.5 s gives 500
    /// silent samples.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], sampleRate: 1000);

    [Fact]
    public void One_shots_overlap_each_in_its_own_voice_until_its_clip_ends()
    {
        var source = _tw.Add<AudioSource>("sound");
        AudioClip pop = Clip("pop", 0.5f);

        source.PlayOneShot(pop);
        _tw.Step(15);
        source.PlayOneShot(pop, 0.5f);
        source.PlayOneShot(Clip("drop", 0.1f));

        Assert.Equal(2, _tw.Audio.CountOf("pop"));
        Assert.Equal(0.5f, _tw.Audio.Played[1].volume);
        Assert.Equal(3, PlayingVoices());
        // 30 frames after the start the first pop has run out and so has the short drop; only the
        // second pop, 15 frames old, is left.
        _tw.Step(15);
        Assert.Equal(1, PlayingVoices());
        _tw.Step(15);
        Assert.Equal(0, PlayingVoices());
    }

    /// <summary>
    /// Looks at voices 1 to 10, which is enough as a test here starts three at most.
    /// </summary>
    private int PlayingVoices() => Enumerable.Range(1, 10).Count(_tw.Audio.IsPlaying);

    [Fact]
    public void Music_pauses_and_resumes_where_it_was()
    {
        var music = _tw.Add<AudioSource>("music");
        music.Clip = Clip("menu tune", 2f);
        music.Loop = true;

        music.Play();
        _tw.Step(10);
        music.Pause();
        _tw.Step(10);
        bool playingWhilePaused = music.IsPlaying;
        music.UnPause();

        Assert.False(playingWhilePaused);
        Assert.True(music.IsPlaying);
        // Resuming must reuse voice 1. A source that started the clip again would log a second
        // play and lose its place.
        Assert.Equal(new[] { "play menu tune", "pause 1", "resume 1" }, _tw.Audio.Calls);
        Assert.Single(_tw.Audio.Played);
    }

    [Fact]
    public void A_looping_clip_keeps_playing_past_its_length_and_a_single_one_ends()
    {
        var looping = _tw.Add<AudioSource>("loop");
        looping.Clip = Clip("tune", 0.1f);
        looping.Loop = true;
        var once = _tw.Add<AudioSource>("once");
        once.Clip = Clip("sting", 0.1f);

        looping.Play();
        once.Play();
        // Thirty frames are well past the 0.1 s of both clips, so only looping can keep one of
        // them going.
        _tw.Step(30);

        Assert.True(looping.IsPlaying);
        Assert.False(once.IsPlaying);
    }

    [Fact]
    public void Deactivating_pauses_the_music_and_reactivating_resumes_only_what_deactivation_paused()
    {
        var music = _tw.Add<AudioSource>("music");
        music.Clip = Clip("tune", 2f);
        music.Loop = true;
        music.Play();

        music.GameObject.SetActive(false);
        bool playingWhileInactive = music.IsPlaying;
        music.GameObject.SetActive(true);
        bool playingAgain = music.IsPlaying;
        // This time the pause is asked for by the caller, so switching the object off and on must
        // leave it paused.
        music.Pause();
        music.GameObject.SetActive(false);
        music.GameObject.SetActive(true);

        Assert.False(playingWhileInactive);
        Assert.True(playingAgain);
        Assert.False(music.IsPlaying);
        Assert.True(music.IsPaused);
    }

    [Fact]
    public void Muted_music_keeps_its_place_and_is_heard_when_unmuted()
    {
        var music = _tw.Add<AudioSource>("music");
        music.Clip = Clip("tune", 2f);
        music.Loop = true;
        music.Volume = 0.8f;
        music.Mute = true;

        music.Play();
        Assert.True(music.IsPlaying);
        // Muted music does start, at volume 0, so its position moves on. Unmuting then raises the
        // volume of the same voice, and the final count of 2 is that one play plus the pop.
        Assert.Equal(0f, _tw.Audio.Played[0].volume);
        music.Mute = false;

        Assert.Equal(0.8f, _tw.Audio.VolumeOf(1));
        music.PlayOneShot(Clip("pop", 0.1f));
        Assert.Equal(2, _tw.Audio.Played.Count);
    }

    /// <summary>
    /// Unlike muted music, a one-shot has no place to keep, so it is dropped and never reaches the
    /// device.
    /// </summary>
    [Fact]
    public void A_muted_source_plays_no_one_shot()
    {
        var source = _tw.Add<AudioSource>("sound");
        source.Mute = true;

        source.PlayOneShot(Clip("pop", 0.1f));

        Assert.Empty(_tw.Audio.Played);
    }

    [Fact]
    public void Destroying_the_source_stops_its_music()
    {
        var music = _tw.Add<AudioSource>("music");
        music.Clip = Clip("tune", 2f);
        music.Loop = true;
        music.Play();

        GameObject.Destroy(music.GameObject);
        // One frame is stepped so that the destruction is carried out; the device is asked, as the
        // source itself is gone.
        _tw.Step();

        Assert.False(_tw.Audio.IsPlaying(1));
    }

    /// <summary>
    /// If the copy took over the voice number of the source it was made from, stopping it would
    /// silence the first one.
    /// </summary>
    [Fact]
    public void A_copy_of_a_playing_source_has_its_own_voice()
    {
        var music = _tw.Add<AudioSource>("music");
        music.Clip = Clip("tune", 2f);
        music.Loop = true;
        music.Play();

        var copy = GameObject.Instantiate(music.GameObject).GetComponent<AudioSource>()!;
        copy.Stop();

        Assert.True(music.IsPlaying);
        Assert.False(copy.IsPlaying);
    }

    [Fact]
    public void A_source_set_to_play_on_awake_starts_its_clip_when_woken()
    {
        // The callback has to set the clip and the flag before the source wakes, because waking is
        // the moment when both are read.
        AudioSource source = _tw.Add<AudioSource>("music", s =>
        {
            s.Clip = Clip("tune", 1f);
            s.PlayOnAwake = true;
        });

        Assert.True(source.IsPlaying);
        Assert.Equal("tune", _tw.Audio.Played.Single().clip);
    }
}
