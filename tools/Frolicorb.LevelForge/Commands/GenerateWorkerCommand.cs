/*
 * Designs a comma-separated list of levels one after another, writing each plan to the scratch
 * folder as soon as it is ready and reporting it on standard output.
 */
using Frolicorb.LevelForge.Design;
using Frolicorb.LevelForge.TextBoards;

namespace Frolicorb.LevelForge.Commands;

/// <summary>A worker of generate: designs the levels it is given in the scratch folder and prints one line per level.</summary>
public sealed class GenerateWorkerCommand : ICommand
{
    public string Name => GenerateCommand.WorkerCommand;
    public string Usage => "--list L1,L2,... --scratch FOLDER [--runs K] [--vary V] [--verbose]   designs the levels listed into FOLDER (a non-zero V turns their pictures round); generate starts these itself";

    public int Run(string[] args)
    {
        var line = new CommandLine(Name, args);
        string? scratch = line.Text("--scratch");
        string? list = line.Text("--list");
        if (scratch is null || list is null || !line.TryNumber("--runs", 20, out int runs) || !line.TryNumber("--vary", 0, out int vary)) return 2;
        bool verbose = line.Has("--verbose");
        var designer = new Designer(scratch, runs, verbose ? m => Console.Error.WriteLine(m) : null);
        // Parsing happens as the loop advances: "4,,7" designs 4 and 7, while "4,x" writes level 4
        // and then throws. An empty list designs nothing and returns 0.
        foreach (int level in list.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse))
        {
            Designer.Outcome outcome = designer.Design(LevelBriefs.For(level).Varied(vary));
            LevelFiles.Write(scratch, outcome.Plan);
            Reporting.LevelMeasure? m = outcome.Measure;
            // An outcome without a measure has no win rates, so the printed line then leaves out
            // the rates and the moves. Flags are printed too, but do not change the exit code.
            string rates = m is null ? "" : $" perfect {m["perfect"].WinRate:0.00} expert {m["expert"].WinRate:0.00} casual {m["casual"].WinRate:0.00} moves {outcome.Plan.Moves}";
            Console.WriteLine($"designed {level} after {outcome.Attempts} attempts:{rates}{(outcome.Flags.Count == 0 ? "" : " flags " + string.Join("; ", outcome.Flags))}");
        }
        return 0;
    }
}
