using Raylib_cs;
using SkiaSharp;
using static Raylib_cs.Raylib;

namespace Frolicorb.Desktop.Hosting;

/// <summary>Writes what has been drawn on the window so far as a PNG file.</summary>
public static unsafe class ScreenshotWriter
{
    // light compression: a test run's picture is read once and thrown away, so speed matters more than size
    private const int ZlibLevel = 1;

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
