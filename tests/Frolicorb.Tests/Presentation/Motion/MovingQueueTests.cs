/*
 * Checks the position formula of MovingQueue and the coroutines that apply it. PingPong gives the
 * weight of a sideways bump, PositionAt combines it with the straight path, and tweenTo and
 * moveToLocal play the result frame by frame. The pure functions are tested with plain numbers;
 * the moves run on a real World stepped at 60 frames a second. A move ends by snapping to its
 * exact destination, which is why several checks compare positions without tolerance.
 */
using System.Collections;
using System.Numerics;
using Frolicorb.Platform;
using Frolicorb.Platform.App;
using Frolicorb.Platform.Scene;
using Frolicorb.Presentation.Motion;

namespace Frolicorb.Tests.Presentation.Motion;

public sealed class MovingQueueTests
{
    private readonly World _world = new(new WorldOptions { LogSink = new MemoryLogSink(), RethrowExceptions = true });
    private readonly MovingQueue _mover;

    public MovingQueueTests() => _mover = new GameObject(_world, "Mover").AddComponent<MovingQueue>();

    /// <summary>
    /// The weight climbs to length and falls back, repeating every 2 * length: 0.15 with length 0.1
    /// gives 0.05, and 2.5 with length 1 is half a unit into the second round. The peak is length
    /// itself, not 1, so a longer move bumps further.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.1f, 0f)]
    [InlineData(0.05f, 0.1f, 0.05f)]
    [InlineData(0.1f, 0.1f, 0.1f)]
    [InlineData(0.15f, 0.1f, 0.05f)]
    [InlineData(0.2f, 0.1f, 0f)]
    [InlineData(2.5f, 1f, 0.5f)]
    public void The_bump_weight_rises_and_falls_over_the_seconds_of_the_move(float x, float length, float weight)
    {
        Assert.Equal(weight, MovingQueue.PingPong(x, length), 5);
    }

    [Fact]
    public void A_swap_dip_of_minus_two_and_a_half_reaches_a_quarter_unit_halfway()
    {
        // Halfway through a 0.2 s move the weight peaks at 0.1, and -2.5 * 0.1 gives the dip of
        // -0.25.
        Vector3 p = MovingQueue.PositionAt(Vector3.Zero, new Vector3(1f, 0f, 0f), new Vector3(0f, -2.5f, 0f), 0.2f, 0.1f);
        Assert.Equal(0.5f, p.X, 5);
        Assert.Equal(-0.25f, p.Y, 5);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_move_without_duration_snaps_on_the_first_frame(float duration)
    {
        // No world step follows, so the snap has to happen while StartCoroutine runs the move up
        // to its first yield. The duration must not be used as a divisor here.
        Run(_mover.tweenTo(new Vector3(3f, 4f, 0f), duration, Vector3.UnitY));
        Assert.Equal(new Vector3(3f, 4f, 0f), _mover.Transform.Position);
    }

    [Fact]
    public void An_object_already_close_to_its_destination_snaps_whatever_the_duration()
    {
        // A distance of 0.04 already counts as arrived, so the five seconds are skipped and the
        // object snaps without a step.
        var destination = new Vector3(0.04f, 0f, 0f);
        Run(_mover.tweenTo(destination, 5f, Vector3.UnitY));
        Assert.Equal(destination, _mover.Transform.Position);
    }

    [Fact]
    public void A_straight_move_runs_at_constant_speed_and_snaps_one_frame_past_its_duration()
    {
        var destination = new Vector3(0.6f, 0f, 0f);
        Run(_mover.tweenTo(destination, 0.2f, Vector3.Zero));
        var xs = new List<float>();
        for (int frame = 0; frame < 14; frame++)
        {
            _world.Step();
            xs.Add(_mover.Transform.Position.X);
        }
        // 0.2 s is 12 frames, so x grows by 0.05 a frame. The first eleven are compared with a
        // tolerance, while the thirteenth, one past the duration, must be exactly the destination.
        float step = 0.6f / 12f;
        for (int frame = 0; frame < 11; frame++) Assert.Equal((frame + 1) * step, xs[frame], 4);
        Assert.Equal(destination, _mover.Transform.Position);
        Assert.Equal(0.6f, xs[12]);
        Assert.Equal(0f, _mover.Transform.Position.Y);
    }

    [Fact]
    public void A_second_local_move_stops_the_first_where_it_was_and_drops_its_next_action()
    {
        var journal = new List<string>();
        _mover.moveToLocal(new Vector3(10f, 0f, 0f), 1f, Vector3.Zero, Note(journal, "first done"));
        _world.Step(6);
        Vector3 stopped = _mover.Transform.LocalPosition;
        _mover.moveToLocal(new Vector3(0f, 5f, 0f), 0.1f, Vector3.Zero, Note(journal, "second done"));
        _world.Step();
        // After six frames the first move has gone roughly one unit towards x = 10. If it were
        // still running, x would go on rising; a fall shows that the second move alone controls
        // the object.
        Assert.True(_mover.Transform.LocalPosition.X < stopped.X);
        // Sixty more frames outlast what was left of the first move, so its next action would have
        // been noted by now had it survived.
        _world.Step(60);
        Assert.Equal(new Vector3(0f, 5f, 0f), _mover.Transform.LocalPosition);
        Assert.Equal(new[] { "second done" }, journal);
    }

    [Fact]
    public void A_world_move_waits_its_delay_before_it_starts()
    {
        Run(_mover.tweenTo(new Vector3(1f, 0f, 0f), 0.1f, Vector3.Zero, null, 0.5f));
        // The delay of 0.5 s is 30 frames, so after 29 nothing has moved; the move itself needs
        // about six, well within the next twelve.
        _world.Step(29);
        Assert.Equal(Vector3.Zero, _mover.Transform.Position);
        _world.Step(12);
        Assert.Equal(new Vector3(1f, 0f, 0f), _mover.Transform.Position);
    }

    private void Run(IEnumerator move) => _mover.StartCoroutine(move);

    /// <summary>
    /// An iterator body does not run until it is enumerated, so a line enters the journal when the
    /// mover really starts that next action, not when the action is passed in.
    /// </summary>
    private static IEnumerator Note(List<string> journal, string line)
    {
        journal.Add(line);
        yield break;
    }
}
