/*
 * Builds the canvas over the play field and hands its pieces to the gameplay controller and the
 * scene controller, which drive them from then on. MakeInterface makes the pieces in turn, and the
 * helpers below it each make one and register it with the placement, giving a portrait spot and a
 * landscape spot. The gameplay controller and the prefab manager must exist before it runs. The
 * panels themselves are not built here: only their templates are stored, for use when a panel
 * opens.
 */
using System.Numerics;
using Frolicorb.Frontend;
using Frolicorb.Gameplay;
using Frolicorb.Platform;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation;
using Frolicorb.Presentation.Art;
using Frolicorb.Presentation.Looks;
using Frolicorb.Scenes.Panels;
using static Frolicorb.Scenes.Panels.PanelParts;

namespace Frolicorb.Scenes;

public static partial class GameScene
{
    /// <summary>
    /// Above the banner, the moves counter and the moves texts, whose sorting orders run from 59 to
    /// 65.
    /// </summary>
    public const int InterfaceSortingOrder = 100;
    // the band's pieces, from the top edge's middle in pixels of a canvas as wide as the design screen
    private static readonly Vector2 ScoreCentre = new(-148f, -30f);
    private static readonly Vector2 ScorePlateSize = new(168f, 50f);
    /// <summary>
    /// Shares its x of 30 with the level label, as the score shares -148 with the star bar: the
    /// band is two columns of two pieces, so move both pieces of a column together.
    /// </summary>
    private static readonly Vector2 BabyCounterCentre = new(30f, -30f);
    private static readonly Vector2 BabyCounterPlateSize = new(148f, 50f);
    private static readonly Vector2 StarBarCentre = new(-148f, -77f);
    private static readonly Vector2 StarBarSize = new(150f, 24f);
    private static readonly Vector2 LevelCentre = new(30f, -77f);
    private static readonly Vector2 LevelSize = new(148f, 28f);
    private static readonly Vector2 PauseFromCorner = new(-40f, -46f);
    // in the landscape layout: the band's pieces down the left panel, on its plate, the pause beside the hint on the right
    private static readonly Vector2 SidePlateSize = new(HudPlacement.SidePanelWidth, 248f);
    /// <summary>
    /// Depths down the left panel: level 40, score 84, stars 150, babies 210. The plate, 248 high
    /// around 136, runs from 12 to 260 and so reaches behind all four; a new piece or a deeper spot
    /// needs a taller plate.
    /// </summary>
    private static readonly HudPlacement.Spot SidePlateSpot = HudPlacement.LeftPanel(136f);
    private static readonly HudPlacement.Spot LevelSpot = HudPlacement.LeftPanel(40f);
    private static readonly HudPlacement.Spot ScoreSpot = HudPlacement.LeftPanel(84f);
    private static readonly HudPlacement.Spot StarBarSpot = HudPlacement.LeftPanel(150f);
    private static readonly HudPlacement.Spot BabyCounterSpot = HudPlacement.LeftPanel(210f);
    private static readonly HudPlacement.Spot PauseSpot = HudPlacement.RightPanel(34f, 46f);
    // canvas pixels of plum around the band's numbers and words
    private const float HudTextOutline = 2f;

    /// <summary>The interface over the play field: the star bar, the pause button, the backdrop and the panels' root.</summary>
    private static void MakeInterface(World world, GameplayController c, HudPlacement placement)
    {
        var hudObj = new GameObject(world, "HUD");
        // its rectangle from the start: the pieces anchored to its top edge are placed against it as they are made
        hudObj.AddComponent<RectTransform>();
        Canvas canvas = hudObj.AddComponent<Canvas>();
        canvas.SortingOrder = InterfaceSortingOrder;
        // the band and its pieces keep their size to the board, which always spans the design screen's width
        canvas.MatchWidthOrHeight = 0f;
        // Made before the other pieces, so that it comes ahead of them among the hud's children
        // and they stand on it.
        MakeSidePlate(world, hudObj.Transform, placement);
        c.txtScore = MakeCounter(world, hudObj.Transform, "Score", ScoreCentre, ScorePlateSize, SpriteNames.ScorePlate, 0f, "0", placement, ScoreSpot);
        c.txtTarget = MakeCounter(world, hudObj.Transform, "Target", BabyCounterCentre, BabyCounterPlateSize, SpriteNames.BabyCounterPlate, 14f, "0/0",
            placement, BabyCounterSpot);
        // The object of the number itself, a child of the plate, so switching it would leave the
        // plate standing.
        c.CFP = c.txtTarget.GameObject;
        MakeStarBar(world, hudObj.Transform, c, placement);
        c.txtLevel = MakeLevelLabel(world, hudObj.Transform, placement);
        // Made before the pause button, whose click is bound to this controller's method.
        GameSceneController scene = new GameObject(world, "GameSceneController").AddComponent<GameSceneController>();
        scene.gamePlayController = c;
        scene.hud = hudObj.Transform;
        scene.PauseButton = MakePauseButton(world, hudObj.Transform, scene, placement);
        MakeHint(world, hudObj.Transform, c, placement);
        MakeFrameRateReadOuts(world, hudObj.Transform, placement);
        // Added after the band's pieces, so it follows them among the hud's children, and kept off
        // until a panel needs it.
        scene.PopupBackground = Backdrop(world, "PopupBackground", hudObj.Transform, 0.5f);
        scene.PopupBackground.SetActive(false);
        // Build reads this back to hand the scene controller to the tutorial, so it must be set by
        // the time this method returns.
        c.gameSceneController = scene;
        new GameObject(world, "KitList");
        UsePanelTemplates();
    }

    /// <summary>
    /// Stores the panel templates on the prefab manager that MakeLooks created earlier in Build. If
    /// none is found the method returns quietly and the templates stay unset.
    /// </summary>
    private static void UsePanelTemplates()
    {
        // the catalogue publishes itself only once the scene has loaded
        if (GameObject.FindObjectOfType<BubblePrefabManager>(includeInactive: true) is not { } looks) return;
        looks.UIWinPrefab = PanelTemplates.Win();
        looks.UILosePrefab = PanelTemplates.Lose();
        looks.UIPausePrefab = PanelTemplates.Pause();
        looks.UIRefusedPrefab = PanelTemplates.Refused();
        looks.UIRatePrefab = MenuTemplates.InGameRate();
    }

    /// <summary>The plate the band's pieces stand on in the left panel; the band itself is their plate in a portrait window.</summary>
    private static void MakeSidePlate(World world, Transform hud, HudPlacement placement)
    {
        Image plate = Picture(world, "SidePlate", hud, Vector2.Zero, SidePlateSize, SpriteNames.HudSidePlate);
        // A mere background: it must not catch presses.
        plate.RaycastTarget = false;
        placement.AddLandscapeOnly(plate.RectTransform!, SidePlateSpot);
    }

    /// <summary>
    /// Makes a plate with a number on it and returns the number's text, which the caller gives to
    /// the gameplay controller. The plate is what the layout moves; the number follows as its
    /// child.
    /// </summary>
    private static Text MakeCounter(World world, Transform hud, string name, Vector2 centre, Vector2 size, string plate, float textShift, string initial,
        HudPlacement placement, HudPlacement.Spot landscape)
    {
        RectTransform box = TopCentreBox(world, name + "Plate", hud, centre, size);
        placement.Add(box, new HudPlacement.Spot(HudPlacement.TopCentre, centre), landscape);
        Image image = box.GameObject.AddComponent<Image>();
        image.Sprite = ArtCatalog.Sprite(plate);
        image.RaycastTarget = false;
        // The text area is the plate less 36 by 10 pixels, so the score's 168 by 50 leaves 132 by
        // 40. The baby counter's shift of 14 moves its 112 wide area to run from -42 to 70 on a
        // plate that runs from -74 to 74.
        Text text = Label(world, name, box.Transform, new Vector2(textShift, 0f), size - new Vector2(36f, 10f), initial, 34f, PanelParts.Light);
        text.OutlineColor = new Platform.Rendering.Color(0.2f, 0.12f, 0.35f);
        text.OutlineWidth = HudTextOutline;
        return text;
    }

    /// <summary>
    /// Makes the frame, the fill inside it and three marks with a star each. The controller
    /// receives the fill, the marks and the lit stars, and the mark and lit star of one index
    /// belong together.
    /// </summary>
    private static void MakeStarBar(World world, Transform hud, GameplayController c, HudPlacement placement)
    {
        RectTransform bar = TopCentreBox(world, "StarBar", hud, StarBarCentre, StarBarSize);
        placement.Add(bar, new HudPlacement.Spot(HudPlacement.TopCentre, StarBarCentre), StarBarSpot);
        Image frame = bar.GameObject.AddComponent<Image>();
        frame.Sprite = ArtCatalog.Sprite(SpriteNames.StarBarFrame);
        // 10 pixels smaller each way than the frame, 140 by 14, which leaves a rim of 5 all round.
        Image fill = Box(world, "Fill", bar.Transform, Vector2.Zero, StarBarSize - new Vector2(10f, 10f)).GameObject.AddComponent<Image>();
        fill.Sprite = ArtCatalog.Sprite(SpriteNames.StarBarFill);
        fill.Type = ImageType.Filled;
        // The bar starts empty; as a filled image it grows by this share from 0 to 1, with no
        // change of size.
        fill.FillAmount = 0f;
        c.Starbar = fill;
        for (int i = 0; i < 3; i++)
        {
            // Even spacing around the bar's middle: x is -60, 0 and 60 for the three marks.
            var at = new Vector2(i * 60f - 60f, 0f);
            c.StarTargetFlags[i] = Picture(world, "Mark" + i, bar.Transform, at, new Vector2(12f, 30f), SpriteNames.StarBarMark).RectTransform;
            RectTransform markStar = c.StarTargetFlags[i]!;
            Picture(world, "DarkStar", markStar.Transform, new Vector2(0f, 22f), new Vector2(26f), SpriteNames.StarDark);
            // The lit star is 28 wide over a dark one of 26, so switching it on covers the dark
            // star, which never needs hiding here.
            GameObject lit = Picture(world, "Star", markStar.Transform, new Vector2(0f, 22f), new Vector2(28f), SpriteNames.StarLit).GameObject;
            lit.SetActive(false);
            c.StarDisplayGame[i] = lit;
        }
        // Found by the same search as in UsePanelTemplates; without a prefab manager the particle
        // is null.
        c.Particle = GameObject.FindObjectOfType<BubblePrefabManager>(includeInactive: true)?.starEff;
    }

    private static Button MakePauseButton(World world, Transform hud, GameSceneController scene, HudPlacement placement)
    {
        RectTransform box = Box(world, "PauseButton", hud, Vector2.Zero, new Vector2(56f, 56f));
        // Both anchors on the top right corner, so the offset's negative numbers lead left and
        // down into the screen.
        box.AnchorMin = box.AnchorMax = Vector2.One;
        box.AnchoredPosition = PauseFromCorner;
        placement.Add(box, new HudPlacement.Spot(HudPlacement.TopRight, PauseFromCorner), PauseSpot);
        Image face = box.GameObject.AddComponent<Image>();
        face.Sprite = ArtCatalog.Sprite(SpriteNames.PauseButton);
        face.PreserveAspect = true;
        Button button = box.GameObject.AddComponent<Button>();
        button.OnClick += scene.PauseButtonAction;
        // A short squeeze: full size, 0.82 of it after 0.1 seconds, full again at 0.25. Both axes
        // share the same keys to keep the button's proportions. The clip takes its name from the
        // scene controller's constant, so the name there and here cannot drift apart.
        box.GameObject.AddComponent<Animator>().Controller = new AnimatorController("PauseButton", new[]
        {
            new AnimationClip(GameSceneController.PauseButtonEffect, Array.Empty<Sprite>(), lengthSeconds: 0.25f, tracks: new[]
            {
                new AnimationTrack(AnimatedProperty.ScaleX, (0f, 1f), (0.1f, 0.82f), (0.25f, 1f)),
                new AnimationTrack(AnimatedProperty.ScaleY, (0f, 1f), (0.1f, 0.82f), (0.25f, 1f)),
            }),
        });
        return button;
    }

    /// <summary>
    /// The label starts empty and has no plate of its own; its text is filled in later through the
    /// controller's txtLevel.
    /// </summary>
    private static Text MakeLevelLabel(World world, Transform hud, HudPlacement placement)
    {
        RectTransform box = TopCentreBox(world, "Level", hud, LevelCentre, LevelSize);
        placement.Add(box, new HudPlacement.Spot(HudPlacement.TopCentre, LevelCentre), LevelSpot);
        Text text = Label(world, "LevelText", box.Transform, Vector2.Zero, LevelSize, "", 21f, PanelParts.Light);
        text.OutlineColor = new Platform.Rendering.Color(0.2f, 0.12f, 0.35f);
        text.OutlineWidth = HudTextOutline;
        return text;
    }

    /// <summary>
    /// A box hung from the middle of its parent's top edge: x counts from the middle, and a
    /// negative y leads down. The parent needs its rectangle first, which is why the hud gets one
    /// before anything else.
    /// </summary>
    private static RectTransform TopCentreBox(World world, string name, Transform parent, Vector2 offset, Vector2 size)
    {
        RectTransform rect = Box(world, name, parent, Vector2.Zero, size);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = offset;
        return rect;
    }
}
