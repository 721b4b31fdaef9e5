namespace Frolicorb.Board.TextBoards;

/// <summary>A text board that cannot be read, with the line at fault.</summary>
public sealed class TextBoardException(int line, string message) : Exception($"line {line}: {message}")
{
    public int Line { get; } = line;
}
