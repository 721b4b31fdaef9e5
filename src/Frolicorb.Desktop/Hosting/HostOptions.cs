using Frolicorb.Store.Ads;

namespace Frolicorb.Desktop.Hosting;

/// <summary>
/// The program's command line. Without flags it is the game; the flags are for testing and measuring the host.
/// </summary>
public sealed record HostOptions
{
    public const int DefaultWindowWidth = 540;
    public const int DefaultWindowHeight = 900;

    /// <summary>Write the window's image here after <see cref="Frames"/> logic frames, then exit.</summary>
    public string? ScreenshotPath { get; init; }
    public int Frames { get; init; } = 1;
    /// <summary>After the screenshot's frames, copy every value the scene's objects hold; a value that cannot be fails the run.</summary>
    public bool CheckCopies { get; init; }
    /// <summary>Run this many frames of the real loop and print their times, then exit.</summary>
    public int? FrameStatsFrames { get; init; }
    /// <summary>Once the screen is still, measure the processor time of this many seconds and print it, then exit.</summary>
    public int? IdleStatsSeconds { get; init; }
    /// <summary>With <see cref="IdleStatsSeconds"/> and <see cref="Level"/>: measure the level's pause panel rather than the level left alone.</summary>
    public bool Paused { get; init; }
    /// <summary>Run until the first screen is drawn, print how long that took from the start, then exit.</summary>
    public bool StartUpStats { get; init; }
    /// <summary>Open the showcase scene with this many moving sprites.</summary>
    public int? ShowcaseSprites { get; init; }
    public int? Level { get; init; }
    /// <summary>Open this scene instead of the loading screen: "home", "map", "editor" or "mine" (My levels).</summary>
    public string? Scene { get; init; }
    /// <summary>A text board to import into My levels at the start, from outside the game.</summary>
    public string? OpenFile { get; init; }
    /// <summary>A level file to play with the bots, one line per run on standard output, without a window.</summary>
    public string? MeasureFile { get; init; }
    public bool Autoplay { get; init; }
    public int Seed { get; init; } = 1;
    public int WindowWidth { get; init; } = DefaultWindowWidth;
    public int WindowHeight { get; init; } = DefaultWindowHeight;
    /// <summary>A window size was asked for: it wins over the one the last run left.</summary>
    public bool WindowSizeGiven { get; init; }
    /// <summary>Play with the pad states of this script instead of a real pad (the run ends with the script).</summary>
    public string? PadScriptPath { get; init; }
    /// <summary>The kinds of house advert the two networks fill; every kind when not given.</summary>
    public IReadOnlySet<AdKind>? AdFill { get; init; }

    /// <summary>
    /// A run that measures, photographs or scripts the host rather than a player's game: no vsync, no remembered window,
    /// no pictures folder and no log file. A screenshot or pad script run still saves progress; only a measuring run
    /// keeps it in memory.
    /// </summary>
    public bool IsTestRun => ScreenshotPath is not null || IsMeasuringRun || PadScriptPath is not null;

    /// <summary>A run that measures the host: it keeps the saves in memory.</summary>
    public bool IsMeasuringRun => FrameStatsFrames is not null || IdleStatsSeconds is not null || StartUpStats;

    /// <summary>Write the manual page of the flags to this file and exit, without opening a window.</summary>
    public string? ManPagePath { get; init; }

    /// <summary>Write the program's icon files under this folder and exit, without opening a window.</summary>
    public string? IconFolder { get; init; }

    /// <summary>The player asked for the version: it is printed and the program ends without opening a window.</summary>
    public bool VersionAsked { get; init; }

    /// <summary>Full screen (true) or a window (false) from the start; null opens as the last run ended.</summary>
    public bool? StartFullscreen { get; init; }

    /// <summary>No sound device this run: everything is silent.</summary>
    public bool NoSound { get; init; }

    /// <summary>No music this run, whatever the settings say; the sound effects follow the settings.</summary>
    public bool NoMusic { get; init; }

    /// <summary>The language of this run (a catalogue's code, or qps); null speaks the one the settings or the desktop choose.</summary>
    public string? Language { get; init; }

    /// <summary>The player asked for the help: it is printed and the program ends without opening a window.</summary>
    public bool HelpAsked { get; init; }

    /// <summary>
    /// Reads the arguments against <see cref="HostFlags.All"/>; on a mistake returns null and says what was wrong in
    /// <paramref name="error"/>, in one sentence.
    /// </summary>
    public static HostOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new HostOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            if (HostFlags.Find(args[i]) is not { } flag)
            {
                error = $"Unknown option '{args[i]}'; --help lists every option.";
                return null;
            }
            // a value never starts with two dashes: "--screenshot --frames 5" is missing its path
            string? value = flag.TakesValue && i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[i + 1] : null;
            HostOptions? next = flag.TakesValue && value is null ? null : flag.Apply(options, value);
            if (next is null)
            {
                error = flag.Problem(value);
                return null;
            }
            options = next;
            if (flag.TakesValue) i++;
        }
        if (options.Paused && (options.Level is null || options.IdleStatsSeconds is null))
        {
            error = "--paused goes with --idle-stats N and --level L.";
            return null;
        }
        return options;
    }
}
