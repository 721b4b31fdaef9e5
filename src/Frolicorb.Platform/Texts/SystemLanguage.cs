namespace Frolicorb.Platform.Texts;

/// <summary>
/// The languages the desktop asks for, read from the environment as gettext does: the locale is the first set of
/// LC_ALL, LC_MESSAGES and LANG; when it is C or POSIX the answer is English, otherwise the colon list of
/// LANGUAGE comes first and the locale after it. Each is brought to the catalogue's form, "de_DE.UTF-8@euro" to "de_DE".
/// </summary>
public static class SystemLanguage
{
    public const string Plain = "C";

    /// <summary>The languages asked for, most wanted first; English alone for the C locale; none when nothing is set.</summary>
    public static IReadOnlyList<string> Wanted(Func<string, string?> environment)
    {
        string? locale = new[] { "LC_ALL", "LC_MESSAGES", "LANG" }.Select(environment).FirstOrDefault(v => !string.IsNullOrWhiteSpace(v));
        string? normal = locale is null ? null : Normalize(locale);
        if (normal == Plain) return new[] { "en" };
        var wanted = new List<string>();
        foreach (string part in (environment("LANGUAGE") ?? "").Split(':'))
            if (Normalize(part) is { } code && code != Plain && !wanted.Contains(code)) wanted.Add(code);
        if (normal is not null && !wanted.Contains(normal)) wanted.Add(normal);
        return wanted;
    }

    /// <summary>
    /// "de_DE.UTF-8@euro" → "de_DE", "pt-br" → "pt_BR", "C.UTF-8" and "POSIX" → "C"; null for what names no language.
    /// </summary>
    public static string? Normalize(string locale)
    {
        string name = locale.Trim();
        int cut = name.IndexOfAny(new[] { '.', '@' });
        if (cut >= 0) name = name[..cut];
        if (name is "C" or "POSIX") return Plain;
        string[] parts = name.Replace('-', '_').Split('_');
        if (parts.Length > 2 || parts[0].Length is < 2 or > 3 || !parts[0].All(char.IsAsciiLetter)) return null;
        string language = parts[0].ToLowerInvariant();
        if (parts.Length == 1) return language;
        if (parts[1].Length is < 2 or > 3 || !parts[1].All(char.IsAsciiLetterOrDigit)) return null;
        return language + "_" + parts[1].ToUpperInvariant();
    }
}
