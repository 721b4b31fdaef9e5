/*
 * Runs tweens and delayed calls through a test world and checks when they start, finish or get
 * dropped. The world advances only through Step, by a sixtieth of a second per frame, so durations
 * turn into exact frame counts: 0.5 seconds is 30 frames. Completion callbacks record a flag or
 * the frame number, which the tests read after stepping. The cancellation and chaining tests also
 * depend on the order of work within one frame.
 */
using System.Numerics;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Tweening;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Platform.Tweening;

public class TweenTests
{
    private readonly TestWorld _tw = TestWorld.Create();
    private TweenManager Tweens => _tw.World.Tweens;

    /// <summary>
    /// The frame count is delay plus duration times 60, rounded up, and at least 1. So 0.34 seconds
    /// is 20.4 frames and ends on frame 21, while 0.2 plus 0.1 ends on 18. The long cases would
    /// show rounding errors that build up from frame to frame.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, 30)]
    [InlineData(1f, 0f, 60)]
    [InlineData(0.34f, 0f, 21)]
    [InlineData(0.4f, 0f, 24)]
    [InlineData(10f, 0f, 600)]
    [InlineData(20f, 0f, 1200)]
    [InlineData(0.5f, 0.5f, 60)]
    [InlineData(0.2f, 0.1f, 18)]
    [InlineData(0f, 0f, 1)]
    public void A_tween_completes_on_the_frame_its_delay_and_duration_end_with_the_exact_end_value(
        float duration, float delay, int frames)
    {
        GameObject obj = _tw.Object("mover");
        var target = new Vector3(3, -1.7f, 0.3f);
        int completedAt = 0;
        Tweens.Move(obj, target, duration).SetDelay(delay).SetEase(Ease.OutBack)
            .OnComplete(() => completedAt = _tw.World.Clock.FrameCount);

        // Stops one frame early to prove that the tween does not finish too soon; completedAt is
        // still 0 when no completion has run.
        _tw.Step(frames - 1);
        Assert.Equal(0, completedAt);
        _tw.Step();

        Assert.Equal(frames, completedAt);
        // Compared without tolerance: the last frame must set the target itself, even with a curve
        // that overshoots.
        Assert.Equal(target, obj.Transform.Position);
    }

    [Fact]
    public void The_start_value_is_read_when_the_delay_has_passed()
    {
        GameObject obj = _tw.Object("mover");
        Tweens.MoveX(obj, 10f, 0.5f).SetDelay(0.5f).SetEase(Ease.Linear);
        _tw.Step(10);
        // Moves the object at frame 10, while the delay still runs until frame 30. A start value
        // read at creation would give about 8.33 at the end instead of 9.
        obj.Transform.Position = new Vector3(4, 0, 0);

        _tw.Step(45);

        // began at frame 30 from x = 4; at frame 55 five sixths of the way to 10
        Assert.Equal(9f, obj.Transform.Position.X, 1e-3f);
    }

    [Fact]
    public void At_time_scale_zero_tweens_freeze_unless_they_run_on_unscaled_time()
    {
        GameObject frozen = _tw.Object("frozen");
        GameObject menu = _tw.Object("menu");
        Tweens.Scale(frozen, Vector3.Zero, 0.5f);
        bool delayedRan = false;
        Tweens.DelayedCall(frozen, 0.1f, () => delayedRan = true);
        Tweens.Scale(menu, Vector3.Zero, 0.5f).SetIgnoreTimeScale();
        // Set after the tweens were made, so they must follow the clock's current scale and not
        // one stored at creation.
        _tw.World.Clock.TimeScale = 0f;

        _tw.Step(60);

        Assert.Equal(Vector3.One, frozen.Transform.LocalScale);
        Assert.False(delayedRan);
        Assert.Equal(Vector3.Zero, menu.Transform.LocalScale);
    }

    [Fact]
    public void Tweens_and_delayed_calls_of_a_destroyed_object_are_dropped_without_completing()
    {
        GameObject obj = _tw.Object("doomed");
        var completions = new List<string>();
        Tweens.Move(obj, Vector3.One, 0.2f).OnComplete(() => completions.Add("move"));
        Tweens.DelayedCall(obj, 0.2f, () => completions.Add("delayed"));
        // Five frames is well short of the 12 that 0.2 seconds takes, so both are still pending
        // when the object is destroyed.
        _tw.Step(5);

        GameObject.Destroy(obj);
        _tw.Step(30);

        Assert.Empty(completions);
        // The entries must leave the manager, not merely stay silent.
        Assert.Equal(0, Tweens.Count);
    }

    [Fact]
    public void An_invoke_of_a_destroyed_behaviour_is_dropped_even_though_its_object_lives()
    {
        Probe probe = _tw.Probe("p");
        bool ran = false;
        probe.Invoke(() => ran = true, 0.1f);

        // Destroys only the component. The pending call belongs to it and not to the object, which
        // stays alive.
        GameObject.Destroy(probe);
        _tw.Step(20);

        Assert.False(ran);
        Assert.True(probe.GameObject.IsAlive);
    }

    public static TheoryData<string> WaysToCancel => new() { "before it ends", "from its own update on its last frame", "from a completion earlier in the same frame" };

    [Theory]
    [MemberData(nameof(WaysToCancel))]
    public void A_cancelled_tween_never_runs_its_completion(string when)
    {
        GameObject obj = _tw.Object("mover");
        GameObject other = _tw.Object("other");
        bool completed = false;
        // Made before the tween under test and equally long, so its completion runs first in frame
        // 30, when the other tween is also due to complete.
        if (when == "from a completion earlier in the same frame")
            Tweens.Move(other, Vector3.One, 0.5f).OnComplete(() => Tweens.Cancel(obj));
        Tween tween = Tweens.Move(obj, Vector3.One, 0.5f).OnComplete(() => completed = true);
        // Progress reaches 1 in the update callback before the completion runs, so cancelling here
        // must still stop the completion.
        if (when == "from its own update on its last frame")
            tween.OnUpdate(t => { if (t >= 1f) Tweens.Cancel(tween); });

        if (when == "before it ends")
        {
            _tw.Step(10);
            Tweens.Cancel(tween);
        }
        _tw.Step(60);

        Assert.False(completed);
        Assert.False(Tweens.IsTweening(obj));
    }

    [Fact]
    public void Cancelling_an_object_leaves_tweens_of_other_objects_running()
    {
        GameObject a = _tw.Object("a");
        GameObject b = _tw.Object("b");
        Tweens.Move(a, Vector3.One, 0.5f);
        bool bDone = false;
        Tweens.Move(b, Vector3.One, 0.5f).OnComplete(() => bDone = true);

        Tweens.Cancel(a);
        _tw.Step(30);

        Assert.True(bDone);
        // Cancelling leaves the object where it is and does not jump to the target; no frame had
        // run yet, so that is the origin.
        Assert.Equal(Vector3.Zero, a.Transform.Position);
    }

    [Fact]
    public void A_tween_made_in_a_completion_starts_on_the_next_frame()
    {
        GameObject obj = _tw.Object("mover");
        int secondDoneAt = 0;
        Tweens.MoveX(obj, 1f, 0.5f).OnComplete(() =>
            Tweens.MoveX(obj, 2f, 0.5f).OnComplete(() => secondDoneAt = _tw.World.Clock.FrameCount));

        _tw.Step(70);

        // The first tween ends on frame 30 and the second uses frames 31 to 60. Had it also
        // advanced on frame 30, it would finish on 59.
        Assert.Equal(60, secondDoneAt);
        Assert.Equal(2f, obj.Transform.Position.X);
    }

    [Fact]
    public void A_fade_drives_the_alpha_of_what_the_object_shows()
    {
        GameObject obj = _tw.Object("sprite");
        var renderer = obj.AddComponent<SpriteRenderer>();

        Tweens.Alpha(obj, 0f, 0.5f).SetEase(Ease.Linear);
        // 15 of 30 frames on a linear curve, from the renderer's alpha of 1 down to 0, gives 0.5.
        _tw.Step(15);
        float halfway = renderer.Alpha;
        _tw.Step(15);

        Assert.Equal(0.5f, halfway, 1e-3f);
        Assert.Equal(0f, renderer.Alpha);
    }

    [Fact]
    public void A_failing_completion_is_logged_and_other_tweens_complete()
    {
        // With rethrow off, the world logs an exception from a callback instead of letting it fail
        // the test.
        var tw = TestWorld.Create(rethrow: false);
        bool otherDone = false;
        tw.World.Tweens.DelayedCall(0.1f, () => throw new InvalidOperationException("completion broke"));
        tw.World.Tweens.DelayedCall(0.1f, () => otherDone = true);

        tw.Step(10);

        Assert.True(otherDone);
        Assert.True(tw.Log.Contains("completion broke"));
    }
}
