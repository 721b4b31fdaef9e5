namespace Frolicorb.Board;

public static partial class Const
{
    public static bool isNormal(int id) => id is >= 0 and <= 3 or Normal_Pink or Normal_Gray;

    public static bool isSpecial(int id) => id is >= FireBall and <= SunBall;

    public static bool isLock(int id) => id is 19 or 20 or 21 or (>= 44 and <= 49);

    public static bool isHorizontalLock(int id) => id is 19 or 44 or 47;

    public static bool isLeftLock(int id) => id is 21 or 46 or 49;

    public static bool isRightLock(int id) => id is 20 or 45 or 48;

    public static bool isChain(int id) => id is 16 or 17 or 18 or (>= 35 and <= 40);

    public static bool isHorizontalChain(int id) => id is 16 or 35 or 38;

    public static bool isLeftHorizontalChain(int id) => id is 16 or 38;

    public static bool isRightHorizontalChain(int id) => id is 16 or 35;

    public static bool isLeftChain(int id) => id is 18 or 37 or 40;

    public static bool isAboveLeftChain(int id) => id is 18 or 40;

    public static bool isBelowLeftChain(int id) => id is 18 or 37;

    public static bool isRightChain(int id) => id is 17 or 36 or 39;

    public static bool isAboveRightChain(int id) => id is 17 or 36;

    public static bool isBelowRightChain(int id) => id is 17 or 39;

    public static bool isBumper(int id) => id is 22 or 23 or 29 or 30 or 33 or 34 or 41 or 42 or 43;

    public static bool isLeftBumper(int id) => id is 30 or 34 or 43;

    public static bool isRightBumper(int id) => id is 29 or 33 or 42;

    public static bool isHorBumper(int id) => id is 22 or 23 or 41;

    public static bool isHorChainLock(int id) => id is 16 or 19 or 35 or 38 or 44 or 47;

    public static bool isLeftChainLock(int id) => id is 18 or 21 or 37 or 40 or 46 or 49;

    public static bool isRightChainLock(int id) => id is 17 or 20 or 36 or 39 or 45 or 48;

    public static bool isSmoke(int id) => id is Smoke72 or Smoke73 or Smoke76 or Smoke77;

    public static bool isCannon(int id) => id is >= Cannon78 and <= Cannon83;

    public static bool isGift(int id) => id is >= Gift65 and <= Gift68;

    /// <summary>Whether an element or the rainbow may take this bubble off the board.</summary>
    public static bool CanRemovable(int id) =>
        isNormal(id) || isSpecial(id) || id is Ice or Death or Question or Cloud or LanternDrain
        || isLock(id) || isSmoke(id) || isCannon(id);

    public static bool isRandomID(int id) => id is randomID27 or randomID28 or randomID50 or (>= randomID52 and <= randomID61);

    /// <summary>The level's random list a random id draws from; 27 and every non-random id give list 0.</summary>
    public static int RandomListIndex(int id) => id switch
    {
        randomID28 => 1,
        randomID50 => 2,
        >= randomID52 and <= randomID61 => id - randomID52 + 3,
        _ => 0,
    };
}
