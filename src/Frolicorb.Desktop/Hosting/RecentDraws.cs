namespace Frolicorb.Desktop.Hosting;

/// <summary>
/// When the last few frames were drawn, to tell a screen that changes slowly (a few new pictures a second, such as
/// a figure breathing) from one in motion.
/// </summary>
public sealed class RecentDraws
{
    /// <summary>At most this many frames drawn in <see cref="WindowSeconds"/> is slow.</summary>
    public const int MostSlowDraws = 7;
    public const double WindowSeconds = 0.5;

    // the times of the last draws but one more than a slow screen makes in the window, oldest first
    private readonly Queue<double> _times = new();

    public void Add(double seconds)
    {
        _times.Enqueue(seconds);
        if (_times.Count > MostSlowDraws + 1) _times.Dequeue();
    }

    /// <summary>Input came: what follows may move quickly, and only new draws can say it is slow again.</summary>
    public void Forget() => _times.Clear();

    /// <summary>Whether the screen has been drawn at a slow pace for a while: enough draws seen, and not too many lately.</summary>
    public bool Slow(double now) => _times.Count > MostSlowDraws && now - _times.Peek() >= WindowSeconds;
}
