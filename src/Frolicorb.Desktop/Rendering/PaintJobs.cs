using System.Collections.Concurrent;
using Frolicorb.Platform.Rendering;

namespace Frolicorb.Desktop.Rendering;

/// <summary>
/// Sprites painted away from the game's thread: asked for ahead of their first showing and painted by a few
/// worker threads in the order asked, or several at once for the frame that needs them. A picture asked for
/// again while it waits is painted by whoever asks first; one being painted is waited for, never painted twice.
/// The painter hands its pictures over: each is premultiplied in place by whoever painted it, off the game's
/// thread for the pictures painted ahead.
/// </summary>
public sealed class PaintJobs : IDisposable
{
    private const int Queued = 0, Painting = 1, Finished = 2;

    private readonly ISpritePainter _painter;
    private readonly Dictionary<(Sprite sprite, int bucket), Job> _jobs = new();
    private readonly BlockingCollection<Job> _waiting = new(new ConcurrentQueue<Job>());
    private readonly ConcurrentQueue<Job> _finished = new();
    private readonly Thread[] _workers;
    private readonly CancellationTokenSource _closing = new();

    public PaintJobs(ISpritePainter painter, int workers)
    {
        _painter = painter;
        _workers = Enumerable.Range(0, Math.Max(1, workers)).Select(i => new Thread(Work)
        {
            IsBackground = true,
            Name = $"sprite painter {i + 1}",
            Priority = ThreadPriority.BelowNormal,
        }).ToArray();
        foreach (Thread worker in _workers) worker.Start();
    }

    /// <summary>One picture: painted, or the reason it could not be.</summary>
    public sealed class Job(Sprite sprite, int bucket)
    {
        internal int State;
        internal readonly ManualResetEventSlim Done = new();
        public Sprite Sprite { get; } = sprite;
        public int Bucket { get; } = bucket;
        /// <summary>The picture, premultiplied.</summary>
        public PaintedImage? Image { get; internal set; }
        /// <summary>Whether the picture has no transparent pixel.</summary>
        public bool Opaque { get; internal set; }
        public string? Problem { get; internal set; }
        /// <summary>Whether the picture is painted (or found unpaintable).</summary>
        public bool IsFinished => Volatile.Read(ref State) == Finished;
    }

    /// <summary>Pictures asked for and not yet taken, painted or not.</summary>
    public int Pending
    {
        get { lock (_jobs) return _jobs.Count; }
    }

    /// <summary>Whether pictures painted in the background wait to be taken.</summary>
    public bool HasFinished => !_finished.IsEmpty;

    /// <summary>Asks for a picture in the background; a picture already asked for is not asked again. Returns its job.</summary>
    public Job Ask(Sprite sprite, int bucket)
    {
        lock (_jobs)
        {
            if (_jobs.TryGetValue((sprite, bucket), out Job? known)) return known;
            var job = new Job(sprite, bucket);
            _jobs[(sprite, bucket)] = job;
            _waiting.Add(job);
            return job;
        }
    }

    /// <summary>A picture the workers have finished, to be uploaded on the game's thread.</summary>
    public bool TryTakeFinished(out Job job)
    {
        if (!_finished.TryDequeue(out job!)) return false;
        Forget(job);
        return true;
    }

    /// <summary>The picture now, on this thread unless a worker is already painting it (then its result is waited for).</summary>
    public Job PaintNow(Sprite sprite, int bucket)
    {
        Job job;
        lock (_jobs)
        {
            if (!_jobs.TryGetValue((sprite, bucket), out job!))
            {
                job = new Job(sprite, bucket);
                _jobs[(sprite, bucket)] = job;
            }
        }
        if (Interlocked.CompareExchange(ref job.State, Painting, Queued) == Queued) Paint(job);
        else job.Done.Wait();
        Forget(job);
        return job;
    }

    /// <summary>Several pictures now, painted side by side; the result in the order asked.</summary>
    public Job[] PaintAllNow(IReadOnlyList<(Sprite sprite, int bucket)> wanted)
    {
        var jobs = new Job[wanted.Count];
        Parallel.For(0, wanted.Count, i => jobs[i] = PaintNow(wanted[i].sprite, wanted[i].bucket));
        return jobs;
    }

    private void Work()
    {
        try
        {
            foreach (Job job in _waiting.GetConsumingEnumerable(_closing.Token)) PaintWaiting(job);
        }
        catch (OperationCanceledException) { /* the program is closing: what is left unpainted does not matter */ }
    }

    private void PaintWaiting(Job job)
    {
        if (Interlocked.CompareExchange(ref job.State, Painting, Queued) != Queued) return;
        Paint(job);
        _finished.Enqueue(job);
    }

    private void Paint(Job job)
    {
        try
        {
            if (!_painter.CanPaint(job.Sprite.Name)) job.Problem = "no painter paints it";
            else
            {
                PaintedImage image = _painter.Paint(job.Sprite, PaintScale.ScaleOf(job.Bucket));
                job.Opaque = PremultipliedPixels.InPlace(image.Rgba);
                job.Image = image;
            }
        }
        catch (Exception e)
        {
            job.Problem = $"painting failed: {e.Message}";
        }
        Volatile.Write(ref job.State, Finished);
        job.Done.Set();
    }

    private void Forget(Job job)
    {
        lock (_jobs)
        {
            if (_jobs.TryGetValue((job.Sprite, job.Bucket), out Job? known) && known == job) _jobs.Remove((job.Sprite, job.Bucket));
        }
    }

    public void Dispose()
    {
        _closing.Cancel();
        // a worker in the middle of a picture finishes it; the rest are dropped
        foreach (Thread worker in _workers) worker.Join(TimeSpan.FromSeconds(1));
        _waiting.Dispose();
        _closing.Dispose();
    }
}
