using Frolicorb.Desktop.Rendering;
using Frolicorb.Frontend;
using Frolicorb.Platform.App;
using Frolicorb.Platform.Texts;
using SkiaSharp;

namespace Frolicorb.Tests.Desktop;

/// <summary>The system fonts found at run time draw every letter of every language, the main font's missing ones from a fallback.</summary>
public class FontCoverageTests
{
    private static readonly TextLibrary Texts = ShippedTexts.Get(new Log(new MemoryLogSink()));

    public static TheoryData<string, bool> Languages()
    {
        var data = new TheoryData<string, bool>();
        foreach (string code in Texts.Languages.Select(l => l.Code).Append(PseudoText.Code))
            foreach (bool bold in new[] { false, true })
                data.Add(code, bold);
        return data;
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_letter_of_the_language_is_drawn_by_an_installed_font(string code, bool bold)
    {
        (string family, _, SKTypeface found) = SystemFontFinder.Find(bold) ?? throw new InvalidOperationException(
            "no font of " + string.Join(", ", SystemFontFinder.PreferredFamilies) + " is installed (fonts-dejavu-core and fonts-noto-core give two)");
        using SKTypeface main = found;
        IReadOnlyList<int> letters = CommonLetters.All.Union(Texts.Codepoints(Texts.Find(code)!)).ToArray();

        GlyphSources sources = GlyphSources.For(main, bold, letters);

        Assert.True(sources.Missing.Length == 0, $"{family} and its fallbacks lack {string.Join(" ", sources.Missing.Select(m => $"U+{m:X4}"))} for {code}");
        Assert.Equal(letters.Count, sources.Count);
    }

    [Fact]
    public void Letters_the_main_font_lacks_come_from_a_font_that_has_them()
    {
        using SKTypeface main = SystemFontFinder.Find(bold: false)!.Value.face;
        int[] russian = Texts.Codepoints(Texts.Find("ru")!).ToArray();

        // as a Latin-only font would: every Cyrillic letter must be borrowed
        GlyphSources sources = GlyphSources.For(main, false, russian, letter => letter < 0x400);

        int[] cyrillic = russian.Where(c => c >= 0x400).ToArray();
        Assert.NotEmpty(cyrillic);
        Assert.Empty(sources.Missing);
        Assert.Equal(cyrillic, sources.Fallbacks.SelectMany(f => f.letters).Order());
        Assert.All(sources.Fallbacks, f => Assert.All(f.letters, letter => Assert.True(f.face.ContainsGlyph(letter))));
    }

    /// <summary>
    /// The headless measure the text fit tests use is never much narrower than the font the game draws with, on
    /// every text of every language, so a text that fits in the tests fits on screen.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_headless_measure_is_not_narrower_than_the_installed_font(bool bold)
    {
        (string family, _, SKTypeface found) = SystemFontFinder.Find(bold)!.Value;
        using SKTypeface face = found;
        // raylib sizes a font by the height from its ascender to its descender, as the game's font sizes are meant
        var line = FallbackGlyphs.LineMetrics.Of(face, 100);
        using var font = new SKFont(face, line.EmPixels);
        var estimate = new Frolicorb.Platform.Ui.ApproximateTextMeasurer();
        IEnumerable<string> texts = Texts.EnglishTexts.Concat(Texts.EnglishTexts.Select(PseudoText.From))
            .Concat(Texts.Languages.SelectMany(language => language.Translations));

        foreach (string text in texts.Distinct())
        {
            float real = font.MeasureText(text), estimated = estimate.Measure(text, 100f, bold);
            Assert.True(estimated >= real * 0.97f, $"{family}{(bold ? " bold" : "")}: \"{text}\" is {real:0} wide, estimated {estimated:0}");
        }
    }
}
