namespace Frolicorb.Platform.Texts;

/// <summary>A catalogue file that does not follow the format, with the line (from 1) where reading stopped.</summary>
public sealed class PoFormatException(int line, string problem) : Exception($"line {line}: {problem}")
{
    public int Line { get; } = line;
    public string Problem { get; } = problem;
}
