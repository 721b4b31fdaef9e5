using Frolicorb.Board.Rules;

namespace Frolicorb.Editor;

/// <summary>
/// The edits of a level being made, each one step of the history: a stroke (a press and the drag after it) paints or
/// erases every cell it crosses, a fill takes a region of one kind, a change of settings replaces them. Undo and redo
/// walk back and forth over everything done since the editor opened.
/// </summary>
public sealed class DraftEditor
{
    private readonly EditHistory _history = new();
    private LevelDraft? _strokeStart;

    public DraftEditor(LevelDraft draft) => Draft = draft;

    public LevelDraft Draft { get; private set; }

    /// <summary>Raised after any change of the draft: an edit, an undo or a redo.</summary>
    public event Action? Changed;

    public bool CanUndo => _history.CanUndo;
    public bool CanRedo => _history.CanRedo;
    public bool InStroke => _strokeStart is not null;

    public void BeginStroke() => _strokeStart ??= Draft.Copy();

    /// <summary>Paints (or, with <paramref name="erase"/>, empties) cell (x, y) within the stroke under way, or as a stroke of its own.</summary>
    public void StrokeAt(int x, int y, Brush brush, bool erase = false)
    {
        bool own = _strokeStart is null;
        BeginStroke();
        DraftCell? now = Draft.At(x, y);
        DraftCell? next = erase ? null : brush.Over(now);
        if (next != now)
        {
            Draft.Set(x, y, next);
            Changed?.Invoke();
        }
        if (own) EndStroke();
    }

    /// <summary>Ends the stroke: one step of the history when it changed something.</summary>
    public void EndStroke()
    {
        if (_strokeStart is not { } before) return;
        _strokeStart = null;
        if (!before.SameAs(Draft)) _history.Record(before);
    }

    /// <summary>Paints the region of cells like (x, y) that touch it, the empty cells of the grid included.</summary>
    public void Fill(int x, int y, Brush brush)
    {
        if (!Draft.InGrid(x, y)) return;
        Apply(d =>
        {
            foreach ((int cx, int cy) in Region(d, x, y)) d.Set(cx, cy, brush.Over(d.At(cx, cy)));
        });
    }

    /// <summary>The brush that paints what (x, y) holds: its bubble, never what rides it; null for an empty cell.</summary>
    public Brush? Pick(int x, int y) => Draft.At(x, y) is { } c ? Brush.Bubble(c.Id, c.Inner) : null;

    /// <summary>A change of the draft as one step of the history, such as a new setting.</summary>
    public void Apply(Action<LevelDraft> change)
    {
        EndStroke();
        LevelDraft before = Draft.Copy();
        change(Draft);
        if (before.SameAs(Draft)) return;
        _history.Record(before);
        Changed?.Invoke();
    }

    public void Undo() => Step(_history.Undo);

    public void Redo() => Step(_history.Redo);

    private void Step(Func<LevelDraft, LevelDraft?> walk)
    {
        EndStroke();
        if (walk(Draft) is not { } other) return;
        Draft = other;
        Changed?.Invoke();
    }

    /// <summary>The cells joined to (x, y) through neighbours holding the same bubble and inner colour (or nothing, for an empty cell).</summary>
    public static List<(int x, int y)> Region(LevelDraft draft, int x, int y)
    {
        (int id, int inner)? kind = draft.At(x, y) is { } c ? (c.Id, c.Inner) : null;
        var found = new List<(int, int)>();
        var seen = new HashSet<(int, int)> { (x, y) };
        var queue = new Queue<(int x, int y)>();
        queue.Enqueue((x, y));
        while (queue.Count > 0)
        {
            (int cx, int cy) = queue.Dequeue();
            found.Add((cx, cy));
            foreach ((int nx, int ny) in TouchRules.NeighbourCells(cx, cy))
            {
                if (!draft.InGrid(nx, ny) || !seen.Add((nx, ny))) continue;
                (int, int)? other = draft.At(nx, ny) is { } o ? (o.Id, o.Inner) : null;
                if (other == kind) queue.Enqueue((nx, ny));
            }
        }
        return found;
    }
}
