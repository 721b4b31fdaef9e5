/*
 * Turns a set of bot runs into a report folder, in one pass through Run. The arguments are checked
 * first, and a bad one ends with exit code 2 before anything is played or written. The runs then
 * come from one of two sources: Play, which has worker processes or threads produce them, or Read,
 * which takes them from an earlier runs file. From there both paths are the same:
 * LevelReport.Build joins the records with the facts read from the level data, and WriteTo writes
 * the result.
 */
using System.Diagnostics;
using Frolicorb.Bots;
using Frolicorb.LevelForge.Design;
using Frolicorb.LevelForge.Reporting;

namespace Frolicorb.LevelForge.Commands;

/// <summary>
/// Plays every level of a range with every bot skill on a range of seeds, spread over the cores, and writes the
/// level table (levels.md), the chart (levels.png), the contact sheet of the boards (boards.png) and the runs
/// themselves (runs.txt) into a folder. The seeds are the report's own: the design never plays them.
/// </summary>
public sealed class ReportCommand : ICommand
{
    public const string RunsFile = "runs.txt";

    public string Name => "report";
    public string Usage => "[--seeds A-B | --runs K] [--levels A-B] [--jobs J] [--data FOLDER] [--from RUNS] OUT   plays levels A to B (all) on seeds A to B (1-20; --runs K alone is 1-K) with each bot skill and writes OUT/levels.md, levels.png and boards.png; --from rebuilds them from a runs.txt without playing";

    public int Run(string[] args)
    {
        var line = new CommandLine(Name, args);
        List<string> words = line.Words("--runs", "--seeds", "--levels", "--jobs", "--data", "--from");
        if (words.Count != 1)
        {
            line.Fail("give one folder to write the report into");
            return 2;
        }
        // The checks stop at the first that fails, so one bad argument is dealt with at a time.
        // Without the options the whole game is played with one job for each processor.
        if (!TrySeeds(line, out SeedRange seeds) || !line.TryLevels("--levels", (1, GameInfo.LevelCount), out int first, out int last)
            || !line.TryNumber("--jobs", Environment.ProcessorCount, out int jobs) || !line.TryDataFolder(out string? data))
            return 2;
        // Only a warning: the report is still made, but the design chose its boards and moves on
        // those seeds, so the figures would flatter the levels.
        if (seeds.Last >= SeedRange.DesignFirst)
            Console.Error.WriteLine($"report: seeds from {SeedRange.DesignFirst} up are the design's; these figures are not from fresh seeds");
        string output = Path.GetFullPath(words[0]);
        Dictionary<int, LevelFacts> facts = LevelReport.ReadFacts(data, out List<string> problems);
        foreach (string problem in problems) Console.Error.WriteLine($"report: {problem}");
        var clock = Stopwatch.StartNew();
        // With --from the seed range acts as a filter on the stored runs, and the level range
        // takes effect only in Build below.
        List<RunRecord> records = line.Text("--from") is { } from ? Read(from, seeds) : Play(first, last, seeds, Math.Max(1, jobs), data);
        TimeSpan played = clock.Elapsed;
        Directory.CreateDirectory(output);
        // Sorting makes the file independent of the order in which the runs came back. It is left
        // alone with --from, because the records may then be a subset by seed and would replace a
        // fuller file in the same folder.
        if (line.Text("--from") is null) File.WriteAllLines(Path.Combine(output, RunsFile), records.OrderBy(r => (r.Level, r.Skill, r.Seed)).Select(r => r.ToLine()));
        LevelReport report = LevelReport.Build(facts, records, first, last);
        report.WriteTo(output, seeds, played, DesignNames.All(), data);
        Console.WriteLine($"report: {report.Levels.Count} levels, {records.Count} runs on seeds {seeds} played in {played.TotalMinutes:0.0} min, "
            + $"written in {clock.Elapsed.TotalMinutes:0.0} min; flagged: {report.Flagged} of {report.Levels.Count}; wrote {output}/levels.md, levels.png and boards.png");
        return 0;
    }

    /// <summary>The seeds from --seeds, or 1 to K from --runs K; both must agree when both are given.</summary>
    private static bool TrySeeds(CommandLine line, out SeedRange seeds)
    {
        // The out value has to be set before the first return, since a bad --runs leaves before
        // line.TrySeeds is reached.
        seeds = SeedRange.ReportDefault;
        // Zero stands for --runs not given. --runs 30 alone makes 1-30 the default that --seeds
        // may override.
        if (!line.TryNumber("--runs", 0, out int runs) || !line.TrySeeds(runs > 0 ? new SeedRange(1, runs) : SeedRange.ReportDefault, out seeds)) return false;
        // Only the counts are compared: --runs 10 agrees with --seeds 101-110, but not with
        // --seeds 1-20.
        return runs <= 0 || runs == seeds.Count || line.Fail($"--runs {runs} does not match --seeds {seeds}, which are {seeds.Count} runs");
    }

    private static List<RunRecord> Play(int first, int last, SeedRange seeds, int jobs, string? data)
    {
        // Both ends of the level range count: levels 5 to 7 on 20 seeds give 3 * 20 = 60 runs for
        // each skill.
        int total = (last - first + 1) * seeds.Count * BotSkill.All.Count;
        int shown = 0;
        return Measurement.RunInWorkers(first, last, seeds, BotSkill.All, Math.Min(jobs, total), data, done =>
        {
            int percent = 100 * done / total;
            // Progress is told at steps of at least ten points from the last line shown: after a
            // line at 12 percent the next comes at 22 or later.
            if (percent < shown + 10) return;
            shown = percent;
            Console.Error.WriteLine($"report: {done} of {total} runs played");
        });
    }

    /// <summary>
    /// OfType drops the lines that Parse gives null for, and ToList reads the whole file before
    /// anything is written.
    /// </summary>
    private static List<RunRecord> Read(string path, SeedRange seeds) =>
        File.ReadLines(path).Select(RunRecord.Parse).OfType<RunRecord>().Where(r => seeds.Contains(r.Seed)).ToList();
}
