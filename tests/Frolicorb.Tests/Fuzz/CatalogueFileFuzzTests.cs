using System.Text;
using Frolicorb.Platform.App;
using Frolicorb.Platform.Texts;
using Xunit.Abstractions;

namespace Frolicorb.Tests.Fuzz;

/// <summary>Damaged catalogue files: read into a language whose every text shows, or refused in the log, never a crash.</summary>
[Trait("Category", "Fuzz")]
public sealed class CatalogueFileFuzzTests(ITestOutputHelper output)
{
    private static readonly string[] GoodFiles = new[] { "pl", "ru", "fr" }
        .Select(code => File.ReadAllText(Path.Combine(TextLibrary.DefaultFolder, code + TextLibrary.FileExtension))).ToArray();

    // a catalogue is a few kilobytes; reading one, damaged or not, needs a small multiple of its size
    private static long ReadingBound(DamagedFile file) => (4 << 20) + 256L * file.Bytes.Length;

    [Fact]
    public void Any_damaged_catalogue_gives_a_language_that_shows_every_text_or_is_refused_in_the_log()
    {
        Phrase[] phrases =
        {
            Tr.Text("settings", "Settings"),
            Tr.Text("loading", "{step}… {percent}%").With("step", Tr.Text("loading", "Getting ready")).With("percent", 19050),
            Tr.Plural("test", "{count} move", "{count} moves", 22),
        };
        FuzzRun.Sample("catalogue file", FileMutations.Of(GoodFiles), file =>
        {
            string text = new StreamReader(new MemoryStream(file.Bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true).ReadToEnd();
            var log = new MemoryLogSink();
            TextCatalogue? language = TextLibrary.FromFiles(new[] { ("pl", text) }, new Log(log)).Find("pl");
            if (language is null)
            {
                Assert.True(log.Contains("pl.po is refused"));
                return "refused";
            }
            foreach (Phrase phrase in phrases) Assert.False(string.IsNullOrEmpty(language.Resolve(phrase)));
            return log.Lines.Count == 0 ? "read" : "read with warnings";
        }, output, ReadingBound);
    }
}
