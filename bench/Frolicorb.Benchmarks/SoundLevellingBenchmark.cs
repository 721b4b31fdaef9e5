using BenchmarkDotNet.Attributes;
using Frolicorb.Presentation.SoundSynthesis;

namespace Frolicorb.Benchmarks;

/// <summary>
/// What levelling the clips to the mix adds to making them at start-up: one loudness reading of each clip (the
/// menu tune's 32 seconds apart from the effects, since it is made last and alone).
/// </summary>
[MemoryDiagnoser]
public class SoundLevellingBenchmark
{
    private float[] _tune = null!;
    private float[][] _effects = null!;

    [GlobalSetup]
    public void Setup()
    {
        _tune = SoundBank.Get(SoundNames.MenuMusic).Samples;
        _effects = SoundNames.All.Where(n => n != SoundNames.MenuMusic).Select(n => SoundBank.Get(n).Samples).ToArray();
    }

    [Benchmark]
    public double TuneLoudness() => Loudness.Integrated(_tune, SoundBuffer.Rate);

    /// <returns>the sum of the readings, so that none is left out as unused</returns>
    [Benchmark]
    public double EveryEffectsLoudness() => _effects.Sum(e => Loudness.Integrated(e, SoundBuffer.Rate));
}
