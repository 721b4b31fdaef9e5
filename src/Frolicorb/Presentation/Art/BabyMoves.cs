/*
 * Builds the baby's keyframe data: each builder collects bone timelines and wraps them with a name
 * and a duration in seconds, and All hands the three results out as a fresh array. Bones are
 * addressed by plain strings such as "foot-l", so the keys here have to match the names used by
 * the skeleton. Sit and Fall hold one expression through Face, while Land keys the face itself
 * because its eyes change midway.
 */
using Frolicorb.Platform.Skeleton;
using static Frolicorb.Presentation.Art.Characters;

namespace Frolicorb.Presentation.Art;

/// <summary>The baby's three animations: seated, falling and landing.</summary>
internal static class BabyMoves
{
    /// <summary>
    /// The eye and mouth parts that replace one another; Face passes the whole list with the chosen
    /// name, so a new expression has to be listed here too.
    /// </summary>
    private static readonly string[] EyeParts = { "eyes-open", "eyes-closed" };
    private static readonly string[] MouthParts = { "mouth-smile", "mouth-oh" };

    public static IReadOnlyList<SkeletonAnimationData> All() => new[] { Sit(), Fall(), Land() };

    private static IEnumerable<BoneTimeline> Face(string eyes, string mouth) =>
        Show(eyes, EyeParts).Concat(Show(mouth, MouthParts));

    /// <summary>Sitting contentedly: a gentle rock from side to side, swinging feet and a blink.</summary>
    private static SkeletonAnimationData Sit()
    {
        const float d = 2f;
        // Body and head turn in opposite directions. The feet take turns, the left peaking at 0.5
        // s and the right at 1.5 s. The blink squeezes the eyes to a tenth of their height at 1.56
        // s. Each line ends on its starting value, so a repeat does not jump.
        var lines = new List<BoneTimeline>(Face("eyes-open", "mouth-smile"))
        {
            Keys("body", BoneProperty.Rotation, (0f, -3f), (d / 2, 3f), (d, -3f)),
            Keys("head", BoneProperty.Rotation, (0f, 4f), (d / 2, -4f), (d, 4f)),
            Keys("foot-l", BoneProperty.Y, (0f, 0f), (d / 4, Px(CharacterArt.BabyShown, 0, 3).Y), (d / 2, 0f), (d, 0f)),
            Keys("foot-r", BoneProperty.Y, (0f, 0f), (d / 2, 0f), (d * 0.75f, Px(CharacterArt.BabyShown, 0, 3).Y), (d, 0f)),
            Keys("eyes-open", BoneProperty.ScaleY, (0f, 1f), (1.5f, 1f), (1.56f, 0.1f), (1.64f, 1f), (d, 1f)),
        };
        return new SkeletonAnimationData(Seated, d, lines);
    }

    /// <summary>Arms up and waving, feet kicking, an astonished little mouth.</summary>
    private static SkeletonAnimationData Fall()
    {
        const float d = 0.4f;
        // Both arms swing through 25 degrees, one starting at its far end (155) while the other
        // starts at its near end (-130), and the feet kick in opposite phase. First and last keys
        // match here too.
        var lines = new List<BoneTimeline>(Face("eyes-open", "mouth-oh"))
        {
            Keys("shoulder-l", BoneProperty.Rotation, (0f, -130f), (d / 2, -155f), (d, -130f)),
            Keys("shoulder-r", BoneProperty.Rotation, (0f, 155f), (d / 2, 130f), (d, 155f)),
            Keys("foot-l", BoneProperty.Y, (0f, 0f), (d / 2, Px(CharacterArt.BabyShown, 0, 4).Y), (d, 0f)),
            Keys("foot-r", BoneProperty.Y, (0f, Px(CharacterArt.BabyShown, 0, 4).Y), (d / 2, 0f), (d, Px(CharacterArt.BabyShown, 0, 4).Y)),
            Keys("eyes-open", BoneProperty.ScaleY, (0f, 1.15f)),
        };
        return new SkeletonAnimationData(Falling, d, lines);
    }

    /// <summary>A squash on touching down, a bounce back and a happy squint, settling in 0.84 s.</summary>
    private static SkeletonAnimationData Land()
    {
        const float d = 0.84f;
        // The eye alphas are mirror images: closed until 0.45 s, open from 0.46 s, so the swap
        // takes a hundredth of a second. Width answers height, 1.2 against 0.72 and then 0.94
        // against 1.1, so the body seems to keep its volume. Both scales rest at 1 from 0.55 s
        // while the arms go on settling to 0.84 s.
        var lines = new List<BoneTimeline>
        {
            Keys("eyes-open", BoneProperty.Alpha, (0f, 0f), (0.45f, 0f), (0.46f, 1f)),
            Keys("eyes-closed", BoneProperty.Alpha, (0f, 1f), (0.45f, 1f), (0.46f, 0f)),
            Keys("mouth-smile", BoneProperty.Alpha, (0f, 1f)),
            Keys("mouth-oh", BoneProperty.Alpha, (0f, 0f)),
            Keys("root", BoneProperty.ScaleY, (0f, 0.72f), (0.18f, 1.1f), (0.36f, 0.95f), (0.55f, 1f), (d, 1f)),
            Keys("root", BoneProperty.ScaleX, (0f, 1.2f), (0.18f, 0.94f), (0.36f, 1.03f), (0.55f, 1f), (d, 1f)),
            Keys("shoulder-l", BoneProperty.Rotation, (0f, -60f), (0.3f, 10f), (d, 0f)),
            Keys("shoulder-r", BoneProperty.Rotation, (0f, 60f), (0.3f, -10f), (d, 0f)),
        };
        return new SkeletonAnimationData(Landing, d, lines);
    }
}
