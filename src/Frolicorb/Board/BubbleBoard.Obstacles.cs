using System.Globalization;

namespace Frolicorb.Board;

/// <summary>Gifts: a gift turns into the prize its slot of the level's gift table draws.</summary>
public sealed partial class BubbleBoard
{
    /// <summary>Turns gift <paramref name="root"/> into a prize from its slot (65 reads slot 0 up to 68 slot 3).</summary>
    public override void ResetGiftBubble(Bubble root)
    {
        if (!Const.isGift(root.ID)) return;
        int slot = root.ID - Const.Gift65;
        string[] slots = (mapData?.gift ?? "").Split(':');
        if (slot >= slots.Length)
        {
            World.Log.Warning($"Gift {root.ID} in level {mapData?.Level} has no slot in the gift table \"{mapData?.gift}\"; it stays a gift.");
            return;
        }
        GetRandomGiftBubble(root, slots[slot]);
    }

    /// <summary>Draws one enabled choice of <paramref name="giftDB"/> ("sub|id|switch" by ","), id -1 meaning an element.</summary>
    public void GetRandomGiftBubble(Bubble root, string giftDB)
    {
        List<(int first, int second)> choices = EnabledGiftChoices(giftDB);
        if (choices.Count == 0)
        {
            World.Log.Warning($"Gift slot \"{giftDB}\" in level {mapData?.Level} has no enabled prize; the gift stays as it is.");
            return;
        }
        (int first, int second) = choices[Random.Range(0, choices.Count)];
        if (second == -1)
        {
            root.UpdateEffectID(first);
            root.SetBubbleColor(first, 0, -1);
        }
        else
        {
            root.SetBubbleColor(second, first, -1);
        }
    }

    /// <summary>The choices of a slot whose switch is not "0"; a choice that cannot be read is left out.</summary>
    public static List<(int first, int second)> EnabledGiftChoices(string giftDB)
    {
        var kept = new List<(int, int)>();
        foreach (string choice in giftDB.Split(','))
        {
            string[] fields = choice.Split('|');
            if (fields.Length < 3 || fields[2] == "0") continue;
            if (int.TryParse(fields[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int first)
                && int.TryParse(fields[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int second))
                kept.Add((first, second));
        }
        return kept;
    }
}
