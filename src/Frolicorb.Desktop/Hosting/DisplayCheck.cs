namespace Frolicorb.Desktop.Hosting;

/// <summary>Tells, before any window is opened, whether there is a display to open it on.</summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage = "Frolicorb needs a display: no X11 or Wayland display was found (set DISPLAY).";

    public static bool HasDisplay(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        return !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
    }

    public static string WindowFailedMessage(Func<string, string?> environment)
    {
        string where = environment("DISPLAY") is { Length: > 0 } display ? $"display {display}" : "the Wayland display";
        return $"Frolicorb could not open its window on {where}: is the display server running and reachable?";
    }
}
