/*
 * Parses the rule once and returns nested closures, so evaluating it for a count needs no further
 * parsing. Conditional handles the whole expression, Binary climbs the operator levels, and Unary
 * reads the operands, going back to Conditional inside brackets. They all move one shared cursor,
 * so the order of calls is the order of the text. Malformed text ends in a FormatException.
 */
using System.Globalization;

namespace Frolicorb.Platform.Texts;

/// <summary>Compiles the C expression of a Plural-Forms header into a function of n, by recursive descent.</summary>
internal sealed class PluralExpression
{
    // deeper than any real rule; a deliberately nested one is refused rather than run out of stack
    private const int DeepestNesting = 64;

    private readonly string _text;
    private int _at;
    private int _depth;

    private PluralExpression(string text) => _text = text;

    public static Func<long, long> Compile(string text)
    {
        var parser = new PluralExpression(text);
        Func<long, long> result = parser.Conditional();
        // Whatever is left after a complete expression is an error: "n 5" parses n and is refused
        // at the 5.
        parser.SkipSpaces();
        if (parser._at < text.Length) throw new FormatException($"unexpected \"{text[parser._at..]}\" in the plural rule");
        return result;
    }

    private Func<long, long> Conditional()
    {
        // Counts the Conditional calls now open, not those made: "((n))" reaches 3, while brackets
        // side by side do not add up because each call gives its level back on return.
        if (++_depth > DeepestNesting) throw new FormatException("the plural rule is nested too deeply");
        Func<long, long> condition = Binary(0);
        if (Accept("?"))
        {
            Func<long, long> then = Conditional();
            Expect(":");
            // The last branch is again a full conditional, so "n==1 ? 0 : n==2 ? 1 : 2" groups to
            // the right, and each link of such a chain adds one to the depth.
            Func<long, long> otherwise = Conditional();
            // The closure needs its own copy of the parsed condition: it captures variables, not
            // values, and condition is about to hold the closure itself, which would then call
            // itself without end.
            Func<long, long> test = condition;
            condition = n => test(n) != 0 ? then(n) : otherwise(n);
        }
        _depth--;
        return condition;
    }

    /// <summary>
    /// Ordered from the loosest binding to the tightest, and the index is the level Binary works
    /// on. "n%10==1 &amp;&amp; n%100!=11" therefore splits at &amp;&amp; first, then at the
    /// comparisons, and % is applied first.
    /// </summary>
    private static readonly string[][] Levels =
    {
        new[] { "||" }, new[] { "&&" }, new[] { "==", "!=" }, new[] { "<=", ">=", "<", ">" }, new[] { "+", "-" }, new[] { "*", "/", "%" },
    };

    /// <summary>The operators of one level and above, left to right.</summary>
    private Func<long, long> Binary(int level)
    {
        if (level == Levels.Length) return Unary();
        Func<long, long> left = Binary(level + 1);
        while (Operator(Levels[level]) is { } op)
        {
            // Fresh locals in each round keep the closures of earlier rounds intact when left is
            // reassigned. The right side starts one level up, so "10-3-2" becomes (10-3)-2, which
            // is 5.
            Func<long, long> l = left, r = Binary(level + 1);
            // As in C, truth is any nonzero number and a test gives 1 or 0, so "n != 1" serves
            // directly as a form index: 0 for n = 1, 1 for n = 5.
            left = op switch
            {
                "||" => n => l(n) != 0 || r(n) != 0 ? 1 : 0,
                "&&" => n => l(n) != 0 && r(n) != 0 ? 1 : 0,
                "==" => n => l(n) == r(n) ? 1 : 0,
                "!=" => n => l(n) != r(n) ? 1 : 0,
                "<=" => n => l(n) <= r(n) ? 1 : 0,
                ">=" => n => l(n) >= r(n) ? 1 : 0,
                "<" => n => l(n) < r(n) ? 1 : 0,
                ">" => n => l(n) > r(n) ? 1 : 0,
                "+" => n => l(n) + r(n),
                "-" => n => l(n) - r(n),
                "*" => n => l(n) * r(n),
                "/" => n => l(n) / r(n),
                _ => n => l(n) % r(n),
            };
        }
        return left;
    }

    private Func<long, long> Unary()
    {
        if (Accept("!"))
        {
            Func<long, long> inner = Unary();
            // Takes only the next operand, so "!n%10" means (!n)%10.
            return n => inner(n) == 0 ? 1 : 0;
        }
        if (Accept("("))
        {
            Func<long, long> inner = Conditional();
            Expect(")");
            return inner;
        }
        SkipSpaces();
        if (_at < _text.Length && _text[_at] == 'n')
        {
            _at++;
            return n => n;
        }
        int start = _at;
        while (_at < _text.Length && char.IsAsciiDigit(_text[_at])) _at++;
        if (start == _at) throw new FormatException($"expected n, a number or a bracket at \"{Rest()}\" in the plural rule");
        if (!long.TryParse(_text.AsSpan(start, _at - start), NumberStyles.None, CultureInfo.InvariantCulture, out long value))
            throw new FormatException("a number too large in the plural rule");
        return _ => value;
    }

    /// <summary>
    /// Returns null without passing anything but spaces when no operator of this level follows;
    /// that ends the loop in Binary and leaves the text to a looser level.
    /// </summary>
    private string? Operator(string[] choices)
    {
        SkipSpaces();
        foreach (string op in choices)
        {
            if (string.CompareOrdinal(_text, _at, op, 0, op.Length) != 0) continue;
            // "<" must not take the start of "<=", nor "!" the start of "!="
            if (op.Length == 1 && _at + 1 < _text.Length && _text[_at + 1] == '=' && op is "<" or ">") continue;
            _at += op.Length;
            return op;
        }
        return null;
    }

    private bool Accept(string token)
    {
        SkipSpaces();
        // At the end of the text the comparison finds no match, so no separate length check is
        // needed.
        if (string.CompareOrdinal(_text, _at, token, 0, token.Length) != 0) return false;
        if (token == "!" && _at + 1 < _text.Length && _text[_at + 1] == '=') return false;
        _at += token.Length;
        return true;
    }

    private void Expect(string token)
    {
        if (!Accept(token)) throw new FormatException($"expected \"{token}\" at \"{Rest()}\" in the plural rule");
    }

    private string Rest() => _at < _text.Length ? _text[_at..] : "the end";

    private void SkipSpaces()
    {
        while (_at < _text.Length && char.IsWhiteSpace(_text[_at])) _at++;
    }
}
