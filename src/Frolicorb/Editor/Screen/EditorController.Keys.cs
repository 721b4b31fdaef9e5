/*
 * Maps the keyboard to editor actions, run by Update only while no panel is open and no text entry
 * holds the keys. Control shortcuts are tried first and shut out the plain keys; the digits are
 * tested apart from the tool and scroll chain.
 */
using Frolicorb.Platform.Input;

namespace Frolicorb.Editor.Screen;

public sealed partial class EditorController
{
    /// <summary>The keys the screen lists: a letter for each tool, 1 to 6 for the colours, undo and redo, save, scrolling, back.</summary>
    private void UpdateKeys()
    {
        InputState input = World.Input;
        bool control = input.KeyHeld(Key.LeftControl) || input.KeyHeld(Key.RightControl);
        bool shift = input.KeyHeld(Key.LeftShift) || input.KeyHeld(Key.RightShift);
        if (control)
        {
            if (input.KeyPressed(Key.Z) && !shift) Undo();
            else if (input.KeyPressed(Key.Y) || (input.KeyPressed(Key.Z) && shift)) Redo();
            else if (input.KeyPressed(Key.S)) Save();
            // Returns even when no shortcut matched, so Control+E does not choose the eraser.
            return;
        }
        if (input.KeyPressed(Key.P)) ChooseTool(EditTool.Paint);
        else if (input.KeyPressed(Key.E)) ChooseTool(EditTool.Erase);
        else if (input.KeyPressed(Key.F)) ChooseTool(EditTool.Fill);
        else if (input.KeyPressed(Key.K)) ChooseTool(EditTool.Pick);
        else if (input.KeyPressed(Key.Up)) board?.ScrollBy(-1);
        else if (input.KeyPressed(Key.Down)) board?.ScrollBy(1);
        else if (input.KeyPressed(Key.PageUp)) board?.ScrollBy(-(board.VisibleRows - 1));
        else if (input.KeyPressed(Key.PageDown)) board?.ScrollBy(board.VisibleRows - 1);
        else if (input.KeyPressed(Key.Escape)) Back();
        // Relies on the digit keys having consecutive values: i = 2 tests Digit3 and chooses the
        // third kind of the first row.
        for (int i = 0; i < KindPalette.Colours.Length; i++)
            if (input.KeyPressed(Key.Digit1 + i)) palette?.Choose(KindPalette.Rows[0][i], 0);
    }

    public void ChooseTool(EditTool tool)
    {
        _session.Tool = tool;
        OnBrushChosen();
    }
}
