using System.Text;

namespace Frolicorb.Platform.Texts;

/// <summary>
/// The named gaps of a text, <c>{count}</c> or <c>{level}</c>, which the game fills at run time. A translation
/// keeps the gaps of its English text and may move them; a brace that opens no name is an ordinary letter.
/// </summary>
public static class Placeholders
{
    /// <summary>The names of the gaps in <paramref name="text"/>, each once, in the order they first appear.</summary>
    public static IReadOnlyList<string> Names(string text)
    {
        var names = new List<string>();
        for (int i = 0; i < text.Length; i++)
            if (NameAt(text, i) is { } name)
            {
                if (!names.Contains(name)) names.Add(name);
                i += name.Length + 1;
            }
        return names;
    }

    /// <summary>Fills each gap with the value <paramref name="valueOf"/> gives for its name; a gap it has none for stays as written.</summary>
    public static string Fill(string text, Func<string, string?> valueOf)
    {
        if (text.IndexOf('{') < 0) return text;
        var result = new StringBuilder(text.Length + 16);
        for (int i = 0; i < text.Length; i++)
        {
            if (NameAt(text, i) is { } name && valueOf(name) is { } value)
            {
                result.Append(value);
                i += name.Length + 1;
            }
            else result.Append(text[i]);
        }
        return result.ToString();
    }

    /// <summary>Whether position <paramref name="i"/> starts a gap, and its name.</summary>
    public static string? NameAt(string text, int i)
    {
        if (text[i] != '{') return null;
        int end = i + 1;
        while (end < text.Length && (char.IsAsciiLetterOrDigit(text[end]) || text[end] == '_')) end++;
        if (end == i + 1 || end >= text.Length || text[end] != '}' || char.IsAsciiDigit(text[i + 1])) return null;
        return text.Substring(i + 1, end - i - 1);
    }
}
