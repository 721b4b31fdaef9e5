/*
 * Ranks severities in ascending order, because ConsoleLogSink drops levels below its minimum using
 * <.
 */
namespace Frolicorb.Platform.App;

public enum LogLevel { Info, Warning, Error }
