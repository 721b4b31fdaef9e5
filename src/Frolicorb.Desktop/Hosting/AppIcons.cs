using Frolicorb.Presentation.Art;
using Raylib_cs;
using SkiaSharp;
using static Raylib_cs.Raylib;

namespace Frolicorb.Desktop.Hosting;

/// <summary>
/// The program's icon, painted by the game's own painter: as the window's icon, and as the files a desktop
/// installation puts in the icon theme, as PNG at the usual sizes. (No SVG: the painting library's SVG output
/// drops the radial gradients every glossy ball is shaded with, and the bubbles come out black.)
/// </summary>
public static unsafe class AppIcons
{
    public const string FileName = "frolicorb";
    public static readonly int[] Sizes = { 16, 24, 32, 48, 64, 128, 256, 512 };
    private const int WindowIconSide = 64;

    /// <summary>Writes <c>hicolor/NxN/apps/frolicorb.png</c> for every size under <paramref name="folder"/>.</summary>
    public static IReadOnlyList<string> Write(string folder)
    {
        var written = new List<string>();
        foreach (int side in Sizes)
        {
            string path = Path.Combine(folder, "hicolor", $"{side}x{side}", "apps", FileName + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using SKBitmap icon = Paint(side);
            using SKData png = icon.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(path, png.ToArray());
            written.Add(path);
        }
        return written;
    }

    /// <summary>Gives the open window its icon.</summary>
    public static void SetOnWindow()
    {
        using SKBitmap icon = Paint(WindowIconSide);
        using SKBitmap straight = new(new SKImageInfo(WindowIconSide, WindowIconSide, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        icon.CopyTo(straight);
        var picture = new Image { Data = (void*)straight.GetPixels(), Width = WindowIconSide, Height = WindowIconSide, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        SetWindowIcon(picture);
    }

    /// <summary>The icon painted straight at <paramref name="side"/> pixels; the small sizes in their own simpler design.</summary>
    public static SKBitmap Paint(int side)
    {
        var bitmap = new SKBitmap(new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        if (side < AppIconArt.SmallBelow)
        {
            AppIconArt.PaintSmall(canvas, side);
            return bitmap;
        }
        canvas.Scale(side / (float)AppIconArt.Side);
        AppIconArt.Paint(canvas, AppIconArt.Side, AppIconArt.Side);
        return bitmap;
    }
}
