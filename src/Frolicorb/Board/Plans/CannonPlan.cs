namespace Frolicorb.Board.Plans;

/// <summary>One cannon's settings: every how many shots it fires, the colours it may fire, and its range (which nothing reads).</summary>
public sealed record CannonPlan(int Period, int[] Colours, int Range = 0);
