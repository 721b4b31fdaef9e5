namespace Frolicorb.Platform.Texts;

/// <summary>A catalogue file as read: the fields of its header and its messages in file order (the header not among them).</summary>
public sealed class PoFile(IReadOnlyDictionary<string, string> header, IReadOnlyList<PoEntry> entries)
{
    public IReadOnlyDictionary<string, string> Header { get; } = header;
    public IReadOnlyList<PoEntry> Entries { get; } = entries;

    /// <summary>A header field's value, trimmed; null when the header has no such field.</summary>
    public string? HeaderField(string name) => Header.TryGetValue(name, out string? value) ? value : null;
}
