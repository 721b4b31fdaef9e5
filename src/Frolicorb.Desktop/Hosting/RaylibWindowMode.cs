using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Frolicorb.Desktop.Hosting;

/// <summary>Fullscreen as a borderless window over the whole monitor, as F11 gives it.</summary>
public sealed class RaylibWindowMode : Platform.App.IWindowMode
{
    public bool IsFullscreen => IsWindowState(ConfigFlags.BorderlessWindowMode);

    public void SetFullscreen(bool fullscreen)
    {
        if (fullscreen != IsFullscreen) ToggleBorderlessWindowed();
    }

}
