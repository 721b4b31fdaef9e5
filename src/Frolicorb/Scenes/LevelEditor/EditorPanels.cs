/*
 * Builds the editor's three panels, which EditorScreen.Build makes once and stores on the
 * EditorController. Settings, Measure and Export follow the same path: Panel lays out the root,
 * backdrop and titled plate, the panel's view component goes on the root, and the controls are
 * placed by offsets from the plate's centre. The view is added before the buttons because their
 * handlers are its methods. References to the parts that change later go into the view's fields,
 * and the root is switched off just before the view is returned.
 */
using System.Numerics;
using Frolicorb.Editor.Screen;
using Frolicorb.Frontend.Keys;
using Frolicorb.Platform;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Texts;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation;
using Frolicorb.Presentation.Art;
using static Frolicorb.Scenes.Panels.PanelParts;

namespace Frolicorb.Scenes.LevelEditor;

/// <summary>The editor's panels over a dim backdrop, each made hidden: the level's settings, "How hard?" and export.</summary>
public static class EditorPanels
{
    /// <summary>
    /// Control positions are worked out by hand against these sizes, so changing one means moving
    /// its controls. MeasureSize puts the bottom edge at -190, and buttons 46 high centred at -140
    /// reach -163, leaving 27 free.
    /// </summary>
    private static readonly Vector2 SettingsSize = new(452f, 620f), MeasureSize = new(430f, 380f), ExportSize = new(440f, 260f);

    /// <summary>
    /// Makes an empty scrolling list in a frame. No setting rows are added here; view.content is
    /// where they belong.
    /// </summary>
    public static EditorSettingsView Settings(World world, Transform canvas)
    {
        (GameObject root, Transform plate) = Panel(world, canvas, "SettingsPanel", SettingsSize, Tr.Text("editor settings", "Level settings"));
        EditorSettingsView view = root.AddComponent<EditorSettingsView>();
        view.root = root;
        // The viewport is 428 by 510, centred 24 below the middle, so it runs from 231 down to
        // -279 on a plate that ends at 310 and -310. That leaves 79 above for the title and 31
        // below for the key hints.
        RectTransform viewport = Box(world, "Viewport", plate, new Vector2(0f, -24f), SettingsSize - new Vector2(24f, 110f));
        view.content = Panels.VerticalList.In(world, viewport, 1000f);
        RoundButton(world, "Close", plate, new Vector2(SettingsSize.X / 2f - 28f, SettingsSize.Y / 2f - 30f), 48f, SpriteNames.IconClose, view.Close);
        KeyHints(world, plate, new Vector2(0f, -SettingsSize.Y / 2f + 22f), SettingsSize.X - 40f, Tr.Text("editor settings", "Wheel or drag: scroll   Esc: close"), PadHints.Back(Tr.Text("pad hints", "close")));
        root.SetActive(false);
        return view;
    }

    public static MeasurePanelView Measure(World world, Transform canvas)
    {
        (GameObject root, Transform plate) = Panel(world, canvas, "MeasurePanel", MeasureSize, Tr.Text("how hard", "How hard?"));
        MeasurePanelView view = root.AddComponent<MeasurePanelView>();
        view.root = root;
        Image frame = Picture(world, "BarFrame", plate, new Vector2(0f, 110f), new Vector2(340f, 26f), SpriteNames.StarBarFrame);
        // Frame and bar get the same box and both stretch to fill it, so the bar's ends stay lined
        // up with the frame's.
        frame.PreserveAspect = false;
        Image bar = Picture(world, "Bar", frame.Transform, Vector2.Zero, new Vector2(340f, 26f), SpriteNames.StarBarFill);
        bar.PreserveAspect = false;
        // A filled image draws the share given by its fill amount, so progress can be shown
        // without resizing the bar.
        bar.Type = ImageType.Filled;
        view.bar = bar;
        view.status = Wrapped(world, "Status", plate, new Vector2(0f, 70f), new Vector2(380f, 44f), 16f);
        view.rates = Wrapped(world, "Rates", plate, new Vector2(0f, 4f), new Vector2(380f, 84f), 17f);
        view.choice = Wrapped(world, "Choice", plate, new Vector2(0f, -72f), new Vector2(380f, 60f), 16f);
        view.useButton = Action(world, "Use", plate, new Vector2(-90f, -140f), SpriteNames.ButtonGreen, Tr.Text("how hard", "Use these"), view.Use, new Vector2(150f, 46f));
        Button close = Action(world, "Close", plate, new Vector2(90f, -140f), SpriteNames.ButtonBlue, Tr.Text("how hard", "Close"), view.StopOrClose, new Vector2(150f, 46f));
        // Action returns the button, so its caption is looked up among the children. The view
        // keeps it to be able to change the wording later.
        view.closeCaption = close.GetComponentInChildren<Text>();
        root.SetActive(false);
        return view;
    }

    public static ExportPanelView Export(World world, Transform canvas)
    {
        (GameObject root, Transform plate) = Panel(world, canvas, "ExportPanel", ExportSize, Tr.Text("export", "Export"));
        ExportPanelView view = root.AddComponent<ExportPanelView>();
        view.root = root;
        Label(world, "Ask", plate, new Vector2(0f, 52f), new Vector2(380f, 24f), Tr.Text("export", "Into the folder:"), 18f, Ink);
        Image face = Picture(world, "Folder", plate, new Vector2(0f, 20f), new Vector2(390f, 34f), SpriteNames.White);
        face.PreserveAspect = false;
        Text folder = Label(world, "Text", face.Transform, Vector2.Zero, new Vector2(380f, 28f), "", 15f, Ink);
        // The entry sits on the face's object while the letters are a child of it, so it must be
        // handed both.
        TextEntry entry = face.GameObject.AddComponent<TextEntry>();
        entry.text = folder;
        entry.face = face;
        entry.Longest = 400;
        view.folder = entry;
        view.status = Wrapped(world, "Status", plate, new Vector2(0f, -30f), new Vector2(390f, 50f), 15f);
        Action(world, "Export", plate, new Vector2(-80f, -88f), SpriteNames.ButtonGreen, Tr.Text("export", "Export"), view.Export, new Vector2(140f, 44f));
        Action(world, "Cancel", plate, new Vector2(80f, -88f), SpriteNames.ButtonBlue, Tr.Text("export", "Close"), view.Close, new Vector2(140f, 44f));
        root.SetActive(false);
        return view;
    }

    private static (GameObject root, Transform plate) Panel(World world, Transform canvas, string name, Vector2 size, Phrase title)
    {
        // The box starts with no size; anchors at opposite corners then tie it to the canvas, so
        // the backdrop dims the whole screen whatever its shape.
        RectTransform root = Box(world, name, canvas, Vector2.Zero, Vector2.Zero);
        root.AnchorMin = Vector2.Zero;
        root.AnchorMax = Vector2.One;
        root.FillParent();
        Backdrop(world, "Backdrop", root.Transform, 0.5f);
        // Made after the backdrop so that it is drawn over it.
        RectTransform plate = Box(world, "Plate", root.Transform, Vector2.Zero, size);
        plate.GameObject.AddComponent<Image>().Sprite = ArtCatalog.Sprite(SpriteNames.Panel);
        // The width leaves 60 free on either side. On the settings plate the title ends at 166 and
        // the close button begins at 174.
        Title(world, "Title", plate.Transform, new Vector2(0f, size.Y / 2f - 34f), new Vector2(size.X - 120f, 46f), title);
        return (root.GameObject, plate.Transform);
    }

    /// <summary>
    /// Starts empty because the view supplies the words later; wrapping lets a long message run on
    /// to further lines inside the box.
    /// </summary>
    private static Text Wrapped(World world, string name, Transform parent, Vector2 centre, Vector2 size, float fontSize)
    {
        Text text = Label(world, name, parent, centre, size, "", fontSize, Ink);
        text.Wrap = true;
        text.Bold = false;
        return text;
    }
}
