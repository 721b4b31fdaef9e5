using System.Text.Json;

namespace Frolicorb.Board;

/// <summary>Fills a level record from the text of its file, key by key in the order the file format lists them.</summary>
internal static class LevelFileReader
{
    private static readonly string[] CannonKeys =
    {
        "@cannonRange", "@cannonFreq", "@cannonPinkChance", "@cannonPurpleChance", "@cannonGreenChance",
        "@cannonYellowChance", "@cannonBlueChance", "@cannonRedChance",
    };

    private static readonly string[] RandomKeys =
    {
        "@randomRedChance", "@randomBlueChance", "@randomGreenChance", "@randomYellowChance", "@randomPurpleChance",
        "@randomPinkChance",
    };

    /// <exception cref="LevelFileException">the text is not a level file the game can read</exception>
    public static void Read(byte[] json, MapData data, MapDataList catalogue)
    {
        using JsonDocument document = Parse(json);
        JsonElement level = Member(document.RootElement, "Level", JsonValueKind.Object);
        JsonElement bubbles = Member(level, "Bubble", JsonValueKind.Array);

        data.targets = new[] { Int(level, "@star1"), Int(level, "@star2"), Int(level, "@star3") };
        data.moves = Int(level, "@remainingBubble");
        data.gift = Text(level, "@giftBubbleDatabase");
        ReadCannonTexts(level, data);
        catalogue.AnalysicCanonData(data);
        ReadRandomTexts(level, data);
        catalogue.AnalysicRandomData(data);
        catalogue.splitSuiType(data, Text(level, "@suiType"));
        data.bombFill = Float(level, "@bombFill");
        data.horzFill = Float(level, "@horzFill");
        data.snakeFill = Float(level, "@snakeFill");
        data.fireFill = Float(level, "@fireFill");
        ReadBubbles(bubbles, data);
        data.forcedFirstBubble = ForcedBubble(Int(level, "@forcedFirstBubble"), "@forcedFirstBubble", data, catalogue);
        data.forcedSecondBubble = ForcedBubble(Int(level, "@forcedSecondBubble"), "@forcedSecondBubble", data, catalogue);
    }

    private static JsonDocument Parse(byte[] json)
    {
        try
        {
            return JsonDocument.Parse(WithoutByteOrderMark(json));
        }
        catch (JsonException e)
        {
            throw new LevelFileException($"not valid JSON ({e.Message})");
        }
    }

    /// <summary>Editors may save UTF-8 with a byte-order mark; the file is still read as text.</summary>
    internal static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith("\uFEFF"u8) ? bytes.AsMemory(3) : bytes;

    private static void ReadCannonTexts(JsonElement level, MapData data)
    {
        string[] t = CannonKeys.Select(key => Text(level, key)).ToArray();
        (data.cannonRange, data.cannonFreq, data.cannonPinkChance, data.cannonPurpleChance) = (t[0], t[1], t[2], t[3]);
        (data.cannonGreenChance, data.cannonYellowChance, data.cannonBlueChance, data.cannonRedChance) = (t[4], t[5], t[6], t[7]);
    }

    private static void ReadRandomTexts(JsonElement level, MapData data)
    {
        string[] t = RandomKeys.Select(key => Text(level, key)).ToArray();
        (data.randomRedChance, data.randomBlueChance, data.randomGreenChance) = (t[0], t[1], t[2]);
        (data.randomYellowChance, data.randomPurpleChance, data.randomPinkChance) = (t[3], t[4], t[5]);
    }

    private static void ReadBubbles(JsonElement bubbles, MapData data)
    {
        data.bubbleData = new List<IntegerList>();
        data.normalList = new List<int>();
        int index = 0;
        foreach (JsonElement bubble in bubbles.EnumerateArray())
        {
            if (bubble.ValueKind != JsonValueKind.Object)
                throw new LevelFileException($"bubble {index} is not an object");
            int type = Int(bubble, "@typeID");
            int subType = Int(bubble, "@normalBubbleSubType");
            int x = Int(bubble, "@grid_x");
            int y = Int(bubble, "@grid_y");
            int inner = Int(bubble, "@dataValue");
            if (subType == Const.Baby) data.target++;
            if (y > data.mapSizeY) data.mapSizeY = y;
            data.bubbleData.Add(new IntegerList(new[] { x, y, type, subType, inner }));
            OfferColour(data.normalList, type);
            OfferColour(data.normalList, inner);
            index++;
        }
    }

    /// <summary>Random ids never enter the list: they are resolved only when the board lays the level out.</summary>
    private static void OfferColour(List<int> normalList, int id)
    {
        if (Const.isNormal(id) && !normalList.Contains(id)) normalList.Add(id);
    }

    private static int ForcedBubble(int value, string key, MapData data, MapDataList catalogue)
    {
        bool kept = value is >= 0 and <= 4 or Const.Normal_Pink or Const.Normal_Gray;
        if (kept) return value;
        if (data.normalList.Count == 0)
            throw new LevelFileException($"\"{key}\" {value} cannot be replaced: the level has no normal colours");
        return catalogue.DrawFrom(data.normalList);
    }

    private static JsonElement Member(JsonElement owner, string key, JsonValueKind kind)
    {
        if (owner.ValueKind != JsonValueKind.Object || !owner.TryGetProperty(key, out JsonElement value))
            throw new LevelFileException($"key \"{key}\" is missing");
        if (value.ValueKind != kind)
            throw new LevelFileException($"\"{key}\" is {Describe(value.ValueKind)}, {Describe(kind)} expected");
        return value;
    }

    private static string Text(JsonElement owner, string key) => Member(owner, key, JsonValueKind.String).GetString()!;

    private static int Int(JsonElement owner, string key) => MapDataList.ParseInt(Text(owner, key), key);

    private static float Float(JsonElement owner, string key) => MapDataList.ParseFloat(Text(owner, key), key);

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        _ => "null",
    };
}
