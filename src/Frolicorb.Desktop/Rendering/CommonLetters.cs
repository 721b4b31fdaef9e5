namespace Frolicorb.Desktop.Rendering;

/// <summary>
/// The letters every font atlas holds whatever the language: printable ASCII, the Latin-1 letters and signs, and the
/// dashes, quotes, arrows, stars and ticks the game's own texts use. Texts that come from no catalogue (a level's
/// number, a player's name) are drawn from these.
/// </summary>
public static class CommonLetters
{
    public static int[] All { get; } = Build();

    private static int[] Build()
    {
        var points = new List<int>();
        for (int c = 32; c <= 126; c++) points.Add(c);
        for (int c = 160; c <= 255; c++) points.Add(c);
        points.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2605, 0x2606, 0x2665, 0x2713 });
        return points.ToArray();
    }
}
