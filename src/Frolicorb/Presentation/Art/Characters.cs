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

    /// <summary>
    /// Half a pixel of the design screen, in world units: a figure's slow idle movement is drawn anew only when it
    /// has moved that far, so breathing redraws the screen a dozen times a second rather than sixty.
    /// </summary>
    public const float IdlePoseTolerance = 0.005f;
    public const string Seated = "ngoiyen", Falling = "roi xuong", Landing = "tiep dat";
    public const string SmokeLoop = "smoke_bubble", SmokeAppear = "smoke_bubble2", SmokeFadeOut = "smoke_bubble_fade_out";

    private static readonly Lazy<SkeletonData> MotherData = new(BuildMother);
    private static readonly Lazy<SkeletonData> BabyData = new(BuildBaby);
    private static readonly Lazy<SkeletonData> SmokeData = new(BuildSmokeCover);

    public static SkeletonData Mother() => MotherData.Value;
    public static SkeletonData Baby() => BabyData.Value;

    /// <summary>The smoke that covers a smoke bubble, with its three animations.</summary>
    public static SkeletonData SmokeCover() => SmokeData.Value;

    /// <summary>A point in pixels of a figure's painting boxes (y up), as world units for a figure shown at <paramref name="shown"/>.</summary>
    internal static Vector2 Px(float shown, float x, float y) =>
        new(x * shown / ArtCatalog.PixelsPerUnit, y * shown / ArtCatalog.PixelsPerUnit);

    /// <summary>A bone placed in painting-box pixels from its parent.</summary>
    internal static BoneData Bone(float shown, string name, string? parent, float x, float y, string? part = null, int order = 0, float rotation = 0f) =>
        new(name, parent, Px(shown, x, y), rotation, null, part is null ? null : ArtCatalog.Sprite(part), order);

    internal static BoneTimeline Keys(string bone, BoneProperty property, params (float time, float value)[] keys) => new(bone, property, keys);

    /// <summary>Shows one face part of a group and hides the others, for the whole animation.</summary>
    internal static IEnumerable<BoneTimeline> Show(string shown, params string[] group) =>
        group.Select(b => Keys(b, BoneProperty.Alpha, (0f, b == shown ? 1f : 0f)));

    private const float M = CharacterArt.MotherShown, B = CharacterArt.BabyShown, S = BubbleArt.Shown;

    private static SkeletonData BuildMother()
    {
        var bones = new List<BoneData>
        {
            Bone(M, "root", null, 0, 0),
            Bone(M, "tail", "root", 34, 26, CharacterParts.MotherTail, 0),
            Bone(M, "foot-l", "root", -20, 8, CharacterParts.MotherFoot, 1),
            Bone(M, "foot-r", "root", 20, 8, CharacterParts.MotherFoot, 1),
            Bone(M, "body", "root", 0, 44, CharacterParts.MotherBody, 2),
            Bone(M, "head", "body", 0, 58, CharacterParts.MotherHead, 3),
            Bone(M, "eyes-open", "head", 0, -10, CharacterParts.MotherEyesOpen, 4),
            Bone(M, "eyes-happy", "head", 0, -10, CharacterParts.MotherEyesHappy, 4),
            Bone(M, "eyes-sad", "head", 0, -10, CharacterParts.MotherEyesSad, 4),
            Bone(M, "mouth-smile", "head", 0, -24, CharacterParts.MotherMouthSmile, 5),
            Bone(M, "mouth-open", "head", 0, -24, CharacterParts.MotherMouthOpen, 5),
            Bone(M, "mouth-sad", "head", 0, -24, CharacterParts.MotherMouthSad, 5),
            Bone(M, "shoulder-l", "body", -34, 12, null, 6, -20f),
            Bone(M, "arm-l", "shoulder-l", 0, -18, CharacterParts.MotherArm, 6),
            Bone(M, "shoulder-r", "body", 34, 12, null, 6, 20f),
            Bone(M, "arm-r", "shoulder-r", 0, -18, CharacterParts.MotherArm, 6),
        };
        return new SkeletonData("mother", bones, MotherMoves.All());
    }

    private static SkeletonData BuildBaby()
    {
        var bones = new List<BoneData>
        {
            Bone(B, "root", null, 0, 0),
            Bone(B, "foot-l", "root", -10, 5, CharacterParts.BabyFoot, 0),
            Bone(B, "foot-r", "root", 10, 5, CharacterParts.BabyFoot, 0),
            Bone(B, "body", "root", 0, 22, CharacterParts.BabyBody, 1),
            Bone(B, "head", "body", 0, 30, CharacterParts.BabyHead, 2),
            Bone(B, "eyes-open", "head", 0, -6, CharacterParts.BabyEyesOpen, 3),
            Bone(B, "eyes-closed", "head", 0, -6, CharacterParts.BabyEyesClosed, 3),
            Bone(B, "mouth-smile", "head", 0, -14, CharacterParts.BabyMouthSmile, 4),
            Bone(B, "mouth-oh", "head", 0, -14, CharacterParts.BabyMouthOh, 4),
            Bone(B, "shoulder-l", "body", -18, 6, null, 5, -25f),
            Bone(B, "arm-l", "shoulder-l", 0, -9, CharacterParts.BabyArm, 5),
            Bone(B, "shoulder-r", "body", 18, 6, null, 5, 25f),
            Bone(B, "arm-r", "shoulder-r", 0, -9, CharacterParts.BabyArm, 5),
        };
        return new SkeletonData("baby", bones, BabyMoves.All());
    }

    private static SkeletonData BuildSmokeCover()
    {
        var bones = new List<BoneData>
        {
            Bone(S, "root", null, 0, 0),
            Bone(S, "puff-back", "root", 8, 10, CharacterParts.SmokePuff, 0),
            Bone(S, "puff-left", "root", -14, -4, CharacterParts.SmokePuff, 1),
            Bone(S, "puff-right", "root", 14, -8, CharacterParts.SmokePuff, 2),
        };
        return new SkeletonData("smoke", bones, SmokeMoves.All());
    }
}
