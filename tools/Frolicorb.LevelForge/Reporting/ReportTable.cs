/*
 * Builds the whole report in one StringBuilder and returns it as a string, leaving the saving to
 * the caller. Write sets the order of the sections, WriteBlocks condenses the levels into groups
 * and Row formats a single level. Numbers go through Invariant or Pct, so the text does not depend
 * on the machine's culture.
 */
using System.Globalization;
using System.Text;

namespace Frolicorb.LevelForge.Reporting;

/// <summary>Writes the level report as Markdown: how it was measured, a summary by blocks of 25 levels, then one row per level and the count of flagged levels.</summary>
public static class ReportTable
{
    /// <summary>
    /// The heading and column titles in WriteBlocks are literal text, so a new size must also be
    /// written into "By blocks of 25".
    /// </summary>
    public const int BlockSize = 25;

    public static string Write(IReadOnlyList<LevelMeasure> levels, IReadOnlyDictionary<int, List<string>> flags, int runs, TimeSpan took)
    {
        var text = new StringBuilder();
        text.AppendLine("# Levels, as the bots play them").AppendLine();
        text.AppendLine(Invariant($"Each level played {runs} times by each bot (seeds 1 to {runs}) through the game's own frame loop, headless. ")
            + "The perfect bot hits what it aims at; the expert misses by a normal error of 1.5° on direct shots and 3° off a wall, "
            + "the casual player by 3° and 6°. Win rates are shares of runs; shots/moves is the median run's shots over the level's moves "
            + "(perfect / expert / casual); the star shares are of the expert's wins. The expert's target band is drawn in levels.png.");
        text.AppendLine().AppendLine(Invariant($"Measured in {took.TotalMinutes:0.0} minutes.")).AppendLine();
        WriteBlocks(text, levels, flags);
        text.AppendLine("## Levels").AppendLine();
        text.AppendLine("| level | kinds | bubbles | babies | moves | stars | perfect | expert | casual | shots/moves | expert ★1/2/3 | flags |");
        text.AppendLine("|---:|---|---:|---:|---:|---|---:|---:|---:|---|---|---|");
        // Every level needs an entry in flags, an empty list if nothing is wrong, since a missing
        // key throws. Row must yield the same twelve cells as the two header lines above.
        foreach (LevelMeasure m in levels) text.AppendLine(Row(m, flags[m.Level]));
        text.AppendLine().AppendLine(Invariant($"flagged: {levels.Count(m => flags[m.Level].Count > 0)} of {levels.Count}"));
        return text.ToString();
    }

    private static void WriteBlocks(StringBuilder text, IReadOnlyList<LevelMeasure> levels, IReadOnlyDictionary<int, List<string>> flags)
    {
        text.AppendLine("## By blocks of 25").AppendLine();
        text.AppendLine("| levels | perfect (lowest) | expert (mean, lowest) | casual (mean, lowest) | expert shots/moves | flagged |");
        text.AppendLine("|---|---:|---:|---:|---:|---:|");
        // Blocks are aligned to level numbers, not to the start of the list: levels 20 to 60 give
        // 20-25, 26-50 and 51-60.
        foreach (var block in levels.GroupBy(m => (m.Level - 1) / BlockSize))
        {
            List<LevelMeasure> b = block.ToList();
            // A median of the levels' medians, so each level counts once: 0.5, 0.6 and 0.9 give
            // 0.6.
            double shots = SkillStats.Median(b.Select(m => m["expert"].MedianShotShare));
            text.AppendLine(Invariant($"| {b[0].Level}-{b[^1].Level} | {Pct(b.Min(m => m["perfect"].WinRate))} | ")
                + Invariant($"{Pct(b.Average(m => m["expert"].WinRate))}, {Pct(b.Min(m => m["expert"].WinRate))} | ")
                + Invariant($"{Pct(b.Average(m => m["casual"].WinRate))}, {Pct(b.Min(m => m["casual"].WinRate))} | ")
                + Invariant($"{shots:0.00} | {b.Count(m => flags[m.Level].Count > 0)} |"));
        }
        text.AppendLine();
    }

    private static string Row(LevelMeasure m, List<string> flags)
    {
        LevelFacts f = m.Facts;
        SkillStats expert = m["expert"];
        string shares = string.Join(" / ", new[] { "perfect", "expert", "casual" }.Select(s => m[s].MedianShotShare.ToString("0.00", CultureInfo.InvariantCulture)));
        // Without wins StarShare returns 0 for each count, so a dash keeps "never won" apart from
        // real shares.
        string stars = expert.Wins.Count == 0 ? "-" : Invariant($"{Pct(expert.StarShare(1))}/{Pct(expert.StarShare(2))}/{Pct(expert.StarShare(3))}");
        return Invariant($"| {f.Level} | {f.KindList} | {f.Bubbles} | {f.Babies} | {f.Moves} | {f.Stars[0]} / {f.Stars[1]} / {f.Stars[2]} | ")
            + Invariant($"{Pct(m["perfect"].WinRate)} | {Pct(expert.WinRate)} | {Pct(m["casual"].WinRate)} | {shares} | {stars} | {string.Join("; ", flags)} |");
    }

    /// <summary>
    /// Rounds to whole percent, so 0.996 reads 100%, and three star shares of a third add up to
    /// 99%.
    /// </summary>
    private static string Pct(double share) => (100 * share).ToString("0", CultureInfo.InvariantCulture) + "%";

    /// <summary>
    /// Taking a FormattableString delays the formatting until the culture is given. Two
    /// interpolated strings joined with + are already a plain string, which is why callers wrap
    /// each piece separately.
    /// </summary>
    private static string Invariant(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
