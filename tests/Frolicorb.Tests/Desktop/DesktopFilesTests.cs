/*
 * Tests the desktop host's files against temporary folders, with environment lookups passed in as
 * functions so that results do not depend on the machine's own variables. Window state is written
 * and read back through its JSON file, while the picture and log folders are first resolved from
 * the variables and then used. Several tests depend on order, because a later call reacts to what
 * an earlier one left on disk.
 */
using Frolicorb.Desktop.Hosting;
using Frolicorb.Platform.App;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Desktop;

/// <summary>What the program keeps on the player's disk besides the saves: the window's state, the log, screenshots and icons.</summary>
public class DesktopFilesTests
{
    /// <summary>
    /// For tests that do not check messages; those that do make their own sink.
    /// </summary>
    private static readonly Log Quiet = new(new MemoryLogSink());

    [Fact]
    public void The_window_state_comes_back_as_it_was_kept()
    {
        using var folder = new TempFolder();
        var kept = new WindowState(120, 64, 700, 1000, Fullscreen: true);
        kept.Write(folder.Path);
        Assert.Equal(kept, WindowState.Read(folder.Path, Quiet));
    }

    [Fact]
    public void A_window_left_smaller_than_the_game_allows_opens_at_the_smallest_size()
    {
        using var folder = new TempFolder();
        new WindowState(10, 20, 300, 300, Fullscreen: false).Write(folder.Path);
        // Only the size is raised to the minimum; the position is kept as it was.
        Assert.Equal(new WindowState(10, 20, HostFlags.SmallestWindowWidth, HostFlags.SmallestWindowHeight, false), WindowState.Read(folder.Path, Quiet));
    }

    /// <summary>
    /// A width of 20 is rejected outright, unlike the 300 above, which is raised to the minimum.
    /// The text null is valid JSON that yields no object, so it needs handling apart from a parse
    /// error.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"X\":0,\"Y\":0,\"Width\":20,\"Height\":900,\"Fullscreen\":false}")]
    [InlineData("{\"X\":0,\"Y\":0,\"Width\":540,\"Height\":90000,\"Fullscreen\":false}")]
    [InlineData("null")]
    public void A_window_state_that_cannot_be_a_window_is_ignored_and_said_so(string text)
    {
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, WindowState.FileName), text);
        var log = new MemoryLogSink();
        Assert.Null(WindowState.Read(folder.Path, new Log(log)));
        Assert.True(log.Contains("window.json"));
    }

    /// <summary>
    /// The window is 540 wide on a 1920 by 1200 monitor: at x -400 it still shows 140 pixels, at
    /// -500 only 40, which is too little. At y 1190 only 10 pixels of its top remain, and at -40
    /// the top edge is off the screen.
    /// </summary>
    [Theory]
    [InlineData(100, 80, true)]
    [InlineData(-400, 80, true)]
    [InlineData(-500, 80, false)]
    [InlineData(2000, 80, false)]
    [InlineData(100, 1190, false)]
    [InlineData(100, -40, false)]
    public void A_remembered_place_is_used_only_when_its_top_is_on_a_monitor(int x, int y, bool reachable)
    {
        var state = new WindowState(x, y, 540, 900, false);
        Assert.Equal(reachable, state.IsReachableOn(new[] { (0, 0, 1920, 1200) }));
    }

    [Fact]
    public void Screenshots_go_to_the_pictures_folder_and_never_replace_one_another()
    {
        using var home = new TempFolder();
        // Knows only HOME, so each lookup of another variable comes back unset and the fallbacks
        // are exercised.
        string? Env(string name) => name switch { "HOME" => home.Path, _ => null };
        string folder = PicturesFolder.Find(Env);
        Assert.Equal(Path.Combine(home.Path, "Pictures", "Frolicorb"), folder);
        // The variable wins over the folder under HOME, and the game's own subfolder is still
        // appended.
        Assert.Equal("/srv/pics/Frolicorb", PicturesFolder.Find(n => n == "XDG_PICTURES_DIR" ? "/srv/pics" : Env(n)));

        Directory.CreateDirectory(Path.Combine(home.Path, ".config"));
        // With no variable set, the desktop's settings file decides; its comment line is skipped
        // and $HOME is replaced by the home folder.
        File.WriteAllText(Path.Combine(home.Path, ".config", "user-dirs.dirs"), "# made by the desktop\nXDG_PICTURES_DIR=\"$HOME/Bilder\"\n");
        Assert.Equal(Path.Combine(home.Path, "Bilder", "Frolicorb"), PicturesFolder.Find(Env));

        Directory.CreateDirectory(folder);
        var now = new DateTime(2026, 12, 25, 4, 12, 9);
        string first = PicturesFolder.NewScreenshotPath(folder, now);
        // The file must exist before the second name is asked for: both calls use the same second,
        // and it is the taken name that leads to the -2 suffix.
        File.WriteAllBytes(first, new byte[] { 1 });
        string second = PicturesFolder.NewScreenshotPath(folder, now);
        Assert.EndsWith("frolicorb-2026-12-25-041209.png", first);
        Assert.EndsWith("frolicorb-2026-12-25-041209-2.png", second);
    }

    [Fact]
    public void The_log_goes_to_the_state_folder_and_standard_error_and_keeps_the_last_run()
    {
        using var state = new TempFolder();
        string folder = LogFileSink.Folder(n => n == "XDG_STATE_HOME" ? state.Path : null);
        Assert.Equal(Path.Combine(state.Path, "frolicorb"), folder);
        var alongside = new MemoryLogSink();
        ILogSink first = LogFileSink.Open(folder, alongside);
        first.Write(LogLevel.Info, "first run");
        ((IDisposable)first).Dispose();
        // Opening the log again moves the first run's text to log.old.txt; the first sink is
        // disposed beforehand so that its file is closed.
        ILogSink second = LogFileSink.Open(folder, alongside);
        second.Write(LogLevel.Warning, "second run");
        ((IDisposable)second).Dispose();

        Assert.Contains("warning: second run", File.ReadAllText(Path.Combine(folder, "log.txt")));
        Assert.Contains("first run", File.ReadAllText(Path.Combine(folder, "log.old.txt")));
        Assert.True(alongside.Contains("first run") && alongside.Contains("second run"));
        // Without XDG_STATE_HOME the folder falls back to .local/state under HOME.
        Assert.Equal(Path.Combine("/home/p", ".local", "state", "frolicorb"), LogFileSink.Folder(n => n == "HOME" ? "/home/p" : null));
    }

    [Fact]
    public void The_icons_are_painted_at_every_size_a_desktop_asks_for()
    {
        using var folder = new TempFolder();
        IReadOnlyList<string> written = AppIcons.Write(folder.Path);
        Assert.Equal(AppIcons.Sizes.Length, written.Count);
        foreach (int side in AppIcons.Sizes)
        {
            // Each size has its own folder in the hicolor theme layout, for example
            // hicolor/48x48/apps for a side of 48.
            byte[] png = File.ReadAllBytes(Path.Combine(folder.Path, "hicolor", $"{side}x{side}", "apps", "frolicorb.png"));
            // the PNG header's width and height, big-endian at bytes 16 and 20
            Assert.Equal(side, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
            Assert.Equal(side, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
        }
    }
}
