/*
 * Makes the play screen's pieces that stand in the world and not on the canvas: the guide line,
 * the banner, the moves counter, the mother and the small texts for moves won or lost.
 * MakeController calls these methods and passes the results to the gameplay controller, and to the
 * fitter where the layout has to place them. Pieces needed again and again are returned as
 * templates, which build an object when asked.
 */
using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Gameplay;
using Frolicorb.Platform;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Skeleton;
using Frolicorb.Presentation;
using Frolicorb.Presentation.Art;

namespace Frolicorb.Scenes;

public static partial class GameScene
{
    private const int GuideLineDotSlots = 48;
    private const int LongExtenderFromLevel = 6;
    private const int GuideLineSortingOrder = 40;
    /// <summary>
    /// The base for texts and plates: the counter's plate is at 59, its number and the banner's
    /// ribbon at 60, the banner's decorations at 61, its text at 62 and the moves texts at 65.
    /// Changing it moves them all together.
    /// </summary>
    private const int HudSortingOrder = 60;
    private const float MotherScale = 0.8f;

    /// <summary>
    /// Returns the arrow controller and, through startPoint, the transform the layout places. The
    /// start object is not a child of the line, so moving or turning the line leaves it where it
    /// is.
    /// </summary>
    private static ArrowController MakeGuideLine(World world, GameplayController c, out Transform startPoint)
    {
        var start = new GameObject(world, "ArrowStart");
        startPoint = start.Transform;
        var line = new GameObject(world, "ShootArrow");
        line.Transform.Rotation = 90f;
        var parts = new GameObject(world, "Parts", line.Transform);
        var extender = new GameObject(world, "Extender", line.Transform);
        ArrowController arrow = line.AddComponent<ArrowController>();
        arrow.lengthNormal = GuideLineDotSlots;
        arrow.LimitLevel = LongExtenderFromLevel;
        arrow.DotObject = DotTemplate();
        // One sprite for each name, in the order of the names, so an index into the names fits the
        // pack too.
        arrow.colorPack = SpriteNames.GuideDots.Select(n => (Sprite?)ArtCatalog.Sprite(n)).ToArray();
        arrow.aimedPack = SpriteNames.GuideDotsAimed.Select(n => (Sprite?)ArtCatalog.Sprite(n)).ToArray();
        arrow.gameplayController = c;
        arrow.extender = extender;
        arrow.partsContainer = parts;
        arrow.startPoint = start;
        return arrow;
    }

    /// <summary>
    /// The dot is built inside the function, in the world passed to it, so nothing exists until the
    /// template is used.
    /// </summary>
    private static Template DotTemplate() => new("GuideDot", w =>
    {
        var dot = new GameObject(w, "Dot");
        dot.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        SpriteRenderer r = dot.AddComponent<SpriteRenderer>();
        // The fifth name is the dot's first look, so the list must keep at least five.
        r.Sprite = ArtCatalog.Sprite(SpriteNames.GuideDots[4]);
        r.SortingOrder = GuideLineSortingOrder;
        // A pulse from 1 up to 1.4 at half time and back to 1 at 0.3 seconds; equal ends let it
        // repeat without a jump.
        dot.AddComponent<Animator>().Controller = new AnimatorController("GuideDot", new[]
        {
            new AnimationClip("ArrowScaling", Array.Empty<Sprite>(), lengthSeconds: 0.3f, tracks: new[]
            {
                new AnimationTrack(AnimatedProperty.ScaleX, (0f, 1f), (0.15f, 1.4f), (0.3f, 1f)),
                new AnimationTrack(AnimatedProperty.ScaleY, (0f, 1f), (0.15f, 1.4f), (0.3f, 1f)),
            }),
        });
        return dot;
    });

    // the ribbon's band between its tails, in world units, less a margin at each end
    private const float BannerTextWidth = 300f / ArtCatalog.PixelsPerUnit;

    /// <summary>The banner: child 0 holds the win and lose decorations, child 1 the plate, child 2 the text.</summary>
    private static GameObject MakeBanner(World world)
    {
        var banner = new GameObject(world, "Popup");
        banner.Transform.Position = BannerPosition;
        // Children are numbered in the order they are made, so the decoration, the plate and the
        // text must be made in just this order.
        var decoration = new GameObject(world, "Decoration", banner.Transform);
        SpriteChild(world, decoration.Transform, "Win", SpriteNames.BannerWin, HudSortingOrder + 1);
        SpriteChild(world, decoration.Transform, "Lose", SpriteNames.BannerLose, HudSortingOrder + 1);
        SpriteChild(world, banner.Transform, "Plate", SpriteNames.Banner, HudSortingOrder);
        var label = new GameObject(world, "Text", banner.Transform);
        // Slightly nearer the camera, which stands at a z of -10.
        label.Transform.LocalPosition = new Vector3(0f, 0f, -0.1f);
        label.Transform.LocalScale = new Vector3(0.16f, 0.16f, 1f);
        TextMesh text = label.AddComponent<TextMesh>();
        text.FontSize = 30;
        text.CharacterSize = 1f;
        text.SortingOrder = HudSortingOrder + 2;
        text.OutlineColor = new Color(0.15f, 0.1f, 0.3f);
        text.OutlineWidth = 0.04f;
        text.MaxWidth = BannerTextWidth;
        // Only the root is switched off; Win and Lose are both left on beneath it, so one has to
        // be chosen when the banner is shown.
        banner.SetActive(false);
        return banner;
    }

    private static GameObject SpriteChild(World world, Transform parent, string name, string sprite, int order)
    {
        var obj = new GameObject(world, name, parent);
        SpriteRenderer r = obj.AddComponent<SpriteRenderer>();
        r.Sprite = ArtCatalog.Sprite(sprite);
        r.SortingOrder = order;
        return obj;
    }

    /// <summary>The moves counter: its number, and the plate behind it (placed by the layout).</summary>
    private static Transform MakeCounters(World world, GameplayController c)
    {
        c.txtRemain = Counter(world, "Remain", SpriteNames.MovesPlate, "", out Transform plate);
        return plate;
    }

    /// <summary>
    /// The plate and the number are separate objects without a common parent: the number's scale of
    /// 0.12 does not shrink the plate, but whoever moves one must move the other.
    /// </summary>
    private static TextMesh Counter(World world, string name, string plate, string initial, out Transform plateTransform)
    {
        var plateObj = new GameObject(world, name + "Plate");
        plateTransform = plateObj.Transform;
        SpriteRenderer r = plateObj.AddComponent<SpriteRenderer>();
        r.Sprite = ArtCatalog.Sprite(plate);
        r.SortingOrder = HudSortingOrder - 1;
        var obj = new GameObject(world, name);
        obj.Transform.LocalScale = new Vector3(0.12f, 0.12f, 1f);
        TextMesh text = obj.AddComponent<TextMesh>();
        text.Text = initial;
        text.FontSize = 30;
        text.CharacterSize = 1f;
        text.SortingOrder = HudSortingOrder;
        return text;
    }

    /// <summary>
    /// At a sorting order of 20 she stands over the hud band (10) and under the guide line's dots
    /// (40).
    /// </summary>
    private static SkeletonAnimation MakeMother(World world)
    {
        var obj = new GameObject(world, "Mother");
        obj.Transform.LocalScale = new Vector3(MotherScale, MotherScale, 1f);
        SkeletonAnimation figure = obj.AddComponent<SkeletonAnimation>();
        figure.Data = Characters.Mother();
        figure.SortingOrder = 20;
        figure.PoseTolerance = Characters.IdlePoseTolerance;
        // Comes after the data is set, since the name refers to an animation in that data; the
        // last argument makes it loop.
        figure.SetAnimation(0, Const.Momy_State_DungYen, true);
        return figure;
    }

    /// <summary>
    /// One template for each label; the label is part of the template's name, which keeps "-2" and
    /// "+2" apart.
    /// </summary>
    private static Template MovesTextTemplate(string label, Color colour) => new("MovesText " + label, w =>
    {
        var obj = new GameObject(w, label);
        // Tiny at first: size 60 at 0.01 comes to a sixth of the counter's number, which is size
        // 30 at 0.12. It has to be scaled up to be read.
        obj.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        TextMesh text = obj.AddComponent<TextMesh>();
        text.Text = label;
        text.FontSize = 60;
        text.CharacterSize = 1f;
        text.Color = colour;
        text.SortingOrder = HudSortingOrder + 5;
        text.OutlineColor = new Color(0.1f, 0.1f, 0.1f);
        text.OutlineWidth = 0.04f;
        return obj;
    });
}
