using Frolicorb.LevelForge.Commands;
using Frolicorb.Presentation.Art;
using SkiaSharp;

namespace Frolicorb.LevelForge.Reporting;

/// <summary>
/// Every board of the report on one sheet, as play starts: each level painted by <see cref="RenderCommand"/> with
/// the game's own art at a quarter of the window's size, cut to the play field between the band at the top and
/// the shooter, and numbered; two blocks of ten to a row, so that neighbours sit side by side.
/// </summary>
public static class ContactSheet
{
    public const string FileName = "boards.png";
    public const int Columns = 20;

    private const int ScreenWidth = RenderCommand.Width / 4, ScreenHeight = RenderCommand.Height / 4;
    // the play field of the screen, as shares of its height: below the top band, above the tutorials' panels
    private const float FieldTop = 0.115f, FieldBottom = 0.62f;
    private const int Label = 18, Gap = 4;

    public static SKBitmap Paint(IReadOnlyList<int> levels, string? dataFolder)
    {
        int top = (int)(ScreenHeight * FieldTop), height = (int)(ScreenHeight * FieldBottom) - top;
        int cellWidth = ScreenWidth + Gap, cellHeight = height + Label + Gap;
        int rows = Math.Max(1, (levels.Count + Columns - 1) / Columns);
        var sheet = new SKBitmap(Columns * cellWidth + Gap, rows * cellHeight + Gap);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0xF4, 0xF1, 0xEA));
        var painter = new FramePainter(new ArtPainter());
        using var font = new SKFont(Lettering.Typeface, 14);
        using var ink = new SKPaint { Color = new SKColor(0x30, 0x30, 0x30), IsAntialias = true };
        for (int i = 0; i < levels.Count; i++)
        {
            float x = Gap + i % Columns * cellWidth, y = Gap + i / Columns * cellHeight;
            using SKBitmap screen = RenderCommand.Paint(levels[i], dataFolder, ScreenWidth, ScreenHeight, painter);
            canvas.DrawBitmap(screen, new SKRect(0, top, ScreenWidth, top + height), new SKRect(x, y + Label, x + ScreenWidth, y + Label + height));
            canvas.DrawText($"{levels[i]}", x + 3, y + Label - 4, SKTextAlign.Left, font, ink);
        }
        return sheet;
    }
}
