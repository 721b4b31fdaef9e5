namespace Frolicorb.Platform.App;

/// <summary>The world's log. Failures are written here with their fixed texts instead of being thrown.</summary>
public sealed class Log(ILogSink sink)
{
    public int WarningCount { get; private set; }
    public int ErrorCount { get; private set; }

    public void Info(string message) => sink.Write(LogLevel.Info, message);

    public void Warning(string message)
    {
        WarningCount++;
        sink.Write(LogLevel.Warning, message);
    }

    public void Error(string message)
    {
        ErrorCount++;
        sink.Write(LogLevel.Error, message);
    }
}
