/*
 * Builds the screen that lists the player's own levels and hands its live pieces to a
 * MyLevelsController. Register ties Build to the scene's name; Build makes the camera, canvas and
 * controller, then MakeList, MakeBar and MakeConfirm hang their widgets under the canvas. The
 * controller has to exist before those helpers run, because they fill its fields and bind the
 * buttons to its methods. From then on a click goes straight to the controller, and nothing here
 * keeps state.
 */
using System.Numerics;
using Frolicorb.Editor.Screen;
using Frolicorb.Frontend;
using Frolicorb.Frontend.Keys;
using Frolicorb.Platform;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Texts;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation;
using Frolicorb.Presentation.Art;
using static Frolicorb.Scenes.Panels.PanelParts;

namespace Frolicorb.Scenes;

/// <summary>
/// My levels: the morning sky, a bar with the way home, the title and Create, the player's own levels in a list that
/// scrolls, a line for an empty list, the question before a delete, and at the foot what can be dropped on the window.
/// </summary>
public static class MyLevelsScreen
{
    private const float BarHeight = 70f, FootHeight = 40f;
    private static readonly Vector2 ConfirmSize = new(400f, 230f);

    /// <summary>
    /// Builds nothing yet: the lambda runs when the scene is asked for, with the world to build in
    /// passed as w.
    /// </summary>
    public static void Register(World world) => world.Scenes.Register(SceneNames.MyLevels, w => Build(w));

    public static MyLevelsController Build(World world)
    {
        MenuScene.MakeCamera(world);
        MenuScene.EnsureSoundManager(world);
        Store.Ads.CommonLib.Ensure(world).HideBanner();
        var canvasObj = new GameObject(world, "MyLevelsCanvas");
        canvasObj.AddComponent<Canvas>().MatchWidthOrHeight = 0f;
        Transform canvas = canvasObj.Transform;
        MyLevelsController levels = new GameObject(world, "MyLevelsController").AddComponent<MyLevelsController>();
        // A notice that is switched off at this moment is found too, thanks to includeInactive.
        levels.notice = GameObject.FindObjectOfType<SaveNotice>(includeInactive: true);
        MakeList(world, canvas, levels);
        MakeBar(world, canvas, levels);
        // The strip hangs from the bottom edge's middle; raising its centre by half its height (20
        // of 40) sets its lower side on the edge.
        KeyHints(world, Anchored(world, "Foot", canvas, new Vector2(0.5f, 0f), new Vector2(0f, FootHeight / 2f), new Vector2(470f, FootHeight)).Transform,
            Vector2.Zero, 470f, Tr.Text("my levels", "Drop a level's file on this window to add it   ·   Esc: back"), PadHints.Menu(Tr.Text("pad hints", "back")));
        // Made after the list and the bar, since its backdrop has to cover both.
        MakeConfirm(world, canvas, levels);
        return levels;
    }

    private static void MakeBar(World world, Transform canvas, MyLevelsController levels)
    {
        RectTransform bar = LevelEditor.EditorScreen.Strip(world, "Bar", canvas, top: true, BarHeight);
        // Offsets count from the bar's middle: Home spans -231 to -181, the title -145 to 105 and
        // Create 117 to 227, so a wider caption or title soon meets its neighbour.
        RoundButton(world, "Home", bar.Transform, new Vector2(-206f, 0f), 50f, SpriteNames.IconHome, levels.Back);
        Title(world, "Title", bar.Transform, new Vector2(-20f, 0f), new Vector2(250f, 50f), Tr.Text("my levels", "My levels"));
        Action(world, "Create", bar.Transform, new Vector2(172f, 0f), SpriteNames.ButtonGreen, Tr.Text("my levels", "Create"), levels.Create, new Vector2(110f, 46f));
    }

    private static void MakeList(World world, Transform canvas, MyLevelsController levels)
    {
        RectTransform view = Box(world, "ScrollView", canvas, Vector2.Zero, Vector2.Zero);
        view.AnchorMin = Vector2.Zero;
        view.AnchorMax = Vector2.One;
        // The view stretches with the canvas and these offsets keep the foot and bar free: a
        // canvas 800 high leaves the list 800 - 40 - 70 = 690.
        view.OffsetMin = new Vector2(0f, FootHeight);
        view.OffsetMax = new Vector2(0f, -BarHeight);
        levels.content = Panels.VerticalList.In(world, view, 200f);
        // A child of the view, not of the list's content, so it is no row and does not scroll with
        // them.
        Text empty = Label(world, "Empty", view.Transform, new Vector2(0f, 60f), new Vector2(380f, 120f),
            Tr.Text("my levels", "No levels of your own yet. Press Create to make one, or drop a level's file on this window."), 22f, Ink);
        empty.Wrap = true;
        levels.emptyText = empty;
    }

    private static void MakeConfirm(World world, Transform canvas, MyLevelsController levels)
    {
        RectTransform root = Box(world, "Confirm", canvas, Vector2.Zero, Vector2.Zero);
        root.AnchorMin = Vector2.Zero;
        root.AnchorMax = Vector2.One;
        root.FillParent();
        Backdrop(world, "Backdrop", root.Transform, 0.5f);
        RectTransform plate = Box(world, "Plate", root.Transform, Vector2.Zero, ConfirmSize);
        plate.GameObject.AddComponent<Image>().Sprite = ArtCatalog.Sprite(SpriteNames.Panel);
        Text ask = Label(world, "Ask", plate.Transform, new Vector2(0f, 40f), new Vector2(340f, 80f), "", 22f, Ink);
        ask.Wrap = true;
        // The label starts without words; the controller gets it here so that the question can be
        // set for the level concerned.
        levels.confirmText = ask;
        // Action gives FocusFirst to green buttons only, so neither the red Delete nor the blue
        // Keep claims the pad's first focus.
        Action(world, "Delete", plate.Transform, new Vector2(-85f, -50f), SpriteNames.ButtonRed, Tr.Text("my levels", "Delete"), levels.DeleteIt);
        Action(world, "Keep", plate.Transform, new Vector2(85f, -50f), SpriteNames.ButtonBlue, Tr.Text("my levels", "Keep it"), levels.KeepIt);
        KeyHints(world, plate.Transform, new Vector2(0f, -ConfirmSize.Y / 2f + 24f), ConfirmSize.X - 40f, Tr.Text("my levels", "Enter: delete   Esc: keep it"), PadHints.Menu(Tr.Text("my levels", "keep it")));
        levels.confirm = root.GameObject;
        // Hidden only after everything is wired; the root holds both backdrop and plate, so
        // switching this one object shows or hides the whole question.
        root.GameObject.SetActive(false);
    }
}
