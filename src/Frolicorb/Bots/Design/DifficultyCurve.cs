namespace Frolicorb.Bots.Design;

/// <summary>
/// How often each skill should win each level. The expert's target: levels 1 to 20 teach and are won nearly
/// always; after that each block of ten is a sawtooth: a breather, then harder level by level up to the tenth, a
/// gentle pinch, the blocks deepening slowly over the first half of the game. Below the target every skill has a
/// floor, a rate measured on the report's own runs that no level goes under: the people the game is for have to
/// be able to win every level, the first ones nearly always, the one that teaches a kind easily.
/// </summary>
public static class DifficultyCurve
{
    public const int TeachingLevels = 20;
    public const double TeachingWinRate = 0.97;
    public const double Breather = 0.97;
    public const double Tolerance = 0.10;

    /// <summary>The pinch at the end of each block of ten, at the start of the game and once the blocks are deepest.</summary>
    public const double FirstPinch = 0.91, DeepestPinch = 0.86;

    public const double ExpertFloor = 0.50;
    /// <summary>The perfect bot wins every level in at least this share of its runs (19 of 20).</summary>
    public const double PerfectFloor = 0.95;

    /// <summary>A new player's first level is a near-certain win for anyone who aims roughly, and the nine after it nearly so.</summary>
    public const double FirstLevelCasual = 0.95, FirstTenCasual = 0.85;
    public const int FirstTen = 10;
    public const double CasualFloor = 0.20, PinchCasualFloor = 0.15;
    /// <summary>The casual player wins at least this share of each block of 25 on average.</summary>
    public const double CasualBlockMean = 0.50;
    public const double GreedyFloor = 0.15;
    /// <summary>A level that teaches a kind is easy: the casual player wins it this often, the greedy one this often.</summary>
    public const double TeachingCasual = 0.60, TeachingGreedy = 0.50;

    /// <summary>Where the level stands in its block of ten: 0 the breather, 9 the pinch.</summary>
    public static int Step(int level) => (level - 1) % 10;

    /// <summary>The pinch of a block of ten: its tenth level.</summary>
    public static bool IsPinch(int level) => level % 10 == 0;

    /// <summary>The expert's target win rate for <paramref name="level"/>.</summary>
    public static double Target(int level)
    {
        if (level <= TeachingLevels) return TeachingWinRate;
        int step = (level - 1) % 10;
        double depth = Math.Min(1.0, (level - TeachingLevels) / 150.0);
        double pinch = FirstPinch - (FirstPinch - DeepestPinch) * depth;
        return Breather - (Breather - pinch) * step / 9.0;
    }

    /// <summary>The expert win rates that count as on the curve for <paramref name="level"/>.</summary>
    public static (double low, double high) Band(int level)
    {
        double t = Target(level);
        return (Math.Max(ExpertFloor, t - Tolerance), Math.Min(1.0, t + Tolerance));
    }

    /// <summary>The casual player's lowest win rate for <paramref name="level"/>; <paramref name="teaching"/> when it brings in a kind.</summary>
    public static double CasualFloorOf(int level, bool teaching = false) =>
        level == 1 ? FirstLevelCasual : level <= FirstTen ? FirstTenCasual : teaching ? TeachingCasual : IsPinch(level) ? PinchCasualFloor : CasualFloor;

    /// <summary>The greedy player's lowest win rate; <paramref name="teaching"/> on a level that brings in a kind.</summary>
    public static double GreedyFloorOf(bool teaching) => teaching ? TeachingGreedy : GreedyFloor;
}
