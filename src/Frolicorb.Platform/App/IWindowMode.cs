namespace Frolicorb.Platform.App;

/// <summary>The program's window as the game may change it: fullscreen or a window on the desktop.</summary>
public interface IWindowMode
{
    bool IsFullscreen { get; }
    void SetFullscreen(bool fullscreen);
}
