using System.Runtime.InteropServices;

namespace Frolicorb.Desktop.Native;

/// <summary>The C library's heap: few arenas for the painting threads, and its free pages back to the system after a start-up.</summary>
internal static partial class NativeHeap
{
    // glibc's mallopt parameter for the most arenas threads may spread over
    private const int ArenaMaxParameter = -8;
    private const int Arenas = 2;

    /// <summary>
    /// Every thread that paints or reads would otherwise get an arena of its own (up to eight per core), each
    /// keeping its free pages; two arenas hold about 3 MiB less in play and paint as fast.
    /// </summary>
    public static void LimitArenas()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { _ = MallOpt(ArenaMaxParameter, Arenas); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    public static void Trim()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { _ = MallocTrim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    // glibc's; other C libraries may lack them, which the catches above forgive
    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);
}
