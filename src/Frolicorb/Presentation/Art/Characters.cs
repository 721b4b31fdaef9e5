using System.Numerics;
using Frolicorb.Platform.Skeleton;

namespace Frolicorb.Presentation.Art;

/// <summary>
/// The skeletal figures: the mother at the shooter, the baby, and the smoke cover. Bones hold painted parts;
/// limbs hang from shoulder bones so that they swing from the shoulder. Units are world units at scale 1, the
/// figure standing on its root.
/// </summary>
public static class Characters
{
    public const string Idle = "dung yen", Throw = "nem bong", Happy = "vui", Sad = "buon";
    public const string Seated = "ngoiyen", Falling = "roi xuong", Landing = "tiep dat";
    public const string SmokeLoop = "smoke_bubble", SmokeAppear = "smoke_bubble2", SmokeFadeOut = "smoke_bubble_fade_out";

    private static readonly Lazy<SkeletonData> MotherData = new(BuildMother);
    private static readonly Lazy<SkeletonData> BabyData = new(BuildBaby);
    private static readonly Lazy<SkeletonData> SmokeData = new(BuildSmokeCover);

    public static SkeletonData Mother() => MotherData.Value;
    public static SkeletonData Baby() => BabyData.Value;

    /// <summary>The smoke that covers a smoke bubble, with its three animations.</summary>
    public static SkeletonData SmokeCover() => SmokeData.Value;

    /// <summary>A point in design pixels (y up) as world units.</summary>
    internal static Vector2 Px(float x, float y) => new(x / ArtCatalog.PixelsPerUnit, y / ArtCatalog.PixelsPerUnit);

    internal static BoneData Bone(string name, string? parent, float x, float y, string? part = null, int order = 0, float rotation = 0f) =>
        new(name, parent, Px(x, y), rotation, null, part is null ? null : ArtCatalog.Sprite(part), order);

    internal static BoneTimeline Keys(string bone, BoneProperty property, params (float time, float value)[] keys) => new(bone, property, keys);

    /// <summary>Shows one face part of a group and hides the others, for the whole animation.</summary>
    internal static IEnumerable<BoneTimeline> Show(string shown, params string[] group) =>
        group.Select(b => Keys(b, BoneProperty.Alpha, (0f, b == shown ? 1f : 0f)));

    private static SkeletonData BuildMother()
    {
        var bones = new List<BoneData>
        {
            Bone("root", null, 0, 0),
            Bone("tail", "root", 34, 26, CharacterParts.MotherTail, 0),
            Bone("foot-l", "root", -20, 8, CharacterParts.MotherFoot, 1),
            Bone("foot-r", "root", 20, 8, CharacterParts.MotherFoot, 1),
            Bone("body", "root", 0, 44, CharacterParts.MotherBody, 2),
            Bone("head", "body", 0, 58, CharacterParts.MotherHead, 3),
            Bone("eyes-open", "head", 0, -10, CharacterParts.MotherEyesOpen, 4),
            Bone("eyes-happy", "head", 0, -10, CharacterParts.MotherEyesHappy, 4),
            Bone("eyes-sad", "head", 0, -10, CharacterParts.MotherEyesSad, 4),
            Bone("mouth-smile", "head", 0, -24, CharacterParts.MotherMouthSmile, 5),
            Bone("mouth-open", "head", 0, -24, CharacterParts.MotherMouthOpen, 5),
            Bone("mouth-sad", "head", 0, -24, CharacterParts.MotherMouthSad, 5),
            Bone("shoulder-l", "body", -34, 12, null, 6, -20f),
            Bone("arm-l", "shoulder-l", 0, -18, CharacterParts.MotherArm, 6),
            Bone("shoulder-r", "body", 34, 12, null, 6, 20f),
            Bone("arm-r", "shoulder-r", 0, -18, CharacterParts.MotherArm, 6),
        };
        return new SkeletonData("mother", bones, MotherMoves.All());
    }

    private static SkeletonData BuildBaby()
    {
        var bones = new List<BoneData>
        {
            Bone("root", null, 0, 0),
            Bone("foot-l", "root", -10, 5, CharacterParts.BabyFoot, 0),
            Bone("foot-r", "root", 10, 5, CharacterParts.BabyFoot, 0),
            Bone("body", "root", 0, 22, CharacterParts.BabyBody, 1),
            Bone("head", "body", 0, 30, CharacterParts.BabyHead, 2),
            Bone("eyes-open", "head", 0, -6, CharacterParts.BabyEyesOpen, 3),
            Bone("eyes-closed", "head", 0, -6, CharacterParts.BabyEyesClosed, 3),
            Bone("mouth-smile", "head", 0, -14, CharacterParts.BabyMouthSmile, 4),
            Bone("mouth-oh", "head", 0, -14, CharacterParts.BabyMouthOh, 4),
            Bone("shoulder-l", "body", -18, 6, null, 5, -25f),
            Bone("arm-l", "shoulder-l", 0, -9, CharacterParts.BabyArm, 5),
            Bone("shoulder-r", "body", 18, 6, null, 5, 25f),
            Bone("arm-r", "shoulder-r", 0, -9, CharacterParts.BabyArm, 5),
        };
        return new SkeletonData("baby", bones, BabyMoves.All());
    }

    private static SkeletonData BuildSmokeCover()
    {
        var bones = new List<BoneData>
        {
            Bone("root", null, 0, 0),
            Bone("puff-back", "root", 8, 10, CharacterParts.SmokePuff, 0),
            Bone("puff-left", "root", -14, -4, CharacterParts.SmokePuff, 1),
            Bone("puff-right", "root", 14, -8, CharacterParts.SmokePuff, 2),
        };
        return new SkeletonData("smoke", bones, SmokeMoves.All());
    }
}
