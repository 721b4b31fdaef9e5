/*
 * Fills the prefab catalogue with templates for the bubble object, the bubble looks and the
 * accessories drawn over them. Fill has no world at hand, so it stores build delegates that
 * receive one when an object is made. Plain looks come straight from LookTemplate.Sprite, and some
 * pass an extra step that adds an animator, a skeleton or colliders to the built look. The bubble,
 * the smoke and the cannon need more than that and have builders of their own.
 */
using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Platform;
using Frolicorb.Platform.Physics2D;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Skeleton;
using Frolicorb.Presentation;
using Frolicorb.Presentation.Art;
using Frolicorb.Presentation.Looks;
using Frolicorb.Presentation.Motion;

namespace Frolicorb.Scenes.Templates;

/// <summary>The bubble object and every bubble look and accessory of the catalogue, each drawing a named sprite.</summary>
public static class BubbleLookTemplates
{
    /// <summary>
    /// AddQuestionFade registers its clip under this name and sets nothing to play on show, so the
    /// fade runs only when this state is played.
    /// </summary>
    public const string QuestionFade = "Fade";
    public const string CannonShot = "CannonShot";
    /// <summary>
    /// SmokeCoverSkeleton registers its two idle animations under these names, while its fade-out
    /// takes its name from Bubble.
    /// </summary>
    public const string SmokeIdle = "smoke_bubble";
    public const string SmokeIdleSmall = "smoke_bubble2";
    // a freed baby passes over the board and sits in front of the mother
    private const int KidFigureOrder = 21;

    public static void Fill(BubblePrefabManager catalogue)
    {
        catalogue.BubblePrefab = new Template("Bubble", BuildBubble);
        // Index i ties a sprite name to its prefab slot. CreateSpriteManager reads entries 0 to 4
        // of the same names, so a reorder would shift both catalogues.
        for (int i = 0; i < SpriteNames.NormalBubbles.Length; i++)
            catalogue.NormalBubblePrefabs[i] = LookTemplate.Sprite("Normal " + i, SpriteNames.NormalBubbles[i]);
        catalogue.firePrefab = LookTemplate.Sprite("Fire", SpriteNames.BubbleFire);
        catalogue.waterPrefab = LookTemplate.Sprite("Water", SpriteNames.BubbleWater);
        catalogue.leafPrefab = LookTemplate.Sprite("Leaf", SpriteNames.BubbleLeaf);
        catalogue.sunPrefab = LookTemplate.Sprite("Sun", SpriteNames.BubbleSun);
        catalogue.rainbowPrefab = LookTemplate.Sprite("Rainbow", SpriteNames.BubbleRainbow);
        catalogue.dragonEgg = LookTemplate.Sprite("DragonEgg", SpriteNames.BubbleDragonEgg);
        catalogue.metalPrefab = LookTemplate.Sprite("Metal", SpriteNames.BubbleMetal);
        catalogue.spikePrefab = LookTemplate.Sprite("Spike", SpriteNames.BubbleSpike);
        catalogue.icePrefab = LookTemplate.Sprite("Ice", SpriteNames.BubbleIce);
        catalogue.DeathPrefab = LookTemplate.Sprite("Death", SpriteNames.BubbleDeath);
        catalogue.CloudPrefab = LookTemplate.Sprite("Cloud", SpriteNames.BubbleCloud);
        catalogue.Question = LookTemplate.Sprite("Question", SpriteNames.BubbleQuestion, extra: AddQuestionFade);
        catalogue.giftPrefab = LookTemplate.Sprite("Gift", SpriteNames.BubbleGift);
        catalogue.smokePrefab = new Template("Smoke", BuildSmoke);
        catalogue.cannonPrefab = new Template("Cannon", BuildCannon);
        catalogue.LanternDrain = LookTemplate.Sprite("LanternDrain", SpriteNames.BubbleLanternDrain);
        catalogue.TransparentPrefab = LookTemplate.Sprite("Transparent", SpriteNames.BubbleTransparent);
        // Slots 0 to 8 of the three accessories are filled together, so each sprite array needs at
        // least nine entries, or the indexing throws.
        for (int i = 0; i < 9; i++)
        {
            catalogue.BumperPrefabs[i] = LookTemplate.Sprite("Bumper " + i, SpriteNames.Bumpers[i], extra: AddBumperColliders);
            catalogue.LocksPrefab[i] = LookTemplate.Sprite("Lock " + i, SpriteNames.Locks[i]);
            catalogue.ChainsPrefab[i] = LookTemplate.Sprite("Chain " + i, SpriteNames.Chains[i]);
        }
        catalogue.DogPrefab = LookTemplate.Sprite("BadAnimal", SpriteNames.BadAnimal);
        catalogue.PlusPrefab = LookTemplate.Sprite("PlusTwo", SpriteNames.PlusTwo);
        // One object carries both pictures: the face in the sprite renderer at order 0, and the
        // disabled figure at order 21, which is also above the effects at order 5.
        catalogue.KidPrefab = LookTemplate.Sprite("Kid", SpriteNames.BabyFace, extra: AddBabyFigure);
        catalogue.LanternFill = LookTemplate.Sprite("LanternFill", SpriteNames.LanternFill);
    }

    /// <summary>The bubble object: the bubble, its motion component and a body at rest.</summary>
    private static GameObject BuildBubble(World world)
    {
        var obj = new GameObject(world, "Bubble");
        // The body and the motion component go on before Bubble, so both are already there when it
        // is added. No sprite is added here, because the looks are separate templates.
        obj.AddComponent(new Rigidbody2D { IsKinematic = true });
        obj.AddComponent<MovingQueue>();
        obj.AddComponent<Bubble>();
        return obj;
    }

    /// <summary>
    /// Alpha dips from 1 to 0.3 at 0.25 seconds and is back at 1 at 0.5, so the look ends fully
    /// visible. The last key equals the clip length; change them together.
    /// </summary>
    private static void AddQuestionFade(World world, GameObject look) =>
        LookTemplate.AddAnimator(look, new[]
        {
            LookTemplate.Clip(QuestionFade, SpriteNames.BubbleQuestion, 0.5f, false,
                new AnimationTrack(AnimatedProperty.Alpha, (0f, 1f), (0.25f, 0.3f), (0.5f, 1f))),
        });

    /// <summary>The baby shows its face while it rides a bubble; once freed it is this figure, which stays hidden till then.</summary>
    private static void AddBabyFigure(World world, GameObject look) =>
        look.AddComponent(new SkeletonAnimation { Data = Characters.Baby(), SortingOrder = KidFigureOrder, Enabled = false });

    private static void AddBumperColliders(World world, GameObject look)
    {
        // Both shapes are sized from the bubble's radius, so they follow if it changes. The box is
        // as wide as the circle's diameter and half as high.
        float r = Bubble.BUBBLE_RADIUS;
        look.AddComponent(new CircleCollider2D { Radius = r });
        look.AddComponent(new BoxCollider2D { Size = new Vector2(2f * r, r) });
    }

    /// <summary>The smoke bubble: its look, and as the look's first child the smoke cover that shows and hides.</summary>
    private static GameObject BuildSmoke(World world)
    {
        // The look itself draws the transparent sprite, so the smoke that the player sees comes
        // from the cover alone.
        GameObject look = LookTemplate.Build(world, "Smoke", SpriteNames.BubbleTransparent);
        var cover = new GameObject(world, "SmokeCover", look.Transform);
        cover.Transform.LocalPosition = new Vector3(0f, 0f, -0.1f);
        // Order 1 puts the cover over the bubble looks at order 0 and still under the effects at
        // order 5.
        cover.AddComponent(new SkeletonAnimation { Data = SmokeCoverSkeleton(), SortingOrder = LookTemplate.BubbleOrder + 1 });
        return look;
    }

    private static SkeletonData SmokeCoverSkeleton()
    {
        // The timelines below find this bone by the name "puff", so a rename has to reach each of
        // them.
        var puff = new BoneData("puff", null, Vector2.Zero, Attachment: ArtCatalog.Sprite(SpriteNames.BubbleSmoke));
        // Both idles end on the values they start with, so a repeat shows no jump. The first
        // widens to 1.06 while it flattens to 0.96, which keeps the puff's area nearly the same.
        // The fade-out does not return: it ends at alpha 0 and 1.4 times the size.
        return new SkeletonData("smoke", new[] { puff }, new[]
        {
            new SkeletonAnimationData(SmokeIdle, 2f, new[]
            {
                new BoneTimeline("puff", BoneProperty.ScaleX, new[] { (0f, 1f), (1f, 1.06f), (2f, 1f) }),
                new BoneTimeline("puff", BoneProperty.ScaleY, new[] { (0f, 1f), (1f, 0.96f), (2f, 1f) }),
            }),
            new SkeletonAnimationData(SmokeIdleSmall, 2f, new[]
            {
                new BoneTimeline("puff", BoneProperty.Rotation, new[] { (0f, 0f), (1f, 8f), (2f, 0f) }),
            }),
            new SkeletonAnimationData(Bubble.SmokeFadeOut, 0.9f, new[]
            {
                new BoneTimeline("puff", BoneProperty.Alpha, new[] { (0f, 1f), (0.9f, 0f) }),
                new BoneTimeline("puff", BoneProperty.ScaleX, new[] { (0f, 1f), (0.9f, 1.4f) }),
                new BoneTimeline("puff", BoneProperty.ScaleY, new[] { (0f, 1f), (0.9f, 1.4f) }),
            }),
        });
    }

    /// <summary>The cannon: its body with the cannon component and its shot animation, and the barrel over it.</summary>
    private static GameObject BuildCannon(World world)
    {
        GameObject look = LookTemplate.Build(world, "Cannon", SpriteNames.BubbleCannon);
        // The shot squashes the cannon to 1.15 wide and 0.9 high within 0.1 seconds, then takes
        // 0.2 seconds to settle back to 1. It does not loop and waits to be played by name.
        LookTemplate.AddAnimator(look, new[]
        {
            LookTemplate.Clip(CannonShot, SpriteNames.BubbleCannon, 0.3f, false,
                new AnimationTrack(AnimatedProperty.ScaleX, (0f, 1f), (0.1f, 1.15f), (0.3f, 1f)),
                new AnimationTrack(AnimatedProperty.ScaleY, (0f, 1f), (0.1f, 0.9f), (0.3f, 1f))),
        });
        // The animator is already on the object when this component is added, but the barrel child
        // is not made yet.
        look.AddComponent<CannonBubbleManager>();
        var barrel = new GameObject(world, "Barrel", look.Transform);
        barrel.Transform.LocalPosition = new Vector3(0f, 0f, -0.05f);
        // The barrel shares the body's order, so only its depth of -0.05 places it in front; at
        // depth 0 nothing would separate the two.
        barrel.AddComponent(new SpriteRenderer { Sprite = ArtCatalog.Sprite(SpriteNames.CannonBarrel), SortingOrder = LookTemplate.BubbleOrder });
        return look;
    }
}
