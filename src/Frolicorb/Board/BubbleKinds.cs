/*
 * Gives names to the numbers that the board, its rules and its effects exchange. Bubble ids,
 * effect codes, animation ids and suiType ids are separate numberings that overlap, so a value
 * means something only together with the kind of code it is: 8 is SunBall, Combine_Sun and
 * Anim_Sun_Explosion. The kind tests compare bubble ids by range as well as by name, and the delay
 * formulas multiply and add the timings. Renumbering an id can therefore change behaviour in code
 * that never mentions its name.
 */
using System.Numerics;

namespace Frolicorb.Board;

/// <summary>
/// The bubble vocabulary: ids, combination codes, explosion animation ids, booster ids, effect timings,
/// the kind predicates and the delay formulas. Pure constants and functions, no state.
/// </summary>
public static partial class Const
{
    /// <summary>
    /// Zero is a real colour and not "none". GetRandomColor returns 0 when the board has no colour
    /// left, so the shooter then gets this one.
    /// </summary>
    public const int Normal_Blue = 0;
    public const int Normal_Red = 1;
    public const int Normal_Yellow = 2;
    public const int Normal_Green = 3;
    /// <summary>
    /// isSpecial tests the run 5 to 8. These ids are not effect codes: FireBall is 5, while the
    /// fire bit is 1.
    /// </summary>
    public const int FireBall = 5;
    public const int WaterBall = 6;
    public const int LeafBall = 7;
    public const int SunBall = 8;
    public const int Metal = 10;
    public const int Spike = 11;
    public const int Ice = 12;
    public const int Death = 13;
    public const int Badboon = 14;
    public const int Plus = 15;
    /// <summary>
    /// The three centre chains are matched by name, the other six as the run 35 to 40, so those six
    /// must stay together.
    /// </summary>
    public const int Chain_Hor_Center = 16;
    public const int Chain_Right_Center = 17;
    public const int Chain_Left_Center = 18;
    public const int Lock_Hor_Center = 19;
    public const int Lock_Right_Center = 20;
    public const int Lock_Left_Center = 21;
    /// <summary>
    /// Bumper ids are scattered between 22 and 43 among other kinds, so the bumper tests name each
    /// one and a range would catch chains and random ids.
    /// </summary>
    public const int Bumper_Hor_Middle = 22;
    public const int Bumper_Hor_Left = 23;
    public const int Question = 26;
    public const int randomID27 = 27;
    public const int randomID28 = 28;
    public const int Bumper_Right_Middle = 29;
    public const int Bumper_Left_Middle = 30;
    public const int Bumper_Right_top = 33;
    public const int Bumper_Left_Bottom = 34;
    public const int Chain_Hor_Right = 35;
    public const int Chain_Right_Above = 36;
    public const int Chain_Left_Below = 37;
    public const int Chain_Hor_Left = 38;
    public const int Chain_Right_Below = 39;
    public const int Chain_Left_Above = 40;
    public const int Bumper_Hor_Right = 41;
    public const int Bumper_Right_Bottom = 42;
    public const int Bumper_Left_Top = 43;
    /// <summary>
    /// Start of the run 44 to 49 that isLock tests as a range; the centre locks 19 to 21 are
    /// matched by name.
    /// </summary>
    public const int Lock_Hor_Right = 44;
    public const int Lock_Right_Above = 45;
    public const int Lock_Left_Above = 46;
    public const int Lock_Hor_Left = 47;
    public const int Lock_Right_Below = 48;
    public const int Lock_Left_Below = 49;
    public const int randomID50 = 50;
    public const int Baby = 51;
    /// <summary>
    /// RandomListIndex computes id - 52 + 3 over 52 to 61, so the order of these ten ids decides
    /// which list each one draws from.
    /// </summary>
    public const int randomID52 = 52;
    public const int randomID53 = 53;
    public const int randomID54 = 54;
    public const int randomID55 = 55;
    public const int randomID56 = 56;
    public const int randomID57 = 57;
    public const int randomID58 = 58;
    public const int randomID59 = 59;
    public const int randomID60 = 60;
    public const int randomID61 = 61;
    /// <summary>
    /// CanRemovable accepts LanternDrain but not this id.
    /// </summary>
    public const int LanternFill = 62;
    public const int Cloud = 63;
    public const int LanternDrain = 64;
    /// <summary>
    /// The gift's distance from this id is its slot in the level's gift table, so Gift67 reads slot
    /// 2.
    /// </summary>
    public const int Gift65 = 65;
    public const int Gift66 = 66;
    public const int Gift67 = 67;
    public const int Gift68 = 68;
    /// <summary>
    /// Pink and gray lie outside the run 0 to 3, so isNormal has to name them; code that assumes
    /// colours are below 4 would miss both.
    /// </summary>
    public const int Normal_Pink = 69;
    public const int Normal_Gray = 70;
    public const int Smoke72 = 72;
    public const int Smoke73 = 73;
    public const int Smoke76 = 76;
    public const int Smoke77 = 77;
    public const int Cannon78 = 78;
    public const int Cannon79 = 79;
    public const int Cannon80 = 80;
    public const int Cannon81 = 81;
    public const int Cannon82 = 82;
    public const int Cannon83 = 83;
    /// <summary>
    /// Far above the other ids, so it fails every kind test. ResetBadBubbles gives it to the
    /// bubbles it blanks out.
    /// </summary>
    public const int Transparent = 999;

    // an effect code is a set of elements, one bit each; 0 is a plain bubble and 16 the rainbow
    public const int NoEffect = 0;
    /// <summary>
    /// Each element owns one bit, so codes join with | in any order and adding an element twice
    /// changes nothing: 1 | 2 is 3, and 3 | 1 is still 3.
    /// </summary>
    public const int Combine_Fire = 1;
    public const int Combine_Water = 2;
    public const int Combine2_Fire_Water = Combine_Fire | Combine_Water;
    public const int Combine_Vine = 4;
    public const int Combine2_Fire_Vine = Combine_Fire | Combine_Vine;
    public const int Combine2_Water_Vine = Combine_Water | Combine_Vine;
    public const int Combine3_Fire_Water_Vine = Combine_Fire | Combine_Water | Combine_Vine;
    public const int Combine_Sun = 8;
    public const int Combine2_Fire_Sun = Combine_Fire | Combine_Sun;
    public const int Combine2_Water_Sun = Combine_Water | Combine_Sun;
    public const int Combine3_Fire_Water_Sun = Combine_Fire | Combine_Water | Combine_Sun;
    public const int Combine2_Sun_Vine = Combine_Sun | Combine_Vine;
    public const int Combine3_Fire_Sun_Vine = Combine_Fire | Combine_Sun | Combine_Vine;
    public const int Combine3_Water_Sun_Vine = Combine_Water | Combine_Sun | Combine_Vine;
    /// <summary>
    /// All four bits give 15, the highest code made of elements alone.
    /// </summary>
    public const int Combine4_Fire_Water_Sun_Vine = Combine_Fire | Combine_Water | Combine_Sun | Combine_Vine;
    /// <summary>
    /// The next free bit after the elements. CollectShotGroup compares the whole code with this
    /// value, so 16 joined with an element, such as 17, would not count as the rainbow there.
    /// </summary>
    public const int RainbowEffect = 16;

    /// <summary>
    /// Names in this group can share a number: 4, 5 and 6 each have two. getDelayTime sees just the
    /// number, so Anim_Fire_Explosion gets the chain time of 1.0 as well. It also matches literal
    /// 2, 3 and 6, which must be changed together with the constants here.
    /// </summary>
    public const int Anim_Bubble_Explosion = 0;
    public const int Special_Effect_Explosion = 1;
    public const int Anim_Ice_Break = 2;
    public const int Anim_Cloud_Break = 3;
    public const int Anim_Bubble_Drop = 4;
    public const int Anim_Bubble_Rainbow = 4;
    public const int Anim_Blue_trail = 5;
    public const int Anim_Bubble_Win_Firework = 5;
    public const int Anim_Fire_Explosion = 6;
    public const int Anim_chain_Explosion = 6;
    public const int Anim_Green_Explosion = 7;
    public const int Anim_Sun_Explosion = 8;
    /// <summary>
    /// The four colour animations equal 10 plus the colour's bubble id, for example 10 +
    /// Normal_Yellow = 12.
    /// </summary>
    public const int Anim_Bubble_Blue = 10;
    public const int Anim_Bubble_Red = 11;
    public const int Anim_Bubble_Yellow = 12;
    public const int Anim_Bubble_Green = 13;

    /// <summary>
    /// These numbers overlap the bubble ids, 45 being Lock_Right_Above too, so the two must not be
    /// mixed.
    /// </summary>
    public const int suiType_Rainbow = 2;
    public const int suiType_SuperAim = 3;
    public const int suiType_SuperSwap = 5;
    public const int suiType_AntiBadboon = 45;
    public const int suiType_AntiDeath = 46;
    public const int suiType_AntiLanternDrain = 47;
    public const int suiType_Dragon = 48;

    /// <summary>
    /// The fallback of getDelayTime: an animation id without a case of its own stays visible this
    /// long.
    /// </summary>
    public const float Bubble_Explosion_Time = 1.2f;
    public const float Ice_Break_Time = 0.5f;
    public const float cloud_Break_Time = 0.5f;
    public const float Bottle_Appear_Time = 0.65f;
    public const float chain_break_time = 1.0f;
    public const float popup_moving_time = 0.4f;
    public const float delay_to_complete_trail = 0.75f;
    public const float delay_to_next_water_trail = 0.2f;
    public const float delay_to_complete_fire_explosion = 0.85f;
    /// <summary>
    /// Multiplied by column steps in both the fire ring and the four-element formula, so a change
    /// here alters the spread of both.
    /// </summary>
    public const float delay_to_next_fire_explosion = 0.2f;
    public const float delay_to_complete_green_explosion = 0.6f;
    public const float delay_to_next_green_explosion = 0.2f;
    /// <summary>
    /// The sun formula adds this and the fire completion time to its column steps, so no sun delay
    /// for a column on the board is below 2.6.
    /// </summary>
    public const float delay_to_complete_sun_explosion = 1.0f;
    public const float delay_to_complete_first_effect_combine3 = 0.85f;
    public const float delay_to_complete_first_effect_combine4 = 1.2f;
    public const float delay_to_next_sun_explosion = 0.15f;
    public const float delay_to_next_normal_explosion = 0.08f;

    /// <summary>Where the win, lose and rating panels wait off screen before they slide in.</summary>
    public static Vector3 back = new(-5f, 0f, 0f);

    /// <summary>
    /// These are writable static fields, not constants, so they cannot serve as case labels and an
    /// assignment reaches every later reader.
    /// </summary>
    public static string Momy_State_DungYen = "dung yen";
    public static string Momy_State_Buon = "buon";
    public static string Momy_State_NemBong = "nem bong";
    public static string Momy_State_NguocMatLen = "nguoc mat len";
    public static string Momy_State_Vui = "vui";
    /// <summary>
    /// The text cannot be worked out from the field name: NgoiYen has no space where DungYen has
    /// one, and the two Vui fields hold different strings.
    /// </summary>
    public static string Baby_State_NgoiYen = "ngoiyen";
    public static string Baby_State_RoiXuong = "roi xuong";
    public static string Baby_State_TiepDat = "tiep dat";
    public static string Baby_State_TrongBong = "trong bong";
    public static string Baby_State_Vui = "vuimung";
}
