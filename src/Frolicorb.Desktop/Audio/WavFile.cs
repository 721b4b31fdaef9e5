/*
 * Lays a clip out as a 16-bit PCM WAV in one array: a fixed 44-byte header, its sizes derived from
 * the sample count, then the samples, little-endian throughout.
 */
using System.Buffers.Binary;
using Frolicorb.Platform.Audio;

namespace Frolicorb.Desktop.Audio;

/// <summary>A clip as a WAV file in memory, for raylib's music streams.</summary>
public static class WavFile
{
    private const int HeaderBytes = 44;

    public static byte[] Encode(AudioClip clip)
    {
        short[] pcm = clip.Pcm;
        int dataBytes = pcm.Length * 2;
        var file = new byte[HeaderBytes + dataBytes];
        Span<byte> f = file;
        "RIFF"u8.CopyTo(f);
        // The RIFF size leaves out the tag and this field, 8 bytes: 100 samples give 236.
        BinaryPrimitives.WriteInt32LittleEndian(f[4..], HeaderBytes - 8 + dataBytes);
        "WAVEfmt "u8.CopyTo(f[8..]);
        // Length of the format fields, bytes 20 to 35.
        BinaryPrimitives.WriteInt32LittleEndian(f[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(f[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(f[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(f[24..], clip.SampleRate);
        // Bytes per second: 44100 Hz stereo gives 176400.
        BinaryPrimitives.WriteInt32LittleEndian(f[28..], clip.SampleRate * clip.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(f[32..], (short)(clip.Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(f[34..], 16);
        "data"u8.CopyTo(f[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(f[40..], dataBytes);
        // Sample i starts at byte 44 + 2i; an empty clip leaves the header alone.
        for (int i = 0; i < pcm.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(f[(HeaderBytes + i * 2)..], pcm[i]);
        return file;
    }
}
