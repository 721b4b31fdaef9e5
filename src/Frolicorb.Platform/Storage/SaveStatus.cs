using Frolicorb.Platform.App;
using Frolicorb.Platform.Texts;

namespace Frolicorb.Platform.Storage;

/// <summary>
/// Whether the player's progress reaches the disk. The first thing that stops it is said once in the log and
/// raised once for the screen, however many saves fail after it; the game carries on with its values in memory.
/// The log hears the sentence in English, the screen in the player's language.
/// </summary>
public sealed class SaveStatus
{
    private readonly Log _log;
    private readonly TextService _texts;
    private bool _failing;

    internal SaveStatus(string? folder, bool sharedWithAnotherCopy, Log log, TextService texts)
    {
        Folder = folder;
        _log = log;
        _texts = texts;
        Writable = !sharedWithAnotherCopy;
        if (sharedWithAnotherCopy) Report(AnotherCopySentence, $"{folder} is in use");
    }

    public static Phrase AnotherCopySentence => Tr.Text("saves", "Another copy of the game is running: this one plays without saving progress");

    /// <summary>The folder the stores live in; null when they are kept in memory only.</summary>
    public string? Folder { get; }

    /// <summary>False when another copy of the game owns the folder: the stores read it and never write it.</summary>
    public bool Writable { get; }

    /// <summary>The sentence for the player about the first problem, or null while saves work.</summary>
    public Phrase? ProblemPhrase { get; private set; }

    /// <summary>That sentence in the player's language as it is now.</summary>
    public string? Problem => ProblemPhrase is { } problem ? _texts.Resolve(problem) : null;

    /// <summary>Raised once, with the sentence in the player's language, when the first problem is found.</summary>
    public event Action<string>? ProblemFound;

    public static Phrase NotWritableSentence(string folder) => Tr.Text("saves", "Progress cannot be saved: {folder} is not writable").With("folder", folder);

    public static Phrase DiskFullSentence(string folder) => Tr.Text("saves", "Progress cannot be saved: the disk holding {folder} is full").With("folder", folder);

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
    public void Report(Phrase sentence, string detail)
    {
        if (ProblemPhrase is not null) return;
        ProblemPhrase = sentence;
        _log.Warning($"{TextCatalogue.English.Resolve(sentence)} ({detail}).");
        ProblemFound?.Invoke(_texts.Resolve(sentence));
    }

    // no space (28 on Linux and macOS) or a full disk on Windows
    private static bool IsDiskFull(Exception e) => e is IOException && (e.HResult & 0xFFFF) is 28 or 39 or 112;
}
