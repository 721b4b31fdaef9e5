/*
 * Loads a folder of levels into a catalogue component hosted in a world made only for this check,
 * whose log is kept in memory, then turns that log and the catalogue's entries into console lines
 * and an exit code.
 */
using Frolicorb.Board;
using Frolicorb.Platform;
using Frolicorb.Platform.App;
using Frolicorb.Platform.Scene;

namespace Frolicorb.LevelForge.Commands;

/// <summary>Reads every level file through the game's own catalogue and reports each file it could not use.</summary>
public sealed class CheckCommand : ICommand
{
    public string Name => "check";
    public string Usage => "[folder]  read the level files and tutorial list (default: the ones beside the program)";

    public int Run(string[] args)
    {
        string folder = args.Length > 0 ? args[0] : MapDataList.DefaultDataFolder;
        (int read, int failed, IEnumerable<string> problems) = Check(folder);
        foreach (string problem in problems) Console.WriteLine(problem);
        Console.WriteLine($"{read} levels read, {failed} failed");
        return failed > 0 ? 1 : 0;
    }

    public static (int read, int failed, IReadOnlyList<string> problems) Check(string folder)
    {
        var log = new MemoryLogSink();
        var world = new World(new WorldOptions { LogSink = log });
        var catalogue = new GameObject(world, "MapDataList").AddComponent<MapDataList>();
        catalogue.DataFolder = folder;
        catalogue.LoadAll();
        var problems = log.Lines.Where(l => l.level != LogLevel.Info).Select(l => l.message).ToList();
        // Failures are counted from the entries and not from the log, so a warning about a level
        // that is still playable is printed by Run but leaves the exit code at 0.
        return (catalogue.mapDataList.Count, catalogue.mapDataList.Count(d => !d.IsPlayable), problems);
    }
}
