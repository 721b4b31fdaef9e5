using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Frolicorb.Autoplay;

namespace Frolicorb.Benchmarks;

/// <summary>A whole shipped level played by the bot headless: level 270 with seed 1 takes 29 shots.</summary>
[SimpleJob(RunStrategy.Monitoring, warmupCount: 1, iterationCount: 5)]
public class BotLevelBenchmark
{
    [Benchmark]
    public BotRun Level270() => LevelBot.Play(270, 1);
}
