using System.Text;

namespace Frolicorb.Platform.Ui;

/// <summary>
/// A font-free estimate for headless worlds, close to the widest of the system fonts the game uses (DejaVu Sans)
/// so that a text the estimate fits also fits on screen: each letter counts by its kind, in shares of the font size
/// (a bold "a" about 0.62, an "i" 0.32, an "m" or "Ж" 0.93), regular letters a tenth narrower than bold. Hosts
/// with a real font replace it.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    private const float RegularShare = 0.9f;

    public float Measure(string line, float fontSize, bool bold)
    {
        float width = 0f;
        foreach (Rune rune in line.EnumerateRunes()) width += BoldWidth(rune);
        return width * fontSize * (bold ? 1f : RegularShare);
    }

    /// <summary>The width of a bold letter in shares of the font size.</summary>
    public static float BoldWidth(Rune rune)
    {
        int c = rune.Value;
        if (c == ' ' || c == '\u00A0' || c == '\u202F') return 0.3f;
        if ("iIjl.,;:!|'`·".Contains((char)Math.Min(c, 0xFFFF))) return 0.32f;
        if (c is 'f' or 'r' or 't') return 0.4f;
        if ("mwMWœŒæÆжшщыюмЖШЩЫЮМ—…".Contains((char)Math.Min(c, 0xFFFF))) return 0.93f;
        if (c is >= '0' and <= '9') return 0.6f;
        if (c >= 0x1100) return 1f; // the ideographs and syllables of east Asian scripts fill a square each
        return Rune.IsUpper(rune) ? 0.72f : Rune.IsLetter(rune) ? 0.62f : 0.6f;
    }
}
