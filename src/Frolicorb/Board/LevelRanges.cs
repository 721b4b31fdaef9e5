using System.Globalization;

namespace Frolicorb.Board;

/// <summary>
/// The range of every number of a level file that the game can play. A level outside one is refused with the field
/// and the value named, rather than accepted and left to stall, overflow or misdraw later (a cash-in of two billion
/// moves, a star bar divided by nothing, a lantern that fills backwards).
/// </summary>
internal static class LevelRanges
{
    public const int MaxMoves = 999;
    public const int MaxStarScore = 10_000_000;
    /// <summary>A lantern's fill is the share of it one popped bubble fills.</summary>
    public const float MaxFill = 1f;
    /// <summary>Shots a cannon waits between two of its own, and its range (which nothing reads).</summary>
    public const int MaxCannonNumber = 99;
    /// <summary>A colour's chance in a cannon or random list is a percentage; only "0" switches the colour off.</summary>
    public const float MaxChance = 100f;
    public const int MaxBoosterCode = 99;

    private static readonly string[] FillKeys = { "@bombFill", "@horzFill", "@snakeFill", "@fireFill" };
    private static readonly string[] StarKeys = { "@star1", "@star2", "@star3" };

    /// <exception cref="LevelFileException">the first number found outside its range</exception>
    public static void Verify(MapData data)
    {
        Whole("@remainingBubble", data.moves, 1, MaxMoves);
        for (int i = 0; i < 3; i++) Whole(StarKeys[i], data.targets[i], i == 2 ? 1 : 0, MaxStarScore);
        for (int i = 1; i < 3; i++)
            if (data.targets[i] < data.targets[i - 1])
                Refuse($"\"{StarKeys[i]}\" {data.targets[i]} is below \"{StarKeys[i - 1]}\" {data.targets[i - 1]}");
        float[] fills = { data.bombFill, data.horzFill, data.snakeFill, data.fireFill };
        for (int i = 0; i < fills.Length; i++)
            if (!(fills[i] >= 0f && fills[i] <= MaxFill)) Refuse($"\"{FillKeys[i]}\" {Show(fills[i])} is outside 0 to {Show(MaxFill)}");
        for (int k = 0; k < data.canon.Count; k++)
        {
            Item("@cannonRange", k, data.canon[k].arrays[0], 0, MaxCannonNumber);
            Item("@cannonFreq", k, data.canon[k].arrays[1], 0, MaxCannonNumber);
        }
        CannonChances(data);
        RandomChances(data);
        for (int i = 0; i < data.suiTypes.Count; i++) Item("@suiType", i, data.suiTypes[i], 0, MaxBoosterCode);
        GiftPrizes(data.gift);
    }

    private static void CannonChances(MapData data)
    {
        (string key, string text)[] chances =
        {
            ("@cannonPinkChance", data.cannonPinkChance), ("@cannonPurpleChance", data.cannonPurpleChance),
            ("@cannonGreenChance", data.cannonGreenChance), ("@cannonYellowChance", data.cannonYellowChance),
            ("@cannonBlueChance", data.cannonBlueChance), ("@cannonRedChance", data.cannonRedChance),
        };
        foreach ((string key, string text) in chances) Chances(key, text, data.canon.Count);
    }

    private static void RandomChances(MapData data)
    {
        (string key, string text)[] chances =
        {
            ("@randomRedChance", data.randomRedChance), ("@randomBlueChance", data.randomBlueChance),
            ("@randomGreenChance", data.randomGreenChance), ("@randomYellowChance", data.randomYellowChance),
            ("@randomPurpleChance", data.randomPurpleChance), ("@randomPinkChance", data.randomPinkChance),
        };
        foreach ((string key, string text) in chances) Chances(key, text, data.randomlist.Count);
    }

    /// <summary>The items the game reads of a chance text: each a number from 0 to 100.</summary>
    private static void Chances(string key, string text, int read)
    {
        string[] items = text.Split(',');
        for (int k = 0; k < Math.Min(read, items.Length); k++)
        {
            bool number = float.TryParse(items[k], NumberStyles.AllowDecimalPoint | NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out float chance);
            if (!number || !(chance >= 0f && chance <= MaxChance))
                Refuse($"\"{key}\" item {k} \"{items[k]}\" is not a chance from 0 to {Show(MaxChance)}");
        }
    }

    /// <summary>Every prize a gift may draw must be one the board can show: a bubble with a look, carrying a passenger that has one.</summary>
    private static void GiftPrizes(string gift)
    {
        string[] slots = gift.Split(':');
        for (int slot = 0; slot < slots.Length; slot++)
            foreach ((int first, int second) in BubbleBoard.EnabledGiftChoices(slots[slot]))
            {
                string? problem = second == -1
                    ? LevelDataCheck.HasLook(first) ? null : $"bubble id {first} has no look"
                    : !LevelDataCheck.HasLook(second) ? $"bubble id {second} has no look"
                    : !LevelDataCheck.IsSubType(first) ? $"sub-type {first} has no look"
                    : null;
                if (problem is not null) Refuse($"\"@giftBubbleDatabase\" slot {slot}: {problem}");
            }
    }

    private static void Whole(string key, int value, int min, int max)
    {
        if (value < min || value > max) Refuse($"\"{key}\" {value} is outside {min} to {max}");
    }

    private static void Item(string key, int index, int value, int min, int max)
    {
        if (value < min || value > max) Refuse($"\"{key}\" item {index} {value} is outside {min} to {max}");
    }

    private static string Show(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static void Refuse(string reason) => throw new LevelFileException(reason);
}
