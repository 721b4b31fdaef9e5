namespace Frolicorb.Bots.Design;

/// <summary>
/// How often the expert bot should win each level. Levels 1 to 20 teach and are won nearly always; after that each
/// block of ten is a sawtooth: a breather, then harder level by level up to the tenth, a gentle pinch. The blocks
/// deepen slowly over the first half of the game and then keep their depth.
/// </summary>
public static class DifficultyCurve
{
    public const int TeachingLevels = 20;
    public const double TeachingWinRate = 0.90;
    public const double Breather = 0.92;
    public const double Tolerance = 0.12;
    public const double ExpertFloor = 0.35;
    public const double CasualFloor = 0.10;
    /// <summary>A new player's first level is a near-certain win for anyone who aims roughly.</summary>
    public const double FirstLevelCasual = 0.90;
    /// <summary>The few levels after the first forgive a rough aim too.</summary>
    public const double ForgivingCasual = 0.75;
    public const int ForgivingLevels = 5;
    /// <summary>The perfect bot wins every level in at least this share of its runs (19 of 20).</summary>
    public const double PerfectFloor = 0.95;

    /// <summary>The expert's target win rate for <paramref name="level"/>.</summary>
    public static double Target(int level)
    {
        if (level <= TeachingLevels) return 0.97;
        int step = (level - 1) % 10;
        double depth = Math.Min(1.0, (level - TeachingLevels) / 150.0);
        double pinch = 0.72 - 0.22 * depth;
        return Breather - (Breather - pinch) * step / 9.0;
    }

    /// <summary>The casual player's lowest win rate for <paramref name="level"/>: high on the first levels, then the floor.</summary>
    public static double CasualFloorOf(int level) =>
        level == 1 ? FirstLevelCasual : level <= ForgivingLevels ? ForgivingCasual : CasualFloor;

    /// <summary>The expert win rates that count as on the curve for <paramref name="level"/>.</summary>
    public static (double low, double high) Band(int level)
    {
        if (level <= TeachingLevels) return (TeachingWinRate, 1.0);
        double t = Target(level);
        return (Math.Max(ExpertFloor, t - Tolerance), Math.Min(1.0, t + Tolerance));
    }
}
