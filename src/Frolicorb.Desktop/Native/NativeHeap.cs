using System.Runtime.InteropServices;

namespace Frolicorb.Desktop.Native;

/// <summary>The C library's heap: after the paintings and loads of a start-up, its free pages can go back to the system.</summary>
internal static partial class NativeHeap
{
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { _ = MallocTrim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    // glibc's; other C libraries may lack it, which the catch above forgives
    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
