using BenchmarkDotNet.Attributes;
using Frolicorb.Board;
using Frolicorb.Platform;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Benchmarks;

/// <summary>
/// The catalogue's load at every game-scene start: all 300 level files and the tutorial list, read in one frame.
/// </summary>
[MemoryDiagnoser]
public class LevelCatalogueBenchmark
{
    private MapDataList _catalogue = null!;

    /// <summary>
    /// One catalogue for every run: a world that never steps would keep each new component waiting for its first
    /// frame, and with it every record it read.
    /// </summary>
    [GlobalSetup]
    public void Setup()
    {
        var world = new World();
        _catalogue = new GameObject(world, "MapDataList").AddComponent<MapDataList>();
        int playable = LoadAllLevelsAndTutorialList();
        if (playable != GameInfo.LevelCount)
            throw new InvalidOperationException($"only {playable} of {GameInfo.LevelCount} levels read from {MapDataList.DefaultDataFolder}");
    }

    /// <returns>how many levels can be played, so that a load that silently failed does not pass for a fast one</returns>
    [Benchmark]
    public int LoadAllLevelsAndTutorialList()
    {
        _catalogue.mapDataList.Clear();
        _catalogue.lstTutorial.Clear();
        _catalogue.LoadAll();
        return _catalogue.mapDataList.Count(level => level.IsPlayable);
    }
}
