using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Frolicorb.Desktop.Native;

/// <summary>
/// How many threads the software rasteriser draws with. It wakes every one of them for each frame it draws, however
/// small; the game's frames are mostly a few changed parts (the mother breathing, a shot in flight), for which the
/// wakes cost more than the drawing, and four threads still draw a whole 2560x1600 frame in a few milliseconds. A
/// player's own choice (the variable already set) stands; a graphics card's driver does not read it.
/// </summary>
public static partial class RasteriserThreads
{
    public const string Variable = "LP_NUM_THREADS";
    public const int Most = 4;

    [LibraryImport("libc.so.6", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    [UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static partial int SetEnvironment(string name, string value, int overwrite);

    /// <summary>The threads to ask for on a machine with <paramref name="processors"/>; null leaves the player's choice alone.</summary>
    public static int? ToAskFor(int processors, string? chosen) => chosen is null ? Math.Clamp(processors, 1, Most) : null;

    /// <summary>Sets the number before the window's renderer starts (it is read once, then); call before other threads run.</summary>
    public static void Limit()
    {
        if (!OperatingSystem.IsLinux() || ToAskFor(Environment.ProcessorCount, Environment.GetEnvironmentVariable(Variable)) is not int threads) return;
        try { SetEnvironment(Variable, threads.ToString(System.Globalization.CultureInfo.InvariantCulture), overwrite: 0); }
        catch (DllNotFoundException) { }
        catch (EntryPointNotFoundException) { }
    }
}
