using Frolicorb.Board;
using Frolicorb.Bots.Design;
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

    private static readonly int[] GoodStars = { 500, 1500, 2600 };

    private static LevelFacts Facts(int level, string rows = Plain, int moves = 20, int[]? stars = null, Action<MapData>? change = null)
    {
        MapData data = LevelFixture.Make(rows, moves);
        data.targets = stars ?? GoodStars;
        change?.Invoke(data);
        return LevelFacts.Of(data) with { Level = level };
    }

    /// <summary>
    /// Twenty runs: the first <paramref name="won"/> win with 10 to 17 shots (or <paramref name="shots"/>), scores
    /// rising by 100 from 1100, and the stars the game gives those scores; the others run out of moves.
    /// </summary>
    private static IEnumerable<RunRecord> Runs(LevelFacts facts, string skill, int won, int? shots = null) =>
        Enumerable.Range(1, 20).Select(seed =>
        {
            int used = shots ?? 10 + seed % 8, score = 1000 + 100 * seed;
            return seed <= won
                ? new RunRecord(facts.Level, skill, seed, true, used, score, StarRules.StarsFor(score, facts.Stars), facts.Moves, false, facts.Moves - used)
                : new RunRecord(facts.Level, skill, seed, false, facts.Moves, 400, 0, facts.Moves, true);
        });

    private static List<string> FlagsOf(LevelFacts facts, int expert = 19, int casual = 8, int perfect = 20, int greedy = 6, int? shots = null,
        params LevelFacts[] others)
    {
        var all = new Dictionary<int, LevelFacts> { [facts.Level] = facts };
        foreach (LevelFacts other in others) all[other.Level] = other;
        var runs = Runs(facts, "expert", expert, shots).Concat(Runs(facts, "casual", casual)).Concat(Runs(facts, "perfect", perfect))
            .Concat(Runs(facts, "greedy", greedy));
        return LevelReport.Build(all, runs, facts.Level, facts.Level).Flags[facts.Level];
    }

    [Fact]
    public void A_level_on_the_curve_with_stars_and_moves_that_fit_its_runs_has_no_flag()
    {
        Assert.Empty(FlagsOf(Facts(25), others: Facts(24, Other)));
    }

    public static TheoryData<string, Func<List<string>>> Broken => new()
    {
        { "curve: expert 70%", () => FlagsOf(Facts(25), expert: 14) },
        { "expert: 45% below 50%", () => FlagsOf(Facts(25), expert: 9) },
        { "casual: 15% below 20%", () => FlagsOf(Facts(25), casual: 3) },
        { "greedy: 10% below 15%", () => FlagsOf(Facts(25), greedy: 2) },
        { "perfect: 18 of 20", () => FlagsOf(Facts(25), perfect: 18) },
        { "quick:", () => FlagsOf(Facts(25, moves: 5), expert: 20, shots: 2) },
        { "stars: 3 wins with half the moves left earned 1 star", () => FlagsOf(Facts(25, stars: new[] { 500, 1900, 2600 })) },
        { "stars: the expert's median win 2000 earns 3", () => FlagsOf(Facts(25, stars: new[] { 500, 1500, 1900 })) },
        { "stars: 3 stars for 2% of the wins", () => FlagsOf(Facts(25, stars: new[] { 500, 1500, 2950 })) },
        { "stars: 500/2600/1500 not rising", () => FlagsOf(Facts(25, stars: new[] { 500, 2600, 1500 })) },
        { "moves: 15 tight", () => FlagsOf(Facts(25, moves: 15)) },
        { "moves: nobody runs out of 40", () => FlagsOf(Facts(25, moves: 40), expert: 20, casual: 20, greedy: 20) },
        { "moves: 30 after 20 on level 24", () => FlagsOf(Facts(25, moves: 30), others: Facts(24, Other)) },
        { "tutorial: no lantern 1", () => FlagsOf(Facts(5)) },
        { "tutorial: no bubble at (5, 1)", () => FlagsOf(Facts(1, "R R B B Y . G G R R B B\n R@ B . . . . . . . . .")) },
        { "tutorial: booster 2 not offered", () => FlagsOf(Facts(12)) },
        { "tutorial: no baby in reach of a straight first shot", () => FlagsOf(Facts(1) with { BabyInStraightReach = false }) },
        { "shape: the same as level 24", () => FlagsOf(Facts(25), others: Facts(24)) },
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

    /// <summary>A gift beside the baby on level 52 opening into the prize of <paramref name="prize"/>, whose kind a later level brings in.</summary>
    private static LevelFacts GiftOn52(string prize) => Facts(52, change: d =>
    {
        d.bubbleData[13].arrays[2] = Const.Gift68;
        d.gift = $"5|-1|1:6|-1|1:7|-1|1:{prize}";
    });

    public static TheoryData<string, Func<List<string>>> Early => new()
    {
        { "kinds: gift 68 opens into sun before its lesson on level 65", () => FlagsOf(GiftOn52("8|-1|1"), others: Facts(65, change: d => d.bubbleData[1].arrays[2] = Const.SunBall)) },
        { "kinds: gift 68 opens into question before its lesson on level 58", () => FlagsOf(GiftOn52("26|-1|1"), others: Facts(58, change: d => d.bubbleData[1].arrays[2] = Const.Question)) },
        { "kinds: gift 68 opens into cannon, which no level teaches", () => FlagsOf(GiftOn52("78|-1|1")) },
        { "kinds: lantern 2 shows before its lesson on level 18", () => FlagsOf(Facts(12, change: d => d.fireFill = 0.1f)) },
    };

    /// <summary>No kind reaches a board before the level that teaches it, whether a gift opens into it or a lantern gives its element.</summary>
    [Theory]
    [MemberData(nameof(Early))]
    public void A_kind_reaching_a_board_before_its_lesson_is_flagged(string flag, Func<List<string>> flags)
    {
        Assert.Contains(flags(), f => f.StartsWith(flag, StringComparison.Ordinal));
    }

    [Fact]
    public void A_gift_that_opens_into_kinds_already_taught_is_not_flagged()
    {
        List<string> flags = FlagsOf(GiftOn52("5|-1|1"), others: Facts(44, change: d => d.bubbleData[1].arrays[2] = Const.FireBall));
        Assert.DoesNotContain(flags, f => f.Contains("opens into", StringComparison.Ordinal));
    }

    /// <summary>The casual player's floor by level: the first level 19 times in 20, the next nine 17, a pinch 3, the rest 4.</summary>
    [Theory]
    [InlineData(1, 19, false)]
    [InlineData(1, 18, true)]
    [InlineData(2, 17, false)]
    [InlineData(10, 16, true)]
    [InlineData(25, 4, false)]
    [InlineData(25, 3, true)]
    [InlineData(30, 3, false)]
    [InlineData(30, 2, true)]
    public void The_casual_player_never_falls_under_the_floor_of_the_level(int level, int casualWins, bool flagged)
    {
        bool found = FlagsOf(Facts(level), casual: casualWins).Any(f => f.StartsWith("casual:", StringComparison.Ordinal));
        Assert.Equal(flagged, found);
    }

    [Fact]
    public void A_level_that_teaches_a_kind_must_be_easy_for_the_casual_and_the_greedy_player()
    {
        LevelFacts teaching = Facts(31, change: d => d.bubbleData[13].arrays[2] = Const.Metal);
        Assert.Contains(FlagsOf(teaching, casual: 11), f => f.StartsWith("casual: 55% below 60%", StringComparison.Ordinal));
        Assert.Contains(FlagsOf(teaching, casual: 12, greedy: 9), f => f.StartsWith("greedy: 45% below 50%", StringComparison.Ordinal));
        Assert.DoesNotContain(FlagsOf(teaching, casual: 12, greedy: 10), f => f.StartsWith("casual:", StringComparison.Ordinal) || f.StartsWith("greedy:", StringComparison.Ordinal));
    }

    [Fact]
    public void A_pinch_level_may_change_the_moves_of_its_neighbours()
    {
        Assert.DoesNotContain(FlagsOf(Facts(30, moves: 30), others: Facts(29, Other)), f => f.Contains(" after ", StringComparison.Ordinal));
        Assert.DoesNotContain(FlagsOf(Facts(31, moves: 30), others: Facts(30, Other)), f => f.Contains(" after ", StringComparison.Ordinal));
    }

    /// <summary>The design's star thresholds, set from a level's wins, keep the report's star rules on those same wins.</summary>
    [Fact]
    public void Stars_set_from_a_levels_wins_rank_them_as_the_report_asks()
    {
        LevelFacts facts = Facts(25);
        var runs = Runs(facts, "expert", 19).Concat(Runs(facts, "casual", 8)).Concat(Runs(facts, "perfect", 20)).Concat(Runs(facts, "greedy", 6)).ToList();
        StarChoice.Stars chosen = StarChoice.From(runs.GroupBy(r => r.Skill).ToDictionary(g => g.Key, g => g.Select(r => r.AsProbeRun()).ToList()),
            facts.Moves, facts.Babies);
        LevelFacts starred = facts with { Stars = chosen.Thresholds };
        var restarred = runs.Select(r => r.Won ? r with { Stars = StarRules.StarsFor(r.Score, chosen.Thresholds) } : r);
        List<string> flags = LevelReport.Build(new Dictionary<int, LevelFacts> { [25] = starred }, restarred, 25, 25).Flags[25];
        Assert.True(chosen.Fits, chosen.Why);
        Assert.DoesNotContain(flags, f => f.StartsWith("stars:", StringComparison.Ordinal));
    }

    /// <summary>Eighty wins a skill scores: a dense spread of scores, or the same four scores over and over as on an early level.</summary>
    public static TheoryData<string, Func<int, int>, double, double> WinsToStar => new()
    {
        { "a dense spread", i => 10000 + 125 * i, 0.12, 0.28 },
        { "four tied scores, the best three in ten", i => i < 24 ? 7940 : i < 40 ? 8810 : i < 56 ? 9900 : 11210, 0.29, 0.31 },
    };

    /// <summary>Star 3 goes to about the best fifth even where the wins crowd together, never above every win.</summary>
    [Theory]
    [MemberData(nameof(WinsToStar))]
    public void Star_three_goes_to_the_best_wins_however_they_crowd(string wins, Func<int, int> score, double fewest, double most)
    {
        var runs = new[] { "perfect", "expert", "casual", "greedy" }.ToDictionary(skill => skill,
            skill => Enumerable.Range(0, 80).Select(i => new ProbeRun(1001 + i, true, 10, 10, score(i))).ToList());
        StarChoice.Stars chosen = StarChoice.From(runs, moves: 20, babies: 1);
        double share = runs.Values.SelectMany(r => r).Count(r => r.Score >= chosen.Thresholds[2]) / 320.0;
        Assert.True(share >= fewest && share <= most, $"{wins}: 3 stars for {share:0.00} of the wins at {chosen.Thresholds[2]}");
    }

    /// <summary>
    /// The runs of even seeds put three in ten of their wins on a higher score, those of odd seeds hardly any (a
    /// sixth of all the wins, which star 3 between the two scores would suit): the runs it was not chosen on say it misses.
    /// </summary>
    [Fact]
    public void Stars_are_judged_on_runs_they_were_not_chosen_on()
    {
        int Score(int seed, int i) => seed % 2 == 0 ? (i % 10 < 3 ? 12000 : 10000) : (i % 40 == 0 ? 12000 : 10000);
        var runs = new[] { "perfect", "expert", "casual", "greedy" }.ToDictionary(skill => skill,
            skill => Enumerable.Range(0, 80).Select(i => new ProbeRun(1001 + i, true, 10, 10, Score(1001 + i, i / 2))).ToList());
        StarChoice.Stars chosen = StarChoice.From(runs, moves: 20, babies: 1);
        Assert.InRange(chosen.Thresholds[2], 10001, 12000);
        Assert.False(chosen.Fits, $"star 3 at {chosen.Thresholds[2]} should not fit the odd seeds' runs");
    }
}
