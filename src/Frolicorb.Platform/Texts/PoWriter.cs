using System.Text;

namespace Frolicorb.Platform.Texts;

/// <summary>
/// Writes the gettext catalogue format that <see cref="PoReader"/> reads: a header, then each message with its
/// translator's notes, where it is used (<c>#:</c>), its flags, and its texts, a text with line breaks written one
/// quoted line per line.
/// </summary>
public static class PoWriter
{
    /// <summary>A message as written: the entry, the places in the code that use it, and what the code tells its translators.</summary>
    public sealed record Message(PoEntry Entry, IReadOnlyList<string> Places, string? ForTranslators = null);

    public static string Write(IEnumerable<string> comments, IEnumerable<KeyValuePair<string, string>> header, IEnumerable<Message> messages)
    {
        var text = new StringBuilder();
        foreach (string comment in comments) text.Append("# ").Append(comment).Append('\n');
        text.Append("msgid \"\"\nmsgstr \"\"\n");
        foreach ((string name, string value) in header) text.Append(QuotedText.Write($"{name}: {value}\n")).Append('\n');
        foreach (Message message in messages)
        {
            text.Append('\n');
            PoEntry entry = message.Entry;
            foreach (string note in entry.Notes) text.Append(note.Length == 0 ? "#" : "# " + note).Append('\n');
            if (message.ForTranslators is { } explanation) text.Append("#. ").Append(explanation).Append('\n');
            foreach (string place in message.Places) text.Append("#: ").Append(place).Append('\n');
            if (entry.Fuzzy) text.Append("#, fuzzy\n");
            if (entry.Context is { } context) Field(text, "msgctxt", context);
            Field(text, "msgid", entry.Id);
            if (entry.PluralId is { } plural)
            {
                Field(text, "msgid_plural", plural);
                for (int i = 0; i < entry.Translations.Count; i++) Field(text, $"msgstr[{i}]", entry.Translations[i]);
            }
            else Field(text, "msgstr", entry.Translations.Count > 0 ? entry.Translations[0] : "");
        }
        return text.ToString();
    }

    private static void Field(StringBuilder text, string keyword, string value)
    {
        text.Append(keyword).Append(' ');
        int lineBreak = value.IndexOf('\n');
        if (lineBreak < 0 || lineBreak == value.Length - 1)
        {
            text.Append(QuotedText.Write(value)).Append('\n');
            return;
        }
        text.Append("\"\"\n");
        int start = 0;
        while (start < value.Length)
        {
            int end = value.IndexOf('\n', start);
            end = end < 0 ? value.Length : end + 1;
            text.Append(QuotedText.Write(value[start..end])).Append('\n');
            start = end;
        }
    }
}
