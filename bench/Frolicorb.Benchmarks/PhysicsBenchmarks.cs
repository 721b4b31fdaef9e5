/*
 * Sets up one world with 240 circle colliders in staggered rows, a box behind them and, by
 * parameter, 0 or 100 moving bodies, then times point queries, a line cast and a whole step
 * against it. The two query benchmarks only ask questions of the scene, while OneFrame advances
 * it, so its falling bodies travel on from one call to the next.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Frolicorb.Platform;
using Frolicorb.Platform.Physics2D;
using Frolicorb.Platform.Scene;

namespace Frolicorb.Benchmarks;

/// <summary>
/// The physics work of a busy frame: a full board of bubble colliders under a slightly turned board, the aim
/// area behind them, the guide line's point queries, a line cast across the board and a frame of falling bubbles.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private const int Columns = 12;
    private const int Rows = 20;
    private const float Radius = 0.43f;

    private World _world = null!;
    private Vector2[] _guideDots = null!;

    [Params(0, 100)]
    public int FallingBubbles;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World();
        var board = new GameObject(_world, "board");
        board.Transform.Rotation = 2f;
        for (int row = 0; row < Rows; row++)
            for (int column = 0; column < Columns; column++)
                AddBubble(board.Transform, column, row);
        var aim = new GameObject(_world, "aim area");
        aim.Transform.Position = new Vector3(0f, 0f, 5f);
        aim.AddComponent<BoxCollider2D>().Size = new Vector2(5.06f, 8.6f);
        for (int i = 0; i < FallingBubbles; i++) AddFallingBubble(i);
        _guideDots = Enumerable.Range(0, 40).Select(i => new Vector2(0.1f * i, -3f + 0.15f * i)).ToArray();
    }

    private void AddBubble(Transform board, int column, int row)
    {
        var bubble = new GameObject(_world, $"bubble {column},{row}", board);
        // Column 0 is centred at -2.53 + 0.43 = -2.1, and odd rows shift right by one radius. With
        // rows 1.73 radii apart, about the square root of 3, neighbouring circles just touch.
        float x = -2.53f + Radius + column * 2 * Radius + (row % 2) * Radius;
        bubble.Transform.LocalPosition = new Vector3(x, 4f - row * Radius * 1.73f, 0f);
        bubble.AddComponent<CircleCollider2D>().Radius = Radius;
    }

    private void AddFallingBubble(int index)
    {
        var bubble = new GameObject(_world, $"falling {index}");
        bubble.Transform.Position = new Vector3(index % 10 * 0.4f - 2f, index / 10 * 0.4f, 0f);
        var body = bubble.AddComponent<Rigidbody2D>();
        body.AngularDrag = 0.12f;
        // The sideways force follows the index: 0 gives -30, 3 gives 0 and 6 gives 30, so the
        // bodies spread out instead of rising as one block.
        body.AddForce(new Vector2(index % 7 * 10f - 30f, 65f));
        bubble.AddComponent<CircleCollider2D>().Radius = Radius;
    }

    [Benchmark]
    public int GuideLinePointQueries()
    {
        int hits = 0;
        foreach (Vector2 dot in _guideDots)
            if (_world.Physics.OverlapPoint(dot) is not null) hits++;
        return hits;
    }

    /// <summary>
    /// A cast that hits nothing returns -1, which no real distance can be.
    /// </summary>
    [Benchmark]
    public float LinecastAcrossTheBoard() =>
        _world.Physics.Linecast(new Vector2(0f, -4f), new Vector2(1.5f, 4.3f))?.Distance ?? -1f;

    [Benchmark]
    public void OneFrame() => _world.Step();
}
