/*
 * Loads the levels through the game's own MapDataList and prints its tutorial entries in level
 * order. Messages logged during the load that are not Info are printed first, and they also turn
 * the exit code to 1.
 */
using Frolicorb.Board;
using Frolicorb.Platform;
using Frolicorb.Platform.App;
using Frolicorb.Platform.Scene;
using Frolicorb.Tutorial;

namespace Frolicorb.LevelForge.Commands;

/// <summary>Lists the tutorial entries as the game places them on the level files: the teaching levels and each special kind's first level.</summary>
public sealed class TutorialsCommand : ICommand
{
    public string Name => "tutorials";
    public string Usage => "[folder]  list each tutorial entry with the level it shows on (kinds no level holds are listed as unshown)";

    public int Run(string[] args)
    {
        var log = new MemoryLogSink();
        var world = new World(new WorldOptions { LogSink = log });
        var catalogue = new GameObject(world, "MapDataList").AddComponent<MapDataList>();
        // Set before LoadAll, so that the load sees the folder; without an argument the component
        // keeps its own default.
        if (args.Length > 0) catalogue.DataFolder = args[0];
        catalogue.LoadAll();
        foreach (string problem in log.Lines.Where(l => l.level != LogLevel.Info).Select(l => l.message)) Console.WriteLine(problem);
        foreach (TutorialItem item in catalogue.lstTutorial.OrderBy(LevelOf))
            Console.WriteLine(Describe(item));
        return log.Lines.Any(l => l.level != LogLevel.Info) ? 1 : 0;
    }

    /// <summary>
    /// A world holds ten levels, so world 3, level 4 is (3 - 1) * 10 + 4 = 24. An entry still
    /// marked FirstAppearance gets int.MaxValue, which sorts it last and which Describe turns into
    /// "unshown".
    /// </summary>
    private static int LevelOf(TutorialItem item) =>
        item.world == SpecialKinds.FirstAppearance ? int.MaxValue : (item.world - 1) * 10 + item.level;

    private static string Describe(TutorialItem item)
    {
        int level = LevelOf(item);
        string where = level == int.MaxValue ? "unshown" : $"level {level}";
        string art = item.useArtPrefab == "" ? "" : $" [{item.useArtPrefab}]";
        return $"{where}: {item.tutorialAppear}, {item.dismissMethod}{art} {item.text}".TrimEnd();
    }
}
