/*
 * Builds a one-line memory report by joining the resident figures Linux keeps in /proc/self/status
 * with the garbage collector's own numbers.
 */
using System.Globalization;

namespace Frolicorb.Desktop.Hosting;

/// <summary>What the process holds in memory, as the measuring runs report it.</summary>
internal static class MemoryFigures
{
    public static string Summary()
    {
        GCMemoryInfo gc = GC.GetGCMemoryInfo();
        // These stay empty where the status file or its line is missing, so the summary still
        // prints, with blanks for those figures.
        string resident = "", anonymous = "";
        if (File.Exists("/proc/self/status"))
            foreach (string line in File.ReadLines("/proc/self/status"))
            {
                if (line.StartsWith("VmRSS:", StringComparison.Ordinal)) resident = Kilobytes(line);
                else if (line.StartsWith("RssAnon:", StringComparison.Ordinal)) anonymous = Kilobytes(line);
            }
        return string.Create(CultureInfo.InvariantCulture,
            $"memory: resident {resident} MiB, of it anonymous {anonymous} MiB; managed heap {gc.HeapSizeBytes / 1048576.0:0.0} MiB at the last collection, {gc.TotalCommittedBytes / 1048576.0:0.0} MiB committed.");
    }

    /// <summary>
    /// Splitting on spaces leaves the tab with the label, so "VmRSS:\t  204800 kB" gives "204800"
    /// at index 1, printed as 200.0.
    /// </summary>
    private static string Kilobytes(string line) =>
        (long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024.0).ToString("0.0", CultureInfo.InvariantCulture);
}
