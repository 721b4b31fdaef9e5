using System.Collections;
using Frolicorb.Gameplay;
using Frolicorb.Platform.Routines;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Board;

public sealed partial class Bubble
{
    /// <summary>
    /// The sound and sight of a popping element bubble, step by step, timed to match the delays with which the
    /// board pops the bubbles its element takes.
    /// </summary>
    public IEnumerator ActiceEffectBubble()
    {
        int x = _positionX, y = _positionY;
        Transform board = Controller?._bubbleBoard?.Transform ?? m_transform.Parent ?? m_transform;
        Effect? fx = Effect.instance;
        switch (effectID)
        {
            case 1: Fire(x, y, board); break;
            case 2: WaterSweeps(board, x, y, y, 0); break;
            case 3:
                Fire(x, y, board);
                yield return new WaitForSeconds(Const.delay_to_complete_fire_explosion);
                WaterSweeps(board, x, y - 1, y + 1, 1);
                break;
            case 4: Leaf(1, 0, x, y); break;
            case 5:
                Fire(x, y, board);
                yield return new WaitForSeconds(Const.delay_to_complete_fire_explosion);
                Leaf(3, 1, x, y);
                break;
            case 6:
                WaterSweeps(board, x, y - 1, y + 1, 0);
                yield return new WaitForSeconds(Const.delay_to_complete_trail);
                Leaf(3, 0, x, y);
                break;
            case 7:
                Leaf(11, 0, x, y - 3);
                yield return new WaitForSeconds(Const.delayTimeGreenCombine3());
                WaterSweep(board, 11, 0, y - 3, y + 3);
                yield return new WaitForSeconds(Const.delayTimeWaterCombine3());
                FireSweep(0, 11, y - 3, y + 3);
                break;
            case 8: SunAt(x, y, board); break;
            case 9:
                Fire(x, y, board);
                yield return new WaitForSeconds(Const.delay_to_complete_fire_explosion);
                Sound?.Sun();
                fx?.ActiveEarthFire(x, y, board);
                break;
            case 10:
                SunAt(x, y, board);
                yield return new WaitForSeconds(Const.delay_to_complete_sun_explosion);
                WaterSweeps(board, x, y, y + 1, 0);
                break;
            case 11 or 13 or 14:
                Sound?.Sun();
                if (fx is not null) StartCoroutine(fx.ActiveEarthRun(x, y, board));
                yield return new WaitForSeconds(Const.delayTimeSunExplosionCombine3(x));
                yield return SunRunTail(board, x, y);
                break;
            case 12:
                SunAt(x, y, board);
                yield return new WaitForSeconds(Const.delay_to_complete_sun_explosion);
                Leaf(1, 0, x, y);
                break;
            case 15:
                Sound?.Dragon1();
                fx?.CreateComboEffect(m_transform.Position);
                yield return new WaitForSeconds(Const.delay_to_complete_first_effect_combine4);
                Sound?.Dragon2();
                FireSweep(5, 0, y - 4, y + 4, playSound: false);
                WaterSweep(board, 6, 12, y - 4, y + 4, playSound: false);
                break;
            case 16:
                fx?.CreateBubbleExplosion(m_transform.Position, Const.Anim_Bubble_Rainbow);
                break;
        }
    }

    private IEnumerator SunRunTail(Transform board, int x, int y)
    {
        if (effectID == 11)
        {
            WaterSweep(board, 11, 0, y - 3, y + 3);
            yield return new WaitForSeconds(Const.delayTimeWaterCombine3());
            FireSweep(0, 11, y - 3, y + 3);
            yield break;
        }
        Leaf(11, 0, x, y - 3);
        yield return new WaitForSeconds(Const.delayTimeGreenCombine3());
        if (effectID == 13) FireSweep(0, 11, y - 3, y + 3);
        else WaterSweep(board, 11, 0, y - 3, y + 3);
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
        Effect.instance?.ActiveWaterCombineEffect(board, x, 12, fromRow, toRow, type);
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
