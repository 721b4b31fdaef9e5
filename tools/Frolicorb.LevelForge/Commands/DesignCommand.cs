/*
 * Splits the requested, unpinned levels among child processes of this same program and copies
 * their results into the data folder once they have exited. Run prepares a scratch folder first,
 * because each child gets its path as an argument, then relays the children's output to its own
 * console while it waits. Worker builds the command line that tells a child which levels are its
 * share.
 */
using System.Diagnostics;
using Frolicorb.LevelForge.Design;
using Frolicorb.LevelForge.TextBoards;

namespace Frolicorb.LevelForge.Commands;

/// <summary>
/// Designs levels from the design book: each level's board is built, played by the three skills, given its moves
/// and stars from those runs, and written out; the levels are spread over worker processes. Imported or pinned
/// levels are left alone.
/// </summary>
public sealed class DesignCommand : ICommand
{
    public const string WorkerCommand = "design-worker";

    public string Name => "design";
    public string Usage => $"[--levels A-B] [--jobs J] [--runs K] [--data FOLDER]   designs levels A to B and writes their files under FOLDER (default {GenerateCommand.DefaultFolder})";

    public int Run(string[] args)
    {
        var line = new CommandLine(Name, args);
        if (!line.TryLevels("--levels", (1, GameInfo.LevelCount), out int first, out int last) || !line.TryNumber("--jobs", Environment.ProcessorCount, out int jobs)
            || !line.TryNumber("--runs", 20, out int runs))
            return 2;
        string data = Path.GetFullPath(line.Text("--data") ?? GenerateCommand.DefaultFolder);
        PinnedLevels pins = PinnedLevels.Load();
        var levels = Enumerable.Range(first, last - first + 1).Where(l => !pins.Contains(l)).ToList();
        var clock = Stopwatch.StartNew();
        string scratch = ScratchFolder.Prepare(data, levels);
        Console.Error.WriteLine($"design: {levels.Count} levels over {Math.Min(jobs, levels.Count)} workers, scratch {scratch}");
        // At least one worker is started, even when the pins leave no level to design; its list is
        // then empty.
        int workers = Math.Max(1, Math.Min(jobs, levels.Count));
        // ToList matters here: a lazy query would start a fresh set of processes each time it was
        // enumerated below.
        var processes = Enumerable.Range(0, workers).Select(i => Worker(levels, i, workers, runs, scratch)).ToList();
        foreach (Process p in processes)
        {
            p.OutputDataReceived += (_, e) => { if (e.Data is not null) Console.WriteLine(e.Data); };
            p.ErrorDataReceived += (_, e) => { if (e.Data is not null) Console.Error.WriteLine(e.Data); };
            // Both pipes are read in the background, since a child blocks once a redirected pipe
            // is full and WaitForExit would then never return.
            p.BeginOutputReadLine();
            p.BeginErrorReadLine();
        }
        foreach (Process p in processes) p.WaitForExit();
        foreach (int level in levels)
        {
            string file = LevelFiles.PathOf(scratch, level);
            // A level without a scratch file leaves the data folder's file untouched. Exit codes
            // are looked at only afterwards, so a result of 1 can still come with newly copied
            // files.
            if (File.Exists(file)) File.Copy(file, LevelFiles.PathOf(data, level), overwrite: true);
        }
        Console.Error.WriteLine($"design: {levels.Count} levels in {clock.Elapsed.TotalMinutes:0.0} min, written to {data}");
        return processes.All(p => p.ExitCode == 0) ? 0 : 1;
    }

    private static Process Worker(List<int> levels, int shard, int shards, int runs, string scratch)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Under the dotnet host the process path is the host itself, so the assembly to run has to
        // be the first argument.
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet") start.ArgumentList.Add(typeof(DesignCommand).Assembly.Location);
        // Levels are dealt out in turn: with levels 10 to 14 and two shards, shard 0 gets 10,12,14
        // and shard 1 gets 11,13.
        foreach (string a in new[] { WorkerCommand, "--list", string.Join(",", levels.Where((_, i) => i % shards == shard)), "--runs", $"{runs}", "--scratch", scratch })
            start.ArgumentList.Add(a);
        return Process.Start(start) ?? throw new InvalidOperationException("a design worker could not be started");
    }
}
