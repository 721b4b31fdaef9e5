using Frolicorb.Board;
using Frolicorb.Editor;

namespace Frolicorb.Tests.Editor;

/// <summary>
/// Edit sequences over a four-row grid, and the board they leave: each step is "paint K x,y …" (a stroke through
/// the cells), "erase x,y …", "fill K x,y", "undo" or "redo", where K is r (red), g (green), b (blue), L (a lock
/// with red inside), @ (a baby) or + (a "+2"). The board reads row 3 down to row 0, two characters a cell.
/// </summary>
public class DraftEditorTests
{
    private static Brush BrushOf(string k) => k switch
    {
        "r" => Brush.Bubble(Const.Normal_Red),
        "g" => Brush.Bubble(Const.Normal_Green),
        "b" => Brush.Bubble(Const.Normal_Blue),
        "L" => Brush.Bubble(Const.Lock_Hor_Center, Const.Normal_Red),
        "@" => Brush.Rider(Const.Baby),
        "+" => Brush.Rider(Const.Plus),
        _ => throw new ArgumentException(k),
    };

    private static (int, int) Cell(string xy)
    {
        string[] p = xy.Split(',');
        return (int.Parse(p[0]), int.Parse(p[1]));
    }

    private static void Run(DraftEditor editor, string step)
    {
        string[] w = step.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        switch (w[0])
        {
            case "paint" or "erase":
                bool erase = w[0] == "erase";
                Brush brush = erase ? Brush.Bubble(0) : BrushOf(w[1]);
                editor.BeginStroke();
                foreach (string xy in w.Skip(erase ? 1 : 2))
                {
                    (int x, int y) = Cell(xy);
                    editor.StrokeAt(x, y, brush, erase);
                }
                editor.EndStroke();
                break;
            case "fill":
                (int fx, int fy) = Cell(w[2]);
                editor.Fill(fx, fy, BrushOf(w[1]));
                break;
            case "undo": editor.Undo(); break;
            case "redo": editor.Redo(); break;
        }
    }

    private static string Shown(LevelDraft d)
    {
        var rows = new List<string>();
        for (int y = d.Rows - 1; y >= 0; y--)
        {
            var row = "";
            for (int x = 0; x < LevelDraft.ColumnsOf(y); x++)
                row += d.At(x, y) is { } c ? Letter(c) : "..";
            rows.Add(row);
        }
        return string.Join("|", rows);
    }

    private static string Letter(DraftCell c) =>
        (c.Id switch { Const.Normal_Red => "r", Const.Normal_Green => "g", Const.Normal_Blue => "b", _ => c.Inner == Const.Normal_Red ? "L" : "?" })
        + (c.Sub switch { Const.Baby => "@", Const.Plus => "+", _ => "." });

    // rows 3 to 0, each given as far as it holds something; the rest of a row is empty
    public static TheoryData<string, string> Sequences => new()
    {
        // a drag paints every cell it crosses, and one undo takes the whole stroke back
        { "paint r 0,0 1,0 2,0", "|||r.r.r." },
        { "paint r 0,0 1,0 2,0; undo", "|||" },
        { "paint r 0,0 1,0 2,0; undo; redo", "|||r.r.r." },
        // the right button empties cells, and a new edit after an undo forgets the redo
        { "paint g 0,3 1,3; erase 0,3", "..g.|||" },
        { "paint g 0,3; undo; paint b 1,3; redo", "..b.|||" },
        // a baby climbs onto the bubble there and stays when the bubble is painted over, even with a lock
        { "paint r 4,0; paint @ 4,0 5,0", "|||........r@" },
        { "paint r 4,0; paint @ 4,0; paint L 4,0", "|||........L@" },
        { "paint + 4,0", "|||" },
        // a fill takes the touching cells of one kind: the empty grid around, or one colour's region
        { "fill g 0,0", $"{Repeat("g.", 11)}|{Repeat("g.", 12)}|{Repeat("g.", 11)}|{Repeat("g.", 12)}" },
        { "paint r 0,0 1,0 1,1; paint b 3,0; fill g 0,0", "||..g.|g.g...b." },
        { "paint r 0,0 1,0 1,1; fill @ 1,1; undo", "||..r.|r.r." },
        { "paint r 0,0 1,0 1,1; fill @ 1,1", "||..r@|r@r@" },
    };

    private static string Repeat(string cell, int count) => string.Concat(Enumerable.Repeat(cell, count));

    private static string Padded(string board)
    {
        string[] rows = board.Split('|');
        return string.Join("|", rows.Select((row, i) => row.PadRight(2 * LevelDraft.ColumnsOf(rows.Length - 1 - i), '.')));
    }

    [Theory]
    [MemberData(nameof(Sequences))]
    public void An_edit_sequence_leaves_the_board_it_should(string steps, string board)
    {
        var editor = new DraftEditor(new LevelDraft { Rows = 4 });
        foreach (string step in steps.Split(';', StringSplitOptions.TrimEntries)) Run(editor, step);

        Assert.Equal(Padded(board), Shown(editor.Draft));
    }

    [Fact]
    public void Undo_walks_back_over_settings_and_board_alike_and_an_edit_that_changes_nothing_is_no_step()
    {
        var editor = new DraftEditor(new LevelDraft { Rows = 4 });
        Run(editor, "paint r 0,0");
        editor.Apply(d => d.Settings.Moves = 40);
        Run(editor, "paint r 0,0");
        editor.Apply(d => d.Settings.Moves = 40);

        editor.Undo();
        Assert.Equal(DraftSettings.DefaultMoves, editor.Draft.Settings.Moves);
        Assert.NotNull(editor.Draft.At(0, 0));
        editor.Undo();
        Assert.Null(editor.Draft.At(0, 0));
        Assert.False(editor.CanUndo);
    }

    [Fact]
    public void Picking_takes_the_bubble_and_its_inner_colour_but_not_what_rides_it()
    {
        var editor = new DraftEditor(new LevelDraft { Rows = 4 });
        Run(editor, "paint L 2,1");
        Run(editor, "paint @ 2,1");

        Assert.Equal(Brush.Bubble(Const.Lock_Hor_Center, Const.Normal_Red), editor.Pick(2, 1));
        Assert.Null(editor.Pick(3, 1));
    }
}
