namespace Frolicorb.Editor;

/// <summary>One cell of a level being made: the bubble's kind, what rides it (0 for nothing) and the colour inside it (-1 for none).</summary>
public readonly record struct DraftCell(int Id, int Sub = 0, int Inner = -1);
