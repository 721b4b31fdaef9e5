/*
 * Measures a range of levels with bots and writes the results into a report folder. Run gets its
 * run records either from Play, which hands the work to several workers, or from Read, which
 * parses a saved file when --from is given. Both ways end in the same LevelReport, built from the
 * level facts and the records. Fresh records are also saved as text, which is what a later --from
 * reads.
 */
using System.Diagnostics;
using Frolicorb.Bots;
using Frolicorb.LevelForge.Reporting;

namespace Frolicorb.LevelForge.Commands;

/// <summary>
/// Plays every level of a range with the three bot skills, K seeded runs each, spread over the cores, and writes
/// the level table (levels.md), the chart (levels.png) and the runs themselves (runs.txt) into a folder.
/// </summary>
public sealed class ReportCommand : ICommand
{
    public const string RunsFile = "runs.txt";

    public string Name => "report";
    public string Usage => "--runs K [--levels A-B] [--jobs J] [--data FOLDER] [--from RUNS] OUT   plays levels A to B (all) K times with each bot skill and writes OUT/levels.md and OUT/levels.png; --from rebuilds them from a runs.txt without playing";

    public int Run(string[] args)
    {
        var line = new CommandLine(Name, args);
        List<string> words = line.Words("--runs", "--levels", "--jobs", "--data", "--from");
        if (words.Count != 1)
        {
            line.Fail("give one folder to write the report into");
            return 2;
        }
        // With no options this means 20 runs for each level and skill, levels 1 to LevelCount, and
        // one job per processor.
        if (!line.TryNumber("--runs", 20, out int runs) || !line.TryLevels("--levels", (1, GameInfo.LevelCount), out int first, out int last)
            || !line.TryNumber("--jobs", Environment.ProcessorCount, out int jobs) || !line.TryDataFolder(out string? data))
            return 2;
        string output = Path.GetFullPath(words[0]);
        Dictionary<int, LevelFacts> facts = LevelReport.ReadFacts(data, out List<string> problems);
        foreach (string problem in problems) Console.Error.WriteLine($"report: {problem}");
        var clock = Stopwatch.StartNew();
        List<RunRecord> records = line.Text("--from") is { } from ? Read(from) : Play(first, last, Math.Max(1, runs), Math.Max(1, jobs), data);
        TimeSpan took = clock.Elapsed;
        Directory.CreateDirectory(output);
        // Sorting by level, skill and seed keeps the file's order independent of which worker
        // finished first. With --from nothing is written here, so the file being read is not
        // overwritten.
        if (line.Text("--from") is null) File.WriteAllLines(Path.Combine(output, RunsFile), records.OrderBy(r => (r.Level, r.Skill, r.Seed)).Select(r => r.ToLine()));
        LevelReport report = LevelReport.Build(facts, records, first, last);
        report.WriteTo(output, runs, took);
        Console.WriteLine($"report: {report.Levels.Count} levels, {records.Count} runs in {took.TotalMinutes:0.0} min; flagged: {report.Flagged} of {report.Levels.Count}; wrote {output}/levels.md and levels.png");
        return 0;
    }

    private static List<RunRecord> Play(int first, int last, int runs, int jobs, string? data)
    {
        // Ten levels with 20 runs and three skills make 10 * 20 * 3 = 600 runs. The total also
        // caps the jobs, so there are never more jobs than runs.
        int total = (last - first + 1) * runs * BotSkill.All.Count;
        int shown = 0;
        return Measurement.RunInWorkers(first, last, runs, BotSkill.All, Math.Min(jobs, total), data, done =>
        {
            // The division rounds down, and a line appears only after a gain of ten points: of 600
            // runs counted one by one, the first comes at 60 and the next at 120.
            int percent = 100 * done / total;
            if (percent < shown + 10) return;
            shown = percent;
            Console.Error.WriteLine($"report: {done} of {total} runs played");
        });
    }

    /// <summary>
    /// A line for which Parse gives null is dropped by OfType and does not reach the report.
    /// </summary>
    private static List<RunRecord> Read(string path) =>
        File.ReadLines(path).Select(RunRecord.Parse).OfType<RunRecord>().ToList();
}
