using Frolicorb.Frontend;

namespace Frolicorb.Store;

/// <summary>
/// The economy's constants: what every help costs, the stock key of each booster, the popups' timing, and the names
/// kept for the analytics and promotions, several of which nothing reads yet.
/// </summary>
public static class CoinManager
{
    public const int COST_RAINBOW = 20;
    public const int COST_SUPERAIM = 25;
    public const int COST_SUPERSWAP = 10;
    public const int COST_DRAGONEGG = 100;
    public const int COST_ANTI_BADBOON = 20;
    public const int COST_ANTI_DEATH = 20;
    public const int COST_ANTI_LATERNDRAIN = 20;
    public const int COST_10EXTRA = 40;
    public const int COST_BLUE_LANTERN = 15;
    public const int COST_RED_LANTERN = 15;
    public const int COST_YELLOW_LANTERN = 15;
    public const int COST_GREEN_LANTERN = 15;

    /// <summary>Prices by booster type, 0 to 11.</summary>
    public static readonly int[] BOOSTER_PRICE =
    {
        COST_RAINBOW, COST_SUPERAIM, COST_SUPERSWAP, COST_DRAGONEGG, COST_ANTI_BADBOON, COST_ANTI_DEATH,
        COST_ANTI_LATERNDRAIN, COST_10EXTRA, COST_BLUE_LANTERN, COST_RED_LANTERN, COST_YELLOW_LANTERN, COST_GREEN_LANTERN,
    };

    /// <summary>The marker of a purchase that adds no stock: ten extra moves and the lantern fills.</summary>
    public const string NO_STOCK = "none";

    /// <summary>Stock keys of the seven boosters in booster-type order, then the no-stock marker.</summary>
    public static readonly string[] KEYITEM =
    {
        PersistentKeys.Rainbow, PersistentKeys.SuperAim, PersistentKeys.SuperSwap, PersistentKeys.DragonEgg,
        PersistentKeys.AntiBadboon, PersistentKeys.AntiDeath, PersistentKeys.AntiLanternDrain, NO_STOCK,
    };

    public const string KEY_COIN = PersistentKeys.Coin;
    public const float POPUP_DELAY_TIME = 0.34f;

    public const string PROMOTION_RAINBOW = PersistentKeys.PromoRainbow;
    public const string PROMOTION_SUPERAIM = PersistentKeys.PromoSuperAim;
    public const string PROMOTION_SUPERSWAP = PersistentKeys.PromoSuperSwap;
    public const string PROMOTION_DRAGONEGG = PersistentKeys.PromoDragonEgg;
    public const string PROMOTION_LANTERN = "Promo_Lantern";
    public const string PROMOTION = "Promotion";
    public const string KEY_INSTALL = "installed-";
    public const string POPUP_SHOW_ANIMATION = "OpenCoinPopup";
    public const string POPUP_HIDE_ANIMATION = "HideCoinPopup";
    public const float WAIT_POPUP_RUN = 0.55f;
    public const float POPUP_IN_GAMEPLAY = 0.5f;
    public const int FREECOIN_RATING = 5;
    public static int FREECOIN_INSTALL_APP = 5;
    public static int FREECOIN_WATCH_VIDEO = 1;
    public static string? KEY_RATE;

    /// <summary>Coins a rewarded video pays when it was offered for coins.</summary>
    public const int VIDEO_REWARD_COINS = 12;

    /// <summary>Moves a rewarded video or the offer's purchase adds.</summary>
    public const int EXTRA_MOVES = 10;

    public const string GETFREECOIN_CATEGORY = "get-free-coin-event";
    public const string BUYCOIN_CATEGORY = "buy-coins-popup";
    public const string SHOP_CATEGORY = "Shop";
    public const string ADS_CATEGORY = "Advertisment";
    public const string VIEWVIDEO_CATELORY = "View Video";
    public const string SOCIAL_CATEGORY = "Social";
    public const string RATING_CATEGORY = "Rating";
    public const string MORE_APP_CATEGORY = "More App";
    public const string DAILY_TASK_CATEGORY = "DailyTask";
    public const string SHOWADS_CATEGORY = "Show Ads";

    public const string DOWNLOAD_ACTION = "Download";
    public const string CLICK_ACTION = "Click";
    public const string VIEW_ACTION = "View";
    public const string VIEW_ACTION_EXTRA = "Extra Move";
    public const string BUY_ITEM_ACTION = "Buy Item";
    public const string SHARE_ACTION = "Share";
    public const string LOGIN_ACTION = "Login";
    public const string INVITE_FRIEND_ACTION = "Invite Friend";
    public const string COMPLETED_DAILYTASK_ACTION = "Competed Day ";
    public const string SHOWADS_ACTION = "Full Screen";
}
