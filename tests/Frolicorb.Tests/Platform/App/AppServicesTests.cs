/*
 * Hands SystemAppServices four strings that are not web addresses; each must leave exactly one log
 * line, a warning that quotes the string.
 */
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
}
