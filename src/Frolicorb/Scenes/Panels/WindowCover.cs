using System.Numerics;
using Frolicorb.Platform;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Ui;

namespace Frolicorb.Scenes.Panels;

/// <summary>
/// Stretches a backdrop over the whole window while its screen spreads beyond the letterboxed column (the play
/// screen's side panels beside a landscape column), so that a panel dims and holds off what stands beside the column
/// too; on any other screen the backdrop covers its canvas, as its rectangle says, and veils the scenery beside the
/// screen with its own colour, so that the whole window dims alike.
/// </summary>
public sealed class WindowCover : Behaviour
{
    // the screen the backdrop was last stretched for: its place and size in the window, and the window's size
    private Vector4 _coveredScreen = new(-1f);
    private Vector2 _coveredWindow;

    protected override void Start() => Cover();

    protected override void LateUpdate()
    {
        Cover();
        VeilTheSceneryBeside();
    }

    private void VeilTheSceneryBeside()
    {
        ScreenSize s = World.Screen;
        bool margins = s.HasWindow && (s.Width < s.WindowWidth || s.Height < s.WindowHeight);
        if (s.Spreads || !margins || GetComponent<Image>() is not { } dim || World.MainCamera is not { } camera) return;
        float alpha = dim.Color.A;
        for (Transform? t = Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<CanvasGroup>() is { } group) alpha *= group.Alpha;
        camera.VeilScenery(dim.Color with { A = alpha });
    }

    public void Cover()
    {
        ScreenSize s = World.Screen;
        Vector4 screen = s.Spreads ? new Vector4(s.Left, s.Top, s.Width, s.Height) : Vector4.Zero;
        var window = new Vector2(s.WindowWidth, s.WindowHeight);
        if (screen == _coveredScreen && window == _coveredWindow) return;
        if (GetComponent<RectTransform>() is not { } rect || rect.Canvas is not { } canvas) return;
        _coveredScreen = screen;
        _coveredWindow = window;
        float scale = Math.Max(1e-4f, canvas.ScaleFactor);
        // canvas pixels have their origin at the bottom left, the window's at the top left
        Vector2 below = s.Spreads ? new Vector2(s.Left, s.WindowHeight - s.Top - s.Height) / scale : Vector2.Zero;
        Vector2 above = s.Spreads ? new Vector2(s.WindowWidth - s.Left - s.Width, s.Top) / scale : Vector2.Zero;
        rect.OffsetMin = -below;
        rect.OffsetMax = above;
    }
}
