using System.Diagnostics;
using System.Globalization;

namespace Frolicorb.Desktop.Hosting;

/// <summary>
/// Ends the run on the first frame drawn once the game is on its first still screen (the home screen, or the level
/// asked for), and prints how long that took from the process's start.
/// </summary>
internal sealed class StartUpProbe(Func<bool> arrived) : ILoopProbe
{
    public bool AfterFrame(double start, double end, bool drawn)
    {
        if (!drawn || !arrived()) return false;
        double ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"start-up ms {ms:0}"));
        return true;
    }
}
