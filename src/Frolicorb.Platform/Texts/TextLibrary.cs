using Frolicorb.Platform.App;

namespace Frolicorb.Platform.Texts;

/// <summary>
/// The languages the game can speak: English, one catalogue file per other language (<c>de.po</c>,
/// <c>pt_BR.po</c>) read from the texts folder beside the program, and the pseudo-language. A file that cannot be
/// read is refused with a line in the log, and its language is not offered; a text a file lacks shows in English.
/// </summary>
public sealed class TextLibrary
{
    public const string TemplateFileName = "frolicorb.pot";
    public const string FileExtension = ".po";
    private const long LargestFile = 8 * 1024 * 1024;

    private readonly Dictionary<string, TextCatalogue> _byCode = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, int[]> _codepoints = new(StringComparer.OrdinalIgnoreCase);

    private TextLibrary(IEnumerable<TextCatalogue> languages, IReadOnlyList<string> englishTexts)
    {
        foreach (TextCatalogue language in languages) _byCode[language.Code] = language;
        _byCode[TextCatalogue.English.Code] = TextCatalogue.English;
        EnglishTexts = englishTexts;
        Languages = _byCode.Values.OrderBy(c => c.Name, StringComparer.Ordinal).ToArray();
    }

    /// <summary>The folder the shipped catalogues are read from: beside the program, like the level files.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "Assets", "Frolicorb", "Texts");

    /// <summary>English alone: the library of a world that has read no catalogue.</summary>
    public static TextLibrary EnglishOnly { get; } = new(Array.Empty<TextCatalogue>(), Array.Empty<string>());

    /// <summary>The languages a player can choose, English among them, in the order of their own names.</summary>
    public IReadOnlyList<TextCatalogue> Languages { get; }

    /// <summary>Every English text of the template (and of the files), singular and plural.</summary>
    public IReadOnlyList<string> EnglishTexts { get; }

    /// <summary>The language of <paramref name="code"/> ("de", "pt_BR", "en", or the pseudo-language's "qps"); null when there is none.</summary>
    public TextCatalogue? Find(string code)
    {
        if (code.Equals(PseudoText.Code, StringComparison.OrdinalIgnoreCase)) return TextCatalogue.Pseudo;
        return SystemLanguage.Normalize(code) is { } normal && _byCode.TryGetValue(normal, out TextCatalogue? found) ? found : null;
    }

    /// <summary>
    /// The first wanted language the game has: the code as it is ("pt_BR"), then its language alone ("de" for
    /// "de_AT"), then the one region of it the game has ("pt_BR" for "pt"); English when none is had.
    /// </summary>
    public TextCatalogue Match(IEnumerable<string> wanted)
    {
        foreach (string code in wanted)
        {
            if (SystemLanguage.Normalize(code) is not { } normal || normal == SystemLanguage.Plain) continue;
            string language = normal.Split('_')[0];
            if (_byCode.TryGetValue(normal, out TextCatalogue? exact)) return exact;
            if (_byCode.TryGetValue(language, out TextCatalogue? general)) return general;
            if (Languages.FirstOrDefault(c => c.Code.StartsWith(language + "_", StringComparison.OrdinalIgnoreCase)) is { } regional) return regional;
        }
        return TextCatalogue.English;
    }

    /// <summary>
    /// Every letter <paramref name="catalogue"/>'s texts may show, in ascending order (worked out once per language),
    /// with the letters of every language's own name, which the settings show whatever the language.
    /// </summary>
    public IReadOnlyList<int> Codepoints(TextCatalogue catalogue)
    {
        if (!_codepoints.TryGetValue(catalogue.Code, out int[]? points))
        {
            IEnumerable<int> names = Languages.SelectMany(l => l.Name.EnumerateRunes()).Select(r => r.Value);
            _codepoints[catalogue.Code] = points = catalogue.Codepoints(EnglishTexts).Union(names).Order().ToArray();
        }
        return points;
    }

    /// <summary>Reads every catalogue file of <paramref name="folder"/>; a missing folder leaves English alone.</summary>
    public static TextLibrary Load(string folder, Log log)
    {
        if (!Directory.Exists(folder))
        {
            log.Warning($"texts: no folder {folder}; the game speaks English only.");
            return EnglishOnly;
        }
        var files = new List<(string code, string text)>();
        foreach (string path in Directory.EnumerateFiles(folder).Where(IsCatalogueFile).Order(StringComparer.Ordinal))
            if (ReadText(path, log) is { } text) files.Add((Path.GetFileNameWithoutExtension(path), text));
        return FromFiles(files, log);
    }

    /// <summary>
    /// The library of catalogue texts by name: each <c>code</c> a language's file, and <see cref="TemplateFileName"/>'s
    /// name without extension the template that lists the English texts.
    /// </summary>
    public static TextLibrary FromFiles(IEnumerable<(string code, string text)> files, Log log)
    {
        var languages = new List<TextCatalogue>();
        var english = new List<string>();
        string template = Path.GetFileNameWithoutExtension(TemplateFileName);
        foreach ((string code, string text) in files)
        {
            string name = code == template ? TemplateFileName : code + FileExtension;
            if (!PoReader.TryRead(text, out PoFile? file, out string? error))
            {
                log.Warning($"texts: {name} is refused ({error}); {(code == template ? "its texts" : "the language")} will not be offered.");
                continue;
            }
            foreach (PoEntry entry in file!.Entries)
            {
                english.Add(entry.Id);
                if (entry.PluralId is { } plural) english.Add(plural);
            }
            if (code == template) continue;
            if (SystemLanguage.Normalize(code) is not { } normal || normal == SystemLanguage.Plain || normal == TextCatalogue.English.Code)
            {
                log.Warning($"texts: {name} is not named after a language (such as de.po or pt_BR.po); it is left out.");
                continue;
            }
            languages.Add(CatalogueReading.Build(normal, file, message => log.Warning($"texts: {name}: {message}.")));
        }
        return new TextLibrary(languages, english.Distinct(StringComparer.Ordinal).ToArray());
    }

    private static bool IsCatalogueFile(string path) =>
        path.EndsWith(FileExtension, StringComparison.Ordinal) || Path.GetFileName(path) == TemplateFileName;

    private static string? ReadText(string path, Log log)
    {
        try
        {
            if (new FileInfo(path).Length > LargestFile)
            {
                log.Warning($"texts: {Path.GetFileName(path)} is refused (larger than {LargestFile / 1048576} MiB).");
                return null;
            }
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"texts: {Path.GetFileName(path)} could not be read ({e.Message}).");
            return null;
        }
    }
}
