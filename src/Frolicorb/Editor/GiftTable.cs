using System.Globalization;
using Frolicorb.Board;
using Frolicorb.Board.Plans;

namespace Frolicorb.Editor;

/// <summary>
/// A level's gift table as the editor changes it: four slots ("first|second|switch" choices joined by commas, slots by
/// colons), of which the editor offers the plain prizes (a bubble the gift becomes). Choices it does not offer, such
/// as a passenger on a bubble, stay as they were.
/// </summary>
public static class GiftTable
{
    public const int Slots = 4;

    /// <summary>The prizes the editor offers: the four elements and the six colours.</summary>
    public static readonly int[] Prizes =
    {
        Const.FireBall, Const.WaterBall, Const.LeafBall, Const.SunBall,
        Const.Normal_Blue, Const.Normal_Red, Const.Normal_Yellow, Const.Normal_Green, Const.Normal_Pink, Const.Normal_Gray,
    };

    public static bool Has(string table, int slot, int prize) =>
        BubbleBoard.EnabledGiftChoices(SlotsOf(table)[slot]).Contains((prize, -1));

    /// <summary>The table with <paramref name="prize"/> offered, or no longer offered, in <paramref name="slot"/>.</summary>
    public static string With(string table, int slot, int prize, bool offered)
    {
        string[] slots = SlotsOf(table);
        var choices = slots[slot].Split(',', StringSplitOptions.RemoveEmptyEntries).Where(c => !IsPrize(c, prize)).ToList();
        if (offered) choices.Add(string.Create(CultureInfo.InvariantCulture, $"{prize}|-1|1"));
        slots[slot] = string.Join(",", choices);
        return string.Join(":", slots);
    }

    private static bool IsPrize(string choice, int prize)
    {
        string[] f = choice.Split('|');
        return f.Length >= 2 && f[0] == prize.ToString(CultureInfo.InvariantCulture) && f[1] == "-1";
    }

    /// <summary>Always four slots: a shorter table gets the missing ones from the default table.</summary>
    private static string[] SlotsOf(string table)
    {
        string[] given = table.Split(':');
        string[] defaults = LevelFileWriter.DefaultGiftTable.Split(':');
        return Enumerable.Range(0, Slots).Select(i => i < given.Length ? given[i] : defaults[i]).ToArray();
    }
}
