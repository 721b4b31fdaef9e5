/*
 * Splits the header text into fields looked up by name in any letter case, then refuses a file
 * that declares a charset other than UTF-8. A header that names no charset passes.
 */
namespace Frolicorb.Platform.Texts;

/// <summary>The header of a catalogue file: the translation of the empty id, one "Name: value" field a line.</summary>
internal static class HeaderFields
{
    public static Dictionary<string, string> Read(string header, int line)
    {
        var fields = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (string field in header.Split('\n'))
        {
            if (field.Trim().Length == 0) continue;
            int colon = field.IndexOf(':');
            // Zero is refused along with -1, since a line starting with a colon has no name.
            if (colon <= 0) throw new PoFormatException(line, $"a header line without \"Name: value\": \"{field.Trim()}\"");
            // Only the first colon splits, so a value may hold more of them. A repeated name keeps
            // its last value.
            fields[field[..colon].Trim()] = field[(colon + 1)..].Trim();
        }
        if (fields.TryGetValue("Content-Type", out string? type) && Charset(type) is { } charset
            && !charset.Equals("UTF-8", StringComparison.OrdinalIgnoreCase))
            throw new PoFormatException(line, $"the file says it is written in {charset}; the game reads UTF-8 only");
        return fields;
    }

    private static string? Charset(string contentType)
    {
        foreach (string part in contentType.Split(';'))
        {
            string p = part.Trim();
            if (p.StartsWith("charset=", StringComparison.OrdinalIgnoreCase)) return p["charset=".Length..].Trim();
        }
        return null;
    }
}
