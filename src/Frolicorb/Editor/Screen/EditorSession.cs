using Frolicorb.Editor.Measuring;
using Frolicorb.Frontend;

namespace Frolicorb.Editor.Screen;

/// <summary>
/// The level being edited, kept across scene loads so that trying it in the game scene and coming back loses
/// nothing: the draft and its whole history, its file in My levels, the chosen kind and tool, the scroll, and the
/// last measurement. It lasts until the editor is left.
/// </summary>
public sealed class EditorSession
{
    public static EditorSession? Current { get; set; }

    public EditorSession(LevelDraft draft, string? fileId, string backScene)
    {
        Editor = new DraftEditor(draft);
        FileId = fileId;
        BackScene = backScene;
        Editor.Changed += () => Unsaved = true;
    }

    public DraftEditor Editor { get; }
    public LevelDraft Draft => Editor.Draft;
    /// <summary>The level's file in My levels; null until it is first saved.</summary>
    public string? FileId { get; set; }
    public bool Unsaved { get; set; }
    public string BackScene { get; }
    public EditTool Tool { get; set; } = EditTool.Paint;
    public PaletteKind Kind { get; set; } = KindPalette.Rows[0][0];
    public int Piece { get; set; }
    public int Inner { get; set; } = KindPalette.Colours[0];
    public int Scroll { get; set; }
    public Measurement? Measurement { get; set; }

    public Brush Brush => Kind.BrushFor(Piece, Inner);

    /// <summary>An empty level, titled in the player's language.</summary>
    public static LevelDraft NewDraft(Platform.World world) =>
        new() { Title = world.Texts.Resolve(Platform.Texts.Tr.Text("editor", "My level")) };

    /// <summary>A new level, or one of My levels, to edit from <paramref name="backScene"/>.</summary>
    public static EditorSession Open(LevelDraft draft, string? fileId, string backScene = SceneNames.Home) =>
        Current = new EditorSession(draft, fileId, backScene);
}
