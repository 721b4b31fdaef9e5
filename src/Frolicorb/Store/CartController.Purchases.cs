using Frolicorb.Frontend;
using Frolicorb.Gameplay;
using Frolicorb.LanternsBoosters;
using Frolicorb.Store.Ads;

namespace Frolicorb.Store;

public sealed partial class CartController
{
    /// <summary>
    /// The one path of every purchase: take the coins and add the stock in one write, then grant the help. A purchase
    /// that cannot be paid changes nothing and opens the warning; one asked of a popup still moving in or out is
    /// ignored, so a second quick click never pays twice and the key that opened a popup buys nothing in it.
    /// </summary>
    public bool BuyItem(BoosterType item)
    {
        int index = (int)item;
        if (index < 0 || index >= CoinManager.BOOSTER_PRICE.Length) return false;
        if (PopupOf(item) is { ActiveSelf: true } from && !IsSettled(from)) return false;
        if (!BuyChecker(CoinManager.BOOSTER_PRICE[index], BoosterTable.StockKey(item))) return false;
        Grant(item);
        return true;
    }

    public void Buy10Extra() => BuyItem(BoosterType._10EXTRA);

    /// <summary>The buy-booster popup's own button: buys what it shows.</summary>
    public void BuyBooster() => BuyItem(item);

    public void BuyBooster(BoosterItem bi) => BuyItem(bi.item);

    /// <summary>Takes <paramref name="itemCost"/> coins and adds one to <paramref name="keyItem"/>, both in one write.</summary>
    public bool BuyChecker(int itemCost, string keyItem)
    {
        int coins = SavedValues.Coins();
        if (coins < itemCost)
        {
            SetcoinNumber(CommonLib.ShownCoins());
            Warning();
            return false;
        }
        int left = coins - itemCost;
        if (keyItem == CoinManager.NO_STOCK)
        {
            World.EngineStore.SetInt(CoinManager.KEY_COIN, left);
        }
        else
        {
            World.EngineStore.SetInts((CoinManager.KEY_COIN, left), (keyItem, SavedValues.Stock(keyItem) + 1));
            SetTextItem();
        }
        SetcoinNumber(CommonLib.ShownCoins());
        return true;
    }

    private void Grant(BoosterType item)
    {
        int index = (int)item;
        if (index < BoosterTable.StockedCount)
        {
            if ((booster ?? BoosterManager._instance) is { } panel && panel.SlotOf(item) is { } slot)
                panel.UpdateBoosterItem(slot, panel.ReadCount(item));
            CloseBuyBoosterPopup();
        }
        else if (item == BoosterType._10EXTRA)
        {
            GameplayController.AddExtraShoot(CoinManager.EXTRA_MOVES);
            CloseAddExtraBubble();
        }
        else
        {
            GameplayController.Instance?.UpdateBottleStatus(index - (int)BoosterType.LANDTERNFILL_BLUE, true);
            CloseBuyBoosterPopup();
        }
    }

    /// <summary>The popup a purchase of <paramref name="item"/> is made from at this moment.</summary>
    private Platform.Scene.GameObject? PopupOf(BoosterType item) =>
        item == BoosterType._10EXTRA ? _10ExtraPopup : IsShown(BuyBoosterPopup) ? BuyBoosterPopup : StorePopup;
}
