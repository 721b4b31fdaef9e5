using System.Reflection;

namespace Frolicorb.Board.TextBoards;

/// <summary>
/// The words of a text board: a name for every bubble id, passenger and booster, read both ways. Colours are
/// named as the level file names them (69 is purple, 70 pink); chain, lock and bumper pieces take their game
/// names ("lock-hor-center"); an id without a name is written "id N".
/// </summary>
public static class BoardWords
{
    private static readonly Dictionary<int, string> IdNames = BuildIdNames();
    private static readonly Dictionary<string, int> IdsByName = IdNames.ToDictionary(p => p.Value, p => p.Key);

    public static readonly IReadOnlyDictionary<int, string> Passengers = new Dictionary<int, string>
    {
        [Const.Baby] = "baby", [Const.Plus] = "plus", [Const.Badboon] = "badboon", [Const.LanternFill] = "fill",
    };

    public static readonly IReadOnlyDictionary<int, string> Boosters = new Dictionary<int, string>
    {
        [Const.suiType_Rainbow] = "rainbow", [Const.suiType_SuperAim] = "super-aim", [Const.suiType_SuperSwap] = "super-swap",
        [Const.suiType_Dragon] = "dragon-egg", [Const.suiType_AntiBadboon] = "anti-badboon", [Const.suiType_AntiDeath] = "anti-death",
        [Const.suiType_AntiLanternDrain] = "anti-drain",
    };

    /// <summary>The lantern colours in the order the text lists them, with the level-file fill each one reads.</summary>
    public static readonly int[] LanternColours = { Const.Normal_Blue, Const.Normal_Red, Const.Normal_Yellow, Const.Normal_Green };

    private static Dictionary<int, string> BuildIdNames()
    {
        var names = new Dictionary<int, string>
        {
            [Const.Normal_Blue] = "blue", [Const.Normal_Red] = "red", [Const.Normal_Yellow] = "yellow", [Const.Normal_Green] = "green",
            [Const.Normal_Pink] = "purple", [Const.Normal_Gray] = "pink",
            [Const.FireBall] = "fire", [Const.WaterBall] = "water", [Const.LeafBall] = "leaf", [Const.SunBall] = "sun",
            [Const.Metal] = "metal", [Const.Spike] = "spike", [Const.Ice] = "ice", [Const.Death] = "death", [Const.Question] = "question",
            [Const.Cloud] = "cloud", [Const.LanternDrain] = "drain", [Const.Transparent] = "clear",
            [Const.Smoke72] = "smoke", [Const.Smoke73] = "smoke-hidden", [Const.Smoke76] = "small-smoke", [Const.Smoke77] = "small-smoke-hidden",
        };
        for (int k = 0; k < 4; k++) names[Const.Gift65 + k] = $"gift-{k + 1}";
        for (int k = 0; k < 6; k++) names[Const.Cannon78 + k] = $"cannon-{k + 1}";
        foreach (int id in new[] { 27, 28, 50, 52, 53, 54, 55, 56, 57, 58, 59, 60, 61 }) names[id] = $"random-{Const.RandomListIndex(id)}";
        foreach (FieldInfo f in typeof(Const).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (f.IsLiteral && f.FieldType == typeof(int) && (f.Name.StartsWith("Chain_") || f.Name.StartsWith("Lock_") || f.Name.StartsWith("Bumper_")))
                names[(int)f.GetRawConstantValue()!] = f.Name.ToLowerInvariant().Replace('_', '-');
        return names;
    }

    public static string IdName(int id) => IdNames.TryGetValue(id, out string? name) ? name : $"id {id}";

    /// <summary>The id a kind word names; "id N" takes any number.</summary>
    public static bool TryId(string[] words, ref int at, out int id)
    {
        id = 0;
        if (at >= words.Length) return false;
        if (words[at] == "id" && at + 1 < words.Length && int.TryParse(words[at + 1], out id))
        {
            at += 2;
            return true;
        }
        if (!IdsByName.TryGetValue(words[at], out id)) return false;
        at++;
        return true;
    }

    public static bool TryColour(string word, out int colour) =>
        IdsByName.TryGetValue(word, out colour) && (Const.isNormal(colour) || Const.isRandomID(colour));

    public static string? NameOf(IReadOnlyDictionary<int, string> table, int value) => table.TryGetValue(value, out string? n) ? n : null;

    public static int? ValueOf(IReadOnlyDictionary<int, string> table, string word)
    {
        foreach ((int value, string name) in table)
            if (name == word) return value;
        return null;
    }
}
