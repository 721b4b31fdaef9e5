namespace Frolicorb.Board;

/// <summary>A grid cell: column and grid row.</summary>
public readonly record struct V2(int x, int y);
