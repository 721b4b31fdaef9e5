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

    public void DeleteKey(string key)
    {
        if (Ints.Remove(key)) Save();
    }

    public void DeleteAll()
    {
        Ints.Clear();
        Save();
    }
}
