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
    public void Setup() => _world = new World();

    [Benchmark]
    public int LoadAllLevelsAndTutorialList()
    {
        var catalogue = new GameObject(_world, "MapDataList").AddComponent<MapDataList>();
        catalogue.LoadAll();
        int count = catalogue.mapDataList.Count;
        GameObject.DestroyImmediate(catalogue.GameObject);
        return count;
    }
}
