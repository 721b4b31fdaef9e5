using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Frolicorb.Desktop.Native;

/// <summary>
/// Sleeping until the window has news: the window library's wait with a time limit, which returns as soon as an
/// event comes in, and its notice that the window system lost the window's picture and wants it drawn again.
/// </summary>
public static unsafe class WindowEvents
{
    private static delegate* unmanaged[Cdecl]<double, void> s_waitWithTimeout;
    private static volatile bool s_redrawAsked;

    /// <summary>Whether <see cref="Wait"/> wakes for events; without it the wait is a plain sleep.</summary>
    public static bool WakesOnEvents { get; private set; }

    /// <summary>Finds the wait and puts our redraw handler on raylib's window; false where that is not possible.</summary>
    public static bool TryInstall()
    {
        if (WakesOnEvents) return true;
        if (RaylibInternals.Instance is not { } raylib) return false;
        nint wait = raylib.Address("glfwWaitEventsTimeout"), setRefresh = raylib.Address("glfwSetWindowRefreshCallback");
        if (wait == 0 || setRefresh == 0) return false;
        var set = (delegate* unmanaged[Cdecl]<nint, nint, nint>)setRefresh;
        nint previous = set(RaylibInternals.Window, (nint)(delegate* unmanaged[Cdecl]<nint, void>)&OnRefresh);
        // raylib sets no handler of its own; one that someone else set stays
        if (previous != 0)
        {
            set(RaylibInternals.Window, previous);
            return false;
        }
        s_waitWithTimeout = (delegate* unmanaged[Cdecl]<double, void>)wait;
        WakesOnEvents = true;
        return true;
    }

    /// <summary>Sleeps up to <paramref name="seconds"/>, or until the window system has an event for the window.</summary>
    public static void Wait(double seconds)
    {
        if (seconds <= 0) return;
        if (WakesOnEvents) s_waitWithTimeout(seconds);
        else Thread.Sleep(TimeSpan.FromSeconds(seconds));
    }

    /// <summary>True once after the window system asked for the window to be drawn again.</summary>
    public static bool TakeRedrawRequest()
    {
        if (!s_redrawAsked) return false;
        s_redrawAsked = false;
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnRefresh(nint window) => s_redrawAsked = true;
}
