using System.Text;
using Frolicorb.Platform.App;

namespace Frolicorb.Platform.Storage;

/// <summary>
/// Whole-file writes that survive a crash: the new text goes to a temporary file in the same folder, is flushed
/// to disk and renamed over the old file (the old one kept as a backup when asked), so a reader finds the old
/// file or the new one, never half of one. A write that fails half-way removes its temporary file and leaves the
/// old file as it was.
/// </summary>
public sealed class DurableFile(string path, SaveDisk disk)
{
    /// <summary>Far above any file the stores write (300 levels of keys are a few kilobytes); a larger one is not theirs.</summary>
    public const int MaxReadBytes = 1 << 20;

    private const string TempSuffix = ".tmp";

    public string Path { get; } = System.IO.Path.GetFullPath(path);

    private string Folder => System.IO.Path.GetDirectoryName(Path)!;
    private string Name => System.IO.Path.GetFileName(Path);
    private string TempPrefix => $".{Name}.";

    /// <summary>The temporary file this process writes before the rename.</summary>
    public string TempPath => System.IO.Path.Combine(Folder, $"{TempPrefix}{Environment.ProcessId}{TempSuffix}");

    /// <exception cref="IOException">the folder or the disk refused the write; the old file is untouched</exception>
    /// <exception cref="UnauthorizedAccessException">likewise, for want of permission</exception>
    public void Write(string text, string? backupPath = null)
    {
        disk.CreateFolder(Folder);
        string temp = TempPath;
        try
        {
            using (Stream stream = disk.Create(temp))
            {
                stream.Write(Encoding.UTF8.GetBytes(text));
                if (stream is FileStream file) file.Flush(flushToDisk: true);
                else stream.Flush();
            }
            if (backupPath is not null && File.Exists(Path)) disk.Replace(temp, Path, backupPath);
            else disk.Move(temp, Path);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>
    /// Removes the temporary files of this file that a killed run left behind; only the copy of the game that owns
    /// the folder may do it, since another running copy could be writing one.
    /// </summary>
    public IReadOnlyList<string> RemoveStaleTemps()
    {
        var removed = new List<string>();
        string[] found;
        try
        {
            found = Directory.Exists(Folder) ? Directory.GetFiles(Folder, TempPrefix + "*" + TempSuffix) : Array.Empty<string>();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return removed;
        }
        foreach (string temp in found)
            if (TryDelete(temp)) removed.Add(System.IO.Path.GetFileName(temp));
        return removed;
    }

    private bool TryDelete(string file)
    {
        try
        {
            disk.Delete(file);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The file's text; null when it is absent. <paramref name="problem"/> says why a present file gave none.</summary>
    public static string? TryReadText(string file, out string? problem)
    {
        problem = null;
        try
        {
            if (!File.Exists(file)) return null;
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            if (stream.Length > MaxReadBytes)
            {
                problem = $"larger than {MaxReadBytes} bytes";
                return null;
            }
            using var reader = new StreamReader(stream, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
            return reader.ReadToEnd();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = "cannot open: " + e.Message;
            return null;
        }
    }

    /// <summary>
    /// Keeps an unreadable file aside as <c>name.corrupt-&lt;time&gt;</c>, so the player's data is never thrown away,
    /// and says so in the log.
    /// </summary>
    public static void SetAside(string file, string reason, Log log, DateTime now)
    {
        string aside = FreeName($"{file}.corrupt-{now:yyyyMMdd-HHmmss}");
        string name = System.IO.Path.GetFileName(file);
        try
        {
            File.Move(file, aside, overwrite: false);
            log.Warning($"{name} could not be read ({reason}); kept it as {System.IO.Path.GetFileName(aside)}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"{name} could not be read ({reason}) nor set aside: {e.Message}");
        }
    }

    // an earlier damaged file kept under the same time is never replaced
    private static string FreeName(string wanted)
    {
        string name = wanted;
        for (int n = 2; File.Exists(name); n++) name = $"{wanted}-{n}";
        return name;
    }
}
