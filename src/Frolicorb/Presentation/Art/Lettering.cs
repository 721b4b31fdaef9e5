using SkiaSharp;

namespace Frolicorb.Presentation.Art;

/// <summary>Painted lettering: a rounded bold system face, filled and ringed in the shared outline.</summary>
public static class Lettering
{
    private static readonly string[] Families = { "Nunito", "Fredoka", "Comfortaa", "DejaVu Sans", "Liberation Sans", "Arial" };
    private static SKTypeface? _typeface;

    /// <summary>The first installed face from a short list of friendly ones, found at run time.</summary>
    public static SKTypeface Typeface => _typeface ??= FindTypeface();

    private static SKTypeface FindTypeface()
    {
        foreach (string family in Families)
        {
            SKTypeface? face = SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold);
            if (face is not null) return face;
        }
        return SKTypeface.Default;
    }

    /// <summary>Draws <paramref name="text"/> centred on (x, y), ringed with <paramref name="outline"/>.</summary>
    public static void Centered(SKCanvas c, string text, float x, float y, float size, SKColor fill, SKColor outline, float outlineWidth)
    {
        using var font = new SKFont(Typeface, size) { Embolden = true, Edging = SKFontEdging.Antialias };
        SKRect bounds = default;
        font.MeasureText(text, out bounds);
        float baseline = y - bounds.MidY;
        if (outlineWidth > 0)
        {
            using var ring = Gloss.Stroke(outline, outlineWidth);
            c.DrawText(text, x, baseline, SKTextAlign.Center, font, ring);
        }
        using var paint = Gloss.Fill(fill);
        c.DrawText(text, x, baseline, SKTextAlign.Center, font, paint);
    }
}
