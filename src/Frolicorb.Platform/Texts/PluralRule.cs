using System.Globalization;

namespace Frolicorb.Platform.Texts;

/// <summary>
/// Which plural form a count takes in a language, as a catalogue's Plural-Forms header writes it:
/// <c>nplurals=3; plural=(n==1 ? 0 : n%10>=2 &amp;&amp; n%10&lt;=4 &amp;&amp; (n%100&lt;10 || n%100&gt;=20) ? 1 : 2);</c>
/// The expression is the C subset gettext allows: n, whole numbers, ! * / % + - &lt; &gt; &lt;= &gt;= == != &amp;&amp; || ?: and brackets.
/// </summary>
public sealed class PluralRule
{
    private readonly Func<long, long> _form;

    private PluralRule(int count, Func<long, long> form, string text)
    {
        Count = count;
        _form = form;
        Text = text;
    }

    /// <summary>How many forms the language has.</summary>
    public int Count { get; }

    /// <summary>The header's text, as written.</summary>
    public string Text { get; }

    /// <summary>One form for "1" and one for every other count, as in English and German.</summary>
    public static PluralRule OneOther { get; } = Parse("nplurals=2; plural=(n != 1);");

    /// <summary>The form (0 to <see cref="Count"/> − 1) of count <paramref name="n"/>; a rule that answers outside that range gets form 0.</summary>
    public int FormOf(long n)
    {
        long form;
        try { form = _form(Math.Abs(n)); }
        catch (DivideByZeroException) { return 0; }
        return form >= 0 && form < Count ? (int)form : 0;
    }

    public static bool TryParse(string text, out PluralRule? rule, out string? error)
    {
        try
        {
            rule = Parse(text);
            error = null;
            return true;
        }
        catch (FormatException e)
        {
            rule = null;
            error = e.Message;
            return false;
        }
    }

    /// <summary>Reads a Plural-Forms header value; a <see cref="FormatException"/> says what is wrong with it.</summary>
    public static PluralRule Parse(string text)
    {
        int count = -1;
        string? expression = null;
        foreach (string part in text.Split(';'))
        {
            string p = part.Trim();
            if (p.Length == 0) continue;
            int equals = p.IndexOf('=');
            if (equals <= 0) throw new FormatException($"\"{p}\" is not name=value");
            string name = p[..equals].Trim(), value = p[(equals + 1)..].Trim();
            if (name == "nplurals")
            {
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out count) || count is < 1 or > 6)
                    throw new FormatException($"nplurals={value} is not a count of forms from 1 to 6");
            }
            else if (name == "plural") expression = value;
            else throw new FormatException($"unknown part \"{name}\"");
        }
        if (count < 1) throw new FormatException("nplurals is missing");
        if (expression is null) throw new FormatException("plural= is missing");
        return new PluralRule(count, PluralExpression.Compile(expression), text.Trim());
    }
}
