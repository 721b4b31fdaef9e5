using System.Globalization;
using System.Runtime;
using Frolicorb.Desktop.Native;
using Frolicorb.Platform.App;

namespace Frolicorb.Desktop.Hosting;

/// <summary>
/// Times the frames of the real loop after a second of warm-up (first paints, font sizes, compilation): each from
/// its start to the end of its buffer swap, or of the comparison that found nothing to draw; the sleep between
/// frames is not counted. Prints the figures when <c>frames</c> frames are in, and logs what each frame over
/// 16.7 ms did besides its work: processor time against its length (a frame that waited for the processor), the
/// time spent handing the frame to the driver and in the swap (which waits for the software rasteriser),
/// methods compiled, collections, pictures painted and outlined texts drawn into textures (each a pause for the
/// software rasteriser).
/// </summary>
internal sealed class FrameStatsProbe(int frames, Log log, Func<string> textures, Func<int> picturesMade, Func<(double flush, double swap)> present)
    : ILoopProbe
{
    private const int WarmUpFrames = 60;
    private const double FrameBudgetMs = 1000.0 / 60;
    private const int SlowFramesLogged = 20;

    private readonly FrameTimeStats _stats = new();
    private readonly CollectionWatch _collections = new();
    private readonly List<string> _slow = new();
    private int _seen;
    private int _drawn;
    private double _cpuMs = ThreadClock.Milliseconds();
    private long _methods = JitInfo.GetCompiledMethodCount(currentThread: true);
    private TimeSpan _compiling = JitInfo.GetCompilationTime(currentThread: true);
    private int _gcs = GC.CollectionCount(0);
    private int _pictures = picturesMade();

    public bool AfterFrame(double start, double end, bool drawn)
    {
        _seen++;
        (double cpu, long methods, TimeSpan compiling, int gcs, int pictures) = Work();
        if (_seen == WarmUpFrames) _collections.Start();
        if (_seen <= WarmUpFrames) return false;
        double ms = (end - start) * 1000.0;
        _stats.Add(ms);
        if (drawn) _drawn++;
        if (ms > FrameBudgetMs && _slow.Count < SlowFramesLogged)
        {
            (double flush, double swap) = drawn ? present() : (0, 0);
            _slow.Add(string.Create(CultureInfo.InvariantCulture,
                $"slow frame {_seen - WarmUpFrames}: {ms:0.0} ms, {cpu:0.0} ms of it on the processor, {flush:0.0} ms handing the last batch to the driver, {swap:0.0} ms in the buffer swap; {methods} methods compiled ({compiling.TotalMilliseconds:0.0} ms), {gcs} collections, {pictures} pictures painted or outlined texts kept."));
        }
        if (_stats.Count < frames) return false;
        Console.WriteLine(_stats.Summary());
        log.Info(_collections.Summary(_stats.Count));
        log.Info($"frame stats: {_drawn} of {_stats.Count} frames were drawn; the others showed nothing new; {_stats.CountOver(FrameBudgetMs)} took longer than 16.7 ms.");
        foreach (string line in _slow) log.Info(line);
        log.Info(MemoryFigures.Summary());
        log.Info(textures());
        return true;
    }

    /// <summary>What the game's thread did since the last frame: processor time, compilations, collections, paintings.</summary>
    private (double cpu, long methods, TimeSpan compiling, int gcs, int pictures) Work()
    {
        double cpu = ThreadClock.Milliseconds();
        long methods = JitInfo.GetCompiledMethodCount(currentThread: true);
        TimeSpan compiling = JitInfo.GetCompilationTime(currentThread: true);
        int gcs = GC.CollectionCount(0), pictures = picturesMade();
        var work = (cpu - _cpuMs, methods - _methods, compiling - _compiling, gcs - _gcs, pictures - _pictures);
        (_cpuMs, _methods, _compiling, _gcs, _pictures) = (cpu, methods, compiling, gcs, pictures);
        return work;
    }
}
