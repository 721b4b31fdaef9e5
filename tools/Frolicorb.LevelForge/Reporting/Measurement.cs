using System.Diagnostics;
using Frolicorb.Bots;
using Frolicorb.Headless;

namespace Frolicorb.LevelForge.Reporting;

/// <summary>
/// Plays the runs a report needs: every level of a range, with every skill, on a range of seeds. The game keeps
/// class-level state, so the runs are spread over worker processes of this program, one per core, each taking
/// every N-th run of the list so that easy and hard levels mix.
/// </summary>
public static class Measurement
{
    public const string WorkerCommand = "measure";

    /// <summary>The runs in the order every worker numbers them: level, then skill, then seed.</summary>
    public static IEnumerable<(int level, BotSkill skill, int seed)> Jobs(int first, int last, SeedRange seeds, IReadOnlyList<BotSkill> skills)
    {
        for (int level = first; level <= last; level++)
            foreach (BotSkill skill in skills)
                foreach (int seed in seeds.Seeds)
                    yield return (level, skill, seed);
    }

    /// <summary>Plays one run headless, on the level files of <paramref name="dataFolder"/> (null: those beside the program).</summary>
    public static RunRecord Play(int level, BotSkill skill, int seed, string? dataFolder)
    {
        var harness = new HeadlessGame(level, seed, dataFolder: dataFolder);
        return RunRecord.Of(new LevelBot(skill).Play(harness, level, seed), skill);
    }

    /// <summary>Runs shard <paramref name="shard"/> of <paramref name="shards"/> here, handing each record over as it is played.</summary>
    public static void RunShard(int first, int last, SeedRange seeds, IReadOnlyList<BotSkill> skills, int shard, int shards, string? dataFolder,
        Action<RunRecord> record)
    {
        int index = 0;
        foreach ((int level, BotSkill skill, int seed) in Jobs(first, last, seeds, skills))
            if (index++ % shards == shard) record(Play(level, skill, seed, dataFolder));
    }

    /// <summary>Plays all the runs in <paramref name="workers"/> processes and gives back their records; <paramref name="progress"/> hears each one.</summary>
    public static List<RunRecord> RunInWorkers(int first, int last, SeedRange seeds, IReadOnlyList<BotSkill> skills, int workers, string? dataFolder,
        Action<int>? progress = null)
    {
        var records = new List<RunRecord>();
        var failures = new List<string>();
        var processes = Enumerable.Range(0, workers).Select(i => StartWorker(first, last, seeds, skills, i, workers, dataFolder)).ToList();
        foreach (Process p in processes)
        {
            p.OutputDataReceived += (_, e) =>
            {
                if (e.Data is null || RunRecord.Parse(e.Data) is not { } r) return;
                lock (records)
                {
                    records.Add(r);
                    progress?.Invoke(records.Count);
                }
            };
            p.ErrorDataReceived += (_, e) =>
            {
                if (!string.IsNullOrEmpty(e.Data)) lock (failures) failures.Add(e.Data);
            };
            p.BeginOutputReadLine();
            p.BeginErrorReadLine();
        }
        foreach (Process p in processes)
        {
            p.WaitForExit();
            if (p.ExitCode != 0) lock (failures) failures.Add($"a worker ended with exit code {p.ExitCode}");
            p.Dispose();
        }
        if (failures.Count > 0) throw new InvalidOperationException("the measuring workers failed: " + string.Join("; ", failures.Take(5)));
        return records;
    }

    private static Process StartWorker(int first, int last, SeedRange seeds, IReadOnlyList<BotSkill> skills, int shard, int shards, string? dataFolder)
    {
        var args = new List<string>
        {
            WorkerCommand, "--levels", $"{first}-{last}", "--seeds", $"{seeds}", "--skills", string.Join(",", skills.Select(s => s.Name)),
            "--shard", $"{shard}/{shards}",
        };
        if (dataFolder is not null) args.AddRange(new[] { "--data", dataFolder });
        ProcessStartInfo start = SelfStart();
        foreach (string a in args) start.ArgumentList.Add(a);
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        start.UseShellExecute = false;
        return Process.Start(start) ?? throw new InvalidOperationException("a measuring worker could not be started");
    }

    // this program again: its own executable, or the dotnet host with this assembly when it was started that way
    private static ProcessStartInfo SelfStart()
    {
        string host = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(host);
        if (Path.GetFileNameWithoutExtension(host) == "dotnet") start.ArgumentList.Add(typeof(Measurement).Assembly.Location);
        return start;
    }
}
