using Frolicorb.LanternsBoosters;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Store;

/// <summary>
/// The coin store as the lanterns and the booster panel reach it. Until the store itself opens, every request logs one
/// line and changes nothing: no coins move, no stock is added, no panel appears.
/// </summary>
public sealed class CartController : Behaviour
{
    public static CartController? cartcontroller;

    /// <summary>The store's shade over the game; while it is shown the game takes no touches.</summary>
    public GameObject? background;

    /// <summary>The store's popups, which the back key closes in this order; none is made until the store opens.</summary>
    public GameObject? StorePopup, NotEnoughPopup, _10ExtraPopup, BuyBoosterPopup;

    /// <summary>Every request made of the store so far, oldest first.</summary>
    public List<string> Requests { get; } = new();

    protected override void Awake() => cartcontroller = this;

    protected override void OnDestroy()
    {
        if (cartcontroller == this) cartcontroller = null;
    }

    public void OpenStorePopup() => Note("store requested; it is not open yet");

    /// <summary>The offer of extra bubbles when the moves run out; until the store opens it counts as declined.</summary>
    public void ShowAddExtraBubblePopup() => Note("offer of extra bubbles requested; the store is not open yet");

    public void ShowBuyBoosterPopup(BoosterType _item, int _price, Sprite? _icon, string? _desc) =>
        Note($"offer of {_item} for {_price} coins requested; the store is not open yet");

    public void CloseStorePopup() => Close(StorePopup);

    public void CloseWarning() => Close(NotEnoughPopup);

    public void CloseAddExtraBubble() => Close(_10ExtraPopup);

    public void CloseBuyBoosterPopup() => Close(BuyBoosterPopup);

    private void Close(GameObject? popup)
    {
        if (popup is not { ActiveSelf: true }) return;
        popup.SetActive(false);
        background?.SetActive(false);
    }

    /// <summary>Hands the stored counts to the booster panel's slots.</summary>
    public void SetTextItem()
    {
        BoosterManager? panel = BoosterManager._instance;
        if (panel is null) return;
        for (int i = 0; i < BoosterTable.StockedCount; i++)
            if (panel.SlotOf((BoosterType)i) is { } slot) panel.UpdateBoosterItem(slot, BoosterTable.Stock((BoosterType)i));
    }

    private void Note(string request)
    {
        Requests.Add(request);
        World.Log.Info("Store: " + request);
    }
}
