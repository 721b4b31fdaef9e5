using Frolicorb.Platform.Ui;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Frolicorb.Desktop.Rendering;

/// <summary>
/// Measures texts with the font they are drawn in, so that best fit and line breaks in the interface agree with
/// what the window shows: the headless estimate runs narrow on capitals and digits, and long prices and names
/// overflowed their boxes.
/// </summary>
public sealed class FontTextMeasurer : ITextMeasurer
{
    // the atlas the widths are read from; the titles are drawn from it too
    private const int MeasuringPixels = 48;
    private const int KeptWidths = 4096;

    private readonly TextFonts _fonts;
    private readonly Dictionary<(string text, bool bold), float> _unitWidths = new();
    private int _generation;

    public FontTextMeasurer(TextFonts fonts) => _fonts = fonts;

    public float Measure(string line, float fontSize, bool bold)
    {
        if (line.Length == 0) return 0f;
        // new letters, new glyphs: what was measured before may have been drawn from another font
        if (_generation != _fonts.Generation)
        {
            _unitWidths.Clear();
            _generation = _fonts.Generation;
        }
        if (!_unitWidths.TryGetValue((line, bold), out float unit))
        {
            if (_unitWidths.Count >= KeptWidths) _unitWidths.Clear();
            Font font = _fonts.Get(bold, MeasuringPixels, out bool systemFont);
            float spacing = FrameRenderer.LetterSpacing(systemFont, MeasuringPixels);
            unit = MeasureTextEx(font, line, MeasuringPixels, spacing).X / MeasuringPixels;
            _unitWidths[(line, bold)] = unit;
        }
        return unit * fontSize;
    }
}
