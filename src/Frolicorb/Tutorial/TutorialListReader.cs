using System.Globalization;
using System.Text.Json;

namespace Frolicorb.Tutorial;

/// <summary>
/// Reads the tutorial list: {"TutorialList": {"Tutorial": [entries]}}, every value a string. Flags are "True" or
/// "False" in any letter case, whole numbers take an optional sign, decimals take "." whatever the player's language.
/// A bad entry is reported with its index and skipped; the entries after it are still read.
/// </summary>
public static class TutorialListReader
{
    public const string ArrowKey = "TutorialArrow";

    /// <summary>The entries of a parsed list, in file order; <paramref name="skipped"/> hears of each entry left out and why.</summary>
    /// <exception cref="TutorialListException">the root is not an object holding "TutorialList"."Tutorial" as an array</exception>
    public static List<TutorialItem> Read(JsonElement root, Action<int, string> skipped)
    {
        var items = new List<TutorialItem>();
        int index = 0;
        foreach (JsonElement entry in Entries(root))
        {
            try
            {
                items.Add(ReadEntry(entry));
            }
            catch (TutorialListException e)
            {
                skipped(index, e.Message);
            }
            index++;
        }
        return items;
    }

    private static JsonElement.ArrayEnumerator Entries(JsonElement root)
    {
        if (root.ValueKind == JsonValueKind.Object
            && root.TryGetProperty("TutorialList", out JsonElement list) && list.ValueKind == JsonValueKind.Object
            && list.TryGetProperty("Tutorial", out JsonElement entries) && entries.ValueKind == JsonValueKind.Array)
            return entries.EnumerateArray();
        throw new TutorialListException("\"TutorialList\".\"Tutorial\" is not an array of entries");
    }

    /// <exception cref="TutorialListException">the entry is not an object, or an attribute is missing or does not parse</exception>
    public static TutorialItem ReadEntry(JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object) throw new TutorialListException("the entry is not an object");
        return ForALevel(new TutorialItem(
            Whole(entry, "@world"), Whole(entry, "@level"),
            Named<TutorialAppear>(entry, "@tutorialAppear"), Named<DismissMethod>(entry, "@dismissMethod"),
            Decimal(entry, "@xloc"), Decimal(entry, "@yloc"),
            Flag(entry, "@showsOnce"), Flag(entry, "@disableGameInput"),
            Flag(entry, "@fillSnake"), Flag(entry, "@fillHorz"), Flag(entry, "@fillBomb"), Flag(entry, "@fillFirework"),
            Text(entry, "@sui"), Text(entry, "@text"), Text(entry, "@useArtPrefab"),
            Arrows(entry)));
    }

    /// <summary>
    /// An entry is for one of the game's levels, or (world 0, level 0) for the first level that holds the special kind
    /// its art names; any other would never show.
    /// </summary>
    /// <exception cref="TutorialListException">the entry names no level of the game</exception>
    private static TutorialItem ForALevel(TutorialItem item)
    {
        if (item.world == SpecialKinds.FirstAppearance && item.level == SpecialKinds.FirstAppearance)
        {
            if (SpecialKinds.Named(item.useArtPrefab) is not null) return item;
            throw new TutorialListException($"world 0 and level 0 wait for a special kind's first level, and \"{item.useArtPrefab}\" is none");
        }
        long number = (item.world - 1L) * TutorialItem.LevelsPerWorld + item.level;
        if (item.world >= 1 && item.level is >= 1 and <= TutorialItem.LevelsPerWorld && number <= GameInfo.LevelCount) return item;
        throw new TutorialListException($"world {item.world}, level {item.level} is no level from 1 to {GameInfo.LevelCount}");
    }

    /// <summary>No arrow key gives no arrows; an array gives one arrow per element; a single object gives one.</summary>
    private static IReadOnlyList<TutorialArrowItem> Arrows(JsonElement entry)
    {
        if (!entry.TryGetProperty(ArrowKey, out JsonElement arrows)) return Array.Empty<TutorialArrowItem>();
        return arrows.ValueKind switch
        {
            JsonValueKind.Array => arrows.EnumerateArray().Select(ReadArrow).ToArray(),
            JsonValueKind.Object => new[] { ReadArrow(arrows) },
            _ => throw new TutorialListException($"\"{ArrowKey}\" is neither an arrow nor a list of arrows"),
        };
    }

    /// <exception cref="TutorialListException">the arrow is not an object, or an attribute is missing or does not parse</exception>
    public static TutorialArrowItem ReadArrow(JsonElement arrow)
    {
        if (arrow.ValueKind != JsonValueKind.Object) throw new TutorialListException("an arrow is not an object");
        return new TutorialArrowItem(Text(arrow, "@HUDAnchor"), Text(arrow, "@HUDSUIButtonOverride"),
            Named<Direction>(arrow, "@direction"), Decimal(arrow, "@xloc"), Decimal(arrow, "@yloc"));
    }

    private static string Text(JsonElement obj, string key)
    {
        if (!obj.TryGetProperty(key, out JsonElement value)) throw new TutorialListException($"\"{key}\" is missing");
        if (value.ValueKind != JsonValueKind.String) throw new TutorialListException($"\"{key}\" is not a string");
        try
        {
            return value.GetString()!;
        }
        catch (InvalidOperationException)
        {
            // the parser passes bytes inside a string through; they are decoded only here
            throw new TutorialListException($"\"{key}\" is not valid UTF-8 text");
        }
    }

    private static bool Flag(JsonElement obj, string key)
    {
        string text = Text(obj, key);
        if (text.Equals("true", StringComparison.OrdinalIgnoreCase)) return true;
        if (text.Equals("false", StringComparison.OrdinalIgnoreCase)) return false;
        throw new TutorialListException($"\"{key}\" value \"{text}\" is neither True nor False");
    }

    private static int Whole(JsonElement obj, string key)
    {
        string text = Text(obj, key);
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value)) return value;
        throw new TutorialListException($"\"{key}\" value \"{text}\" is not a whole number");
    }

    private static float Decimal(JsonElement obj, string key)
    {
        string text = Text(obj, key);
        const NumberStyles style = NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint;
        if (float.TryParse(text, style, CultureInfo.InvariantCulture, out float value)) return value;
        throw new TutorialListException($"\"{key}\" value \"{text}\" is not a decimal number");
    }

    private static T Named<T>(JsonElement obj, string key) where T : struct, Enum
    {
        int value = Whole(obj, key);
        if (Enum.IsDefined(typeof(T), value)) return (T)Enum.ToObject(typeof(T), value);
        throw new TutorialListException($"\"{key}\" value {value} is not a {typeof(T).Name}");
    }
}
