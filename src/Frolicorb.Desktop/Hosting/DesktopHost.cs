using System.Runtime.InteropServices;
using Frolicorb.Desktop.Audio;
using Frolicorb.Desktop.Input;
using Frolicorb.Desktop.Native;
using Frolicorb.Desktop.Rendering;
using Frolicorb.Platform;
using Frolicorb.Platform.App;
using Frolicorb.Platform.Audio;
using Frolicorb.Platform.Storage;
using static Raylib_cs.Raylib;

namespace Frolicorb.Desktop.Hosting;

/// <summary>
/// The desktop program around a game: the window, the letterboxed portrait screen, the fixed 60 Hz logic loop
/// with rendering at the display's rate, input, sound and a clean exit.
/// </summary>
public sealed partial class DesktopHost : IDisposable
{
    private readonly ILogSink _sink;
    private readonly Log _log;
    private readonly RaylibInput _input;
    private readonly IAudioDevice _audio;
    private readonly World _world;
    private readonly FrameRenderer _renderer;
    private readonly UnchangedFrameSkip _frames = new();
    private readonly IGameApp _app;
    private readonly Action<World> _buildDrawList;
    private readonly PosixSignalRegistration? _terminate;
    private readonly RaylibWindowMode _windowMode = new();
    private readonly SaveFolderLock? _saveLock;
    private Letterbox _box;
    private bool _focused;
    private bool _minimised;
    private readonly bool _remembersWindow;
    private readonly HostNotice _notice = new();
    private readonly string? _picturesFolder;
    private int _stillFrames;
    private bool _startUpCollected;
    private long _allocatedAtCollection;
    // whether the draw list last built shows the game's first real screen (past the loading screen)
    private bool _listShowsArrival;
    private volatile bool _quitAsked;
    private readonly SpriteTextures _textures;
    private readonly TextFonts _fonts;
    private string? _launchPicturesFolder;
    private const int PaintingThreads = 3;
    private const double FileWriteSeconds = 2.0;
    // files written on other threads, which the end of the program waits for
    private readonly List<Task> _fileWrites = new();

    private DesktopHost(HostOptions options, IGameApp app, ILogSink sink, LaunchWork work, Task<IAudioDevice> audio, SceneryLayer scenery)
    {
        TextFonts fonts = work.Fonts;
        _sink = sink;
        _log = new Log(sink);
        _input = new RaylibInput(_log);
        _box = Letterbox.Fit(GetScreenWidth(), GetScreenHeight());
        // painted already at the size asked for; a window that opened at another size is painted for that one
        scenery.PaintAhead(app.FirstScenery, GetScreenWidth(), GetScreenHeight(), _box);
        _audio = audio.GetAwaiter().GetResult();
        StartUpTrace.Mark("sound device");
        _box = Letterbox.Fit(GetScreenWidth(), GetScreenHeight());
        // measuring the host never touches the player's saves; a screenshot run saves like play, so that a
        // photographed level's result can be checked (point XDG_DATA_HOME elsewhere to keep real saves apart)
        string? saveFolder = options.IsMeasuringRun ? null : SaveFolder.Default();
        // one copy of the game owns the folder; a second one plays on what it reads and saves nothing
        _saveLock = saveFolder is null ? null : SaveFolderLock.Take(saveFolder);
        _world = new World(new WorldOptions
        {
            Seed = options.Seed,
            Input = _input,
            Audio = _audio,
            LogSink = _sink,
            App = new SystemAppServices(_log, _windowMode),
            SaveFolder = saveFolder,
            SaveClaim = _saveLock?.Claim,
            SaveClaimReason = _saveLock?.Reason,
            StartTime = DateTime.Now,
            ScreenWidth = _box.Width,
            ScreenHeight = _box.Height,
        });
        _world.Screen.ShowIn(GetScreenWidth(), GetScreenHeight());
        StartUpTrace.Mark("world");
        _world.Ui.TextMeasurer = new FontTextMeasurer(fonts);
        _fonts = fonts;
        // the fonts hold the letters of the language being read, and take the new one's when it changes
        _world.Texts.Changed += _ => fonts.UseLetters(_world.Texts.Codepoints);
        _textures = new SpriteTextures(app.Painter, _log, work.Painting) { NotingWanted = true };
        _renderer = new FrameRenderer(_textures, fonts, scenery, app.SpritesToPaintAhead);
        _buildDrawList = world =>
        {
            world.BuildDrawList(_frames.Building);
            // a scene asked for during the step is shown only by the next list: the one built now tells what is drawn
            _listShowsArrival = app.HasArrived(world);
        };
        _app = app;
        _remembersWindow = saveFolder is not null && !options.IsTestRun;
        _picturesFolder = options.IsTestRun ? null : PicturesFolder.Find(Environment.GetEnvironmentVariable);
        _log.Info(WindowEvents.WakesOnEvents
            ? "loop: between frames it sleeps until the next step or the player's input."
            : "loop: between frames it sleeps until the next step; input waits for it.");
        _log.Info(GlxSubBuffer.Available
            ? $"drawing: only what changed is drawn again and shown ({GlxSubBuffer.Renderer})."
            : "drawing: a frame that changed is drawn whole.");
        _focused = IsWindowFocused();
        Console.CancelKeyPress += OnCancelKey;
        _terminate = OperatingSystem.IsWindows() ? null : PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnTerminate);
        app.Build(_world, () => work.Preparation.Progress, work.Preparation.IsComplete);
        _input.ScriptedPad = app.ScriptedPad;
        fonts.UseLetters(_world.Texts.Codepoints);
    }

    /// <summary>Opens the window, runs the game until it is closed (or the test flag's run ends) and returns the exit status.</summary>
    public static int Run(HostOptions options, IGameApp app)
    {
        if (DisplayCheck.Problem(Environment.GetEnvironmentVariable, X11Display.CanOpen) is { } problem)
        {
            Console.Error.WriteLine(problem);
            return 1;
        }
        // a player's run also keeps its log in a file; a test run leaves the player's state alone
        ILogSink sink = options.IsTestRun ? new StandardErrorLogSink() : LogFileSink.BesideStandardError(new StandardErrorLogSink());
        string stateFolder = LogFileSink.Folder(Environment.GetEnvironmentVariable);
        // the fonts, the painter and the first screens' pictures get going on other threads while the window opens
        Task<LaunchWork> launchWork = Task.Run(() => LaunchWork.Start(app, sink, stateFolder, PaintingThreads));
        WindowState? remembered = options.IsTestRun ? null : WindowState.Read(SaveFolder.Default(), new Log(sink));
        // the sound device needs no window: it opens on another thread meanwhile
        var log = new Log(sink);
        RaylibLog.Install(log);
        Task<IAudioDevice> audio = options.NoSound ? Task.FromResult(Silenced(log)) : Task.Run(() => AudioDeviceOpener.Open(log));
        // the first screen's scenery is painted meanwhile too
        SceneryLayer scenery = SceneryPaintedAhead(options, app, sink, remembered);
        StartUpTrace.Mark("window opening");
        if (OpenWindow(options, sink, remembered) is not { } opened)
        {
            Console.Error.WriteLine(DisplayCheck.WindowFailedMessage(Environment.GetEnvironmentVariable("DISPLAY")));
            return 1;
        }
        StartUpTrace.Mark("window");
        LaunchWork work = launchWork.GetAwaiter().GetResult();
        using var host = new DesktopHost(options, app, sink, work, audio, scenery) { _windowed = opened, _launchPicturesFolder = app.OpensAsLaunched ? stateFolder : null };
        StartUpTrace.Mark("game built");
        int status = host.RunAsAsked(options, app);
        host.KeepWhatLasts();
        // the system takes back the window, the sound device, the renderer and the memory all at once
        ProcessEnd.Now(status);
        return status;
    }

    private int RunAsAsked(HostOptions options, IGameApp app)
    {
        if (options.ScreenshotPath is { } path) return RunForScreenshot(path, options.Frames, options.CheckCopies);
        if (options.FrameStatsFrames is { } frames) return RunGame(new FrameStatsProbe(frames, _log, _renderer.TextureSummary, () => _textures.PaintedCount + _renderer.TextsKeptCount, () => _lastPresent));
        if (options.StartUpStats) return RunGame(new StartUpProbe(() => _listShowsArrival, _log));
        if (options.IdleStatsSeconds is { } seconds) return RunGame(new IdleStatsProbe(seconds, () => app.SettleForIdle(_world), IdleStartOf(options), _log));
        return RunGame();
    }

    /// <summary>
    /// What must be on disk before the program ends: the window's place, the progress file, the save folder given
    /// back, and the files still being written on other threads (a screenshot, the launch's list of pictures).
    /// </summary>
    private void KeepWhatLasts()
    {
        RememberWindow();
        _world.Progress.Flush();
        _saveLock?.Dispose();
        if (!Task.WaitAll(_fileWrites.ToArray(), TimeSpan.FromSeconds(FileWriteSeconds)))
            _log.Warning("files: a file being written did not finish before the program ended.");
    }

    private static IdleStart IdleStartOf(HostOptions options) =>
        options.Paused ? IdleStart.WhenStill : options.Level is not null ? IdleStart.AfterSettling : IdleStart.AtOnce;

    private static IAudioDevice Silenced(Log log)
    {
        log.Info("audio: no sound this run (--no-sound); the sound device is not opened.");
        return new UnheardAudioDevice();
    }

    private void OnCancelKey(object? sender, ConsoleCancelEventArgs e)
    {
        e.Cancel = true;
        _quitAsked = true;
    }

    private void OnTerminate(PosixSignalContext context)
    {
        context.Cancel = true;
        _quitAsked = true;
    }

    /// <summary>Where the program cannot end at once: everything taken apart in turn (the engine store writes through on every change).</summary>
    public void Dispose()
    {
        Console.CancelKeyPress -= OnCancelKey;
        _terminate?.Dispose();
        _renderer.Dispose();
        if (_audio is RaylibAudioDevice device)
        {
            device.Dispose();
            CloseAudioDevice();
        }
        CloseWindow();
    }
}
