using Frolicorb.Board;
using Frolicorb.Board.Plans;
using Frolicorb.Platform;

namespace Frolicorb.Editor;

/// <summary>
/// A level being made: its cells on the board's grid (rows from <see cref="Rows"/> − 1, the top one, down to 0; odd
/// rows sit half a cell to the right and hold one cell less), its settings, its title and its author.
/// </summary>
public sealed class LevelDraft
{
    public const int DefaultRows = 12, FewestRows = 4, MostRows = 40;
    public const string DefaultTitle = "My level";

    private readonly Dictionary<(int x, int y), DraftCell> _cells = new();
    private int _rows = DefaultRows;

    public IReadOnlyDictionary<(int x, int y), DraftCell> Cells => _cells;

    /// <summary>Rows of the grid; fewer rows drop the cells of the rows taken away.</summary>
    public int Rows
    {
        get => _rows;
        set
        {
            _rows = Math.Clamp(value, FewestRows, MostRows);
            foreach ((int x, int y) cell in _cells.Keys.Where(c => c.y >= _rows).ToList()) _cells.Remove(cell);
        }
    }

    public string Title { get; set; } = DefaultTitle;
    public string Author { get; set; } = "";
    public DraftSettings Settings { get; private set; } = new();

    public static int ColumnsOf(int y) => GameMath.IsOdd(y) ? BubbleBoard.Columns - 1 : BubbleBoard.Columns;

    public bool InGrid(int x, int y) => y >= 0 && y < _rows && x >= 0 && x < ColumnsOf(y);

    public DraftCell? At(int x, int y) => _cells.TryGetValue((x, y), out DraftCell c) ? c : null;

    /// <summary>Puts <paramref name="cell"/> into (x, y), or empties it for null; a cell off the grid is left alone.</summary>
    public void Set(int x, int y, DraftCell? cell)
    {
        if (!InGrid(x, y)) return;
        if (cell is { } c) _cells[(x, y)] = c;
        else _cells.Remove((x, y));
    }

    public int Babies => _cells.Values.Count(c => c.Sub == Const.Baby);

    /// <summary>
    /// How many rows the level file's board lies lower than the grid's: the game raises a board until its row 0
    /// rests above the shooter, so the lowest bubble goes to row 0 or 1 (an even number of rows keeps every row's offset).
    /// </summary>
    public int PlanDrop => _cells.Count == 0 ? 0 : _cells.Keys.Min(c => c.y) / 2 * 2;

    public LevelDraft Copy()
    {
        var copy = new LevelDraft { _rows = _rows, Title = Title, Author = Author, Settings = Settings.Copy() };
        foreach (var (at, cell) in _cells) copy._cells[at] = cell;
        return copy;
    }

    public bool SameAs(LevelDraft o) =>
        _rows == o._rows && Title == o.Title && Author == o.Author && Settings.SameAs(o.Settings)
        && _cells.Count == o._cells.Count && _cells.All(p => o._cells.TryGetValue(p.Key, out DraftCell c) && c == p.Value);

    /// <summary>The level file's plan of this draft, as level <paramref name="level"/>: the bubbles top row first, left to right, <see cref="PlanDrop"/> rows lower.</summary>
    public LevelPlan ToPlan(int level)
    {
        DraftSettings s = Settings;
        var plan = new LevelPlan
        {
            Level = level, Moves = s.Moves, StarScores = (int[])s.Stars.Clone(), BlueFill = s.LanternFills[0], RedFill = s.LanternFills[1],
            YellowFill = s.LanternFills[2], GreenFill = s.LanternFills[3], ForcedFirst = s.ForcedFirst, ForcedSecond = s.ForcedSecond,
            Gift = s.Gift, RandomLists = s.RandomLists.Select(l => (int[])l.Clone()).ToList(), Title = Title, Author = Author.Length == 0 ? null : Author,
        };
        plan.Boosters.AddRange(s.Boosters);
        for (int k = 0; k < plan.Cannons.Length; k++) plan.Cannons[k] = s.Cannons[k];
        int drop = PlanDrop;
        foreach (var ((x, y), c) in _cells.OrderByDescending(p => p.Key.y).ThenBy(p => p.Key.x))
            plan.Bubbles.Add(new BubbleEntry(x, y - drop, c.Id, c.Sub, c.Inner));
        plan.Colours = _cells.Values.SelectMany(c => new[] { c.Id, c.Inner }).Where(Const.isNormal).Distinct().Order().ToArray();
        return plan;
    }

    /// <summary>
    /// The draft of a plan, its top row at the grid's top: the board is raised by an even number of rows, which keeps
    /// every row's offset and so the level itself, and the grid is as tall as the board needs, a row taller where
    /// that keeps the raise even.
    /// </summary>
    public static LevelDraft FromPlan(LevelPlan plan)
    {
        int lowest = plan.Bubbles.Count == 0 ? 0 : plan.Bubbles.Min(b => b.Y);
        int raise = lowest >= 0 ? 0 : (-lowest + 1) / 2 * 2;
        int highest = plan.Bubbles.Count == 0 ? 0 : plan.Bubbles.Max(b => b.Y) + raise;
        var draft = new LevelDraft { Title = plan.Title ?? DefaultTitle, Author = plan.Author ?? "" };
        int rows = Math.Max(DefaultRows, highest + 1);
        if ((rows - 1 - highest) % 2 != 0) rows++;
        draft._rows = Math.Clamp(rows, FewestRows, MostRows);
        raise += Math.Max(0, draft._rows - 1 - highest) / 2 * 2;
        DraftSettings s = draft.Settings;
        s.Moves = plan.Moves;
        s.Stars = (int[])plan.StarScores.Clone();
        s.LanternFills = new[] { plan.BlueFill, plan.RedFill, plan.YellowFill, plan.GreenFill };
        s.Boosters = new List<int>(plan.Boosters);
        s.ForcedFirst = plan.ForcedFirst;
        s.ForcedSecond = plan.ForcedSecond;
        s.Gift = plan.Gift;
        s.RandomLists = (plan.RandomLists ?? LevelFileWriter.DefaultRandomLists(plan.Colours)).Select(l => (int[])l.Clone()).ToList();
        s.Cannons = plan.Cannons.ToArray();
        foreach (BubbleEntry b in plan.Bubbles) draft.Set(b.X, b.Y + raise, new DraftCell(b.TypeId, b.SubType, b.DataValue));
        return draft;
    }
}
