namespace Frolicorb.Presentation.SoundSynthesis;

/// <summary>
/// The menu tune: 16 bars at 120 beats a minute in F major, exactly 32 seconds, made as a loop. Every voice is
/// written into a wrapping buffer, so notes and echoes that run past the end carry on at the start and the loop
/// joins without a seam.
/// </summary>
public static class MenuTune
{
    public const float Bpm = 120f;
    public const int Bars = 16;
    private const float Beat = 60f / Bpm, Bar = Beat * 4f, Eighth = Beat / 2f;
    public const float Seconds = Bars * 4f * 60f / Bpm;

    private enum Quality { Major, Minor }

    /// <summary>The chord of each bar: its root (a bass note) and whether it is major or minor.</summary>
    private static readonly (int root, Quality quality)[] Chords =
    {
        (41, Quality.Major), (38, Quality.Minor), (46, Quality.Major), (48, Quality.Major),
        (41, Quality.Major), (38, Quality.Minor), (46, Quality.Major), (48, Quality.Major),
        (46, Quality.Major), (48, Quality.Major), (45, Quality.Minor), (38, Quality.Minor),
        (46, Quality.Major), (48, Quality.Major), (41, Quality.Major), (41, Quality.Major),
    };

    /// <summary>The tune, eight eighth-notes a bar, as note numbers; "-" rests.</summary>
    private static readonly string[] Melody =
    {
        "72 - 69 72 77 - 76 74", "74 - 72 69 74 - 72 -", "70 - 74 77 79 - 77 74", "76 - 74 72 67 - 69 72",
        "77 - 76 77 81 - 79 77", "74 - 77 74 72 - 69 -", "70 74 77 - 79 77 74 70", "72 - - 67 72 - 76 -",
        "77 - 74 - 70 - 74 77", "79 - 76 - 72 - 76 79", "81 - 76 - 72 - 76 81", "77 - 74 - 69 - 74 77",
        "79 77 74 77 79 - 82 -", "81 79 76 79 81 - 84 -", "81 - 77 - 72 - 77 -", "77 - - - 72 - 69 -",
    };

    public static SoundBuffer Compose()
    {
        var mix = new SoundBuffer(Seconds, wraps: true);
        var lead = new SoundBuffer(Seconds, wraps: true);
        for (int bar = 0; bar < Bars; bar++)
        {
            float start = bar * Bar;
            Pad(mix, start, Chords[bar]);
            Bass(mix, start, Chords[bar].root);
            Drums(mix, start, bar);
            Tune(lead, start, Melody[bar]);
        }
        lead.Echo(Beat * 0.75f, 0.35f, 2);
        for (int i = 0; i < mix.Samples.Length; i++) mix.Samples[i] += lead.Samples[i];
        return mix;
    }

    private static int[] Triad((int root, Quality quality) chord) =>
        new[] { chord.root + 24, chord.root + 24 + (chord.quality == Quality.Major ? 4 : 3), chord.root + 31 };

    /// <summary>A soft held chord that breathes in and out across the bar.</summary>
    private static void Pad(SoundBuffer b, float start, (int root, Quality quality) chord)
    {
        foreach (int note in Triad(chord))
        {
            float f = SoundRecipes.Hz(note);
            b.Tone(start, Bar * 0.85f, f, Wave.Triangle, Envelope.Swell(0.35f, 0.4f), 0.06f);
        }
    }

    /// <summary>Root on the first and third beats, the fifth leading into the next bar.</summary>
    private static void Bass(SoundBuffer b, float start, int root)
    {
        (float at, int note)[] hits = { (0f, root), (Beat * 2f, root), (Beat * 3.5f, root + 7) };
        foreach ((float at, int note) in hits)
            b.Tone(start + at, Beat * 0.6f, SoundRecipes.Hz(note), Wave.Triangle, new Envelope(0.005f, 0.25f, 0.4f, 0.08f), 0.22f);
    }

    /// <summary>A gentle kit: soft kick on one and three, a light clap on two and four, a shaker on the off-beats.</summary>
    private static void Drums(SoundBuffer b, float start, int bar)
    {
        for (int beat = 0; beat < 4; beat++)
        {
            float at = start + beat * Beat;
            if (beat % 2 == 0)
                b.Tone(at, 0f, t => 50f + 90f * MathF.Exp(-t * 40f), Wave.Sine, Envelope.Hit(0.002f, 0.09f), 0.3f);
            else
                b.Noise(at, 0f, _ => 1800f, true, 0.9f, Envelope.Hit(0.001f, 0.03f), 0.12f, (uint)(bar * 8 + beat + 1));
            b.Noise(at + Eighth, 0f, _ => 8000f, true, 0.5f, Envelope.Hit(0.001f, 0.02f), 0.06f, (uint)(bar * 8 + beat + 100));
        }
    }

    /// <summary>The lead: a soft mallet, FM with a fast-fading bright edge.</summary>
    private static void Tune(SoundBuffer b, float start, string bar)
    {
        string[] slots = bar.Split(' ');
        for (int i = 0; i < slots.Length; i++)
        {
            if (slots[i] == "-") continue;
            float f = SoundRecipes.Hz(int.Parse(slots[i]));
            b.Fm(start + i * Eighth, 0f, _ => f, 4f, t => 1.3f * MathF.Exp(-t * 14f), Envelope.Hit(0.004f, 0.22f), 0.16f);
            b.Tone(start + i * Eighth, 0f, f, Wave.Sine, Envelope.Hit(0.004f, 0.3f), 0.08f);
        }
    }
}
