using BenchmarkDotNet.Attributes;
using Frolicorb.Board;
using Frolicorb.Headless;
using Frolicorb.Presentation.Looks;

namespace Frolicorb.Benchmarks;

/// <summary>
/// A dragon-egg shot (code 15) landing in the middle of a full twelve-row board: the element's take alone, and the
/// whole resolution of the shot (take, pops, falls) on a fresh board each time.
/// </summary>
public class ElementResolutionBenchmark
{
    private const int Rows = 12;
    private HeadlessGame _harness = null!;
    private Bubble _root = null!;

    [GlobalSetup(Target = nameof(DragonEggTake))]
    public void SetUpTake()
    {
        _harness = FullBoard();
        _root = _harness.Board.GetBubbleAt(5, Rows / 2)!;
        _root.effectID = Const.Combine4_Fire_Water_Sun_Vine;
    }

    /// <summary>The cells code 15 takes with their delays; the marks are cleared again so each run starts alike.</summary>
    [Benchmark]
    public int DragonEggTake()
    {
        BubbleBoard board = _harness.Board;
        board.UpdateProccessListForSpecialBubble(_root);
        int taken = board._nextProcessList.Count;
        foreach (Bubble b in board._nextProcessList)
        {
            b.dieDelayCount = 0f;
            b.isInSpecialList = false;
        }
        board._nextProcessList.Clear();
        _harness.Board.Requests.DROP_DELAY_TIME = 0f;
        return taken;
    }

    private Bubble _shot = null!;

    /// <summary>A fresh full board with the egg already sitting in its landing cell, as the landing leaves it.</summary>
    [IterationSetup(Target = nameof(DragonEggShotResolution))]
    public void SetUpShot()
    {
        _harness = FullBoard(withGap: true);
        _shot = PoolingManager.pool!.GetABubble().GetComponent<Bubble>()!;
        _shot.SetBubbleColor(Const.Normal_Red, 0, -1);
        _shot.effectID = Const.Combine4_Fire_Water_Sun_Vine;
        _harness.Board.AddCannonBubble(_shot, 5, Rows / 2);
        _harness.Board.Requests.DROP_DELAY_TIME = 0f;
    }

    /// <summary>The resolution of the landed egg: its take, then the pops handed to the kill list and the falls.</summary>
    [Benchmark]
    [InvocationCount(1)]
    [IterationCount(60)]
    public int DragonEggShotResolution()
    {
        BubbleBoard board = _harness.Board;
        board.UpdateProccessListForSpecialBubble(_shot);
        board._lastFlyingBubble = _shot;
        board.UpdateProcessList();
        return _harness.Controller.KillList.Count;
    }

    private static HeadlessGame FullBoard(bool withGap = false)
    {
        var data = new MapData { Level = 1, moves = 30, mapSizeY = Rows - 1, target = 99, targets = new[] { 100, 200, 300 } };
        data.normalList.AddRange(new[] { 0, 1, 2, 3 });
        for (int y = 0; y < Rows; y++)
            for (int x = 0; x < (y % 2 == 1 ? 11 : 12); x++)
            {
                if (withGap && x == 5 && y == Rows / 2) continue;
                data.bubbleData.Add(new IntegerList(new[] { x, y, (x + 2 * y) % 4, 0, -1 }));
            }
        var harness = new HeadlessGame(1, 1, data);
        harness.StepUntilPlayStarts();
        harness.StepUntilReady();
        return harness;
    }
}
