using Frolicorb.Bots.Design;
using Frolicorb.LevelForge.Design;
using Frolicorb.LevelForge.Reporting;
using Frolicorb.LevelForge.TextBoards;

namespace Frolicorb.LevelForge.Commands;

/// <summary>
/// A worker of generate: designs the levels it is given in the scratch folder, in order, and prints one line per
/// level. It is given whole blocks of ten, so each level's moves can follow the level before it.
/// </summary>
public sealed class GenerateWorkerCommand : ICommand
{
    public string Name => GenerateCommand.WorkerCommand;
    public string Usage => $"--list L1,L2,... --scratch FOLDER [--runs K] [--verbose]   designs the levels listed into FOLDER on K design seeds each (default {Designer.Runs}); generate starts these itself";

    public int Run(string[] args)
    {
        var line = new CommandLine(Name, args);
        string? scratch = line.Text("--scratch");
        string? list = line.Text("--list");
        if (scratch is null || list is null || !line.TryNumber("--runs", Designer.Runs, out int runs)) return 2;
        bool verbose = line.Has("--verbose");
        var designer = new Designer(scratch, runs, verbose ? m => Console.Error.WriteLine(m) : null);
        List<int> levels = list.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).Order().ToList();
        var moves = new Dictionary<int, int>();
        foreach (int level in levels)
        {
            Designer.Outcome outcome = designer.Design(LevelBriefs.For(level), MovesAllowed(level, levels, moves, scratch));
            LevelFiles.Write(scratch, outcome.Plan);
            moves[level] = outcome.Plan.Moves;
            LevelMeasure? m = outcome.Measure;
            string rates = m is null ? "" : " " + string.Join(" ", Bots.BotSkill.All.Select(s => $"{s.Name} {m[s.Name].WinRate:0.00}")) + $" moves {outcome.Plan.Moves}";
            Console.WriteLine($"designed {level} after {outcome.Attempts} attempts:{rates}{(outcome.Flags.Count == 0 ? "" : " flags " + string.Join("; ", outcome.Flags))}");
        }
        return 0;
    }

    /// <summary>
    /// The moves a level may take: a smooth step from the level before (designed just now, or as its file stands)
    /// and to the level after when that one is not designed in this run; a pinch on either side sets it free.
    /// </summary>
    private static Func<int, bool> MovesAllowed(int level, List<int> designed, Dictionary<int, int> moves, string scratch)
    {
        int? before = null, after = null;
        if (level > 1 && !DifficultyCurve.IsPinch(level) && !DifficultyCurve.IsPinch(level - 1))
            before = moves.TryGetValue(level - 1, out int m) ? m : designed.Contains(level - 1) ? null : LevelFiles.ReadPlan(scratch, level - 1, out _)?.Moves;
        if (level < GameInfo.LevelCount && !DifficultyCurve.IsPinch(level) && !DifficultyCurve.IsPinch(level + 1) && !designed.Contains(level + 1))
            after = LevelFiles.ReadPlan(scratch, level + 1, out _)?.Moves;
        return count => (before is not { } b || MovesChoice.SmoothStep(b, count)) && (after is not { } a || MovesChoice.SmoothStep(count, a));
    }
}
