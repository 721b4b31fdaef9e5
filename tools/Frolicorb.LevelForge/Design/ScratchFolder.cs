using Frolicorb.Board;
using Frolicorb.Board.Plans;
using Frolicorb.Bots.Design;
using Frolicorb.LevelForge.TextBoards;

namespace Frolicorb.LevelForge.Design;

/// <summary>
/// A copy of a data folder for the design runs: the level files and the tutorial list, with every forced shooter
/// bubble set to one of its level's colours, and a first sketch of every level to be designed. The catalogue then
/// draws nothing from the game's random generator while it reads, and the tutorials find each kind's first level
/// where the design book puts it, as with the designed files: a run here plays the game a run of the shipped files plays.
/// </summary>
public static class ScratchFolder
{
    public static string Prepare(string from, IReadOnlyCollection<int> designed)
    {
        string folder = Path.Combine(Path.GetTempPath(), $"frolicorb-design-{Environment.ProcessId}");
        string levels = Path.Combine(folder, "levels", "json");
        Directory.CreateDirectory(levels);
        foreach (string file in Directory.GetFiles(Path.Combine(from, "levels", "json"), "*.json"))
            File.Copy(file, Path.Combine(levels, Path.GetFileName(file)), overwrite: true);
        string tutorials = Path.Combine(from, "TutorialList.json");
        if (File.Exists(tutorials)) File.Copy(tutorials, Path.Combine(folder, "TutorialList.json"), overwrite: true);
        for (int level = 1; level <= GameInfo.LevelCount; level++)
        {
            if (designed.Contains(level))
            {
                LevelFiles.Write(folder, Sketch(level));
                continue;
            }
            if (LevelFiles.ReadPlan(folder, level, out _) is not { } plan) continue;
            if (Const.isNormal(plan.ForcedFirst) && Const.isNormal(plan.ForcedSecond)) continue;
            int colour = plan.Colours.FirstOrDefault(Const.isNormal, Const.Normal_Blue);
            if (!Const.isNormal(plan.ForcedFirst)) plan.ForcedFirst = colour;
            if (!Const.isNormal(plan.ForcedSecond)) plan.ForcedSecond = colour;
            LevelFiles.Write(folder, plan);
        }
        return folder;
    }

    /// <summary>The first board of a level's brief, with the moves the book plans for it and stars that rise: a level to look at, not to play.</summary>
    public static LevelPlan Sketch(int level)
    {
        LevelBrief brief = LevelBriefs.For(level);
        LevelPlan sketch = Designer.Build(brief, brief.Start, 0);
        sketch.Moves = MovesChoice.Planned(level);
        return sketch;
    }
}
