namespace Frolicorb.Presentation.SoundSynthesis;

/// <summary>The element effects: vine, fire, sun, water and the dragon egg's two stages.</summary>
public static partial class SoundRecipes
{
    /// <summary>A vine shooting up: a rustle rising in pitch, with little plucks as the leaves open.</summary>
    private static SoundBuffer Vine()
    {
        var b = new SoundBuffer(1f);
        b.Noise(0f, 0.5f, Glide(700f, 3500f, 0.6f), true, 0.7f, Envelope.Swell(0.1f, 0.2f), 0.6f, 61);
        float[] plucks = { 67, 71, 74, 79 };
        for (int i = 0; i < plucks.Length; i++)
            b.Tone(0.1f + i * 0.13f, 0f, Hz(plucks[i]), Wave.Triangle, Envelope.Hit(0.002f, 0.08f), 0.3f);
        return b;
    }

    /// <summary>Fire: a whoosh that flares and crackles.</summary>
    private static SoundBuffer Fire()
    {
        var b = new SoundBuffer(1.1f);
        b.Noise(0f, 0.4f, t => 500f + 1500f * MathF.Exp(-t * 3f), false, 0.9f, new Envelope(0.03f, 0.3f, 0.4f, 0.25f), 0.9f, 67);
        for (int i = 0; i < 14; i++)
        {
            float at = 0.05f + i * 0.06f + (i * 7 % 5) * 0.008f;
            b.Noise(at, 0f, Steady(2500f + 400f * (i % 5)), true, 0.3f, Envelope.Hit(0.0005f, 0.006f), 0.4f, (uint)(70 + i));
        }
        return b;
    }

    /// <summary>The sun: a warm chord swelling in with a shimmer.</summary>
    private static SoundBuffer Sun()
    {
        var b = new SoundBuffer(1.4f);
        foreach (float note in new[] { 72f, 76f, 79f, 83f })
            b.Tone(0f, 0.7f, Vibrato(Steady(Hz(note)), 7f, 0.003f), Wave.Sine, Envelope.Swell(0.25f, 0.35f), 0.25f);
        b.Noise(0.1f, 0.6f, Steady(8000f), true, 0.4f, Envelope.Swell(0.3f, 0.3f), 0.12f, 79);
        b.Bell(0.2f, Hz(96), 0.5f, 0.15f);
        return b;
    }

    /// <summary>Water: a splash and a few bubbles rising.</summary>
    private static SoundBuffer Water()
    {
        var b = new SoundBuffer(1f);
        b.Noise(0f, 0.05f, Glide(2500f, 700f, 0.3f), true, 0.8f, Envelope.Hit(0.005f, 0.12f), 0.8f, 83);
        for (int i = 0; i < 5; i++)
        {
            float at = 0.15f + i * 0.11f, f = 500f + 150f * (i % 3);
            b.Tone(at, 0f, Glide(f, f * 2.4f, 0.04f), Wave.Sine, Envelope.Hit(0.002f, 0.025f), 0.35f);
        }
        return b;
    }

    /// <summary>The dragon egg's first stage: a friendly little dragon's rising growl.</summary>
    private static SoundBuffer DragonFirst()
    {
        var b = new SoundBuffer(1.1f);
        b.Fm(0f, 0.6f, Vibrato(Glide(90f, 160f, 0.6f), 11f, 0.05f), 0.5f, t => 3f - t * 2f, new Envelope(0.05f, 0.4f, 0.7f, 0.2f), 0.6f);
        b.Noise(0f, 0.6f, Glide(400f, 1200f, 0.6f), true, 0.8f, Envelope.Swell(0.15f, 0.2f), 0.35f, 89);
        return b;
    }

    /// <summary>The dragon egg's second stage: a breath of flame and a bright burst.</summary>
    private static SoundBuffer DragonSecond()
    {
        var b = new SoundBuffer(1.3f);
        b.Noise(0f, 0.5f, Glide(600f, 3000f, 0.4f), false, 0.7f, Envelope.Swell(0.2f, 0.2f), 0.7f, 97);
        b.Tone(0.5f, 0f, Glide(160f, 50f, 0.3f), Wave.Sine, Envelope.Hit(0.002f, 0.18f), 0.8f);
        foreach (float note in new[] { 79f, 84f, 88f }) b.Bell(0.52f, Hz(note), 0.4f, 0.15f);
        return b;
    }
}
