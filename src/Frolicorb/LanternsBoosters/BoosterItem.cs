/*
 * Keeps one booster slot of the play dialog in step with the player's stock and choice. SetInfo
 * gives the slot its booster and picks the face to show, and later clicks toggle between the stock
 * face and the selected one. Choosing super aim or super swap also sets a static flag on
 * LevelSelectController, which BoosterManager.ApplyMapChoices reads once play starts. With nothing
 * in stock, a click opens the buy popup instead.
 */
using Frolicorb.Frontend;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Texts;
using Frolicorb.Platform.Ui;
using Frolicorb.Store;

namespace Frolicorb.LanternsBoosters;

/// <summary>
/// A booster slot of the map's play dialog. It shows one of three faces: owned (badge and count), none owned (buy sign)
/// or selected (badge and tick). Choosing spends nothing: the level spends the booster when it uses it.
/// </summary>
public sealed class BoosterItem : Behaviour
{
    public BoosterType item;
    public Text? price;
    public Image? icon;
    public Phrase? desc;
    public Text? count;
    public GameObject? countObj;
    public GameObject? tick;
    public GameObject? addObj;
    public bool isPurchased;
    public bool isSelected;

    private int Stock => BoosterTable.Stock(item);

    public void SetInfo(BoosterType _item)
    {
        // Set first, because the stock, the price and the flag below are all looked up by it.
        item = _item;
        if (price is not null) price.Phrase = Phrase.Number(BoosterTable.Price(item));
        // A purchase outranks an earlier selection and is consumed here, so a second SetInfo call
        // does not treat it as new.
        if (isPurchased)
        {
            isPurchased = false;
            SelectedBooster();
        }
        else if (isSelected)
        {
            ShowSelectedFace();
            SetFlag(true);
        }
        else
        {
            ShowStockFace();
        }
    }

    public void SelectedBooster()
    {
        if (count is not null) count.Phrase = Phrase.Number(Stock);
        ShowSelectedFace();
        isSelected = true;
        SetFlag(true);
    }

    public void OnClickBooster()
    {
        // The visible tick decides, not isSelected: a click undoes what the player sees.
        if (tick is { ActiveSelf: true })
        {
            ShowStockFace();
            isSelected = false;
            SetFlag(false);
        }
        else if (Stock <= 0)
        {
            CartController.cartcontroller?.ShowBuyBoosterPopup(item, BoosterTable.Price(item), icon?.Sprite, desc);
        }
        else
        {
            SelectedBooster();
        }
    }

    public void UnselectBooster()
    {
        if (isSelected) isSelected = false;
    }

    public void SetIcon(Sprite? ic)
    {
        if (icon is not null) icon.Sprite = ic;
    }

    public void SetDesc(Phrase? words) => desc = words;

    private void ShowStockFace()
    {
        // A stock of 3 shows the badge with "3" and no buy sign; 0 hides the badge, clears the
        // text and shows the buy sign.
        int stock = Stock;
        bool owned = stock > 0;
        countObj?.SetActive(owned);
        if (count is not null)
        {
            count.GameObject.SetActive(owned);
            count.Phrase = owned ? Phrase.Number(stock) : null;
        }
        tick?.SetActive(false);
        addObj?.SetActive(!owned);
    }

    private void ShowSelectedFace()
    {
        countObj?.SetActive(true);
        tick?.SetActive(true);
        count?.GameObject.SetActive(false);
        addObj?.SetActive(false);
    }

    private void SetFlag(bool chosen)
    {
        // Only these two boosters are carried into the level by a flag; for other types this does
        // nothing.
        if (item == BoosterType.SUPERAIM) LevelSelectController.UseSuperAimBooster = chosen;
        else if (item == BoosterType.SUPERSWAP) LevelSelectController.UseSuperSwapBooster = chosen;
    }
}
