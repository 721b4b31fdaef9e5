/*
 * Takes hand-written text boards through the reader, the level file and the text writer, and
 * checks that nothing is lost on the way. One large board holds the sample for the round trip and
 * for the level override, and short broken boards check the errors. The large board's cells are
 * counted and placed by the assertions, so a change to its grid must be matched there.
 */
using Frolicorb.Board.Plans;
using Frolicorb.Board.TextBoards;
using Frolicorb.LevelForge.TextBoards;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.LevelForge;

public class TextBoardTests
{
    // every kind a level can hold, each with what it carries: colours with passengers, inner colours, pieces, cannons
    private const string EveryKind = @"
# a hand-made board with one of everything
level: 7
moves: 33
stars: 1000 2000 3500
lanterns: blue 0.05 red 0.1 yellow 0.2 green 0.3
boosters: rainbow super-aim super-swap dragon-egg anti-badboon anti-death anti-drain
forced: red level
gifts: 5|-1|1,51|2|1:6|-1|1:7|-1|1:8|-1|0,2|-1|1
cannon 1: every 3 fires blue red
cannon 2: every 4 range 2 fires yellow green purple
random 0: blue red yellow
random 1: green pink
legend:
B. = blue
R@ = red with baby
Y+ = yellow with plus
G- = green with badboon
P* = purple with fill
K. = pink
F. = fire
W. = water
V. = leaf
U. = sun
M. = metal
X. = spike
Ir = ice inner red
D. = death
Qb = question
C. = cloud
d. = drain
T. = clear
g1 = gift-1
g2 = gift-2
g3 = gift-3
g4 = gift-4
ky = smoke inner yellow
k2 = smoke-hidden inner green
k3 = small-smoke inner blue
k4 = small-smoke-hidden inner red
c1 = cannon-1
c2 = cannon-2
Hb = chain-hor-left inner blue
Lb = lock-hor-center inner blue
Hc = chain-hor-right inner blue
Jr = chain-right-center inner red
Nr = lock-right-center inner red
Ug = bumper-hor-middle
Ul = bumper-left-middle
r0 = random-0
r1 = random-1 with baby
Ri = red inner random-0
board: top 6
B.  R@  Y+  G-  P*  K.  F.  W.  V.  U.  M.  X.
  Ir  D.  Qb  C.  d.  T.  g1  g2  g3  g4  ky
k2  k3  k4  c1  c2  Hb  Lb  Hc  B.  B.  R@  r0
  ..  ..  ..  ..  ..  ..  ..  Jr  ..  Ug  Ul
..  ..  ..  ..  ..  ..  ..  Nr  ..  r1  Ri
  ..
";

    /// <summary>
    /// Saves the plan in the folder and reads it back by its own level number. The problems are
    /// asserted empty before the plan is returned, so a failed read shows its reasons instead of a
    /// null further on. The caller owns the folder, and a second call with the same level reuses
    /// it.
    /// </summary>
    private static LevelPlan ReadBack(TempFolder folder, LevelPlan plan)
    {
        LevelFiles.Write(folder.Path, plan);
        LevelPlan? read = LevelFiles.ReadPlan(folder.Path, plan.Level, out List<string> problems);
        Assert.Empty(problems);
        return read!;
    }

    [Fact]
    public void A_board_with_every_kind_goes_through_its_level_file_and_back_unchanged()
    {
        using var folder = new TempFolder();
        LevelPlan imported = TextBoardReader.Read(EveryKind);
        // Taken before the trip starts, as the reference for the plan that comes back.
        string file = LevelFileWriter.ToJson(imported);

        string exported = TextBoardWriter.Write(ReadBack(folder, imported));
        LevelPlan again = TextBoardReader.Read(exported);

        // The first check compares plans through their JSON, after text, file, text and plan
        // again. The second sends the result round once more and expects the very same text, so
        // the writer's output must be stable.
        Assert.Equal(file, LevelFileWriter.ToJson(again));
        Assert.Equal(exported, TextBoardWriter.Write(ReadBack(folder, again)));
        Assert.Equal(7, again.Level);
        // The six grid rows hold 12, 11, 12, 3, 3 and 0 bubbles, 41 together; a cell written as
        // two dots is empty.
        Assert.Equal(41, again.Bubbles.Count);
        // Rows count down from top 6, so y 5 is the second line, and its first cell is Ir, ice
        // with a red inner colour.
        Assert.Contains(again.Bubbles, b => (b.X, b.Y, b.TypeId, b.DataValue) == (0, 5, 12, 1));
    }

    [Fact]
    public void The_level_number_given_on_the_command_line_wins_over_the_boards_own()
    {
        // The text itself says level 7, so 250 can only come from the argument.
        Assert.Equal(250, TextBoardReader.Read(EveryKind, level: 250).Level);
    }

    /// <summary>
    /// Lines are counted from 1 over the whole text, headings included: in the first case the bad
    /// cell stands on the fourth line.
    /// </summary>
    [Theory]
    [InlineData("legend:\nR. = red\nboard:\nR.  Q?", 4, "code Q? is not in the legend")]
    [InlineData("legend:\nR. = red\nboard: top 1\nR.  R.", 4, "grid row 1 is odd")]
    [InlineData("legend:\nR. = rouge\nboard:\nR.", 2, "no kind called \"rouge\"")]
    [InlineData("moves: many\nlegend:\nboard:", 1, "\"many\" is not a whole number")]
    [InlineData("legend:\nR. = red with dog\nboard:", 2, "\"with\" is neither")]
    [InlineData("legend:\nR. = red\nboard:\nR.  R.  R.  R.  R.  R.  R.  R.  R.  R.  R.  R.  R.", 4, "has 13 cells")]
    public void A_board_that_cannot_be_read_says_which_line_and_why(string text, int line, string why)
    {
        // Assert.Throws wants exactly this exception type, and only a part of the message is
        // compared, so the rest of the wording may change.
        var e = Assert.Throws<TextBoardException>(() => TextBoardReader.Read(text));
        Assert.Equal(line, e.Line);
        Assert.Contains(why, e.Message);
    }
}
