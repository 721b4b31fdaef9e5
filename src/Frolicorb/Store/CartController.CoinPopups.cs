using Frolicorb.Frontend;
using Frolicorb.Platform.Scene;
using Frolicorb.Store.Ads;

namespace Frolicorb.Store;

/// <summary>The two popups about coins themselves: the warning that there are not enough, and the free coins.</summary>
public sealed partial class CartController
{
    private bool _videoFailed;

    /// <summary>Replaces the popup of a purchase that could not be paid; closing it brings that popup back.</summary>
    public void Warning()
    {
        _videoFailed = false;
        RefreshVideoButtons();
        IPlayDialog? map = FindMap();
        ShowBackground();
        PrevOfNotEnoughCoin = WhatTheWarningCovers(map);
        SetcoinNumber(CommonLib.ShownCoins());
        switch (PrevOfNotEnoughCoin)
        {
            case 1: Leave(_10ExtraPopup, () => Enter(NotEnoughPopup)); break;
            case 2: Leave(BuyBoosterPopup, () => Enter(NotEnoughPopup)); break;
            case 3: map!.HidePlayDialog(() => Enter(NotEnoughPopup)); break;
            default: Leave(StorePopup, () => Enter(NotEnoughPopup)); break;
        }
    }

    private int WhatTheWarningCovers(IPlayDialog? map)
    {
        if (IsShown(StorePopup)) return 0;
        if (IsShown(_10ExtraPopup)) return 1;
        if (IsShown(BuyBoosterPopup)) return 2;
        if (map is { IsPlayDialogOpen: true }) return 3;
        return 0;
    }

    public void CloseWarning()
    {
        int covered = PrevOfNotEnoughCoin;
        PrevOfNotEnoughCoin = -1;
        Leave(NotEnoughPopup, () => ReturnFromWarning(covered));
    }

    private void ReturnFromWarning(int covered)
    {
        switch (covered)
        {
            case 0: Enter(StorePopup); break;
            case 2: ReopenBuyBoosterPopup(); break;
            case 3:
                HideBackground();
                OpenPlayPopupAnim();
                break;
            // the offer is not shown again: the level goes on to its defeat
            default: HideBackground(); break;
        }
    }

    public void OpenFreeCoinPopup()
    {
        IPlayDialog? map = FindMap();
        ShowBackground();
        _videoFailed = false;
        SetEnableButton();
        SetcoinNumber(CommonLib.ShownCoins());
        GameObject? covered = null;
        if (IsShown(StorePopup)) (PrevOfFreeCoin, covered) = (1, StorePopup);
        else if (IsShown(NotEnoughPopup)) (PrevOfFreeCoin, covered) = (2, NotEnoughPopup);
        else if (map is { IsPlayDialogOpen: true }) PrevOfFreeCoin = 3;
        else PrevOfFreeCoin = -1;
        if (PrevOfFreeCoin == 3) map!.HidePlayDialog(() => { });
        else if (covered is not null) Leave(covered);
        Enter(GetFreeCoinPopup, PrevOfFreeCoin == -1 ? 0f : CoinManager.POPUP_DELAY_TIME);
    }

    public void CloseFreeCoinPopup()
    {
        (int fromFree, int fromWarning) = (PrevOfFreeCoin, PrevOfNotEnoughCoin);
        PrevOfFreeCoin = PrevOfNotEnoughCoin = -1;
        Leave(GetFreeCoinPopup, () => ReturnFromFreeCoins(fromFree, fromWarning));
    }

    private void ReturnFromFreeCoins(int fromFree, int fromWarning)
    {
        if (fromFree == 1 || (fromFree == 2 && fromWarning == 0)) Enter(StorePopup);
        else if (fromFree == 3) ReturnFromWarning(3);
        else if (fromWarning == 1) ShowAddExtraBubblePopup();
        else if (fromWarning is 2 or 3) ReturnFromWarning(fromWarning);
        else HideBackground();
    }

    /// <summary>Closes the free-coin popup and the backdrop at once, without bringing anything back.</summary>
    public void HideFreeCoinPopup()
    {
        if (GetFreeCoinPopup is not null)
        {
            World.Tweens.Cancel(GetFreeCoinPopup);
            _leaving.Remove(GetFreeCoinPopup);
            GetFreeCoinPopup.SetActive(false);
        }
        PrevOfFreeCoin = PrevOfNotEnoughCoin = -1;
        HideBackground();
    }

    /// <summary>Offline, the free-coin popup's rating and video buttons are hidden; the rating one too when the game has no page.</summary>
    private void SetEnableButton()
    {
        bool online = IsInternetConnection();
        if (rateApp is not null) rateApp.GameObject.SetActive(online && RatingLink.Available);
        if (watchVideo is not null) watchVideo.GameObject.SetActive(online && CommonLib.IsVideoReady && !_videoFailed);
    }

    /// <summary>A video offered by the popup on screen could not be shown: it offers no more videos, and the offer lets the player pay.</summary>
    public void OnVideoFailedToShow()
    {
        _videoFailed = true;
        RefreshVideoButtons();
    }

    /// <summary>
    /// Shows each watch button only while a video is ready, and the offer's buy button whenever its watch button is
    /// not shown: the player can always either watch or pay.
    /// </summary>
    public void RefreshVideoButtons()
    {
        bool ready = CommonLib.IsVideoReady && !_videoFailed;
        btnWatch?.SetActive(ready);
        btnBuy?.SetActive(!ready);
        btnWatchNE?.SetActive(ready);
        if (watchVideo is not null && IsShown(GetFreeCoinPopup))
            watchVideo.GameObject.SetActive(ready && IsInternetConnection());
    }

    /// <summary>The free-coin popup's rating button opens the game's page, like every rate button; nothing is paid for it.</summary>
    public void RateGame()
    {
        RatingLink.Open(World);
        RatingLink.RecordRated(World);
    }
}
