/*
 * Builds the JSON text of a level from default settings and bubbles, which a test alters through
 * chained calls before asking for the result. Each changing method edits this same instance and
 * returns it, so changes add up and an instance shared between tests would carry them over.
 * Nothing is parsed or checked on the way: values are stored as finished JSON and pasted together
 * in ToJson, which lets a test produce broken input on purpose.
 */
using System.Text.Json;

namespace Frolicorb.Tests.Board;

/// <summary>A level file's text, valid unless a test changes one part of it.</summary>
public sealed class LevelReaderText
{
    /// <summary>
    /// The raw part is complete JSON, quotes included, and is written out unchanged. A null raw
    /// leaves the key out of the text.
    /// </summary>
    private readonly List<(string key, string? raw)> _settings = new()
    {
        ("@star1", "\"100\""), ("@star2", "\"200\""), ("@star3", "\"300\""), ("@remainingBubble", "\"20\""),
        ("@giftBubbleDatabase", "\"5|-1|1:6|-1|1:7|-1|1:8|-1|1\""),
        ("@cannonRange", "\"3,4,5,6,7,8\""), ("@cannonFreq", "\"1,2,3,4,5,6\""),
        ("@cannonPinkChance", "\"0,0,0,0,0,1\""), ("@cannonPurpleChance", "\"0,0,0,0,1,0\""),
        ("@cannonGreenChance", "\"0,0,0,1,0,0\""), ("@cannonYellowChance", "\"0,0,1,0,0,0\""),
        ("@cannonBlueChance", "\"1,0,0,0,0,0\""), ("@cannonRedChance", "\"0,1,0,0,0,0\""),
        ("@randomRedChance", "\"1,0\""), ("@randomBlueChance", "\"1,1\""), ("@randomGreenChance", "\"0,0\""),
        ("@randomYellowChance", "\"0,1\""), ("@randomPurpleChance", "\"0,0\""), ("@randomPinkChance", "\"0,0\""),
        ("@suiType", "\"2,3,48\""),
        ("@bombFill", "\"0.25\""), ("@horzFill", "\"0\""), ("@snakeFill", "\"0.5\""), ("@fireFill", "\"0\""),
        ("@forcedFirstBubble", "\"1\""), ("@forcedSecondBubble", "\"2\""),
    };

    /// <summary>
    /// Columns follow BubbleKeys, so each row must have at least as many values as there are keys.
    /// </summary>
    private readonly List<string[]> _bubbles = new()
    {
        new[] { "0", "0", "0", "2", "-1" },
        new[] { "1", "51", "1", "2", "-1" },
        new[] { "12", "0", "0", "1", "3" },
        new[] { "2", "0", "5", "0", "-1" },
    };

    private static readonly string[] BubbleKeys = { "@typeID", "@normalBubbleSubType", "@grid_x", "@grid_y", "@dataValue" };

    public string? RawText { get; private set; }

    /// <summary>Sets a level key to a string value.</summary>
    public LevelReaderText With(string key, string value) => WithRaw(key, JsonSerializer.Serialize(value));

    /// <summary>Sets a level key to any JSON, or removes it when <paramref name="rawJson"/> is null.</summary>
    public LevelReaderText WithRaw(string key, string? rawJson)
    {
        // An existing key is replaced in place, so it is written once and keeps its position;
        // FindIndex returns -1 for an unknown key, which is appended.
        int at = _settings.FindIndex(s => s.key == key);
        if (at < 0) _settings.Add((key, rawJson));
        else _settings[at] = (key, rawJson);
        return this;
    }

    public LevelReaderText Without(string key) => WithRaw(key, null);

    /// <summary>Replaces the bubbles: each is (typeID, sub-type, x, y, dataValue).</summary>
    public LevelReaderText WithBubbles(params (int type, int sub, int x, int y, int data)[] bubbles)
    {
        _bubbles.Clear();
        foreach (var b in bubbles) _bubbles.Add(new[] { $"{b.type}", $"{b.sub}", $"{b.x}", $"{b.y}", $"{b.data}" });
        return this;
    }

    public LevelReaderText AddBubble(int type, int sub, int x, int y, int data)
    {
        _bubbles.Add(new[] { $"{type}", $"{sub}", $"{x}", $"{y}", $"{data}" });
        return this;
    }

    /// <summary>Sets one key of the first bubble to raw JSON, or removes it when null.</summary>
    public LevelReaderText WithFirstBubbleRaw(string key, string? rawJson)
    {
        // Only one override is held, so a second call replaces the first. It is applied in ToJson,
        // to whichever bubble is first by then, even if WithBubbles ran later.
        _firstBubbleOverride = (key, rawJson);
        return this;
    }

    private (string key, string? raw)? _firstBubbleOverride;

    public LevelReaderText Raw(string text)
    {
        RawText = text;
        return this;
    }

    public string ToJson()
    {
        // Only null falls through to the built text, so an empty raw string is returned as it is.
        if (RawText is not null) return RawText;
        var bubbles = _bubbles.Select((b, i) => BubbleJson(b, i == 0 ? _firstBubbleOverride : null));
        var settings = _settings.Where(s => s.raw is not null).Select(s => $"\"{s.key}\": {s.raw}");
        return "{\"Level\": {\"Bubble\": [" + string.Join(",", bubbles) + "], " + string.Join(", ", settings) + "}}";
    }

    private static string BubbleJson(string[] values, (string key, string? raw)? change)
    {
        var members = new List<string>();
        for (int k = 0; k < BubbleKeys.Length; k++)
        {
            string? raw = change?.key == BubbleKeys[k] ? change.Value.raw : $"\"{values[k]}\"";
            if (raw is not null) members.Add($"\"{BubbleKeys[k]}\": {raw}");
        }
        return "{" + string.Join(", ", members) + "}";
    }
}
