/*
 * Converts between a text and its quoted form in a catalogue. Read strips the quotes from one
 * line's string and hands each backslash to Escape, which appends the decoded character and tells
 * Read where to go on; malformed input throws a PoFormatException with the line given. Write goes
 * the other way, using only escapes that Read understands, so a written text reads back the same.
 */
using System.Globalization;
using System.Text;

namespace Frolicorb.Platform.Texts;

/// <summary>The quoted strings of a catalogue file: one pair of double quotes, with the C escapes inside.</summary>
internal static class QuotedText
{
    public static string Read(string text, int line)
    {
        string rest = text.TrimEnd();
        // The length check refuses a lone quote, which would otherwise pass as both the opening
        // and the closing one.
        if (rest.Length < 2 || rest[0] != '"' || rest[^1] != '"')
            throw new PoFormatException(line, "expected a text in double quotes");
        var result = new StringBuilder(rest.Length);
        for (int i = 1; i < rest.Length - 1; i++)
        {
            char c = rest[i];
            if (c == '"') throw new PoFormatException(line, "a double quote inside a text must be written \\\"");
            if (c != '\\')
            {
                result.Append(c);
                continue;
            }
            // The last character is the closing quote, so a backslash right before it has nothing
            // to escape.
            if (++i >= rest.Length - 1) throw new PoFormatException(line, "a backslash at the end of a text");
            // Escape answers with the last character it used, and the loop's own step then moves
            // past it.
            i = Escape(rest, i, result, line);
        }
        return result.ToString();
    }

    /// <summary>Appends the character escaped at <paramref name="at"/> (just past the backslash); the index of its last character.</summary>
    private static int Escape(string text, int at, StringBuilder result, int line)
    {
        char c = text[at];
        switch (c)
        {
            case 'n': result.Append('\n'); return at;
            case 't': result.Append('\t'); return at;
            case 'r': result.Append('\r'); return at;
            case 'a': result.Append('\a'); return at;
            case 'b': result.Append('\b'); return at;
            case 'f': result.Append('\f'); return at;
            case 'v': result.Append('\v'); return at;
            case '"' or '\\' or '\'' or '?': result.Append(c); return at;
        }
        if (c is >= '0' and <= '7')
        {
            // Takes at most three octal digits and stops short of the closing quote: \1012 is
            // octal 101, the letter A, followed by a plain 2.
            int end = at;
            while (end < text.Length - 1 && end - at < 3 && text[end] is >= '0' and <= '7') end++;
            result.Append((char)Convert.ToInt32(text[at..end], 8));
            return end - 1;
        }
        if (c == 'x')
        {
            // Starts past the x and takes at most two digits: \x41B is hexadecimal 41, the letter
            // A, followed by a plain B.
            int end = at + 1;
            while (end < text.Length - 1 && end - at <= 2 && Uri.IsHexDigit(text[end])) end++;
            if (end == at + 1) throw new PoFormatException(line, "\\x without hexadecimal digits");
            result.Append((char)int.Parse(text.AsSpan(at + 1, end - at - 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture));
            return end - 1;
        }
        throw new PoFormatException(line, $"unknown escape \\{c}");
    }

    /// <summary>A text as the catalogue format writes it, in double quotes with its escapes.</summary>
    public static string Write(string text)
    {
        // Sized for the text and its two quotes; each escape needs one character more, and the
        // builder grows for it.
        var result = new StringBuilder(text.Length + 2).Append('"');
        foreach (char c in text)
            result.Append(c switch
            {
                '"' => "\\\"",
                '\\' => "\\\\",
                '\n' => "\\n",
                '\t' => "\\t",
                '\r' => "\\r",
                _ => c.ToString(),
            });
        return result.Append('"').ToString();
    }
}
