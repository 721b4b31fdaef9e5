namespace Frolicorb.Platform;

/// <summary>The game's screen in pixels: the portrait area the player sees, without letterbox margins.</summary>
public sealed class ScreenSize
{
    public int Width { get; set; } = 480;
    public int Height { get; set; } = 800;
}
