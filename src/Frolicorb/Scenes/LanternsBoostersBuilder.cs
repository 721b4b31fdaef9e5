using System.Numerics;
using Frolicorb.Board;
using Frolicorb.Gameplay;
using Frolicorb.LanternsBoosters;
using Frolicorb.Platform;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation;
using Frolicorb.Presentation.Art;

namespace Frolicorb.Scenes;

/// <summary>
/// The lanterns at the sides of the play field and the booster panel along the bottom, on a canvas of their own over
/// the game, with the coin store and the tooltip. The canvas keeps the design screen's width of 480 pixels, as the
/// board does; positions are in its pixels: from the bottom edge's middle for what sits on the canvas itself, from the
/// parent's lower-left corner inside a slot.
/// </summary>
public static class LanternsBoostersBuilder
{
    // below the interface canvas, whose backdrop and panels must dim the lanterns and the slots too
    public const int CanvasOrder = GameScene.InterfaceSortingOrder - 80;
    // the tooltip of what the pointer rests on covers a tutorial's help panel, and the pause and result panels cover it
    public const int TooltipCanvasOrder = TutorialBuilder.CanvasOrder + 5;
    private const string ShooterBaseName = "ShooterBase";
    public static readonly Vector2 LanternSize = new(50f, 75f);
    // low at the sides, the lower right one just above the moves counter, so that a board of twelve rows clears them
    public static readonly Vector2 UpperRightLantern = new(208f, 225f);
    public static readonly Vector2 LowerRightLantern = new(208f, 145f);
    public static readonly Vector2 UpperLeftLantern = new(-208f, 225f);
    public static readonly Vector2 LowerLeftLantern = new(-208f, 145f);
    // left of centre under the nest, clear of the moves counter at the lower right
    public static readonly Vector2 PanelCentre = new(-48f, 32f);
    // beside a landscape column: larger slots in a column down the right panel, under the hint and the pause
    public const float StackedScale = 1.35f;
    public const float StackedTop = 92f;
    public static readonly Vector2 TooltipCentre = new(0f, 140f);
    private const float TooltipHeight = 116f;
    public static readonly Vector2 SlotSize = new(36f, 36f);
    public const float SlotPitch = 46f;
    public const float IconScale = 0.82f;
    // the lantern's glass, as shares of the lantern picture measured from its lower-left corner
    private static readonly Vector2 GlassCentre = new(0.5f, 0.45f);
    private static readonly Vector2 GlassSize = new(0.58f, 0.52f);

    // which element each lantern gives: the glyph its light shows
    private static readonly int[] Elements = { Const.WaterBall, Const.FireBall, Const.SunBall, Const.LeafBall };

    /// <summary>Where a lantern stands, from the bottom edge's middle.</summary>
    public static Vector2 LanternPlace(Bottle.Type type) => type switch
    {
        Bottle.Type.Red => UpperRightLantern,
        Bottle.Type.Blue => LowerRightLantern,
        Bottle.Type.Yellow => UpperLeftLantern,
        _ => LowerLeftLantern,
    };

    public static void Build(World world, GameplayController c)
    {
        Transform canvasObj = MakeCanvas(world, "LanternsBoostersCanvas", CanvasOrder);
        c.bottles = MakeLanterns(world, canvasObj);
        c.booster = MakePanel(world, canvasObj, c);
        StoreBuilder.Build(world);
        MapBoosterStarter starter = new GameObject(world, "MapBoosterStarter").AddComponent<MapBoosterStarter>();
        starter.controller = c;
        starter.booster = c.booster;
        BoosterPick pick = new GameObject(world, "BoosterPick").AddComponent<BoosterPick>();
        pick.panel = c.booster;
        pick.bottles = c.bottles;
        c.booster.pick = pick;
        BoosterTooltip tooltip = MakeTooltip(world, MakeCanvas(world, "TooltipCanvas", TooltipCanvasOrder));
        tooltip.bottles = c.bottles;
        tooltip.booster = c.booster;
    }

    /// <summary>
    /// Where the booster panel stands: its row from the bottom edge's middle, or, beside a landscape column, its
    /// column of slots hanging from the right panel's top (its rectangle is already a column then).
    /// </summary>
    public static void PlacePanel(RectTransform panel, bool landscape)
    {
        panel.AnchorMin = panel.AnchorMax = landscape ? Vector2.One : new Vector2(0.5f, 0f);
        float scale = landscape ? StackedScale : 1f;
        panel.Transform.LocalScale = new Vector3(scale, scale, 1f);
        panel.AnchoredPosition = landscape
            ? new Vector2(HudPlacement.SidePanelCentre, -StackedTop - panel.SizeDelta.Y * scale / 2f)
            : PanelCentre;
    }

    /// <summary>A canvas that keeps its size to the board (it matches the width), like the interface's.</summary>
    private static Transform MakeCanvas(World world, string name, int order)
    {
        var canvasObj = new GameObject(world, name);
        // its rectangle from the start: the pieces anchored to its bottom edge are placed against it as they are made
        canvasObj.AddComponent<RectTransform>();
        Canvas canvas = canvasObj.AddComponent<Canvas>();
        canvas.SortingOrder = order;
        canvas.MatchWidthOrHeight = 0f;
        return canvasObj.Transform;
    }

    private static BottleController MakeLanterns(World world, Transform canvas)
    {
        BottleController bottles = new GameObject(world, "Bottles").AddComponent<BottleController>();
        Transform parent = canvas;
        bottles.bottleRed = MakeLantern(world, parent, Bottle.Type.Red, LanternPlace(Bottle.Type.Red));
        bottles.bottleBlue = MakeLantern(world, parent, Bottle.Type.Blue, LanternPlace(Bottle.Type.Blue));
        bottles.bottleYellow = MakeLantern(world, parent, Bottle.Type.Yellow, LanternPlace(Bottle.Type.Yellow));
        bottles.bottleGreen = MakeLantern(world, parent, Bottle.Type.Green, LanternPlace(Bottle.Type.Green));
        return bottles;
    }

    private static Bottle MakeLantern(World world, Transform parent, Bottle.Type type, Vector2 at)
    {
        int colour = (int)type;
        RectTransform rect = OnBottom(world, "Bottle" + type, parent, at, LanternSize);
        rect.GameObject.AddComponent<Image>().Sprite = ArtCatalog.Sprite(SpriteNames.Lanterns[colour]);
        Bottle bottle = rect.GameObject.AddComponent<Bottle>();
        rect.GameObject.AddComponent<Button>().OnClick += bottle.UseBottle;
        bottle.type = type;
        bottle.specialID = Elements[colour];
        bottle.shine = Glow(world, rect.Transform, "Shine", 1.25f);
        bottle.itemOn = Gauge(world, rect.Transform, colour);
        bottle._light = Glow(world, rect.Transform, "Light", 0.7f);
        bottle.anim = rect.GameObject.AddComponent<Animator>();
        bottle.anim.Controller = new AnimatorController("Lantern", new[]
        {
            new AnimationClip(bottle.deactive, Array.Empty<Sprite>(), lengthSeconds: 0.6f, tracks: new[]
            {
                new AnimationTrack(AnimatedProperty.Rotation, (0f, 0f), (0.1f, 12f), (0.25f, -10f), (0.4f, 6f), (0.6f, 0f)),
            }),
        });
        rect.GameObject.SetActive(false);
        return bottle;
    }

    private static Image Gauge(World world, Transform lantern, int colour)
    {
        RectTransform rect = Box(world, "Gauge", lantern, LanternSize * GlassCentre, LanternSize * GlassSize);
        Image gauge = rect.GameObject.AddComponent<Image>();
        gauge.Sprite = ArtCatalog.Sprite(SpriteNames.LanternGauges[colour]);
        gauge.Type = ImageType.Filled;
        gauge.FillMethod = FillMethod.Vertical;
        gauge.FillAmount = 0f;
        gauge.RaycastTarget = false;
        return gauge;
    }

    private static GameObject Glow(World world, Transform lantern, string name, float scale)
    {
        RectTransform rect = Box(world, name, lantern, LanternSize / 2f, LanternSize * scale);
        Image glow = rect.GameObject.AddComponent<Image>();
        glow.Sprite = ArtCatalog.Sprite(SpriteNames.StarLit);
        glow.PreserveAspect = true;
        glow.RaycastTarget = false;
        glow.Color = new Color(1f, 1f, 0.85f, name == "Shine" ? 0.55f : 0.9f);
        rect.GameObject.SetActive(false);
        return rect.GameObject;
    }

    private static BoosterManager MakePanel(World world, Transform canvas, GameplayController c)
    {
        float width = SlotPitch * (BoosterTable.StockedCount + 1);
        RectTransform rect = OnBottom(world, "Booster", canvas, PanelCentre, new Vector2(width, SlotSize.Y + 6f));
        BoosterManager panel = rect.GameObject.AddComponent<BoosterManager>();
        panel.gamePlayController = c;
        panel.slotPitch = SlotPitch;
        var slots = new GameObject[BoosterTable.StockedCount];
        for (int i = 0; i < slots.Length; i++)
            slots[i] = MakeSlot(world, rect.Transform, panel, i, new Vector2(SlotPitch * (i + 0.5f), rect.SizeDelta.Y / 2f));
        panel.rainBow = slots[0];
        panel.superAim = slots[1];
        panel.superSwap = slots[2];
        panel.dragonBubble = slots[3];
        panel.antiBadboon = slots[4];
        panel.antiDeath = slots[5];
        panel.antiLaternDrain = slots[6];
        panel.storeButton = MakeStoreButton(world, rect.Transform, panel, new Vector2(SlotPitch * (slots.Length + 0.5f), rect.SizeDelta.Y / 2f));
        panel.barrel = FindBarrel(world);
        panel.sprites[0] = ArtCatalog.Sprite(SpriteNames.ShooterBaseQueue);
        return panel;
    }

    /// <summary>
    /// A slot: child 0 the plate, child 1 the icon, child 2 the count text (its child 0) and the buy sign (its child 1),
    /// child 3 the ring shown while the booster is on.
    /// </summary>
    private static GameObject MakeSlot(World world, Transform panelRect, BoosterManager panel, int index, Vector2 at)
    {
        RectTransform slot = Box(world, BoosterTable.SlotNames[index], panelRect, at, SlotSize);
        GameObject obj = slot.GameObject;
        obj.AddComponent<Button>().OnClick += () => panel.UseBooster(obj);
        Image plate = Box(world, "Plate", slot.Transform, SlotSize / 2f, SlotSize + new Vector2(6f, 6f)).GameObject.AddComponent<Image>();
        plate.Sprite = ArtCatalog.Sprite(SpriteNames.Panel);
        Image icon = Box(world, "Icon", slot.Transform, SlotSize / 2f, SlotSize * IconScale).GameObject.AddComponent<Image>();
        icon.Sprite = ArtCatalog.Sprite(SpriteNames.Helps[index]);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        if (index >= (int)BoosterType.ANTI_BADBOON) Ban(world, icon.Transform);
        RectTransform holder = Box(world, "CountHolder", slot.Transform, new Vector2(SlotSize.X - 2f, SlotSize.Y - 4f), new Vector2(22f, 18f));
        Text count = Box(world, "Count", holder.Transform, new Vector2(11f, 9f), new Vector2(26f, 20f)).GameObject.AddComponent<Text>();
        count.FontSize = 15f;
        count.Bold = true;
        count.Color = new Color(0.95f, 0.25f, 0.3f);
        count.OutlineColor = Color.White;
        count.OutlineWidth = 2f;
        count.RaycastTarget = false;
        PlusSign(world, "BuySign", holder.Transform, new Vector2(11f, 9f));
        Image on = Box(world, BoosterManager.OnRingName, slot.Transform, SlotSize / 2f, SlotSize + new Vector2(18f, 18f)).GameObject.AddComponent<Image>();
        on.Sprite = ArtCatalog.Sprite(SpriteNames.BoosterOn);
        on.RaycastTarget = false;
        on.GameObject.SetActive(false);
        obj.SetActive(false);
        return obj;
    }

    /// <summary>The coin with a plus: opens the store.</summary>
    private static GameObject MakeStoreButton(World world, Transform panelRect, BoosterManager panel, Vector2 at)
    {
        RectTransform button = Box(world, "StoreButton", panelRect, at, SlotSize);
        button.GameObject.AddComponent<Button>().OnClick += panel.ShowStorePopup;
        Image plate = Box(world, "Plate", button.Transform, SlotSize / 2f, SlotSize + new Vector2(6f, 6f)).GameObject.AddComponent<Image>();
        plate.Sprite = ArtCatalog.Sprite(SpriteNames.Panel);
        Image coin = Box(world, "Coin", button.Transform, SlotSize / 2f, SlotSize * IconScale).GameObject.AddComponent<Image>();
        coin.Sprite = ArtCatalog.Sprite(SpriteNames.Coin);
        coin.RaycastTarget = false;
        PlusSign(world, "Plus", button.Transform, new Vector2(SlotSize.X - 4f, SlotSize.Y - 6f));
        return button.GameObject;
    }

    /// <summary>The green plus that says "buy more".</summary>
    private static void PlusSign(World world, string name, Transform parent, Vector2 centre)
    {
        Text plus = Box(world, name, parent, centre, new Vector2(20f, 20f)).GameObject.AddComponent<Text>();
        plus.Value = "+";
        plus.FontSize = 20f;
        plus.Bold = true;
        plus.Color = new Color(0.45f, 0.95f, 0.4f);
        plus.OutlineColor = new Color(0.05f, 0.25f, 0.05f);
        plus.OutlineWidth = 1.5f;
        plus.RaycastTarget = false;
    }

    private static void Ban(World world, Transform icon)
    {
        Image mark = Box(world, "Ban", icon, SlotSize * IconScale / 2f, SlotSize * IconScale).GameObject.AddComponent<Image>();
        mark.Sprite = ArtCatalog.Sprite(SpriteNames.BanMark);
        mark.RaycastTarget = false;
    }

    /// <summary>The shooter's base is the barrel: super swap gives it the three-bubble look.</summary>
    private static SpriteRenderer? FindBarrel(World world) =>
        world.Scenes.FindObject(ShooterBaseName)?.GetComponent<SpriteRenderer>();

    /// <summary>The tooltip's watcher stays active over the canvas; the panel it fills is shown and hidden.</summary>
    private static BoosterTooltip MakeTooltip(World world, Transform canvas)
    {
        var watcher = new GameObject(world, "TooltipWatcher");
        RectTransform rect = OnBottom(world, "Tooltip", canvas, TooltipCentre, new Vector2(300f, TooltipHeight));
        Image back = rect.GameObject.AddComponent<Image>();
        back.Sprite = ArtCatalog.Sprite(SpriteNames.Panel);
        back.RaycastTarget = false;
        BoosterTooltip tooltip = watcher.AddComponent<BoosterTooltip>();
        tooltip.title = Line(world, rect.Transform, "Title", 98f, 22f, 17f, true);
        // what it does and what it costs take two lines each where a language needs them
        tooltip.description = Line(world, rect.Transform, "Description", 62f, 40f, 13f, false);
        tooltip.stock = Line(world, rect.Transform, "Stock", 22f, 34f, 13f, true);
        tooltip.panel = rect.GameObject;
        return tooltip;
    }

    private static Text Line(World world, Transform parent, string name, float y, float height, float size, bool bold)
    {
        Text text = Box(world, name, parent, new Vector2(150f, y), new Vector2(280f, height)).GameObject.AddComponent<Text>();
        text.FontSize = size;
        text.Bold = bold;
        text.BestFit = true;
        text.Wrap = true;
        text.Color = new Color(0.2f, 0.15f, 0.35f);
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A rectangle on the canvas, <paramref name="offset"/> from the bottom edge's middle whatever the screen's shape.</summary>
    private static RectTransform OnBottom(World world, string name, Transform canvas, Vector2 offset, Vector2 size)
    {
        var obj = new GameObject(world, name, canvas);
        RectTransform rect = obj.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
        return rect;
    }

    /// <summary>A rectangle centred at <paramref name="centre"/>, measured from its parent's lower-left corner.</summary>
    private static RectTransform Box(World world, string name, Transform parent, Vector2 centre, Vector2 size)
    {
        var obj = new GameObject(world, name, parent);
        RectTransform rect = obj.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = size;
        rect.AnchoredPosition = centre;
        return rect;
    }
}
