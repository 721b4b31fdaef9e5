using System.Globalization;
using System.Text;

namespace Frolicorb.Platform.Texts;

/// <summary>
/// How a language writes numbers: the mark between groups of three digits (19,050 · 19.050 · 19 050 with a
/// no-break space) and before decimals, and how many digits the first group needs before any grouping is done
/// (2 in Spanish and Polish, which write 1050 but 19.050).
/// </summary>
public sealed record NumberFormat(string GroupSeparator, string DecimalSeparator, int MinimumGroupingDigits)
{
    public static NumberFormat English { get; } = new(",", ".", 1);

    public string Format(long value)
    {
        string digits = value == long.MinValue ? "9223372036854775808" : Math.Abs(value).ToString(CultureInfo.InvariantCulture);
        var result = new StringBuilder(digits.Length + 8);
        if (value < 0) result.Append('-');
        AppendGrouped(result, digits);
        return result.ToString();
    }

    /// <summary>A number with <paramref name="decimals"/> digits after the decimal mark (rounded half away from zero).</summary>
    public string Format(double value, int decimals)
    {
        if (!double.IsFinite(value)) return value.ToString(CultureInfo.InvariantCulture);
        string fixedPoint = Math.Abs(Math.Round(value, decimals, MidpointRounding.AwayFromZero)).ToString("F" + decimals, CultureInfo.InvariantCulture);
        int point = fixedPoint.IndexOf('.');
        var result = new StringBuilder(fixedPoint.Length + 8);
        if (value < 0 && fixedPoint.Any(c => c is >= '1' and <= '9')) result.Append('-');
        AppendGrouped(result, point < 0 ? fixedPoint : fixedPoint[..point]);
        if (point >= 0) result.Append(DecimalSeparator).Append(fixedPoint, point + 1, fixedPoint.Length - point - 1);
        return result.ToString();
    }

    private void AppendGrouped(StringBuilder result, string digits)
    {
        bool grouped = digits.Length > 3 && digits.Length - 3 >= MinimumGroupingDigits;
        for (int i = 0; i < digits.Length; i++)
        {
            if (grouped && i > 0 && (digits.Length - i) % 3 == 0) result.Append(GroupSeparator);
            result.Append(digits[i]);
        }
    }
}
