/*
 * Checks how a TextLibrary built from PO texts treats bad input, and how its catalogues resolve
 * phrases. An unreadable file costs its whole language, while a faulty message costs that message
 * alone, which is then shown in English. The built-in pseudo language is tested for length,
 * accents and filled gaps.
 */
using Frolicorb.Platform.App;
using Frolicorb.Platform.Texts;

namespace Frolicorb.Tests.Platform.Texts;

public class TextLibraryTests
{
    private const string German = """
        msgid ""
        msgstr ""
        "X-Language-Name: Deutsch\n"
        "Plural-Forms: nplurals=2; plural=(n != 1);\n"

        msgctxt "map"
        msgid "Level {level}"
        msgstr "Stufe {stufe}"

        msgctxt "map"
        msgid "{count} move"
        msgid_plural "{count} moves"
        msgstr[0] "{count} Zug"

        msgctxt "settings"
        msgid "Settings"
        msgstr "Einstellungen"
        """;

    [Fact]
    public void A_file_that_cannot_be_read_is_refused_in_the_log_and_its_language_is_not_offered()
    {
        var log = new MemoryLogSink();
        TextLibrary library = TextLibrary.FromFiles(new[] { ("de", German), ("fr", "msgid \"Play\"\nmsgstr \"Jouer\nmsgid") }, new Log(log));

        Assert.Null(library.Find("fr"));
        // English is offered without having a file.
        Assert.Equal(new[] { "Deutsch", "English" }, library.Languages.Select(l => l.Name));
        Assert.True(log.Contains("fr.po is refused (line 2:"));
        Assert.Equal("en", library.Match(new[] { "fr_FR" }).Code);
    }

    [Fact]
    public void A_translation_that_loses_a_gap_or_a_plural_form_is_said_and_shown_in_English()
    {
        var log = new MemoryLogSink();
        TextCatalogue german = TextLibrary.FromFiles(new[] { ("de", German) }, new Log(log)).Find("de")!;

        Assert.Equal("Level 7", german.Resolve(Tr.Text("map", "Level {level}").With("level", 7)));
        // For 3 the rule n != 1 picks the second form, which is missing, so the English plural is
        // used.
        Assert.Equal("3 moves", german.Resolve(Tr.Plural("map", "{count} move", "{count} moves", 3)));
        Assert.Equal("Einstellungen", german.Resolve(Tr.Text("settings", "Settings")));
        Assert.True(log.Contains("de.po: line 6: \"Level {level}\" has the gaps {stufe} where English has {level}"));
        Assert.True(log.Contains("has 1 plural forms where the language's rule has 2"));
    }

    [Fact]
    public void The_pseudo_language_is_longer_accented_and_keeps_its_gaps()
    {
        string english = "Tip cards between levels";
        string pseudo = TextCatalogue.Pseudo.Resolve(Tr.Text("settings", english));
        string filled = TextCatalogue.Pseudo.Resolve(Tr.Plural("map", "{count} move", "{count} moves", 19050));

        // The English text has 24 characters, so 33 to 36 are accepted.
        Assert.InRange(pseudo.Length, english.Length * 1.35, english.Length * 1.5);
        Assert.StartsWith("[Ţîþ çàŕðš", pseudo);
        // m, q, v and x are the lower-case letters allowed to stay plain.
        Assert.DoesNotContain(pseudo, c => c is >= 'a' and <= 'z' && "mqvx".IndexOf(c) < 0);
        // The gap's name must escape the accents, or the number could not be filled in; 19050 also
        // gets its thousands separator.
        Assert.StartsWith("[19,050 ", filled);
    }
}
