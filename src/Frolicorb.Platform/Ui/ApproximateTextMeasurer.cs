namespace Frolicorb.Platform.Ui;

/// <summary>
/// A font-free estimate for headless worlds: an average glyph is a little over half as wide as the font is
/// high. Hosts with a real font replace it.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public const float GlyphWidth = 0.55f;
    public const float BoldGlyphWidth = 0.6f;

    public float Measure(string line, float fontSize, bool bold) =>
        line.Length * fontSize * (bold ? BoldGlyphWidth : GlyphWidth);
}
