namespace Frolicorb.Desktop.Rendering;

/// <summary>
/// The first screens' pictures and font sizes, made on other threads from the moment the program starts: how far
/// along they are is what the launch's loading screen shows on its bar, and waits for.
/// </summary>
public sealed class LaunchPreparation
{
    private readonly List<PaintJobs.Job> _pictures = new();
    private readonly List<Task> _fonts = new();

    public void Add(PaintJobs.Job picture) => _pictures.Add(picture);

    public void Add(Task? font)
    {
        if (font is not null) _fonts.Add(font);
    }

    /// <summary>Whether there was something to make ahead (a launch after the first) and all of it is made.</summary>
    public bool IsComplete => _pictures.Count + _fonts.Count > 0 && _pictures.All(p => p.IsFinished) && _fonts.All(f => f.IsCompleted);

    /// <summary>The share made so far, 0 to 1; 1 when nothing was asked for (a first launch paints for its first frame).</summary>
    public float Progress
    {
        get
        {
            int total = _pictures.Count + _fonts.Count;
            if (total == 0) return 1f;
            int done = _pictures.Count(p => p.IsFinished) + _fonts.Count(f => f.IsCompleted);
            return done / (float)total;
        }
    }
}
