using Frolicorb.LanternsBoosters;
using Frolicorb.Platform.Input;
using Frolicorb.Store.Ads;

namespace Frolicorb.Store;

/// <summary>
/// The popups from the keyboard: Enter takes the popup's main button, the number keys 1 to 7 buy in the store, and
/// the back key (sent by the scene, which decides what Escape closes first) closes the popup on screen.
/// </summary>
public sealed partial class CartController
{
    protected override void Update()
    {
        if (!IsOpen || CommonLib.IsShowingFullScreen) return;
        InputState input = World.Input;
        if (input.KeyPressed(Key.Enter)) Confirm();
        else if (IsSettled(StorePopup) && NumberKey(input) is { } booster) BuyItem(booster);
    }

    /// <summary>The main button of the popup on screen.</summary>
    public void Confirm()
    {
        if (IsSettled(BuyBoosterPopup)) BuyBooster();
        else if (IsSettled(_10ExtraPopup)) WatchOrBuy();
        else if (IsSettled(NotEnoughPopup)) WatchOrGetCoins();
        else if (IsSettled(GetFreeCoinPopup)) WatchOrCloseFreeCoins();
        else if (IsSettled(ConfirmPopup)) CloseConfirmPopup();
        else if (IsSettled(StorePopup)) CloseStorePopup();
    }

    /// <summary>
    /// The back key: closes the popup on screen and says whether there was one. The confirmation goes back to the
    /// offer; the offer itself closes, which gives the level up.
    /// </summary>
    public bool CloseTopmost()
    {
        if (IsSettled(GetFreeCoinPopup)) CloseFreeCoinPopup();
        else if (IsSettled(ConfirmPopup)) BackToExtraBubbleOffer();
        else if (IsSettled(StorePopup)) CloseStorePopup();
        else if (IsSettled(NotEnoughPopup)) CloseWarning();
        else if (IsSettled(_10ExtraPopup)) CloseAddExtraBubble();
        else if (IsSettled(BuyBoosterPopup)) CloseBuyBoosterPopup();
        else return IsOpen;
        return true;
    }

    private void WatchOrBuy()
    {
        if (btnWatch is { ActiveSelf: true }) PlayVideo();
        else Buy10Extra();
    }

    private void WatchOrGetCoins()
    {
        if (btnWatchNE is { ActiveSelf: true }) PlayVideo();
        else OpenFreeCoinPopup();
    }

    private void WatchOrCloseFreeCoins()
    {
        if (watchVideo is { GameObject.ActiveSelf: true }) PlayVideo();
        else CloseFreeCoinPopup();
    }

    private static BoosterType? NumberKey(InputState input)
    {
        for (int i = 0; i < BoosterTable.StockedCount; i++)
            if (input.KeyPressed(Key.Digit1 + i)) return (BoosterType)i;
        return null;
    }
}
