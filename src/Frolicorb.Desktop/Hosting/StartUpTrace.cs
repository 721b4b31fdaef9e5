using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Frolicorb.Desktop.Hosting;

/// <summary>
/// Marks along the way from the process's start to the first frame of the home screen, in milliseconds since the
/// process started: what <c>--startup-stats</c> prints beside its total, to show where the start-up goes.
/// </summary>
public static class StartUpTrace
{
    private static readonly DateTime ProcessStart = Process.GetCurrentProcess().StartTime;
    private static readonly List<(string what, double ms)> Marks = new();

    public static double MillisecondsSinceStart => (DateTime.Now - ProcessStart).TotalMilliseconds;

    public static void Mark(string what)
    {
        lock (Marks) Marks.Add((what, MillisecondsSinceStart));
    }

    /// <summary>"window 182, host 201, …": each mark with its time, in the order they came.</summary>
    public static string Summary()
    {
        var text = new StringBuilder("start-up marks (ms since the process started):");
        lock (Marks)
            foreach ((string what, double ms) in Marks)
                text.Append(CultureInfo.InvariantCulture, $" {what} {ms:0};");
        return text.ToString().TrimEnd(';');
    }
}
