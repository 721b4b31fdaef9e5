namespace Frolicorb.Presentation.SoundSynthesis;

/// <summary>Winning and losing, and the voices of the mother, the babies and the bad animal.</summary>
public static partial class SoundRecipes
{
    /// <summary>A little fanfare: an arpeggio up to a held major chord with a bell on top.</summary>
    private static SoundBuffer Victory()
    {
        var b = new SoundBuffer(2.2f);
        float[] run = { 72, 76, 79, 84 };
        for (int i = 0; i < run.Length; i++)
            b.Fm(i * 0.12f, 0.1f, Steady(Hz(run[i])), 1f, t => 1.2f * MathF.Exp(-t * 5f), new Envelope(0.005f, 0.15f, 0.3f, 0.12f), 0.35f);
        foreach (float note in new[] { 72f, 76f, 79f, 84f })
            b.Fm(0.5f, 0.9f, Vibrato(Steady(Hz(note)), 5f, 0.004f), 1f, t => 0.9f * MathF.Exp(-t * 2f), new Envelope(0.02f, 0.5f, 0.6f, 0.4f), 0.2f);
        b.Tone(0.5f, 0.9f, Hz(48), Wave.Triangle, new Envelope(0.01f, 0.4f, 0.5f, 0.3f), 0.35f);
        b.Bell(0.5f, Hz(96), 0.6f, 0.2f);
        return b;
    }

    /// <summary>Failed: four falling notes, the last one sagging, soft rather than harsh.</summary>
    private static SoundBuffer Failed()
    {
        var b = new SoundBuffer(1.8f);
        float[] fall = { 67, 66, 65 };
        for (int i = 0; i < fall.Length; i++)
            b.Tone(i * 0.25f, 0.15f, Hz(fall[i]), Wave.Triangle, new Envelope(0.01f, 0.2f, 0.4f, 0.1f), 0.5f);
        b.Tone(0.75f, 0.6f, Vibrato(Glide(Hz(64), Hz(62), 0.7f), 5f, 0.01f), Wave.Triangle, new Envelope(0.01f, 0.5f, 0.5f, 0.3f), 0.5f);
        b.Tone(0.75f, 0.6f, Hz(40), Wave.Sine, new Envelope(0.02f, 0.5f, 0.5f, 0.3f), 0.3f);
        return b;
    }

    /// <summary>A voice-like "ah": FM with a low modulation ratio and a wobble, following a pitch line.</summary>
    private static void Voice(SoundBuffer b, float start, float length, Func<float, float> pitch, float brightness, float gain)
    {
        b.Fm(start, length, Vibrato(pitch, 6f, 0.02f), 1f, t => brightness, new Envelope(0.02f, 0.2f, 0.7f, 0.06f), gain);
        b.Fm(start, length, Vibrato(t => pitch(t) * 2f, 6f, 0.02f), 3f, t => brightness * 0.5f, new Envelope(0.02f, 0.2f, 0.5f, 0.05f), gain * 0.3f);
    }

    /// <summary>The bad animal's cheeky "he-he-he-he", falling a little each time.</summary>
    private static SoundBuffer BadAnimalLaugh()
    {
        var b = new SoundBuffer(1.1f);
        for (int i = 0; i < 5; i++)
        {
            float f = Hz(76 - i * 1.2f);
            Voice(b, i * 0.17f, 0.08f, Glide(f * 1.08f, f, 0.08f), 1.6f, 0.5f);
            b.Noise(i * 0.17f, 0f, Steady(3000f), true, 0.6f, Envelope.Hit(0.002f, 0.02f), 0.2f, (uint)(50 + i));
        }
        return b;
    }

    /// <summary>The bad animal takes two shots: a cartoon "bonk" and a slide whistle down.</summary>
    private static SoundBuffer BadAnimalHit()
    {
        var b = new SoundBuffer(0.7f);
        b.Fm(0f, 0f, Steady(330f), 1.5f, t => 3f * MathF.Exp(-t * 30f), Envelope.Hit(0.001f, 0.06f), 0.6f);
        b.Tone(0.08f, 0.35f, Glide(Hz(84), Hz(67), 0.4f), Wave.Sine, new Envelope(0.02f, 0.3f, 0.8f, 0.08f), 0.45f);
        return b;
    }

    /// <summary>The mother cheering: a bright rising "wa-hey".</summary>
    private static SoundBuffer MotherHappy()
    {
        var b = new SoundBuffer(0.8f);
        Voice(b, 0f, 0.12f, Glide(Hz(67), Hz(72), 0.1f), 1.3f, 0.5f);
        Voice(b, 0.18f, 0.3f, Glide(Hz(74), Hz(79), 0.15f), 1.5f, 0.55f);
        return b;
    }

    /// <summary>The mother let down: a long falling "aww".</summary>
    private static SoundBuffer MotherSad()
    {
        var b = new SoundBuffer(1.1f);
        Voice(b, 0f, 0.7f, Glide(Hz(69), Hz(60), 0.7f), 1f, 0.55f);
        return b;
    }

    /// <summary>A baby's small "wah-ah", wobbling.</summary>
    private static SoundBuffer BabyCry()
    {
        var b = new SoundBuffer(0.9f);
        Voice(b, 0f, 0.25f, Vibrato(Glide(Hz(81), Hz(84), 0.1f), 9f, 0.03f), 1.4f, 0.5f);
        Voice(b, 0.32f, 0.35f, Vibrato(Glide(Hz(84), Hz(78), 0.35f), 9f, 0.04f), 1.4f, 0.5f);
        return b;
    }

    /// <summary>A baby freed: a sparkly rising run and a happy squeak.</summary>
    private static SoundBuffer BabyFreed()
    {
        var b = new SoundBuffer(0.8f);
        float[] run = { 84, 88, 91, 96 };
        for (int i = 0; i < run.Length; i++) b.Bell(i * 0.06f, Hz(run[i]), 0.25f, 0.3f);
        Voice(b, 0.28f, 0.12f, Glide(Hz(86), Hz(93), 0.1f), 1.2f, 0.35f);
        return b;
    }
}
