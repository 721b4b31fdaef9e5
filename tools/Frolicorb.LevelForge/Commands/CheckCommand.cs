using Frolicorb.Board;
using Frolicorb.Platform;
using Frolicorb.Platform.App;
using Frolicorb.Platform.Scene;

namespace Frolicorb.LevelForge.Commands;

/// <summary>
/// Reads every level file and the tutorial list through the game's own catalogue and reports each file and each
/// tutorial entry it could not use; fails when there is one.
/// </summary>
public sealed class CheckCommand : ICommand
{
    public string Name => "check";
    public string Usage => "[folder]  read the level files and tutorial list (default: the ones beside the program)";

    public int Run(string[] args)
    {
        string folder = args.Length > 0 ? args[0] : MapDataList.DefaultDataFolder;
        CheckResult result = Check(folder);
        foreach (string problem in result.Problems) Console.WriteLine(problem);
        Console.WriteLine($"{result.Read} levels read, {result.Failed} failed; {result.TutorialsRefused} tutorial entries refused");
        return result.Failed > 0 || result.TutorialsRefused > 0 ? 1 : 0;
    }

    /// <summary>What a check found: the levels read and failed, the tutorial entries refused, and every problem said.</summary>
    public sealed record CheckResult(int Read, int Failed, int TutorialsRefused, IReadOnlyList<string> Problems);

    public static CheckResult Check(string folder)
    {
        var log = new MemoryLogSink();
        var world = new World(new WorldOptions { LogSink = log });
        var catalogue = new GameObject(world, "MapDataList").AddComponent<MapDataList>();
        catalogue.DataFolder = folder;
        catalogue.LoadAll();
        var problems = log.Lines.Where(l => l.level != LogLevel.Info).Select(l => l.message).ToList();
        return new CheckResult(catalogue.mapDataList.Count, catalogue.mapDataList.Count(d => !d.IsPlayable), catalogue.TutorialEntriesRefused, problems);
    }
}
