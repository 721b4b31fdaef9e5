namespace Frolicorb.Platform.Texts;

/// <summary>
/// The world's language: the catalogue every phrase on screen is shown in, and the library it is chosen from.
/// A change takes effect at once: <see cref="Version"/> moves on, texts that hold phrases show them anew in their
/// next frame, and <see cref="Changed"/> tells the host, which makes the new letters ready in its fonts.
/// </summary>
public sealed class TextService
{
    public TextLibrary Library { get; set; } = TextLibrary.EnglishOnly;

    public TextCatalogue Current { get; private set; } = TextCatalogue.English;

    /// <summary>The languages the desktop asks for, most wanted first (<see cref="SystemLanguage.Wanted"/>); none in a headless world.</summary>
    public IReadOnlyList<string> SystemWanted { get; set; } = Array.Empty<string>();

    /// <summary>The language the desktop asks for, among those of the library; English when it has none of them.</summary>
    public TextCatalogue SystemChoice => Library.Match(SystemWanted);

    /// <summary>Moves on with every change of language.</summary>
    public int Version { get; private set; }

    public event Action<TextCatalogue>? Changed;

    public void Use(TextCatalogue catalogue)
    {
        if (ReferenceEquals(catalogue, Current)) return;
        Current = catalogue;
        Version++;
        Changed?.Invoke(catalogue);
    }

    /// <summary>The phrase's words in the current language.</summary>
    public string Resolve(Phrase phrase) => Current.Resolve(phrase);

    /// <summary>Every letter the current language's texts may show.</summary>
    public IReadOnlyList<int> Codepoints => Library.Codepoints(Current);
}
