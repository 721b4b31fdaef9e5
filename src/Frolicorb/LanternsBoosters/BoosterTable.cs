using Frolicorb.Board;
using Frolicorb.Frontend;
using Frolicorb.Platform.Texts;
using Frolicorb.Store;

namespace Frolicorb.LanternsBoosters;

/// <summary>What belongs to each booster: price and stock key (from the store's table), the code a level offers it by, its slot and its texts.</summary>
public static class BoosterTable
{
    public const string NoStock = CoinManager.NO_STOCK;
    public const int StockedCount = 7;

    /// <summary>The store's price table and stock keys (the same arrays as <see cref="CoinManager"/>'s).</summary>
    public static readonly int[] BOOSTER_PRICE = CoinManager.BOOSTER_PRICE;
    public static readonly string[] KEYITEM = CoinManager.KEYITEM;

    public static readonly int[] OfferCodes =
    {
        Const.suiType_Rainbow, Const.suiType_SuperAim, Const.suiType_SuperSwap, Const.suiType_Dragon,
        Const.suiType_AntiBadboon, Const.suiType_AntiDeath, Const.suiType_AntiLanternDrain,
    };

    public static readonly string[] SlotNames =
        { "RainbowBubble", "SuperAim", "SuperSwap", "DragonEgg", "AntiBadboon", "AntiDeath", "AntiLanternDrain" };

    /// <summary>Each item's name, as the store, the play dialog and the tooltips show it.</summary>
    public static readonly Phrase[] Titles =
    {
        Tr.Text("boosters", "Rainbow Bubble"),
        Tr.Text("boosters", "Super Aim"),
        Tr.Text("boosters", "Super Swap"),
        Tr.Text("boosters", "Dragon Egg"),
        Tr.Text("boosters", "Anti Imp"),
        Tr.Text("boosters", "Anti Death"),
        Tr.Text("boosters", "Anti Lantern Drain"),
        Tr.Text("boosters", "10 Extra Moves"),
        Tr.Text("boosters", "Blue Lantern Fill"),
        Tr.Text("boosters", "Red Lantern Fill"),
        Tr.Text("boosters", "Yellow Lantern Fill"),
        Tr.Text("boosters", "Green Lantern Fill"),
    };

    /// <summary>What each item does, short enough for one row of the store.</summary>
    public static readonly Phrase[] Descriptions =
    {
        Tr.Text("boosters", "Your next bubble matches any colour."),
        Tr.Text("boosters", "A longer guide line all level."),
        Tr.Text("boosters", "A third bubble in the shooter all level."),
        Tr.Text("boosters", "Your next bubble carries all four elements."),
        Tr.Text("boosters", "Clears every imp off the board."),
        Tr.Text("boosters", "Makes every death bubble harmless."),
        Tr.Text("boosters", "Makes every drain bubble harmless."),
        Tr.Text("boosters", "Ten more moves."),
        Tr.Text("boosters", "Fills the blue lantern at once."),
        Tr.Text("boosters", "Fills the red lantern at once."),
        Tr.Text("boosters", "Fills the yellow lantern at once."),
        Tr.Text("boosters", "Fills the green lantern at once."),
    };

    public static int Price(BoosterType item) => CoinManager.BOOSTER_PRICE[(int)item];

    public static string StockKey(BoosterType item) => (int)item < StockedCount ? CoinManager.KEYITEM[(int)item] : NoStock;

    /// <summary>The booster a slot object's name selects; none for any other name.</summary>
    public static BoosterType? BySlotName(string? name)
    {
        int i = Array.IndexOf(SlotNames, name);
        return i < 0 ? null : (BoosterType)i;
    }

    /// <summary>The lantern fill item of a lantern colour 0 to 3.</summary>
    public static BoosterType LanternFillOf(int colour) => colour switch
    {
        0 => BoosterType.LANDTERNFILL_BLUE,
        1 => BoosterType.LANDTERNFILL_RED,
        2 => BoosterType.LANDTERNFILL_YELLOW,
        _ => BoosterType.LANDTERNFILL_GREEN,
    };

    /// <summary>The stock of a booster as stored, never below 0; 0 for the helps that are not stocked.</summary>
    public static int Stock(BoosterType item)
    {
        string key = StockKey(item);
        return key == NoStock ? 0 : SavedValues.Stock(key);
    }

    /// <summary>Stores a stock, never below 0.</summary>
    public static void WriteStock(string key, int count)
    {
        if (key == NoStock) return;
        SavedValues.EngineStore.SetInt(key, Math.Max(0, count));
    }
}
