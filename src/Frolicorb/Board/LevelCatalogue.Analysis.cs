using System.Globalization;

namespace Frolicorb.Board;

public sealed partial class MapDataList
{
    public const int CannonCount = 6;

    /// <summary>Builds the six cannon entries: range, frequency, then the colours whose chance text is not "0".</summary>
    /// <exception cref="LevelFileException">a text has fewer than six items, or a range or frequency is not a number</exception>
    public void AnalysicCanonData(MapData data)
    {
        string[] range = Items(data.cannonRange, CannonCount, "@cannonRange");
        string[] freq = Items(data.cannonFreq, CannonCount, "@cannonFreq");
        string[][] chances =
        {
            Items(data.cannonBlueChance, CannonCount, "@cannonBlueChance"),
            Items(data.cannonRedChance, CannonCount, "@cannonRedChance"),
            Items(data.cannonYellowChance, CannonCount, "@cannonYellowChance"),
            Items(data.cannonGreenChance, CannonCount, "@cannonGreenChance"),
            Items(data.cannonPurpleChance, CannonCount, "@cannonPurpleChance"),
            Items(data.cannonPinkChance, CannonCount, "@cannonPinkChance"),
        };
        for (int k = 0; k < CannonCount; k++)
        {
            var entry = new IntegerList();
            entry.arrays.Add(ParseInt(range[k], "@cannonRange"));
            entry.arrays.Add(ParseInt(freq[k], "@cannonFreq"));
            entry.arrays.AddRange(AllowedColours(chances, k));
            data.canon.Add(entry);
        }
    }

    /// <summary>Builds one random list per item of the pink text, each holding the colours switched on at that place.</summary>
    /// <exception cref="LevelFileException">another random text has fewer items than the pink one</exception>
    public void AnalysicRandomData(MapData data)
    {
        int lists = data.randomPinkChance.Split(',').Length;
        string[][] chances =
        {
            Items(data.randomBlueChance, lists, "@randomBlueChance"),
            Items(data.randomRedChance, lists, "@randomRedChance"),
            Items(data.randomYellowChance, lists, "@randomYellowChance"),
            Items(data.randomGreenChance, lists, "@randomGreenChance"),
            Items(data.randomPurpleChance, lists, "@randomPurpleChance"),
            Items(data.randomPinkChance, lists, "@randomPinkChance"),
        };
        for (int k = 0; k < lists; k++) data.randomlist.Add(new IntegerList(AllowedColours(chances, k)));
    }

    /// <exception cref="LevelFileException">an item is not a number (an empty text included)</exception>
    public void splitSuiType(MapData data, string suiTypes)
    {
        data.suiTypes = suiTypes.Split(',').Select(item => ParseInt(item, "@suiType")).ToList();
    }

    /// <summary>The colour order of cannon and random entries: blue, red, yellow, green, purple, pink.</summary>
    private static readonly int[] ChanceColours =
    {
        Const.Normal_Blue, Const.Normal_Red, Const.Normal_Yellow, Const.Normal_Green, Const.Normal_Pink, Const.Normal_Gray,
    };

    private static IEnumerable<int> AllowedColours(string[][] chances, int place)
    {
        for (int c = 0; c < ChanceColours.Length; c++)
            if (chances[c][place] != "0") yield return ChanceColours[c];
    }

    private static string[] Items(string text, int needed, string key)
    {
        string[] items = text.Split(',');
        if (items.Length < needed)
            throw new LevelFileException($"\"{key}\" has {items.Length} items, {needed} needed");
        return items;
    }

    internal static int ParseInt(string text, string key) =>
        TryParseInt(text, out int value) ? value : throw NotWholeNumber(key, text);

    internal static LevelFileException NotWholeNumber(string key, string text) =>
        new($"\"{key}\" value \"{text}\" is not a whole number");

    internal static bool TryParseInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    internal static float ParseFloat(string text, string key)
    {
        if (float.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out float value))
            return value;
        throw new LevelFileException($"\"{key}\" value \"{text}\" is not a number");
    }
}
