using System.Numerics;
using Frolicorb.Frontend.Keys;
using Frolicorb.Platform;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Texts;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation;
using Frolicorb.Scenes.Panels;
using Frolicorb.Store;
using static Frolicorb.Scenes.Panels.PanelParts;

namespace Frolicorb.Scenes;

/// <summary>
/// The coin store of a scene: its own canvas over the scene's interface, the backdrop and the six popups, all hidden
/// until asked for. Positions are canvas pixels of the 480×800 design screen, from the middle of each popup.
/// </summary>
public static partial class StoreBuilder
{
    /// <summary>Over the play screen's interface and its panels.</summary>
    public const int CanvasOrder = GameScene.InterfaceSortingOrder + 200;


    /// <summary>Builds the store into the scene and returns its controller; the booster panel is found when it starts.</summary>
    public static CartController Build(World world)
    {
        var obj = new GameObject(world, "Store");
        obj.AddComponent<Canvas>().SortingOrder = CanvasOrder;
        CartController cart = obj.AddComponent<CartController>();
        cart.background = Backdrop(world, "StoreBackground", obj.Transform, 0.6f);
        cart.background.SetActive(false);
        var coins = new List<Text?>();
        cart.StorePopup = MakeStore(world, obj.Transform, cart, coins);
        cart.BuyBoosterPopup = MakeBuyBooster(world, obj.Transform, cart, coins);
        cart.NotEnoughPopup = MakeWarning(world, obj.Transform, cart, coins);
        cart._10ExtraPopup = MakeExtraMoves(world, obj.Transform, cart, coins);
        cart.ConfirmPopup = MakeConfirm(world, obj.Transform, cart);
        cart.GetFreeCoinPopup = MakeFreeCoins(world, obj.Transform, cart, coins);
        cart.coinNumbers = coins.ToArray();
        return cart;
    }

    /// <summary>A hidden popup plate of <paramref name="size"/> with its title, a close cross and a line of key hints (<paramref name="back"/>: what B does).</summary>
    private static Transform Popup(World world, Transform canvas, string name, Vector2 size, Phrase heading, Phrase keys, Phrase back, Action close)
    {
        Image plate = Picture(world, name, canvas, Vector2.Zero, size, SpriteNames.Panel);
        plate.PreserveAspect = false;
        Transform t = plate.Transform;
        // the title keeps a close button's width clear at both ends, so a long one shrinks before it meets the cross
        Label(world, "Title", t, new Vector2(0f, size.Y / 2f - 48f), new Vector2(size.X - 2f * (CloseInset + CloseSize / 2f + 6f), 46f), heading, 32f, Ink);
        CloseCross(world, t, new Vector2(size.X / 2f - CloseInset, size.Y / 2f - 40f), close);
        KeyHints(world, t, new Vector2(0f, -size.Y / 2f + 34f), size.X - 60f, keys, PadHints.Menu(back));
        plate.GameObject.SetActive(false);
        return t;
    }

    // the popups' close cross: its size and how far its centre stands in from the plate's right edge
    private const float CloseSize = 40f, CloseInset = 38f;

    private static void CloseCross(World world, Transform parent, Vector2 centre, Action close)
    {
        Image face = Picture(world, "Close", parent, centre, new Vector2(CloseSize), SpriteNames.AdClose);
        face.GameObject.AddComponent<Button>().OnClick += close;
    }

    /// <summary>The coin and the balance beside it; the number joins the store's coin displays.</summary>
    private static Text CoinRow(World world, Transform parent, Vector2 centre, List<Text?> coins, float size = 34f)
    {
        Picture(world, "Coin", parent, centre + new Vector2(-size * 0.9f, 0f), new Vector2(size), SpriteNames.Coin).RaycastTarget = false;
        Text number = Label(world, "CoinNumber", parent, centre + new Vector2(size * 0.9f, 0f), new Vector2(size * 2.6f, size), Phrase.Number(0), size * 0.85f, Ink);
        number.Alignment = TextAnchor.MiddleLeft;
        coins.Add(number);
        return number;
    }

    /// <summary>A button whose face says what it does and, after a coin, what it costs; the price text is returned.</summary>
    private static Text PriceButton(World world, Transform parent, string name, Vector2 centre, Vector2 size, string sprite,
        Phrase caption, Phrase? priceText, Action onClick)
    {
        Button button = Button(world, parent, name, centre, size, sprite, Phrase.Verbatim(""), onClick);
        Transform t = button.Transform;
        float coin = size.X * 0.13f - size.Y * 0.1f, coinHalf = size.Y * 0.25f;
        // caption and price keep off the button's rounded ends, whose rim would cut a long word or price
        float captionLeft = -size.X / 2f + size.Y * 0.3f, captionRight = coin - coinHalf - 4f;
        Label(world, "Caption", t, new Vector2((captionLeft + captionRight) / 2f, 0f), new Vector2(captionRight - captionLeft, size.Y * 0.7f),
            caption, size.Y * 0.42f, Light);
        Picture(world, "Coin", t, new Vector2(coin, 0f), new Vector2(coinHalf * 2f), SpriteNames.Coin).RaycastTarget = false;
        float left = coin + coinHalf + 3f, right = size.X / 2f - size.Y * 0.25f;
        Text price = Label(world, "Price", t, new Vector2((left + right) / 2f, 0f), new Vector2(right - left, size.Y * 0.7f), priceText ?? Phrase.Verbatim(""), size.Y * 0.42f, Light);
        price.Alignment = TextAnchor.MiddleLeft;
        return price;
    }

    private static Button Button(World world, Transform parent, string name, Vector2 centre, Vector2 size, string sprite, Phrase caption, Action onClick)
    {
        Button button = PanelParts.Action(world, name, parent, centre, sprite, caption, onClick);
        button.GameObject.GetComponent<RectTransform>()!.SizeDelta = size;
        if (button.GameObject.GetComponentInChildren<Text>(includeInactive: true) is { } label)
        {
            label.GameObject.GetComponent<RectTransform>()!.SizeDelta = size - new Vector2(20f, 12f);
            label.FontSize = Math.Min(26f, size.Y * 0.45f);
        }
        return button;
    }

    private static Text Line(World world, Transform parent, string name, Vector2 centre, Vector2 size, Phrase value, float fontSize)
    {
        Text text = Label(world, name, parent, centre, size, value, fontSize, Ink);
        text.Wrap = true;
        text.Bold = false;
        return text;
    }
}
