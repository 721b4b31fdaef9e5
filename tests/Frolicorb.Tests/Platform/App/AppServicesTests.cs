using Frolicorb.Platform.App;

namespace Frolicorb.Tests.Platform.App;

public class AppServicesTests
{
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("not a url")]
    [InlineData("ftp://example.org/")]
    public void Only_web_addresses_are_opened_anything_else_is_logged_and_left(string url)
    {
        var sink = new MemoryLogSink();
        var services = new SystemAppServices(new Log(sink));

        services.OpenUrl(url);

        Assert.Equal(LogLevel.Warning, Assert.Single(sink.Lines).level);
        Assert.True(sink.Contains(url));
    }

    [Fact]
    public void The_headless_services_record_what_the_game_asked_for()
    {
        var services = new HeadlessAppServices { IsNetworkReachable = false };

        services.OpenUrl("https://example.org/app?id=frolicorb");
        services.Quit();

        Assert.Equal(new[] { "https://example.org/app?id=frolicorb" }, services.OpenedUrls);
        Assert.True(services.QuitRequested);
        Assert.False(services.IsNetworkReachable);
    }

    [Fact]
    public void The_log_counts_warnings_and_errors_and_hands_every_line_to_its_sink()
    {
        var sink = new MemoryLogSink();
        var log = new Log(sink);

        log.Info("loaded");
        log.Warning("WARNING !!!!!!!!!!!!!!!!!!! ID NOT EXIST  -> 42");
        log.Error("broken");

        Assert.Equal((1, 1), (log.WarningCount, log.ErrorCount));
        Assert.Equal(new[] { LogLevel.Info, LogLevel.Warning, LogLevel.Error }, sink.Lines.Select(l => l.level));
        Assert.True(sink.Contains("ID NOT EXIST  -> 42"));
    }
}
