/*
 * Creates the tutorials' canvas and controller and connects them to the play screen. Build makes
 * the controller first, because MakePanel needs it for the panel's link back, then stores the
 * arrow and the panel in it. MakePanel assembles the plate from MakeRow and ContinueLine. The
 * arrow, the frame, its rows and the continue line all start hidden.
 */
using System.Numerics;
using Frolicorb.Frontend;
using Frolicorb.Gameplay;
using Frolicorb.Platform;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;
using Frolicorb.Presentation;
using Frolicorb.Presentation.Art;
using Frolicorb.Tutorial;
using static Frolicorb.Scenes.Panels.PanelParts;

namespace Frolicorb.Scenes;

/// <summary>
/// The tutorials' part of the play screen: a canvas over the lanterns and the booster panel, under the interface's
/// panels, holding the arrow (its copies join it under the same parent) and the help panel; and the controller, wired
/// to the shooter, the lanterns, the booster panel and the pause button.
/// </summary>
public static class TutorialBuilder
{
    // over the lanterns' canvas, under the interface's, so that the pause and result panels cover a tutorial
    public const int CanvasOrder = GameScene.InterfaceSortingOrder - 10;
    public static readonly Vector2 ArrowSize = new(40f, 54f);
    private const float IconSize = 54f;
    /// <summary>
    /// The text box runs from -86 + 4 = -82 to 154 and is centred at 36. These are fixed numbers
    /// while the icon follows PlateWidth, so a new plate width needs them checked too.
    /// </summary>
    private const float TextLeft = -86f;
    private const float TextWidth = 236f;

    /// <summary>
    /// The booster panel, lanterns and pause button are read once, here, so the gameplay controller
    /// and the scene must already have them when this is called.
    /// </summary>
    public static TutorialController Build(World world, GameplayController c, GameSceneController scene)
    {
        var canvasObj = new GameObject(world, "TutorialCanvas");
        Canvas canvas = canvasObj.AddComponent<Canvas>();
        canvas.SortingOrder = CanvasOrder;
        TutorialController controller = new GameObject(world, "TutorialController").AddComponent<TutorialController>();
        controller._gamePlayController = c;
        controller.booster = c.booster;
        controller.bottle = c.bottles;
        controller.PauseButton = scene.PauseButton;
        controller.arrow = MakeArrow(world, canvasObj.Transform);
        controller.tutorial = MakePanel(world, canvasObj.Transform, controller);
        return controller;
    }

    /// <summary>The arrow, child 0 of its holder: its tip is the object's origin and its picture bobs below it.</summary>
    private static GameObject MakeArrow(World world, Transform canvas)
    {
        RectTransform holder = Box(world, "Arrows", canvas, Vector2.Zero, Vector2.Zero);
        RectTransform tip = Box(world, "Arrow", holder.Transform, Vector2.Zero, Vector2.Zero);
        RectTransform art = Box(world, "Art", tip.Transform, Vector2.Zero, ArrowSize);
        // The pivot at the top centre makes the picture hang down from the tip's origin, so
        // placing the tip object on a target puts the arrow's point there.
        art.Pivot = new Vector2(0.5f, 1f);
        art.AnchoredPosition = Vector2.Zero;
        Image picture = art.GameObject.AddComponent<Image>();
        picture.Sprite = ArtCatalog.Sprite(SpriteNames.TutorialArrow);
        picture.RaycastTarget = false;
        tip.GameObject.AddComponent<TutorialArrow>().art = art;
        tip.GameObject.SetActive(false);
        // Returns the arrow itself and not its holder; the holder stays active as the parent for
        // copies.
        return tip.GameObject;
    }

    private static TutorialPanel MakePanel(World world, Transform canvas, TutorialController controller)
    {
        // The watcher sits on its own object, outside the canvas, so hiding the frame leaves it
        // active.
        TutorialPanel panel = new GameObject(world, "TutorialPanelWatcher").AddComponent<TutorialPanel>();
        panel.controller = controller;
        // One row is made per plate picture, so the longest panel has as many rows as there are
        // plates. The frame starts as the one-row case: plate 0 with PlateHeight(1).
        int rows = SpriteNames.TutorialPlates.Length;
        RectTransform frame = Box(world, "TutorialPanel", canvas, TutorialPanel.LowSlot,
            new Vector2(TutorialArt.PlateWidth, TutorialArt.PlateHeight(1)));
        panel.frame = frame;
        panel.plate = frame.GameObject.AddComponent<Image>();
        panel.plate.Sprite = ArtCatalog.Sprite(SpriteNames.TutorialPlates[0]);
        // The whole plate is the button; a pressed scale of 1 keeps it from changing size under
        // the pointer.
        panel.button = frame.GameObject.AddComponent<Button>();
        panel.button.PressedScale = 1f;
        panel.button.OnClick += panel.OnClicked;
        // ToArray runs the lazy Select at once, so every row exists, in index order, before the
        // continue line is added.
        panel.rows = Enumerable.Range(0, rows).Select(i => MakeRow(world, frame.Transform, i)).ToArray();
        panel.continueLine = ContinueLine(world, frame);
        frame.GameObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Rows are all created at the frame's centre and hidden, so a row needs its position set
    /// before it is shown.
    /// </summary>
    private static TutorialPanelRow MakeRow(World world, Transform frame, int index)
    {
        RectTransform root = Box(world, "Row" + index, frame, Vector2.Zero, new Vector2(TutorialArt.PlateWidth - 30f, TutorialArt.RowHeight));
        // The row is 30 narrower than the plate, so its left edge is 15 in; the icon starts 6
        // further, and half of IconSize gives its centre.
        var iconAt = new Vector2(-TutorialArt.PlateWidth / 2f + 15f + IconSize / 2f + 6f, 0f);
        // Two pictures lie exactly on each other, so one icon can be composed of two layers; both
        // start with the mouse sprite.
        Image[] layers = Enumerable.Range(0, 2).Select(k =>
        {
            Image layer = Picture(world, "Icon" + k, root.Transform, iconAt, new Vector2(IconSize), SpriteNames.TutorialMouse);
            layer.RaycastTarget = false;
            return layer;
        }).ToArray();
        Text text = Label(world, "Text", root.Transform, new Vector2(TextLeft + TextWidth / 2f + 4f, 0f),
            new Vector2(TextWidth, TutorialArt.RowHeight - 6f), "", 16f, Ink);
        text.Bold = false;
        text.Wrap = true;
        // Gives a long text room to shrink from 16 to 14 and no further.
        text.MinFontSize = 14f;
        text.Alignment = TextAnchor.MiddleLeft;
        root.GameObject.SetActive(false);
        return new TutorialPanelRow { Root = root, Layers = layers, Text = text };
    }

    private static Text ContinueLine(World world, RectTransform frame)
    {
        Text line = Label(world, "Continue", frame.Transform, Vector2.Zero, new Vector2(TutorialArt.PlateWidth - 60f, 20f), TutorialPanel.ContinueText, 15f,
            TutorialPanel.ContinueColour);
        RectTransform rect = line.RectTransform!;
        // Anchored to the frame's bottom edge, the line stays 24 above it whatever height the
        // frame takes for its rows.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0f);
        rect.AnchoredPosition = new Vector2(0f, 24f);
        line.GameObject.SetActive(false);
        return line;
    }
}
