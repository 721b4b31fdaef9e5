using BenchmarkDotNet.Attributes;
using Frolicorb.Board;
using Frolicorb.Headless;

namespace Frolicorb.Benchmarks;

/// <summary>One headless frame of play with a full board of about 150 bubbles at rest, waiting for the next shot.</summary>
[MemoryDiagnoser]
public class GameFrameBenchmark
{
    private HeadlessGame _harness = null!;

    [GlobalSetup]
    public void Setup()
    {
        _harness = new HeadlessGame(1, 1, FullBoard());
        _harness.StepUntilPlayStarts();
        _harness.StepUntilReady();
        if (_harness.Board.GetBubbleList().Count < 140) throw new InvalidOperationException("the board did not fill");
    }

    [Benchmark]
    public void FrameAtRest() => _harness.Step();

    /// <summary>Thirteen rows, 150 bubbles, colours in a pattern that leaves no group to pop.</summary>
    private static MapData FullBoard()
    {
        var data = new MapData { Level = 1, moves = 30, mapSizeY = 12, forcedFirstBubble = 0, forcedSecondBubble = 1, target = 1 };
        data.targets = new[] { 100, 200, 300 };
        int[] colours = { Const.Normal_Blue, Const.Normal_Red, Const.Normal_Yellow, Const.Normal_Green };
        for (int y = 12; y >= 0; y--)
        {
            int columns = (y & 1) == 1 ? 11 : 12;
            for (int x = 0; x < columns; x++)
            {
                int colour = colours[(x + 2 * y) % colours.Length];
                int sub = y == 12 && x == 5 ? Const.Baby : 0;
                data.bubbleData.Add(new IntegerList(new[] { x, y, colour, sub, -1 }));
            }
        }
        data.normalList.AddRange(colours);
        return data;
    }
}
