/*
 * Brings a hand-made board into the level data in a fixed order: read the text, check the level
 * number, write the file, read it back, then pin the level. A failure in the first two steps
 * returns before anything is written or pinned. Problems found on reading back are printed and
 * make the exit code 1, but the file and the pin stay.
 */
using Frolicorb.Board.Plans;
using Frolicorb.Board.TextBoards;
using Frolicorb.LevelForge.TextBoards;

namespace Frolicorb.LevelForge.Commands;

/// <summary>Turns a hand-made text board into its level file, checks that the game reads it, and pins the level against generate.</summary>
public sealed class ImportCommand : ICommand
{
    public string Name => "import";
    public string Usage => $"FILE.txt [--level N] [--data FOLDER] [--pins FILE]   writes the text board as the file of level N (its \"level:\" line otherwise) under FOLDER (default {GenerateCommand.DefaultFolder}) and pins it";

    public int Run(string[] args)
    {
        var line = new CommandLine(Name, args);
        List<string> words = line.Words("--level", "--data", "--pins");
        if (words.Count != 1)
        {
            line.Fail("give the text board to import");
            return 2;
        }
        // Null leaves the level number to the text board itself; a number from --level is handed
        // to the reader along with the text.
        int? level = null;
        if (line.Has("--level"))
        {
            if (!line.TryLevel("--level", out int n)) return 2;
            level = n;
        }
        string folder = line.Text("--data") ?? GenerateCommand.DefaultFolder;
        LevelPlan plan;
        try
        {
            plan = TextBoardReader.Read(File.ReadAllText(words[0]), level);
        }
        catch (Exception e) when (e is TextBoardException or IOException)
        {
            line.Fail($"{words[0]}: {e.Message}");
            return 1;
        }
        // The range is checked on the finished plan because its number may have come from the text
        // and not from the option.
        if (plan.Level < 1 || plan.Level > GameInfo.LevelCount)
        {
            line.Fail($"{words[0]}: level {plan.Level} is not between 1 and {GameInfo.LevelCount}");
            return 1;
        }
        string path = LevelFiles.Write(folder, plan);
        // Only the problems matter here, so the level that was read is dropped.
        LevelFiles.Read(folder, plan.Level, out List<string> problems);
        foreach (string problem in problems) Console.Error.WriteLine($"import: {problem}");
        PinnedLevels pins = PinnedLevels.Load(line.Text("--pins") ?? PinnedLevels.DefaultPath);
        pins.Pin(plan.Level, $"imported from {words[0]}");
        pins.Save();
        Console.WriteLine($"import: level {plan.Level} ({plan.Bubbles.Count} bubbles) written to {path} and pinned");
        return problems.Count == 0 ? 0 : 1;
    }
}
