/*
 * Checks PoReader on gettext catalogues held in strings. One broad sample goes through Read, and
 * its entries are compared for context, plurals, joined lines, escapes and flags. A set of damaged
 * texts goes through TryRead, which has to refuse each with a line number and a reason.
 */
using Frolicorb.Platform.Texts;

namespace Frolicorb.Tests.Platform.Texts;

public class PoReaderTests
{
    /// <summary>
    /// A raw string, so escapes such as \n and \101 reach the reader undecoded. Entry order and
    /// line numbers are checked below, so a line added here can shift them.
    /// </summary>
    private const string Catalogue = """
        # a translator's note
        msgid ""
        msgstr ""
        "Language: pl\n"
        "Content-Type: text/plain; charset=UTF-8\n"
        "Plural-Forms: nplurals=3; plural=(n==1 ? 0 : n%10>=2 && n%10<=4 && (n%100<10 || n%100>=20) ? 1 : 2);\n"

        #. the title of the settings panel
        #: src/Frolicorb/Scenes/Panels/MenuTemplates.cs:79
        msgctxt "settings"
        msgid "Settings"
        msgstr "Ustawienia"

        msgctxt "map"
        msgid "{count} move"
        msgid_plural "{count} moves"
        msgstr[0] "{count} ruch"
        msgstr[1] "{count} ruchy"
        msgstr[2] "{count} ruchów"

        msgctxt "help"
        msgid ""
        "Pop three "
        "of a colour"
        msgstr "Zbij \"trzy\"\n\tw\\kolorze \101\x42"

        #, fuzzy, c-format
        msgid "Later"
        msgstr "Później"

        #~ msgid "Gone"
        #~ msgstr "Nie ma"
        msgid "Untranslated"
        msgstr ""
        """;

    [Fact]
    public void A_catalogue_reads_with_its_header_places_plurals_escapes_and_flags()
    {
        PoFile file = PoReader.Read(Catalogue);

        // The header spells it "Language", so the lookup has to ignore case.
        Assert.Equal("pl", file.HeaderField("language"));
        Assert.StartsWith("nplurals=3;", file.HeaderField("Plural-Forms"));
        // Settings, the move plural, the help text, Later and Untranslated. The header and the
        // obsolete #~ message are not counted.
        Assert.Equal(5, file.Entries.Count);
        PoEntry settings = file.Entries[0];
        Assert.Equal(("settings", "Settings", "Ustawienia"), (settings.Context, settings.Id, settings.Translations.Single()));
        PoEntry moves = file.Entries[1];
        Assert.Equal("{count} moves", moves.PluralId);
        Assert.Equal(new[] { "{count} ruch", "{count} ruchy", "{count} ruchów" }, moves.Translations);
        PoEntry help = file.Entries[2];
        // The empty msgid is continued by two lines, which are joined with nothing between them.
        Assert.Equal("Pop three of a colour", help.Id);
        // \101 is octal for 65, "A", and \x42 is hexadecimal for 66, "B".
        Assert.Equal("Zbij \"trzy\"\n\tw\\kolorze AB", help.Translations.Single());
        // An entry's line is that of its msgctxt, one above its msgid here.
        Assert.Equal(21, help.Line);
        Assert.True(file.Entries[3].Fuzzy);
        // It has a translated text, but the fuzzy flag makes it count as untranslated.
        Assert.False(file.Entries[3].IsTranslated);
        // A context belongs to one message and does not carry over to the next.
        Assert.Null(file.Entries[4].Context);
        Assert.False(file.Entries[4].IsTranslated);
    }

    [Theory]
    [InlineData("msgid \"a\"\nmsgstr \"b\"\nmsgid \"a\"\nmsgstr \"c\"\n", 3, "twice")]
    [InlineData("msgid \"a\"\nmsgstr \"b\n", 2, "double quotes")]
    [InlineData("msgid \"a\"\n", 1, "ends inside this message")]
    [InlineData("msgid \"a\"\nmsgid_plural \"as\"\nmsgstr \"b\"\n", 3, "msgstr[0]")]
    [InlineData("msgid \"a\"\nmsgid_plural \"as\"\nmsgstr[1] \"b\"\n", 3, "out of order")]
    [InlineData("msgid \"a\"\nmsgstr \"b\\q\"\n", 2, "unknown escape")]
    [InlineData("msgid \"a\"\nmsgstr \"b\"\nmsgtext \"c\"\n", 3, "unknown keyword")]
    [InlineData("\"stray\"\n", 1, "continues nothing")]
    [InlineData("msgid \"\"\nmsgstr \"Content-Type: text/plain; charset=ISO-8859-2\\n\"\n", 1, "UTF-8 only")]
    [InlineData("msgstr \"b\"\n", 1, "without a msgid")]
    public void A_damaged_catalogue_is_refused_with_the_line_and_the_reason(string text, int line, string reason)
    {
        Assert.False(PoReader.TryRead(text, out PoFile? file, out string? error));
        Assert.Null(file);
        Assert.StartsWith($"line {line}:", error);
        Assert.Contains(reason, error);
    }
}
