using Raylib_cs;
using SkiaSharp;

namespace Frolicorb.Desktop.Rendering;

/// <summary>
/// Glyphs of a fallback font, painted by SkiaSharp in the form raylib's own rasteriser gives the main font's: one
/// byte of coverage a pixel, placed from the top of the main font's line, the fallback's em as large as the main
/// font's so that its letters sit in the line at the same size and on the same baseline.
/// </summary>
public static unsafe class FallbackGlyphs
{
    /// <summary>The main font's vertical measures at a size, as raylib scales a font to a line that many pixels tall.</summary>
    public readonly record struct LineMetrics(float EmPixels, int BaselinePixels)
    {
        public static LineMetrics Of(SKTypeface main, int linePixels)
        {
            (short ascender, short descender) = Ascent(main);
            float scale = linePixels / (float)Math.Max(1, ascender - descender);
            return new LineMetrics(main.UnitsPerEm * scale, (int)(ascender * scale));
        }

        /// <summary>The horizontal header's ascender and descender, which raylib's rasteriser sizes a font by.</summary>
        private static (short ascender, short descender) Ascent(SKTypeface face)
        {
            const uint HorizontalHeader = 0x68686561; // "hhea"
            byte[]? table = face.GetTableData(HorizontalHeader);
            if (table is null || table.Length < 8) return ((short)(face.UnitsPerEm * 0.8f), (short)(-face.UnitsPerEm * 0.2f));
            return ((short)(table[4] << 8 | table[5]), (short)(table[6] << 8 | table[7]));
        }
    }

    /// <summary>
    /// Writes the glyphs of <paramref name="letters"/> into <paramref name="glyphs"/> from <paramref name="start"/>,
    /// each picture in memory raylib owns (its atlas builder and its unloading free them).
    /// </summary>
    public static void Paint(SKTypeface face, bool bold, int[] letters, LineMetrics line, GlyphInfo* glyphs, int start)
    {
        using var font = new SKFont(face, line.EmPixels) { Edging = SKFontEdging.Antialias, Subpixel = true };
        font.Embolden = bold && face.FontStyle.Weight < (int)SKFontStyleWeight.SemiBold;
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        for (int i = 0; i < letters.Length; i++)
        {
            string text = char.ConvertFromUtf32(letters[i]);
            float advance = font.MeasureText(text, out SKRect bounds, paint);
            int left = (int)MathF.Floor(bounds.Left), top = (int)MathF.Floor(bounds.Top);
            int width = Math.Max(1, (int)MathF.Ceiling(bounds.Right) - left), height = Math.Max(1, (int)MathF.Ceiling(bounds.Bottom) - top);
            glyphs[start + i] = new GlyphInfo
            {
                Value = letters[i],
                OffsetX = left,
                OffsetY = line.BaselinePixels + top,
                AdvanceX = (int)MathF.Round(advance),
                Image = Coverage(font, paint, text, left, top, width, height),
            };
        }
    }

    /// <summary>
    /// raylib gives the main font's blank letters other than the space (the no-break spaces French and Russian put
    /// before a colon or a percent sign, or between groups of digits) no width; they take the font's own.
    /// </summary>
    public static void WidenBlanks(SKTypeface main, LineMetrics line, GlyphInfo* glyphs, int count)
    {
        using var font = new SKFont(main, line.EmPixels);
        for (int i = 0; i < count; i++)
            if (glyphs[i].AdvanceX == 0 && glyphs[i].Value != ' ' && System.Text.Rune.IsWhiteSpace(new System.Text.Rune(glyphs[i].Value)))
                glyphs[i].AdvanceX = (int)MathF.Round(font.MeasureText(char.ConvertFromUtf32(glyphs[i].Value)));
    }

    private static Image Coverage(SKFont font, SKPaint paint, string text, int left, int top, int width, int height)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawText(text, -left, -top, font, paint);
        }
        byte* pixels = (byte*)Raylib.MemAlloc((uint)(width * height));
        byte* source = (byte*)bitmap.GetPixels();
        for (int y = 0; y < height; y++) Buffer.MemoryCopy(source + y * bitmap.RowBytes, pixels + y * width, width, width);
        return new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
    }
}
