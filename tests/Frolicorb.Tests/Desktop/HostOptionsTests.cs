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
    }

    [Fact]
    public void Every_flag_is_read()
    {
        string[] args = { "--screenshot", "/tmp/a.png", "--frames", "10", "--showcase", "0", "--window", "1200x900",
                          "--level", "7", "--autoplay", "--seed", "-3", "--frame-stats", "600", "--idle-stats", "5" };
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
        Assert.True(options.IsTestRun);
    }

    [Theory]
    [InlineData("--frames", "0", "--frames needs a whole number")]
    [InlineData("--frame-stats", "many", "--frame-stats needs a whole number")]
    [InlineData("--showcase", "-1", "--showcase needs")]
    [InlineData("--window", "1200", "--window needs a size")]
    [InlineData("--window", "50x50", "--window needs a size")]
    [InlineData("--screenshot", "--frames", "--screenshot needs the path")]
    [InlineData("--fullscreen", null, "Unknown option '--fullscreen'")]
    [InlineData("--ad-fill", "banner,videos", "--ad-fill needs none, or a comma list")]
    public void A_mistake_is_named(string flag, string? value, string expected)
    {
        string[] args = value is null ? new[] { flag } : new[] { flag, value };
        Assert.Null(HostOptions.Parse(args, out string? error));
        Assert.StartsWith(expected, error);
    }

    [Theory]
    [InlineData("none", new AdKind[0])]
    [InlineData("video", new[] { AdKind.Rewarded })]
    [InlineData("banner,interstitial", new[] { AdKind.Banner, AdKind.Interstitial })]
    public void The_advert_fill_is_a_list_of_kinds(string value, AdKind[] kinds)
    {
        HostOptions options = HostOptions.Parse(new[] { "--ad-fill", value }, out _)!;
        Assert.Equal(kinds.ToHashSet(), options.AdFill!.ToHashSet());
    }

    [Fact]
    public void A_flag_missing_its_value_at_the_end_is_a_mistake()
    {
        Assert.Null(HostOptions.Parse(new[] { "--showcase" }, out string? error));
        Assert.NotNull(error);
    }
}
