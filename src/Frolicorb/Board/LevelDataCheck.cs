namespace Frolicorb.Board;

/// <summary>
/// Refuses level data that no good file holds and that would later break the board: cells it has no room for,
/// kinds it has no look or rule for, colours it cannot draw, and settings the play screen divides by.
/// </summary>
internal static class LevelDataCheck
{
    /// <summary>Rows the board's cell array holds below row 0 when a level is laid out (it starts mapSizeY + 5 rows deep).</summary>
    public const int RowsHeldBelowZero = 4;

    /// <summary>The highest grid row a level may use: the cell array is as deep as the top row is high.</summary>
    public const int HighestRow = 200;

    private static readonly int[] SubTypes = { 0, Const.Badboon, Const.Plus, Const.Baby, Const.LanternFill };

    /// <exception cref="LevelFileException">the first problem found</exception>
    public static void Verify(MapData data)
    {
        LevelRanges.Verify(data);
        if (data.bubbleData.Count == 0) Refuse("the level has no bubble");
        if (data.mapSizeY > HighestRow) Refuse($"top row {data.mapSizeY} is above {HighestRow}, the highest a board holds");
        if (CellProblems(data).FirstOrDefault() is { } first) Refuse($"bubble {first.Index} at ({first.X}, {first.Y}): {first.Reason}");
    }

    /// <summary>Every bubble the board cannot take, in file order, with at most one problem for each.</summary>
    public static IEnumerable<CellProblem> CellProblems(MapData data)
    {
        var taken = new bool[(Math.Clamp(data.mapSizeY, 0, HighestRow) + RowsHeldBelowZero + 1) * BubbleBoard.Columns];
        for (int i = 0; i < data.bubbleData.Count; i++)
        {
            List<int> e = data.bubbleData[i].arrays;
            int x = e[0], y = e[1], type = e[2], subType = e[3], inner = e[4];
            (CellProblemKind kind, string reason)? problem = PlaceProblem(data, x, y, taken) ?? KindProblem(type, subType, inner)
                ?? PieceProblem(type, subType, inner) ?? ColourProblem(data, type, inner);
            if (problem is { } p) yield return new CellProblem(i, x, y, p.kind, p.reason);
        }
    }

    private static (CellProblemKind, string)? PlaceProblem(MapData data, int x, int y, bool[] taken)
    {
        if (x < 0 || x >= BubbleBoard.Columns) return (CellProblemKind.OutsideColumns, $"column outside 0..{BubbleBoard.LastColumn}");
        if (x == BubbleBoard.LastColumn && IsOdd(y)) return (CellProblemKind.NoLastColumnInOddRow, $"row {y} has no column {BubbleBoard.LastColumn}");
        if (y < -RowsHeldBelowZero) return (CellProblemKind.BelowLowestRow, $"row below {-RowsHeldBelowZero}, the lowest the board holds at load");
        int cell = (data.mapSizeY - y) * BubbleBoard.Columns + x;
        if (cell < 0 || cell >= taken.Length) return null;
        if (taken[cell]) return (CellProblemKind.SecondBubble, "a second bubble for this cell");
        taken[cell] = true;
        return null;
    }

    private static (CellProblemKind, string)? KindProblem(int type, int subType, int inner)
    {
        if (!HasLook(type) && !Const.isRandomID(type)) return (CellProblemKind.KindWithoutLook, $"bubble id {type} has no look");
        if (!IsSubType(subType)) return (CellProblemKind.PassengerWithoutLook, $"sub-type {subType} has no look");
        if (inner != -1 && !HasLook(inner) && !Const.isRandomID(inner)) return (CellProblemKind.InnerWithoutLook, $"inner colour {inner} has no look");
        return null;
    }

    /// <summary>
    /// A lock or chain piece shows its inner colour and breaks with it, and a gift becomes its prize: neither can
    /// carry a baby, and a piece without a colour would hang on the board where nothing can take it.
    /// </summary>
    private static (CellProblemKind, string)? PieceProblem(int type, int subType, int inner)
    {
        bool piece = Const.isLock(type) || Const.isChain(type);
        if (subType == Const.Baby && (piece || Const.isGift(type))) return (CellProblemKind.BabyOnPiece, $"a baby on bubble id {type}, which cannot carry one");
        if (piece && !Const.isNormal(inner) && !Const.isRandomID(inner)) return (CellProblemKind.PieceWithoutColour, $"lock or chain id {type} without an inner colour");
        return null;
    }

    private static (CellProblemKind, string)? ColourProblem(MapData data, int type, int inner)
    {
        if (Const.isRandomID(type) && RandomListProblem(data, type) is { } typeProblem) return typeProblem;
        if (Const.isRandomID(inner) && RandomListProblem(data, inner) is { } innerProblem) return innerProblem;
        if (type == Const.Question && data.normalList.Count == 0) return (CellProblemKind.QuestionWithoutColours, "a question bubble in a level without normal colours");
        return null;
    }

    private static (CellProblemKind, string)? RandomListProblem(MapData data, int id)
    {
        int list = Const.RandomListIndex(id);
        if (list >= data.randomlist.Count) return (CellProblemKind.RandomListMissing, $"random id {id} needs random list {list}, the level has {data.randomlist.Count}");
        return data.randomlist[list].Count == 0 ? (CellProblemKind.RandomListEmpty, $"random list {list} for random id {id} is empty") : null;
    }

    /// <summary>The passengers a bubble may carry, each with a look of its own (0 for none).</summary>
    public static bool IsSubType(int subType) => Array.IndexOf(SubTypes, subType) >= 0;

    /// <summary>The bubble ids the look catalogue has a template for.</summary>
    public static bool HasLook(int id) =>
        id is >= 0 and <= 13 or 15 or (>= 16 and <= 23) or Const.Question or 29 or 30 or (>= 33 and <= 49)
            or Const.Cloud or Const.LanternDrain or Const.Normal_Pink or Const.Normal_Gray or Const.Transparent
        || Const.isGift(id) || Const.isSmoke(id) || Const.isCannon(id);

    /// <summary>Parity of the grid row as the geometry means it, also below row 0.</summary>
    private static bool IsOdd(int y) => (y & 1) == 1;

    private static void Refuse(string reason) => throw new LevelFileException(reason);
}
