using System.Numerics;

namespace Frolicorb.Desktop.Hosting;

/// <summary>
/// The game's portrait screen inside the window: its aspect is kept between 9:21 and the design screen's 3:5 and it
/// is centred, the margins left for the scenery. A wider screen would be shorter than twelve rows of bubbles, the band
/// and room to shoot, so a wide window shows the play at the design screen's shape with scenery beside it. Window points have the origin at the top left; game screen points
/// are pixels of the game area with the origin at the bottom left.
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    public const float NarrowestAspect = 9f / 21f;
    public const float WidestAspect = 3f / 5f;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        int w = Math.Max(1, windowWidth), h = Math.Max(1, windowHeight);
        float aspect = w / (float)h;
        int gameWidth = w, gameHeight = h;
        if (aspect > WidestAspect) gameWidth = Math.Max(1, (int)MathF.Round(h * WidestAspect));
        else if (aspect < NarrowestAspect) gameHeight = Math.Max(1, (int)MathF.Round(w / NarrowestAspect));
        return new Letterbox((w - gameWidth) / 2, (h - gameHeight) / 2, gameWidth, gameHeight);
    }

    public bool Contains(Vector2 window) =>
        window.X >= X && window.X < X + Width && window.Y >= Y && window.Y < Y + Height;

    /// <summary>A window point as a game screen point; points off the game area stay off it.</summary>
    public Vector2 ToGameScreen(Vector2 window) => new(window.X - X, Y + Height - window.Y);

    public Vector2 ToWindow(Vector2 gameScreen) => new(X + gameScreen.X, Y + Height - gameScreen.Y);
}
