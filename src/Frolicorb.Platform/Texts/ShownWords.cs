namespace Frolicorb.Platform.Texts;

/// <summary>
/// The words a text component shows: set as they are, or a phrase put into the world's language, again each time
/// the language changes (and only then).
/// </summary>
internal struct ShownWords
{
    private string? _words;
    private Phrase? _phrase;
    private int _version;

    public readonly Phrase? Phrase => _phrase;

    public void SetWords(string? words)
    {
        _phrase = null;
        _words = words;
    }

    /// <summary>Shows <paramref name="phrase"/>; an equal phrase again changes nothing.</summary>
    public void SetPhrase(Phrase? phrase)
    {
        if (Equals(_phrase, phrase)) return;
        _phrase = phrase;
        _version = -1;
        if (phrase is null) _words = "";
    }

    public string Words(TextService texts)
    {
        if (_phrase is not null && _version != texts.Version)
        {
            _words = texts.Resolve(_phrase);
            _version = texts.Version;
        }
        return _words ?? "";
    }
}
