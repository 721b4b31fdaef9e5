/*
 * Designs levels in parallel by starting this same program again as worker processes, which leave
 * their results in a scratch folder. Run picks the levels, drops the pinned ones and prepares the
 * scratch folder; RunWorkers shares the levels out and waits for all workers, and only then does
 * Run copy the finished files into the data folder. With --sketch no worker starts and the boards
 * are written straight to the data folder. The exit code is 2 for bad options and 1 when a worker
 * failed.
 */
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
    public string Usage => $"[--levels LIST] [--jobs J] [--runs K] [--data FOLDER] [--sketch]   designs the levels of LIST (ranges and single levels joined by commas, such as 1-10,36; all when absent) on K design seeds each (from {Reporting.SeedRange.DesignFirst}) and writes their files under FOLDER/levels/json (default {DefaultFolder}); imported and pinned levels are kept; --sketch writes each brief's first board unplayed, to look at";

    public int Run(string[] args)
    {
        var line = new CommandLine(Name, args);
        // This full list stands unless --levels is given, as TryLevelList runs and replaces it
        // only then.
        List<int> chosen = Enumerable.Range(1, GameInfo.LevelCount).ToList();
        if ((line.Has("--levels") && !line.TryLevelList("--levels", out chosen)) || !line.TryNumber("--jobs", Environment.ProcessorCount, out int jobs)
            || !line.TryNumber("--runs", Designer.Runs, out int runs))
            return 2;
        string data = Path.GetFullPath(line.Text("--data") ?? DefaultFolder);
        PinnedLevels pins = PinnedLevels.Load();
        // Repeats are dropped and pinned levels left out here, before either path below, so
        // neither sketches nor designs overwrite a pinned level.
        var levels = chosen.Distinct().Order().Where(l => !pins.Contains(l)).ToList();
        var clock = Stopwatch.StartNew();
        if (line.Has("--sketch"))
        {
            foreach (int level in levels) LevelFiles.Write(data, ScratchFolder.Sketch(level));
            Console.Error.WriteLine($"generate: {levels.Count} sketches written to {data}");
            return 0;
        }
        string scratch = ScratchFolder.Prepare(data, levels);
        Console.Error.WriteLine($"generate: {levels.Count} levels over {Math.Min(jobs, levels.Select(l => (l - 1) / 10).Distinct().Count())} workers, scratch {scratch}");
        bool clean = RunWorkers(levels, jobs, runs, scratch);
        // The copy runs even when a worker failed, so levels that have a file in scratch still
        // reach the data folder; a level without one is passed over. The failure shows only in the
        // exit code.
        foreach (int level in levels)
        {
            string file = LevelFiles.PathOf(scratch, level);
            if (File.Exists(file)) File.Copy(file, LevelFiles.PathOf(data, level), overwrite: true);
        }
        Console.Error.WriteLine($"generate: {levels.Count} levels in {clock.Elapsed.TotalMinutes:0.0} min, written to {data}");
        return clean ? 0 : 1;
    }

    private static bool RunWorkers(List<int> levels, int jobs, int runs, string scratch)
    {
        // a worker takes whole blocks of ten, so that a level's moves can follow those of the level before it
        var blocks = levels.GroupBy(l => (l - 1) / 10).Select(g => g.ToList()).ToList();
        // There are never more workers than blocks, and at least one, even with no levels or a job
        // count of zero. Blocks are dealt out in turn: levels 1 to 25 make three blocks, so with
        // two jobs worker 0 gets 1-10 and 21-25 and worker 1 gets 11-20.
        int workers = Math.Max(1, Math.Min(jobs, blocks.Count));
        var processes = Enumerable.Range(0, workers)
            .Select(i => Worker(blocks.Where((_, b) => b % workers == i).SelectMany(b => b).ToList(), runs, scratch)).ToList();
        // Both streams must be drained while the workers run: a worker blocks once a redirected
        // pipe is full, and the wait below would then never end. A null line marks the end of a
        // stream and is not printed.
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

    private static Process Worker(List<int> levels, int runs, string scratch)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Under the dotnet host the process path names the host and not this program, so the
        // assembly has to come first among the arguments.
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet") start.ArgumentList.Add(typeof(GenerateCommand).Assembly.Location);
        foreach (string a in new[] { WorkerCommand, "--list", string.Join(",", levels), "--runs", $"{runs}", "--scratch", scratch })
            start.ArgumentList.Add(a);
        return Process.Start(start) ?? throw new InvalidOperationException("a design worker could not be started");
    }
}
