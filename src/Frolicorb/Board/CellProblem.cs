namespace Frolicorb.Board;

/// <summary>One bubble of a level file the board cannot take: its place in the file, its cell, why, and the reason as the log gives it.</summary>
public sealed record CellProblem(int Index, int X, int Y, CellProblemKind Kind, string Reason);
