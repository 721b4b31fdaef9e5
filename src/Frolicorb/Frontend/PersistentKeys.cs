using System.Globalization;

namespace Frolicorb.Frontend;

/// <summary>
/// Every key the game keeps between runs. Per-level keys are the prefix followed directly by the level number in
/// plain decimal ("LevelStar-7", "LevelStar-300").
/// </summary>
public static class PersistentKeys
{
    public const string Coin = "coin";
    public const string Rainbow = "rainbow";
    public const string SuperAim = "superaim";
    public const string SuperSwap = "superswap";
    public const string DragonEgg = "dragonegg";
    public const string AntiBadboon = "antibadboon";
    public const string AntiDeath = "antideath";
    public const string AntiLanternDrain = "antilaterndrain";

    /// <summary>The booster stock keys in booster-type order 0 to 6.</summary>
    public static readonly string[] BoosterStock = { Rainbow, SuperAim, SuperSwap, DragonEgg, AntiBadboon, AntiDeath, AntiLanternDrain };

    public const string PromoRainbow = "Promo_Rainbow";
    public const string PromoSuperAim = "Promo_SuperAim";
    public const string PromoSuperSwap = "Promo_SuperSwap";
    public const string PromoDragonEgg = "Promo_DragonEgg";

    public const string LevelUnlockedPrefix = "LevelUnlocked-";
    public const string LevelStarPrefix = "LevelStar-";
    public const string LevelHighScorePrefix = "LevelHighScore-";
    /// <summary>A player's own level's stars and best score, by the level's file id ("OwnLevelStar-big-heart"), apart from the 300.</summary>
    public const string OwnLevelStarPrefix = "OwnLevelStar-";
    public const string OwnLevelHighScorePrefix = "OwnLevelHighScore-";

    public const string Rated = "Rated";
    public const string WinStreak = "WinStreak";
    /// <summary>Engine store: every win so far, counted by the game itself; the rating prompt follows every tenth.</summary>
    public const string LevelsWon = "LevelsWon";
    public const string LastVisitedLevel = "LastVisitedLevel";
    public const string AudioEnable = "AudioEnable";
    public const string MusicEnable = "MusicEnable";
    /// <summary>The settings switch "Tip cards between levels": off, no advert is shown between levels.</summary>
    public const string TipCardsEnable = "TipCardsEnable";
    /// <summary>The settings switch "Reduce motion": quicker board glides, no shaking and no bursts.</summary>
    public const string ReduceMotion = "ReduceMotion";
    /// <summary>The settings row "Language", a text: "" follows the desktop, or a language's code ("de", "pt_BR").</summary>
    public const string Language = "Language";

    public const int FirstLevel = 1;
    public const int LastLevel = GameInfo.LevelCount;
    public const int MaxStars = 3;

    public static string LevelUnlocked(int level) => LevelUnlockedPrefix + Number(level);

    public static string LevelStar(int level) => LevelStarPrefix + Number(level);

    public static string LevelHighScore(int level) => LevelHighScorePrefix + Number(level);

    private static string Number(int level) => level.ToString(CultureInfo.InvariantCulture);
}
