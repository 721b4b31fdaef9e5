/*
 * Checks that the level report flags each broken design rule and stays silent on a good level.
 * Facts turns a small text board into level facts, Runs makes up twenty results per skill, and
 * FlagsOf passes both to LevelReport.Build and returns the flags of that one level. The default
 * arguments describe a level that keeps the rules at level 25, so each case in Broken starts from
 * there and changes only what it needs to.
 */
using Frolicorb.Board;
using Frolicorb.LevelForge.Reporting;
using Frolicorb.Tests.Gameplay;

namespace Frolicorb.Tests.LevelForge;

/// <summary>The report's rules on small fixture levels with made-up runs: a level that keeps every rule has no flag, and each way of breaking one is flagged.</summary>
public class LevelRulesTests
{
    /// <summary>
    /// Cells go into bubbleData in reading order: 0 to 11 are the top row and 12 is the red bubble
    /// with the baby. In flag texts y counts up from the lowest row, so that baby is at (0, 0) and
    /// the top row is y = 1.
    /// </summary>
    private const string Plain = @"
        R R B B Y Y G G R R B B
        R@ B . . . . . . . . .";

    /// <summary>
    /// Has a different outline from Plain, so it can stand as the level before without raising the
    /// same-shape flag.
    /// </summary>
    private const string Other = @"
        . . R R B B Y Y G G . .
        . . . . . . . . . R@ B";

    /// <summary>
    /// The change runs after moves and stars are set and before the facts are taken, so it can
    /// override anything on the board.
    /// </summary>
    private static LevelFacts Facts(int level, string rows = Plain, int moves = 20, int[]? stars = null, Action<MapData>? change = null)
    {
        MapData data = LevelFixture.Make(rows, moves);
        data.targets = stars ?? new[] { 500, 1850, 2300 };
        change?.Invoke(data);
        return LevelFacts.Of(data) with { Level = level };
    }

    /// <summary>Twenty runs: the first <paramref name="won"/> win with 10 to 17 shots (or <paramref name="shots"/>) and scores rising by 100 from 1100.</summary>
    private static IEnumerable<RunRecord> Runs(int level, string skill, int won, int moves = 20, int? shots = null) =>
        Enumerable.Range(1, 20).Select(seed => seed <= won
            ? new RunRecord(level, skill, seed, true, shots ?? 10 + seed % 8, 1000 + 100 * seed, 2, moves, false, moves - (shots ?? 10 + seed % 8))
            : new RunRecord(level, skill, seed, false, moves, 400, 0, moves, true));

    /// <summary>
    /// The counts are wins out of 20: by default 80% for the expert, 40% for the casual player and
    /// 100% for the perfect one. The shots argument reaches the expert's runs only.
    /// </summary>
    private static List<string> FlagsOf(LevelFacts facts, int expert = 16, int casual = 8, int perfect = 20, int? shots = null,
        LevelFacts? previous = null)
    {
        var all = new Dictionary<int, LevelFacts> { [facts.Level] = facts };
        if (previous is not null) all[previous.Level] = previous;
        var runs = Runs(facts.Level, "expert", expert, facts.Moves, shots).Concat(Runs(facts.Level, "casual", casual, facts.Moves))
            .Concat(Runs(facts.Level, "perfect", perfect, facts.Moves));
        return LevelReport.Build(all, runs, facts.Level, facts.Level).Flags[facts.Level];
    }

    [Fact]
    public void A_level_on_the_curve_with_stars_and_moves_from_its_own_runs_has_no_flag()
    {
        Assert.Empty(FlagsOf(Facts(25), previous: Facts(24, Other)));
    }

    /// <summary>
    /// Each entry pairs the start of the expected flag with a call that runs only inside the test.
    /// The numbers play against Runs: 16 expert wins score 1100 to 2600, so a second star at 2800
    /// is beyond all of them, and wins take 10 to 17 shots, which leaves 16 moves tight.
    /// </summary>
    public static TheoryData<string, Func<List<string>>> Broken => new()
    {
        { "curve:", () => FlagsOf(Facts(25), expert: 20) },
        { "expert:", () => FlagsOf(Facts(25), expert: 6) },
        { "casual:", () => FlagsOf(Facts(25), casual: 1) },
        { "perfect:", () => FlagsOf(Facts(25), perfect: 18) },
        { "quick:", () => FlagsOf(Facts(25, moves: 5), expert: 20, shots: 2) },
        { "stars: star 2", () => FlagsOf(Facts(25, stars: new[] { 500, 2800, 3100 })) },
        { "stars: star 1", () => FlagsOf(Facts(25, stars: new[] { 1500, 1850, 2300 })) },
        { "stars: 500/2300/1850 not rising", () => FlagsOf(Facts(25, stars: new[] { 500, 2300, 1850 })) },
        { "moves: 16 tight", () => FlagsOf(Facts(25, moves: 16)) },
        { "moves: nobody runs out of 40", () => FlagsOf(Facts(25, moves: 40), expert: 20, casual: 20) },
        { "tutorial: no lantern 1", () => FlagsOf(Facts(5)) },
        { "tutorial: no bubble at (5, 1)", () => FlagsOf(Facts(1, "R R B B Y . G G R R B B\n R@ B . . . . . . . . .")) },
        { "tutorial: booster 2 not offered", () => FlagsOf(Facts(12)) },
        { "shape: the same as level 24", () => FlagsOf(Facts(25), previous: Facts(24)) },
        { "dead: lantern fill", () => FlagsOf(Facts(25, change: d => d.bubbleData[0].arrays[3] = Const.LanternFill)) },
        { "dead: baby at (0, 0) on a bubble that cannot let it go", () => FlagsOf(Facts(25, change: d => d.bubbleData[12].arrays[2] = Const.Metal)) },
        { "dead: anti-death offered", () => FlagsOf(Facts(25, change: d => d.suiTypes.Add(Const.suiType_AntiDeath))) },
        { "kinds: teaches metal away from the babies", () => FlagsOf(Facts(25, change: d => d.bubbleData[9].arrays[2] = Const.Metal)) },
        { "kinds: brings in metal and spike at once", () => FlagsOf(Facts(25, change: d => { d.bubbleData[1].arrays[2] = Const.Metal; d.bubbleData[2].arrays[2] = Const.Spike; })) },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void Each_rule_broken_is_flagged(string flag, Func<List<string>> flags)
    {
        List<string> found = flags();
        // Only the start of the text is compared, and other flags may come along, since one change
        // can break more than one rule.
        Assert.Contains(found, f => f.StartsWith(flag, StringComparison.Ordinal));
    }

    /// <summary>The casual player's floor by level: the first level nine times in ten, the next four three in four, then one in ten.</summary>
    [Theory]
    [InlineData(1, 18, false)]
    [InlineData(1, 17, true)]
    [InlineData(2, 15, false)]
    [InlineData(5, 14, true)]
    [InlineData(6, 14, false)]
    [InlineData(6, 2, false)]
    [InlineData(6, 1, true)]
    public void A_new_players_first_levels_forgive_a_rough_aim(int level, int casualWins, bool flagged)
    {
        // With 20 runs the floors are 18, 15 and 2 wins, and one win fewer is flagged. Other flags
        // are ignored, because Plain also breaks tutorial rules on some early levels.
        bool found = FlagsOf(Facts(level), casual: casualWins).Any(f => f.StartsWith("casual:", StringComparison.Ordinal));
        Assert.Equal(flagged, found);
    }

    [Fact]
    public void Levels_one_to_twenty_must_be_won_nine_times_in_ten()
    {
        // 17 wins of 20 is 85% and is flagged; 19 is 95% and passes.
        Assert.Contains(FlagsOf(Facts(12, change: d => d.suiTypes.Add(Const.suiType_Rainbow)), expert: 17), f => f.StartsWith("curve:", StringComparison.Ordinal));
        Assert.DoesNotContain(FlagsOf(Facts(12, change: d => d.suiTypes.Add(Const.suiType_Rainbow)), expert: 19), f => f.StartsWith("curve:", StringComparison.Ordinal));
    }
}
