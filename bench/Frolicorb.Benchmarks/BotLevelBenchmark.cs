using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Frolicorb.Bots;

namespace Frolicorb.Benchmarks;

/// <summary>A whole shipped level played headless by each bot skill, level 270 with seed 1.</summary>
[SimpleJob(RunStrategy.Monitoring, warmupCount: 1, iterationCount: 5)]
public class BotLevelBenchmark
{
    [Params("perfect", "expert", "casual")]
    public string Skill { get; set; } = "perfect";

    [Benchmark]
    public BotRun Level270() => new LevelBot(BotSkill.Named(Skill)!).Play(270, 1);
}
