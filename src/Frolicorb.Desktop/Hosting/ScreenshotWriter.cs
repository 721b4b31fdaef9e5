using Raylib_cs;
using SkiaSharp;
using static Raylib_cs.Raylib;

namespace Frolicorb.Desktop.Hosting;

/// <summary>Writes what has been drawn on the window so far as a PNG file.</summary>
public static unsafe class ScreenshotWriter
{
    // light compression: a test run's picture is read once and thrown away, so speed matters more than size
    private const int ZlibLevel = 1;

    /// <summary>The pixels drawn so far, copied: call after drawing and before the buffer swap.</summary>
    public static (int width, int height, byte[] rgba) Capture()
    {
        Rlgl.DrawRenderBatchActive();
        Image image = LoadImageFromScreen();
        try { return (image.Width, image.Height, new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray()); }
        finally { UnloadImage(image); }
    }

    /// <summary>Writes captured pixels as a PNG file, on any thread; false when the file could not be written.</summary>
    public static bool Write(string path, (int width, int height, byte[] rgba) captured)
    {
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null) Directory.CreateDirectory(folder);
            var info = new SKImageInfo(captured.width, captured.height, SKColorType.Rgba8888, SKAlphaType.Opaque);
            fixed (byte* data = captured.rgba)
            {
                using var pixels = new SKPixmap(info, (nint)data, captured.width * 4);
                using SKData? png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, 6));
                if (png is null) return false;
                // a new name each time: a file of that name is never overwritten
                using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
                png.SaveTo(file);
                return true;
            }
        }
        catch (IOException) { return false; }
        catch (UnauthorizedAccessException) { return false; }
    }

    /// <summary>Call after drawing and before the buffer swap, while the frame is still in the back buffer.</summary>
    public static bool Write(string path)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        Rlgl.DrawRenderBatchActive();
        Image image = LoadImageFromScreen();
        try
        {
            var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
            using var pixels = new SKPixmap(info, (nint)image.Data, image.Width * 4);
            using SKData? png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, ZlibLevel));
            if (png is null) return false;
            using FileStream file = File.Create(path);
            png.SaveTo(file);
            return true;
        }
        catch (IOException) { return false; }
        catch (UnauthorizedAccessException) { return false; }
        finally { UnloadImage(image); }
    }
}
