using System.Globalization;

namespace Frolicorb.LevelForge.Reporting;

/// <summary>
/// The world seeds a set of runs is played with, First to Last. The report's seeds (1 to 20 unless asked) and the
/// design's (from <see cref="DesignFirst"/> up) never meet, so that no published figure comes from a run the
/// design looked at.
/// </summary>
public readonly record struct SeedRange(int First, int Last)
{
    /// <summary>The first seed the design's runs use; the report's seeds stay below it.</summary>
    public const int DesignFirst = 1001;

    public static readonly SeedRange ReportDefault = new(1, 20);

    public int Count => Last - First + 1;

    public IEnumerable<int> Seeds => Enumerable.Range(First, Count);

    public bool Contains(int seed) => seed >= First && seed <= Last;

    /// <summary>The design's <paramref name="runs"/> seeds.</summary>
    public static SeedRange Design(int runs) => new(DesignFirst, DesignFirst + runs - 1);

    /// <summary>"A-B" (or one seed "A") with 1 &lt;= A &lt;= B; null for any other text.</summary>
    public static SeedRange? Parse(string text)
    {
        string[] ends = text.Split('-');
        if (ends.Length is not (1 or 2) || !int.TryParse(ends[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int first)) return null;
        int last = first;
        if (ends.Length == 2 && !int.TryParse(ends[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out last)) return null;
        return first >= 1 && first <= last ? new SeedRange(first, last) : null;
    }

    public override string ToString() => First == Last ? $"{First}" : $"{First}-{Last}";
}
