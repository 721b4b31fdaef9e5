using System.Buffers.Text;
using System.Text;
using System.Text.Json;

namespace Frolicorb.Board;

/// <summary>
/// One pass over a level file's JSON that keeps what the reader asks for: the string members of "Level" by key,
/// and each "Bubble" element's five numbers. Later members win over earlier ones of the same name, as in any JSON
/// object. What is missing, of the wrong kind or not a number is kept, so that the reader reports it in its order.
/// </summary>
internal sealed class LevelFileScan
{
    public static readonly string[] BubbleKeys = { "@typeID", "@normalBubbleSubType", "@grid_x", "@grid_y", "@dataValue" };

    private static readonly byte[][] BubbleKeysUtf8 = BubbleKeys.Select(Encoding.UTF8.GetBytes).ToArray();

    /// <summary>The members of "Level" the reader uses; others are passed over.</summary>
    public static readonly string[] SettingKeys =
    {
        "@star1", "@star2", "@star3", "@remainingBubble", "@giftBubbleDatabase",
        "@cannonRange", "@cannonFreq", "@cannonPinkChance", "@cannonPurpleChance", "@cannonGreenChance",
        "@cannonYellowChance", "@cannonBlueChance", "@cannonRedChance",
        "@randomRedChance", "@randomBlueChance", "@randomGreenChance", "@randomYellowChance", "@randomPurpleChance",
        "@randomPinkChance", "@suiType", "@bombFill", "@horzFill", "@snakeFill", "@fireFill",
        "@forcedFirstBubble", "@forcedSecondBubble",
    };

    private static readonly Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> KnownSettings =
        SettingKeys.ToDictionary(k => k, StringComparer.Ordinal).GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>Longer than any escaped spelling of a known key.</summary>
    private const int LongestKnownName = 256;

    /// <summary>A member's JSON type (null when absent) and, for a string, its text.</summary>
    public readonly record struct Member(JsonTokenType? Kind, string? Text);

    /// <summary>
    /// One bubble element: its JSON type, its entry in record order [x, y, id, sub-type, inner colour], and which
    /// keys were present (bit k for <see cref="BubbleKeys"/>[k]).
    /// </summary>
    public readonly record struct BubbleFields(JsonTokenType Kind, List<int> Entry, int Present);

    /// <summary>Where each key's number goes in the record's entry.</summary>
    private static readonly int[] EntryPlace = { 2, 3, 0, 1, 4 };

    public Member Level { get; private set; }
    public Member Bubbles { get; private set; }
    public Dictionary<string, Member> Settings { get; } = new(StringComparer.Ordinal);
    public List<BubbleFields> BubbleList { get; } = new();

    /// <summary>Bubble values that are not numbers, by bubble index and key index; empty in a good file.</summary>
    public Dictionary<(int bubble, int key), Member> BubbleFaults { get; } = new();

    /// <summary>Scans one file, forgetting the previous one; the lists keep their room, so 300 scans allocate little.</summary>
    /// <exception cref="JsonException">the text is not JSON</exception>
    public LevelFileScan Read(ReadOnlySpan<byte> json)
    {
        Level = default;
        ClearLevel();
        var reader = new Utf8JsonReader(json);
        reader.Read();
        if (reader.TokenType == JsonTokenType.StartObject) ReadRoot(ref reader);
        else reader.Skip();
        if (reader.Read()) throw new JsonException("more than one value in the file");
        return this;
    }

    private void ClearLevel()
    {
        Settings.Clear();
        Bubbles = default;
        BubbleList.Clear();
        BubbleFaults.Clear();
    }

    private void ReadRoot(ref Utf8JsonReader reader)
    {
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            bool isLevel = reader.ValueTextEquals("Level"u8);
            reader.Read();
            if (!isLevel) { reader.Skip(); continue; }
            Level = new Member(reader.TokenType, null);
            ClearLevel();
            if (reader.TokenType == JsonTokenType.StartObject) ReadLevel(ref reader);
            else reader.Skip();
        }
    }

    private void ReadLevel(ref Utf8JsonReader reader)
    {
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            bool isBubbles = reader.ValueTextEquals("Bubble"u8);
            string? name = isBubbles ? null : KnownSetting(ref reader);
            reader.Read();
            if (isBubbles)
            {
                Bubbles = new Member(reader.TokenType, null);
                BubbleList.Clear();
                BubbleFaults.Clear();
                if (reader.TokenType == JsonTokenType.StartArray) ReadBubbles(ref reader);
                else reader.Skip();
                continue;
            }
            if (name is not null)
                Settings[name] = new Member(reader.TokenType, reader.TokenType == JsonTokenType.String ? TextOf(ref reader, $"\"{name}\"") : null);
            reader.Skip();
        }
    }

    /// <summary>The known key this member name spells, found without making a string of the name.</summary>
    private static string? KnownSetting(ref Utf8JsonReader reader)
    {
        if (reader.ValueSpan.Length > LongestKnownName) return null;
        Span<char> name = stackalloc char[LongestKnownName];
        int length;
        try
        {
            length = reader.CopyString(name);
        }
        catch (InvalidOperationException)
        {
            throw NotUtf8("a name in \"Level\"");
        }
        return KnownSettings.TryGetValue(name[..length], out string? key) ? key : null;
    }

    /// <summary>A string's text; the parser passes bytes that are no UTF-8 through, and they come to light only here.</summary>
    /// <exception cref="LevelFileException">the string is not valid UTF-8</exception>
    private static string TextOf(ref Utf8JsonReader reader, string what)
    {
        try
        {
            return reader.GetString()!;
        }
        catch (InvalidOperationException)
        {
            throw NotUtf8(what);
        }
    }

    private static LevelFileException NotUtf8(string what) => new($"{what} is not valid UTF-8 text");

    private void ReadBubbles(ref Utf8JsonReader reader)
    {
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            JsonTokenType kind = reader.TokenType;
            var entry = new List<int>(5) { 0, 0, 0, 0, 0 };
            int present = kind == JsonTokenType.StartObject ? ReadBubble(ref reader, entry) : 0;
            if (kind != JsonTokenType.StartObject) reader.Skip();
            BubbleList.Add(new BubbleFields(kind, entry, present));
        }
    }

    private int ReadBubble(ref Utf8JsonReader reader, List<int> entry)
    {
        int present = 0;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            int key = KeyIndex(ref reader);
            reader.Read();
            if (key >= 0)
            {
                present |= 1 << key;
                ReadNumber(ref reader, entry, key);
            }
            reader.Skip();
        }
        return present;
    }

    private static int KeyIndex(ref Utf8JsonReader reader)
    {
        for (int k = 0; k < BubbleKeysUtf8.Length; k++)
            if (reader.ValueTextEquals(BubbleKeysUtf8[k])) return k;
        return -1;
    }

    /// <summary>Most values are plain digits: those are read straight from the bytes, anything else as text.</summary>
    private void ReadNumber(ref Utf8JsonReader reader, List<int> entry, int key)
    {
        var at = (BubbleList.Count, key);
        BubbleFaults.Remove(at);
        if (reader.TokenType != JsonTokenType.String)
        {
            BubbleFaults[at] = new Member(reader.TokenType, null);
            return;
        }
        if (!reader.ValueIsEscaped && Utf8Parser.TryParse(reader.ValueSpan, out int fast, out int used) && used == reader.ValueSpan.Length)
        {
            entry[EntryPlace[key]] = fast;
            return;
        }
        string text = TextOf(ref reader, $"bubble {BubbleList.Count}: \"{BubbleKeys[key]}\"");
        if (MapDataList.TryParseInt(text, out int value)) entry[EntryPlace[key]] = value;
        else BubbleFaults[at] = new Member(JsonTokenType.String, text);
    }
}
