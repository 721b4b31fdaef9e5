using System.Diagnostics;
using System.Globalization;
using Frolicorb.Platform.App;

namespace Frolicorb.Desktop.Hosting;

/// <summary>
/// Measures what a still screen costs: once the game has settled on the screen asked for and nothing has been drawn
/// for a second (or after twenty seconds of waiting for that), the process's processor time over the next
/// <c>seconds</c> seconds as a share of one core.
/// </summary>
internal sealed class IdleStatsProbe(int seconds, Func<bool> settled, Log log) : ILoopProbe
{
    private const double StillSeconds = 1.0;
    private const double LongestWait = 20.0;

    private double? _settledAt;
    private double _lastDrawn;
    private double? _measureFrom;
    private TimeSpan _processorFrom;
    private int _frames, _drawn;

    public bool AfterFrame(double start, double end, bool drawn)
    {
        if (_measureFrom is { } from) return Measure(from, end, drawn);
        if (!settled())
        {
            _lastDrawn = end;
            return false;
        }
        _settledAt ??= end;
        if (drawn) _lastDrawn = end;
        if (end - _lastDrawn < StillSeconds && end - _settledAt < LongestWait) return false;
        if (end - _lastDrawn < StillSeconds) log.Warning("idle stats: the screen kept changing; measuring it as it is.");
        _measureFrom = end;
        _processorFrom = Process.GetCurrentProcess().TotalProcessorTime;
        return false;
    }

    private bool Measure(double from, double end, bool drawn)
    {
        _frames++;
        if (drawn) _drawn++;
        if (end - from < seconds) return false;
        double used = (Process.GetCurrentProcess().TotalProcessorTime - _processorFrom).TotalSeconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"idle cpu % {used / (end - from) * 100.0:0.0}"));
        log.Info($"idle stats: {_drawn} of {_frames} frames drawn in {end - from:0.0} s.");
        return true;
    }
}
