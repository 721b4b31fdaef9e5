/*
 * Builds a small UI world for tests and drives it frame by frame through a scripted pointer. The
 * constructor takes the input and world from one TestWorld and puts a first canvas in that world,
 * under which boxes are placed unless a parent is given. Each pointer call queues its input and
 * then steps the world once, so a test can check the outcome as soon as the call returns.
 */
using System.Numerics;
using Frolicorb.Platform;
using Frolicorb.Platform.Input;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Platform.Ui;

/// <summary>A headless world with a scripted pointer and one canvas; boxes are placed by their centre in canvas pixels.</summary>
internal sealed class UiFixture
{
    public static readonly Sprite Square = Sprite.Centered("test/square", 64, 64);

    public UiFixture(int screenWidth = 480, int screenHeight = 800, float match = 0.5f)
    {
        TestWorld t = TestWorld.Create(screenWidth: screenWidth, screenHeight: screenHeight);
        Input = t.Input;
        World = t.World;
        Canvas = MakeCanvas("Canvas", 0, match);
    }

    public World World { get; }
    public ScriptedInput Input { get; }
    public Canvas Canvas { get; }

    public Canvas MakeCanvas(string name, int sortingOrder, float match = 0.5f)
    {
        var obj = new GameObject(World, name);
        Canvas canvas = obj.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        canvas.MatchWidthOrHeight = match;
        return canvas;
    }

    /// <summary>An object whose rectangle is centred at <paramref name="centre"/>, measured from its parent's lower-left corner.</summary>
    public RectTransform Box(string name, Vector2 centre, Vector2 size, Transform? parent = null)
    {
        var obj = new GameObject(World, name, parent ?? Canvas.Transform);
        RectTransform rect = obj.AddComponent<RectTransform>();
        // Both anchors sit on the parent's lower-left corner, so SizeDelta is the whole size and
        // AnchoredPosition counts from that corner.
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = size;
        rect.AnchoredPosition = centre;
        return rect;
    }

    public Image ImageBox(string name, Vector2 centre, Vector2 size, Transform? parent = null)
    {
        Image image = Box(name, centre, size, parent).GameObject.AddComponent<Image>();
        image.Sprite = Square;
        return image;
    }

    public Button ButtonBox(string name, Vector2 centre, Vector2 size, Transform? parent = null)
    {
        Image image = ImageBox(name, centre, size, parent);
        return image.GameObject.AddComponent<Button>();
    }

    /// <summary>
    /// The input must be scripted before the step, since the step is the frame that reads it.
    /// </summary>
    public void Press(Vector2 at) { Input.Press(at); World.Step(); }
    public void MoveTo(Vector2 at) { Input.MoveTo(at); World.Step(); }
    public void Release(Vector2 at) { Input.Release(at); World.Step(); }

    /// <summary>
    /// Press and release fall in two successive frames, so the world sees the pointer held for one
    /// frame.
    /// </summary>
    public void Tap(Vector2 at)
    {
        Press(at);
        Release(at);
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in even steps, one per frame, and holds there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps)
    {
        Press(from);
        // Counting from 1 skips the start point and lands exactly on the end: 4 steps from x 0 to
        // 100 visit 25, 50, 75 and 100. With zero steps only the press happens.
        for (int i = 1; i <= steps; i++) MoveTo(Vector2.Lerp(from, to, i / (float)steps));
    }

    public DrawList Draw()
    {
        var list = new DrawList();
        World.BuildDrawList(list);
        return list;
    }
}
