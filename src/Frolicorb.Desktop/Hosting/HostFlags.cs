/*
 * Turns command-line words into changes to a HostOptions record. HostOptions.Parse looks a name up
 * with Find, then calls that row's Apply, which returns a changed copy of the options, or null
 * when the value is refused, and Parse then stops with the row's Problem sentence. The private
 * readers below the table do the checking for the rows whose values have a range, a shape or a
 * fixed set of words, and answer null for anything they can't accept. No state is kept between
 * calls, but the list of languages is read from the disk, so it depends on the catalogue folder.
 */
using System.Globalization;
using Frolicorb.Platform.Texts;
using Frolicorb.Store.Ads;

namespace Frolicorb.Desktop.Hosting;

/// <summary>
/// Every flag the program takes, one row each, in the order the help lists them. A new flag is one more row here
/// (and its field in <see cref="HostOptions"/>); parsing, the help text and the error sentences follow from the table.
/// </summary>
public static class HostFlags
{
    /// <summary>
    /// LargestWindow is an inclusive limit for width and height alike. The --window row uses it for
    /// both the check and the error sentence, so the two stay in step.
    /// </summary>
    public const int LargestWindow = 8192, SmallestWindow = 100;
    /// <summary>The smallest window the game allows: below it the key hints and the small print would not read.</summary>
    public const int SmallestWindowWidth = 360, SmallestWindowHeight = 600;
    /// <summary>
    /// Inclusive, and 0 is accepted too: "--showcase 0" is a valid request, not a missing value.
    /// </summary>
    public const int MostShowcaseSprites = 100_000;

    /// <summary>
    /// Each row's function must return null for a bad value and must not throw, because null is
    /// what Parse turns into an error sentence. Rows don't see each other: when two set the same
    /// field, the later argument wins, so "--fullscreen --windowed" opens a window. Rules that join
    /// several flags, such as the one for --paused, belong in Parse after the loop. The texts are
    /// built once, when the class is first used, so the --language sentence names the catalogues
    /// found at that moment, while checking a value lists the folder again.
    /// </summary>
    public static readonly IReadOnlyList<HostFlag> All =
    [
        new("--help", null, "print this help and exit", (o, _) => o with { HelpAsked = true }),
        new("--version", null, "print the program's name and version and exit", (o, _) => o with { VersionAsked = true }),
        new("--fullscreen", null, "open full screen, whatever the last run ended in", (o, _) => o with { StartFullscreen = true }),
        new("--windowed", null, "open in a window, whatever the last run ended in", (o, _) => o with { StartFullscreen = false }),
        new("--no-sound", null, "play without any sound this run (the sound device is not opened)", (o, _) => o with { NoSound = true }),
        new("--no-music", null, "play without music this run; the sound effects stay as set", (o, _) => o with { NoMusic = true }),
        new("--level", "N", $"open level N (1 to {GameInfo.LevelCount}) directly; then N and B step through the levels",
            (o, v) => Whole(v, 1, GameInfo.LevelCount) is int n ? o with { Level = n } : null,
            $"needs a level number from 1 to {GameInfo.LevelCount}"),
        new("--scene", "home|map|editor|mine", "open the home screen, the level map, the level editor or My levels directly instead of the loading screen",
            (o, v) => v is "home" or "map" or "editor" or "mine" ? o with { Scene = v } : null,
            "needs home, map, editor or mine"),
        new("--open", "FILE", "import the text board FILE into My levels and show My levels (or say in one sentence why it was refused)",
            (o, v) => string.IsNullOrWhiteSpace(v) ? null : o with { OpenFile = v },
            "needs the path of a level board"),
        new("--measure", "FILE", "play the level file FILE with every bot skill, print one line per run and exit (the editor's \"How hard?\" runs this)",
            (o, v) => string.IsNullOrWhiteSpace(v) ? null : o with { MeasureFile = v },
            "needs the path of a level file"),
        new("--window", "WxH", "open the window at W by H pixels instead of 540x900 (for example 1200x900)",
            (o, v) => WindowSize(v) is var (w, h) ? o with { WindowWidth = w, WindowHeight = h, WindowSizeGiven = true } : null,
            $"needs a size such as 1200x900 (at least {SmallestWindowWidth}x{SmallestWindowHeight}, at most {LargestWindow} pixels each way)"),
        new("--autoplay", null, "let the bot play every level that opens, about one shot a second", (o, _) => o with { Autoplay = true }),
        new("--seed", "S", "the game's random seed (a whole number)",
            (o, v) => int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int s) ? o with { Seed = s } : null,
            "needs a whole number"),
        new("--screenshot", "PATH", "run the frames of --frames, write the window's image to PATH as PNG and exit",
            (o, v) => string.IsNullOrWhiteSpace(v) ? null : o with { ScreenshotPath = v },
            "needs the path of the PNG to write"),
        new("--frames", "N", "logic frames a screenshot run takes (1 or more; 1 when not given)",
            (o, v) => Whole(v, 1, int.MaxValue) is int n ? o with { Frames = n } : null,
            "needs a whole number of at least 1"),
        new("--check-copies", null, "with --screenshot: then copy every value the scene's objects hold, as a copy of them would, and fail if one cannot be",
            (o, _) => o with { CheckCopies = true }),
        new("--frame-stats", "N", "time N frames of the real loop after a second of warm-up, print the figures and exit",
            (o, v) => Whole(v, 1, int.MaxValue) is int n ? o with { FrameStatsFrames = n } : null,
            "needs a whole number of at least 1"),
        new("--idle-stats", "N", "measure N seconds of processor time on a screen left alone, print it and exit: the home screen from its first frame, or with --level the level once play has begun",
            (o, v) => Whole(v, 1, int.MaxValue) is int n ? o with { IdleStatsSeconds = n } : null,
            "needs a whole number of at least 1"),
        new("--paused", null, "with --idle-stats and --level: pause the level once play has begun and measure its pause panel",
            (o, _) => o with { Paused = true }),
        new("--startup-stats", null, "print the milliseconds from the start to the home screen (or the level asked for) drawn, and exit",
            (o, _) => o with { StartUpStats = true }),
        new("--showcase", "K", "open the showcase scene with K moving sprites and 20 texts",
            (o, v) => Whole(v, 0, MostShowcaseSprites) is int n ? o with { ShowcaseSprites = n } : null,
            $"needs a whole number of sprites from 0 to {MostShowcaseSprites}"),
        new("--write-icons", "DIR", "write the program's icon into DIR as an icon theme (hicolor/NxN/apps/frolicorb.png) and exit",
            (o, v) => string.IsNullOrWhiteSpace(v) ? null : o with { IconFolder = v },
            "needs the folder to write the icons into"),
        new("--write-man-page", "FILE", "write the manual page of these options (section 6) to FILE and exit",
            (o, v) => string.IsNullOrWhiteSpace(v) ? null : o with { ManPagePath = v },
            "needs the path of the page to write"),
        new("--pad-script", "FILE", "play with the pad presses of FILE instead of a real pad, taking its pictures, and exit when it ends",
            (o, v) => string.IsNullOrWhiteSpace(v) ? null : o with { PadScriptPath = v },
            "needs the path of the pad script"),
        new("--language", "CODE", "speak this language this run, whatever the settings say: a code such as de or pt_BR, or qps for the pseudo-language",
            (o, v) => ShippedLanguage(v) is { } code ? o with { Language = code } : null,
            $"needs the code of a language the game has ({string.Join(", ", ShippedLanguages())})"),
        new("--ad-fill", "KINDS", "the house adverts the stand-in networks fill: none, or a comma list of banner, interstitial and video",
            (o, v) => AdFillOf(v) is { } fill ? o with { AdFill = fill } : null,
            "needs none, or a comma list of banner, interstitial and video"),
    ];

    /// <summary>
    /// The match is exact and case-sensitive, so "--Level" or "--level=3" finds nothing and gives
    /// null, which Parse reports as an unknown option.
    /// </summary>
    public static HostFlag? Find(string name) => All.FirstOrDefault(f => f.Name == name);

    /// <summary>The help: one line of usage, then each flag with what it does.</summary>
    public static string Help()
    {
        // The longest shown flag sets the column: "--scene home|map|editor|mine" has 28
        // characters, so names are padded to 30 and two spaces always part a flag from its help.
        int width = All.Max(f => f.Shown.Length) + 2;
        var lines = new List<string> { "usage: Frolicorb [options]   (without options it is the game, from its loading screen)", "" };
        lines.AddRange(All.Select(f => "  " + f.Shown.PadRight(width) + f.Help));
        return string.Join(Environment.NewLine, lines);
    }

    /// <summary>
    /// Reads plain digits only, with both limits included. NumberStyles.None refuses signs and
    /// spaces, and a number too large for an int fails to parse, so "+5", " 5" and "99999999999"
    /// all give null, as does a null text. The --seed row parses for itself because it has to
    /// accept a minus sign.
    /// </summary>
    private static int? Whole(string? text, int least, int most) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= least && n <= most ? n : null;

    /// <summary>
    /// "1200x900" gives (1200, 900). Null makes the row's "is var (w, h)" pattern fail, which
    /// refuses the value.
    /// </summary>
    private static (int width, int height)? WindowSize(string? value)
    {
        string[] parts = (value ?? "").Split('x');
        // Exactly one small "x" is allowed: "1200", "1200X900" and "1200x900x2" all stop here, and
        // so does a null value, read as empty text.
        if (parts.Length != 2) return null;
        // Each side has its own lower limit, so "360x600" passes while "600x360" fails on its
        // height.
        return Whole(parts[0], SmallestWindowWidth, LargestWindow) is int w && Whole(parts[1], SmallestWindowHeight, LargestWindow) is int h
            ? (w, h) : null;
    }

    /// <summary>en, qps, or the code of a catalogue file beside the program.</summary>
    private static string? ShippedLanguage(string? value) =>
        value is null ? null : ShippedLanguages().FirstOrDefault(code => string.Equals(code, SystemLanguage.Normalize(value) ?? value, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// The codes --language accepts, in the order its error sentence lists them. ShippedLanguage
    /// returns the entry from this list and not the typed text, so the option carries the
    /// catalogue's own spelling whatever the case typed.
    /// </summary>
    private static IEnumerable<string> ShippedLanguages()
    {
        string folder = TextLibrary.DefaultFolder;
        // Without the folder the list is still usable, with English and the pseudo-language. The
        // sort is needed because the file system promises no order.
        IEnumerable<string> files = Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, "*" + TextLibrary.FileExtension).Select(Path.GetFileNameWithoutExtension).OfType<string>().Order(StringComparer.Ordinal)
            : Enumerable.Empty<string>();
        return new[] { "en" }.Concat(files).Append(PseudoText.Code);
    }

    /// <summary>"none", or a comma list of banner, interstitial and video.</summary>
    private static HashSet<AdKind>? AdFillOf(string? value)
    {
        // The empty set means that no kind is filled, whereas null from this method means a wrong
        // value. "none" counts only on its own: "none,banner" reaches the loop and is refused.
        if (value == "none") return new HashSet<AdKind>();
        var kinds = new HashSet<AdKind>();
        // Names are compared as they stand, without trimming, so "banner, video" fails on its
        // space and "banner,,video" on its empty middle. A null or empty value splits into one
        // empty name and is refused too.
        foreach (string name in (value ?? "").Split(','))
        {
            AdKind? kind = name switch { "banner" => AdKind.Banner, "interstitial" => AdKind.Interstitial, "video" => AdKind.Rewarded, _ => null };
            // One unknown name refuses the whole list, so a typing mistake can't quietly leave a
            // kind out.
            if (kind is null) return null;
            // A repeated name changes nothing, since the set holds each kind once.
            kinds.Add(kind.Value);
        }
        return kinds;
    }
}
