using System.Numerics;
using Frolicorb.Frontend;
using Frolicorb.LanternsBoosters;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Texts;
using Frolicorb.Platform.Tweening;
using Frolicorb.Presentation;
using Frolicorb.Presentation.Art;
using Frolicorb.Store.Ads;
using Frolicorb.Tutorial;

namespace Frolicorb.Store;

/// <summary>How the popups come and go: each enters from the left and leaves to the right, the backdrop under them.</summary>
public sealed partial class CartController
{
    private readonly HashSet<GameObject> _leaving = new();
    private Sprite? _shownIcon;
    private int _shownPrice;
    private Phrase? _shownDesc;

    /// <summary>True while <paramref name="popup"/> is on its way out: its buttons no longer act.</summary>
    public bool IsLeaving(GameObject? popup) => popup is not null && _leaving.Contains(popup);

    /// <summary>True when <paramref name="popup"/> is shown and still, neither on its way in nor out: only then do its keys act.</summary>
    public bool IsSettled(GameObject? popup) => IsShown(popup) && !IsLeaving(popup) && !World.Tweens.IsTweening(popup!);

    /// <summary>Places the popup off to the left, shows it and moves it to the middle with an overshoot.</summary>
    private void Enter(GameObject? popup, float delay = 0f)
    {
        if (popup is null) return;
        World.Tweens.Cancel(popup);
        _leaving.Remove(popup);
        if (delay > 0f)
        {
            World.Tweens.DelayedCall(popup, delay, () => Enter(popup));
            return;
        }
        Vector3 centre = CentreOf(popup);
        popup.Transform.Position = centre + inPositon;
        popup.SetActive(true);
        World.Tweens.Move(popup, centre, ReducedMotion.Seconds(CoinManager.POPUP_DELAY_TIME)).SetEase(Ease.OutBack);
    }

    /// <summary>Moves the popup off to the right, hides it, then runs <paramref name="then"/>; at once if it is not shown.</summary>
    private void Leave(GameObject? popup, Action? then = null)
    {
        if (popup is null || !popup.ActiveSelf)
        {
            if (popup is not null) World.Tweens.Cancel(popup);
            then?.Invoke();
            return;
        }
        World.Tweens.Cancel(popup);
        _leaving.Add(popup);
        World.Tweens.Move(popup, CentreOf(popup) + outPositon, ReducedMotion.Seconds(CoinManager.POPUP_DELAY_TIME)).SetEase(Ease.InBack).OnComplete(() =>
        {
            popup.SetActive(false);
            _leaving.Remove(popup);
            then?.Invoke();
        });
    }

    private static Vector3 CentreOf(GameObject popup)
    {
        Vector3 parent = popup.Transform.Parent?.Position ?? Vector3.Zero;
        return new Vector3(parent.X, parent.Y, popup.Transform.Position.Z);
    }

    private void ShowBackground() => background?.SetActive(true);

    private void HideBackground() => background?.SetActive(false);

    public void OpenStorePopup()
    {
        FindMap();
        SetTextItem();
        SetcoinNumber(CommonLib.ShownCoins());
        ShowBackground();
        Enter(StorePopup);
    }

    public void CloseStorePopup() => Leave(StorePopup, HideBackground);

    /// <summary>The offer of ten more moves when the moves run out: watch a video when one is ready, or pay.</summary>
    public void ShowAddExtraBubblePopup()
    {
        _videoFailed = false;
        RefreshVideoButtons();
        if (txtPrice10Extra is not null) txtPrice10Extra.Phrase = Phrase.Number(CoinManager.COST_10EXTRA);
        SetcoinNumber(CommonLib.ShownCoins());
        ShowBackground();
        Enter(_10ExtraPopup);
    }

    public void CloseAddExtraBubble() => Leave(_10ExtraPopup, HideBackground);

    /// <summary>"No thanks" on the offer asks once more before the level is given up.</summary>
    public void OpenConfirmPopup() => Leave(_10ExtraPopup, () => Enter(ConfirmPopup));

    /// <summary>Gives up: the level ends in defeat once the backdrop is gone.</summary>
    public void CloseConfirmPopup() => Leave(ConfirmPopup, HideBackground);

    /// <summary>Back from the confirmation to the offer.</summary>
    public void BackToExtraBubbleOffer() => Leave(ConfirmPopup, ShowAddExtraBubblePopup);

    /// <summary>The purchase of one booster or lantern fill; on the map it takes the play dialog's place.</summary>
    public void ShowBuyBoosterPopup(BoosterType _item, int _price, Sprite? _icon, Phrase? _desc)
    {
        IPlayDialog? map = FindMap();
        if (TutorialController.instance is { } tutorial) tutorial.isWaitingCoin = false;
        item = _item;
        (_shownPrice, _shownIcon, _shownDesc) = (_price, _icon, _desc);
        if (price is not null) price.Phrase = Phrase.Number(_price);
        if (icon is not null) icon.Sprite = _icon ?? ArtCatalog.Sprite(SpriteNames.Helps[(int)_item]);
        if (desc is not null) desc.Phrase = _desc ?? BoosterTable.Descriptions[(int)_item];
        if (title is not null) title.Phrase = BoosterTable.Titles[(int)_item];
        SetcoinNumber(CommonLib.ShownCoins());
        ShowBackground();
        if (map is { IsPlayDialogOpen: true })
        {
            prevOfBuyBooster = 1;
            map.HidePlayDialog(() => { });
            Enter(BuyBoosterPopup, CoinManager.POPUP_DELAY_TIME);
        }
        else
        {
            Enter(BuyBoosterPopup);
        }
    }

    /// <summary>Closes the purchase popup; on the map the play dialog comes back, with a booster just bought selected.</summary>
    public void CloseBuyBoosterPopup()
    {
        if (!IsShown(BuyBoosterPopup) || IsLeaving(BuyBoosterPopup)) return;
        Leave(BuyBoosterPopup, () =>
        {
            HideBackground();
            if (FindMap() is { } map)
            {
                if (BoosterTable.Stock(item) > 0) map.SetIsPurchased(item);
                map.ReopenPlayDialog();
            }
            prevOfBuyBooster = 0;
        });
    }

    /// <summary>Brings the map's play dialog back.</summary>
    public void OpenPlayPopupAnim() => FindMap()?.OpenPlayPopupAnim();

    private void ReopenBuyBoosterPopup() => ShowBuyBoosterPopup(item, _shownPrice, _shownIcon, _shownDesc);
}
