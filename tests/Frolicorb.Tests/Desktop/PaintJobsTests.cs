/*
 * Checks that PaintJobs hands each asked picture to one painter run, whether a worker thread or
 * the calling thread needs it. Ask queues a sprite at a bucket for the workers and TryTakeFinished
 * collects it later, while PaintNow and PaintAllNow return only with finished jobs. The tests
 * steer the timing through a fake painter whose "slow" picture blocks until its event is set. The
 * last test feeds Ask's task to a LaunchPreparation, which must stay incomplete until that
 * painting ends.
 */
using Frolicorb.Desktop.Rendering;
using Frolicorb.Platform.Rendering;

namespace Frolicorb.Tests.Desktop;

/// <summary>Pictures painted away from the game's thread: each painted once, by whoever gets to it first.</summary>
public class PaintJobsTests
{
    /// <summary>Counts its paints; a picture named "slow" takes a while, one named "broken" throws.</summary>
    private sealed class CountingPainter : ISpritePainter
    {
        /// <summary>
        /// Workers and a thread calling PaintNow may both enter Paint, so the count is raised with
        /// Interlocked.
        /// </summary>
        private int _paints;
        public int Paints => _paints;
        public ManualResetEventSlim Slow { get; } = new();
        public bool CanPaint(string spriteName) => spriteName != "unknown";

        public PaintedImage Paint(Sprite sprite, float scale)
        {
            // Counted before the wait below, so a test can see that a slow picture has been
            // started while it is still unfinished.
            Interlocked.Increment(ref _paints);
            // The five-second limit lets a worker go on even if a test fails before it sets the
            // event.
            if (sprite.Name == "slow") Slow.Wait(TimeSpan.FromSeconds(5));
            if (sprite.Name == "broken") throw new InvalidOperationException("no ink");
            return new PaintedImage(1, 1, new byte[4]);
        }
    }

    private static Sprite Named(string name) => Sprite.Centered(name, 8, 8);

    [Fact]
    public void A_picture_asked_ahead_is_painted_in_the_background_once()
    {
        var painter = new CountingPainter();
        using var jobs = new PaintJobs(painter, workers: 2);
        Sprite ball = Named("ball");
        jobs.Ask(ball, 0);
        jobs.Ask(ball, 0);
        // The result of the wait is not checked here: after a timeout, the TryTakeFinished below
        // fails the test.
        SpinWait.SpinUntil(() => jobs.HasFinished, TimeSpan.FromSeconds(5));
        Assert.True(jobs.TryTakeFinished(out PaintJobs.Job job));
        Assert.Same(ball, job.Sprite);
        Assert.NotNull(job.Image);
        Assert.False(jobs.TryTakeFinished(out _));
        Assert.Equal(1, painter.Paints);
        Assert.Equal(0, jobs.Pending);
    }

    [Fact]
    public async Task Painting_now_waits_for_a_worker_already_painting_it_instead_of_painting_twice()
    {
        var painter = new CountingPainter();
        using var jobs = new PaintJobs(painter, workers: 1);
        Sprite slow = Named("slow");
        jobs.Ask(slow, 0);
        // PaintNow may start only once the worker is inside Paint; earlier, the picture could
        // still be waiting in the queue and the test would prove something else.
        SpinWait.SpinUntil(() => painter.Paints == 1, TimeSpan.FromSeconds(5));
        Task<PaintJobs.Job> now = Task.Run(() => jobs.PaintNow(slow, 0));
        // WhenAny returns the delay's task when PaintNow is still blocked after 100 ms, which
        // shows that it waits for the worker.
        Assert.NotSame(now, await Task.WhenAny(now, Task.Delay(100)));
        painter.Slow.Set();
        Assert.NotNull((await now).Image);
        Assert.Equal(1, painter.Paints);
    }

    [Fact]
    public void Several_pictures_for_one_frame_come_back_in_the_order_asked_with_their_problems()
    {
        var painter = new CountingPainter();
        painter.Slow.Set();
        using var jobs = new PaintJobs(painter, workers: 1);
        // The failing pictures stand in the middle, so a job that is dropped or moved would show
        // in the order. The two "a" entries differ in bucket, 0 and 1, and each keeps its own job.
        PaintJobs.Job[] done = jobs.PaintAllNow(new[] { (Named("a"), 0), (Named("broken"), 0), (Named("unknown"), 0), (Named("a"), 1) });
        Assert.Equal(new[] { "a", "broken", "unknown", "a" }, done.Select(j => j.Sprite.Name));
        Assert.Equal(new[] { 0, 0, 0, 1 }, done.Select(j => j.Bucket));
        Assert.Null(done[0].Problem);
        Assert.Contains("no ink", done[1].Problem);
        Assert.Equal("no painter paints it", done[2].Problem);
        Assert.Equal(0, jobs.Pending);
    }
    [Fact]
    public void A_launch_is_prepared_only_once_what_it_asked_for_is_made()
    {
        var painter = new CountingPainter();
        using var jobs = new PaintJobs(painter, workers: 1);
        var nothingAsked = new LaunchPreparation();
        // With nothing added the progress already reads 1, yet the preparation is not complete, so
        // a full progress alone does not mean ready.
        Assert.False(nothingAsked.IsComplete);
        Assert.Equal(1f, nothingAsked.Progress);

        var launch = new LaunchPreparation();
        launch.Add(jobs.Ask(Named("slow"), 0));
        // One finished task beside the blocked one shows that a part being done is not enough to
        // complete the launch.
        launch.Add(Task.CompletedTask);
        Assert.False(launch.IsComplete);
        painter.Slow.Set();
        Assert.True(SpinWait.SpinUntil(() => launch.IsComplete, TimeSpan.FromSeconds(5)));
        Assert.Equal(1f, launch.Progress);
    }
}
