/*
 * Checks the shipped level files and the design tools behind them. The tests on content rules,
 * first appearances and babies share one table of level facts, read a single time, while the
 * forced-bubble test reads the plans from the same folder. The last two tests leave the shipped
 * files alone and look at the designer's output and the built-in pictures.
 */
using Frolicorb.Board;
using Frolicorb.Board.Plans;
using Frolicorb.LevelForge.Design;
using Frolicorb.LevelForge.Reporting;

namespace Frolicorb.Tests.LevelForge;

/// <summary>The shipped levels keep the design rules that need no bot to check; the report's runs check the rest.</summary>
public class ShippedLevelsTests
{
    /// <summary>
    /// Static because xUnit makes a new instance for each test; this way the folder is read once
    /// for the class.
    /// </summary>
    private static readonly Dictionary<int, LevelFacts> Shipped = LevelReport.ReadFacts(MapDataList.DefaultDataFolder, out _);

    [Fact]
    public void Every_shipped_level_keeps_the_content_rules()
    {
        // Assert.All accepts an empty sequence, so the number of levels read is pinned before the
        // rules are looked at.
        Assert.Equal(GameInfo.LevelCount, Shipped.Count);
        // With an empty list of run records, the flags can come only from the level facts.
        LevelReport report = LevelReport.Build(Shipped, Array.Empty<RunRecord>(), 1, GameInfo.LevelCount);
        Assert.All(report.Levels, m => Assert.True(report.Flags[m.Level].Count == 0, $"level {m.Level}: {string.Join("; ", report.Flags[m.Level])}"));
    }

    [Fact]
    public void Each_kind_first_appears_on_the_level_that_teaches_it()
    {
        Dictionary<SpecialKind, int> first = LevelRules.Introductions(Shipped);
        // The kind is compared along with its level so that a failure names it; a kind found on no
        // level fails on the lookup.
        Assert.All(DesignBook.Introduced, p => Assert.Equal((p.Key, p.Value), (p.Key, first[p.Key])));
    }

    [Fact]
    public void Every_forced_shooter_bubble_is_a_colour_so_reading_the_levels_draws_nothing_from_the_game()
    {
        for (int level = 1; level <= GameInfo.LevelCount; level++)
        {
            LevelPlan plan = Frolicorb.LevelForge.TextBoards.LevelFiles.ReadPlan(MapDataList.DefaultDataFolder, level, out _)!;
            Assert.True(Const.isNormal(plan.ForcedFirst) && Const.isNormal(plan.ForcedSecond), $"level {level}: forced {plan.ForcedFirst}, {plan.ForcedSecond}");
        }
    }

    [Fact]
    public void Every_level_has_babies_to_rescue_and_moves_to_do_it()
    {
        Assert.All(Shipped.Values, f => Assert.True(f.Babies > 0 && f.Moves > 0, $"level {f.Level}: {f.Babies} babies, {f.Moves} moves"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(16)]
    [InlineData(150)]
    [InlineData(300)]
    public void A_briefs_board_is_laid_out_the_same_every_time(int level)
    {
        LevelBrief brief = LevelBriefs.For(level);
        // The written JSON is compared, so a difference anywhere in the saved level counts. Two
        // builds with 3 must agree, and the build with 4 must differ, which shows that the last
        // argument does reach the layout.
        string once = LevelFileWriter.ToJson(Designer.Build(brief, brief.Start, 3));
        Assert.Equal(once, LevelFileWriter.ToJson(Designer.Build(brief, brief.Start, 3)));
        Assert.NotEqual(once, LevelFileWriter.ToJson(Designer.Build(brief, brief.Start, 4)));
    }

    [Fact]
    public void Every_picture_is_twelve_cells_wide()
    {
        Assert.All(Silhouettes.All, s => Assert.All(s.Rows, row => Assert.Equal(12, row.Length)));
        // A repeated name would make the distinct count smaller than the full one.
        Assert.Equal(Silhouettes.All.Count, Silhouettes.All.Select(s => s.Name).Distinct().Count());
    }
}
