using Frolicorb.Board.Plans;
using Frolicorb.Board.TextBoards;

namespace Frolicorb.Board;

/// <summary>
/// The text of one level file read as the catalogue reads a file of its folder, without a folder: for a level that
/// lives elsewhere (a player's own), with the same reader and the same checks as the 300.
/// </summary>
public static class LevelFileText
{
    /// <summary>
    /// The record the game makes of <paramref name="json"/> as level <paramref name="level"/>; a file it cannot
    /// play comes back with its <see cref="MapData.Problem"/> set. A forced bubble left to the level draws its colour
    /// with <paramref name="draw"/>.
    /// </summary>
    public static MapData Read(ReadOnlySpan<byte> json, int level, Func<List<int>, int> draw) => Read(json, level, draw, out _);

    /// <summary>The record, and the level's plan as the file gives it (its forced bubbles as written); the plan is null when the file cannot be played.</summary>
    public static MapData Read(ReadOnlySpan<byte> json, int level, Func<List<int>, int> draw, out LevelPlan? plan)
    {
        plan = null;
        var data = new MapData { Level = level };
        ForcedBubbleTexts forced;
        try
        {
            forced = LevelFileReader.ReadAllButForcedBubbles(json, data, new MapDataList(), new LevelFileScan());
            LevelFileReader.ResolveForcedBubbles(forced, data, draw);
            LevelDataCheck.Verify(data);
        }
        catch (Exception e)
        {
            // whatever goes wrong in the read stays with this file, as in the catalogue's
            data.Problem = e is LevelFileException ? e.Message : $"the reader failed ({e.GetType().Name}: {e.Message})";
            return data;
        }
        plan = TextBoardWriter.PlanOf(data, Written(forced.First), Written(forced.Second));
        return data;
    }

    private static int Written(LevelFileScan.Member member) => MapDataList.TryParseInt(member.Text ?? "", out int v) ? v : -1;
}
