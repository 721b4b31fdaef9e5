using System.Numerics;
using Frolicorb.Editor.Screen;
using Frolicorb.Frontend;
using Frolicorb.Platform;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Texts;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation;
using Frolicorb.Presentation.Art;
using static Frolicorb.Scenes.Panels.PanelParts;

namespace Frolicorb.Scenes.LevelEditor;

/// <summary>
/// The level editor: the play screen's sky and camera with the board of the level being made under two bars of
/// buttons (back, the title, settings; undo, redo, save, try it, how hard, export), and below it the line that says
/// what is wrong, the tools, the chosen kind's pieces and colours, the palette of every kind, and the keys.
/// The canvas keeps the design width, so twelve bubbles always fill the screen's width as in play.
/// </summary>
public static class EditorScreen
{
    public const float TopBarHeight = 104f, BottomHeight = 306f;
    private static readonly Color PanelTint = new(1f, 0.97f, 0.9f);

    public static void Register(World world) => world.Scenes.Register(SceneNames.Editor, w => Build(w));

    public static EditorController Build(World world)
    {
        EditorSession session = EditorSession.Current ??= new EditorSession(EditorSession.NewDraft(world), null, SceneNames.Home);
        Camera camera = MakeCamera(world);
        MenuScene.EnsureSoundManager(world);
        Store.Ads.CommonLib.Ensure(world).HideBanner();
        var canvasObj = new GameObject(world, "EditorCanvas");
        Canvas canvas = canvasObj.AddComponent<Canvas>();
        canvas.MatchWidthOrHeight = 0f;
        EditorController editor = new GameObject(world, "EditorController").AddComponent<EditorController>();
        editor.cameraView = camera;
        editor.board = new GameObject(world, "Board").AddComponent<BoardView>();
        editor.topBar = MakeTopBar(world, canvasObj.Transform, editor);
        editor.bottomPanel = EditorBottom.Build(world, canvasObj.Transform, editor, session);
        editor.settings = EditorPanels.Settings(world, canvasObj.Transform);
        editor.measurePanel = EditorPanels.Measure(world, canvasObj.Transform);
        editor.exportPanel = EditorPanels.Export(world, canvasObj.Transform);
        return editor;
    }

    private static Camera MakeCamera(World world)
    {
        var obj = new GameObject(world, "Main Camera");
        obj.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera camera = obj.AddComponent<Camera>();
        camera.OrthographicSize = PlayScreenLayout.For(world.Screen.Width, world.Screen.Height).OrthographicSize;
        camera.BackgroundColor = new Color(0.72f, 0.84f, 0.95f);
        // the board stands on the first levels' scenery, as it will when played
        camera.Scenery = SceneryNames.Theme(0);
        return camera;
    }

    /// <summary>Two bars along the top edge: back, the level's title (click to rename), settings; then undo, redo, save, try it, how hard, export.</summary>
    private static RectTransform MakeTopBar(World world, Transform canvas, EditorController editor)
    {
        RectTransform bar = Strip(world, "TopBar", canvas, top: true, TopBarHeight);
        Transform t = bar.Transform;
        RoundButton(world, "Back", t, new Vector2(-212f, 26f), 44f, SpriteNames.IconHome, editor.Back);
        editor.titleEntry = TitleEntry(world, t, new Vector2(-4f, 26f), new Vector2(300f, 38f));
        RoundButton(world, "Settings", t, new Vector2(212f, 26f), 44f, SpriteNames.IconSettings, editor.OpenSettings);
        editor.undoButton = RoundButton(world, "Undo", t, new Vector2(-214f, -24f), 40f, SpriteNames.EditorUndo, editor.Undo);
        editor.redoButton = RoundButton(world, "Redo", t, new Vector2(-170f, -24f), 40f, SpriteNames.EditorRedo, editor.Redo);
        Action(world, "Save", t, new Vector2(-104f, -24f), SpriteNames.ButtonBlue, Tr.Text("editor", "Save"), () => editor.Save(), new Vector2(80f, 38f));
        editor.tryButton = Action(world, "TryIt", t, new Vector2(-14f, -24f), SpriteNames.ButtonGreen, Tr.Text("editor", "Try it"), editor.TryIt, new Vector2(90f, 38f));
        editor.measureButton = Action(world, "HowHard", t, new Vector2(86f, -24f), SpriteNames.ButtonBlue, Tr.Text("editor", "How hard?"), editor.HowHard, new Vector2(104f, 38f));
        editor.measureCaption = editor.measureButton.GetComponentInChildren<Text>()!;
        // the longer languages ask it in two short lines rather than one too small to read
        editor.measureCaption.Wrap = true;
        editor.exportButton = Action(world, "Export", t, new Vector2(186f, -24f), SpriteNames.ButtonGray, Tr.Text("editor", "Export"), editor.OpenExport, new Vector2(84f, 38f));
        return bar;
    }

    private static TextEntry TitleEntry(World world, Transform parent, Vector2 centre, Vector2 size)
    {
        Image face = Picture(world, "Title", parent, centre, size, SpriteNames.White);
        face.PreserveAspect = false;
        Text text = Label(world, "Text", face.Transform, Vector2.Zero, size - new Vector2(12f, 6f), "", 22f, Ink);
        TextEntry entry = face.GameObject.AddComponent<TextEntry>();
        entry.text = text;
        entry.face = face;
        entry.Longest = Editor.Files.OwnLevelNames.LongestName;
        entry.Accepts = Editor.Files.OwnLevelNames.MayType;
        return entry;
    }

    /// <summary>An opaque strip across the screen along its top or bottom edge, which the board scrolls behind.</summary>
    public static RectTransform Strip(World world, string name, Transform canvas, bool top, float height)
    {
        RectTransform strip = Box(world, name, canvas, Vector2.Zero, new Vector2(0f, height));
        strip.AnchorMin = new Vector2(0f, top ? 1f : 0f);
        strip.AnchorMax = new Vector2(1f, top ? 1f : 0f);
        strip.Pivot = new Vector2(0.5f, top ? 1f : 0f);
        strip.AnchoredPosition = Vector2.Zero;
        strip.SizeDelta = new Vector2(0f, height);
        Image plate = strip.GameObject.AddComponent<Image>();
        plate.Sprite = ArtCatalog.Sprite(SpriteNames.White);
        plate.Color = PanelTint;
        // the controls sit in a box of the design width at the strip's middle, whatever the screen's shape
        Image edge = Picture(world, "Edge", strip.Transform, new Vector2(0f, top ? -height / 2f : height / 2f), new Vector2(480f, 4f), SpriteNames.White);
        edge.PreserveAspect = false;
        edge.Color = Ink with { A = 0.35f };
        edge.RectTransform!.AnchorMin = new Vector2(0f, 0.5f);
        edge.RectTransform.AnchorMax = new Vector2(1f, 0.5f);
        edge.RectTransform.SizeDelta = new Vector2(0f, 3f);
        return strip;
    }
}
