/*
 * Builds the mother's keyframed moves as skeleton data. All calls one builder per animation; each
 * builder first takes the timelines that Face makes for one pair of eyes and one mouth, then adds
 * key lists of (time, value) for named bones, and wraps them with a name and a length in seconds.
 * The bone and part names are plain strings, so they must match the skeleton's own. Within a
 * builder the last key falls on the length d, so changing d moves only the keys written in terms
 * of it.
 */
using Frolicorb.Platform.Skeleton;
using static Frolicorb.Presentation.Art.Characters;

namespace Frolicorb.Presentation.Art;

/// <summary>The mother's four animations: standing idle, throwing, happy and sad.</summary>
internal static class MotherMoves
{
    /// <summary>
    /// The alternatives for one place on the face. Face passes the whole group along with the
    /// chosen name, so a new expression has to be listed here as well as drawn.
    /// </summary>
    private static readonly string[] EyeParts = { "eyes-open", "eyes-happy", "eyes-sad" };
    private static readonly string[] MouthParts = { "mouth-smile", "mouth-open", "mouth-sad" };

    /// <summary>
    /// Builds fresh data on every call, so a caller that needs it often should keep the result.
    /// </summary>
    public static IReadOnlyList<SkeletonAnimationData> All() => new[] { StandIdle(), ThrowBall(), BeHappy(), BeSad() };

    /// <summary>
    /// Concat is lazy; the timelines are made when the List constructor in each builder runs
    /// through them.
    /// </summary>
    private static IEnumerable<BoneTimeline> Face(string eyes, string mouth) =>
        Show(eyes, EyeParts).Concat(Show(mouth, MouthParts));

    /// <summary>A slow breath, a little sway of the head and tail, and a blink near the end of each loop.</summary>
    private static SkeletonAnimationData StandIdle()
    {
        // First and last keys are equal on every bone, so the loop closes without a jump. The body
        // narrows to 0.985 while it stretches to 1.035, which reads as breathing rather than
        // growing.
        const float d = 2.4f;
        // The blink squashes eyes-open, the same part Face shows here; with other eyes chosen it
        // would not be seen. It shuts in 0.07 s, opens in 0.08 s and is over by 2.05, before the
        // loop ends at 2.4.
        var lines = new List<BoneTimeline>(Face("eyes-open", "mouth-smile"))
        {
            Keys("body", BoneProperty.ScaleY, (0f, 1f), (d / 2, 1.035f), (d, 1f)),
            Keys("body", BoneProperty.ScaleX, (0f, 1f), (d / 2, 0.985f), (d, 1f)),
            Keys("head", BoneProperty.Rotation, (0f, -3f), (d / 2, 3f), (d, -3f)),
            Keys("tail", BoneProperty.Rotation, (0f, 8f), (d / 2, -8f), (d, 8f)),
            Keys("shoulder-l", BoneProperty.Rotation, (0f, 0f), (d / 2, -5f), (d, 0f)),
            Keys("shoulder-r", BoneProperty.Rotation, (0f, 0f), (d / 2, 5f), (d, 0f)),
            Keys("eyes-open", BoneProperty.ScaleY, (0f, 1f), (1.9f, 1f), (1.97f, 0.1f), (2.05f, 1f), (d, 1f)),
        };
        return new SkeletonAnimationData(Idle, d, lines);
    }

    /// <summary>Wind up, swing the right arm over the head and follow through, back to rest in half a second.</summary>
    private static SkeletonAnimationData ThrowBall()
    {
        // The arm draws back to -35 degrees, then sweeps 195 degrees in 0.12 s. Body and head lean
        // against it and peak at 0.24, just after the arm at 0.22, which gives the throw weight.
        const float d = 0.5f;
        var lines = new List<BoneTimeline>(Face("eyes-open", "mouth-open"))
        {
            Keys("shoulder-r", BoneProperty.Rotation, (0f, 0f), (0.1f, -35f), (0.22f, 160f), (0.34f, 120f), (d, 0f)),
            Keys("shoulder-l", BoneProperty.Rotation, (0f, 0f), (0.12f, 15f), (0.3f, -25f), (d, 0f)),
            Keys("body", BoneProperty.Rotation, (0f, 0f), (0.1f, 6f), (0.24f, -8f), (d, 0f)),
            Keys("head", BoneProperty.Rotation, (0f, 0f), (0.1f, 4f), (0.24f, -6f), (d, 0f)),
            Keys("body", BoneProperty.ScaleY, (0f, 1f), (0.1f, 0.95f), (0.22f, 1.05f), (d, 1f)),
        };
        return new SkeletonAnimationData(Throw, d, lines);
    }

    /// <summary>Little hops with both arms up and shining eyes.</summary>
    private static SkeletonAnimationData BeHappy()
    {
        // The hop peaks at 0.315 s and lands at 0.63, leaving 0.07 s on the ground, where the body
        // squashes from 0.95 to 0.92, the value the next loop starts with.
        const float d = 0.7f;
        float hop = Px(CharacterArt.MotherShown, 0, 16).Y;
        var lines = new List<BoneTimeline>(Face("eyes-happy", "mouth-open"))
        {
            Keys("root", BoneProperty.Y, (0f, 0f), (d * 0.45f, hop), (d * 0.9f, 0f), (d, 0f)),
            Keys("body", BoneProperty.ScaleY, (0f, 0.92f), (d * 0.2f, 1.05f), (d * 0.9f, 0.95f), (d, 0.92f)),
            Keys("shoulder-l", BoneProperty.Rotation, (0f, -140f), (d / 2, -160f), (d, -140f)),
            Keys("shoulder-r", BoneProperty.Rotation, (0f, 140f), (d / 2, 160f), (d, 140f)),
            Keys("head", BoneProperty.Rotation, (0f, -4f), (d / 2, 4f), (d, -4f)),
            Keys("tail", BoneProperty.Rotation, (0f, 20f), (d / 2, -20f), (d, 20f)),
        };
        return new SkeletonAnimationData(Happy, d, lines);
    }

    /// <summary>The head sinks and tilts, the arms hang, and the body slumps; played once and held.</summary>
    private static SkeletonAnimationData BeSad()
    {
        // The pose is reached by 0.6 s, then eases back slightly, as the head does from 9 to 7
        // degrees. The last keys differ from the first, so looping this would snap her upright.
        const float d = 1.2f;
        // Negative where the hop in BeHappy is positive, so the head moves the opposite way.
        float sink = Px(CharacterArt.MotherShown, 0, -6).Y;
        var lines = new List<BoneTimeline>(Face("eyes-sad", "mouth-sad"))
        {
            Keys("head", BoneProperty.Y, (0f, 0f), (0.6f, sink), (d, sink)),
            Keys("head", BoneProperty.Rotation, (0f, 0f), (0.6f, 9f), (d, 7f)),
            Keys("body", BoneProperty.ScaleY, (0f, 1f), (0.6f, 0.93f), (d, 0.94f)),
            Keys("shoulder-l", BoneProperty.Rotation, (0f, 0f), (0.5f, 15f), (d, 14f)),
            Keys("shoulder-r", BoneProperty.Rotation, (0f, 0f), (0.5f, -15f), (d, -14f)),
            Keys("tail", BoneProperty.Rotation, (0f, 0f), (0.6f, -25f), (d, -25f)),
        };
        return new SkeletonAnimationData(Sad, d, lines);
    }
}
