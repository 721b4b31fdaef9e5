namespace Frolicorb.Platform.App;

public enum LogLevel { Info, Warning, Error }

/// <summary>Where log lines go: the console in the game, a list in tests.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
