using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Frolicorb.Platform.App;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Frolicorb.Desktop.Native;

/// <summary>
/// Takes raylib's own log: its warnings and errors go to the game's log, its chatter is dropped, and the few
/// facts the host wants (which audio backend opened) are kept.
/// </summary>
public static unsafe partial class RaylibLog
{
    private const int LineBytes = 1024;
    private const string BackendPrefix = "> Backend:";

    private static Log? s_log;

    // the sound device opens on its own thread while the window opens: each thread hushes only its own warnings
    [ThreadStatic] private static bool t_hushed;
    [ThreadStatic] private static string? t_lastWarning;

    /// <summary>While set on a thread, raylib's warnings from that thread are kept in <see cref="LastWarning"/> instead of being logged.</summary>
    public static bool Hushed { get => t_hushed; set => t_hushed = value; }

    /// <summary>The last warning hushed on this thread.</summary>
    public static string? LastWarning { get => t_lastWarning; private set => t_lastWarning = value; }

    /// <summary>The audio backend raylib reported when its device opened, such as "PulseAudio" or "Null".</summary>
    public static string? AudioBackend { get; private set; }

    public static void Install(Log log)
    {
        s_log = log;
        if (OperatingSystem.IsLinux())
        {
            SetTraceLogLevel(TraceLogLevel.Info);
            SetTraceLogCallback(&OnLog);
        }
        else SetTraceLogLevel(TraceLogLevel.Warning);
    }

    [LibraryImport("libc.so.6", EntryPoint = "vsnprintf")]
    [UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static partial int FormatLine(byte* buffer, nuint size, sbyte* format, sbyte* arguments);

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnLog(int level, sbyte* format, sbyte* arguments)
    {
        try
        {
            byte* buffer = stackalloc byte[LineBytes];
            int length = Math.Clamp(FormatLine(buffer, LineBytes, format, arguments), 0, LineBytes - 1);
            Route((TraceLogLevel)level, Encoding.UTF8.GetString(buffer, length).Trim());
        }
        catch (Exception) { /* nothing may escape into native code */ }
    }

    private static void Route(TraceLogLevel level, string line)
    {
        int backend = line.IndexOf(BackendPrefix, StringComparison.Ordinal);
        if (backend >= 0)
        {
            string name = line[(backend + BackendPrefix.Length)..].Trim();
            int bar = name.LastIndexOf('|');
            AudioBackend = (bar >= 0 ? name[(bar + 1)..] : name).Trim();
        }
        if (Hushed && level == TraceLogLevel.Warning) LastWarning = line;
        else if (level == TraceLogLevel.Warning) s_log?.Warning("raylib: " + line);
        else if (level >= TraceLogLevel.Error) s_log?.Error("raylib: " + line);
    }
}
