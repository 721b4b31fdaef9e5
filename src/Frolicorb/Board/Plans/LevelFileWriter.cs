using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Frolicorb.Board.Plans;

/// <summary>
/// Writes a level plan in the level file format: every key present, every number written as a string,
/// one line per bubble so that a file stays small and a diff stays readable.
/// </summary>
public static class LevelFileWriter
{
    /// <summary>Each gift slot opens into an element: fire, water, leaf, sun.</summary>
    public const string DefaultGiftTable = "5|-1|1:6|-1|1:7|-1|1:8|-1|1";

    /// <summary>The booster list of a level that offers none: a code of no booster, since the game reads no empty list.</summary>
    public const int NoBooster = 0;

    /// <summary>Keys a player's own level adds to the file; the game's reader passes over them.</summary>
    public const string TitleKey = "@title", AuthorKey = "@author";

    // the chance keys and the colour each stands for, in the order the file lists them
    private static readonly (string key, int colour)[] CannonChances =
    {
        ("@cannonPinkChance", Const.Normal_Gray), ("@cannonPurpleChance", Const.Normal_Pink),
        ("@cannonGreenChance", Const.Normal_Green), ("@cannonYellowChance", Const.Normal_Yellow),
        ("@cannonBlueChance", Const.Normal_Blue), ("@cannonRedChance", Const.Normal_Red),
    };

    public static string ToJson(LevelPlan plan)
    {
        var settings = new List<(string key, string value)>
        {
            ("@star1", Number(plan.StarScores[0])),
            ("@star2", Number(plan.StarScores[1])),
            ("@star3", Number(plan.StarScores[2])),
            ("@remainingBubble", Number(plan.Moves)),
            ("@giftBubbleDatabase", plan.Gift),
        };
        settings.AddRange(CannonSettings(plan.Cannons));
        settings.AddRange(RandomChances(plan.RandomLists ?? DefaultRandomLists(plan.Colours)));
        settings.Add(("@suiType", plan.Boosters.Count == 0 ? Number(NoBooster) : string.Join(",", plan.Boosters.Select(Number))));
        settings.Add(("@bombFill", Number(plan.RedFill)));
        settings.Add(("@horzFill", Number(plan.BlueFill)));
        settings.Add(("@snakeFill", Number(plan.GreenFill)));
        settings.Add(("@fireFill", Number(plan.YellowFill)));
        settings.Add(("@forcedFirstBubble", Number(plan.ForcedFirst)));
        settings.Add(("@forcedSecondBubble", Number(plan.ForcedSecond)));
        if (plan.Title is not null) settings.Add((TitleKey, plan.Title));
        if (plan.Author is not null) settings.Add((AuthorKey, plan.Author));

        var text = new StringBuilder();
        text.Append("{\n  \"Level\": {\n    \"Bubble\": [\n");
        text.AppendJoin(",\n", plan.Bubbles.Select(b => "      " + BubbleLine(b)));
        text.Append("\n    ],\n");
        text.AppendJoin(",\n", settings.Select(s => $"    {Quote(s.key)}: {Quote(s.value)}"));
        text.Append("\n  }\n}\n");
        return text.ToString();
    }

    /// <summary>Six comma-separated items per key, one per cannon; an unused cannon has period 0 and no colours.</summary>
    private static IEnumerable<(string, string)> CannonSettings(CannonPlan?[] cannons)
    {
        string PerCannon(Func<CannonPlan?, string> item) => string.Join(",", cannons.Select(item));
        yield return ("@cannonRange", PerCannon(c => Number(c?.Range ?? 0)));
        yield return ("@cannonFreq", PerCannon(c => Number(c?.Period ?? 0)));
        foreach ((string key, int colour) in CannonChances)
            yield return (key, PerCannon(c => c is not null && c.Colours.Contains(colour) ? "1" : "0"));
    }

    private static string BubbleLine(BubbleEntry b) =>
        $"{{\"@typeID\":\"{Number(b.TypeId)}\",\"@normalBubbleSubType\":\"{Number(b.SubType)}\"," +
        $"\"@grid_x\":\"{Number(b.X)}\",\"@grid_y\":\"{Number(b.Y)}\",\"@dataValue\":\"{Number(b.DataValue)}\"}}";

    /// <summary>Two random lists: list 0 may become any colour of the level, list 1 only its first two.</summary>
    public static List<int[]> DefaultRandomLists(int[] colours) => new() { colours, colours.Take(2).ToArray() };

    /// <summary>One chance text per colour, one item per random list: "1" where the list allows the colour.</summary>
    private static IEnumerable<(string, string)> RandomChances(List<int[]> lists)
    {
        string Chances(int colour) => string.Join(",", lists.Select(l => l.Contains(colour) ? "1" : "0"));
        yield return ("@randomRedChance", Chances(Const.Normal_Red));
        yield return ("@randomBlueChance", Chances(Const.Normal_Blue));
        yield return ("@randomGreenChance", Chances(Const.Normal_Green));
        yield return ("@randomYellowChance", Chances(Const.Normal_Yellow));
        yield return ("@randomPurpleChance", Chances(Const.Normal_Pink));
        yield return ("@randomPinkChance", Chances(Const.Normal_Gray));
    }

    // the serialiser's own escaping, without the reflection the ahead-of-time build refuses
    private static string Quote(string text) => $"\"{JsonEncodedText.Encode(text).Value}\"";

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);
}
