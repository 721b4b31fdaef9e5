namespace Frolicorb.Presentation.SoundSynthesis;

/// <summary>Buttons, popups, the shooter and the lanterns: short, light and bright.</summary>
public static partial class SoundRecipes
{
    /// <summary>A soft wooden tick with a little pitch drop.</summary>
    private static SoundBuffer ButtonTap()
    {
        var b = new SoundBuffer(0.09f);
        b.Tone(0f, 0f, Glide(1400f, 700f, 0.03f), Wave.Sine, Envelope.Hit(0.001f, 0.018f), 0.8f);
        b.Noise(0f, 0f, Steady(3500f), true, 0.4f, Envelope.Hit(0.0005f, 0.006f), 0.5f, 3);
        return b;
    }

    /// <summary>Two rising blips, a friendly "done".</summary>
    private static SoundBuffer ButtonRelease()
    {
        var b = new SoundBuffer(0.2f);
        b.Tone(0f, 0.03f, Hz(79), Wave.Triangle, Envelope.Hit(0.002f, 0.035f), 0.6f);
        b.Tone(0.05f, 0.03f, Hz(84), Wave.Triangle, Envelope.Hit(0.002f, 0.05f), 0.6f);
        return b;
    }

    /// <summary>Two bubbles trading places: an airy swish up and back down, with a soft glide.</summary>
    private static SoundBuffer Swap()
    {
        var b = new SoundBuffer(0.32f);
        b.Noise(0f, 0.12f, t => 900f + 5000f * MathF.Sin(MathF.PI * Math.Min(t / 0.28f, 1f)), true, 0.5f, Envelope.Swell(0.06f, 0.06f), 0.7f, 7);
        b.Tone(0f, 0.1f, Glide(Hz(72), Hz(79), 0.12f), Wave.Sine, Envelope.Swell(0.02f, 0.06f), 0.25f);
        return b;
    }

    /// <summary>"Ready": two soft ticks; "go": a bright rising chord.</summary>
    private static SoundBuffer ReadyGo()
    {
        var b = new SoundBuffer(1.3f);
        b.Bell(0f, Hz(76), 0.25f, 0.35f);
        b.Bell(0.3f, Hz(76), 0.25f, 0.35f);
        foreach ((float at, float note) in new[] { (0.62f, 72f), (0.66f, 76f), (0.7f, 79f), (0.74f, 84f) })
            b.Fm(at, 0.25f, Steady(Hz(note)), 2f, t => 1.6f * MathF.Exp(-t * 6f), new Envelope(0.005f, 0.3f, 0.3f, 0.2f), 0.28f);
        return b;
    }

    /// <summary>A quick whoosh as the bubble leaves the shooter.</summary>
    private static SoundBuffer Throw()
    {
        var b = new SoundBuffer(0.3f);
        b.Noise(0f, 0.05f, Glide(5500f, 1200f, 0.2f), true, 0.6f, new Envelope(0.015f, 0.09f, 0f, 0.05f), 0.9f, 11);
        b.Tone(0f, 0f, Glide(260f, 120f, 0.08f), Wave.Sine, Envelope.Hit(0.002f, 0.05f), 0.45f);
        return b;
    }

    /// <summary>A panel sliding in: a swish up into a soft bell.</summary>
    private static SoundBuffer PopupAppear()
    {
        var b = new SoundBuffer(0.6f);
        b.Noise(0f, 0.1f, Glide(800f, 4000f, 0.16f), true, 0.5f, Envelope.Swell(0.1f, 0.05f), 0.5f, 13);
        b.Bell(0.14f, Hz(84), 0.35f, 0.4f);
        b.Bell(0.14f, Hz(91), 0.25f, 0.15f);
        return b;
    }

    /// <summary>A star counted on the win panel: a clear high chime with a sparkle on top.</summary>
    private static SoundBuffer TallyStar()
    {
        var b = new SoundBuffer(0.9f);
        b.Bell(0f, Hz(88), 0.5f, 0.5f);
        b.Bell(0.04f, Hz(95), 0.35f, 0.2f);
        b.Noise(0f, 0f, Steady(9000f), true, 0.3f, Envelope.Hit(0.001f, 0.04f), 0.15f, 17);
        return b;
    }

    /// <summary>Tapping a lantern: a glassy ding, slightly detuned for shimmer.</summary>
    private static SoundBuffer LanternTap()
    {
        var b = new SoundBuffer(0.7f);
        b.Fm(0f, 0f, Steady(Hz(81)), 3.5f, t => 2.2f * MathF.Exp(-t * 9f), Envelope.Hit(0.002f, 0.28f), 0.45f);
        b.Fm(0f, 0f, Steady(Hz(81) * 1.005f), 3.5f, t => 2f * MathF.Exp(-t * 9f), Envelope.Hit(0.002f, 0.25f), 0.3f);
        return b;
    }
}
