using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Frolicorb.Desktop.Native;

/// <summary>
/// Learns whether a window can be opened on an X11 display. A local display is asked through its socket alone,
/// which the kernel answers at once; any other display (or a local one whose socket will not take the call) is
/// opened and closed again through the X library, which waits for the server's reply.
/// </summary>
public static unsafe partial class X11Display
{
    private const int UnixFamily = 1, Stream = 1, CloseOnExec = 0x80000;
    private const string SocketFolder = "/tmp/.X11-unix/X";

    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint OpenDisplay(string name);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(nint display);

    [LibraryImport("libc.so.6", EntryPoint = "socket")]
    [UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static partial int Socket(int domain, int type, int protocol);

    [LibraryImport("libc.so.6", EntryPoint = "connect")]
    [UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static partial int Connect(int socket, byte* address, int length);

    [LibraryImport("libc.so.6", EntryPoint = "close")]
    [UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static partial int Close(int socket);

    public static bool CanOpen(string name)
    {
        if (OperatingSystem.IsLinux() && LocalDisplayNumber(name) is { } number && LocalSocketAnswers(number)) return true;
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

    /// <summary>The display number of a local display's name (":1", ":1.0", "unix:1"); null for a display elsewhere.</summary>
    public static int? LocalDisplayNumber(string name)
    {
        string rest = name.StartsWith("unix:", StringComparison.Ordinal) ? name[5..] : name.StartsWith(':') ? name[1..] : "";
        int dot = rest.IndexOf('.');
        if (dot >= 0) rest = rest[..dot];
        return rest.Length > 0 && rest.All(char.IsAsciiDigit) && int.TryParse(rest, out int number) ? number : null;
    }

    // the server listens on its socket in the abstract namespace and as a file; either will do
    private static bool LocalSocketAnswers(int number) =>
        ConnectsTo("\0" + SocketFolder + number) || ConnectsTo(SocketFolder + number);

    private static bool ConnectsTo(string path)
    {
        try
        {
            int socket = Socket(UnixFamily, Stream | CloseOnExec, 0);
            if (socket < 0) return false;
            try
            {
                // struct sockaddr_un: the family, then the path
                Span<byte> address = stackalloc byte[110];
                address.Clear();
                address[0] = UnixFamily;
                int length = Encoding.UTF8.GetBytes(path, address[2..]);
                fixed (byte* bytes = address) return Connect(socket, bytes, 2 + length) == 0;
            }
            finally { Close(socket); }
        }
        catch (DllNotFoundException) { return false; }
        catch (EntryPointNotFoundException) { return false; }
    }
}
