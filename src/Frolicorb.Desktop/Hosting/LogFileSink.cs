using Frolicorb.Platform.App;

namespace Frolicorb.Desktop.Hosting;

/// <summary>
/// The log kept in <c>$XDG_STATE_HOME/frolicorb/log.txt</c> (<c>~/.local/state/frolicorb/log.txt</c> by default) as
/// well as on standard error; each run starts the file afresh and keeps the previous run's as <c>log.old.txt</c>.
/// </summary>
public sealed class LogFileSink : ILogSink, IDisposable
{
    private readonly ILogSink _alongside;
    private readonly StreamWriter? _file;
    private readonly object _gate = new();

    private LogFileSink(ILogSink alongside, StreamWriter? file)
    {
        _alongside = alongside;
        _file = file;
    }

    public static string Folder(Func<string, string?> environment)
    {
        string? state = environment("XDG_STATE_HOME");
        if (string.IsNullOrEmpty(state) || !Path.IsPathRooted(state))
            state = Path.Combine(environment("HOME") ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "state");
        return Path.Combine(state, "frolicorb");
    }

    /// <summary>Standard error and the file; without a writable folder, standard error alone (and it says why).</summary>
    public static ILogSink BesideStandardError(ILogSink standardError) => Open(Folder(Environment.GetEnvironmentVariable), standardError);

    public static ILogSink Open(string folder, ILogSink alongside)
    {
        string path = Path.Combine(folder, "log.txt");
        try
        {
            Directory.CreateDirectory(folder);
            if (File.Exists(path)) File.Move(path, Path.Combine(folder, "log.old.txt"), overwrite: true);
            var file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
            return new LogFileSink(alongside, file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            alongside.Write(LogLevel.Warning, $"log: {path} cannot be written ({e.Message}); the log goes to standard error only.");
            return alongside;
        }
    }

    public void Write(LogLevel level, string message)
    {
        _alongside.Write(level, message);
        if (_file is null) return;
        lock (_gate)
        {
            try { _file.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {(level == LogLevel.Info ? "" : level.ToString().ToLowerInvariant() + ": ")}{message}"); }
            catch (IOException) { /* a full disk must not stop the game */ }
        }
    }

    public void Dispose()
    {
        lock (_gate) _file?.Dispose();
    }
}
