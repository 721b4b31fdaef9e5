namespace Frolicorb.Presentation.SoundSynthesis;

/// <summary>What happens on the board: pops, metal and spikes, bounces, the cannon and the bursts.</summary>
public static partial class SoundRecipes
{
    /// <summary>The bubble pop: a rising "bloop" as the film snaps, with a tiny click.</summary>
    private static SoundBuffer Pop()
    {
        var b = new SoundBuffer(0.16f);
        b.Tone(0f, 0f, Glide(420f, 1350f, 0.05f), Wave.Sine, Envelope.Hit(0.002f, 0.035f), 0.9f);
        b.Noise(0f, 0f, Steady(6000f), true, 0.5f, Envelope.Hit(0.0005f, 0.004f), 0.5f, 19);
        return b;
    }

    /// <summary>A metal bubble falling off: a bright clang that rings.</summary>
    private static SoundBuffer MetalPop()
    {
        var b = new SoundBuffer(0.8f);
        b.Fm(0f, 0f, Steady(523f), 1.41f, t => 5f * MathF.Exp(-t * 7f), Envelope.Hit(0.001f, 0.22f), 0.55f);
        b.Fm(0f, 0f, Steady(1246f), 1.41f, t => 2f * MathF.Exp(-t * 10f), Envelope.Hit(0.001f, 0.12f), 0.25f);
        return b;
    }

    /// <summary>A spike falling off: a dry, pinched pluck.</summary>
    private static SoundBuffer SpikePop()
    {
        var b = new SoundBuffer(0.35f);
        b.Fm(0f, 0f, Steady(880f), 3.5f, t => 4f * MathF.Exp(-t * 25f), Envelope.Hit(0.001f, 0.06f), 0.6f);
        b.Noise(0f, 0f, Steady(4000f), true, 0.3f, Envelope.Hit(0.0005f, 0.015f), 0.4f, 23);
        return b;
    }

    /// <summary>A shot landing on a spike: a soft thud and a sharp "tink".</summary>
    private static SoundBuffer SpikeHit()
    {
        var b = new SoundBuffer(0.4f);
        b.Tone(0f, 0f, Glide(200f, 90f, 0.06f), Wave.Sine, Envelope.Hit(0.002f, 0.06f), 0.8f);
        b.Fm(0.01f, 0f, Steady(1760f), 2.1f, t => 2f * MathF.Exp(-t * 20f), Envelope.Hit(0.001f, 0.08f), 0.35f);
        return b;
    }

    /// <summary>Off the wall: a springy "boing" with a wobble.</summary>
    private static SoundBuffer Bounce()
    {
        var b = new SoundBuffer(0.32f);
        b.Tone(0f, 0f, Vibrato(Glide(330f, 520f, 0.06f), 22f, 0.05f), Wave.Triangle, Envelope.Hit(0.002f, 0.07f), 0.7f);
        return b;
    }

    /// <summary>A bumper leaving the board: a rubbery low thump.</summary>
    private static SoundBuffer BounceHit()
    {
        var b = new SoundBuffer(0.3f);
        b.Tone(0f, 0f, Glide(190f, 85f, 0.12f), Wave.Sine, Envelope.Hit(0.002f, 0.07f), 0.9f);
        b.Tone(0f, 0f, Glide(380f, 170f, 0.12f), Wave.Triangle, Envelope.Hit(0.002f, 0.04f), 0.3f);
        return b;
    }

    /// <summary>The cannon fires: a round "boom" that falls, with a puff of air.</summary>
    private static SoundBuffer Explosion()
    {
        var b = new SoundBuffer(0.9f);
        b.Tone(0f, 0f, Glide(150f, 45f, 0.25f), Wave.Sine, Envelope.Hit(0.002f, 0.16f), 0.9f);
        b.Noise(0f, 0.02f, Glide(3000f, 300f, 0.4f), false, 0.9f, Envelope.Hit(0.001f, 0.14f), 0.9f, 29);
        return b;
    }

    /// <summary>A bubble bursting high in the victory: a crack and a crackling sparkle tail.</summary>
    private static SoundBuffer Burst()
    {
        var b = new SoundBuffer(1f);
        b.Noise(0f, 0f, Glide(5000f, 800f, 0.1f), false, 0.8f, Envelope.Hit(0.0005f, 0.04f), 0.9f, 31);
        for (int i = 0; i < 12; i++)
        {
            float at = 0.08f + i * 0.055f + (i % 3) * 0.013f;
            b.Noise(at, 0f, Steady(6000f + 900f * (i % 4)), true, 0.25f, Envelope.Hit(0.0005f, 0.008f), 0.35f * (1f - i / 14f), (uint)(40 + i));
        }
        return b;
    }

    /// <summary>A death bubble set off: a low, wobbling fall; ominous but not frightening.</summary>
    private static SoundBuffer DeathActive()
    {
        var b = new SoundBuffer(1.3f);
        b.Fm(0f, 0.6f, Vibrato(Glide(220f, 70f, 1f), 6f, 0.04f), 0.5f, t => 2f + t, new Envelope(0.05f, 0.5f, 0.6f, 0.25f), 0.6f);
        b.Noise(0f, 0.5f, Glide(600f, 150f, 1f), false, 0.9f, Envelope.Swell(0.2f, 0.3f), 0.5f, 37);
        return b;
    }

    /// <summary>The death bubble hits: a heavy thud and a short rumble.</summary>
    private static SoundBuffer DeathHit()
    {
        var b = new SoundBuffer(0.8f);
        b.Tone(0f, 0f, Glide(110f, 40f, 0.3f), Wave.Sine, Envelope.Hit(0.002f, 0.18f), 1f);
        b.Noise(0f, 0.05f, Steady(400f), false, 1f, Envelope.Hit(0.002f, 0.15f), 0.6f, 41);
        return b;
    }
}
