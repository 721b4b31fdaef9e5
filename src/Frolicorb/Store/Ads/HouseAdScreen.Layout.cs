using System.Numerics;
using Frolicorb.Frontend.Keys;
using Frolicorb.Platform;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Texts;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation;
using Frolicorb.Presentation.Art;
using Frolicorb.Scenes.Panels;
using static Frolicorb.Scenes.Panels.PanelParts;

namespace Frolicorb.Store.Ads;

/// <summary>The screen's pieces, in canvas pixels of the 480×800 design screen from its centre.</summary>
public sealed partial class HouseAdScreen
{
    /// <summary>Above every scene's interface, the store's popups and the tutorials.</summary>
    public const int CanvasOrder = 1000;

    /// <summary>Under the scene's own interface, so that the home screen's panels dim the banner too.</summary>
    public const int BannerCanvasOrder = -10;

    private static readonly Vector2 CardSize = new(380f, 520f);
    private static readonly Vector2 FrameSize = new(404f, 580f);
    private static readonly Vector2 MeadowSize = new(380f, 456f);
    /// <summary>
    /// The babies' resting height inside the meadow. AnimateScene adds a hop of up to 30 to it each
    /// frame, so a baby's centre moves between -150 and -120.
    /// </summary>
    private const float BabyGround = -150f;
    private const float BubbleBottom = -210f;
    /// <summary>
    /// How far a bubble climbs before it starts again at BubbleBottom. AnimateScene takes the
    /// remainder by this number, so centres run from -210 to just under 220, within the meadow's
    /// half height of 228.
    /// </summary>
    private const float BubbleRise = 430f;
    /// <summary>
    /// Horizontal starting places, one bubble for each entry: MakeVideo sizes the bubbles array
    /// from this length. AnimateScene sways each bubble 10 pixels to either side of its column.
    /// </summary>
    private static readonly float[] BubbleColumns = { -150f, -60f, 40f, 130f, -110f, 90f, 0f };

    /// <summary>Builds the screen on two canvases of its own under <paramref name="parent"/>; nothing is shown yet.</summary>
    public static HouseAdScreen Build(World world, Transform parent)
    {
        var obj = new GameObject(world, "HouseAdCanvas", parent);
        obj.AddComponent<Canvas>().SortingOrder = CanvasOrder;
        HouseAdScreen screen = obj.AddComponent<HouseAdScreen>();
        // The banner needs a canvas of its own because the sorting order belongs to the canvas,
        // and the strip must lie under the interface that the full-screen adverts cover.
        var bannerCanvas = new GameObject(world, "HouseBannerCanvas", parent);
        bannerCanvas.AddComponent<Canvas>().SortingOrder = BannerCanvasOrder;
        screen.banner = MakeBanner(world, bannerCanvas.Transform);
        screen.MakeCard(world, obj.Transform);
        screen.MakeVideo(world, obj.Transform);
        return screen;
    }

    private static GameObject MakeBanner(World world, Transform canvas)
    {
        // along the top: the home screen's bottom row is its settings button and the switches that slide out of it
        Image strip = Picture(world, "HouseBanner", canvas, Vector2.Zero, BannerSize, SpriteNames.AdBanner);
        strip.RectTransform!.AnchorMin = strip.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        strip.RectTransform.AnchoredPosition = new Vector2(0f, -BannerFromTop);
        // the strip is only a picture: presses go to what lies under it
        strip.RaycastTarget = false;
        BannerLine(world, strip.Transform);
        strip.GameObject.SetActive(false);
        return strip.GameObject;
    }

    // wide and tall enough that its line reads from arm's length on a handheld, and still clear of the logo below it
    private static readonly Vector2 BannerSize = new(400f, 60f);
    private const float BannerFromTop = 38f;
    private const float BannerLineSize = 22f;

    /// <summary>"300 levels" in gold in the room the banner's picture leaves at its right end.</summary>
    private static void BannerLine(World world, Transform strip)
    {
        float scale = BannerSize.X / AdArt.BannerWidth;
        var size = new Vector2(AdArt.BannerLineWidth * scale, 32f);
        var centre = new Vector2(BannerSize.X / 2f - (12f + AdArt.BannerLineWidth / 2f) * scale, 2f);
        Text line = Label(world, "Line", strip, centre, size, Tr.Text("banner", "300 levels"), BannerLineSize, new Color(1f, 0.78f, 0.18f));
        line.OutlineColor = Ink;
        line.OutlineWidth = 2f;
        line.RaycastTarget = false;
    }

    private void MakeCard(World world, Transform canvas)
    {
        GameObject root = Cover(world, canvas, "TipCard", 0.72f);
        Image plate = Picture(world, "Card", root.Transform, Vector2.Zero, CardSize, SpriteNames.Panel);
        plate.PreserveAspect = false;
        Transform t = plate.Transform;
        cardHeading = Label(world, "Heading", t, new Vector2(0f, 210f), new Vector2(300f, 44f), Tr.Text("tip cards", "Tip"), 30f, Ink);
        tipPicture = Picture(world, "Picture", t, new Vector2(0f, 110f), new Vector2(110f, 110f), SpriteNames.BabyFace);
        tipPicture.RaycastTarget = false;
        tipTitle = Label(world, "Title", t, new Vector2(0f, 25f), new Vector2(310f, 40f), "", 28f, Ink);
        tipText = Label(world, "Text", t, new Vector2(0f, -70f), new Vector2(310f, 140f), "", 21f, Ink);
        tipText.Wrap = true;
        tipText.Bold = false;
        cardClose = PanelParts.Action(world, "Close", t, new Vector2(0f, -184f), SpriteNames.ButtonBlue, Tr.Text("tip cards", "Close"), Close);
        KeyHints(world, t, new Vector2(0f, -CardSize.Y / 2f + 36f), CardSize.X - 60f, Tr.Text("tip cards", "Enter or Esc: close"), PadHints.Either(Tr.Text("pad hints", "close")));
        cardClose.GameObject.GetComponent<RectTransform>()!.SizeDelta = new Vector2(190f, 56f);
        cardCloseCaption = cardClose.GameObject.GetComponentInChildren<Text>(includeInactive: true);
        // greyed, but the countdown on it must stay readable
        cardClose.DisabledTint = new Color(0.7f, 0.72f, 0.8f);
        card = root;
    }

    private void MakeVideo(World world, Transform canvas)
    {
        GameObject root = Cover(world, canvas, "RewardedVideo", 0.88f);
        Image frame = Picture(world, "Frame", root.Transform, Vector2.Zero, FrameSize, SpriteNames.Panel);
        frame.PreserveAspect = false;
        Transform t = frame.Transform;
        Image meadow = Picture(world, "Meadow", t, new Vector2(0f, 14f), MeadowSize, SpriteNames.AdMeadow);
        meadow.PreserveAspect = false;
        meadow.RaycastTarget = false;
        Transform scene = meadow.Transform;
        bubbles = new Image?[BubbleColumns.Length];
        for (int i = 0; i < bubbles.Length; i++)
            bubbles[i] = Figure(world, scene, "Bubble" + i, new Vector2(BubbleColumns[i], BubbleBottom), new Vector2(34f), SpriteNames.NormalBubbles[i % 6]);
        (motherStand, motherCheer) = (ArtCatalog.Sprite(SpriteNames.AdMotherStand), ArtCatalog.Sprite(SpriteNames.AdMotherCheer));
        (babyStand, babyCheer) = (ArtCatalog.Sprite(SpriteNames.AdBabyStand), ArtCatalog.Sprite(SpriteNames.AdBabyCheer));
        mother = Figure(world, scene, "Mother", new Vector2(-100f, -105f), new Vector2(150f, 190f), SpriteNames.AdMotherStand);
        babies = new Image?[3];
        for (int i = 0; i < babies.Length; i++)
            babies[i] = Figure(world, scene, "Baby" + i, new Vector2(10f + i * 64f, BabyGround), new Vector2(80f, 96f), SpriteNames.AdBabyStand);
        timerRing = Figure(world, t, "Timer", new Vector2(150f, 230f), new Vector2(60f), SpriteNames.AdTimerRing);
        timerRing.Type = ImageType.Filled;
        timerRing.FillMethod = FillMethod.Radial360;
        // a clock face: the ring fills from the top
        timerRing.FillOrigin = 2;
        timerText = Label(world, "Seconds", timerRing.Transform, Vector2.Zero, new Vector2(40f, 34f), Phrase.Number(5), 24f, Ink);
        videoClose = CloseButton(world, t, new Vector2(-160f, 230f));
        videoCaption = Label(world, "Caption", t, new Vector2(0f, -248f), new Vector2(340f, 40f), "", 22f, Ink);
        video = root;
    }

    /// <summary>A hidden full-screen layer with a dim backdrop that takes every press meant for the scene below.</summary>
    private static GameObject Cover(World world, Transform canvas, string name, float dim)
    {
        RectTransform root = Box(world, name, canvas, Vector2.Zero, Vector2.Zero);
        root.AnchorMin = Vector2.Zero;
        root.AnchorMax = Vector2.One;
        root.FillParent();
        // The backdrop goes in before the caller adds its card or frame to the same root, so it
        // comes first among the layer's children.
        Backdrop(world, "Backdrop", root.Transform, dim);
        root.GameObject.SetActive(false);
        return root.GameObject;
    }

    /// <summary>
    /// A picture that takes no presses, for the moving parts of the video and its timer.
    /// </summary>
    private static Image Figure(World world, Transform parent, string name, Vector2 centre, Vector2 size, string sprite)
    {
        Image image = Picture(world, name, parent, centre, size, sprite);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// An instance method, unlike the other helpers that return a piece, because the button is tied
    /// to this screen's own Close.
    /// </summary>
    private Button CloseButton(World world, Transform parent, Vector2 centre)
    {
        Image face = Picture(world, "Close", parent, centre, new Vector2(44f), SpriteNames.AdClose);
        Button button = face.GameObject.AddComponent<Button>();
        button.OnClick += Close;
        return button;
    }
}
