using System.Globalization;

namespace Frolicorb.Platform.Texts;

/// <summary>
/// What the game needs to know of a language besides its texts, read from its catalogue's header: its code
/// (de, pt_BR), its own name (X-Language-Name), its plural rule (Plural-Forms), its direction (X-Text-Direction:
/// ltr or rtl) and how it writes numbers (X-Digit-Group-Separator, X-Decimal-Separator and
/// X-Minimum-Grouping-Digits; a separator may be written as U+00A0).
/// </summary>
public sealed record LanguageInfo(string Code, string Name, TextDirection Direction, PluralRule Plural, NumberFormat Numbers)
{
    public static LanguageInfo English { get; } = new("en", "English", TextDirection.LeftToRight, PluralRule.OneOther, NumberFormat.English);

    public static LanguageInfo Pseudo { get; } = new(PseudoText.Code, "Ƥšéûðö", TextDirection.LeftToRight, PluralRule.OneOther, NumberFormat.English);

    /// <summary>The language of a catalogue file named <paramref name="code"/>; what its header lacks or gets wrong is said to <paramref name="warn"/> and taken from English.</summary>
    public static LanguageInfo FromHeader(string code, PoFile file, Action<string> warn)
    {
        string name = file.HeaderField("X-Language-Name") is { Length: > 0 } given ? given : code;
        if (name == code) warn("its header has no X-Language-Name; the settings show its code");
        return new LanguageInfo(code, name, DirectionIn(file, warn), PluralIn(code, file, warn), NumbersIn(file, warn));
    }

    private static TextDirection DirectionIn(PoFile file, Action<string> warn)
    {
        switch (file.HeaderField("X-Text-Direction")?.ToLowerInvariant())
        {
            case null or "" or "ltr": return TextDirection.LeftToRight;
            case "rtl": return TextDirection.RightToLeft;
            case { } other:
                warn($"X-Text-Direction \"{other}\" is neither ltr nor rtl; left to right is used");
                return TextDirection.LeftToRight;
        }
    }

    private static PluralRule PluralIn(string code, PoFile file, Action<string> warn)
    {
        string? header = file.HeaderField("Plural-Forms");
        if (header is { Length: > 0 })
        {
            if (PluralRule.TryParse(header, out PluralRule? rule, out string? problem)) return rule!;
            warn($"its Plural-Forms cannot be read ({problem})");
        }
        if (KnownPluralRules.For(code) is { } known) return known;
        warn("it has no plural rule the game can read; the English rule is used");
        return PluralRule.OneOther;
    }

    private static NumberFormat NumbersIn(PoFile file, Action<string> warn)
    {
        NumberFormat english = NumberFormat.English;
        string group = Separator(file, "X-Digit-Group-Separator", english.GroupSeparator, warn);
        string decimalMark = Separator(file, "X-Decimal-Separator", english.DecimalSeparator, warn);
        int minimum = english.MinimumGroupingDigits;
        if (file.HeaderField("X-Minimum-Grouping-Digits") is { Length: > 0 } text
            && !(int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out minimum) && minimum is >= 1 and <= 4))
        {
            warn($"X-Minimum-Grouping-Digits \"{text}\" is not 1 to 4; 1 is used");
            minimum = 1;
        }
        return new NumberFormat(group, decimalMark, minimum);
    }

    private static string Separator(PoFile file, string field, string fallback, Action<string> warn)
    {
        string? value = file.HeaderField(field);
        if (value is null) return fallback;
        if (value.StartsWith("U+", StringComparison.OrdinalIgnoreCase))
        {
            if (int.TryParse(value.AsSpan(2), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out int point)
                && point is > 0 and <= 0x10FFFF && !(point is >= 0xD800 and <= 0xDFFF))
                return char.ConvertFromUtf32(point);
            warn($"{field} \"{value}\" is not a character; \"{fallback}\" is used");
            return fallback;
        }
        if (value.Length is 0 or > 2)
        {
            warn($"{field} \"{value}\" is not one character; \"{fallback}\" is used");
            return fallback;
        }
        return value;
    }
}
