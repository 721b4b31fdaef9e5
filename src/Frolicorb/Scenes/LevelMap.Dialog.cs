/*
 * Adds the parts of the level map that lie over its scroll view. Build calls MakeTopBar and
 * MakePlayDialog after the scroll view on the same canvas, so they are drawn above the pages, and
 * MakeFade last on a canvas of its own. The methods build objects, connect buttons to the
 * LevelSelectController or to a slot's BoosterItem, and store in the controller what it must
 * change later. MakePlayDialog uses MakeSlot for its two boosters, which also fills the
 * controller's icon and description tables.
 */
using System.Numerics;
using Frolicorb.Frontend;
using Frolicorb.Frontend.Keys;
using Frolicorb.LanternsBoosters;
using Frolicorb.Platform;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Texts;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation;
using Frolicorb.Presentation.Art;
using static Frolicorb.Scenes.Panels.PanelParts;

namespace Frolicorb.Scenes;

public static partial class LevelMap
{
    /// <summary>
    /// Canvases with a lower order are drawn beneath the fade, so anything that must show during it
    /// needs a higher number.
    /// </summary>
    public const int FadeSortingOrder = 500;
    private static readonly Vector2 DialogSize = new(400f, 530f);
    private static readonly Vector2 SlotSize = new(96f, 96f);
    private static readonly Color FadeColour = new(0.72f, 0.84f, 0.95f);

    /// <summary>The home button at the upper left and the coin balance at the upper right, which opens the coin store.</summary>
    private static void MakeTopBar(World world, Transform canvas, LevelSelectController map)
    {
        // Both corner boxes are anchored to the canvas's upper corners, so they stay there on a
        // screen of any width. A 60 box centred 44 in from the corner leaves a margin of 14.
        RectTransform home = Anchored(world, "HomeCorner", canvas, new Vector2(0f, 1f), new Vector2(44f, -44f), new Vector2(60f));
        RoundButton(world, "Home", home.Transform, Vector2.Zero, 60f, SpriteNames.IconHome, map.BackToHomeScene);
        RectTransform coins = Anchored(world, "Coins", canvas, new Vector2(1f, 1f), new Vector2(-82f, -44f), new Vector2(140f, 50f));
        Image plate = coins.GameObject.AddComponent<Image>();
        plate.Sprite = ArtCatalog.Sprite(SpriteNames.ScorePlate);
        coins.GameObject.AddComponent<Button>().OnClick += map.OpenCoinStore;
        // The coin lets the pointer through, so a press on it reaches the plate's button beneath.
        Picture(world, "Coin", coins.Transform, new Vector2(-48f, 0f), new Vector2(40f), SpriteNames.Coin).RaycastTarget = false;
        map.CoinText = Label(world, "Balance", coins.Transform, new Vector2(14f, 0f), new Vector2(86f, 36f), Phrase.Number(0), 28f, Light);
        map.CoinText.OutlineColor = PageNumberInk;
        map.CoinText.OutlineWidth = 2f;
    }

    /// <summary>
    /// The play dialog: a dim backdrop (its root) and the sliding panel with the level, its best stars, the two boosters
    /// to take along, the coin balance, Play and a close button.
    /// </summary>
    private static void MakePlayDialog(World world, Transform canvas, LevelSelectController map)
    {
        GameObject menu = Backdrop(world, "ConfirmPlayMenu", canvas, 0.5f);
        // The popup is a child of the backdrop, so switching the backdrop off hides the whole
        // dialog, while the popup can still be moved by itself.
        RectTransform popup = Box(world, "ConfirmPlayPopup", menu.Transform, Vector2.Zero, DialogSize);
        popup.GameObject.AddComponent<Image>().Sprite = ArtCatalog.Sprite(SpriteNames.Panel);
        Transform t = popup.Transform;
        map.LevelText = Title(world, "Level", t, new Vector2(0f, 200f), new Vector2(300f, 56f), Phrase.Verbatim(""));
        for (int i = 0; i < 3; i++)
        {
            // The three stars stand at x -80, 0 and 80. The middle one is 14 higher, at 139
            // instead of 125, which makes a shallow arch.
            var at = new Vector2((i - 1) * 80f, 125f + (i == 1 ? 14f : 0f));
            Picture(world, "StarSlot" + i, t, at, new Vector2(64f), SpriteNames.StarDark).RaycastTarget = false;
            // The lit star shares the dark one's centre, is made after it and is 6 larger, so it
            // hides the dark star when shown. Its object is stored so that stars can be switched
            // on one by one.
            map.HighestStars[i] = Picture(world, "Star" + i, t, at, new Vector2(70f), SpriteNames.StarLit).GameObject;
        }
        Label(world, "TakeAlong", t, new Vector2(0f, 60f), new Vector2(300f, 34f), Tr.Text("map", "Take along"), 26f, Ink);
        map.Item1 = MakeSlot(world, t, new Vector2(-70f, -20f), BoosterType.SUPERAIM, SpriteNames.SuperAimIcon, map);
        map.Item2 = MakeSlot(world, t, new Vector2(70f, -20f), BoosterType.SUPERSWAP, SpriteNames.SuperSwapIcon, map);
        Picture(world, "Coin", t, new Vector2(-40f, -118f), new Vector2(38f), SpriteNames.Coin).RaycastTarget = false;
        map.PlayDialogRemailCoinText = Label(world, "Coins", t, new Vector2(30f, -118f), new Vector2(100f, 38f), Phrase.Number(0), 30f, Ink);
        // The number starts at the left edge of its box, x -20, next to the coin's edge at -21, so
        // it stays beside the coin however many digits it has.
        map.PlayDialogRemailCoinText.Alignment = TextAnchor.MiddleLeft;
        map.PlayButton = Action(world, "Play", t, new Vector2(0f, -185f), SpriteNames.ButtonGreen, Tr.Text("map", "Play"), map.PlayGame, new Vector2(200f, 70f));
        KeyHints(world, t, new Vector2(0f, -DialogSize.Y / 2f + 32f), DialogSize.X - 60f, Tr.Text("map", "1, 2: take along   Enter: play   Esc: close"), PadHints.Menu(Tr.Text("pad hints", "close")));
        RoundButton(world, "Close", t, new Vector2(DialogSize.X / 2f - 28f, DialogSize.Y / 2f - 32f), 54f, SpriteNames.IconClose, map.ClosePlayDialog);
        map.ConfirmPlayMenu = menu;
        map.ConfirmPlayPopup = popup.GameObject;
        // The dialog starts hidden, after the controller has been given its references.
        menu.SetActive(false);
    }

    /// <summary>A booster slot: its plate and icon, the count it holds, the tick when chosen, the plus when none is owned.</summary>
    private static BoosterItem MakeSlot(World world, Transform parent, Vector2 centre, BoosterType type, string icon, LevelSelectController map)
    {
        // The booster's enum value is the index into SlotNames, Titles and Descriptions and into
        // the controller's helps and descs, so a new booster needs an entry at the same place in
        // all five.
        RectTransform slot = Box(world, BoosterTable.SlotNames[(int)type], parent, centre, SlotSize);
        slot.GameObject.AddComponent<Image>().Sprite = ArtCatalog.Sprite(SpriteNames.Panel);
        BoosterItem item = slot.GameObject.AddComponent<BoosterItem>();
        slot.GameObject.AddComponent<Button>().OnClick += item.OnClickBooster;
        item.icon = Picture(world, "Icon", slot.Transform, new Vector2(0f, 6f), new Vector2(62f), icon);
        item.icon.RaycastTarget = false;
        // Reads the sprite back from the icon, so the icon must be made first.
        map.helps[(int)type] = item.icon.Sprite;
        map.descs[(int)type] = BoosterTable.Descriptions[(int)type];
        // The name hangs below the slot, whose lower edge is at -48. In the dialog it ends at -99,
        // just where the coin picture begins, so neither can grow without moving the other.
        Label(world, "Name", slot.Transform, new Vector2(0f, -66f), new Vector2(120f, 26f), BoosterTable.Titles[(int)type], 20f, Ink);
        RectTransform badge = Box(world, "CountBadge", slot.Transform, new Vector2(34f, 34f), new Vector2(34f));
        Image badgeFace = badge.GameObject.AddComponent<Image>();
        badgeFace.Sprite = ArtCatalog.Sprite(SpriteNames.CountBadge);
        badgeFace.RaycastTarget = false;
        item.countObj = badge.GameObject;
        item.count = Label(world, "Count", badge.Transform, Vector2.Zero, new Vector2(28f, 24f), Phrase.Number(0), 20f, Light);
        // The tick has the same centre as the count badge, is 2 larger and is made later, so it
        // covers the badge when the booster is chosen.
        item.tick = Picture(world, "Tick", slot.Transform, new Vector2(34f, 34f), new Vector2(36f), SpriteNames.Tick).GameObject;
        item.tick.SetActive(false);
        // The tag sticks out 12 past the slot's right edge. It ignores the pointer, so pressing it
        // there counts as a press on the slot only where the slot lies beneath.
        Image tag = Picture(world, "Buy", slot.Transform, new Vector2(22f, -34f), new Vector2(76f, 32f), SpriteNames.PriceTag);
        tag.RaycastTarget = false;
        item.price = Label(world, "Price", tag.Transform, new Vector2(10f, 1f), new Vector2(44f, 22f), "", 18f, Light);
        item.addObj = tag.GameObject;
        return item;
    }

    /// <summary>The whole screen in the loading colour, fading away as the map appears; it takes presses until it has gone.</summary>
    private static void MakeFade(World world, LevelSelectController map)
    {
        // A separate canvas lets the fade have its own sorting order and cover the top bar and the
        // dialog too.
        var canvasObj = new GameObject(world, "FadeCanvas");
        Canvas canvas = canvasObj.AddComponent<Canvas>();
        canvas.SortingOrder = FadeSortingOrder;
        RectTransform cover = Box(world, "FadeInScene", canvasObj.Transform, Vector2.Zero, Vector2.Zero);
        cover.FillParent();
        Image image = cover.GameObject.AddComponent<Image>();
        image.Sprite = ArtCatalog.Sprite(SpriteNames.White);
        image.Color = FadeColour;
        // The clip has no sprites and changes just the alpha, from 1 at the start to 0 at
        // FadeInSeconds. The clip's length and the last key use the same constant, so the fade
        // ends exactly with the clip.
        cover.GameObject.AddComponent<Animator>().Controller = new AnimatorController("FadeIn", new[]
        {
            new AnimationClip(LevelSelectController.FadeInAnimation, Array.Empty<Sprite>(), lengthSeconds: LevelSelectController.FadeInSeconds,
                tracks: new[] { new AnimationTrack(AnimatedProperty.Alpha, (0f, 1f), (LevelSelectController.FadeInSeconds, 0f)) }),
        });
        map.FadeInScene = cover.GameObject;
        // The controller's gui is this fade canvas, not the MapCanvas that holds the map and the
        // dialog.
        map.gui = canvas;
    }
}
