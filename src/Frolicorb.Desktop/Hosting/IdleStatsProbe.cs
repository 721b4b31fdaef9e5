using System.Diagnostics;
using System.Globalization;
using Frolicorb.Platform.App;

namespace Frolicorb.Desktop.Hosting;

/// <summary>
/// Measures what a screen left alone costs: once the game is on the screen asked for, the process's processor time
/// over the next <c>seconds</c> seconds as a share of one core. Where the measurement starts is what a player gets:
/// the home screen from its first frame with its figures moving, a level two seconds after play begins (the mother
/// breathing at the shooter), a paused level once nothing has been drawn for a second. When the screen went still
/// during the measurement and stayed so to its end, what that still part cost is printed as well.
/// </summary>
internal sealed class IdleStatsProbe(int seconds, Func<bool> arrived, IdleStart start, Log log) : ILoopProbe
{
    /// <summary>A level's opening banner is gone this long after play begins.</summary>
    public const double SettleSeconds = 2.0;
    private const double StillSeconds = 1.0;
    private const double LongestWait = 20.0;

    private double? _arrivedAt;
    private double _lastDrawn;
    private double? _measureFrom;
    private TimeSpan _processorFrom;
    private int _frames, _drawn;
    // the moment the screen was last found still during the measurement, and the processor time then
    private double? _stillFrom;
    private TimeSpan _processorStill;

    public bool AfterFrame(double start, double end, bool drawn)
    {
        if (_measureFrom is { } from) return Measure(from, end, drawn);
        if (!arrived())
        {
            _lastDrawn = end;
            return false;
        }
        _arrivedAt ??= end;
        if (drawn) _lastDrawn = end;
        if (!ShouldStart(end)) return false;
        _measureFrom = end;
        _processorFrom = ProcessorTime();
        return false;
    }

    private bool ShouldStart(double now)
    {
        double waited = now - _arrivedAt!.Value;
        switch (start)
        {
            case IdleStart.AtOnce: return true;
            case IdleStart.AfterSettling: return waited >= SettleSeconds;
            default:
                if (now - _lastDrawn >= StillSeconds) return true;
                if (waited < LongestWait) return false;
                log.Warning("idle stats: the screen kept changing; measuring it as it is.");
                return true;
        }
    }

    private bool Measure(double from, double end, bool drawn)
    {
        _frames++;
        if (drawn)
        {
            _drawn++;
            _lastDrawn = end;
            _stillFrom = null;
        }
        else if (_stillFrom is null && end - _lastDrawn >= StillSeconds)
        {
            _stillFrom = end;
            _processorStill = ProcessorTime();
        }
        if (end - from < seconds) return false;
        TimeSpan now = ProcessorTime();
        Console.WriteLine(Share("idle cpu %", now - _processorFrom, end - from));
        if (_stillFrom is { } still && end - still >= StillSeconds)
            Console.WriteLine(Share("at rest cpu %", now - _processorStill, end - still) + string.Create(CultureInfo.InvariantCulture, $" (the last {end - still:0.0} s, nothing drawn)"));
        log.Info($"idle stats: {_drawn} of {_frames} frames drawn in {end - from:0.0} s.");
        return true;
    }

    private static string Share(string label, TimeSpan used, double overSeconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{label} {used.TotalSeconds / overSeconds * 100.0:0.0}");

    private static TimeSpan ProcessorTime() => Process.GetCurrentProcess().TotalProcessorTime;
}
