using SkiaSharp;

namespace Frolicorb.Desktop.Rendering;

/// <summary>
/// Which font draws each letter a text may show: the game's own font where it has the letter, otherwise the font
/// the system's font configuration offers for it (<see cref="SKFontManager.MatchCharacter(string, SKFontStyle, string[], int)"/>),
/// so that a Polish ł or a Russian Ж the main font lacks is drawn, not shown as a box. Letters no installed font
/// has are left out, and said.
/// </summary>
public sealed class GlyphSources
{
    private GlyphSources(int[] main, IReadOnlyList<(SKTypeface face, int[] letters)> fallbacks, int[] missing)
    {
        Main = main;
        Fallbacks = fallbacks;
        Missing = missing;
    }

    /// <summary>The letters the main font draws, in ascending order.</summary>
    public int[] Main { get; }
    /// <summary>The letters the main font lacks, by the font that draws them.</summary>
    public IReadOnlyList<(SKTypeface face, int[] letters)> Fallbacks { get; }
    /// <summary>The letters no installed font draws.</summary>
    public int[] Missing { get; }

    public int Count => Main.Length + Fallbacks.Sum(f => f.letters.Length);

    /// <summary>
    /// Where each of <paramref name="letters"/> comes from; <paramref name="mainHas"/> tells which the main font
    /// has (its own glyphs when not given).
    /// </summary>
    public static GlyphSources For(SKTypeface main, bool bold, IReadOnlyList<int> letters, Func<int, bool>? mainHas = null)
    {
        mainHas ??= main.ContainsGlyph;
        var own = new List<int>();
        var missing = new List<int>();
        var borrowed = new Dictionary<string, (SKTypeface face, List<int> letters)>(StringComparer.Ordinal);
        SKFontStyle style = bold ? SKFontStyle.Bold : SKFontStyle.Normal;
        foreach (int letter in letters)
        {
            if (mainHas(letter))
            {
                own.Add(letter);
                continue;
            }
            SKTypeface? face = SKFontManager.Default.MatchCharacter(main.FamilyName, style, null, letter);
            if (face is null || !face.ContainsGlyph(letter))
            {
                missing.Add(letter);
                continue;
            }
            string key = face.FamilyName + "/" + face.FontStyle.Weight;
            if (!borrowed.TryGetValue(key, out var group)) borrowed[key] = group = (face, new List<int>());
            group.letters.Add(letter);
        }
        return new GlyphSources(own.ToArray(), borrowed.Values.Select(g => (g.face, g.letters.ToArray())).ToArray(), missing.ToArray());
    }

    /// <summary>"72 letters from DejaVu Sans; U+1F600 in no font": what the main font lacks and where it comes from.</summary>
    public string Describe(string mainFamily)
    {
        IEnumerable<string> parts = Fallbacks.Select(f => $"{f.letters.Length} letters {mainFamily} lacks from {f.face.FamilyName}");
        if (Missing.Length > 0) parts = parts.Append($"{string.Join(" ", Missing.Take(12).Select(m => $"U+{m:X4}"))} in no installed font");
        return string.Join("; ", parts);
    }
}
