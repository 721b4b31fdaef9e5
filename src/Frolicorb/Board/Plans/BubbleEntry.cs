namespace Frolicorb.Board.Plans;

/// <summary>One bubble of a generated level, as the level file lists it.</summary>
public sealed record BubbleEntry(int X, int Y, int TypeId, int SubType = 0, int DataValue = -1);
