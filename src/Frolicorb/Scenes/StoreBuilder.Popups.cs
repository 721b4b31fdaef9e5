/*
 * Fills the store's popups with widgets and hands the changing ones to the CartController. Build
 * calls each Make method with the store's canvas; the method gets a hidden plate from Popup, lays
 * its pictures, labels and buttons on it, sets the controller's fields and returns the plate's
 * object. CoinRow adds each balance label to the one coins list that Build passes along. Build
 * copies that list into cart.coinNumbers after the last popup, so a coin row made later would be
 * missing there. Clicks go straight to the controller's methods.
 */
using System.Numerics;
using Frolicorb.LanternsBoosters;
using Frolicorb.Platform;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Texts;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation;
using Frolicorb.Store;
using static Frolicorb.Scenes.Panels.PanelParts;

namespace Frolicorb.Scenes;

/// <summary>The six popups' contents.</summary>
public static partial class StoreBuilder
{
    // seven rows tall enough for a description of three lines at the size a handheld's screen still reads
    private static readonly Vector2 StoreSize = new(460f, 720f);
    /// <summary>
    /// Step from one row's centre to the next; a row's box is 2 lower than this, which leaves a gap
    /// of 2 between neighbours.
    /// </summary>
    private const float RowPitch = 78f;
    /// <summary>
    /// Centre of row 0, with y growing upwards. Row 6 lies at 198 - 6 * 78 = -270 and its box ends
    /// at -308, just above the key hints centred at -360 + 34 = -326.
    /// </summary>
    private const float FirstRowY = 198f;
    private const float RowWidth = 404f;
    // the buy button is wide enough for "Comprar" or "Acheter" beside the coin and a three-figure price
    private static readonly Vector2 BuySize = new(156f, 48f);
    /// <summary>
    /// Left edge of the name and the description, from the row's middle. The icon ends at -162 + 21
    /// = -141, so 5 stay free between them.
    /// </summary>
    private const float TextColumnLeft = -136f;
    /// <summary>
    /// At a height of 48 the button spans -33 to 15: inside the row's box of 76, and 3 below the
    /// name, whose box ends at 28 - 10 = 18.
    /// </summary>
    private const float BuyY = -9f;

    /// <summary>
    /// Stacks one row per stocked booster and passes the labels on in arrays indexed by booster
    /// number. The count fields read indexes 0 to 6, so BoosterTable.StockedCount must be at least
    /// 7, or the indexing throws.
    /// </summary>
    private static GameObject MakeStore(World world, Transform canvas, CartController cart, List<Text?> coins)
    {
        Transform t = Popup(world, canvas, "StorePopup", StoreSize, Tr.Text("store", "Boosters"), Tr.Text("store", "1 - 7: buy   Enter or Esc: close"), Tr.Text("pad hints", "close"), cart.CloseStorePopup);
        CoinRow(world, t, new Vector2(-90f, 262f), coins);
        Button(world, t, "FreeCoins", new Vector2(106f, 262f), new Vector2(176f, 46f), SpriteNames.ButtonBlue, Tr.Text("store", "Free coins"), cart.OpenFreeCoinPopup);
        var prices = new Text?[BoosterTable.StockedCount];
        var counts = new Text?[BoosterTable.StockedCount];
        // The index is cast to BoosterType, so the enum's values must run from 0 without gaps up
        // to the stocked count; the same number picks the title, description and picture.
        for (int i = 0; i < prices.Length; i++)
            (prices[i], counts[i]) = StoreRow(world, t, cart, (BoosterType)i, new Vector2(0f, FirstRowY - i * RowPitch));
        cart.ItemPrices = prices;
        // Each field must get the label of its own booster's row. Reordering BoosterType without
        // changing these indexes would show one booster's stock on another's row.
        cart.boosterTextCount = new BoosterTextCount
        {
            rainbowCount = counts[0], superaimCount = counts[1], superswapCount = counts[2], dragoneggCount = counts[3],
            antiBadboonCount = counts[4], antiDeathCount = counts[5], antiLaternDrainCount = counts[6],
        };
        return t.GameObject;
    }

    /// <summary>One booster of the store: its key, picture with the number owned on it, name, what it does and its buy button.</summary>
    private static (Text price, Text count) StoreRow(World world, Transform popup, CartController cart, BoosterType item, Vector2 centre)
    {
        RectTransform row = Box(world, "Row" + (int)item, popup, centre, new Vector2(RowWidth, RowPitch - 2f));
        Transform t = row.Transform;
        // Boosters count from 0 and keys from 1, so booster 0 shows 1 and booster 6 shows 7, in
        // step with the popup's key hint.
        Label(world, "Key", t, new Vector2(-192f, 0f), new Vector2(20f, 24f), ((int)item + 1).ToString(), 15f, Faded);
        Picture(world, "Icon", t, new Vector2(-162f, 0f), new Vector2(42f), SpriteNames.Helps[(int)item]).RaycastTarget = false;
        // Sits on the icon's lower right corner, where the white outline sets the digits off from
        // the picture.
        Text count = Label(world, "Count", t, new Vector2(-146f, -17f), new Vector2(30f, 20f), "0", 16f, Ink);
        count.OutlineColor = Color.White;
        count.OutlineWidth = 2f;
        // The description gets what the button leaves: buyLeft is 202 - 156 = 46, textRight 40 and
        // textWidth 40 + 136 = 176. A wider BuySize narrows the text by as much.
        float buyLeft = RowWidth / 2f - BuySize.X, textRight = buyLeft - 6f, textWidth = textRight - TextColumnLeft;
        float textCentre = (TextColumnLeft + textRight) / 2f;
        // the name runs along the row's top, over the buy button, which sits low enough to leave it the row's width
        float nameWidth = RowWidth / 2f - TextColumnLeft;
        // The width is 202 + 136 = 338 and the centre -136 + 169 = 33, so the name starts at the
        // same left edge as the description.
        Text name = Label(world, "Name", t, new Vector2(TextColumnLeft + nameWidth / 2f, 28f), new Vector2(nameWidth, 20f), BoosterTable.Titles[(int)item], 18f, Ink);
        name.Alignment = TextAnchor.MiddleLeft;
        // a long description takes a third line before a smaller size; only the pseudo-language's longest goes smaller
        Text what = Line(world, t, "Description", new Vector2(textCentre, -10f), new Vector2(textWidth, 56f), BoosterTable.Descriptions[(int)item], 14f);
        what.MinFontSize = 14f;
        what.Color = Faded;
        what.Alignment = TextAnchor.UpperLeft;
        // With null for the price the label starts blank, and the controller reaches it through
        // ItemPrices. The click captures this call's own item, so each row buys its own booster.
        Text price = PriceButton(world, t, "Buy", new Vector2(buyLeft + BuySize.X / 2f, BuyY), BuySize, SpriteNames.ButtonGreen, Tr.Text("store", "Buy"), null,
            () => cart.BuyItem(item));
        return (price, count);
    }

    /// <summary>
    /// One popup serves whichever booster is offered: the heading, description and price start
    /// blank, the icon is only a first picture, and the controller holds all four to fill in.
    /// </summary>
    private static GameObject MakeBuyBooster(World world, Transform canvas, CartController cart, List<Text?> coins)
    {
        Transform t = Popup(world, canvas, "BuyBoosterPopup", new Vector2(380f, 460f), Phrase.Verbatim(""), Tr.Text("store", "Enter: buy   Esc: close"), Tr.Text("pad hints", "close"), cart.CloseBuyBoosterPopup);
        // Popup returns only the plate, so its heading is looked up by the child name given there.
        // Renaming that child would leave cart.title null without an error.
        cart.title = t.Find("Title")?.GameObject.GetComponent<Text>();
        cart.icon = Picture(world, "Icon", t, new Vector2(0f, 100f), new Vector2(100f), SpriteNames.BubbleRainbow);
        cart.icon.RaycastTarget = false;
        cart.desc = Line(world, t, "Description", new Vector2(0f, 5f), new Vector2(300f, 70f), Phrase.Verbatim(""), 20f);
        // Aligned right, the words end at -92 + 55 = -37 in any language, about 18 before the
        // coin's left edge.
        Label(world, "Have", t, new Vector2(-92f, -62f), new Vector2(110f, 30f), Tr.Text("store", "You have"), 18f, Faded).Alignment = TextAnchor.MiddleRight;
        CoinRow(world, t, new Vector2(20f, -62f), coins, 28f);
        cart.price = PriceButton(world, t, "Buy", new Vector2(0f, -135f), new Vector2(200f, 62f), SpriteNames.ButtonGreen, Tr.Text("store", "Buy"), null,
            cart.BuyBooster);
        return t.GameObject;
    }

    /// <summary>
    /// Reached when the balance falls short: it offers a video or the free coin popup, the same one
    /// the store's own button opens.
    /// </summary>
    private static GameObject MakeWarning(World world, Transform canvas, CartController cart, List<Text?> coins)
    {
        Transform t = Popup(world, canvas, "NotEnoughPopup", new Vector2(380f, 440f), Tr.Text("store", "Not enough coins"), Tr.Text("store", "Enter: watch or get coins   Esc: back"), Tr.Text("pad hints", "back"), cart.CloseWarning);
        Picture(world, "Coins", t, new Vector2(0f, 85f), new Vector2(84f), SpriteNames.Coin).RaycastTarget = false;
        Label(world, "Have", t, new Vector2(-82f, 15f), new Vector2(110f, 30f), Tr.Text("store", "You have"), 18f, Faded).Alignment = TextAnchor.MiddleRight;
        CoinRow(world, t, new Vector2(30f, 15f), coins, 28f);
        // PriceButton returns the price label, a direct child of the button, so one step up gives
        // the button's object. Wrapping that label in another object would break this.
        cart.btnWatchNE = PriceButton(world, t, "WatchVideo", new Vector2(0f, -60f), new Vector2(250f, 60f), SpriteNames.ButtonGreen,
            Tr.Text("store", "Watch video"), Plus(CoinManager.VIDEO_REWARD_COINS), cart.PlayVideo).Transform.Parent!.GameObject;
        Button(world, t, "GetCoins", new Vector2(0f, -135f), new Vector2(200f, 56f), SpriteNames.ButtonBlue, Tr.Text("store", "Get coins"), cart.OpenFreeCoinPopup);
        return t.GameObject;
    }

    /// <summary>
    /// Both the close cross and "No thanks" lead to the confirm popup, so declining here does not
    /// yet give up the level.
    /// </summary>
    private static GameObject MakeExtraMoves(World world, Transform canvas, CartController cart, List<Text?> coins)
    {
        Transform t = Popup(world, canvas, "ExtraMovesPopup", new Vector2(380f, 480f), Tr.Text("store", "Out of moves!"), Tr.Text("store", "Enter: take the moves   Esc: give up"), Tr.Text("pad hints", "give up"), cart.OpenConfirmPopup);
        Picture(world, "Bubble", t, new Vector2(-60f, 110f), new Vector2(80f), SpriteNames.BubbleBlue).RaycastTarget = false;
        Label(world, "Plus", t, new Vector2(40f, 110f), new Vector2(130f, 70f), Plus(CoinManager.EXTRA_MOVES), 60f, Ink);
        Line(world, t, "Offer", new Vector2(0f, 35f), new Vector2(300f, 50f), Tr.Plural("store", "{count} more move to rescue the babies.", "{count} more moves to rescue the babies.", CoinManager.EXTRA_MOVES), 20f);
        CoinRow(world, t, new Vector2(10f, -15f), coins, 26f);
        // The cost is a constant written at build time, unlike the store's prices, which start
        // blank.
        cart.txtPrice10Extra = PriceButton(world, t, "Buy", new Vector2(0f, -85f), new Vector2(240f, 62f), SpriteNames.ButtonGreen,
            Tr.Plural("store", "+{count} move", "+{count} moves", CoinManager.EXTRA_MOVES), Phrase.Number(CoinManager.COST_10EXTRA), cart.Buy10Extra);
        cart.btnBuy = cart.txtPrice10Extra.Transform.Parent!.GameObject;
        // Shares the buy button's exact rectangle, so showing both at once would stack them. The
        // controller holds each object and can show one at a time.
        cart.btnWatch = Button(world, t, "WatchVideo", new Vector2(0f, -85f), new Vector2(240f, 62f), SpriteNames.ButtonGreen, Tr.Text("store", "Watch video"), cart.PlayVideo).GameObject;
        Button(world, t, "NoThanks", new Vector2(0f, -158f), new Vector2(170f, 50f), SpriteNames.ButtonRed, Tr.Text("store", "No thanks"), cart.OpenConfirmPopup);
        return t.GameObject;
    }

    /// <summary>
    /// Takes no coins list because it shows no balance. The cross does the same as "Go back" and
    /// returns to the offer; only the red button calls CloseConfirmPopup.
    /// </summary>
    private static GameObject MakeConfirm(World world, Transform canvas, CartController cart)
    {
        Transform t = Popup(world, canvas, "ConfirmPopup", new Vector2(360f, 360f), Tr.Text("store", "Give up?"), Tr.Text("store", "Enter: give up   Esc: back"), Tr.Text("pad hints", "back"), cart.BackToExtraBubbleOffer);
        Picture(world, "Baby", t, new Vector2(0f, 60f), new Vector2(80f), SpriteNames.BabyFace).RaycastTarget = false;
        Line(world, t, "Question", new Vector2(0f, -10f), new Vector2(290f, 50f), Tr.Text("store", "The babies still need you. Leave this level?"), 19f);
        Button(world, t, "GiveUp", new Vector2(-80f, -95f), new Vector2(140f, 54f), SpriteNames.ButtonRed, Tr.Text("store", "Give up"), cart.CloseConfirmPopup);
        Button(world, t, "KeepPlaying", new Vector2(80f, -95f), new Vector2(140f, 54f), SpriteNames.ButtonGreen, Tr.Text("store", "Go back"), cart.BackToExtraBubbleOffer);
        return t.GameObject;
    }

    /// <summary>
    /// The amount in the sentence and the one on the button come from the same constant, so they
    /// cannot disagree.
    /// </summary>
    private static GameObject MakeFreeCoins(World world, Transform canvas, CartController cart, List<Text?> coins)
    {
        Transform t = Popup(world, canvas, "FreeCoinPopup", new Vector2(380f, 460f), Tr.Text("store", "Free coins"), Tr.Text("store", "Enter: watch   Esc: back"), Tr.Text("pad hints", "back"), cart.CloseFreeCoinPopup);
        Picture(world, "Coins", t, new Vector2(0f, 95f), new Vector2(80f), SpriteNames.Coin).RaycastTarget = false;
        CoinRow(world, t, new Vector2(10f, 30f), coins, 28f);
        Line(world, t, "Offer", new Vector2(0f, -20f), new Vector2(300f, 44f), Tr.Plural("store", "Watch a short video to earn {count} coin.", "Watch a short video to earn {count} coins.", CoinManager.VIDEO_REWARD_COINS), 18f);
        Text watch = PriceButton(world, t, "WatchVideo", new Vector2(0f, -80f), new Vector2(250f, 60f), SpriteNames.ButtonGreen,
            Tr.Text("store", "Watch video"), Plus(CoinManager.VIDEO_REWARD_COINS), cart.PlayVideo);
        // The controller wants the Button component here, not the object as for btnWatchNE, so the
        // component is fetched from the label's parent.
        cart.watchVideo = watch.Transform.Parent!.GameObject.GetComponent<Button>();
        cart.rateApp = Button(world, t, "Rate", new Vector2(0f, -146f), new Vector2(210f, 52f), SpriteNames.ButtonBlue, Tr.Text("store", "Rate the game"), cart.RateGame);
        return t.GameObject;
    }

    /// <summary>"+25": what a video or an offer adds, the number written the language's way.</summary>
    private static Phrase Plus(long count) => Phrase.Verbatim("+{number}").With("number", count);
}
