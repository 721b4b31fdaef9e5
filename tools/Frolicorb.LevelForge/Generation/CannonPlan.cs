namespace Frolicorb.LevelForge.Generation;

/// <summary>One cannon's settings: every how many shots it fires and the colours it may fire.</summary>
public sealed record CannonPlan(int Period, int[] Colours);
