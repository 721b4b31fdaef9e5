namespace Frolicorb.Platform.Storage;

/// <summary>
/// The player's progress and settings: integers, booleans and texts, written on <see cref="Flush"/>. The previous good file is kept
/// as a backup, so one damaged write never wipes the player's progress. Values a failed write could not save
/// stay pending, and the next flush tries again.
/// </summary>
public sealed class ProgressFile(string? path, StoreContext context) : KeyValueFile(path, keepBackup: true, context)
{
    private bool _dirty;

    public bool IsDirty => _dirty;

    public void SetInt(string key, int value)
    {
        Ints[key] = value;
        _dirty = true;
    }

    public bool GetBool(string key, bool defaultValue = false) => Bools.TryGetValue(key, out bool v) ? v : defaultValue;

    public void SetBool(string key, bool value)
    {
        Bools[key] = value;
        _dirty = true;
    }

    public void SetText(string key, string value)
    {
        Texts[key] = value;
        _dirty = true;
    }

    public void DeleteKey(string key)
    {
        _dirty |= Ints.Remove(key) | Bools.Remove(key) | Texts.Remove(key);
    }

    /// <summary>How many times <see cref="Flush"/> was asked for, written or not.</summary>
    public int FlushRequests { get; private set; }

    public void Flush()
    {
        FlushRequests++;
        if (!_dirty) return;
        _dirty = !Save();
    }
}
