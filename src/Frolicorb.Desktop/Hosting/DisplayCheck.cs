namespace Frolicorb.Desktop.Hosting;

/// <summary>
/// Tells, before any window is opened, whether there is a display to open it on. raylib's window library
/// here speaks X11 only and does not survive a display it cannot reach, so the display is tried first.
/// </summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage = "Frolicorb needs a display: no X11 or Wayland display was found (set DISPLAY).";
    public const string WaylandOnlyMessage = "Frolicorb needs an X11 display: only a Wayland display was found (start XWayland or set DISPLAY).";

    /// <summary>The sentence to print when there is no usable display, or null when the window can be opened.</summary>
    public static string? Problem(Func<string, string?> environment, Func<string, bool> canOpenX11Display)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        string? display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")) ? NoDisplayMessage : WaylandOnlyMessage;
        return canOpenX11Display(display) ? null : WindowFailedMessage(display);
    }

    public static string WindowFailedMessage(string? display) =>
        $"Frolicorb could not open its window on display {display ?? "(none)"}: is the display server running and reachable?";
}
