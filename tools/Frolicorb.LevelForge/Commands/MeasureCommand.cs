/*
 * Plays one share of a report's runs and writes each result to standard output as a line. Run
 * parses all options before any play starts, ending with 2 at the first that fails, and then
 * leaves the playing to Measurement.RunShard, which hands each result to the callback that prints
 * it.
 */
using Frolicorb.Bots;
using Frolicorb.LevelForge.Reporting;

namespace Frolicorb.LevelForge.Commands;

/// <summary>A report's worker: plays its share of a report's runs and prints one line per run.</summary>
public sealed class MeasureCommand : ICommand
{
    public string Name => Measurement.WorkerCommand;
    public string Usage => "--levels A-B --seeds A-B [--skills LIST] [--shard I/N] [--data FOLDER]   plays every N-th run of a report (from the I-th), one line each; report starts these itself";

    public int Run(string[] args)
    {
        var line = new CommandLine(Name, args);
        if (!line.TryLevels("--levels", (1, GameInfo.LevelCount), out int first, out int last) || !line.TrySeeds(SeedRange.ReportDefault, out SeedRange seeds)
            || !line.TrySkills(out IReadOnlyList<BotSkill> skills) || !line.TryDataFolder(out string? data) || !TryShard(line, out int shard, out int shards))
            return 2;
        Measurement.RunShard(first, last, seeds, skills, shard, shards, data, r => Console.Out.WriteLine(r.ToLine()));
        return 0;
    }

    /// <summary>
    /// Without --shard the share is 0 of 1, the whole report. The index counts from zero: "3/4" is
    /// the last of four shares, while "4/4", "1/0" and "2" are refused with a message.
    /// </summary>
    private static bool TryShard(CommandLine line, out int shard, out int shards)
    {
        (shard, shards) = (0, 1);
        string? text = line.Text("--shard");
        if (text is null) return true;
        string[] parts = text.Split('/');
        return (parts.Length == 2 && int.TryParse(parts[0], out shard) && int.TryParse(parts[1], out shards) && shards > 0 && shard >= 0 && shard < shards)
            || line.Fail($"--shard takes I/N with 0 <= I < N, not \"{text}\"");
    }
}
