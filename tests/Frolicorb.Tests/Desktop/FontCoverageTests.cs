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
        (string family, byte[] data) = SystemFontFinder.Find(bold) ?? throw new InvalidOperationException(
            "no font of " + string.Join(", ", SystemFontFinder.PreferredFamilies) + " is installed (fonts-dejavu-core and fonts-noto-core give two)");
        using SKTypeface main = SKTypeface.FromData(SKData.CreateCopy(data));
        IReadOnlyList<int> letters = CommonLetters.All.Union(Texts.Codepoints(Texts.Find(code)!)).ToArray();

        GlyphSources sources = GlyphSources.For(main, bold, letters);

        Assert.True(sources.Missing.Length == 0, $"{family} and its fallbacks lack {string.Join(" ", sources.Missing.Select(m => $"U+{m:X4}"))} for {code}");
        Assert.Equal(letters.Count, sources.Count);
    }

    [Fact]
    public void Letters_the_main_font_lacks_come_from_a_font_that_has_them()
    {
        (_, byte[] data) = SystemFontFinder.Find(bold: false)!.Value;
        using SKTypeface main = SKTypeface.FromData(SKData.CreateCopy(data));
        int[] russian = Texts.Codepoints(Texts.Find("ru")!).ToArray();

        // as a Latin-only font would: every Cyrillic letter must be borrowed
        GlyphSources sources = GlyphSources.For(main, false, russian, letter => letter < 0x400);

        int[] cyrillic = russian.Where(c => c >= 0x400).ToArray();
        Assert.NotEmpty(cyrillic);
        Assert.Empty(sources.Missing);
        Assert.Equal(cyrillic, sources.Fallbacks.SelectMany(f => f.letters).Order());
        Assert.All(sources.Fallbacks, f => Assert.All(f.letters, letter => Assert.True(f.face.ContainsGlyph(letter))));
    }
}
