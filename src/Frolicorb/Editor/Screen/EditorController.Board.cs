/*
 * Turns the pointer over the board into edits of the session's draft, frame by frame while no
 * panel is open. A press fills or picks at once, or begins a stroke; Drag extends that stroke, and
 * releasing both buttons ends it. A non-null _strokeFrom means a stroke is open and holds the
 * point painted up to.
 */
using System.Numerics;
using Frolicorb.Platform.Input;

namespace Frolicorb.Editor.Screen;

public sealed partial class EditorController
{
    private (int x, int y)? _hovered;
    private Vector3? _strokeFrom;
    private bool _erasing;

    /// <summary>
    /// The pointer on the board: the ring follows it; the primary button paints, erases, fills or picks by the tool,
    /// the right one erases and the middle one picks; a drag goes through every cell it crosses.
    /// </summary>
    private void UpdateBoardPointer()
    {
        if (board is null) return;
        InputState input = World.Input;
        // A held button keeps the board as target, so a drag that passes over the interface is not
        // cut off.
        bool overInterface = World.Ui.IsPointerOverUi && !input.PointerHeld && !input.SecondaryHeld;
        Vector3 at = PointerWorld;
        (int x, int y)? cell = overInterface ? null : board.CellAt(at, _session.Draft);
        if (input.WheelDelta.Y != 0f && cell is not null) board.ScrollBy(input.WheelDelta.Y > 0 ? -1 : 1);
        if (input.PointerPressed && cell is { } pressed) Press(pressed, at, erase: false);
        else if (input.SecondaryPressed && cell is { } erased) Press(erased, at, erase: true);
        else if (input.MiddlePressed && cell is { } picked) Pick(picked);
        if (_strokeFrom is { } from && (input.PointerHeld || input.SecondaryHeld)) Drag(from, at);
        if (_strokeFrom is not null && !input.PointerHeld && !input.SecondaryHeld)
        {
            _strokeFrom = null;
            _session.Editor.EndStroke();
            ShowHistory();
        }
        // OnDraftChanged and OnBrushChosen null _hovered, so the ring and preview are redrawn here
        // even under a still pointer.
        if (cell != _hovered) Hover(cell);
    }

    private void Press((int x, int y) cell, Vector3 at, bool erase)
    {
        EditTool tool = erase ? EditTool.Erase : _session.Tool;
        switch (tool)
        {
            case EditTool.Fill:
                _session.Editor.Fill(cell.x, cell.y, _session.Brush);
                break;
            case EditTool.Pick:
                Pick(cell);
                break;
            default:
                // Kept for the whole stroke, so Drag goes on erasing or painting as the press
                // began, whatever tool is chosen meanwhile.
                _erasing = tool == EditTool.Erase;
                _session.Editor.BeginStroke();
                _session.Editor.StrokeAt(cell.x, cell.y, _session.Brush, _erasing);
                _strokeFrom = at;
                break;
        }
    }

    /// <summary>Paints every cell along the pointer's way since the last frame, half a cell at a time.</summary>
    private void Drag(Vector3 from, Vector3 to)
    {
        float step = BoardView.Radius / 2f;
        // A way 2.3 steps long gives 3 samples, at 1/3, 2/3 and the end; a still pointer gives
        // one.
        int steps = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(from, to) / step));
        for (int i = 1; i <= steps; i++)
            if (board!.CellAt(Vector3.Lerp(from, to, i / (float)steps), _session.Draft) is { } cell)
                _session.Editor.StrokeAt(cell.x, cell.y, _session.Brush, _erasing);
        _strokeFrom = to;
    }

    private void Pick((int x, int y) cell)
    {
        // With nothing to pick, brush and tool stay as they were.
        if (_session.Editor.Pick(cell.x, cell.y) is not { } brush) return;
        palette?.Choose(brush);
        _session.Tool = EditTool.Paint;
        OnBrushChosen();
    }

    private void Hover((int x, int y)? cell)
    {
        _hovered = cell;
        DraftCell? wouldBe = null;
        if (cell is { } at && _session.Tool == EditTool.Paint) wouldBe = _session.Brush.Over(_session.Draft.At(at.x, at.y));
        board?.Hover(cell, wouldBe);
        ShowProblemLine();
    }
}
