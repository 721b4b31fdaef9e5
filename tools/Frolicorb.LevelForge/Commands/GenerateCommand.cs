using Frolicorb.Board;
using Frolicorb.LevelForge.Generation;
using Frolicorb.LevelForge.TextBoards;

namespace Frolicorb.LevelForge.Commands;

/// <summary>Writes the 300 starter level files; the same seed always writes the same files.</summary>
public sealed class GenerateCommand : ICommand
{
    public const int DefaultSeed = 20240601;
    public const string DefaultFolder = "src/Frolicorb/Content/Assets/Frolicorb/MapData";

    public string Name => "generate";
    public string Usage => $"[folder] [--seed N]  write the 300 level files under folder/levels/json (default {DefaultFolder})";

    public int Run(string[] args)
    {
        if (!TryParse(args, out string folder, out int seed)) return 2;
        string levels = Path.Combine(folder, "levels", "json");
        Directory.CreateDirectory(levels);
        var designer = new LevelDesigner(seed);
        PinnedLevels pins = PinnedLevels.Load();
        int written = 0;
        for (int level = 1; level <= GameInfo.LevelCount; level++)
        {
            if (pins.Contains(level)) continue;
            string file = Path.Combine(levels, Path.GetFileName(MapDataList.LevelFileName(level)) + ".json");
            File.WriteAllText(file, LevelFileWriter.ToJson(designer.Design(level)));
            written++;
        }
        Console.WriteLine($"{written} level files written to {levels} (seed {seed}); {pins.Levels.Count} imported or pinned levels kept");
        return 0;
    }

    private static bool TryParse(string[] args, out string folder, out int seed)
    {
        folder = DefaultFolder;
        seed = DefaultSeed;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--seed" && i + 1 < args.Length && int.TryParse(args[i + 1], out seed)) i++;
            else if (!args[i].StartsWith("--", StringComparison.Ordinal)) folder = args[i];
            else
            {
                Console.Error.WriteLine($"generate: unknown argument {args[i]}");
                return false;
            }
        }
        return true;
    }
}
