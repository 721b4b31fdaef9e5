using System.Numerics;
using Frolicorb.Frontend;
using Frolicorb.Platform;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation;
using Frolicorb.Presentation.Art;
using static Frolicorb.Scenes.Panels.PanelParts;

namespace Frolicorb.Scenes;

/// <summary>
/// The level map: a scroll view over 31 pages of scenery, shown by twelve page objects (a painting, its scenery and a
/// group of ten level buttons), with the shine, the keyboard's ring and the player's icon over them; a top bar with the
/// home button and the coins; the play dialog; and the fade from the loading colour over everything.
/// </summary>
public static partial class LevelMap
{
    private static readonly Vector2 PagePaintingSize = new(MapArt.PageWidth, MapArt.PageHeight);
    private static readonly Vector2 GroupSize = new(480f, MapLayout.PageHeight);
    private static readonly Vector2 ButtonSize = new(64f, 64f);
    private static readonly Vector2 StarsCentre = new(0f, -33f);
    private static readonly Vector2 StarsSize = new(62f, 22f);
    private static readonly Vector2 DecorSize = new(110f, 110f);
    private static readonly Vector2 SeamSize = new(MapArt.PageWidth, 110f);
    private static readonly Vector2 SignCentre = new(-115f, 70f);
    private static readonly Color PageNumberInk = new(0.16f, 0.1f, 0.3f);
    // a notch of the wheel glides the map about a button and a half
    private const float MapWheelSpeed = 300f;

    public static void Register(World world) => world.Scenes.Register(SceneNames.LevelSelect, w => Build(w));

    public static LevelSelectController Build(World world)
    {
        MenuScene.MakeCamera(world);
        MenuScene.EnsureSoundManager(world);
        var canvasObj = new GameObject(world, "MapCanvas");
        canvasObj.AddComponent<Canvas>();
        LevelSelectController map = new GameObject(world, "LevelSelectController").AddComponent<LevelSelectController>();
        BranchPairSetup pages = new GameObject(world, "BranchPairSetup").AddComponent<BranchPairSetup>();
        map.mapLoader = pages;
        MakeScrollView(world, canvasObj.Transform, map, pages);
        MakeTopBar(world, canvasObj.Transform, map);
        MakePlayDialog(world, canvasObj.Transform, map);
        map.shop = StoreBuilder.Build(world);
        MakeFade(world, map);
        return map;
    }


    private static void MakeScrollView(World world, Transform canvas, LevelSelectController map, BranchPairSetup pages)
    {
        RectTransform view = Box(world, "ScrollView", canvas, Vector2.Zero, Vector2.Zero);
        view.FillParent();
        // an empty image over the whole view takes the drags that start between the buttons
        view.GameObject.AddComponent<Image>();
        ScrollRect scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.WheelSpeed = MapWheelSpeed;
        // with less motion the map stops where the drag lets go, and a notch of the wheel jumps instead of gliding
        scroll.Inertia = !ReducedMotion.On;
        RectTransform content = Box(world, "Content", view.Transform, Vector2.Zero, Vector2.Zero);
        content.AnchorMin = new Vector2(0f, 0f);
        content.AnchorMax = new Vector2(1f, 0f);
        content.Pivot = new Vector2(0.5f, 0f);
        content.SizeDelta = new Vector2(0f, MapLayout.ContentHeight);
        content.AnchoredPosition = Vector2.Zero;
        scroll.Content = content;
        map.scrollRect = pages.scrollRect = scroll;
        map.rt = pages.rt = content;
        view.GameObject.AddComponent<MapScenery>().content = content;
        pages.CurrentIcon[0] = ArtCatalog.Sprite(SpriteNames.MapButtonCurrent);
        pages.CurrentIcon[1] = ArtCatalog.Sprite(SpriteNames.MapButtonOpen);

        var scenery = new MapPage[MapLayout.NUMBER_OF_MAP_FILE];
        for (int i = 0; i < scenery.Length; i++) pages.MapList[i] = MakePagePainting(world, content.Transform, i, out scenery[i]);
        for (int i = 0; i < scenery.Length; i++) MakeScenery(world, content.Transform, i, scenery[i]);
        map.Shine = Marker(world, content.Transform, "Shine", SpriteNames.MapShine, new Vector2(140f));
        for (int i = 0; i < scenery.Length; i++) pages.GroupList[i] = MakeGroup(world, content.Transform, i);
        map.FocusRing = Marker(world, content.Transform, "FocusRing", SpriteNames.MapFocusRing, new Vector2(88f));
        map.FocusRing.SetActive(false);
        map.SquirrelIcon = Marker(world, content.Transform, "PlayerIcon", SpriteNames.MapPlayerIcon, new Vector2(56f, 64f));
    }

    /// <summary>A page's painting, wider than the narrowest screens so that the widest never sees its edge.</summary>
    private static RectTransform MakePagePainting(World world, Transform content, int index, out MapPage page)
    {
        RectTransform rect = PageBox(world, content, "Page" + index, PagePaintingSize);
        Image painting = rect.GameObject.AddComponent<Image>();
        painting.Sprite = ArtCatalog.Sprite(SpriteNames.MapPages[0]);
        painting.RaycastTarget = false;
        page = rect.GameObject.AddComponent<MapPage>();
        page.background = painting;
        return rect;
    }

    /// <summary>
    /// The scenery of a page lies on a layer of its own over all the paintings and under all the buttons, so that the
    /// cloud bank over a seam is never covered by the page above it.
    /// </summary>
    private static void MakeScenery(World world, Transform content, int index, MapPage page)
    {
        RectTransform layer = PageBox(world, content, "Scenery" + index, GroupSize);
        page.scenery = layer;
        Transform t = layer.Transform;
        for (int i = 0; i < page.decor.Length; i++)
        {
            RectTransform piece = Anchored(world, "Decor" + i, t, new Vector2(0.5f, 0f), Vector2.Zero, DecorSize);
            page.decor[i] = Still(piece.GameObject.AddComponent<Image>());
        }
        RectTransform seam = Anchored(world, "Seam", t, new Vector2(0.5f, 0f), Vector2.Zero, SeamSize);
        Still(seam.GameObject.AddComponent<Image>()).Sprite = ArtCatalog.Sprite(SpriteNames.MapSeam);
        page.seam = seam.GameObject;
        RectTransform sign = Anchored(world, "Sign", t, new Vector2(0.5f, 0f), SignCentre, new Vector2(170f, 60f));
        Still(sign.GameObject.AddComponent<Image>()).Sprite = ArtCatalog.Sprite(SpriteNames.MapSign);
        page.signText = Label(world, "Name", sign.Transform, new Vector2(0f, 9f), new Vector2(146f, 30f), "", 22f, Light);
        page.signText.OutlineColor = new Color(0.35f, 0.2f, 0.1f);
        page.signText.OutlineWidth = 2f;
        page.sign = sign.GameObject;
        RectTransform finale = Anchored(world, "Finale", t, new Vector2(0.5f, 0f), MapFinaleArt.CastleCentre, MapFinaleArt.CastleSize);
        Still(finale.GameObject.AddComponent<Image>()).Sprite = ArtCatalog.Sprite(SpriteNames.MapFinale);
        page.finale = finale.GameObject;
        finale.GameObject.SetActive(false);
    }

    /// <summary>
    /// A page's ten level buttons, children 0 to 9 from the bottom of the page along the trail, and after them the
    /// layer of their numbers: the ten numbers are drawn together, after the buttons, rather than each between two
    /// pictures, which a software renderer pays for in switches between the pictures and the letters.
    /// </summary>
    private static RectTransform MakeGroup(World world, Transform content, int index)
    {
        RectTransform group = PageBox(world, content, "Group" + index, GroupSize);
        var buttons = new SelectLevel[MapLayout.NUMBER_OF_LEVEL_IN_MAP];
        for (int child = 0; child < buttons.Length; child++) buttons[child] = MakeButton(world, group.Transform, child);
        RectTransform numbers = PageBox(world, group.Transform, "Numbers", GroupSize);
        for (int child = 0; child < buttons.Length; child++) buttons[child].MapName = MakeNumber(world, numbers.Transform, child);
        return group;
    }

    private static Text MakeNumber(World world, Transform layer, int child)
    {
        RectTransform place = Anchored(world, "Number" + child, layer, new Vector2(0.5f, 0f), MapLayout.ButtonCentre(child) + new Vector2(0f, 1f), new Vector2(46f, 32f));
        Text number = place.GameObject.AddComponent<Text>();
        number.FontSize = 26f;
        number.Color = Light;
        number.Bold = true;
        number.BestFit = true;
        number.RaycastTarget = false;
        number.OutlineColor = PageNumberInk;
        number.OutlineWidth = 2.5f;
        return number;
    }

    private static SelectLevel MakeButton(World world, Transform group, int child)
    {
        RectTransform rect = Anchored(world, "Level" + child, group, new Vector2(0.5f, 0f), MapLayout.ButtonCentre(child), ButtonSize);
        Image face = rect.GameObject.AddComponent<Image>();
        face.Sprite = ArtCatalog.Sprite(SpriteNames.MapButtonLocked);
        SelectLevel level = rect.GameObject.AddComponent<SelectLevel>();
        level.lockedLook = face.Sprite;
        rect.GameObject.AddComponent<Button>().OnClick += level.Select;
        rect.GameObject.AddComponent<Animator>().Controller = new AnimatorController("LevelButton", new[]
        {
            new AnimationClip(SelectLevel.ButtonEffect, Array.Empty<Sprite>(), lengthSeconds: 0.3f, tracks: new[]
            {
                new AnimationTrack(AnimatedProperty.ScaleX, (0f, 1f), (0.08f, 0.84f), (0.2f, 1.12f), (0.3f, 1f)),
                new AnimationTrack(AnimatedProperty.ScaleY, (0f, 1f), (0.08f, 0.84f), (0.2f, 1.12f), (0.3f, 1f)),
            }),
        });
        Image stars = Still(Box(world, "Stars", rect.Transform, StarsCentre, StarsSize).GameObject.AddComponent<Image>());
        stars.PreserveAspect = true;
        level.StarContainer = stars.GameObject;
        for (int i = 0; i < level.starOn.Length; i++) level.starOn[i] = ArtCatalog.Sprite(SpriteNames.MapStars[i]);
        return level;
    }

    private static RectTransform PageBox(World world, Transform content, string name, Vector2 size)
    {
        RectTransform rect = Anchored(world, name, content, new Vector2(0.5f, 0f), Vector2.Zero, size);
        rect.Pivot = new Vector2(0.5f, 0f);
        return rect;
    }

    private static GameObject Marker(World world, Transform content, string name, string sprite, Vector2 size)
    {
        RectTransform rect = Anchored(world, name, content, new Vector2(0.5f, 0f), Vector2.Zero, size);
        Image image = Still(rect.GameObject.AddComponent<Image>());
        image.Sprite = ArtCatalog.Sprite(sprite);
        image.PreserveAspect = true;
        return rect.GameObject;
    }

    /// <summary>A picture that lets the pointer through to the scroll view and the buttons.</summary>
    private static Image Still(Image image)
    {
        image.RaycastTarget = false;
        return image;
    }
}
