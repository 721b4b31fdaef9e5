using System.Diagnostics;
using System.Runtime;
using static Raylib_cs.Raylib;

namespace Frolicorb.Desktop.Hosting;

public sealed partial class DesktopHost
{
    private const double MinimisedNapSeconds = 0.05;
    private const int FrameStatsWarmUpFrames = 60;
    private const int QuickFramesWithoutVsync = 10;

    /// <summary>
    /// One rendered frame: the window's news (input, focus, size), the logic steps that are due (the last of them
    /// builds the draw list at its step 8), drawing, and the swap, which also waits for the display and polls input.
    /// </summary>
    private void RunFrame(int logicSteps, Action? beforeSwap = null)
    {
        TakeWindowEvents();
        for (int i = 0; i < logicSteps; i++) _world.Step(i == logicSteps - 1 ? _buildDrawList : null);
        BeginDrawing();
        _renderer.Render(_drawList, _box, GetScreenWidth(), GetScreenHeight());
        beforeSwap?.Invoke();
        EndDrawing();
    }

    private void TakeWindowEvents()
    {
        // a minimised window reports no height: the game keeps the screen it last saw
        if (GetScreenHeight() > 0 && GetScreenWidth() > 0 && !IsWindowMinimized())
        {
            _box = Letterbox.Fit(GetScreenWidth(), GetScreenHeight());
            _world.Screen.Width = _box.Width;
            _world.Screen.Height = _box.Height;
        }
        _input.Gather(_box);
        if (_input.FullscreenRequested) _windowMode.SetFullscreen(!_windowMode.IsFullscreen);

        bool focused = IsWindowFocused();
        if (_focused && !focused) _input.LoseFocus();
        _focused = focused;

        bool minimised = IsWindowMinimized();
        if (minimised != _minimised) _audio.Muted = minimised;
        _minimised = minimised;
    }

    private bool KeepRunning => !WindowShouldClose() && !_world.App.QuitRequested && !_quitAsked;

    private int RunGame()
    {
        KeepCollectionsShort();
        var pacer = new FixedStepPacer();
        var clock = Stopwatch.StartNew();
        double refresh = RefreshSeconds();
        double last = 0;
        int quickFrames = 0;
        RunFrame(1);
        while (KeepRunning)
        {
            double now = clock.Elapsed.TotalSeconds;
            RunFrame(pacer.StepsFor(now - last));
            last = now;
            double spent = clock.Elapsed.TotalSeconds - now;
            // a display that ignores vsync (a virtual one, or a driver setting) returns from the swap at once:
            // pace to its refresh rate ourselves rather than spin
            quickFrames = spent < refresh * 0.5 ? quickFrames + 1 : 0;
            if (quickFrames >= QuickFramesWithoutVsync) WaitTime(refresh - spent);
            // a minimised window is not refreshed by the display, so nothing else would slow the loop down
            if (_minimised) WaitTime(MinimisedNapSeconds);
        }
        return 0;
    }

    private static double RefreshSeconds()
    {
        int hertz = GetMonitorRefreshRate(GetCurrentMonitor());
        return 1.0 / (hertz is >= 24 and <= 500 ? hertz : 60);
    }

    /// <summary>Runs exactly <paramref name="frames"/> logic frames, each drawn, and writes the last one's image.</summary>
    private int RunForScreenshot(string path, int frames)
    {
        bool written = false;
        for (int frame = 1; frame <= frames && KeepRunning; frame++)
            RunFrame(1, frame == frames ? () => written = ScreenshotWriter.Write(path) : null);
        if (written) return 0;
        Console.Error.WriteLine($"Frolicorb could not write the screenshot '{path}'.");
        return 1;
    }

    /// <summary>
    /// Runs the real loop with the host's own 60 Hz pacing instead of vsync: one second of warm-up (first paints,
    /// font sizes, compilation), then <paramref name="frames"/> frames, each timed from its start to the end of the
    /// buffer swap; the wait for the next frame is not counted.
    /// </summary>
    private int RunForFrameStats(int frames)
    {
        KeepCollectionsShort();
        var stats = new FrameTimeStats();
        var collections = new CollectionWatch();
        var pacer = new FixedStepPacer();
        var clock = Stopwatch.StartNew();
        double last = 0, nextFrame = 0;
        for (int frame = 0; frame < FrameStatsWarmUpFrames + frames && KeepRunning; frame++)
        {
            WaitUntil(clock, nextFrame);
            nextFrame = Math.Max(nextFrame + pacer.StepSeconds, clock.Elapsed.TotalSeconds);
            double start = clock.Elapsed.TotalSeconds;
            if (frame == FrameStatsWarmUpFrames) collections.Start();
            RunFrame(frame == 0 ? 1 : pacer.StepsFor(start - last));
            if (frame >= FrameStatsWarmUpFrames) stats.Add((clock.Elapsed.TotalSeconds - start) * 1000.0);
            last = start;
        }
        Console.WriteLine(stats.Summary());
        _log.Info(collections.Summary(stats.Count));
        return 0;
    }

    /// <summary>During play the collector avoids full blocking collections, which would show as a stalled frame.</summary>
    private static void KeepCollectionsShort() => GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;

    private static void WaitUntil(Stopwatch clock, double seconds)
    {
        double left = seconds - clock.Elapsed.TotalSeconds;
        if (left > 0.002) Thread.Sleep(TimeSpan.FromSeconds(left - 0.0015));
        while (clock.Elapsed.TotalSeconds < seconds) Thread.SpinWait(50);
    }
}
