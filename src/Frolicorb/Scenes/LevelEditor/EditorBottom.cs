using System.Numerics;
using Frolicorb.Editor;
using Frolicorb.Editor.Screen;
using Frolicorb.Frontend.Keys;
using Frolicorb.Platform;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Texts;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation;
using static Frolicorb.Scenes.Panels.PanelParts;

namespace Frolicorb.Scenes.LevelEditor;

/// <summary>
/// The editor's lower part, from the board down: the line that says what is wrong (or that the level is ready), the
/// four tools with the chosen kind named beside them, the chosen kind's pieces and colours, the palette's three
/// rows, and the keys. Places are canvas pixels from the part's middle.
/// </summary>
public static class EditorBottom
{
    private const float ProblemY = 125f, ToolsY = 80f, VariantY = 38f, PaletteTopY = -6f, HintsY = -136f;

    private static readonly (EditTool tool, string sprite, string key)[] Tools =
    {
        (EditTool.Paint, SpriteNames.EditorPaint, "P"), (EditTool.Erase, SpriteNames.EditorErase, "E"),
        (EditTool.Fill, SpriteNames.EditorFill, "F"), (EditTool.Pick, SpriteNames.EditorPick, "K"),
    };

    public static RectTransform Build(World world, Transform canvas, EditorController editor, EditorSession session)
    {
        RectTransform part = EditorScreen.Strip(world, "Bottom", canvas, top: false, EditorScreen.BottomHeight);
        Transform t = part.Transform;
        editor.problemText = Label(world, "Problem", t, new Vector2(0f, ProblemY), new Vector2(464f, 44f), "", 16f, Ink);
        editor.problemText.Wrap = true;
        editor.problemText.BestFit = true;
        MakeTools(world, t, editor);
        editor.kindText = Label(world, "Kind", t, new Vector2(105f, ToolsY), new Vector2(260f, 30f), "", 17f, Ink);
        editor.kindText.Alignment = TextAnchor.MiddleRight;
        PaletteView palette = Box(world, "Palette", t, Vector2.Zero, new Vector2(480f, 220f)).GameObject.AddComponent<PaletteView>();
        palette.variantRow = Box(world, "Variants", t, new Vector2(0f, VariantY), new Vector2(480f, 32f)).Transform;
        palette.Build(session, new Vector2(-220f, PaletteTopY));
        editor.palette = palette;
        // translators: the keys of the editor's tools; keep the key letters P, E, F and K as they are
        Text one = KeyHints(world, t, new Vector2(0f, HintsY + 8f), 470f, Tr.Text("editor", "P paint · E erase · F fill · K pick · 1-6 colours · right button erases · middle button picks"), Array.Empty<PadHint>());
        Text two = KeyHints(world, t, new Vector2(0f, HintsY - 8f), 470f, Tr.Text("editor", "Ctrl+Z undo · Ctrl+Y redo · Ctrl+S save · wheel or Up/Down scrolls · Esc back"), Array.Empty<PadHint>());
        one.FontSize = two.FontSize = 11.5f;
        return part;
    }

    private static void MakeTools(World world, Transform parent, EditorController editor)
    {
        for (int i = 0; i < Tools.Length; i++)
        {
            (EditTool tool, string sprite, string key) = Tools[i];
            var centre = new Vector2(-210f + i * 48f, ToolsY);
            Image frame = Picture(world, "Chosen", parent, centre, new Vector2(46f), SpriteNames.EditorChosen);
            frame.RaycastTarget = false;
            editor.toolFrames[i] = frame;
            Button button = RoundButton(world, tool.ToString(), parent, centre, 40f, sprite, () => editor.ChooseTool(tool));
            Text letter = Label(world, "Key", button.Transform, new Vector2(14f, -14f), new Vector2(18f, 18f), key, 13f, Light);
            letter.OutlineColor = Ink;
            letter.OutlineWidth = 2f;
        }
    }
}
