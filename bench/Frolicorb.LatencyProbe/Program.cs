using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

// Presses a key in a window through the X test extension and grabs the window's pixels until they change:
// the time from the press to the first changed grab is the key-to-screen latency, as a player would see it.
//   --window ID        the X window (xdotool search --name NAME prints it)
//   --key NAME         the X key name (Left)
//   --presses N        how many presses to time (14); the key is released and left to settle between them
//   --region X,Y,W,H   grab only this part of the window (all of it)
//   --settle MS        the pause after each release (400)

ulong window = 0;
string key = "Left";
int presses = 14, settleMs = 400;
int[]? region = null;
for (int i = 0; i < args.Length; i++)
{
    string value = args[++i];
    switch (args[i - 1])
    {
        case "--window": window = ParseWindow(value); break;
        case "--key": key = value; break;
        case "--presses": presses = int.Parse(value, CultureInfo.InvariantCulture); break;
        case "--settle": settleMs = int.Parse(value, CultureInfo.InvariantCulture); break;
        case "--region": region = value.Split(',').Select(v => int.Parse(v, CultureInfo.InvariantCulture)).ToArray(); break;
        default: Console.Error.WriteLine($"unknown flag {args[i - 1]}"); return 2;
    }
}
nint display = X.XOpenDisplay(null);
if (display == 0 || window == 0) { Console.Error.WriteLine("needs a display and --window"); return 2; }
X.XGetWindowAttributes(display, window, out X.WindowAttributes attributes);
int[] area = region ?? new[] { 0, 0, attributes.Width, attributes.Height };
uint keycode = X.XKeysymToKeycode(display, X.XStringToKeysym(key));

var latencies = new List<double>();
for (int n = 0; n < presses; n++)
{
    ulong before = Grab(display, window, area);
    var clock = Stopwatch.StartNew();
    X.XTestFakeKeyEvent(display, keycode, true, 0);
    X.XFlush(display);
    double seen = double.NaN;
    while (clock.Elapsed.TotalMilliseconds < 500)
    {
        if (Grab(display, window, area) != before) { seen = clock.Elapsed.TotalMilliseconds; break; }
    }
    X.XTestFakeKeyEvent(display, keycode, false, 0);
    X.XFlush(display);
    latencies.Add(seen);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"press {n + 1}: {seen:0.0} ms"));
    Thread.Sleep(settleMs);
}
double[] seenOnes = latencies.Where(double.IsFinite).Order().ToArray();
if (seenOnes.Length == 0) { Console.WriteLine("no press changed the picture"); return 1; }
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"key to screen ms: median {seenOnes[(seenOnes.Length - 1) / 2]:0.0} min {seenOnes[0]:0.0} max {seenOnes[^1]:0.0} ({seenOnes.Length} of {presses} presses seen)"));
return 0;

static ulong ParseWindow(string text) =>
    text.StartsWith("0x", StringComparison.Ordinal) ? ulong.Parse(text[2..], NumberStyles.HexNumber, CultureInfo.InvariantCulture) : ulong.Parse(text, CultureInfo.InvariantCulture);

static unsafe ulong Grab(nint display, ulong window, int[] area)
{
    X.Image* image = X.XGetImage(display, window, area[0], area[1], (uint)area[2], (uint)area[3], ulong.MaxValue, 2);
    if (image == null) return 0;
    // a cheap fingerprint of the pixels: any change of any pixel changes it, short of a collision
    ulong hash = 14695981039346656037UL;
    var rows = new ReadOnlySpan<byte>(image->Data, image->BytesPerLine * image->Height);
    foreach (ulong word in MemoryMarshal.Cast<byte, ulong>(rows)) hash = (hash ^ word) * 1099511628211UL;
    X.XDestroyImage(image);
    return hash;
}

internal static unsafe partial class X
{
    [StructLayout(LayoutKind.Sequential)]
    public struct Image
    {
        public int Width, Height, XOffset, Format;
        public byte* Data;
        public int ByteOrder, BitmapUnit, BitmapBitOrder, BitmapPad, Depth, BytesPerLine, BitsPerPixel;
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct WindowAttributes
    {
        public int X, Y, Width, Height, BorderWidth, Depth;
        public nint Visual;
        public ulong Root;
        public int Class, BitGravity, WinGravity, BackingStore;
        public ulong BackingPlanes, BackingPixel;
        public int SaveUnder;
        public ulong Colormap;
        public int MapInstalled, MapState;
        public long AllEventMasks, YourEventMask, DoNotPropagateMask;
        public int OverrideRedirect;
        public nint Screen;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)] public static partial nint XOpenDisplay(string? name);
    [LibraryImport("libX11.so.6")] public static partial int XGetWindowAttributes(nint display, ulong window, out WindowAttributes attributes);
    [LibraryImport("libX11.so.6")] public static partial Image* XGetImage(nint display, ulong drawable, int x, int y, uint width, uint height, ulong planes, int format);
    [LibraryImport("libX11.so.6")] public static partial int XDestroyImage(Image* image);
    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)] public static partial ulong XStringToKeysym(string name);
    [LibraryImport("libX11.so.6")] public static partial byte XKeysymToKeycode(nint display, ulong keysym);
    [LibraryImport("libX11.so.6")] public static partial int XFlush(nint display);
    [LibraryImport("libXtst.so.6")] public static partial int XTestFakeKeyEvent(nint display, uint keycode, [MarshalAs(UnmanagedType.Bool)] bool isPress, ulong delay);
}
