/*
 * Covers the command line from its arguments to the exit status. HostOptions.Parse gives either
 * options with a null error, or null with one sentence that names the mistake, and the tests check
 * both sides of that rule. The help text is compared with the HostFlags.All table, so a flag added
 * there must show up in it. One theory runs the program's real entry point and reads what it
 * prints and returns.
 */
using Frolicorb.Desktop.Hosting;
using Frolicorb.Store.Ads;

namespace Frolicorb.Tests.Desktop;

public class HostOptionsTests
{
    [Fact]
    public void No_flags_is_the_game_with_its_window()
    {
        HostOptions options = HostOptions.Parse(Array.Empty<string>(), out string? error)!;
        Assert.Null(error);
        Assert.False(options.IsTestRun);
        Assert.Null(options.ShowcaseSprites);
        Assert.Equal((540, 900), (options.WindowWidth, options.WindowHeight));
        // The size is filled in even without a flag, so this switch is the only way to tell a
        // default 540 by 900 from one that was asked for.
        Assert.False(options.WindowSizeGiven);
    }

    [Theory]
    [InlineData("540x900")]
    [InlineData("1200x900")]
    public void A_window_size_on_the_command_line_wins_over_the_last_runs_even_when_it_is_the_usual_one(string size)
    {
        // The 540x900 row matters most: it equals the default, so comparing sizes could not show
        // that the player gave it.
        HostOptions options = HostOptions.Parse(new[] { "--window", size }, out string? error)!;
        Assert.Null(error);
        Assert.True(options.WindowSizeGiven);
    }

    [Fact]
    public void Every_flag_is_read()
    {
        // Some values sit at an edge: a showcase of 0 must stay apart from null, which means no
        // showcase, a seed may be negative, and "pt-br" must come back as the game's own code
        // "pt_BR".
        string[] args = { "--screenshot", "/tmp/a.png", "--frames", "10", "--showcase", "0", "--window", "1200x900",
                          "--level", "7", "--autoplay", "--seed", "-3", "--frame-stats", "600", "--idle-stats", "5", "--paused", "--language", "pt-br" };
        HostOptions options = HostOptions.Parse(args, out string? error)!;
        Assert.Null(error);
        Assert.Equal("/tmp/a.png", options.ScreenshotPath);
        Assert.Equal(10, options.Frames);
        Assert.Equal(0, options.ShowcaseSprites);
        Assert.Equal((1200, 900), (options.WindowWidth, options.WindowHeight));
        Assert.Equal(7, options.Level);
        Assert.True(options.Autoplay);
        Assert.Equal(-3, options.Seed);
        Assert.Equal(600, options.FrameStatsFrames);
        Assert.Equal(5, options.IdleStatsSeconds);
        Assert.True(options.Paused);
        Assert.Equal("pt_BR", options.Language);
        Assert.True(options.IsTestRun);
    }

    /// <summary>
    /// Several rows stand one step past a limit: level 301 of 300, height 599 of 600, 100001
    /// sprites of 100000. In the row "--screenshot --frames" the next flag must not be swallowed as
    /// the path.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0", "--frames needs a whole number")]
    [InlineData("--frame-stats", "many", "--frame-stats needs a whole number")]
    [InlineData("--showcase", "-1", "--showcase needs")]
    [InlineData("--window", "1200", "--window needs a size")]
    [InlineData("--window", "50x50", "--window needs a size")]
    [InlineData("--window", "300x300", "--window needs a size such as 1200x900 (at least 360x600")]
    [InlineData("--window", "800x599", "--window needs a size")]
    [InlineData("--screenshot", "--frames", "--screenshot needs the path")]
    [InlineData("--full-screen", null, "Unknown option '--full-screen'")]
    [InlineData("--write-icons", null, "--write-icons needs the folder to write the icons into.")]
    [InlineData("--ad-fill", "banner,videos", "--ad-fill needs none, or a comma list")]
    [InlineData("--level", "301", "--level needs a level number from 1 to 300, not '301'.")]
    [InlineData("--level", "0", "--level needs a level number from 1 to 300, not '0'.")]
    [InlineData("--level", "2.5", "--level needs a level number from 1 to 300, not '2.5'.")]
    [InlineData("--level", null, "--level needs a level number from 1 to 300.")]
    [InlineData("--seed", "abc", "--seed needs a whole number, not 'abc'.")]
    [InlineData("--window", "8193x900", "--window needs a size")]
    [InlineData("--showcase", "100001", "--showcase needs a whole number of sprites from 0 to 100000")]
    [InlineData("level", "3", "Unknown option 'level'; --help lists every option.")]
    [InlineData("--paused", null, "--paused goes with --idle-stats N and --level L.")]
    [InlineData("--language", "xx", "--language needs the code of a language the game has (en, de, es, fr, it, pl, pt_BR, ru, qps), not 'xx'.")]
    public void A_mistake_is_named_in_one_sentence(string flag, string? value, string expected)
    {
        // A null value stands for a flag given alone, so the array has one element and not an
        // empty second one.
        string[] args = value is null ? new[] { flag } : new[] { flag, value };
        Assert.Null(HostOptions.Parse(args, out string? error));
        Assert.StartsWith(expected, error);
        Assert.DoesNotContain('\n', error!);
        Assert.EndsWith(".", error);
    }

    /// <summary>
    /// A null for fullscreen means neither switch was given, which differs from false, where
    /// --windowed came last.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--fullscreen" }, true, false, false)]
    [InlineData(new[] { "--fullscreen", "--windowed" }, false, false, false)]
    [InlineData(new[] { "--no-sound" }, null, true, false)]
    [InlineData(new[] { "--no-music", "--level", "2" }, null, false, true)]
    [InlineData(new string[0], null, false, false)]
    public void The_players_switches_are_read_and_the_last_of_fullscreen_and_windowed_wins(string[] args, bool? fullscreen, bool noSound, bool noMusic)
    {
        HostOptions options = HostOptions.Parse(args, out string? error)!;
        Assert.Null(error);
        Assert.Equal((fullscreen, noSound, noMusic), (options.StartFullscreen, options.NoSound, options.NoMusic));
        // These switches, and --level as well, belong to normal play and must not turn the run
        // into a test run.
        Assert.False(options.IsTestRun);
    }

    [Fact]
    public void The_help_lists_every_flag_with_its_value()
    {
        // Help is asked for even when it follows another flag and its value.
        Assert.True(HostOptions.Parse(new[] { "--level", "4", "--help" }, out _)!.HelpAsked);
        string help = HostFlags.Help();
        // The two spaces before and the one after make sure the flag is listed as a whole entry
        // and not found inside a longer word.
        Assert.All(HostFlags.All, f => Assert.Contains("  " + f.Shown + " ", help));
        Assert.Contains("--window WxH", help);
        // Names must be unique for a flag on the command line to mean one thing.
        Assert.Equal(HostFlags.All.Count, HostFlags.All.Select(f => f.Name).Distinct().Count());
    }

    [Theory]
    [InlineData(new[] { "--help" }, 0)]
    [InlineData(new[] { "--version" }, 0)]
    [InlineData(new[] { "--level", "301" }, 2)]
    [InlineData(new[] { "--window", "big" }, 2)]
    [InlineData(new[] { "--nonsense" }, 2)]
    public void The_program_ends_with_the_status_of_its_command_line(string[] args, int status)
    {
        // the program's own entry point: help and mistakes end before any window opens
        var entry = typeof(HostOptions).Assembly.EntryPoint!;
        // Console output belongs to the whole process, so the writers are kept here and put back
        // in the finally block, even when an assertion fails.
        TextWriter output = Console.Out, errors = Console.Error;
        var said = new StringWriter();
        try
        {
            Console.SetOut(said);
            Console.SetError(said);
            // The string array is wrapped in an object array because the entry point takes it as
            // its one parameter. Invoke returns the exit status boxed: 0 for help and version, 2
            // for a mistake.
            Assert.Equal(status, entry.Invoke(null, new object[] { args }));
        }
        finally
        {
            Console.SetOut(output);
            Console.SetError(errors);
        }
        // Trimming drops the final line break; otherwise the split below would count an empty
        // second line after a one-line mistake.
        string text = said.ToString().Trim();
        if (args[0] == "--version") Assert.Matches(@"^Frolicorb \d+\.\d+\.\d+$", text);
        else if (status == 0) Assert.Contains("--level N", text);
        else Assert.Single(text.Split('\n'));
    }

    [Theory]
    [InlineData("none", new AdKind[0])]
    [InlineData("video", new[] { AdKind.Rewarded })]
    [InlineData("banner,interstitial", new[] { AdKind.Banner, AdKind.Interstitial })]
    public void The_advert_fill_is_a_list_of_kinds(string value, AdKind[] kinds)
    {
        HostOptions options = HostOptions.Parse(new[] { "--ad-fill", value }, out _)!;
        // Compared as sets, so the order of kinds does not count. "none" must give an empty set,
        // not null.
        Assert.Equal(kinds.ToHashSet(), options.AdFill!.ToHashSet());
    }

    [Fact]
    public void A_flag_missing_its_value_at_the_end_is_a_mistake()
    {
        // The flag is the last argument, so there is no next element to read as its value.
        Assert.Null(HostOptions.Parse(new[] { "--showcase" }, out string? error));
        Assert.NotNull(error);
    }
}
