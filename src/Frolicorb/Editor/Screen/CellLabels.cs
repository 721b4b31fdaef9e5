using Frolicorb.Board;

namespace Frolicorb.Editor.Screen;

/// <summary>The number a cell shows beside its look, where kinds of one look differ: which gift, cannon or random list.</summary>
public static class CellLabels
{
    public static string? Of(DraftCell cell) => cell.Id switch
    {
        _ when Const.isGift(cell.Id) => (cell.Id - Const.Gift65 + 1).ToString(),
        _ when Const.isCannon(cell.Id) => (cell.Id - Const.Cannon78 + 1).ToString(),
        _ when Const.isRandomID(cell.Id) => (Const.RandomListIndex(cell.Id) + 1).ToString(),
        _ => null,
    };
}
