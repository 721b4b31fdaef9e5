using Frolicorb.Platform.Texts;

namespace Frolicorb.Frontend;

/// <summary>
/// The desktop's menu entry in every language: its name, kind of program, line of description and search words
/// come from the catalogue, each translation written after its English line as <c>Comment[de]=…</c>. A line is
/// written only where the translation differs from English, which the desktop shows otherwise.
/// </summary>
public static class DesktopEntry
{
    private static readonly (string field, Phrase text)[] Translated =
    {
        // translators: the game's name, kept as it is unless your players know it by another
        ("Name", Tr.Text("desktop entry", "Frolicorb")),
        ("GenericName", Tr.Text("desktop entry", "Bubble Shooter")),
        // translators: the line the desktop's menu shows under the game's name
        ("Comment", Tr.Text("desktop entry", "Aim, shoot, pop and drop bubbles to rescue the babies, over 300 levels")),
        // translators: words the desktop's search finds the game by, each followed by a semicolon
        ("Keywords", Tr.Text("desktop entry", "bubble;shooter;puzzle;pop;")),
    };

    /// <summary>
    /// <paramref name="entry"/> with the translated fields' English lines as the code has them and their translations
    /// from <paramref name="library"/> after each; every other line as it was.
    /// </summary>
    public static string Localized(string entry, TextLibrary library)
    {
        var lines = new List<string>();
        foreach (string line in entry.Split('\n'))
        {
            string field = line.Split('=', 2)[0];
            if (field.Contains('[') && Translated.Any(t => field.StartsWith(t.field + "[", StringComparison.Ordinal))) continue;
            int translated = Array.FindIndex(Translated, t => t.field == field);
            if (translated < 0)
            {
                lines.Add(line);
                continue;
            }
            Phrase text = Translated[translated].text;
            lines.Add($"{field}={text.English}");
            foreach (TextCatalogue language in library.Languages.Where(l => l.Code != TextCatalogue.English.Code).OrderBy(l => l.Code, StringComparer.Ordinal))
            {
                string words = language.Resolve(text);
                if (words != text.English) lines.Add($"{field}[{language.Code}]={words}");
            }
        }
        return string.Join('\n', lines);
    }
}
