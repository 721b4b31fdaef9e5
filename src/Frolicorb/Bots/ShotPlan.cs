namespace Frolicorb.Bots;

/// <summary>
/// A shot the planner chose: the angle it aims at, whether to swap first, where it lands when aimed true, whether
/// it banks, what it takes there, its worth there and its worth expected over the bot's aim.
/// </summary>
public readonly record struct ShotPlan(
    float Angle, bool SwapFirst, int CellX, int CellY, bool Banked, int Popped, int Dropped, int Babies, float Score, float Expected);
