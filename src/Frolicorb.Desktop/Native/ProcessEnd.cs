using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Frolicorb.Desktop.Native;

/// <summary>
/// Ends the process at once, once what lasts is on disk: the system closes the window, the sound device and the
/// display connection and gives back the memory in one go, where taking the renderer and its threads apart in
/// turn, and running every library's handlers at exit, would keep a quitting player waiting.
/// </summary>
public static partial class ProcessEnd
{
    [LibraryImport("libc.so.6", EntryPoint = "_exit")]
    [UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static partial void Exit(int status);

    /// <summary>Ends the process with <paramref name="status"/>; returns only where that cannot be done.</summary>
    public static void Now(int status)
    {
        if (!OperatingSystem.IsLinux()) return;
        Console.Out.Flush();
        Console.Error.Flush();
        try { Exit(status); }
        catch (DllNotFoundException) { }
        catch (EntryPointNotFoundException) { }
    }
}
