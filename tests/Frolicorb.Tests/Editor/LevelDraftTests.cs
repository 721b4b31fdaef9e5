/*
 * Builds a draft one column wide with a baby on its top cell, turns it into a plan and back, and
 * checks every bubble against both drafts by undoing the vertical shift.
 */
using Frolicorb.Board;
using Frolicorb.Board.Plans;
using Frolicorb.Editor;

namespace Frolicorb.Tests.Editor;

/// <summary>A draft's board as its level file holds it: lowered to the rows the game raises a board from, the offsets of its rows kept.</summary>
public class LevelDraftTests
{
    [Theory]
    [InlineData(11, 9, 3)]
    [InlineData(10, 8, 2)]
    [InlineData(3, 0, 3)]
    public void The_file_lowers_the_board_to_row_0_or_1_by_an_even_count_and_the_editor_shows_it_again_at_the_top(int top, int bottom, int fileTop)
    {
        var draft = new LevelDraft();
        for (int y = bottom; y <= top; y++) draft.Set(1, y, new DraftCell(Const.Normal_Red, y == top ? Const.Baby : 0));

        LevelPlan plan = draft.ToPlan(OwnLevelRules.PlayedAs);
        LevelDraft again = LevelDraft.FromPlan(plan);
        // How far the reloaded board sits above its plan. Neighbouring rows are half a cell apart,
        // so only an even shift keeps each row's offset: rows 9 to 11 drop by 8 to rows 1 to 3.
        int raise = again.Cells.Keys.Max(c => c.y) - fileTop;

        Assert.Equal(fileTop, plan.Bubbles.Max(b => b.Y));
        Assert.InRange(plan.Bubbles.Min(b => b.Y), 0, 1);
        Assert.Equal(0, draft.PlanDrop % 2);
        Assert.Equal(0, raise % 2);
        Assert.Equal(again.Rows - 1, again.Cells.Keys.Max(c => c.y));
        Assert.All(plan.Bubbles, b =>
        {
            Assert.Equal(draft.At(b.X, b.Y + draft.PlanDrop), new DraftCell(b.TypeId, b.SubType, b.DataValue));
            Assert.Equal(again.At(b.X, b.Y + raise), new DraftCell(b.TypeId, b.SubType, b.DataValue));
        });
    }
}
