namespace Frolicorb.Autoplay;

/// <summary>A shot the planner chose: the aim angle, whether to swap first, where it lands and what it is worth.</summary>
public readonly record struct ShotPlan(float Angle, bool SwapFirst, int CellX, int CellY, int Popped, int Dropped, int Babies, float Score);
