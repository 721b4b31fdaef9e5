/*
 * Checks the places where the game's sound and keys meet the desktop: the bytes of an encoded WAV
 * file, the playing state of a device without sound, and the translation of raylib key codes. The
 * parts are tested apart and share no state, and no sound hardware or window is needed.
 */
using System.Buffers.Binary;
using Frolicorb.Desktop.Audio;
using Frolicorb.Desktop.Input;
using Frolicorb.Platform.Audio;
using Frolicorb.Platform.Input;
using Raylib_cs;

namespace Frolicorb.Tests.Desktop;

public class AudioAndInputMappingTests
{
    [Fact]
    public void A_clip_becomes_a_sixteen_bit_wav_file_with_clamped_samples()
    {
        var clip = new AudioClip("beep", new[] { 0f, 1f, -1f, 2f, -0.5f, 0.25f }, sampleRate: 22050, channels: 2);
        byte[] wav = WavFile.Encode(clip);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out the first 8 bytes, which are the tag and the size itself.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        // Bytes per second: 22050 frames of 2 channels with 2 bytes each, 88200.
        Assert.Equal(22050 * 2 * 2, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(28)));
        // The data size counts bytes, so six samples give 12. They start right after it, at byte
        // 44.
        Assert.Equal(12, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        short[] samples = Enumerable.Range(0, 6).Select(i => BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + i * 2))).ToArray();
        // Full scale is 32767 both ways, so -1 gives -32767 and 2 is cut to 32767. The quarter
        // shows rounding, not truncation: 8191.75 becomes 8192.
        Assert.Equal(new short[] { 0, 32767, -32767, 32767, -16384, 8192 }, samples);
    }

    [Fact]
    public void A_run_nobody_hears_makes_no_clip_and_keeps_its_loops_playing()
    {
        // Counts the runs of both sample factories; it must still be 0 after playing and updating.
        int made = 0;
        var effect = new AudioClip("pop", () => { made++; return new float[4410]; });
        var tune = new AudioClip("tune", () => { made++; return new float[44100]; });
        var device = new UnheardAudioDevice();
        int pop = device.Play(effect, 1f, loop: false), music = device.Play(tune, 1f, loop: true);
        Assert.True(device.IsPlaying(pop));
        // The effect has no samples yet, so one update ends it, while the looping tune goes on.
        device.Update(1f / 60f);
        Assert.False(device.IsPlaying(pop));
        Assert.True(device.IsPlaying(music));
        Assert.Equal(0, made);
        // a clip made anyway lasts its length, as with sound
        _ = effect.Samples;
        // 4410 samples last 0.1 s at 44100 a second: still playing after 0.05 s, over after 0.11
        // s.
        int again = device.Play(effect, 1f, loop: false);
        device.Update(0.05f);
        Assert.True(device.IsPlaying(again));
        device.Update(0.06f);
        Assert.False(device.IsPlaying(again));
    }

    /// <summary>
    /// Keypad keys share the game key of their main-keyboard twins, and a key the game has no use
    /// for, such as F12, becomes None.
    /// </summary>
    [Theory]
    [InlineData(KeyboardKey.Escape, Key.Escape)]
    [InlineData(KeyboardKey.Enter, Key.Enter)]
    [InlineData(KeyboardKey.KpEnter, Key.Enter)]
    [InlineData(KeyboardKey.F11, Key.F11)]
    [InlineData(KeyboardKey.Zero, Key.Digit0)]
    [InlineData(KeyboardKey.Nine, Key.Digit9)]
    [InlineData(KeyboardKey.Kp5, Key.Digit5)]
    [InlineData(KeyboardKey.A, Key.A)]
    [InlineData(KeyboardKey.Z, Key.Z)]
    [InlineData(KeyboardKey.F2, Key.F2)]
    [InlineData(KeyboardKey.F10, Key.F10)]
    [InlineData(KeyboardKey.LeftControl, Key.LeftControl)]
    [InlineData(KeyboardKey.Slash, Key.Slash)]
    [InlineData(KeyboardKey.F12, Key.None)]
    public void Keys_map_to_the_games_keys(KeyboardKey raylibKey, Key expected)
    {
        Assert.Equal(expected, KeyMap.ToGameKey((int)raylibKey));
    }
}
