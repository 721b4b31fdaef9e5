/*
 * Sorts bubble ids into kinds by testing the number alone. The broad lock, chain and bumper tests
 * cover the same ids as their horizontal, left and right tests together, and CanRemovable is built
 * from several of the kind tests. Range patterns lean on how the constants are numbered, so an id
 * placed inside a range joins that kind without any change here.
 */
namespace Frolicorb.Board;

public static partial class Const
{
    /// <summary>
    /// The pattern "and" binds tighter than "or", so this accepts 0 to 3, 69 and 70. The board
    /// gathers shooter colours through this test, so an id added here can also be drawn for a new
    /// shot.
    /// </summary>
    public static bool isNormal(int id) => id is >= Normal_Blue and <= Normal_Green or Normal_Pink or Normal_Gray;

    public static bool isSpecial(int id) => id is >= FireBall and <= SunBall;

    /// <summary>
    /// The run 44 to 49 mixes directions; each lock id passes exactly one of the three direction
    /// tests below.
    /// </summary>
    public static bool isLock(int id) => id is
        Lock_Hor_Center or Lock_Right_Center or Lock_Left_Center or (>= Lock_Hor_Right and <= Lock_Left_Below);

    public static bool isHorizontalLock(int id) => id is Lock_Hor_Center or Lock_Hor_Right or Lock_Hor_Left;

    public static bool isLeftLock(int id) => id is Lock_Left_Center or Lock_Left_Above or Lock_Left_Below;

    public static bool isRightLock(int id) => id is Lock_Right_Center or Lock_Right_Above or Lock_Right_Below;

    public static bool isChain(int id) => id is
        Chain_Hor_Center or Chain_Right_Center or Chain_Left_Center or (>= Chain_Hor_Right and <= Chain_Left_Above);

    public static bool isHorizontalChain(int id) => id is Chain_Hor_Center or Chain_Hor_Right or Chain_Hor_Left;

    /// <summary>
    /// The centre id 16 passes both this and the right-hand test, so the two do not exclude each
    /// other; 38 passes this one and 35 the other.
    /// </summary>
    public static bool isLeftHorizontalChain(int id) => id is Chain_Hor_Center or Chain_Hor_Left;

    public static bool isRightHorizontalChain(int id) => id is Chain_Hor_Center or Chain_Hor_Right;

    public static bool isLeftChain(int id) => id is Chain_Left_Center or Chain_Left_Below or Chain_Left_Above;

    public static bool isAboveLeftChain(int id) => id is Chain_Left_Center or Chain_Left_Above;

    public static bool isBelowLeftChain(int id) => id is Chain_Left_Center or Chain_Left_Below;

    public static bool isRightChain(int id) => id is Chain_Right_Center or Chain_Right_Above or Chain_Right_Below;

    public static bool isAboveRightChain(int id) => id is Chain_Right_Center or Chain_Right_Above;

    public static bool isBelowRightChain(int id) => id is Chain_Right_Center or Chain_Right_Below;

    public static bool isBumper(int id) => isHorBumper(id) || isLeftBumper(id) || isRightBumper(id);

    public static bool isLeftBumper(int id) => id is Bumper_Left_Middle or Bumper_Left_Bottom or Bumper_Left_Top;

    public static bool isRightBumper(int id) => id is Bumper_Right_Middle or Bumper_Right_top or Bumper_Right_Bottom;

    public static bool isHorBumper(int id) => id is Bumper_Hor_Middle or Bumper_Hor_Left or Bumper_Hor_Right;

    /// <summary>
    /// Joins isHorizontalChain and isHorizontalLock: 16, 35 and 38 with 19, 44 and 47.
    /// </summary>
    public static bool isHorChainLock(int id) => id is
        Chain_Hor_Center or Lock_Hor_Center or Chain_Hor_Right or Chain_Hor_Left or Lock_Hor_Right or Lock_Hor_Left;

    public static bool isLeftChainLock(int id) => id is
        Chain_Left_Center or Lock_Left_Center or Chain_Left_Below or Chain_Left_Above or Lock_Left_Above or Lock_Left_Below;

    public static bool isRightChainLock(int id) => id is
        Chain_Right_Center or Lock_Right_Center or Chain_Right_Above or Chain_Right_Below or Lock_Right_Above or Lock_Right_Below;

    /// <summary>
    /// Listed one by one because 74 and 75 do not count as smoke.
    /// </summary>
    public static bool isSmoke(int id) => id is Smoke72 or Smoke73 or Smoke76 or Smoke77;

    public static bool isCannon(int id) => id is >= Cannon78 and <= Cannon83;

    /// <summary>
    /// ResetGiftBubble subtracts Gift65 from an id that passes here, so the four ids must stay
    /// consecutive to give slots 0 to 3.
    /// </summary>
    public static bool isGift(int id) => id is >= Gift65 and <= Gift68;

    /// <summary>Whether an element or the rainbow may take this bubble off the board.</summary>
    public static bool CanRemovable(int id) =>
        isNormal(id) || isSpecial(id) || id is Ice or Death or Question or Cloud or LanternDrain
        || isLock(id) || isSmoke(id) || isCannon(id);

    /// <summary>
    /// The run starts at 52 because 51 is Baby. Keep it in step with RandomListIndex, where an id
    /// missing from the switch falls to list 0; 52 gives list 3 and 61 gives list 12.
    /// </summary>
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
