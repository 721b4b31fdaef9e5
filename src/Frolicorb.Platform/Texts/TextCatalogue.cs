using System.Globalization;
using System.Text;

namespace Frolicorb.Platform.Texts;

/// <summary>
/// The texts of one language, looked up by place and English words, with the language's plural rule, its way of
/// writing numbers and its direction. A text the language lacks is shown in English.
/// </summary>
public sealed class TextCatalogue
{
    private readonly Dictionary<(string context, string id), string[]> _messages;
    private readonly Func<string, string>? _generated;
    private readonly Dictionary<string, string> _generatedKept = new(StringComparer.Ordinal);

    internal TextCatalogue(LanguageInfo language, Dictionary<(string context, string id), string[]> messages, Func<string, string>? generated = null)
    {
        Language = language;
        _messages = messages;
        _generated = generated;
    }

    public LanguageInfo Language { get; }
    public string Code => Language.Code;
    /// <summary>The language's name in itself ("Deutsch", "Русский").</summary>
    public string Name => Language.Name;
    public TextDirection Direction => Language.Direction;
    public PluralRule Plural => Language.Plural;
    public NumberFormat Numbers => Language.Numbers;

    /// <summary>English, the game's own language: every text as the code writes it.</summary>
    public static TextCatalogue English { get; } = new(LanguageInfo.English, new());

    /// <summary>The pseudo-language, made from the English texts as they are asked for.</summary>
    public static TextCatalogue Pseudo { get; } = new(LanguageInfo.Pseudo, new(), PseudoText.From);

    /// <summary>How many texts the language translates.</summary>
    public int Count => _messages.Count;

    public bool Has(string context, string id) => _messages.ContainsKey((context, id));

    /// <summary>Every translation the language holds, each plural form apart.</summary>
    public IEnumerable<string> Translations => _messages.Values.SelectMany(forms => forms);

    public string Translate(string context, string english)
    {
        if (_messages.TryGetValue((context, english), out string[]? forms)) return forms[0];
        return Generated(english);
    }

    public string Translate(string context, string englishOne, string englishOther, long count)
    {
        if (_messages.TryGetValue((context, englishOne), out string[]? forms) && forms.Length == Plural.Count)
            return forms[Plural.FormOf(count)];
        return Generated(Math.Abs(count) == 1 ? englishOne : englishOther);
    }

    /// <summary>The phrase in this language: its words looked up, then its gaps filled.</summary>
    public string Resolve(Phrase phrase)
    {
        string text = phrase.IsVerbatim ? phrase.English
            : phrase.EnglishPlural is { } plural ? Translate(phrase.Context, phrase.English, plural, phrase.Count)
            : Translate(phrase.Context, phrase.English);
        if (phrase.Values.Count == 0) return text;
        return Placeholders.Fill(text, name => phrase.ValueOf(name) is { } value ? Written(value) : null);
    }

    /// <summary>A value as this language writes it in a text.</summary>
    public string Written(object value) => value switch
    {
        int n => Numbers.Format(n),
        long n => Numbers.Format(n),
        Phrase p => Resolve(p),
        string s => s,
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    /// <summary>
    /// Every letter this language's texts may show (its translations and, for what it lacks, the English texts
    /// given), each once, in ascending order: what the fonts must be able to draw. The pseudo-language adds its accents.
    /// </summary>
    public int[] Codepoints(IEnumerable<string> englishTexts)
    {
        var points = new SortedSet<int>();
        foreach (string english in englishTexts) AddRunes(points, _generated is null ? english : _generated(english));
        foreach (string[] forms in _messages.Values)
            foreach (string form in forms) AddRunes(points, form);
        foreach (char c in Numbers.GroupSeparator + Numbers.DecimalSeparator) points.Add(c);
        return points.ToArray();
    }

    private static void AddRunes(SortedSet<int> points, string text)
    {
        foreach (Rune rune in text.EnumerateRunes())
            if (!Rune.IsControl(rune)) points.Add(rune.Value);
    }

    private string Generated(string english)
    {
        if (_generated is null) return english;
        if (!_generatedKept.TryGetValue(english, out string? made)) _generatedKept[english] = made = _generated(english);
        return made;
    }
}
