using Frolicorb.Platform.App;

namespace Frolicorb.Platform.Storage;

/// <summary>
/// Integers and booleans under string keys, kept in one durable file (or only in memory when no path is given).
/// Reading tries the file, then its backup, then starts empty; an unreadable file is set aside, never deleted.
/// </summary>
public abstract class KeyValueFile
{
    protected readonly Dictionary<string, int> Ints = new(StringComparer.Ordinal);
    protected readonly Dictionary<string, bool> Bools = new(StringComparer.Ordinal);
    private readonly string? _path;
    private readonly bool _keepBackup;
    protected readonly Log Log;

    protected KeyValueFile(string? path, bool keepBackup, Log log, DateTime now)
    {
        _path = path;
        _keepBackup = keepBackup;
        Log = log;
        if (path is not null) Load(path, now);
    }

    public string? FilePath => _path;
    public string? BackupPath => _path is null || !_keepBackup ? null : _path + ".bak";

    private void Load(string path, DateTime now)
    {
        if (TryLoad(path, now)) return;
        if (BackupPath is { } backup && File.Exists(backup) && TryLoad(backup, now))
        {
            Log.Warning($"{Path.GetFileName(path)}: using the backup {Path.GetFileName(backup)}.");
            Save();
        }
    }

    private bool TryLoad(string path, DateTime now)
    {
        if (!File.Exists(path)) return false;
        string? text = DurableFile.TryReadText(path);
        string? error = text is null ? "cannot open" : StoreFormat.TryRead(text, Ints, Bools);
        if (error is null) return true;
        Ints.Clear();
        Bools.Clear();
        DurableFile.SetAside(path, error, Log, now);
        return false;
    }

    public bool HasKey(string key) => Ints.ContainsKey(key) || Bools.ContainsKey(key);
    public IEnumerable<string> Keys => Ints.Keys.Concat(Bools.Keys);

    public int GetInt(string key, int defaultValue = 0) => Ints.TryGetValue(key, out int v) ? v : defaultValue;

    protected void Save()
    {
        if (_path is null) return;
        try
        {
            DurableFile.Write(_path, StoreFormat.Write(Ints, Bools), BackupPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save {Path.GetFileName(_path)}: {e.Message}");
        }
    }
}
