/*
 * Compares the shipped .po files with the texts found by scanning the source, then tries out
 * plurals, number formats and the letters each language can draw. The scan is shared by the tests,
 * while catalogues are loaded where they are needed, with a log in memory that catches the
 * loader's complaints. A new .po file joins the translation test by itself, but the plural and
 * number tests list their languages by hand.
 */
using Frolicorb.LevelForge.Texts;
using Frolicorb.Platform.App;
using Frolicorb.Platform.Texts;
using Frolicorb.Tests.TestSupport;

namespace Frolicorb.Tests.Frontend;

/// <summary>The shipped catalogue: the texts the code names, in every language, with their plurals and numbers as each language writes them.</summary>
public class CatalogueTests
{
    /// <summary>
    /// Ends the failure messages, so that whoever changed a text sees the command to run.
    /// </summary>
    private const string Refresh = "run: dotnet run --project tools/Frolicorb.LevelForge -- texts";

    /// <summary>
    /// Static and lazy, because xUnit makes a new instance for each test and the whole source would
    /// otherwise be scanned again each time.
    /// </summary>
    private static readonly Lazy<(IReadOnlyList<CodeTexts.Key> keys, IReadOnlyList<string> problems)> Code = new(() => CodeTexts.Scan(Repository.Root));

    public static TheoryData<string> Languages => new(Directory.EnumerateFiles(TextLibrary.DefaultFolder, "*.po").Select(Path.GetFileNameWithoutExtension).Order()!);

    [Fact]
    public void The_template_every_language_and_the_menu_entry_hold_exactly_the_texts_the_code_names()
    {
        Assert.Empty(Code.Value.problems);
        // With write off this only reports the files that would change, so the test leaves the
        // repository alone.
        IReadOnlyList<(string path, string text)> behind = CatalogueUpkeep.Update(Repository.Root, Code.Value.keys, write: false);
        Assert.True(behind.Count == 0, $"not in step with the code: {string.Join(", ", behind.Select(b => Path.GetFileName(b.path)))}; {Refresh}");
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_text_is_translated_with_the_gaps_and_plural_forms_of_its_English(string code)
    {
        var log = new MemoryLogSink();
        string file = Path.Combine(TextLibrary.DefaultFolder, code + TextLibrary.FileExtension);
        TextCatalogue language = TextLibrary.FromFiles(new[] { (code, File.ReadAllText(file)) }, new Log(log)).Find(code)!;

        // The loader logs what it finds wrong in a file, so an empty log is what vouches for gaps
        // and plural forms.
        Assert.Empty(log.Lines.Select(l => l.message));
        // A name equal to the code would put a bare "de" in the list of languages.
        Assert.NotEqual(code, language.Name);
        foreach (CodeTexts.Key key in Code.Value.keys)
            Assert.True(language.Has(key.Context, key.Id), $"{code}.po lacks \"{key.Id}\" ({key.Context}); {Refresh} and translate it");
        // The loop finds texts that are missing; the equal count then rules out leftovers the code
        // no longer names.
        Assert.Equal(Code.Value.keys.Count, language.Count);
    }

    [Fact]
    public void Every_language_can_draw_the_names_of_all_the_others_which_the_settings_list()
    {
        TextLibrary library = TextLibrary.Load(TextLibrary.DefaultFolder, new Log(new MemoryLogSink()));
        // Runes rather than chars, so a letter stored as a surrogate pair counts as one code
        // point, the unit Codepoints is compared in.
        int[] names = library.Languages.SelectMany(l => l.Name.EnumerateRunes()).Select(r => r.Value).Distinct().ToArray();

        foreach (TextCatalogue language in library.Languages.Append(TextCatalogue.Pseudo))
            Assert.Empty(names.Except(library.Codepoints(language)));
    }

    /// <summary>The forms of 0, 1, 2, 5, 21 and 22 moves under each language's own header.</summary>
    [Theory]
    [InlineData("en", "0 moves|1 move|2 moves|5 moves|21 moves|22 moves")]
    [InlineData("pl", "0 ruchów|1 ruch|2 ruchy|5 ruchów|21 ruchów|22 ruchy")]
    [InlineData("ru", "0 ходов|1 ход|2 хода|5 ходов|21 ход|22 хода")]
    public void A_count_takes_the_plural_form_its_language_gives_it(string code, string shown)
    {
        // The order matters: the position becomes the msgstr index that the plural rule in the
        // language's header chooses. In Polish 1 takes the first form, 22 the second and 21 the
        // third, while in Russian 21 takes the first.
        string[] forms = code switch
        {
            "pl" => new[] { "{count} ruch", "{count} ruchy", "{count} ruchów" },
            "ru" => new[] { "{count} ход", "{count} хода", "{count} ходов" },
            _ => new[] { "{count} move", "{count} moves" },
        };
        TextCatalogue language = WithMoves(code, forms);

        string[] counted = new long[] { 0, 1, 2, 5, 21, 22 }.Select(n => language.Resolve(Tr.Plural("test", "{count} move", "{count} moves", n))).ToArray();

        Assert.Equal(shown, string.Join('|', counted));
    }

    [Theory]
    [InlineData("en", "19,050", "1,050", "-3,500,000")]
    [InlineData("de", "19.050", "1.050", "-3.500.000")]
    [InlineData("fr", "19\u202F050", "1\u202F050", "-3\u202F500\u202F000")]
    [InlineData("es", "19.050", "1050", "-3.500.000")]
    [InlineData("it", "19.050", "1.050", "-3.500.000")]
    [InlineData("pt_BR", "19.050", "1.050", "-3.500.000")]
    [InlineData("pl", "19\u00A0050", "1050", "-3\u00A0500\u00A0000")]
    [InlineData("ru", "19\u00A0050", "1\u00A0050", "-3\u00A0500\u00A0000")]
    public void Numbers_are_written_the_languages_way(string code, string score, string thousand, string millions)
    {
        NumberFormat numbers = (ShippedLanguage(code) ?? TextCatalogue.English).Numbers;

        // Spanish and Polish group 19050 but leave 1050 whole, which is why four digits are tried
        // apart from five.
        Assert.Equal((score, thousand, millions), (numbers.Format(19050), numbers.Format(1050), numbers.Format(-3_500_000)));
        Assert.Equal(code == "en" ? "12.5" : "12,5", numbers.Format(12.5, 1));
    }

    /// <summary>
    /// Null for English makes the caller fall back to TextCatalogue.English.
    /// </summary>
    private static TextCatalogue? ShippedLanguage(string code) =>
        code == "en" ? null : TextLibrary.FromFiles(new[] { (code, File.ReadAllText(Path.Combine(TextLibrary.DefaultFolder, code + ".po"))) }, new Log(new MemoryLogSink())).Find(code);

    /// <summary>The language's shipped file with one more message, the moves counted in <paramref name="forms"/>.</summary>
    private static TextCatalogue WithMoves(string code, string[] forms)
    {
        if (code == "en") return TextCatalogue.English;
        string shipped = File.ReadAllText(Path.Combine(TextLibrary.DefaultFolder, code + ".po"));
        // Appended after the shipped text, so the file's own header still decides the plural form.
        // The leading line break keeps the new entry apart from the last one.
        string moves = "\nmsgctxt \"test\"\nmsgid \"{count} move\"\nmsgid_plural \"{count} moves\"\n"
            + string.Concat(forms.Select((form, i) => $"msgstr[{i}] \"{form}\"\n"));
        return TextLibrary.FromFiles(new[] { (code, shipped + moves) }, new Log(new MemoryLogSink())).Find(code)!;
    }
}
