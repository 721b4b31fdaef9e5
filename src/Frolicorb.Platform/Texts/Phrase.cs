namespace Frolicorb.Platform.Texts;

/// <summary>
/// A text a player reads, as the catalogue knows it: the place it is used, its English words (and their plural,
/// with the count that picks the form) and the values of its gaps. It becomes words only in a language
/// (<see cref="TextCatalogue.Resolve"/>), so a screen that holds phrases shows them again in a new language at once.
/// Phrases are made through <see cref="Tr"/>, where the catalogue checks find them.
/// </summary>
public sealed class Phrase : IEquatable<Phrase>
{
    private readonly KeyValuePair<string, object>[] _values;

    internal Phrase(string context, string english, string? englishPlural, long count, KeyValuePair<string, object>[] values, bool verbatim)
    {
        Context = context;
        English = english;
        EnglishPlural = englishPlural;
        Count = count;
        _values = values;
        IsVerbatim = verbatim;
    }

    /// <summary>Where the text is used ("settings", "loading"): the catalogue's msgctxt.</summary>
    public string Context { get; }
    /// <summary>The English text: the catalogue's msgid.</summary>
    public string English { get; }
    /// <summary>The English plural, for a text that counts: the catalogue's msgid_plural.</summary>
    public string? EnglishPlural { get; }
    /// <summary>The count that picks the plural form.</summary>
    public long Count { get; }
    /// <summary>Shown as it is in every language (a language's own name, a player's level name): never looked up.</summary>
    public bool IsVerbatim { get; }

    public IReadOnlyList<KeyValuePair<string, object>> Values => _values;

    /// <summary>A text shown as it is in every language.</summary>
    public static Phrase Verbatim(string text) => new("", text, null, 0, Array.Empty<KeyValuePair<string, object>>(), verbatim: true);

    /// <summary>A number alone (a balance, a price, a count on a badge), written the language's way.</summary>
    public static Phrase Number(long value) => Verbatim("{number}").With("number", value);

    /// <summary>
    /// The same phrase with its gap <c>{name}</c> filled by <paramref name="value"/>: a number is written the
    /// language's way, a phrase is put in the same language, anything else is shown as its text.
    /// </summary>
    public Phrase With(string name, object value)
    {
        var values = new KeyValuePair<string, object>[_values.Length + 1];
        int kept = 0;
        foreach (KeyValuePair<string, object> pair in _values)
            if (pair.Key != name) values[kept++] = pair;
        values[kept++] = new(name, value);
        return new Phrase(Context, English, EnglishPlural, Count, values[..kept], IsVerbatim);
    }

    public object? ValueOf(string name)
    {
        foreach (KeyValuePair<string, object> pair in _values)
            if (pair.Key == name) return pair.Value;
        return null;
    }

    public bool Equals(Phrase? other)
    {
        if (other is null) return false;
        if (ReferenceEquals(this, other)) return true;
        if (Context != other.Context || English != other.English || EnglishPlural != other.EnglishPlural || Count != other.Count
            || IsVerbatim != other.IsVerbatim || _values.Length != other._values.Length) return false;
        for (int i = 0; i < _values.Length; i++)
            if (_values[i].Key != other._values[i].Key || !Equals(_values[i].Value, other._values[i].Value)) return false;
        return true;
    }

    public override bool Equals(object? obj) => obj is Phrase other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Context, English, EnglishPlural, Count, _values.Length);

    /// <summary>The English words with the gaps as named: for the log and the debugger, never for the screen.</summary>
    public override string ToString() => English;
}
