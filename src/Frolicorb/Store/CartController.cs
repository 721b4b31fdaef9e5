using System.Numerics;
using Frolicorb.Frontend;
using Frolicorb.LanternsBoosters;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Texts;
using Frolicorb.Platform.Ui;
using Frolicorb.Store.Ads;

namespace Frolicorb.Store;

/// <summary>
/// The coin store of a scene: the coin display, the six popups with their backdrop, and every purchase, which all
/// go through <see cref="BuyItem"/>. At most one popup is on screen; the return markers say which popup comes back
/// when the one covering it closes.
/// </summary>
public sealed partial class CartController : Behaviour
{
    public static CartController? cartcontroller;

    /// <summary>The map's play dialog, looked up when a popup opens on the map; none in a level.</summary>
    public IPlayDialog? levelSelectController;

    /// <summary>The store's shade over the scene; while it is shown the game takes no touches and the offer waits.</summary>
    public GameObject? background;

    public GameObject? StorePopup;
    public GameObject? GetFreeCoinPopup;
    public GameObject? NotEnoughPopup;
    public GameObject? _10ExtraPopup;
    public GameObject? ConfirmPopup;
    public GameObject? BuyBoosterPopup;

    public Text?[] coinNumbers = Array.Empty<Text?>();
    public Text?[] ItemPrices = Array.Empty<Text?>();
    public BoosterTextCount boosterTextCount = new();
    public BoosterManager? booster;
    public Text? txtPrice10Extra;
    public GameObject? btnBuy, btnWatch;
    public GameObject? btnWatchNE;
    public Button? rateApp, watchVideo;

    public int rainbowCount, superAimCount, superSwapCount, dragonEggCount, antiBadboonCount, antiDeathCount, antiLaternDrainCount;

    public BoosterType item;
    public Image? icon;
    public Text? price, desc;
    /// <summary>The buy-booster popup's heading: the name of what it sells.</summary>
    public Text? title;

    public Vector3 inPositon = new(-5f, 0f, 0f);
    public Vector3 outPositon = new(5f, 0f, 0f);

    public int PrevOfNotEnoughCoin = -1;
    public int PrevOfFreeCoin = -1;
    public int prevOfBuyBooster;

    protected override void Awake() => cartcontroller = this;

    protected override void Start()
    {
        cartcontroller = this;
        booster ??= BoosterManager._instance;
        SetcoinNumber(CommonLib.ShownCoins());
        SetItemPrices();
        SetTextItem();
    }

    protected override void OnDestroy()
    {
        if (cartcontroller == this) cartcontroller = null;
    }

    /// <summary>True while any popup of the store is open or on its way in or out.</summary>
    public bool IsOpen => background is { ActiveSelf: true };

    public bool OnMap => World.Scenes.ActiveSceneName == SceneNames.LevelSelect;

    public void SetcoinNumber(int coins)
    {
        Phrase shown = Phrase.Number(coins);
        foreach (Text? t in coinNumbers)
            if (t is not null) t.Phrase = shown;
        if (OnMap) FindMap()?.SetRemainCoin();
    }

    public void SetItemPrices()
    {
        for (int i = 0; i < ItemPrices.Length && i < CoinManager.BOOSTER_PRICE.Length; i++)
            if (ItemPrices[i] is { } label) label.Phrase = Phrase.Number(CoinManager.BOOSTER_PRICE[i]);
    }

    /// <summary>Reads the seven stocks and shows them on the store's labels and on the booster panel's slots.</summary>
    public void SetTextItem()
    {
        int[] counts = new int[BoosterTable.StockedCount];
        for (int i = 0; i < counts.Length; i++) counts[i] = BoosterTable.Stock((BoosterType)i);
        (rainbowCount, superAimCount, superSwapCount, dragonEggCount) = (counts[0], counts[1], counts[2], counts[3]);
        (antiBadboonCount, antiDeathCount, antiLaternDrainCount) = (counts[4], counts[5], counts[6]);
        Text?[] labels = boosterTextCount.InBoosterOrder();
        for (int i = 0; i < labels.Length; i++)
            if (labels[i] is { } label) label.Phrase = Phrase.Number(counts[i]);
        BoosterManager? panel = booster ?? BoosterManager._instance;
        if (panel is null) return;
        for (int i = 0; i < counts.Length; i++)
            if (panel.SlotOf((BoosterType)i) is { } slot) panel.UpdateBoosterItem(slot, counts[i]);
    }

    /// <summary>Asks the ads service for a rewarded video; what it pays depends on the popup open when it ends.</summary>
    public void PlayVideo()
    {
        if (CommonLib.Live is { } ads) ads.PlayVideo();
        else RefreshVideoButtons();
    }

    public bool IsInternetConnection() => World.App.IsNetworkReachable;

    private IPlayDialog? FindMap()
    {
        if (!OnMap) return null;
        if (levelSelectController is { } known && known.IsAlive) return known;
        return levelSelectController = GameObject.FindObjectOfType<IPlayDialog>(includeInactive: true);
    }

    private static bool IsShown(GameObject? popup) => popup is { ActiveSelf: true };
}
