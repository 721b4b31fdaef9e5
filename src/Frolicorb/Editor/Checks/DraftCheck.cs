using System.Text;
using Frolicorb.Board;
using Frolicorb.Board.Plans;
using Frolicorb.Board.Rules;
using Frolicorb.Platform.Texts;
using Frolicorb.Scenes;

namespace Frolicorb.Editor.Checks;

/// <summary>
/// The game's own checks run over a level being made: the level file written as it would be saved and read back by
/// the game's reader, the check of every bubble the board could not take, the content that can never work, what
/// would fall at the first shot, and a baby to rescue. Each problem comes once per cell, in the player's words.
/// </summary>
public static class DraftCheck
{
    public static List<DraftProblem> Find(LevelDraft draft)
    {
        if (draft.Cells.Count == 0) return new List<DraftProblem> { new(ProblemWords.EmptyBoard, Array.Empty<(int, int)>()) };
        MapData data = Read(draft.ToPlan(OwnLevelRules.PlayedAs));
        // the file's rows lie lower than the grid's: its cells are said where the grid shows them
        int drop = draft.PlanDrop;
        var sentences = new List<(Phrase sentence, (int x, int y)? cell)>();
        if (SettingProblem(data) is { } setting) sentences.Add((setting, null));
        foreach (CellProblem p in LevelDataCheck.CellProblems(data))
            sentences.Add((ProblemWords.Of(p, draft.At(p.X, p.Y + drop)?.Id ?? -1), (p.X, p.Y + drop)));
        foreach (ContentProblem p in LevelContentCheck.Find(data)) sentences.Add((ProblemWords.Of(p), p.Cell is { } c ? (c.x, c.y + drop) : null));
        foreach ((int x, int y) cell in Unheld(draft)) sentences.Add((ProblemWords.Unheld, cell));
        if (draft.Babies == 0) sentences.Add((ProblemWords.NoBaby, null));
        return Gathered(sentences);
    }

    /// <summary>The record the game makes of the draft's level file.</summary>
    public static MapData Read(LevelPlan plan) =>
        LevelFileText.Read(Encoding.UTF8.GetBytes(LevelFileWriter.ToJson(plan)), plan.Level, colours => colours[0]);

    private static Phrase? SettingProblem(MapData data)
    {
        try
        {
            LevelRanges.Verify(data);
            return null;
        }
        catch (LevelFileException e)
        {
            return ProblemWords.Setting(e.Message);
        }
    }

    /// <summary>The cells whose bubbles nothing joins to the top row or to a cloud, by the rule the board drops bubbles with.</summary>
    public static List<(int x, int y)> Unheld(LevelDraft draft)
    {
        int top = draft.Cells.Keys.Max(c => c.y);
        var geometry = new BoardGeometry(PlayScreenLayout.BubbleRadius, 0f, 0f, default, 0f, 0f, 0f, 0f, 0f);
        BoardModel board = BoardModel.Empty(top, geometry);
        foreach (var ((x, y), c) in draft.Cells.OrderByDescending(p => p.Key.y).ThenBy(p => p.Key.x))
            board.Place(x, y, c.Id, Const.isNormal(c.Inner) ? c.Inner : c.Id, 0, c.Sub);
        return Anchoring.Unheld(board).falling.Select(b => (b.X, b.Y)).OrderByDescending(c => c.Y).ThenBy(c => c.X).ToList();
    }

    /// <summary>One problem per sentence, with all its cells; a cell keeps only the first sentence said of it.</summary>
    private static List<DraftProblem> Gathered(List<(Phrase sentence, (int x, int y)? cell)> said)
    {
        var taken = new HashSet<(int, int)>();
        var order = new List<Phrase>();
        var cells = new Dictionary<Phrase, List<(int x, int y)>>();
        foreach ((Phrase sentence, (int x, int y)? cell) in said)
        {
            if (cell is { } c && !taken.Add(c)) continue;
            if (!cells.TryGetValue(sentence, out List<(int x, int y)>? list))
            {
                cells[sentence] = list = new List<(int x, int y)>();
                order.Add(sentence);
            }
            if (cell is { } at) list.Add(at);
        }
        return order.Select(s => new DraftProblem(s, cells[s])).ToList();
    }
}
