namespace Frolicorb.Platform;

/// <summary>
/// The game's screen in pixels: the part of the window a scene is laid out on, letterboxed and centred in the window,
/// the margins left for the scenery. Its aspect is kept between <see cref="NarrowestAspect"/> and the widest its scene
/// asks for, the design screen's 3:5 unless the scene asks for more (<see cref="Shape"/>). A screen that spreads has
/// its scene draw and take presses in the whole window beside it too: the play screen's side panels on a landscape
/// window. Without a window (a headless world) the screen is all there is.
/// </summary>
public sealed class ScreenSize
{
    public const float NarrowestAspect = 9f / 21f;
    public const float DesignAspect = 3f / 5f;

    public int Width { get; set; } = 480;
    public int Height { get; set; } = 800;

    /// <summary>The window the screen stands in, in pixels; 0 without one.</summary>
    public int WindowWidth { get; private set; }
    public int WindowHeight { get; private set; }

    /// <summary>Where the screen's left and top edges stand in the window, in pixels from its top left corner.</summary>
    public int Left { get; private set; }
    public int Top { get; private set; }

    /// <summary>The widest aspect (width over height) the scene lays itself out on.</summary>
    public float WidestAspect { get; private set; } = DesignAspect;

    /// <summary>The scene draws and takes presses in the whole window, beside the screen too.</summary>
    public bool Spreads { get; private set; }

    public bool HasWindow => WindowWidth > 0 && WindowHeight > 0;

    /// <summary>The host's window is this size now: the screen is fitted into it at once.</summary>
    public void ShowIn(int windowWidth, int windowHeight)
    {
        WindowWidth = Math.Max(0, windowWidth);
        WindowHeight = Math.Max(0, windowHeight);
        Refit();
    }

    /// <summary>A scene's wish for its screen's shape; the screen takes it at once. A scene that is loaded starts from the design shape.</summary>
    public void Shape(float widestAspect, bool spreads)
    {
        WidestAspect = Math.Max(NarrowestAspect, widestAspect);
        Spreads = spreads;
        Refit();
    }

    public void ShapeAsDesigned() => Shape(DesignAspect, spreads: false);

    private void Refit()
    {
        if (!HasWindow) return;
        (Left, Top, Width, Height) = Fit(WindowWidth, WindowHeight, WidestAspect);
    }

    /// <summary>
    /// The screen in a window of <paramref name="windowWidth"/> × <paramref name="windowHeight"/>: its left and top
    /// edges and its size, as wide as the window up to <paramref name="widestAspect"/> and as tall as it up to 9:21.
    /// </summary>
    public static (int left, int top, int width, int height) Fit(int windowWidth, int windowHeight, float widestAspect = DesignAspect)
    {
        int w = Math.Max(1, windowWidth), h = Math.Max(1, windowHeight);
        float aspect = w / (float)h;
        int width = w, height = h;
        if (aspect > widestAspect) width = Math.Max(1, (int)MathF.Round(h * widestAspect));
        else if (aspect < NarrowestAspect) height = Math.Max(1, (int)MathF.Round(w / NarrowestAspect));
        return ((w - width) / 2, (h - height) / 2, width, height);
    }
}
