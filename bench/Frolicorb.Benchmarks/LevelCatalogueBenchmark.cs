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
    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World();
        int playable = LoadAllLevelsAndTutorialList();
        if (playable != GameInfo.LevelCount)
            throw new InvalidOperationException($"only {playable} of {GameInfo.LevelCount} levels read from {MapDataList.DefaultDataFolder}");
    }

    /// <returns>how many levels can be played, so that a load that silently failed does not pass for a fast one</returns>
    [Benchmark]
    public int LoadAllLevelsAndTutorialList()
    {
        var catalogue = new GameObject(_world, "MapDataList").AddComponent<MapDataList>();
        catalogue.LoadAll();
        int playable = catalogue.mapDataList.Count(level => level.IsPlayable);
        GameObject.DestroyImmediate(catalogue.GameObject);
        return playable;
    }
}
