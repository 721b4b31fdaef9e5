using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Frolicorb.Desktop.Rendering;

namespace Frolicorb.Desktop.Native;

/// <summary>
/// Shows parts of the window's back buffer instead of swapping it, where the renderer is a software rasteriser
/// whose GLX offers the sub-buffer copy: a copy leaves the back buffer as it was, so it always holds the frame on
/// the window, and the next frame need only be drawn where it changes. (A software rasteriser's swap is a copy of
/// the whole buffer to the window anyway; a graphics card's swap keeps its timing, and there every frame is drawn
/// whole as before.)
/// </summary>
public static unsafe partial class GlxSubBuffer
{
    private const int RendererName = 0x1F01;
    private static readonly string[] SoftwareRenderers = { "llvmpipe", "softpipe", "swrast", "Software Rasterizer" };

    private static delegate* unmanaged[Cdecl]<nint, nint, int, int, int, int, void> s_copy;
    private static nint s_display, s_drawable;

    /// <summary>Whether frames are shown by copying parts of the back buffer (found by <see cref="TryStart"/>).</summary>
    public static bool Available { get; private set; }

    /// <summary>What the renderer calls itself, for the log line that says how frames are shown.</summary>
    public static string Renderer { get; private set; } = "";

    /// <summary>Looks for the copy on the window's current context; false (and nothing used) where it is not offered.</summary>
    public static bool TryStart()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try { return Start(); }
        catch (DllNotFoundException) { return false; }
        catch (EntryPointNotFoundException) { return false; }
    }

    private static bool Start()
    {
        Renderer = Marshal.PtrToStringUTF8(GetString(RendererName)) ?? "";
        if (!SoftwareRenderers.Any(name => Renderer.Contains(name, StringComparison.OrdinalIgnoreCase))) return false;
        nint display = CurrentDisplay(), drawable = CurrentDrawable();
        if (display == 0 || drawable == 0) return false;
        string extensions = Marshal.PtrToStringUTF8(QueryExtensionsString(display, DefaultScreen(display))) ?? "";
        if (!extensions.Split(' ').Contains("GLX_MESA_copy_sub_buffer")) return false;
        nint copy = GetProcAddress("glXCopySubBufferMESA"u8);
        if (copy == 0) return false;
        (s_display, s_drawable) = (display, drawable);
        s_copy = (delegate* unmanaged[Cdecl]<nint, nint, int, int, int, int, void>)copy;
        Available = true;
        return true;
    }

    /// <summary>Copies an area of the back buffer (window pixels, origin at the top left) onto the window.</summary>
    public static void Show(ScissorBox area, int windowHeight)
    {
        if (area.IsEmpty) return;
        // the copy counts rows from the bottom of the window
        s_copy(s_display, s_drawable, area.X, windowHeight - area.Y - area.Height, area.Width, area.Height);
    }

    private static nint GetProcAddress(ReadOnlySpan<byte> name)
    {
        fixed (byte* bytes = name) return GetProcAddressArb(bytes);
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    [UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static partial nint GetString(int name);

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetCurrentDisplay")]
    [UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static partial nint CurrentDisplay();

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetCurrentDrawable")]
    [UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static partial nint CurrentDrawable();

    [LibraryImport("libGL.so.1", EntryPoint = "glXQueryExtensionsString")]
    [UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static partial nint QueryExtensionsString(nint display, int screen);

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetProcAddressARB")]
    [UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static partial nint GetProcAddressArb(byte* name);

    [LibraryImport("libX11.so.6", EntryPoint = "XDefaultScreen")]
    [UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static partial int DefaultScreen(nint display);
}
