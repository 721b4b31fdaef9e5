using System.Numerics;
using Frolicorb.Platform;

namespace Frolicorb.Desktop.Hosting;

/// <summary>
/// The game's screen inside the window (<see cref="ScreenSize"/> fits it): a portrait area centred in the window, the
/// margins left for the scenery. A screen that spreads (the play screen's side panels on a landscape window) has the
/// game draw and take presses in the whole window. Window points have the origin at the top left; game screen points
/// are pixels of the game area with the origin at the bottom left.
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    public const float NarrowestAspect = ScreenSize.NarrowestAspect;
    public const float WidestAspect = ScreenSize.DesignAspect;

    /// <summary>The game draws and takes presses beyond the box, in the whole window.</summary>
    public bool Spreads { get; init; }

    /// <summary>The box of a screen of the design's shape in a window of that size.</summary>
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        (int x, int y, int w, int h) = ScreenSize.Fit(windowWidth, windowHeight);
        return new Letterbox(x, y, w, h);
    }

    /// <summary>The box of the game's screen as it stands in its window now.</summary>
    public static Letterbox Of(ScreenSize screen) => new(screen.Left, screen.Top, Math.Max(1, screen.Width), Math.Max(1, screen.Height))
    {
        Spreads = screen.Spreads,
    };

    public bool Contains(Vector2 window) =>
        window.X >= X && window.X < X + Width && window.Y >= Y && window.Y < Y + Height;

    /// <summary>Whether a press at <paramref name="window"/> reaches the game: on its area, or anywhere when it spreads.</summary>
    public bool Takes(Vector2 window) => Spreads || Contains(window);

    /// <summary>A window point as a game screen point; points off the game area stay off it.</summary>
    public Vector2 ToGameScreen(Vector2 window) => new(window.X - X, Y + Height - window.Y);

    public Vector2 ToWindow(Vector2 gameScreen) => new(X + gameScreen.X, Y + Height - gameScreen.Y);
}
