namespace Frolicorb.Platform.App;

public sealed class ConsoleLogSink : ILogSink
{
    public LogLevel MinimumLevel { get; init; } = LogLevel.Info;

    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel) return;
        // the one place the engine may reach the console: it is where a headless world's log goes
#pragma warning disable RS0030
        TextWriter target = level == LogLevel.Info ? Console.Out : Console.Error;
#pragma warning restore RS0030
        target.WriteLine(level == LogLevel.Info ? message : $"{level.ToString().ToLowerInvariant()}: {message}");
    }
}
