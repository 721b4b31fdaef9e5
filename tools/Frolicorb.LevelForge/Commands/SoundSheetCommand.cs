/*
 * Renders the game's clips to WAV files and measures each against the mix plan, as a listening and
 * levelling aid. Run takes the names in SoundNames.All one at a time: it times the synthesis,
 * writes the file through WriteWav, then measures loudness and peak from the clip's float samples.
 * Files of the same name in the folder are overwritten.
 */
using System.Diagnostics;
using Frolicorb.Platform.Audio;
using Frolicorb.Presentation.SoundSynthesis;

namespace Frolicorb.LevelForge.Commands;

/// <summary>Writes every clip of the game as a WAV file and prints one line for each: role, length, loudness against its target in the mix, peak and making time.</summary>
public sealed class SoundSheetCommand : ICommand
{
    public string Name => "sound-sheet";
    public string Usage => "DIR  synthesises every clip into DIR/NAME.wav and reports its role, duration, loudness (LUFS) against its target, and peak";

    public int Run(string[] args)
    {
        if (args.Length < 1)
        {
            Console.Error.WriteLine("sound-sheet: give the folder to write the WAV files into.");
            return 2;
        }
        string folder = Path.GetFullPath(args[0]);
        Directory.CreateDirectory(folder);
        foreach (string name in SoundNames.All)
        {
            var watch = Stopwatch.StartNew();
            AudioClip clip = SoundBank.Get(name);
            _ = clip.Pcm; // clips are synthesised when first read
            // Read before the file is written, so that the figure covers synthesis and not the
            // disk.
            double ms = watch.Elapsed.TotalMilliseconds;
            WriteWav(Path.Combine(folder, name + ".wav"), clip);
            float[] samples = clip.Samples;
            double lufs = Loudness.Integrated(samples, clip.SampleRate);
            float peak = samples.Length == 0 ? 0f : samples.Max(MathF.Abs);
            MixTarget target = SoundMix.Plan[name];
            // Marks a clip that is over 0.05 below its target while its peak is within 0.1 percent
            // of the ceiling: more gain would push the peak past it.
            string held = lufs < target.Lufs - 0.05 && peak >= SoundMix.PeakCeiling * 0.999f ? "  held by the peak ceiling" : "";
            Console.WriteLine($"{name,-18} {target.Role,-6} {clip.LengthSeconds,6:0.00} s  loudness {lufs,6:0.0} LUFS  target {target.Lufs,6:0.0}  " +
                $"peak {Db(peak),6:0.0} dBFS  made in {ms,6:0.0} ms{held}");
        }
        return 0;
    }

    /// <summary>
    /// Full scale is 0 dB and half of it about -6.0. Silence gets a floor of -120, as its logarithm
    /// would be minus infinity.
    /// </summary>
    private static float Db(float level) => level <= 0f ? -120f : 20f * MathF.Log10(level);

    /// <summary>16-bit PCM, the clip's own rate and channels.</summary>
    public static void WriteWav(string path, AudioClip clip)
    {
        using var writer = new BinaryWriter(File.Create(path));
        // Two bytes for each 16-bit sample; Pcm holds the samples of all channels, so the channel
        // count is not multiplied in.
        int bytes = clip.Pcm.Length * 2;
        writer.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 4 for WAVE, 24 for the format chunk and
        // 8 for the data chunk's header make 36.
        writer.Write(36 + bytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        // Format 1 is plain PCM. The casts to short matter here and below, because they make the
        // writer put out two bytes where the header has a two-byte field.
        writer.Write((short)1);
        writer.Write((short)clip.Channels);
        writer.Write(clip.SampleRate);
        // Bytes per second, then bytes per frame: 44100 Hz in stereo gives 176400 and 4.
        writer.Write(clip.SampleRate * clip.Channels * 2);
        writer.Write((short)(clip.Channels * 2));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(bytes);
        foreach (short s in clip.Pcm) writer.Write(s);
    }
}
