/*
 * Builds the whole report in one StringBuilder and returns it as a string; saving it is left to
 * the caller. Write adds the introduction, then calls WriteTargets and WriteBlocks, and finally
 * adds one Row per level. The flags are looked up by level number in all of these, so the
 * dictionary needs an entry, possibly an empty list, for each measured level. Numbers are
 * formatted through Invariant and Pct, which keeps the text the same under any system culture.
 */
using System.Globalization;
using System.Text;

using Frolicorb.Bots.Design;

namespace Frolicorb.LevelForge.Reporting;

/// <summary>
/// Writes the level report as Markdown: how and on which seeds it was measured, the game-wide targets, a summary
/// by blocks of 25 levels, then one row per level and the count of flagged levels.
/// </summary>
public static class ReportTable
{
    /// <summary>
    /// Blocks are numbered by (level - 1) / BlockSize in integer division: levels 1 to 25 fall in
    /// block 0, level 26 opens block 1.
    /// </summary>
    public const int BlockSize = 25;

    /// <summary>At least this many levels keep their colours together (<see cref="Clustering.Composed"/>).</summary>
    public const int ComposedLevels = 270;

    /// <summary>
    /// The order must match the skill columns in the headings of both tables, because the cells are
    /// joined in this order without names.
    /// </summary>
    private static readonly string[] Skills = { "perfect", "expert", "casual", "greedy" };

    /// <summary>
    /// Expects the levels in ascending order. A level without an entry in flags throws, whereas one
    /// without a design is shown as "-".
    /// </summary>
    public static string Write(IReadOnlyList<LevelMeasure> levels, IReadOnlyDictionary<int, List<string>> flags, SeedRange seeds, TimeSpan took,
        IReadOnlyDictionary<int, string> designs)
    {
        var text = new StringBuilder();
        text.AppendLine("# Levels, as the bots play them").AppendLine();
        // Only the seeds and run count are filled in here. The aiming errors, the 90 % and the
        // bots' habits are fixed prose, so they have to be edited by hand when the bots or the
        // statistics change.
        text.AppendLine(Invariant($"Each level played {seeds.Count} times by each bot, on world seeds {seeds.First} to {seeds.Last}, through the game's own frame loop, headless. ")
            + Invariant($"The design of the levels never plays these seeds: its runs use seeds from {SeedRange.DesignFirst} up. ")
            + "The perfect bot hits what it aims at; the expert misses by a normal error of 1.5° on direct shots and 3° off a wall, "
            + "the casual player by 3° and 6°; both choose the shot that is best on average over their own error. The greedy player aims like the casual one "
            + "and plans nothing: each shot pops the biggest group of its colour, then drops the most, swapping when the waiting bubble does that better. "
            + "Win rates are shares of runs, with their 90 % interval (Wilson's); a level is off the expert's curve only when that whole interval misses the target band "
            + "drawn in levels.png, while each skill's floor is read on the share itself. Clustering is the share of neighbouring coloured bubbles that have the same colour "
            + "over the same share with the board's colours shuffled (1 for a scatter). Stars are shared out over every bot's wins; shots/moves is the expert's median run. "
            + "boards.png shows every board as play starts.");
        text.AppendLine().AppendLine(Invariant($"Seeds {seeds}. Played in {took.TotalMinutes:0.0} minutes.")).AppendLine();
        WriteTargets(text, levels, flags);
        WriteBlocks(text, levels, flags);
        text.AppendLine("## Levels").AppendLine();
        text.AppendLine("| level | design | kinds | bubbles | babies | moves | stars | clustering | perfect | expert | casual | greedy | shots/moves | ★1/2/3 | flags |");
        text.AppendLine("|---:|---|---|---:|---:|---:|---|---:|---:|---:|---:|---:|---:|---|---|");
        foreach (LevelMeasure m in levels) text.AppendLine(Row(m, flags[m.Level], designs.GetValueOrDefault(m.Level, "-")));
        // The empty line ends the Markdown table; without it this count would be read as another
        // row.
        text.AppendLine().AppendLine(Invariant($"flagged: {levels.Count(m => flags[m.Level].Count > 0)} of {levels.Count}"));
        return text.ToString();
    }

    private static void WriteTargets(StringBuilder text, IReadOnlyList<LevelMeasure> levels, IReadOnlyDictionary<int, List<string>> flags)
    {
        int composed = levels.Count(m => m.Facts.Clustering >= Clustering.Composed);
        // Scales the goal of 270 in 300 to the number of levels measured, rounding up: 300 levels
        // need 270, and 25 levels need 23 (22.5 before rounding).
        int wanted = (int)Math.Ceiling(ComposedLevels * levels.Count / 300.0);
        // Each level counts equally in its block's mean, however many runs it had. With no levels
        // there are no blocks, and DefaultIfEmpty supplies the 0 that Min needs to avoid throwing.
        var blocks = levels.GroupBy(m => (m.Level - 1) / BlockSize).Select(b => b.Average(m => m["casual"].WinRate)).ToList();
        double lowestBlock = blocks.DefaultIfEmpty(0).Min();
        int flagged = levels.Count(m => flags[m.Level].Count > 0);
        text.AppendLine("## Targets").AppendLine();
        text.AppendLine("| target | measured | met |").AppendLine("|---|---|---|");
        text.AppendLine(Invariant($"| clustering ≥ {Clustering.Composed:0.0} on at least {wanted} of {levels.Count} | {composed} of {levels.Count} | {Met(composed >= wanted)} |"));
        // The comparison uses the unrounded mean, and the 1e-9 keeps floating-point error in the
        // average from failing a block that exactly meets the target.
        text.AppendLine(Invariant($"| casual mean ≥ {Pct(DifficultyCurve.CasualBlockMean)} in every block of {BlockSize} | lowest block {Pct(lowestBlock)} | {Met(lowestBlock >= DifficultyCurve.CasualBlockMean - 1e-9)} |"));
        text.AppendLine(Invariant($"| no level flagged | {flagged} of {levels.Count} | {Met(flagged == 0)} |"));
        text.AppendLine();
    }

    private static void WriteBlocks(StringBuilder text, IReadOnlyList<LevelMeasure> levels, IReadOnlyDictionary<int, List<string>> flags)
    {
        text.AppendLine(Invariant($"## By blocks of {BlockSize}")).AppendLine();
        text.AppendLine("| levels | perfect (mean, lowest) | expert (mean, lowest) | casual (mean, lowest) | greedy (mean, lowest) | clustering (median, lowest) | flagged |");
        text.AppendLine("|---|---:|---:|---:|---:|---:|---:|");
        foreach (var block in levels.GroupBy(m => (m.Level - 1) / BlockSize))
        {
            List<LevelMeasure> b = block.ToList();
            string rates = string.Join(" | ", Skills.Select(s => Invariant($"{Pct(b.Average(m => m[s].WinRate))}, {Pct(b.Min(m => m[s].WinRate))}")));
            double median = SkillStats.Median(b.Select(m => m.Facts.Clustering));
            // The range is taken from the levels present, so a partial block shows its true ends:
            // levels 1 to 30 give rows 1-25 and 26-30.
            text.AppendLine(Invariant($"| {b[0].Level}-{b[^1].Level} | {rates} | {median:0.00}, {b.Min(m => m.Facts.Clustering):0.00} | {b.Count(m => flags[m.Level].Count > 0)} |"));
        }
        text.AppendLine();
    }

    /// <summary>
    /// The cells must stay in step with the 15 column headings in Write. The level's star list
    /// needs at least three entries.
    /// </summary>
    private static string Row(LevelMeasure m, List<string> flags, string design)
    {
        LevelFacts f = m.Facts;
        List<RunRecord> wins = m.AllWins;
        // Shares are over the wins of all bots together: 10 one-star wins among 40 print 25% in
        // first place. Without wins the division would be 0 / 0, so a dash is shown.
        string stars = wins.Count == 0 ? "-"
            : string.Join("/", Enumerable.Range(1, 3).Select(k => Pct((double)wins.Count(w => w.Stars == k) / wins.Count)));
        string rates = string.Join(" | ", Skills.Select(s => WithInterval(m[s])));
        return Invariant($"| {f.Level} | {design} | {f.KindList} | {f.Bubbles} | {f.Babies} | {f.Moves} | {f.Stars[0]} / {f.Stars[1]} / {f.Stars[2]} | {f.Clustering:0.00} | ")
            + Invariant($"{rates} | {m["expert"].MedianShotShare:0.00} | {stars} | {string.Join("; ", flags)} |");
    }

    /// <summary>
    /// Ten wins in 20 runs print as "50% (33%–67%)". Without runs, WinRate is 0 and the interval is
    /// 0 to 1, which would look like a measured result, so a dash takes their place.
    /// </summary>
    private static string WithInterval(SkillStats s) =>
        s.Runs.Count == 0 ? "-" : Invariant($"{Pct(s.WinRate)} ({Pct(s.Interval.low)}–{Pct(s.Interval.high)})");

    private static string Met(bool met) => met ? "yes" : "**no**";

    /// <summary>
    /// Rounds to whole percents for display only; the targets are judged on the raw values.
    /// </summary>
    private static string Pct(double share) => (100 * share).ToString("0", CultureInfo.InvariantCulture) + "%";

    /// <summary>
    /// The interpolated string must be passed in directly, so that it arrives as a
    /// FormattableString whose numbers are still unformatted. Pieces joined with + are already
    /// plain strings, which is why longer texts wrap each piece separately.
    /// </summary>
    private static string Invariant(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
