namespace Frolicorb.Bots.Design;

/// <summary>
/// The win rates the design asks of its own runs, a margin above the report's floors. The report reads a floor on
/// twenty fresh runs, and twenty runs of a level the expert truly wins four times in five still fall under one
/// half once in a thousand; so the design, on its own seeds, keeps each skill where twenty runs almost never fall
/// under the floor, and the report can find the level as designed.
/// </summary>
public static class DesignMargins
{
    /// <summary>How many runs of each skill the design plays on a level: more on the first ten, whose floors are high.</summary>
    public static int RunsFor(int level, int runs) => level <= DifficultyCurve.FirstTen ? Math.Max(runs, 100) : runs;

    public const double Perfect = 1.0;

    /// <summary>The perfect bot's slowest win on the design's runs leaves at least this many moves, so that a fresh run's bad luck does not cost it the level.</summary>
    public const int PerfectSpareMoves = 2;
    public const double Expert = 0.82;

    public static double Casual(int level, bool teaching) =>
        level == 1 ? 1.0 : level <= DifficultyCurve.FirstTen ? 0.97 : teaching ? 0.88 : DifficultyCurve.IsPinch(level) ? 0.50 : 0.58;

    public static double Greedy(bool teaching) => teaching ? 0.72 : 0.50;

    /// <summary>
    /// What the design aims the casual and greedy players at, a sawtooth through each block of ten like the
    /// expert's, well above their floors; the first ten levels and the ones that teach a kind are easier.
    /// </summary>
    public static double CasualAim(int level, bool teaching) =>
        level <= DifficultyCurve.FirstTen ? 1.0 : teaching ? 0.95 : 0.88 - 0.26 * DifficultyCurve.Step(level) / 9.0;

    public static double GreedyAim(int level, bool teaching) =>
        level <= DifficultyCurve.FirstTen || teaching ? 0.92 : 0.78 - 0.22 * DifficultyCurve.Step(level) / 9.0;

    /// <summary>Past the first ten levels and the lessons, at least this share of the player-like runs runs out of moves.</summary>
    public const double RunOutShare = 0.10;

    /// <summary>
    /// The expert's median run takes at least this many shots (a handful on the first ten levels, one more than a
    /// quick win on a lesson, three on the two before the moves counter matters), so that a level is never a
    /// one-shot puzzle and its wins are not all the same.
    /// </summary>
    public static int FewestShots(int level, bool teaching) =>
        level <= GentleLevels ? 3 : level <= DifficultyCurve.FirstTen ? MovesChoice.QuickShots + 2 : teaching ? MovesChoice.QuickShots + 1 : 7;

    /// <summary>The first levels, before the moves counter is taught, may be won in three shots.</summary>
    public const int GentleLevels = 2;
}
