using Frolicorb.Platform.App;

namespace Frolicorb.Platform.Storage;

/// <summary>
/// Whether the player's progress reaches the disk. The first thing that stops it is said once in the log and
/// raised once for the screen, however many saves fail after it; the game carries on with its values in memory.
/// </summary>
public sealed class SaveStatus
{
    private readonly Log _log;
    private bool _failing;

    internal SaveStatus(string? folder, bool sharedWithAnotherCopy, Log log)
    {
        Folder = folder;
        _log = log;
        Writable = !sharedWithAnotherCopy;
        if (sharedWithAnotherCopy) Report(AnotherCopySentence, $"{folder} is in use");
    }

    public const string AnotherCopySentence = "Another copy of the game is running: this one plays without saving progress";

    /// <summary>The folder the stores live in; null when they are kept in memory only.</summary>
    public string? Folder { get; }

    /// <summary>False when another copy of the game owns the folder: the stores read it and never write it.</summary>
    public bool Writable { get; }

    /// <summary>The sentence for the player about the first problem, or null while saves work.</summary>
    public string? Problem { get; private set; }

    /// <summary>Raised once, with the sentence, when the first problem is found.</summary>
    public event Action<string>? ProblemFound;

    public static string NotWritableSentence(string folder) => $"Progress cannot be saved: {folder} is not writable";

    public static string DiskFullSentence(string folder) => $"Progress cannot be saved: the disk holding {folder} is full";

    internal void WriteFailed(string file, Exception e)
    {
        _failing = true;
        string folder = Folder ?? Path.GetDirectoryName(file) ?? file;
        Report(IsDiskFull(e) ? DiskFullSentence(folder) : NotWritableSentence(folder), $"{Path.GetFileName(file)}: {e.Message}");
    }

    internal void WriteSucceeded(string file)
    {
        if (!_failing) return;
        _failing = false;
        _log.Info($"Progress is saved again ({Path.GetFileName(file)} written).");
    }

    /// <summary>Says the problem in the log and to the screen, unless one was said already.</summary>
    public void Report(string sentence, string detail)
    {
        if (Problem is not null) return;
        Problem = sentence;
        _log.Warning($"{sentence} ({detail}).");
        ProblemFound?.Invoke(sentence);
    }

    // no space (28 on Linux and macOS) or a full disk on Windows
    private static bool IsDiskFull(Exception e) => e is IOException && (e.HResult & 0xFFFF) is 28 or 39 or 112;
}
