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

    /// <summary>
    /// Draws <paramref name="text"/> centred on (x, y), ringed with <paramref name="outline"/>. The letters stand a
    /// little apart and an i's dot is lifted clear of its stem, so that the ring closes neither gap ("Frolicorb" must not
    /// read "Frollcorb").
    /// </summary>
    public static void Centered(SKCanvas c, string text, float x, float y, float size, SKColor fill, SKColor outline, float outlineWidth)
    {
        using var font = Font(size);
        float tracking = outlineWidth * 0.5f;
        using SKPath word = Word(font, text, tracking, outlineWidth, out float width);
        SKRect bounds = word.Bounds;
        c.Save();
        c.Translate(x - width / 2f, y - bounds.MidY);
        if (outlineWidth > 0)
        {
            using var ring = Gloss.Stroke(outline, outlineWidth);
            c.DrawPath(word, ring);
        }
        using var paint = Gloss.Fill(fill);
        c.DrawPath(word, paint);
        c.Restore();
    }

    /// <summary>How wide <see cref="Centered"/> draws <paramref name="text"/>, its ring included.</summary>
    public static float Width(string text, float size, float outlineWidth)
    {
        using SKFont font = Font(size);
        using SKPath word = Word(font, text, outlineWidth * 0.5f, outlineWidth, out float width);
        return width + outlineWidth;
    }

    /// <summary>The lettering's font: the bold face, made bolder only when the face found is not bold itself (or when <paramref name="heavy"/>).</summary>
    public static SKFont Font(float size, bool heavy = false) =>
        new(Typeface, size) { Embolden = heavy || Typeface.FontStyle.Weight < (int)SKFontStyleWeight.SemiBold, Edging = SKFontEdging.Antialias };

    /// <summary>The outlines of <paramref name="text"/> on a baseline at 0, from x = 0, its letters <paramref name="tracking"/> apart.</summary>
    public static SKPath Word(SKFont font, string text, float tracking, float dotGap, out float width)
    {
        var word = new SKPath();
        float x = 0f;
        foreach (char ch in text)
        {
            using SKPath letter = Letter(font, ch, x, 0f, dotGap);
            word.AddPath(letter);
            x += font.MeasureText(ch.ToString()) + tracking;
        }
        width = Math.Max(0f, x - tracking);
        return word;
    }

    /// <summary>
    /// One letter's outline at (x, baseline); an i is drawn as its stem and a round dot set <paramref name="dotGap"/>
    /// further above it than the face sets it, so that an outline of that width still shows the gap.
    /// </summary>
    public static SKPath Letter(SKFont font, char ch, float x, float baseline, float dotGap)
    {
        if (ch != 'i' || !HasDotlessI(font)) return font.GetTextPath(ch.ToString(), new SKPoint(x, baseline));
        SKPath stem = font.GetTextPath(DotlessI.ToString(), new SKPoint(x, baseline));
        (float cx, float cy, float r) = IDot(font, x, baseline, dotGap);
        stem.AddCircle(cx, cy, r);
        return stem;
    }

    public const char DotlessI = '\u0131';

    public static bool HasDotlessI(SKFont font) => font.Typeface.ContainsGlyph(DotlessI);

    /// <summary>Where an i's dot goes when it is drawn apart from its stem: round, a little wider than the stem, lifted by <paramref name="dotGap"/>.</summary>
    public static (float cx, float cy, float r) IDot(SKFont font, float x, float baseline, float dotGap)
    {
        using SKPath stem = font.GetTextPath(DotlessI.ToString(), new SKPoint(x, baseline));
        using SKPath dotted = font.GetTextPath("i", new SKPoint(x, baseline));
        SKRect stemBox = stem.Bounds, whole = dotted.Bounds;
        float r = stemBox.Width * 0.58f;
        float faceGap = Math.Max(0f, stemBox.Top - (whole.Top + 2f * r));
        return (stemBox.MidX, stemBox.Top - faceGap - dotGap - r, r);
    }
}
