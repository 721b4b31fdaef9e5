using Frolicorb.Platform.App;

namespace Frolicorb.Platform.Storage;

/// <summary>
/// Integers, booleans and a few texts under string keys, kept in one durable file (or only in memory when no path is
/// given). Reading tries the file, then its backup, then starts empty; an unreadable file is set aside, never deleted.
/// A single value that cannot be read falls back to its default alone: the file's other values are kept.
/// A save that fails keeps the values in memory and tells <see cref="SaveStatus"/>, which says it once.
/// </summary>
public abstract class KeyValueFile
{
    protected readonly Dictionary<string, int> Ints = new(StringComparer.Ordinal);
    protected readonly Dictionary<string, bool> Bools = new(StringComparer.Ordinal);
    protected readonly Dictionary<string, string> Texts = new(StringComparer.Ordinal);
    private readonly DurableFile? _file;
    private readonly bool _keepBackup;
    private readonly SaveStatus _status;
    protected readonly Log Log;

    protected KeyValueFile(string? path, bool keepBackup, StoreContext context)
    {
        _keepBackup = keepBackup;
        _status = context.Status;
        Log = context.Log;
        if (path is null) return;
        _file = new DurableFile(path, context.Disk);
        if (_status.Writable) RemoveStaleTemps();
        Load(context.StartTime);
    }

    public string? FilePath => _file?.Path;
    public string? BackupPath => _file is null || !_keepBackup ? null : _file.Path + ".bak";

    private void RemoveStaleTemps()
    {
        foreach (string temp in _file!.RemoveStaleTemps())
            Log.Info($"Removed {temp}, left by a save that was cut short.");
    }

    private void Load(DateTime now)
    {
        if (TryLoad(_file!.Path, now)) return;
        if (BackupPath is { } backup && File.Exists(backup) && TryLoad(backup, now))
        {
            Log.Warning($"{Path.GetFileName(_file.Path)}: using the backup {Path.GetFileName(backup)}.");
            Save();
        }
    }

    private bool TryLoad(string path, DateTime now)
    {
        string? text = DurableFile.TryReadText(path, out string? problem);
        if (text is null && problem is null) return false;
        var badValues = new List<string>();
        string? error = problem ?? StoreFormat.TryRead(text!, Ints, Bools, badValues, Texts);
        if (error is null)
        {
            // the file is written whole again, without them, at its next save
            foreach (string bad in badValues) Log.Warning($"{Path.GetFileName(path)}: {bad}; using its default.");
            return true;
        }
        Ints.Clear();
        Bools.Clear();
        Texts.Clear();
        // a copy that does not own the folder leaves even a damaged file where it is
        if (_status.Writable) DurableFile.SetAside(path, error, Log, now);
        else Log.Warning($"{Path.GetFileName(path)} could not be read ({error}); starting from defaults.");
        return false;
    }

    public bool HasKey(string key) => Ints.ContainsKey(key) || Bools.ContainsKey(key) || Texts.ContainsKey(key);
    public IEnumerable<string> Keys => Ints.Keys.Concat(Bools.Keys).Concat(Texts.Keys);

    public int GetInt(string key, int defaultValue = 0) => Ints.TryGetValue(key, out int v) ? v : defaultValue;

    public string GetText(string key, string defaultValue = "") => Texts.TryGetValue(key, out string? v) ? v : defaultValue;

    /// <summary>
    /// Writes the values to the file; false only when a write was tried and failed. Stores without a file, and those
    /// of a copy that does not own the folder, keep their values in memory by design.
    /// </summary>
    protected bool Save()
    {
        if (_file is null || !_status.Writable) return true;
        try
        {
            _file.Write(StoreFormat.Write(Ints, Bools, Texts), BackupPath);
            _status.WriteSucceeded(_file.Path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _status.WriteFailed(_file.Path, e);
            return false;
        }
    }
}
