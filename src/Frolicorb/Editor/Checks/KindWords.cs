using Frolicorb.Board;

namespace Frolicorb.Editor.Checks;

/// <summary>What a player calls each kind of bubble, each colour and each booster.</summary>
public static class KindWords
{
    public static string Colour(int id) => id switch
    {
        Const.Normal_Blue => "blue",
        Const.Normal_Red => "red",
        Const.Normal_Yellow => "yellow",
        Const.Normal_Green => "green",
        Const.Normal_Pink => "purple",
        Const.Normal_Gray => "pink",
        _ => "plain",
    };

    public static string Kind(int id) => id switch
    {
        _ when Const.isNormal(id) => Colour(id) + " bubble",
        _ when Const.isLock(id) => "lock",
        _ when Const.isChain(id) => "chain",
        _ when Const.isBumper(id) => "bumper",
        _ when Const.isGift(id) => "gift",
        _ when Const.isCannon(id) => "cannon",
        _ when Const.isSmoke(id) => "smoke bubble",
        _ when Const.isRandomID(id) => "random bubble",
        Const.FireBall => "fire bubble",
        Const.WaterBall => "water bubble",
        Const.LeafBall => "leaf bubble",
        Const.SunBall => "sun bubble",
        Const.Metal => "metal bubble",
        Const.Spike => "spike",
        Const.Ice => "ice bubble",
        Const.Death => "death bubble",
        Const.Question => "question bubble",
        Const.Cloud => "cloud",
        Const.LanternDrain => "lantern drain",
        Const.Transparent => "clear bubble",
        _ => "bubble",
    };

    public static string Booster(int code) => code switch
    {
        Const.suiType_Rainbow => "The rainbow",
        Const.suiType_SuperAim => "Super aim",
        Const.suiType_SuperSwap => "Super swap",
        Const.suiType_Dragon => "The dragon egg",
        Const.suiType_AntiBadboon => "Anti-badboon",
        Const.suiType_AntiDeath => "Anti-death",
        Const.suiType_AntiLanternDrain => "Anti-drain",
        _ => "A booster",
    };

    /// <summary>"a lock", "an ice bubble".</summary>
    public static string WithArticle(string noun) => ("aeiou".Contains(noun[0]) ? "an " : "a ") + noun;
}
