using System.Collections;
using Frolicorb.Board.Rules;
using Frolicorb.Platform;
using Frolicorb.Platform.Routines;
using Frolicorb.Platform.Scene;
using Frolicorb.Presentation.Looks;

namespace Frolicorb.Presentation.Effects;

public sealed partial class Effect
{
    /// <summary>A cell of a ring: column offset (plus the odd-row shift p when <c>shifted</c>), row offset, and the fire ball's angle.</summary>
    public readonly record struct RingCell(int dx, bool shifted, int dy, float angle);

    /// <summary>The fire ball's angle in each of the six cells around a cell, by neighbour direction: each points away from the centre.</summary>
    private static readonly float[] Ring1Angles = { 90f, 0f, 0f, -90f, 180f, 180f };

    /// <summary>The twelve cells two steps out.</summary>
    public static readonly RingCell[] Ring2 =
    {
        new(-2, false, 0, 90f), new(-2, true, 1, 40f), new(-1, false, 2, 20f), new(0, false, 2, 0f),
        new(1, false, 2, -20f), new(1, true, 1, -40f), new(2, false, 0, -90f), new(1, true, -1, 230f),
        new(1, false, -2, 210f), new(0, false, -2, 180f), new(-1, false, -2, 150f), new(-2, true, -1, 130f),
    };

    /// <summary>The cells of ring 1 or 2 around (x, y), in order, with their angles.</summary>
    public static IEnumerable<(int x, int y, float angle)> RingCells(int ring, int x, int y)
    {
        if (ring == 1)
        {
            for (int d = 0; d < HexGrid.DirectionCount; d++)
            {
                (int nx, int ny) = HexGrid.Neighbour(x, y, d);
                yield return (nx, ny, Ring1Angles[d]);
            }
            yield break;
        }
        int p = GameMath.IsOdd(y) ? 1 : 0;
        foreach (RingCell c in Ring2)
            yield return (x + c.dx + (c.shifted ? p : 0), y + c.dy, c.angle);
    }

    private static void ForEachRingCell(int ring, int x, int y, Action<int, int, float> make)
    {
        foreach ((int cx, int cy, float angle) in RingCells(ring, x, y)) make(cx, cy, angle);
    }

    /// <summary>
    /// The sun run: a flash, a hexagon growing to radius 3, then a band seven rows high widening a column each side
    /// every 0.15 s. The caller starts it on the triggering bubble; the flash is hidden by this component, so it goes
    /// even when that bubble is put away early.
    /// </summary>
    public IEnumerator ActiveEarthRun(int x, int y, Transform parent)
    {
        ShowFlash(parent, x, y);
        yield return new WaitForSeconds(SunRunFlashSeconds);
        CreateEarthBall(x, y, parent, 3);
        yield return new WaitForSeconds(SunRunStepSeconds);
        ForEachRingCell(1, x, y, (cx, cy, _) => CreateEarthBall(cx, cy, parent, 3));
        yield return new WaitForSeconds(SunRunStepSeconds);
        ForEachRingCell(2, x, y, (cx, cy, _) => CreateEarthBall(cx, cy, parent, 3));
        yield return new WaitForSeconds(SunRunStepSeconds);
        for (int i = 3; i <= 11; i++)
        {
            foreach ((int cx, int cy) in BandCells(x, y, i)) CreateEarthBall(cx, cy, parent, 3);
            yield return new WaitForSeconds(SunRunStepSeconds);
        }
    }

    /// <summary>The fourteen cells the band adds at width <paramref name="i"/>, and for i = 3 the four that close the hexagon.</summary>
    public static IEnumerable<(int x, int y)> BandCells(int x, int y, int i)
    {
        int p = GameMath.IsOdd(y) ? 1 : 0;
        yield return (x - i, y);
        yield return (x + i, y);
        foreach (int row in new[] { y + 1, y - 1 })
        {
            yield return (x - i + p, row);
            yield return (x + i - 1 + p, row);
        }
        foreach (int row in new[] { y + 2, y - 2 })
        {
            yield return (x - i + 1, row);
            yield return (x + i - 1, row);
        }
        foreach (int row in new[] { y + 3, y - 3 })
        {
            yield return (x - i + 1 + p, row);
            yield return (x + i - 2 + p, row);
        }
        if (i != 3) yield break;
        yield return (x - 1 + p, y + 3);
        yield return (x + p, y + 3);
        yield return (x + p, y - 3);
        yield return (x - 1 + p, y - 3);
    }

    private void ShowFlash(Transform parent, int x, int y)
    {
        if (CombineFirstEffect is not { IsAlive: true })
        {
            if (BubblePrefabManager._instance?.lighthit is not { } template) return;
            CombineFirstEffect = GameObject.Instantiate(template);
        }
        CombineFirstEffect.Transform.SetParent(parent, false);
        CombineFirstEffect.Transform.LocalPosition = CellPosition(x, y);
        CombineFirstEffect.SetActive(true);
        StartCoroutine(DisableExp(CombineFirstEffect, SunRunFlashSeconds));
    }
}
