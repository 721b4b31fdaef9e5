using System.Text;
using Frolicorb.Platform.App;

namespace Frolicorb.Platform.Storage;

/// <summary>
/// Whole-file writes that survive a crash: the new text goes to a temporary file in the same folder, is flushed
/// to disk and renamed over the old file (the old one kept as a backup when asked), so a reader finds the old
/// file or the new one, never half of one.
/// </summary>
public static class DurableFile
{
    public static void Write(string path, string text, string? backupPath = null)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        string temp = Path.Combine(folder, $".{Path.GetFileName(path)}.{Environment.ProcessId}.tmp");
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            byte[] bytes = Encoding.UTF8.GetBytes(text);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        if (backupPath is not null && File.Exists(path)) File.Replace(temp, path, backupPath, ignoreMetadataErrors: true);
        else File.Move(temp, path, overwrite: true);
    }

    /// <summary>
    /// Keeps an unreadable file aside as <c>name.corrupt-&lt;time&gt;</c>, so the player's data is never thrown away,
    /// and says so in the log.
    /// </summary>
    public static void SetAside(string path, string reason, Log log, DateTime now)
    {
        string aside = FreeName($"{path}.corrupt-{now:yyyyMMdd-HHmmss}");
        try
        {
            File.Move(path, aside, overwrite: false);
            log.Warning($"{Path.GetFileName(path)} could not be read ({reason}); kept it as {Path.GetFileName(aside)}.");
        }
        catch (IOException e)
        {
            log.Warning($"{Path.GetFileName(path)} could not be read ({reason}) nor set aside: {e.Message}");
        }
    }

    // an earlier damaged file kept under the same time is never replaced
    private static string FreeName(string wanted)
    {
        string name = wanted;
        for (int n = 2; File.Exists(name); n++) name = $"{wanted}-{n}";
        return name;
    }

    public static string? TryReadText(string path)
    {
        try { return File.Exists(path) ? File.ReadAllText(path, Encoding.UTF8) : null; }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }
}
