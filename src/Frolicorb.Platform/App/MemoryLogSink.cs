namespace Frolicorb.Platform.App;

/// <summary>Keeps every line, for tests and for tools that report what the game logged.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel level, string message)> _lines = new();

    public IReadOnlyList<(LogLevel level, string message)> Lines => _lines;
    public IEnumerable<string> Messages => _lines.Select(l => l.message);

    public void Write(LogLevel level, string message) => _lines.Add((level, message));

    public bool Contains(string fragment) => _lines.Any(l => l.message.Contains(fragment, StringComparison.Ordinal));
    public void Clear() => _lines.Clear();
}
