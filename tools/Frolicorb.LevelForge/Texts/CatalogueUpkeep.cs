using Frolicorb.Platform.App;
using Frolicorb.Platform.Texts;

namespace Frolicorb.LevelForge.Texts;

/// <summary>
/// Keeps the catalogue files in step with the code: the template lists every text the code names, and each
/// language's file holds the same texts in the same order, its translations kept, a new text added untranslated and
/// a text no code names any more left out. The desktop's menu entry takes its translations from the same files.
/// </summary>
public static class CatalogueUpkeep
{
    public static string TextsFolder(string repository) => Path.Combine(repository, "src", "Frolicorb", "Content", "Assets", "Frolicorb", "Texts");

    public static string DesktopEntryFile(string repository) => Path.Combine(repository, "src", "Frolicorb.Desktop", "Install", "frolicorb.desktop");

    private static readonly string[] TemplateComments =
    {
        "The English texts of the game, written from the code by: dotnet run --project tools/Frolicorb.LevelForge -- texts",
        "A new language starts as a copy of this file named after it (de.po, pt_BR.po) with its header filled in.",
    };

    private static readonly KeyValuePair<string, string>[] TemplateHeader =
    {
        new("Project-Id-Version", "Frolicorb"),
        new("Language", ""),
        new("MIME-Version", "1.0"),
        new("Content-Type", "text/plain; charset=UTF-8"),
        new("Content-Transfer-Encoding", "8bit"),
        new("X-Language-Name", ""),
    };

    /// <summary>
    /// The files that are not as the code wants them (the template, each language, the menu entry), each with its new
    /// text; written over the old ones when <paramref name="write"/> is true.
    /// </summary>
    public static IReadOnlyList<(string path, string text)> Update(string repository, IReadOnlyList<CodeTexts.Key> keys, bool write)
    {
        string folder = TextsFolder(repository);
        var wanted = new List<(string path, string text)> { (Path.Combine(folder, TextLibrary.TemplateFileName), Template(keys)) };
        foreach (string file in Directory.EnumerateFiles(folder, "*" + TextLibrary.FileExtension).Order(StringComparer.Ordinal))
            wanted.Add((file, Merged(File.ReadAllText(file), keys)));
        TextLibrary library = TextLibrary.FromFiles(wanted.Select(w => (Path.GetFileNameWithoutExtension(w.path), w.text)), new Log(new MemoryLogSink()));
        string entry = DesktopEntryFile(repository);
        wanted.Add((entry, Frontend.DesktopEntry.Localized(File.ReadAllText(entry), library)));

        var changed = wanted.Where(w => !File.Exists(w.path) || File.ReadAllText(w.path) != w.text).ToList();
        if (write)
            foreach ((string path, string text) in changed) File.WriteAllText(path, text);
        return changed;
    }

    public static string Template(IReadOnlyList<CodeTexts.Key> keys) =>
        PoWriter.Write(TemplateComments, TemplateHeader, keys.Select(key =>
            new PoWriter.Message(new PoEntry(key.Context, key.Id, key.Plural, key.Plural is null ? new[] { "" } : new[] { "", "" }, false, 0), key.Places, key.ForTranslators)));

    /// <summary>A language's file with the code's texts: its header and translations kept, the order the template's.</summary>
    public static string Merged(string languageFile, IReadOnlyList<CodeTexts.Key> keys)
    {
        PoFile file = PoReader.Read(languageFile);
        int forms = file.HeaderField("Plural-Forms") is { } rule && PluralRule.TryParse(rule, out PluralRule? plural, out _) ? plural!.Count : 2;
        Dictionary<(string, string), PoEntry> old = file.Entries.ToDictionary(e => (e.Context ?? "", e.Id));
        IEnumerable<PoWriter.Message> messages = keys.Select(key =>
        {
            PoEntry fresh = new(key.Context, key.Id, key.Plural, Enumerable.Repeat("", key.Plural is null ? 1 : forms).ToArray(), false, 0);
            if (!old.TryGetValue((key.Context, key.Id), out PoEntry? kept)) return new PoWriter.Message(fresh, key.Places, key.ForTranslators);
            // a text that now counts, or no longer does, keeps its words for the translator to look at again
            bool sameShape = (kept.PluralId is null) == (key.Plural is null);
            PoEntry entry = sameShape
                ? kept with { PluralId = key.Plural }
                : fresh with { Translations = fresh.Translations.Select((_, i) => i < kept.Translations.Count ? kept.Translations[i] : "").ToArray(), Fuzzy = true, Notes = kept.Notes };
            return new PoWriter.Message(entry, key.Places, key.ForTranslators);
        });
        return PoWriter.Write(Array.Empty<string>(), file.Header, messages);
    }
}
