using System.Diagnostics;
using System.Runtime;
using Frolicorb.Desktop.Native;
using Frolicorb.Desktop.Rendering;
using Frolicorb.Platform.Rendering;
using Frolicorb.Platform.Scene;
using Frolicorb.Platform.Texts;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Frolicorb.Desktop.Hosting;

public sealed partial class DesktopHost
{
    // after half a second with nothing new to draw, the loop wakes for a few steps at a time; a change that no timer
    // announces and no input brings (a picture painted in the background) shows up to five frames late
    private const int StillFramesBeforeNaps = 30;
    private const int StepsPerNap = 6;
    // a screen whose only movement is slow (the mother breathing, a lantern's glow: a dozen new pictures a second
    // at most) wakes as often as it changes, a few steps at a time, rather than for every step
    private const int StepsPerSlowNap = 5;
    private readonly RecentDraws _recentDraws = new();
    // the collection after start-up waits this long past the first screen, so that it never holds up its first frames
    private const double SecondsBeforeStartUpCollection = 1.0;
    // the collector's young generation is sized for large programs: the few KiB a frame of play leaves behind would
    // pile up for many seconds, each page of it resident, and a young collection keeps the pages
    private const long BytesAllocatedBetweenCollections = 1 << 20;

    /// <summary>
    /// One frame: raylib's input bookkeeping and the window's news (input, focus, size), the logic steps that are
    /// due (the last of them builds the draw list at its step 8), and, when the list shows something the window
    /// does not show yet, drawing and presenting it. Returns whether the frame was drawn.
    /// </summary>
    private bool RunFrame(int logicSteps, bool drawAlways = false, Action? beforeSwap = null)
    {
        PollInputEvents();
        TakeWindowEvents();
        bool visible = !_minimised;
        for (int i = 0; i < logicSteps; i++) _world.Step(visible && i == logicSteps - 1 ? _buildDrawList : null);
        if (!visible) return false;
        // a scene opened during the steps may have asked for a screen of another shape
        _box = Letterbox.Of(_world.Screen);
        _notice.AddTo(_frames.Building);
        _renderer.TakePictures(_frames.Building, _box);
        if (WindowEvents.TakeRedrawRequest() || _renderer.HasBetterPictures) _frames.Forget();
        int width = GetScreenWidth(), height = GetScreenHeight();
        bool screenshot = _input.ScreenshotRequested && _picturesFolder is not null;
        string? wished = _app.TakeScreenshotWish();
        FrameChange change = _frames.Check(_box, width, height);
        if (change == FrameChange.None && !drawAlways && !screenshot && wished is null) return false;
        // a picture the game asked for is of a whole frame drawn
        IReadOnlyList<ScissorBox>? areas = wished is null ? ChangedAreas(change, width, height) : null;
        BeginDrawing();
        _renderer.Render(_frames.Shown, _box, width, height, areas);
        beforeSwap?.Invoke();
        if (wished is not null) KeepWishedScreenshot(wished);
        if (screenshot) KeepScreenshot();
        // not EndDrawing: that would also poll input after the frame, and take raylib's own F12 screenshots
        long drawnAt = Stopwatch.GetTimestamp();
        Rlgl.DrawRenderBatchActive();
        long flushedAt = Stopwatch.GetTimestamp();
        Present(areas, width, height);
        _lastPresent = (Stopwatch.GetElapsedTime(drawnAt, flushedAt).TotalMilliseconds, Stopwatch.GetElapsedTime(flushedAt).TotalMilliseconds);
        return true;
    }

    /// <summary>Where a frame that changed on the same window differs from it, when only those parts need drawing; null draws it all.</summary>
    private IReadOnlyList<ScissorBox>? ChangedAreas(FrameChange change, int width, int height) =>
        change == FrameChange.Some && GlxSubBuffer.Available
        && _renderer.FindChangedAreas(_frames.Previous, _frames.Shown, _box, width, height, _changedAreas)
            ? _changedAreas : null;

    // the window's size when a frame was last put on it
    private (int width, int height) _presentedSize;

    /// <summary>
    /// Puts the frame on the window: the parts drawn, copied from the back buffer where that is how frames are shown,
    /// or a swap. The first frame at a new window size (a resize, full screen on or off) is swapped: the back buffer
    /// takes the new size only then, and a copy out of a buffer of the old size is refused by the X server, which
    /// ends the program. The frame after it is drawn whole, as the swap leaves the back buffer undefined.
    /// </summary>
    private void Present(IReadOnlyList<ScissorBox>? areas, int width, int height)
    {
        bool resized = _presentedSize != (width, height);
        _presentedSize = (width, height);
        if (!GlxSubBuffer.Available || resized)
        {
            SwapScreenBuffer();
            if (resized) _frames.Forget();
            return;
        }
        if (areas is null) GlxSubBuffer.Show(new ScissorBox(0, 0, width, height), height);
        else
            foreach (ScissorBox area in areas) GlxSubBuffer.Show(area, height);
    }

    private void TakeWindowEvents()
    {
        KeepToSmallestSize();
        // a minimised window reports no height: the game keeps the screen it last saw
        if (GetScreenHeight() > 0 && GetScreenWidth() > 0 && !IsWindowMinimized())
        {
            _world.Screen.ShowIn(GetScreenWidth(), GetScreenHeight());
            _box = Letterbox.Of(_world.Screen);
        }
        _input.Gather(_box);
        if (_input.FullscreenRequested) _windowMode.SetFullscreen(!_windowMode.IsFullscreen);

        bool focused = IsWindowFocused();
        if (_focused && !focused) _input.LoseFocus();
        _focused = focused;

        bool minimised = IsWindowMinimized();
        if (minimised != _minimised)
        {
            _audio.Muted = minimised;
            _frames.Forget();
        }
        _minimised = minimised;
        TrackWindow();
    }

    // the last drawn frame's milliseconds in handing its last batch to the driver and in the buffer swap
    private (double flush, double swap) _lastPresent;
    private readonly List<ScissorBox> _changedAreas = new();

    private bool KeepRunning => !WindowShouldClose() && !_world.App.QuitRequested && !_quitAsked;

    /// <summary>
    /// The game's loop: 60 logic steps a second on the host's own timetable, a frame drawn only when it changed,
    /// and between steps a sleep that the player's input ends at once. <paramref name="probe"/> watches the frames
    /// of a measuring run and ends it.
    /// </summary>
    private int RunGame(ILoopProbe? probe = null)
    {
        KeepCollectionsShort();
        _renderer.HoldsPaintingAhead = true;
        var schedule = new StepSchedule();
        var clock = Stopwatch.StartNew();
        schedule.Restart(0);
        double lastFrameAt = 0, arrivedAt = double.PositiveInfinity;
        while (KeepRunning)
        {
            double now = clock.Elapsed.TotalSeconds;
            bool news = _input.HasNews;
            int steps = schedule.StepsDue(now, news);
            if (steps == 0)
            {
                if (PlayGarbageDue) CollectGarbage();
                else WindowEvents.Wait(SecondsToSleep(schedule, now, news));
                continue;
            }
            _world.Clock.MeasuredFrameSeconds = (float)(now - lastFrameAt);
            lastFrameAt = now;
            bool drawn = RunFrame(steps);
            _stillFrames = drawn ? 0 : _stillFrames + 1;
            if (drawn) _recentDraws.Add(now);
            if (drawn && _textures.NotingWanted && _listShowsArrival)
            {
                KeepLaunchPictures();
                arrivedAt = now;
            }
            if (!_startUpCollected && now > arrivedAt + SecondsBeforeStartUpCollection && _app.StartUpWork.IsCompleted) CollectStartUpGarbage();
            if (probe is not null && probe.AfterFrame(now, clock.Elapsed.TotalSeconds, drawn)) return 0;
        }
        return _app.ExitStatus;
    }

    /// <summary>
    /// Until the next step, or on a still screen until a few steps are owed, which then run together: waking is
    /// what a still screen costs. The sleep never passes the step on which something timed is due, so a delayed
    /// call, a routine's wait or a tween that starts shows on its own frame; input ends any sleep at once. A plugged-in
    /// pad wakes no sleep (it is read when a frame polls), so with one there the loop never naps.
    /// </summary>
    private double SecondsToSleep(StepSchedule schedule, double now, bool news)
    {
        double untilStep = schedule.SecondsUntilStep(now, news);
        if (news) _recentDraws.Forget();
        int stepsPerNap = _stillFrames >= StillFramesBeforeNaps ? StepsPerNap : _recentDraws.Slow(now) ? StepsPerSlowNap : 1;
        if (news || stepsPerNap == 1 || _input.PadConnected) return untilStep;
        double stepsUntilTimer = Math.Ceiling(Math.Min(_world.SecondsUntilNextTimer() / schedule.StepSeconds - 1e-4, stepsPerNap));
        return untilStep + (Math.Max(1, stepsUntilTimer) - 1) * schedule.StepSeconds;
    }

    /// <summary>The first screen is drawn: what it was drawn with is kept for the next launch to paint early.</summary>
    private void KeepLaunchPictures()
    {
        _textures.NotingWanted = false;
        _renderer.HoldsPaintingAhead = false;
        if (_launchPicturesFolder is { } folder)
        {
            (Sprite sprite, int bucket)[] pictures = _textures.Wanted.ToArray();
            (bool bold, int size)[] fonts = _fonts.Rasterised.ToArray();
            string language = _world.Texts.Current.Code;
            _fileWrites.Add(Task.Run(() => LaunchPictures.Write(folder, pictures, fonts, language)));
        }
        _textures.Wanted.Clear();
    }

    /// <summary>Runs exactly <paramref name="frames"/> logic frames, each drawn, and writes the last one's image.</summary>
    private int RunForScreenshot(string path, int frames, bool checkCopies)
    {
        bool written = false;
        for (int frame = 1; frame <= frames && KeepRunning; frame++)
            RunFrame(1, drawAlways: true, frame == frames ? () => written = ScreenshotWriter.Write(path) : null);
        if (!written)
        {
            Console.Error.WriteLine($"Frolicorb could not write the screenshot '{path}'.");
            return 1;
        }
        return checkCopies ? ReportCopyCheck() : 0;
    }

    private int ReportCopyCheck()
    {
        CopyCheck.Result result = CopyCheck.Run(_world);
        Console.WriteLine($"copies: {result.ValuesCopied} values the scene's objects hold were copied, {result.Failures.Count} could not be.");
        foreach (string failure in result.Failures) Console.WriteLine($"copies: {failure}");
        return result.Failures.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Once the first frame is on the window and the game's background preparations are done: one full compacting
    /// collection gives back what building the game left behind (read level files, synthesis, first paints), so
    /// that the heap of play starts small; the native heap gives back its free pages too.
    /// </summary>
    private void CollectStartUpGarbage()
    {
        _startUpCollected = true;
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        // the painter's caches go back too
        SkiaSharp.SKGraphics.PurgeAllCaches();
        CollectGarbage();
    }

    private bool PlayGarbageDue =>
        _startUpCollected && GC.GetTotalAllocatedBytes() - _allocatedAtCollection > BytesAllocatedBetweenCollections;

    /// <summary>
    /// A full compacting collection, and the native heap's free pages back to the system: after start-up, and in
    /// play once a MiB has been allocated since the last one (2 to 7 ms with the heap of play, in the time the loop
    /// would sleep until the next step). A still screen allocates nothing and is never collected.
    /// </summary>
    private void CollectGarbage()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
        _allocatedAtCollection = GC.GetTotalAllocatedBytes();
    }

    /// <summary>
    /// F12: the frame just drawn goes to the player's pictures folder, one new file per press, written on another
    /// thread; a line on the screen says where, for a second.
    /// </summary>
    private void KeepScreenshot()
    {
        var captured = ScreenshotWriter.Capture();
        string path = PicturesFolder.NewScreenshotPath(_picturesFolder!, DateTime.Now);
        _notice.Show(_world.Texts.Resolve(Tr.Text("notices", "Screenshot saved\n{file}").With("file", Path.GetFileName(path))));
        _fileWrites.RemoveAll(t => t.IsCompleted);
        _fileWrites.Add(Task.Run(() =>
        {
            if (ScreenshotWriter.Write(path, captured)) _log.Info($"screenshot: {path}");
            else _log.Warning($"screenshot: {path} could not be written.");
        }));
    }

    /// <summary>A picture the game asked for (a pad script's): written before the frame is shown, said in the log.</summary>
    private void KeepWishedScreenshot(string path)
    {
        if (ScreenshotWriter.Write(path)) _log.Info($"screenshot: {path}");
        else _log.Warning($"screenshot: {path} could not be written.");
    }

    /// <summary>During play the collector avoids full blocking collections, which would show as a stalled frame.</summary>
    private static void KeepCollectionsShort() => GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
}
