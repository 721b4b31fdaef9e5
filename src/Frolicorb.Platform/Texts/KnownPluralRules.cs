namespace Frolicorb.Platform.Texts;

/// <summary>The plural rules of the languages the game ships, for a catalogue whose header does not give one.</summary>
internal static class KnownPluralRules
{
    private const string Slavic = "(n%10>=2 && n%10<=4 && (n%100<10 || n%100>=20) ? 1 : 2)";

    private static readonly Dictionary<string, string> Rules = new(StringComparer.OrdinalIgnoreCase)
    {
        ["en"] = "nplurals=2; plural=(n != 1);",
        ["de"] = "nplurals=2; plural=(n != 1);",
        ["es"] = "nplurals=2; plural=(n != 1);",
        ["it"] = "nplurals=2; plural=(n != 1);",
        ["fr"] = "nplurals=2; plural=(n > 1);",
        ["pt_BR"] = "nplurals=2; plural=(n > 1);",
        ["pl"] = $"nplurals=3; plural=(n==1 ? 0 : {Slavic});",
        ["ru"] = $"nplurals=3; plural=(n%10==1 && n%100!=11 ? 0 : {Slavic});",
    };

    public static PluralRule? For(string code) => Rules.TryGetValue(code, out string? rule) ? PluralRule.Parse(rule) : null;
}
