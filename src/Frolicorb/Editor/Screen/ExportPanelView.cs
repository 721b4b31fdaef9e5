/*
 * Passes the typed folder to the editor's Export and shows the phrase that comes back; Open must
 * run first, as Export does nothing without an editor.
 */
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Texts;
using Frolicorb.Platform.Ui;

namespace Frolicorb.Editor.Screen;

/// <summary>Export: the folder the level's text board goes to (the pictures folder unless the player types another), and what happened.</summary>
public sealed class ExportPanelView : Behaviour
{
    public GameObject? root;
    public TextEntry? folder;
    public Text? status;

    private EditorController? _editor;

    public bool IsOpen => root is { ActiveSelf: true };

    public void Open(EditorController editor, string defaultFolder)
    {
        _editor = editor;
        root?.SetActive(true);
        // Fills only an empty box, so a folder typed earlier survives reopening.
        if (folder is not null && folder.Value.Length == 0) folder.Show(defaultFolder);
        if (status is not null) status.Phrase = Tr.Text("export", "The level goes into this folder as one small text file, ready to send to a friend.");
    }

    public void Close()
    {
        folder?.Commit();
        root?.SetActive(false);
    }

    public void Export()
    {
        if (_editor is null || folder is null) return;
        // Commits first, so that Value includes text still being typed.
        folder.Commit();
        Phrase said = _editor.Export(folder.Value.Trim());
        // Resolved to plain text here so that the full stop can be added.
        if (status is not null) status.Value = World.Texts.Resolve(said) + ".";
    }
}
