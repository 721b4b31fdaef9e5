using System.Text.Json;

namespace Frolicorb.Board;

/// <summary>Fills a level record from the text of its file, key by key in the order the file format lists them.</summary>
internal static class LevelFileReader
{
    private const string FirstKey = "@forcedFirstBubble", SecondKey = "@forcedSecondBubble";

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
    public static void Read(ReadOnlySpan<byte> json, MapData data, MapDataList catalogue)
    {
        ForcedBubbleTexts forced = ReadAllButForcedBubbles(json, data, catalogue, catalogue.Scanner);
        ResolveForcedBubbles(forced, data, catalogue.DrawFrom);
    }

    /// <summary>
    /// Everything of the file but the two forced bubbles, whose replacement draws from the game's random generator:
    /// pure data (the catalogue's analyses keep no state), so it may run on any thread with a scanner of its own.
    /// </summary>
    /// <exception cref="LevelFileException">the text is not a level file the game can read</exception>
    public static ForcedBubbleTexts ReadAllButForcedBubbles(ReadOnlySpan<byte> json, MapData data, MapDataList catalogue, LevelFileScan scanner)
    {
        LevelFileScan level = Scan(json, scanner);
        Expect(level.Level, "Level", JsonTokenType.StartObject);
        Expect(level.Bubbles, "Bubble", JsonTokenType.StartArray);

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
        ReadBubbles(level, data);
        return new ForcedBubbleTexts(level.Settings.GetValueOrDefault(FirstKey), level.Settings.GetValueOrDefault(SecondKey));
    }

    /// <summary>
    /// The forced bubbles, in the order and with the faults of a straight read; on the game's thread, where
    /// <paramref name="draw"/> picks a replacement colour from the game's random generator.
    /// </summary>
    /// <exception cref="LevelFileException">a forced bubble is not a whole number, or cannot be replaced</exception>
    public static void ResolveForcedBubbles(ForcedBubbleTexts forced, MapData data, Func<List<int>, int> draw)
    {
        data.forcedFirstBubble = ForcedBubble(Int(forced.First, FirstKey), FirstKey, data, draw);
        data.forcedSecondBubble = ForcedBubble(Int(forced.Second, SecondKey), SecondKey, data, draw);
    }

    /// <summary>Editors may save UTF-8 with a byte-order mark; the file is still read as text.</summary>
    internal static ReadOnlySpan<byte> WithoutByteOrderMark(ReadOnlySpan<byte> bytes) =>
        bytes.StartsWith("\uFEFF"u8) ? bytes[3..] : bytes;

    private static LevelFileScan Scan(ReadOnlySpan<byte> json, LevelFileScan scanner)
    {
        try
        {
            return scanner.Read(WithoutByteOrderMark(json));
        }
        catch (JsonException e)
        {
            throw new LevelFileException($"not valid JSON ({e.Message})");
        }
    }

    private static void ReadCannonTexts(LevelFileScan level, MapData data)
    {
        string[] t = CannonKeys.Select(key => Text(level, key)).ToArray();
        (data.cannonRange, data.cannonFreq, data.cannonPinkChance, data.cannonPurpleChance) = (t[0], t[1], t[2], t[3]);
        (data.cannonGreenChance, data.cannonYellowChance, data.cannonBlueChance, data.cannonRedChance) = (t[4], t[5], t[6], t[7]);
    }

    private static void ReadRandomTexts(LevelFileScan level, MapData data)
    {
        string[] t = RandomKeys.Select(key => Text(level, key)).ToArray();
        (data.randomRedChance, data.randomBlueChance, data.randomGreenChance) = (t[0], t[1], t[2]);
        (data.randomYellowChance, data.randomPurpleChance, data.randomPinkChance) = (t[3], t[4], t[5]);
    }

    private static void ReadBubbles(LevelFileScan level, MapData data)
    {
        data.bubbleData = new List<IntegerList>(level.BubbleList.Count);
        data.normalList = new List<int>();
        for (int index = 0; index < level.BubbleList.Count; index++)
        {
            List<int> entry = CheckedEntry(level, index);
            int y = entry[1], type = entry[2], subType = entry[3], inner = entry[4];
            if (subType == Const.Baby) data.target++;
            if (y > data.mapSizeY) data.mapSizeY = y;
            data.bubbleData.Add(new IntegerList(entry));
            OfferColour(data.normalList, type);
            OfferColour(data.normalList, inner);
        }
    }

    private static List<int> CheckedEntry(LevelFileScan level, int index)
    {
        LevelFileScan.BubbleFields bubble = level.BubbleList[index];
        if (bubble.Kind != JsonTokenType.StartObject)
            throw new LevelFileException($"bubble {index} is {Describe(bubble.Kind)}, an object expected");
        for (int k = 0; k < LevelFileScan.BubbleKeys.Length; k++)
        {
            string key = LevelFileScan.BubbleKeys[k];
            if ((bubble.Present & (1 << k)) == 0) throw new LevelFileException($"bubble {index}: key \"{key}\" is missing");
            if (level.BubbleFaults.TryGetValue((index, k), out LevelFileScan.Member fault))
            {
                Expect(fault, key, JsonTokenType.String);
                throw MapDataList.NotWholeNumber(key, fault.Text!);
            }
        }
        return bubble.Entry;
    }

    /// <summary>Random ids never enter the list: they are resolved only when the board lays the level out.</summary>
    private static void OfferColour(List<int> normalList, int id)
    {
        if (Const.isNormal(id) && !normalList.Contains(id)) normalList.Add(id);
    }

    private static int ForcedBubble(int value, string key, MapData data, Func<List<int>, int> draw)
    {
        bool kept = value is >= 0 and <= 4 or Const.Normal_Pink or Const.Normal_Gray;
        if (kept) return value;
        if (data.normalList.Count == 0)
            throw new LevelFileException($"\"{key}\" {value} cannot be replaced: the level has no normal colours");
        return draw(data.normalList);
    }

    private static void Expect(LevelFileScan.Member member, string key, JsonTokenType kind)
    {
        if (member.Kind is not { } found) throw new LevelFileException($"key \"{key}\" is missing");
        if (found != kind) throw new LevelFileException($"\"{key}\" is {Describe(found)}, {Describe(kind)} expected");
    }

    private static string Text(LevelFileScan level, string key)
    {
        LevelFileScan.Member member = level.Settings.GetValueOrDefault(key);
        Expect(member, key, JsonTokenType.String);
        return member.Text!;
    }

    private static int Int(LevelFileScan level, string key) => Int(level.Settings.GetValueOrDefault(key), key);

    private static int Int(LevelFileScan.Member member, string key)
    {
        Expect(member, key, JsonTokenType.String);
        return MapDataList.ParseInt(member.Text!, key);
    }

    private static float Float(LevelFileScan level, string key) => MapDataList.ParseFloat(Text(level, key), key);

    private static string Describe(JsonTokenType kind) => kind switch
    {
        JsonTokenType.StartObject => "an object",
        JsonTokenType.StartArray => "an array",
        JsonTokenType.String => "a string",
        JsonTokenType.Number => "a number",
        JsonTokenType.True or JsonTokenType.False => "true or false",
        _ => "null",
    };
}
