using System.Text;

namespace Frolicorb.Platform.Texts;

/// <summary>
/// The pseudo-language: every English text with its letters accented and each line about 40 % longer, in
/// brackets, so that a text left out of the catalogue, a letter the fonts lack and a box too tight for a longer
/// language all show on screen. The gaps (<c>{count}</c>) are kept as they are.
/// </summary>
public static class PseudoText
{
    public const string Code = "qps";
    private const string Plain = "abcdefghijklnoprstuwyzABCDEGHIJKLNOPRSTUWYZ";
    private const string Accented = "àƀçðéƒĝĥîĵķļñöþŕšţûŵýžÅƁÇÐÉĜĤÎĴĶĻÑÖÞŔŠŢÛŴÝŽ";
    // the padding is made of short words, so that a text that wraps can still break inside it
    private const string Padding = "ŵéļļ ðöñé ŵîðé ţéxţ ";
    private const float Growth = 0.4f;

    /// <summary>Every letter the pseudo-language may add to a text.</summary>
    public static IEnumerable<char> Letters => Accented.Concat(Padding).Concat("[]");

    public static string From(string english)
    {
        string[] lines = english.Split('\n');
        for (int i = 0; i < lines.Length; i++) lines[i] = Line(lines[i]);
        return string.Join('\n', lines);
    }

    private static string Line(string line)
    {
        if (line.Length == 0) return line;
        var result = new StringBuilder(line.Length * 2).Append('[');
        for (int i = 0; i < line.Length; i++)
        {
            if (Placeholders.NameAt(line, i) is { } name)
            {
                result.Append('{').Append(name).Append('}');
                i += name.Length + 1;
                continue;
            }
            int plain = Plain.IndexOf(line[i]);
            result.Append(plain < 0 ? line[i] : Accented[plain]);
        }
        // the brackets count towards the growth; the padding makes up the rest
        int padding = (int)MathF.Ceiling(line.Length * Growth) - 2;
        if (padding > 1)
        {
            var words = new StringBuilder(padding);
            for (int i = 0; i < padding - 1; i++) words.Append(Padding[i % Padding.Length]);
            result.Append(' ').Append(words.ToString().TrimEnd());
        }
        return result.Append(']').ToString();
    }
}
