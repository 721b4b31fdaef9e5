using System.Diagnostics;
using Frolicorb.LevelForge.Design;
using Frolicorb.LevelForge.TextBoards;

namespace Frolicorb.LevelForge.Commands;

/// <summary>
/// Writes the level files from the design book: each level's board is built, played by the three skills, given its
/// moves and stars from those runs, and written out; the levels are spread over worker processes. Imported or
/// pinned levels are left alone. The same book always writes the same files.
/// </summary>
public sealed class GenerateCommand : ICommand
{
    public const string WorkerCommand = "generate-worker";
    public const string DefaultFolder = "src/Frolicorb/Content/Assets/Frolicorb/MapData";

    public string Name => "generate";
    public string Usage => $"[--levels A-B] [--jobs J] [--runs K] [--data FOLDER]   designs levels A to B (all) and writes their files under FOLDER/levels/json (default {DefaultFolder}); imported and pinned levels are kept";

    public int Run(string[] args)
    {
        var line = new CommandLine(Name, args);
        if (!line.TryLevels("--levels", (1, GameInfo.LevelCount), out int first, out int last) || !line.TryNumber("--jobs", Environment.ProcessorCount, out int jobs)
            || !line.TryNumber("--runs", 20, out int runs))
            return 2;
        string data = Path.GetFullPath(line.Text("--data") ?? DefaultFolder);
        PinnedLevels pins = PinnedLevels.Load();
        var levels = Enumerable.Range(first, last - first + 1).Where(l => !pins.Contains(l)).ToList();
        var clock = Stopwatch.StartNew();
        string scratch = ScratchFolder.Prepare(data, levels);
        Console.Error.WriteLine($"generate: {levels.Count} levels over {Math.Min(jobs, levels.Count)} workers, scratch {scratch}");
        bool clean = RunWorkers(levels, jobs, runs, scratch, vary: 0);
        // a level that came out looking like the one before it is laid out again, its picture turned the other way
        for (int round = 1; round <= 2; round++)
        {
            List<int> alike = LookingAlike(scratch, levels);
            if (alike.Count == 0) break;
            Console.Error.WriteLine($"generate: levels {string.Join(", ", alike)} look like the level before them; designing them again");
            clean &= RunWorkers(alike, jobs, runs, scratch, vary: round);
        }
        foreach (int level in levels)
        {
            string file = LevelFiles.PathOf(scratch, level);
            if (File.Exists(file)) File.Copy(file, LevelFiles.PathOf(data, level), overwrite: true);
        }
        Console.Error.WriteLine($"generate: {levels.Count} levels in {clock.Elapsed.TotalMinutes:0.0} min, written to {data}");
        return clean ? 0 : 1;
    }

    private static bool RunWorkers(List<int> levels, int jobs, int runs, string scratch, int vary)
    {
        int workers = Math.Max(1, Math.Min(jobs, levels.Count));
        var processes = Enumerable.Range(0, workers).Select(i => Worker(levels, i, workers, runs, scratch, vary)).ToList();
        foreach (Process p in processes)
        {
            p.OutputDataReceived += (_, e) => { if (e.Data is not null) Console.WriteLine(e.Data); };
            p.ErrorDataReceived += (_, e) => { if (e.Data is not null) Console.Error.WriteLine(e.Data); };
            p.BeginOutputReadLine();
            p.BeginErrorReadLine();
        }
        foreach (Process p in processes) p.WaitForExit();
        return processes.All(p => p.ExitCode == 0);
    }

    /// <summary>The designed levels whose cells the report would call the same shape as the level before.</summary>
    private static List<int> LookingAlike(string scratch, List<int> levels)
    {
        Dictionary<int, Reporting.LevelFacts> facts = Reporting.LevelReport.ReadFacts(scratch, out _);
        return levels.Where(l => facts.ContainsKey(l) && facts.ContainsKey(l - 1))
            .Where(l => Reporting.LevelRules.SameShapeShare(facts[l], facts[l - 1]) >= Reporting.LevelRules.SameShape).ToList();
    }

    private static Process Worker(List<int> levels, int shard, int shards, int runs, string scratch, int vary)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet") start.ArgumentList.Add(typeof(GenerateCommand).Assembly.Location);
        foreach (string a in new[] { WorkerCommand, "--list", string.Join(",", levels.Where((_, i) => i % shards == shard)), "--runs", $"{runs}", "--scratch", scratch, "--vary", $"{vary}" })
            start.ArgumentList.Add(a);
        return Process.Start(start) ?? throw new InvalidOperationException("a design worker could not be started");
    }
}
