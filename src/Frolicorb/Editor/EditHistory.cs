namespace Frolicorb.Editor;

/// <summary>
/// The drafts before each edit and after each undo, as whole copies: a level is small, and a copy is never half of
/// an edit. A new edit forgets the steps that were undone; the oldest steps go once there are too many.
/// </summary>
public sealed class EditHistory
{
    public const int MostSteps = 500;

    private readonly LinkedList<LevelDraft> _undo = new();
    private readonly Stack<LevelDraft> _redo = new();

    public bool CanUndo => _undo.Count > 0;
    public bool CanRedo => _redo.Count > 0;

    /// <summary>Keeps <paramref name="before"/>, the draft as it was before an edit.</summary>
    public void Record(LevelDraft before)
    {
        _undo.AddLast(before);
        if (_undo.Count > MostSteps) _undo.RemoveFirst();
        _redo.Clear();
    }

    /// <summary>The draft before the last edit, keeping <paramref name="current"/> for a redo; null when there is none.</summary>
    public LevelDraft? Undo(LevelDraft current)
    {
        if (_undo.Last is not { } last) return null;
        _undo.RemoveLast();
        _redo.Push(current);
        return last.Value;
    }

    /// <summary>The draft the last undo left, keeping <paramref name="current"/> for an undo; null when there is none.</summary>
    public LevelDraft? Redo(LevelDraft current)
    {
        if (!_redo.TryPop(out LevelDraft? next)) return null;
        _undo.AddLast(current);
        return next;
    }
}
