/*
 * Turns the entries of a parsed catalogue file into the lookup table of one language. The header
 * is read first, because its plural rule decides how many forms an entry must have. Each entry is
 * then skipped as untranslated, refused with a warning, or stored; a bad entry never stops the
 * rest.
 */
namespace Frolicorb.Platform.Texts;

/// <summary>
/// A language's catalogue from its file: every translated message that keeps its English gaps and has one
/// translation per plural form. Any other message is said once and shown in English.
/// </summary>
internal static class CatalogueReading
{
    public static TextCatalogue Build(string code, PoFile file, Action<string> warn)
    {
        LanguageInfo language = LanguageInfo.FromHeader(code, file, warn);
        var messages = new Dictionary<(string, string), string[]>();
        int untranslated = 0;
        foreach (PoEntry entry in file.Entries)
        {
            if (!entry.IsTranslated)
            {
                untranslated++;
                continue;
            }
            if (Problem(entry, language.Plural) is { } problem)
            {
                warn($"line {entry.Line}: \"{entry.Id}\" {problem}; it shows in English");
                continue;
            }
            // The key is context plus English id, with a missing context stored as an empty one. A
            // later entry with the same key replaces the earlier.
            messages[(entry.Context ?? "", entry.Id)] = entry.Translations.ToArray();
        }
        if (untranslated > 0) warn($"{untranslated} of {file.Entries.Count} texts are not translated (or marked fuzzy) and show in English");
        return new TextCatalogue(language, messages);
    }

    private static string? Problem(PoEntry entry, PluralRule plural)
    {
        if (entry.PluralId is not null && entry.Translations.Count != plural.Count)
            return $"has {entry.Translations.Count} plural forms where the language's rule has {plural.Count}";
        // Gaps of the English singular and plural are pooled, and every translated form must have
        // exactly that set: for "One level" and "{count} levels", even the singular form needs
        // {count}.
        var gaps = Placeholders.Names(entry.Id).Concat(entry.PluralId is null ? [] : Placeholders.Names(entry.PluralId)).ToHashSet();
        foreach (string translation in entry.Translations)
        {
            var translated = Placeholders.Names(translation).ToHashSet();
            if (!translated.SetEquals(gaps)) return $"has the gaps {{{string.Join("} {", translated)}}} where English has {{{string.Join("} {", gaps)}}}";
        }
        return null;
    }
}
