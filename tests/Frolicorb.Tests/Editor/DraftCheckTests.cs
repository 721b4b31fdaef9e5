using Frolicorb.Board.TextBoards;
using Frolicorb.Editor;
using Frolicorb.Editor.Checks;
using Frolicorb.Platform.Texts;

namespace Frolicorb.Tests.Editor;

/// <summary>Each problem the editor's checks find, on a small board that has it, with the cells it is shown at.</summary>
public class DraftCheckTests
{
    private const string Legend = """
        legend:
        R. = red
        R@ = red with baby
        B. = blue
        G. = green
        L@ = lock-hor-center inner red with baby
        Lr = lock-hor-center inner red
        Y* = yellow with fill
        C. = cloud
        r0 = random-0
        r@ = random-1 with baby
        Q@ = question with baby
        dd = drain
        D. = death
        M. = metal

        """;

    private static LevelDraft Draft(string settings, string board) => Draft(settings, board, out _);

    /// <summary>The draft of a fixture board, and how many rows higher its grid shows the board than the fixture's rows.</summary>
    private static LevelDraft Draft(string settings, string board, out int raised)
    {
        var plan = TextBoardReader.Read("moves: 20\nstars: 100 200 300\n" + settings + "\n" + Legend + board.Replace("\r", ""));
        LevelDraft draft = LevelDraft.FromPlan(plan);
        raised = draft.Cells.Keys.Max(c => c.y) - plan.Bubbles.Max(b => b.Y);
        return draft;
    }

    // the board's first line is its top row; odd rows are indented by half a cell, and ".." is an empty cell
    public static TheoryData<string, string, string, string> Boards => new()
    {
        { "", "board: top 2\nR.  L@  R.\n  R.  R.", "This baby rides a lock: a lock never lets a baby go", "1,2" },
        { "", "board: top 2\nR@  B.\n  ..\n..  ..  G.  G.", "Nothing holds these bubbles up", "2,0 3,0" },
        // a cloud holds up what hangs from it
        { "", "board: top 2\nR@  B.\n  ..\nC.  G.", "", "" },
        { "", "board: top 0\nR.  B.  G.", "There is no baby to rescue: put a baby on a bubble", "" },
        { "", "board: top 0\nR@  Y*", "This lantern fill has no yellow lantern to fill: give the yellow lantern a fill in the settings", "1,0" },
        { "lanterns: green 0.1", "board: top 0\nR@  B.", "The green lantern can never fill: there is no green bubble on the board", "" },
        { "boosters: anti-death", "board: top 0\nR@  B.", "Anti-death is offered, but there is nothing on the board for it to clear", "" },
        { "random 0: \nrandom 1: red", "board: top 0\nR@  r0", "This random bubble has no colour to become: tick some in random list 1", "1,0" },
        { "", "board: top 0\nQ@  M.", "A question bubble needs plain colours on the board to change into", "0,0" },
        { "", "board: top 0\nR@  dd", "A lantern drain needs a lantern to drain: give a lantern a fill in the settings", "1,0" },
        { "stars: 500 400 900", "board: top 0\nR@  B.", "The stars must rise: each star needs a score at least as high as the one before", "" },
        { "boosters: anti-death", "board: top 2\nR@  r@  D.\n  Lr", "", "" },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void A_board_with_a_problem_gets_its_sentence_at_its_cells_and_a_sound_board_gets_none(string settings, string board, string sentence, string cells)
    {
        List<DraftProblem> problems = DraftCheck.Find(Draft(settings, board, out int raised));

        if (sentence == "")
        {
            Assert.Empty(problems);
            return;
        }
        DraftProblem problem = Assert.Single(problems);
        Assert.Equal(sentence, TextCatalogue.English.Resolve(problem.Sentence));
        Assert.Equal(cells, string.Join(" ", problem.Cells.Select(c => $"{c.x},{c.y - raised}")));
    }

    [Fact]
    public void An_empty_board_says_so_and_a_cell_keeps_only_the_first_thing_said_of_it()
    {
        Assert.Equal(ProblemWords.EmptyBoard, Assert.Single(DraftCheck.Find(new LevelDraft())).Sentence);

        // a floating baby on a lock: the lock is said, not the fall as well
        List<DraftProblem> problems = DraftCheck.Find(Draft("", "board: top 2\nR@\n  ..\nL@"));
        Assert.Equal(new[] { "This baby rides a lock: a lock never lets a baby go" }, problems.Select(p => TextCatalogue.English.Resolve(p.Sentence)));
    }
}
