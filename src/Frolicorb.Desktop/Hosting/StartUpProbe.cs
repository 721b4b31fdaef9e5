using System.Globalization;
using Frolicorb.Platform.App;

namespace Frolicorb.Desktop.Hosting;

/// <summary>
/// Ends the run on the first frame drawn once the game is on its first still screen (the home screen, or the level
/// asked for), and prints how long that took from the process's start.
/// </summary>
internal sealed class StartUpProbe(Func<bool> arrived, Log log) : ILoopProbe
{
    private bool _firstDrawn, _arrived;

    public bool AfterFrame(double start, double end, bool drawn)
    {
        if (drawn && !_firstDrawn)
        {
            _firstDrawn = true;
            StartUpTrace.Mark("first frame");
        }
        if (!_arrived && arrived())
        {
            _arrived = true;
            StartUpTrace.Mark("arrived");
        }
        if (!drawn || !_arrived) return false;
        double ms = StartUpTrace.MillisecondsSinceStart;
        StartUpTrace.Mark("drawn");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"start-up ms {ms:0}"));
        log.Info(StartUpTrace.Summary());
        log.Info(string.Create(CultureInfo.InvariantCulture,
            $"start-up: {System.Runtime.JitInfo.GetCompiledMethodCount()} methods compiled on the way ({System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds:0} ms of compiling, on all threads)."));
        return true;
    }
}
