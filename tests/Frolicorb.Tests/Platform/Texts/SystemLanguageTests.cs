/*
 * Checks which language the game speaks for a given set of locale variables. SystemLanguage.Wanted
 * reads them through a lookup function, so the real environment is not touched, and the library's
 * Match turns the wishes into a catalogue, with English when none fits.
 */
using Frolicorb.Platform.App;
using Frolicorb.Platform.Texts;

namespace Frolicorb.Tests.Platform.Texts;

public class SystemLanguageTests
{
    /// <summary>
    /// The catalogues hold just a header, so a match rests on the codes. With pt_BR as the sole
    /// Portuguese, pt_PT ends there too.
    /// </summary>
    private static readonly TextLibrary Library = TextLibrary.FromFiles(
        new[] { "de", "fr", "pt_BR", "ru" }.Select(code => (code, $"msgid \"\"\nmsgstr \"X-Language-Name: {code}\\n\"\n")),
        new Log(new MemoryLogSink()));

    /// <summary>Each environment as "NAME=value" pairs joined by spaces; the language the game then speaks.</summary>
    [Theory]
    [InlineData("", "en")]
    [InlineData("LANG=de_DE.UTF-8", "de")]
    [InlineData("LANG=de_AT@euro", "de")]
    [InlineData("LANG=fr_FR.UTF-8 LC_MESSAGES=ru_RU.UTF-8", "ru")]
    [InlineData("LANG=fr_FR.UTF-8 LC_MESSAGES=ru_RU.UTF-8 LC_ALL=de_CH.UTF-8", "de")]
    [InlineData("LANG=de_DE.UTF-8 LANGUAGE=ja:pt_BR:fr", "pt_BR")]
    [InlineData("LANG=de_DE.UTF-8 LANGUAGE=ja:ko", "de")]
    [InlineData("LANG=C.UTF-8 LANGUAGE=fr", "en")]
    [InlineData("LC_ALL=POSIX LANG=de_DE.UTF-8", "en")]
    [InlineData("LANG=pt_PT.UTF-8", "pt_BR")]
    [InlineData("LANG=pt-br", "pt_BR")]
    [InlineData("LANG=ja_JP.UTF-8", "en")]
    [InlineData("LANG=nonsense!", "en")]
    [InlineData("LANGUAGE=fr", "fr")]
    public void The_language_follows_the_desktops_locale_in_the_usual_order(string environment, string spoken)
    {
        // Splitting at spaces and the first "=" leaves a LANGUAGE list whole. In "LANG=de_DE.UTF-8
        // LANGUAGE=ja:pt_BR:fr" the list outranks LANG, ja has no catalogue, and pt_BR wins. An
        // empty string sets no variables.
        Dictionary<string, string> variables = environment.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('=', 2)).ToDictionary(p => p[0], p => p[1]);

        TextCatalogue chosen = Library.Match(SystemLanguage.Wanted(name => variables.GetValueOrDefault(name)));

        Assert.Equal(spoken, chosen.Code);
    }
}
