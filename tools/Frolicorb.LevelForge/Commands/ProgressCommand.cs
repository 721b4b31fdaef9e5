using Frolicorb.Frontend;
using Frolicorb.Platform;

namespace Frolicorb.LevelForge.Commands;

/// <summary>
/// Writes a player's progress into a save folder, through the game's own progress file: levels 1 to N won with one
/// star each and the next one open, as a player who got that far would have it. For trying the map and the pad's run
/// as a returning player without playing the levels first.
/// </summary>
public sealed class ProgressCommand : ICommand
{
    public string Name => "progress";
    public string Usage => "--won N FOLDER   writes into the save folder FOLDER (as $XDG_DATA_HOME/frolicorb) levels 1 to N won with one star and level N+1 open; what the folder holds already is kept";

    public int Run(string[] args)
    {
        var line = new CommandLine(Name, args);
        if (!line.TryLevel("--won", out int won)) return 2;
        List<string> words = line.Words("--won");
        if (words.Count != 1)
        {
            line.Fail("needs one save folder");
            return 2;
        }
        string folder = Path.GetFullPath(words[0]);
        Directory.CreateDirectory(folder);
        var world = new World(new WorldOptions { SaveFolder = folder });
        for (int level = PersistentKeys.FirstLevel; level <= won; level++)
        {
            string stars = PersistentKeys.LevelStar(level);
            world.Progress.SetInt(stars, Math.Max(1, world.Progress.GetInt(stars)));
            if (level < PersistentKeys.LastLevel) world.Progress.SetBool(PersistentKeys.LevelUnlocked(level + 1), true);
        }
        world.Progress.Flush();
        if (world.Progress.IsDirty)
        {
            line.Fail($"{folder}: the progress file could not be written");
            return 1;
        }
        Console.WriteLine($"progress: levels 1 to {won} won, level {Math.Min(won + 1, PersistentKeys.LastLevel)} open, in {folder}");
        return 0;
    }
}
