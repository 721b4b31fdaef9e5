namespace Frolicorb.Platform.Storage;

/// <summary>The engine's integer store. It has no save of its own: every change is written through at once.</summary>
public sealed class EngineStore(string? path, StoreContext context) : KeyValueFile(path, keepBackup: false, context)
{
    public void SetInt(string key, int value)
    {
        if (Ints.TryGetValue(key, out int old) && old == value) return;
        Ints[key] = value;
        Save();
    }

    /// <summary>Sets several values with one write, so that a crash keeps all of them or none.</summary>
    public void SetInts(params (string key, int value)[] changes)
    {
        bool changed = false;
        foreach ((string key, int value) in changes)
        {
            if (Ints.TryGetValue(key, out int old) && old == value) continue;
            Ints[key] = value;
            changed = true;
        }
        if (changed) Save();
    }

    public void DeleteKey(string key)
    {
        if (Ints.Remove(key)) Save();
    }
}
