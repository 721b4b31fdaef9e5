using System.Globalization;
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
    /// <summary>Run this many frames of the real loop and print their times, then exit.</summary>
    public int? FrameStatsFrames { get; init; }
    /// <summary>Once the screen is still, measure the processor time of this many seconds and print it, then exit.</summary>
    public int? IdleStatsSeconds { get; init; }
    /// <summary>Open the showcase scene with this many moving sprites.</summary>
    public int? ShowcaseSprites { get; init; }
    public int? Level { get; init; }
    /// <summary>Open this scene instead of the loading screen: "home" or "map".</summary>
    public string? Scene { get; init; }
    public bool Autoplay { get; init; }
    public int Seed { get; init; } = 1;
    public int WindowWidth { get; init; } = DefaultWindowWidth;
    public int WindowHeight { get; init; } = DefaultWindowHeight;
    /// <summary>The kinds of house advert the two networks fill; every kind when not given.</summary>
    public IReadOnlySet<AdKind>? AdFill { get; init; }

    /// <summary>A run that measures or photographs the host rather than a player's game: it leaves the saves alone.</summary>
    public bool IsTestRun => ScreenshotPath is not null || IsMeasuringRun;

    /// <summary>A run that measures the host: it keeps the saves in memory.</summary>
    public bool IsMeasuringRun => FrameStatsFrames is not null || IdleStatsSeconds is not null;

    public const string Usage =
        "usage: Frolicorb [--screenshot PATH [--frames N]] [--frame-stats N] [--idle-stats N] [--showcase K] [--window WxH] [--level N] [--scene home|map] [--autoplay] [--seed S] [--ad-fill KINDS]";

    /// <summary>Reads the arguments; on a mistake returns null and says what was wrong in <paramref name="error"/>.</summary>
    public static HostOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new HostOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string flag = args[i];
            string? value = i + 1 < args.Count ? args[i + 1] : null;
            HostOptions? next = flag switch
            {
                "--autoplay" => options with { Autoplay = true },
                "--screenshot" when value is not null && !value.StartsWith("--", StringComparison.Ordinal) => options with { ScreenshotPath = value },
                "--frames" => WithCount(value, 1, n => options with { Frames = n }),
                "--frame-stats" => WithCount(value, 1, n => options with { FrameStatsFrames = n }),
                "--idle-stats" => WithCount(value, 1, n => options with { IdleStatsSeconds = n }),
                "--showcase" => WithCount(value, 0, n => options with { ShowcaseSprites = n }),
                "--level" => WithCount(value, 1, n => options with { Level = n }),
                "--seed" => int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed) ? options with { Seed = seed } : null,
                "--window" => WithWindowSize(options, value),
                "--scene" when value is "home" or "map" => options with { Scene = value },
                "--ad-fill" => AdFillOf(value) is { } fill ? options with { AdFill = fill } : null,
                _ => null,
            };
            if (next is null)
            {
                error = Describe(flag, value);
                return null;
            }
            options = next;
            if (flag != "--autoplay") i++;
        }
        return options;
    }

    private static HostOptions? WithCount(string? value, int minimum, Func<int, HostOptions> with) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= minimum ? with(n) : null;

    private static HostOptions? WithWindowSize(HostOptions options, string? value)
    {
        string[] parts = (value ?? "").Split('x');
        if (parts.Length != 2 || !TryPixels(parts[0], out int width) || !TryPixels(parts[1], out int height)) return null;
        return options with { WindowWidth = width, WindowHeight = height };
    }

    /// <summary>"none", or a comma list of banner, interstitial and video.</summary>
    private static HashSet<AdKind>? AdFillOf(string? value)
    {
        if (value == "none") return new HashSet<AdKind>();
        var kinds = new HashSet<AdKind>();
        foreach (string name in (value ?? "").Split(','))
        {
            AdKind? kind = name switch { "banner" => AdKind.Banner, "interstitial" => AdKind.Interstitial, "video" => AdKind.Rewarded, _ => null };
            if (kind is null) return null;
            kinds.Add(kind.Value);
        }
        return kinds;
    }

    private static bool TryPixels(string text, out int pixels) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out pixels) && pixels is >= 100 and <= 8192;

    private static string Describe(string flag, string? value) => flag switch
    {
        "--screenshot" => "--screenshot needs the path of the PNG to write.",
        "--frames" or "--frame-stats" or "--idle-stats" or "--level" => $"{flag} needs a whole number of at least 1, not '{value}'.",
        "--showcase" => $"--showcase needs a whole number of sprites (0 or more), not '{value}'.",
        "--seed" => $"--seed needs a whole number, not '{value}'.",
        "--window" => $"--window needs a size such as 1200x900 (100 to 8192 pixels each way), not '{value}'.",
        "--scene" => $"--scene needs 'home' or 'map', not '{value}'.",
        "--ad-fill" => $"--ad-fill needs none, or a comma list of banner, interstitial and video, not '{value}'.",
        _ => $"Unknown option '{flag}'.",
    };
}
