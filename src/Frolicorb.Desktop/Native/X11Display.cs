using System.Runtime.InteropServices;

namespace Frolicorb.Desktop.Native;

/// <summary>Opens and closes a connection to an X11 display, to learn whether a window can be opened there.</summary>
public static partial class X11Display
{
    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint OpenDisplay(string name);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(nint display);

    public static bool CanOpen(string name)
    {
        try
        {
            nint display = OpenDisplay(name);
            if (display == 0) return false;
            CloseDisplay(display);
            return true;
        }
        catch (DllNotFoundException) { return false; }
        catch (EntryPointNotFoundException) { return false; }
    }
}
