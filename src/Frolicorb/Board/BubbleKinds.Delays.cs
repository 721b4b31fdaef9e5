/*
 * Turns an animation id or a bubble's column into a wait, mostly as steps along the row times a
 * delay per step, plus fixed times for an effect to complete.
 */
using System.Numerics;

namespace Frolicorb.Board;

public static partial class Const
{
    /// <summary>How long an explosion animation stays visible, in seconds.</summary>
    public static float getDelayTime(int animID) => animID switch
    {
        2 => Ice_Break_Time,
        3 => cloud_Break_Time,
        6 => chain_break_time,
        _ => Bubble_Explosion_Time,
    };

    public static float delayTimeGreenCombine3() => 1.4f;

    public static float delayTimeWaterCombine3() => 1.95f;

    public static float delayTimeSunExplosionCombine3(int positionX)
    {
        // Columns 0 to 4 count towards column 11, the others towards column 0: column 4 gives 7
        // steps and 7 * 0.15 + 1.0 + 0.85 = 2.9, column 5 gives 5 steps and 2.6.
        int columns = positionX > 4 ? positionX : BubbleBoard.LastColumn - positionX;
        return columns * delay_to_next_sun_explosion + delay_to_complete_sun_explosion + delay_to_complete_fire_explosion;
    }

    /// <summary>Fire ring delay of the bubble whose grid cell is <paramref name="cell"/> (its IntergerPotision).</summary>
    public static float delayTimeFireExplosionCombine3(Vector2 cell) =>
        RowSteps(0f, cell) * delay_to_next_fire_explosion;

    public static float delayTimeWaterTrail(Vector2 cell) =>
        RowSteps(11f, cell) * delay_to_next_water_trail;

    public static float delayTimeCombine4(Vector2 cell) =>
        RowSteps(5f, cell) * delay_to_next_fire_explosion + delay_to_complete_first_effect_combine4;

    /// <summary>
    /// Both points share cell.Y, so just the column gap counts, cut to a whole number; from 5 to
    /// column 11 is 6 steps, for delayTimeCombine4 6 * 0.2 + 1.2 = 2.4.
    /// </summary>
    private static int RowSteps(float fromX, Vector2 cell) =>
        (int)Vector2.Distance(new Vector2(fromX, cell.Y), cell);
}
