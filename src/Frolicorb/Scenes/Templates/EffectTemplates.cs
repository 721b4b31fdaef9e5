using Frolicorb.Board;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Presentation;
using Frolicorb.Presentation.Art;
using Frolicorb.Presentation.Looks;

namespace Frolicorb.Scenes.Templates;

/// <summary>
/// The effect animations by explosion id, the element animation object and its five states, the lantern, gift,
/// death and rescue effects and the panels. Each is a placeholder burst of a named sprite until its own art lands.
/// </summary>
public static class EffectTemplates
{
    public const string Burst = "Burst";

    /// <summary>The element animation object's states, played by name by the element runs.</summary>
    public static readonly (string state, string sprite)[] ElementStates =
    {
        ("FireActive", SpriteNames.BubbleFire),
        ("EarthActive", SpriteNames.BubbleLeaf),
        ("SunExplore", SpriteNames.BubbleSun),
        ("WaterActive", SpriteNames.BubbleWater),
        ("WaterExplore", SpriteNames.BubbleWater),
    };

    // the picture each explosion id bursts from, by id 0..13
    private static readonly string[] ExplosionSprites =
    {
        SpriteNames.BubbleCloud, SpriteNames.BubbleFire, SpriteNames.BubbleIce, SpriteNames.BubbleCloud,
        SpriteNames.BubbleRainbow, SpriteNames.Sparks[0], SpriteNames.Chains[0], SpriteNames.BubbleLeaf,
        SpriteNames.BubbleSun, SpriteNames.BubbleTransparent, SpriteNames.BubbleBlue, SpriteNames.BubbleRed,
        SpriteNames.BubbleYellow, SpriteNames.BubbleGreen,
    };

    public static void Fill(BubblePrefabManager catalogue)
    {
        catalogue.explosionPrefabs = new Template?[ExplosionSprites.Length];
        for (int id = 0; id < ExplosionSprites.Length; id++)
            catalogue.explosionPrefabs[id] = id == Const.Special_Effect_Explosion
                ? new Template("ElementEffect", BuildElementObject)
                : BurstOf("Explosion " + id, ExplosionSprites[id], Const.getDelayTime(id));
        for (int colour = 0; colour < 4; colour++)
        {
            catalogue.firstEffectBottle[colour] = BurstOf("LanternFirstEffect " + colour, SpriteNames.LanternFills[colour], 0.6f);
            catalogue.particles[colour] = BurstOf("LanternParticle " + colour, SpriteNames.Sparks[colour], 0.6f);
        }
        catalogue.LanternDrainExplosion = BurstOf("LanternDrainExplosion", SpriteNames.BubbleLanternDrain, 1.5f);
        catalogue.ComboEffect = BurstOf("ComboEffect", SpriteNames.BubbleDragonEgg, 1.2f);
        catalogue.lighthit = BurstOf("LightHit", SpriteNames.BubbleSun, 0.6f);
        catalogue.giftExplosion = BurstOf("GiftExplosion", SpriteNames.BubbleGift, 1f);
        catalogue.deathExplosion = BurstOf("DeathExplosion", SpriteNames.BubbleDeath, 2.2f);
        catalogue.face = LookTemplate.Sprite("Face", SpriteNames.BabyFace, LookTemplate.EffectOrder);
        catalogue.Particle = BurstOf("CounterParticle", SpriteNames.StarLit, 0.8f);
        catalogue.starEff = BurstOf("StarEffect", SpriteNames.StarLit, 0.8f);
        catalogue.UIPausePrefab = LookTemplate.Sprite("UIPause", SpriteNames.Panel, LookTemplate.EffectOrder);
        catalogue.UIRatePrefab = LookTemplate.Sprite("UIRate", SpriteNames.Panel, LookTemplate.EffectOrder);
        catalogue.UIWinPrefab = LookTemplate.Sprite("UIWin", SpriteNames.Panel, LookTemplate.EffectOrder);
        catalogue.UILosePrefab = LookTemplate.Sprite("UILose", SpriteNames.Panel, LookTemplate.EffectOrder);
    }

    /// <summary>A sprite that swells and fades over <paramref name="seconds"/>, from the start each time it is shown.</summary>
    private static Template BurstOf(string name, string spriteName, float seconds) =>
        LookTemplate.Sprite(name, spriteName, LookTemplate.EffectOrder, (_, look) =>
            LookTemplate.AddAnimator(look, new[]
            {
                LookTemplate.Clip(Burst, spriteName, seconds, false,
                    new AnimationTrack(AnimatedProperty.ScaleX, (0f, 0.8f), (seconds, 1.5f)),
                    new AnimationTrack(AnimatedProperty.ScaleY, (0f, 0.8f), (seconds, 1.5f)),
                    new AnimationTrack(AnimatedProperty.Alpha, (0f, 1f), (seconds, 0f))),
            }, playOnShow: Burst));

    /// <summary>The element animation object: its animator waits until an element run enables it and plays a state.</summary>
    private static GameObject BuildElementObject(Platform.World world)
    {
        GameObject look = LookTemplate.Build(world, "ElementEffect", SpriteNames.BubbleFire, LookTemplate.EffectOrder);
        // the painted element frames, with the same five states, once the art has them
        if (ArtCatalog.Animator(AnimatorNames.ElementEffect) is { } painted)
        {
            look.AddComponent(new Animator { Controller = painted, Enabled = false });
            return look;
        }
        LookTemplate.AddAnimator(look, ElementStates.Select(s =>
            LookTemplate.Clip(s.state, s.sprite, 0.85f, false,
                new AnimationTrack(AnimatedProperty.ScaleX, (0f, 0.6f), (0.85f, 1.3f)),
                new AnimationTrack(AnimatedProperty.ScaleY, (0f, 0.6f), (0.85f, 1.3f)))));
        look.GetComponent<Animator>()!.Enabled = false;
        return look;
    }
}
