using Frolicorb.Platform.App;

namespace Frolicorb.Desktop.Hosting;

/// <summary>
/// Times the frames of the real loop after a second of warm-up (first paints, font sizes, compilation): each from
/// its start to the end of its buffer swap, or of the comparison that found nothing to draw; the sleep between
/// frames is not counted. Prints the figures when <c>frames</c> frames are in.
/// </summary>
internal sealed class FrameStatsProbe(int frames, Log log, Func<string> textures) : ILoopProbe
{
    private const int WarmUpFrames = 60;

    private readonly FrameTimeStats _stats = new();
    private readonly CollectionWatch _collections = new();
    private int _seen;
    private int _drawn;

    public bool AfterFrame(double start, double end, bool drawn)
    {
        _seen++;
        if (_seen == WarmUpFrames) _collections.Start();
        if (_seen <= WarmUpFrames) return false;
        _stats.Add((end - start) * 1000.0);
        if (drawn) _drawn++;
        if (_stats.Count < frames) return false;
        Console.WriteLine(_stats.Summary());
        log.Info(_collections.Summary(_stats.Count));
        log.Info($"frame stats: {_drawn} of {_stats.Count} frames were drawn; the others showed nothing new; {_stats.CountOver(1000.0 / 60)} took longer than 16.7 ms.");
        log.Info(MemoryFigures.Summary());
        log.Info(textures());
        return true;
    }
}
