using Frolicorb.Desktop.Native;
using Frolicorb.Platform.App;
using Frolicorb.Platform.Storage;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Frolicorb.Desktop.Hosting;

public sealed partial class DesktopHost
{
    private WindowState? _windowed;

    /// <summary>
    /// Opens the window: at the size asked for on the command line, else where and as the last run left it (when
    /// that place is still on a monitor), full screen when asked or when the last run ended so. Returns the window's
    /// place and size as an ordinary window, or null when no window opened.
    /// </summary>
    private static WindowState? OpenWindow(HostOptions options, ILogSink sink, WindowState? remembered)
    {
        var flags = ConfigFlags.ResizableWindow;
        // the host paces itself; measuring runs leave out the wait for the display's refresh
        if (!options.IsTestRun) flags |= ConfigFlags.VSyncHint;
        SetConfigFlags(flags);
        bool useRemembered = remembered is not null && !options.WindowSizeGiven;
        InitWindow(useRemembered ? remembered!.Width : options.WindowWidth, useRemembered ? remembered!.Height : options.WindowHeight, GameInfo.Title);
        if (!IsWindowReady()) return null;
        if (useRemembered && remembered!.IsReachableOn(Monitors())) SetWindowPosition(remembered.X, remembered.Y);
        System.Numerics.Vector2 at = GetWindowPosition();
        var opened = new WindowState((int)at.X, (int)at.Y, GetScreenWidth(), GetScreenHeight(), Fullscreen: false);
        SetWindowMinSize(180, 240);
        SetExitKey(KeyboardKey.Null);
        AppIcons.SetOnWindow();
        SetTargetFPS(0);
        WindowEvents.TryInstall();
        GlxSubBuffer.TryStart();
        if (options.StartFullscreen ?? remembered?.Fullscreen ?? false) ToggleBorderlessWindowed();
        return opened;
    }

    private static IEnumerable<(int x, int y, int width, int height)> Monitors()
    {
        for (int i = 0; i < GetMonitorCount(); i++)
        {
            System.Numerics.Vector2 at = GetMonitorPosition(i);
            yield return ((int)at.X, (int)at.Y, GetMonitorWidth(i), GetMonitorHeight(i));
        }
    }

    private static bool IsFullscreen => IsWindowState(ConfigFlags.BorderlessWindowMode) || IsWindowFullscreen();

    /// <summary>Notes the window's place and size while it is an ordinary window, which is what the next run restores.</summary>
    private void TrackWindow()
    {
        if (_minimised || IsFullscreen || GetScreenWidth() <= 0 || GetScreenHeight() <= 0) return;
        System.Numerics.Vector2 at = GetWindowPosition();
        _windowed = new WindowState((int)at.X, (int)at.Y, GetScreenWidth(), GetScreenHeight(), Fullscreen: false);
    }

    private void RememberWindow()
    {
        if (!_remembersWindow || _windowed is null) return;
        try { (_windowed with { Fullscreen = IsFullscreen }).Write(SaveFolder.Default()); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"window: its place and size could not be kept for the next run ({e.Message}).");
        }
    }
}
