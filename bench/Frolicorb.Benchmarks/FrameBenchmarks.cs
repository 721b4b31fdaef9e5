/*
 * Builds one scene and times two things on it: a logic step of the world, and the filling of a
 * draw list from it. Movers, tickers and pulses supply the work of the step: movers write
 * positions, tickers resume routines, and Pulse keeps the scale tweens alive by starting the next
 * one when the last completes. Both benchmarks use the world that Build made, so Build has to run
 * first.
 */
using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Frolicorb.Platform;
using Frolicorb.Platform.App;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Routines;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Tweening;

namespace Frolicorb.Benchmarks;

/// <summary>
/// One logic frame of a busy scene: 1,000 sprites (a quarter of them moved by a behaviour every frame) under a few
/// parents, 200 routines waiting a frame or a fraction of a second, and 100 tweens that restart when they end.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    public const int Sprites = 1000;
    public const int Routines = 200;
    public const int Tweens = 100;

    private World _world = null!;
    private readonly DrawList _drawList = new();

    private sealed class Mover : Behaviour
    {
        public float Phase;
        protected override void Update()
        {
            Phase += Clock.DeltaTime;
            // The circle runs around the parent's origin, so a mover's first update replaces the
            // grid position that Build gave it.
            Transform.LocalPosition = new Vector3(MathF.Cos(Phase), MathF.Sin(Phase), 0) * 0.5f;
        }
    }

    private sealed class Ticker : Behaviour
    {
        public int Ticks;
        /// <summary>
        /// One wait object serves all tickers, so a quarter-second round creates no new one.
        /// </summary>
        private static readonly WaitForSeconds Quarter = new(0.25f);

        public void Begin(bool waitsSeconds) => StartCoroutine(waitsSeconds ? EveryQuarter() : EveryFrame());

        private IEnumerator EveryFrame()
        {
            while (true) { Ticks++; yield return null; }
        }

        private IEnumerator EveryQuarter()
        {
            while (true) { Ticks++; yield return Quarter; }
        }
    }

    [GlobalSetup]
    public void Build()
    {
        _world = new World(new WorldOptions { Seed = 5, LogSink = new MemoryLogSink() });
        new GameObject(_world, "Main Camera").AddComponent<Camera>();
        var sprite = Sprite.Centered("bubble_red", 86, 86);
        var parents = new GameObject[10];
        for (int p = 0; p < parents.Length; p++)
        {
            parents[p] = new GameObject(_world, $"row {p}");
            parents[p].Transform.Position = new Vector3(0, p * 0.4f, 0);
            parents[p].Transform.LocalScale = new Vector3(0.9f, 0.9f, 1);
        }
        var tickers = new List<Ticker>();
        for (int i = 0; i < Sprites; i++)
        {
            var obj = new GameObject(_world, $"bubble {i}", parents[i % parents.Length].Transform);
            obj.Transform.LocalPosition = new Vector3(i % 12 * 0.43f - 2.4f, 0, -i * 0.001f);
            var renderer = obj.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.SortingOrder = i % 4;
            if (i % 4 == 0) obj.AddComponent<Mover>().Phase = i;
            if (tickers.Count < Routines) tickers.Add(obj.AddComponent<Ticker>());
        }
        // Odd indexes wait a quarter of a second, so the 200 tickers split into 100 of each kind.
        for (int i = 0; i < tickers.Count; i++) tickers[i].Begin(waitsSeconds: i % 2 == 1);
        // Row 0 holds sprites 0, 10, 20 and so on, 1000 / 10 = 100 children, just enough for 100
        // tweens; raising Tweens alone would ask for a child that is not there.
        for (int i = 0; i < Tweens; i++) Pulse(parents[0].Transform.GetChild(i).GameObject);
        _world.Step(10);
    }

    private void Pulse(GameObject target)
    {
        // A target at 1.2 shrinks to 1 and one at 1 grows to 1.2, so each restarted tween has a
        // distance to cover.
        float to = target.Transform.LocalScale.X > 1f ? 1f : 1.2f;
        _world.Tweens.Scale(target, new Vector3(to, to, 1), 0.8f).SetEase(Ease.InOutSine).OnComplete(() => Pulse(target));
    }

    [Benchmark]
    public void LogicFrame() => _world.Step();

    [Benchmark]
    public void BuildDrawList() => _world.BuildDrawList(_drawList);
}
