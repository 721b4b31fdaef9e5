/*
 * Describes a small jointed figure as data: four bones dressed in two bubble sprites, and four
 * animations named by the Momy_State constants. Everything is joined by name, so a bone renamed in
 * the list must also be renamed as a parent and in every timeline that moves it.
 */
using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Skeleton;
using Frolicorb.Presentation;
using Frolicorb.Presentation.Art;

namespace Frolicorb.Scenes;

/// <summary>A simple stand-in figure for the mother at the shooter: a body, a head and an arm, with her four moods.</summary>
public static class MotherFigure
{
    public static SkeletonData Build()
    {
        Sprite body = ArtCatalog.Sprite(SpriteNames.BubblePink);
        Sprite head = ArtCatalog.Sprite(SpriteNames.BubbleYellow);
        // Body, head and arm all hang from the root, so moving or turning the root carries the
        // whole figure, while a timeline on the head or arm moves that part alone. The draw order
        // puts the arm in front.
        var bones = new List<BoneData>
        {
            new("root", null, Vector2.Zero),
            new("body", "root", Vector2.Zero, Scale: new Vector2(0.55f, 0.75f), Attachment: body, DrawOrder: 0),
            new("head", "root", new Vector2(0f, 0.5f), Scale: new Vector2(0.45f, 0.45f), Attachment: head, DrawOrder: 1),
            new("arm", "root", new Vector2(-0.25f, 0.1f), Scale: new Vector2(0.2f, 0.45f), Attachment: body, DrawOrder: 2),
        };
        // Keys are pairs of time and value, and the last key falls on the animation's length. The
        // first three return to 0 and so can repeat without a jump; the last ends with the head
        // lowered and the root turned by -8.
        var animations = new List<SkeletonAnimationData>
        {
            new(Const.Momy_State_DungYen, 1.6f, new[]
            {
                new BoneTimeline("head", BoneProperty.Y, new[] { (0f, 0f), (0.8f, 0.04f), (1.6f, 0f) }),
            }),
            new(Const.Momy_State_NemBong, 0.5f, new[]
            {
                new BoneTimeline("arm", BoneProperty.Rotation, new[] { (0f, 0f), (0.15f, 70f), (0.5f, 0f) }),
            }),
            new(Const.Momy_State_Vui, 0.6f, new[]
            {
                new BoneTimeline("root", BoneProperty.Y, new[] { (0f, 0f), (0.3f, 0.2f), (0.6f, 0f) }),
                new BoneTimeline("arm", BoneProperty.Rotation, new[] { (0f, 0f), (0.3f, -120f), (0.6f, 0f) }),
            }),
            new(Const.Momy_State_Buon, 0.8f, new[]
            {
                new BoneTimeline("head", BoneProperty.Y, new[] { (0f, 0f), (0.8f, -0.12f) }),
                new BoneTimeline("root", BoneProperty.Rotation, new[] { (0f, 0f), (0.8f, -8f) }),
            }),
        };
        return new SkeletonData("Mother", bones, animations);
    }
}
