/*
 * Plays the sounds and effects of an element bubble as it pops. Kill hides the bubble's parts,
 * waits for ActiceEffectBubble to end and then returns the bubble to the pool, so each wait here
 * also delays that return. The routine picks its sequence by effectID, and the helpers below it
 * start a sound and an effect without waiting, so the waits alone set the order of the elements.
 * Without Effect.instance the visuals are skipped but the waits still run.
 */
using System.Collections;
using Frolicorb.Platform.Routines;
using Frolicorb.Platform.Scene;
using Frolicorb.Presentation.Effects;

namespace Frolicorb.Board;

public sealed partial class Bubble
{
    /// <summary>
    /// The sound and sight of a popping element bubble, step by step, timed to match the delays with which the
    /// board pops the bubbles its element takes.
    /// </summary>
    public IEnumerator ActiceEffectBubble()
    {
        // The cell is read once, so the steps after a wait aim at the same cell as the first one.
        int x = _positionX, y = _positionY;
        // Parent for the effects: the board, else the bubble's own parent, else the bubble itself,
        // so it is never null.
        Transform board = Controller?._bubbleBoard?.Transform ?? m_transform.Parent ?? m_transform;
        Effect? fx = Effect.instance;
        // An effectID without a case plays nothing and ends at once.
        switch (effectID)
        {
            case Const.Combine_Fire: Fire(x, y, board); break;
            case Const.Combine_Water: WaterSweeps(board, x, y, y, 0); break;
            case Const.Combine2_Fire_Water:
                Fire(x, y, board);
                yield return new WaitForSeconds(Const.delay_to_complete_fire_explosion);
                // The rows reach one to each side of the bubble's own: y = 5 passes 4 and 6.
                WaterSweeps(board, x, y - 1, y + 1, 1);
                break;
            case Const.Combine_Vine: Leaf(1, 0, x, y); break;
            case Const.Combine2_Fire_Vine:
                Fire(x, y, board);
                yield return new WaitForSeconds(Const.delay_to_complete_fire_explosion);
                Leaf(3, 1, x, y);
                break;
            case Const.Combine2_Water_Vine:
                WaterSweeps(board, x, y - 1, y + 1, 0);
                yield return new WaitForSeconds(Const.delay_to_complete_trail);
                Leaf(3, 0, x, y);
                break;
            case Const.Combine3_Fire_Water_Vine:
                // With y = 5 the leaves are given row 2 and both sweeps rows 2 to 8. Water runs
                // from the last column to column 0, then fire runs the opposite way.
                Leaf(11, 0, x, y - 3);
                yield return new WaitForSeconds(Const.delayTimeGreenCombine3());
                WaterSweep(board, BubbleBoard.LastColumn, 0, y - 3, y + 3);
                yield return new WaitForSeconds(Const.delayTimeWaterCombine3());
                FireSweep(0, BubbleBoard.LastColumn, y - 3, y + 3);
                break;
            case Const.Combine_Sun: SunAt(x, y, board); break;
            case Const.Combine2_Fire_Sun:
                Fire(x, y, board);
                yield return new WaitForSeconds(Const.delay_to_complete_fire_explosion);
                Sound?.Sun();
                fx?.ActiveEarthFire(x, y, board);
                break;
            case Const.Combine2_Water_Sun:
                SunAt(x, y, board);
                yield return new WaitForSeconds(Const.delay_to_complete_sun_explosion);
                WaterSweeps(board, x, y, y + 1, 0);
                break;
            case Const.Combine3_Fire_Water_Sun or Const.Combine3_Fire_Sun_Vine or Const.Combine3_Water_Sun_Vine:
                Sound?.Sun();
                // The run is started on its own and not waited for; the wait below, which depends
                // on the column, decides when the next element begins.
                if (fx is not null) StartCoroutine(fx.ActiveEarthRun(x, y, board));
                yield return new WaitForSeconds(Const.delayTimeSunExplosionCombine3(x));
                yield return SunRunTail(board, x, y);
                break;
            case Const.Combine2_Sun_Vine:
                SunAt(x, y, board);
                yield return new WaitForSeconds(Const.delay_to_complete_sun_explosion);
                Leaf(1, 0, x, y);
                break;
            case Const.Combine4_Fire_Water_Sun_Vine:
                Sound?.Dragon1();
                fx?.CreateComboEffect(m_transform.Position);
                yield return new WaitForSeconds(Const.delay_to_complete_first_effect_combine4);
                Sound?.Dragon2();
                // Fire goes from column 5 to 0 and water from column 6 outwards in the same step,
                // so they part from the middle. Both are muted, which leaves Dragon2 as the sound
                // of this step.
                FireSweep(5, 0, y - 4, y + 4, playSound: false);
                WaterSweep(board, 6, BubbleBoard.Columns, y - 4, y + 4, playSound: false);
                break;
            case Const.RainbowEffect:
                fx?.CreateBubbleExplosion(m_transform.Position, Const.Anim_Bubble_Rainbow);
                break;
        }
    }

    /// <summary>
    /// Plays the two elements that follow the sun run: water then fire, or leaves then whichever of
    /// fire and water the combination holds. It reads effectID again after the waits, so the bubble
    /// must not be Reset before it ends.
    /// </summary>
    private IEnumerator SunRunTail(Transform board, int x, int y)
    {
        if (effectID == Const.Combine3_Fire_Water_Sun)
        {
            WaterSweep(board, BubbleBoard.LastColumn, 0, y - 3, y + 3);
            yield return new WaitForSeconds(Const.delayTimeWaterCombine3());
            FireSweep(0, BubbleBoard.LastColumn, y - 3, y + 3);
            yield break;
        }
        Leaf(11, 0, x, y - 3);
        yield return new WaitForSeconds(Const.delayTimeGreenCombine3());
        if (effectID == Const.Combine3_Fire_Sun_Vine) FireSweep(0, BubbleBoard.LastColumn, y - 3, y + 3);
        else WaterSweep(board, BubbleBoard.LastColumn, 0, y - 3, y + 3);
    }

    private void Fire(int x, int y, Transform board)
    {
        Sound?.Fire();
        Effect.instance?.ActiveFire(x, y, board);
    }

    private void SunAt(int x, int y, Transform board)
    {
        Sound?.Sun();
        Effect.instance?.ActiveEarth(x, y, board);
    }

    private void Leaf(int max, int type, int x, int y)
    {
        Sound?.Vine();
        Effect.instance?.KillLeafBubble(max, type, x, y);
    }

    /// <summary>Two water waves from the bubble's column, one to the right edge and one to the left.</summary>
    private void WaterSweeps(Transform board, int x, int fromRow, int toRow, int type)
    {
        Sound?.Water();
        // With x = 4 this wave starts at column 4 and the next one at column 3, so the bubble's
        // own column is not swept twice.
        Effect.instance?.ActiveWaterCombineEffect(board, x, BubbleBoard.Columns, fromRow, toRow, type);
        Effect.instance?.ActiveWaterCombineEffect(board, x - 1, 0, fromRow, toRow, type);
    }

    private void WaterSweep(Transform board, int fromCol, int toCol, int fromRow, int toRow, bool playSound = true)
    {
        if (playSound) Sound?.Water();
        Effect.instance?.ActiveWaterCombineEffect(board, fromCol, toCol, fromRow, toRow, 0);
    }

    private void FireSweep(int fromCol, int toCol, int fromRow, int toRow, bool playSound = true)
    {
        if (playSound) Sound?.Fire();
        Effect.instance?.ActiveFireCombineEffect(m_transform, fromCol, toCol, fromRow, toRow);
    }
}
