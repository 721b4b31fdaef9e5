/*
 * Turns painted frames and keyed property tracks into animator controllers and hands them out by
 * name. The first use of Find or All runs Build, which gathers single-state effects, explosions
 * and controllers with several states into one dictionary; later calls read that dictionary, so
 * callers share the same controller objects. Frames and Still fetch the sprites, while Track and
 * Pulse supply keys of time in seconds and value. Controller and state names come from
 * AnimatorNames, and code that plays a state has to use the same ones.
 */
using Frolicorb.Platform.Rendering;

namespace Frolicorb.Presentation.Art;

/// <summary>Builds the animator controllers of the looks and effects from painted frames and property tracks.</summary>
internal static class AnimatorLibrary
{
    /// <summary>
    /// Lazy runs Build once, even when several threads ask together. An exception from Build is
    /// kept and thrown again on each later access.
    /// </summary>
    private static readonly Lazy<Dictionary<string, AnimatorController>> Controllers = new(Build);

    /// <summary>
    /// An unknown name gives null instead of an exception.
    /// </summary>
    public static AnimatorController? Find(string name) => Controllers.Value.GetValueOrDefault(name);

    public static IEnumerable<AnimatorController> All => Controllers.Value.Values;

    private static Dictionary<string, AnimatorController> Build()
    {
        var list = new List<AnimatorController>
        {
            Question(), SmokeCover(), Cannon(), Face(),
            OneShot(AnimatorNames.VineGreen, ElementEffectArt.VineGreen, 6f),
            OneShot(AnimatorNames.VineRed, ElementEffectArt.VineRed, 6f),
            OneShot(AnimatorNames.WaterTrail, ElementEffectArt.WaterTrail, 10f),
            OneShot(AnimatorNames.SunRunPiece, ElementEffectArt.SunPiece, 10f),
            OneShot(AnimatorNames.ComboEffect, BurstArt.Combo, 7f),
            OneShot(AnimatorNames.LightHit, BurstArt.LightHit, 8f, loop: true),
            OneShot(AnimatorNames.GiftExplosion, BurstArt.GiftBurst, 10f),
            OneShot(AnimatorNames.DeathExplosion, BurstArt.DeathBurst, 10f),
            OneShot(AnimatorNames.CounterBurst, BurstArt.CounterBurst, 8f),
            OneShot(AnimatorNames.LanternDrainBurst, BurstArt.DrainBurst, 10f),
            OneShot(AnimatorNames.WinStar, BurstArt.WinStar, 10f),
        };
        list.AddRange(Explosions());
        // The index is the lantern colour in the order blue, red, yellow, green, and the name
        // arrays and art arrays must agree on it. Index 2 yields the flash, sparks and body of the
        // yellow lantern.
        for (int i = 0; i < 4; i++)
        {
            list.Add(OneShot(AnimatorNames.LanternFirstEffects[i], SceneEffectArt.LanternFlashes[i], 10f));
            list.Add(OneShot(AnimatorNames.LanternParticles[i], SceneEffectArt.LanternSparks[i], 12f, loop: true));
            list.Add(Lantern(i));
        }
        // A name used twice makes ToDictionary throw, so each new entry needs its own.
        return list.ToDictionary(c => c.Name);
    }

    private static Sprite[] Frames(string key) => ArtRecipes.FramesOf(key).Select(ArtCatalog.Sprite).ToArray();

    private static Sprite[] Still(string name) => new[] { ArtCatalog.Sprite(name) };

    private static AnimationTrack Track(AnimatedProperty property, params (float, float)[] keys) => new(property, keys);

    /// <summary>
    /// Both axes get the same keys, so the picture keeps its proportions. Pulse(0.6, 1, 1.08, 1)
    /// sets scale 1 at 0 s, 1.08 at 0.3 s and 1 at 0.6 s.
    /// </summary>
    private static AnimationTrack[] Pulse(float length, float from, float peak, float to) =>
        new[]
        {
            Track(AnimatedProperty.ScaleX, (0f, from), (length / 2f, peak), (length, to)),
            Track(AnimatedProperty.ScaleY, (0f, from), (length / 2f, peak), (length, to)),
        };

    /// <summary>A controller with one state that plays the effect's frames as soon as it is shown.</summary>
    private static AnimatorController OneShot(string name, string key, float fps, bool loop = false) =>
        new(name, new[] { new AnimationClip(AnimatorNames.Play, Frames(key), fps, loop) }, AnimatorNames.Play);

    /// <summary>Explosion ids 0 to 13. Id 1 is the element effect, whose states the effect code plays by name.</summary>
    private static IEnumerable<AnimatorController> Explosions()
    {
        // The position is the explosion id, and the rates below follow the same order, so a new id
        // needs an entry in both and in AnimatorNames.Explosions. Id 11, for example, plays
        // ColourPops[1] at 12 frames a second. The null at id 1 selects ElementEffect, and the
        // rate of 0 beside it is not read.
        string?[] keys =
        {
            BurstArt.Pop, null, BurstArt.IceBreak, BurstArt.CloudBreak, BurstArt.RainbowPop, BurstArt.Firework,
            BurstArt.ChainBreak, BurstArt.LeafBurst, BurstArt.SunBurst, BurstArt.Sparkle,
            BurstArt.ColourPops[0], BurstArt.ColourPops[1], BurstArt.ColourPops[2], BurstArt.ColourPops[3],
        };
        float[] rates = { 12f, 0f, 12f, 10f, 8f, 8f, 8f, 8f, 8f, 10f, 12f, 12f, 12f, 12f };
        for (int id = 0; id < keys.Length; id++)
            yield return keys[id] is { } key ? OneShot(AnimatorNames.Explosions[id], key, rates[id]) : ElementEffect();
    }

    /// <summary>
    /// No start state is passed here, since the five states are alternatives.
    /// </summary>
    private static AnimatorController ElementEffect() => new(AnimatorNames.ElementEffect, new[]
    {
        new AnimationClip(AnimatorNames.FireActive, Frames(ElementEffectArt.Fire), 10f),
        new AnimationClip(AnimatorNames.EarthActive, Frames(ElementEffectArt.Earth), 6f),
        new AnimationClip(AnimatorNames.SunExplore, Frames(ElementEffectArt.SunFlash), 8f),
        new AnimationClip(AnimatorNames.WaterActive, Frames(ElementEffectArt.Water), 7f),
        new AnimationClip(AnimatorNames.WaterExplore, Frames(ElementEffectArt.WaterSplash), 7f),
    });

    /// <summary>The question glass dims while its colour changes underneath (the change comes at 0.5 s), then clears.</summary>
    private static AnimatorController Question()
    {
        Sprite[] look = Still(SpriteNames.BubbleQuestion);
        // Alpha rests at 0.2 from 0.25 s to 0.5 s, so the glass is still at its faintest when the
        // colour changes. The last keys fall at the clip's end, 0.8 s, and bring alpha and scale
        // back to 1.
        var fade = new AnimationClip(AnimatorNames.Fade, look, 12f, false, 0.8f,
            Track(AnimatedProperty.Alpha, (0f, 1f), (0.25f, 0.2f), (0.5f, 0.2f), (0.8f, 1f)),
            Track(AnimatedProperty.ScaleX, (0f, 1f), (0.25f, 0.88f), (0.6f, 1.06f), (0.8f, 1f)),
            Track(AnimatedProperty.ScaleY, (0f, 1f), (0.25f, 0.88f), (0.6f, 1.06f), (0.8f, 1f)));
        return new AnimatorController(AnimatorNames.QuestionBubble, new[] { new AnimationClip(AnimatorNames.Idle, look), fade }, AnimatorNames.Idle);
    }

    private static AnimatorController SmokeCover()
    {
        Sprite[] frames = Frames(SceneEffectArt.Smoke);
        var drift = new AnimationClip(AnimatorNames.SmokeLoop, frames, 3f, true);
        // The cover grows from a fifth of its size, overshoots to 1.15, dips to 0.95 and settles
        // at 1, with alpha full by 0.4 s.
        var appear = new AnimationClip(AnimatorNames.SmokeAppear, frames, 4.5f, false, 1.3333f,
            Track(AnimatedProperty.Alpha, (0f, 0f), (0.4f, 1f)),
            Track(AnimatedProperty.ScaleX, (0f, 0.2f), (0.55f, 1.15f), (0.95f, 0.95f), (1.3333f, 1f)),
            Track(AnimatedProperty.ScaleY, (0f, 0.2f), (0.55f, 1.15f), (0.95f, 0.95f), (1.3333f, 1f)));
        var fadeOut = new AnimationClip(AnimatorNames.SmokeFadeOut, frames, 6f, false, 0.9f,
            Track(AnimatedProperty.Alpha, (0f, 1f), (0.3f, 0.85f), (0.9f, 0f)),
            Track(AnimatedProperty.ScaleX, (0f, 1f), (0.9f, 1.5f)),
            Track(AnimatedProperty.ScaleY, (0f, 1f), (0.9f, 1.5f)));
        // The loop is the start state, so a cover that is simply shown drifts at once; appearing
        // and fading out have to be played by name.
        return new AnimatorController(AnimatorNames.SmokeCover, new[] { drift, appear, fadeOut }, AnimatorNames.SmokeLoop);
    }

    /// <summary>Sits on the cannon's barrel: the shot kicks the barrel back and flashes at the muzzle.</summary>
    private static AnimatorController Cannon()
    {
        var idle = new AnimationClip(AnimatorNames.Idle, Still(SpriteNames.CannonBarrel));
        // The clip is given no length of its own; the kick peaks at 0.15 s and is over at 0.3 s.
        var shot = new AnimationClip(AnimatorNames.CannonShotState, Frames(SceneEffectArt.CannonShot), 15f, false, null,
            Pulse(0.3f, 1f, 1.12f, 1f));
        return new AnimatorController(AnimatorNames.Cannon, new[] { idle, shot }, AnimatorNames.Idle);
    }

    /// <summary>The rescued baby's face: it bobs while flying to the counter, and pops away at the end.</summary>
    private static AnimatorController Face()
    {
        Sprite[] face = Still(SpriteNames.BabyFace);
        // The pulse begins and ends at scale 1 and lasts as long as the clip, so the loop repeats
        // without a jump.
        var idle = new AnimationClip(AnimatorNames.Idle, face, 12f, true, 0.6f, Pulse(0.6f, 1f, 1.08f, 1f));
        var end = new AnimationClip(AnimatorNames.End, face, 12f, false, 0.35f,
            Track(AnimatedProperty.ScaleX, (0f, 1f), (0.35f, 1.5f)),
            Track(AnimatedProperty.ScaleY, (0f, 1f), (0.35f, 1.5f)),
            Track(AnimatedProperty.Alpha, (0f, 1f), (0.35f, 0f)));
        return new AnimatorController(AnimatorNames.BabyFace, new[] { idle, end }, AnimatorNames.Idle);
    }

    /// <summary>A drained lantern shudders and flickers.</summary>
    private static AnimatorController Lantern(int colour)
    {
        Sprite[] look = Still(SpriteNames.Lanterns[colour]);
        // The swings shrink from 8 each way to 6 and then 4, and end at 0 with alpha back at 1, so
        // the lantern finishes upright and opaque.
        var deactive = new AnimationClip(AnimatorNames.Deactive, look, 12f, false, 0.6f,
            Track(AnimatedProperty.Rotation, (0f, 0f), (0.1f, 8f), (0.2f, -8f), (0.3f, 6f), (0.4f, -4f), (0.6f, 0f)),
            Track(AnimatedProperty.Alpha, (0f, 1f), (0.15f, 0.5f), (0.3f, 1f), (0.45f, 0.6f), (0.6f, 1f)));
        return new AnimatorController(AnimatorNames.Lanterns[colour], new[] { new AnimationClip(AnimatorNames.Idle, look), deactive }, AnimatorNames.Idle);
    }
}
