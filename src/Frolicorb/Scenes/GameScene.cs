using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Frontend;
using Frolicorb.Gameplay;
using Frolicorb.Platform;
using Frolicorb.Platform.Physics2D;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Presentation;
using Frolicorb.Presentation.Art;
using Frolicorb.Presentation.Art.Scenery;
using Frolicorb.Presentation.Looks;
using Frolicorb.Presentation.SoundPlayback;
using Frolicorb.Scenes.Templates;
using Frolicorb.Store.Ads;


namespace Frolicorb.Scenes;

/// <summary>
/// Builds the play screen: the camera on the level's scenery, the board's parent, the shooter's three slots with the mother
/// beside them, the aim and swap areas, the guide line, the banner, the counters and the "-2"/"+2" texts.
/// </summary>
public static partial class GameScene
{
    public const string Name = "GameScene";

    public static readonly Vector3 BannerPosition = new(-5f, 0.6f, -4f);
    /// <summary>The moves plate lies just behind its number.</summary>
    public static readonly Vector3 MovesPlateOffset = new(0f, 0f, 0.5f);
    // over the board, its looks and its effects; under freed babies, the mother, the guide line and the texts
    public const int HudBandSortingOrder = 10;

    /// <summary>Registers the scene; every open builds it for the options of the moment.</summary>
    public static void Register(World world, Func<GameSceneOptions> options) =>
        world.Scenes.Register(Name, w => Build(w, options()));

    public static GameplayController Build(World world, GameSceneOptions options)
    {
        GlobalData.Level = options.Level;
        var fitter = new GameObject(world, "PlayScreenFitter").AddComponent<PlayScreenFitter>();
        // the camera's view follows the screen's shape from the start: the canvases and the panel align with it
        fitter.cameraView = MakeCamera(world, PlayScreenLayout.For(world.Screen), options.Level);
        fitter.hudBand = MakeHudBand(world);
        EnsureSoundManager(world);
        // the banner belongs to the home screen; in play it would cover the shooter
        CommonLib.Ensure(world).HideBanner();
        MakeLooks(world);
        MapDataList catalogue = MakeCatalogue(world, options);
        new GameObject(world, "GameManager").AddComponent<GameManager>();
        BubbleBoard board = new GameObject(world, "BubbleBoard").AddComponent<BubbleBoard>();
        GameplayController controller = MakeController(world, catalogue, board, fitter);
        board._gameplayController = controller;
        MakeInterface(world, controller, fitter.hud);
        TutorialBuilder.Build(world, controller, controller.gameSceneController!);
        MakeEffects(world, controller);
        var starter = new GameObject(world, "GameSceneStarter").AddComponent<GameSceneStarter>();
        starter.controller = controller;
        starter.catalogue = catalogue;
        starter.options = options;
        fitter.controller = controller;
        fitter.Apply(PlayScreenLayout.For(world.Screen));
        return controller;
    }

    /// <summary>The camera, standing on the scenery of the level's theme.</summary>
    private static Camera MakeCamera(World world, PlayScreenLayout layout, int level)
    {
        var obj = new GameObject(world, "Main Camera");
        obj.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera camera = obj.AddComponent<Camera>();
        camera.OrthographicSize = layout.OrthographicSize;
        int theme = LevelThemes.Of(level);
        camera.Scenery = SceneryNames.Theme(theme);
        camera.BackgroundColor = MenuScene.ToColor(SceneryArt.SkyOf(theme));
        return camera;
    }

    /// <summary>The band the score, stars, babies, level and pause button stand on; the board hangs below it.</summary>
    private static SpriteRenderer MakeHudBand(World world)
    {
        var obj = new GameObject(world, "HudBand");
        SpriteRenderer r = obj.AddComponent<SpriteRenderer>();
        r.Sprite = ArtCatalog.Sprite(SpriteNames.HudBand);
        r.SortingOrder = HudBandSortingOrder;
        return r;
    }

    private static void EnsureSoundManager(World world)
    {
        // the sound manager outlives scene loads, but each world needs its own
        if (AudioClipManager.instance is { IsAlive: true } kept && kept.World == world) return;
        AudioClipManager.Create().UseSoundBank();
    }

    private static void MakeLooks(World world)
    {
        new GameObject(world, "PoolingManager").AddComponent<PoolingManager>();
        BubblePrefabManager looks = new GameObject(world, "BubblePrefabManager").AddComponent<BubblePrefabManager>();
        BubbleLookTemplates.Fill(looks);
        EffectTemplates.Fill(looks);
        GameSceneTemplates.CreateSpriteManager(world);
    }

    private static MapDataList MakeCatalogue(World world, GameSceneOptions options)
    {
        MapDataList catalogue = new GameObject(world, "MapDataList").AddComponent<MapDataList>();
        if (options.DataFolder is not null) catalogue.DataFolder = options.DataFolder;
        catalogue.PlayedLevel = options.Level;
        return catalogue;
    }

    private static GameplayController MakeController(World world, MapDataList catalogue, BubbleBoard board, PlayScreenFitter fitter)
    {
        var obj = new GameObject(world, "GameplayController");
        GameplayController c = obj.AddComponent<GameplayController>();
        c.dataList = catalogue;
        c._bubbleBoard = board;
        fitter.nest = MakeShooter(world, c);
        MakeAreas(world, c);
        c._shootArrow = MakeGuideLine(world, c, out fitter.guideStart);
        c.popup = MakeBanner(world);
        fitter.movesPlate = MakeCounters(world, c);
        c.skeAnim = MakeMother(world);
        fitter.mother = c.skeAnim.Transform;
        c.subBubbleTextPrefab = MovesTextTemplate("-2", new Color(0.95f, 0.3f, 0.3f));
        c.addBubbleTextPrefab = MovesTextTemplate("+2", new Color(0.4f, 0.9f, 0.4f));
        LanternsBoostersBuilder.Build(world, c);
        return c;
    }

    /// <summary>The nest the loaded bubble sits in, and the shooter's three slots (placed by the layout).</summary>
    private static Transform MakeShooter(World world, GameplayController c)
    {
        var shooterBase = new GameObject(world, "ShooterBase");
        shooterBase.AddComponent<SpriteRenderer>().Sprite = ArtCatalog.Sprite(SpriteNames.ShooterBase);
        c.BoardAttachPoint = new GameObject(world, "BoardAttachPoint").Transform;
        c.LoadedPosition = new GameObject(world, "LoadedPosition").Transform;
        c.WaitingPosition = new GameObject(world, "WaitingPosition").Transform;
        c.PosWaitingPosition = new GameObject(world, "PosWaitingPosition").Transform;
        c.BubbleAttachPoint = c.BoardAttachPoint;
        return shooterBase.Transform;
    }

    /// <summary>The aim area and, in front of it, the swap area over the shooter; the layout sizes both.</summary>
    private static void MakeAreas(World world, GameplayController c)
    {
        c.touchableArea = new GameObject(world, "TouchableArea").AddComponent<BoxCollider2D>();
        c.swapBubbleArea = new GameObject(world, "SwapBubbleArea").AddComponent<BoxCollider2D>();
    }
}
