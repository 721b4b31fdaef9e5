/*
 * Turns the stored plan of one level back into text, sent to the console or to a file. Run takes
 * the plan from LevelFiles and hands it to TextBoardWriter; it ends with 2 for an unusable level
 * option, 1 when no plan came back and 0 once the text is out.
 */
using Frolicorb.Board.Plans;
using Frolicorb.Board.TextBoards;
using Frolicorb.LevelForge.TextBoards;

namespace Frolicorb.LevelForge.Commands;

/// <summary>Writes a level file back as a text board that import turns into the same file.</summary>
public sealed class ExportCommand : ICommand
{
    public string Name => "export";
    public string Usage => $"--level N [--data FOLDER] [OUT.txt]   writes level N as a text board to OUT.txt, or to the console (FOLDER defaults to {GenerateCommand.DefaultFolder})";

    public int Run(string[] args)
    {
        var line = new CommandLine(Name, args);
        if (!line.TryLevel("--level", out int level)) return 2;
        string folder = line.Text("--data") ?? GenerateCommand.DefaultFolder;
        LevelPlan? plan = LevelFiles.ReadPlan(folder, level, out List<string> problems);
        // Problems go to the error stream, so a board redirected from the console holds only board
        // text. They don't stop the export while a plan was read.
        foreach (string problem in problems) Console.Error.WriteLine($"export: {problem}");
        if (plan is null) return 1;
        string text = TextBoardWriter.Write(plan);
        List<string> words = line.Words("--level", "--data");
        if (words.Count == 0) Console.Write(text);
        else File.WriteAllText(words[0], text);
        return 0;
    }
}
