using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Frolicorb.Bots;

namespace Frolicorb.Benchmarks;

/// <summary>The soak's wall time for one level: an early, a middle and a late starter level, seed 1.</summary>
[SimpleJob(RunStrategy.Monitoring, warmupCount: 1, iterationCount: 5)]
public class SoakLevelBenchmark
{
    [Params(20, 150, 290)]
    public int Level { get; set; }

    [Benchmark]
    public int Soak() => new LevelSoak(Level, 1).Run().Frames;
}
