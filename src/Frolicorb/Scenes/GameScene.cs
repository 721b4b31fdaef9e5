using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Frontend;
using Frolicorb.Gameplay;
using Frolicorb.LanternsBoosters;
using Frolicorb.Platform;
using Frolicorb.Platform.Physics2D;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Presentation;
using Frolicorb.Presentation.Art;
using Frolicorb.Presentation.Looks;
using Frolicorb.Presentation.Sound;
using Frolicorb.Scenes.Templates;
using Frolicorb.Store.Ads;


namespace Frolicorb.Scenes;

/// <summary>
/// Builds the play screen: camera and background, the board's parent, the shooter's three slots with the mother
/// beside them, the aim and swap areas, the guide line, the banner, the counters and the "-2"/"+2" texts.
/// </summary>
public static partial class GameScene
{
    public const string Name = "GameScene";
    private const string BackgroundName = "Background";

    public static readonly Vector3 LoadedPosition = new(0f, -3.3f, 0f);
    public static readonly Vector3 WaitingPosition = new(-1.0f, -3.7f, 0f);
    public static readonly Vector3 PosWaitingPosition = new(-1.6f, -3.8f, 0f);
    public static readonly Vector3 MotherPosition = new(1.1f, -3.55f, 0f);
    public static readonly Vector3 MovesPosition = new(1.95f, -3.75f, -1f);
    public static readonly Vector3 BannerPosition = new(-5f, 0.6f, -4f);
    /// <summary>Half the view's height: the aim area runs from the bottom of the screen to its top.</summary>
    public const float HalfViewHeight = 4.3f;

    /// <summary>Registers the scene; every open builds it for the options of the moment.</summary>
    public static void Register(World world, Func<GameSceneOptions> options) =>
        world.Scenes.Register(Name, w => Build(w, options()));

    public static GameplayController Build(World world, GameSceneOptions options)
    {
        GlobalData.Level = options.Level;
        MakeCamera(world);
        MakeBackground(world);
        EnsureSoundManager(world);
        // the banner belongs to the home screen; in play it would cover the shooter
        CommonLib.Ensure(world).HideBanner();
        MakeLooks(world);
        MapDataList catalogue = MakeCatalogue(world, options);
        new GameObject(world, "GameManager").AddComponent<GameManager>();
        BubbleBoard board = new GameObject(world, "BubbleBoard").AddComponent<BubbleBoard>();
        GameplayController controller = MakeController(world, catalogue, board);
        board._gameplayController = controller;
        MakeInterface(world, controller);
        TutorialBuilder.Build(world, controller, controller.gameSceneController!);
        MakeEffects(world, controller);
        var starter = new GameObject(world, "GameSceneStarter").AddComponent<GameSceneStarter>();
        starter.controller = controller;
        starter.catalogue = catalogue;
        starter.options = options;
        return controller;
    }

    private static void MakeCamera(World world)
    {
        var obj = new GameObject(world, "Main Camera");
        obj.Transform.Position = new Vector3(0f, 0f, -10f);
        obj.AddComponent<Camera>().OrthographicSize = 4.3f;
    }

    private static void MakeBackground(World world)
    {
        var obj = new GameObject(world, BackgroundName);
        obj.Transform.Position = new Vector3(0f, 0f, 10f);
        SpriteRenderer r = obj.AddComponent<SpriteRenderer>();
        r.Sprite = ArtCatalog.Sprite(SpriteNames.Background);
        r.SortingOrder = -100;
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
        // the files are read while the rest of the scene is built; the catalogue's start waits for them
        catalogue.BeginReadAhead();
        return catalogue;
    }

    private static GameplayController MakeController(World world, MapDataList catalogue, BubbleBoard board)
    {
        var obj = new GameObject(world, "GameplayController");
        GameplayController c = obj.AddComponent<GameplayController>();
        c.dataList = catalogue;
        c._bubbleBoard = board;
        MakeShooter(world, c);
        MakeAreas(world, c);
        c._shootArrow = MakeGuideLine(world, c);
        c.popup = MakeBanner(world);
        MakeCounters(world, c);
        c.skeAnim = MakeMother(world);
        c.subBubbleTextPrefab = MovesTextTemplate("-2", new Color(0.95f, 0.3f, 0.3f));
        c.addBubbleTextPrefab = MovesTextTemplate("+2", new Color(0.4f, 0.9f, 0.4f));
        LanternsBoostersBuilder.Build(world, c);
        return c;
    }

    private static void MakeShooter(World world, GameplayController c)
    {
        var shooterBase = new GameObject(world, "ShooterBase");
        shooterBase.Transform.Position = LoadedPosition + new Vector3(-0.4f, -0.3f, 1f);
        shooterBase.AddComponent<SpriteRenderer>().Sprite = ArtCatalog.Sprite(SpriteNames.ShooterBase);
        c.BoardAttachPoint = new GameObject(world, "BoardAttachPoint").Transform;
        c.LoadedPosition = Slot(world, "LoadedPosition", LoadedPosition);
        c.WaitingPosition = Slot(world, "WaitingPosition", WaitingPosition);
        c.PosWaitingPosition = Slot(world, "PosWaitingPosition", PosWaitingPosition);
        c.BubbleAttachPoint = c.BoardAttachPoint;
    }

    private static Transform Slot(World world, string name, Vector3 at)
    {
        var obj = new GameObject(world, name);
        obj.Transform.Position = at;
        return obj.Transform;
    }

    private static void MakeAreas(World world, GameplayController c)
    {
        var aim = new GameObject(world, "TouchableArea");
        c.touchableArea = aim.AddComponent<BoxCollider2D>();
        var swap = new GameObject(world, "SwapBubbleArea");
        swap.Transform.Position = new Vector3((LoadedPosition.X + WaitingPosition.X) / 2f, (LoadedPosition.Y + WaitingPosition.Y) / 2f, -1f);
        BoxCollider2D swapBox = swap.AddComponent<BoxCollider2D>();
        swapBox.Size = new Vector2(MathF.Abs(LoadedPosition.X - WaitingPosition.X) + 0.9f, 0.95f);
        c.swapBubbleArea = swapBox;
    }

    /// <summary>Sizes what follows the view's width once the walls are known: the aim area and the background.</summary>
    public static void FitToView(GameplayController c, float halfWidth)
    {
        FitAimArea(c, halfWidth);
        FitBackground(c.World, halfWidth);
    }

    /// <summary>The background keeps its shape and grows to cover a view wider than the design screen.</summary>
    private static void FitBackground(World world, float halfWidth)
    {
        if (GameObject.Find(BackgroundName)?.GetComponent<SpriteRenderer>() is not { Sprite: { } sprite } background) return;
        Vector2 design = sprite.WorldSize;
        float cover = MathF.Max(2f * halfWidth / design.X, 2f * HalfViewHeight / design.Y);
        background.Size = design * MathF.Max(1f, cover);
    }

    /// <summary>
    /// The aim area is the whole screen, wall to wall; the swap area lies in front of it over the shooter.
    /// A release level with or below the shooter still aims (at the lowest angle allowed).
    /// </summary>
    private static void FitAimArea(GameplayController c, float halfWidth)
    {
        if (c.touchableArea is not BoxCollider2D box) return;
        box.Transform.Position = Vector3.Zero;
        box.Size = new Vector2(2f * halfWidth, 2f * HalfViewHeight);
    }
}
