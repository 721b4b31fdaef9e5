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
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        Assert.Equal(22050 * 2 * 2, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(28)));
        Assert.Equal(12, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        short[] samples = Enumerable.Range(0, 6).Select(i => BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + i * 2))).ToArray();
        Assert.Equal(new short[] { 0, 32767, -32767, 32767, -16384, 8192 }, samples);
    }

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
    [InlineData(KeyboardKey.F12, Key.None)]
    public void Keys_map_to_the_games_keys(KeyboardKey raylibKey, Key expected)
    {
        Assert.Equal(expected, KeyMap.ToGameKey((int)raylibKey));
    }
}
