using Frolicorb.Platform.App;

namespace Frolicorb.Desktop.Hosting;

/// <summary>The program's log on standard error, so that standard output carries only what a test flag prints.</summary>
public sealed class StandardErrorLogSink : ILogSink
{
    public void Write(LogLevel level, string message) =>
        Console.Error.WriteLine(level == LogLevel.Info ? message : $"{level.ToString().ToLowerInvariant()}: {message}");
}
