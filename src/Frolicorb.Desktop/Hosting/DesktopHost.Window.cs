using System.Diagnostics;
using Frolicorb.Desktop.Native;
using Frolicorb.Desktop.Rendering;
using Frolicorb.Platform.App;
using Frolicorb.Platform.Storage;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Frolicorb.Desktop.Hosting;

public sealed partial class DesktopHost
{
    private WindowState? _windowed;
    private const double SecondsBetweenWindowChecks = 0.5;
    private long _windowTrackedAt;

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
        (int width, int height) = WindowSizeAsked(options, remembered);
        InitWindow(width, height, GameInfo.Title);
        if (!IsWindowReady()) return null;
        if (useRemembered && remembered!.IsReachableOn(Monitors())) SetWindowPosition(remembered.X, remembered.Y);
        System.Numerics.Vector2 at = GetWindowPosition();
        var opened = new WindowState((int)at.X, (int)at.Y, GetScreenWidth(), GetScreenHeight(), Fullscreen: false);
        SetWindowMinSize(HostFlags.SmallestWindowWidth, HostFlags.SmallestWindowHeight);
        SetExitKey(KeyboardKey.Null);
        AppIcons.SetOnWindow();
        SetTargetFPS(0);
        WindowEvents.TryInstall();
        GlxSubBuffer.TryStart();
        if (options.StartFullscreen ?? remembered?.Fullscreen ?? false) ToggleBorderlessWindowed();
        return opened;
    }

    /// <summary>The size the window is opened at: the command line's, else the last run's, else the default.</summary>
    private static (int width, int height) WindowSizeAsked(HostOptions options, WindowState? remembered) =>
        remembered is not null && !options.WindowSizeGiven
            ? (remembered.Width, remembered.Height)
            : (options.WindowWidth, options.WindowHeight);

    /// <summary>
    /// Starts painting the first screen's scenery at the size the window is about to open at, so that it is ready
    /// by the first frame; a window that opens full screen is painted once its size is known.
    /// </summary>
    private static SceneryLayer SceneryPaintedAhead(HostOptions options, IGameApp app, ILogSink sink, WindowState? remembered)
    {
        var scenery = new SceneryLayer(app.SceneryPainter, new Log(sink));
        if (options.StartFullscreen ?? remembered?.Fullscreen ?? false) return scenery;
        (int width, int height) = WindowSizeAsked(options, remembered);
        scenery.PaintAhead(app.FirstScenery, width, height, Letterbox.Fit(width, height));
        return scenery;
    }

    /// <summary>
    /// Grows a window shrunk below the smallest size the game allows back to it: the size limit is only a hint to the
    /// window manager, and a desktop without one (or one that ignores it) lets a window be made smaller.
    /// </summary>
    private static void KeepToSmallestSize()
    {
        if (IsFullscreen || IsWindowMinimized()) return;
        int w = GetScreenWidth(), h = GetScreenHeight();
        if (w <= 0 || h <= 0 || (w >= HostFlags.SmallestWindowWidth && h >= HostFlags.SmallestWindowHeight)) return;
        SetWindowSize(Math.Max(w, HostFlags.SmallestWindowWidth), Math.Max(h, HostFlags.SmallestWindowHeight));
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

    /// <summary>
    /// Notes the window's place and size while it is an ordinary window, which is what the next run restores: on a
    /// resize at once, otherwise twice a second, since asking the display server where the window is waits for its
    /// answer.
    /// </summary>
    private void TrackWindow(bool now = false)
    {
        if (_minimised || IsFullscreen || GetScreenWidth() <= 0 || GetScreenHeight() <= 0) return;
        bool resized = _windowed is not { } last || last.Width != GetScreenWidth() || last.Height != GetScreenHeight();
        if (!now && !resized && Stopwatch.GetElapsedTime(_windowTrackedAt).TotalSeconds < SecondsBetweenWindowChecks) return;
        _windowTrackedAt = Stopwatch.GetTimestamp();
        System.Numerics.Vector2 at = GetWindowPosition();
        _windowed = new WindowState((int)at.X, (int)at.Y, GetScreenWidth(), GetScreenHeight(), Fullscreen: false);
    }

    private void RememberWindow()
    {
        TrackWindow(now: true);
        if (!_remembersWindow || _windowed is null) return;
        try { (_windowed with { Fullscreen = IsFullscreen }).Write(SaveFolder.Default()); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"window: its place and size could not be kept for the next run ({e.Message}).");
        }
    }
}
