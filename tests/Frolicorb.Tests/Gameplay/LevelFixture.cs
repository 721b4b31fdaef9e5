using Frolicorb.Board;

namespace Frolicorb.Tests.Gameplay;

/// <summary>
/// Small levels drawn as text, top row first. Tokens: . empty, B R Y G blue red yellow green, P pink, A gray,
/// S spike, D death, C cloud, M metal, Q question, K smoke (72), H flat bumper, T transparent, L lantern drain; a suffix @ carries a
/// baby, - a bad animal, + a "+2".
/// </summary>
public static class LevelFixture
{
    public const int NoBabies = 99;

    public static MapData Make(string rows, int moves = 20, int first = Const.Normal_Red, int second = Const.Normal_Red)
    {
        string[] lines = rows.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        var data = new MapData
        {
            Level = 1,
            moves = moves,
            mapSizeY = lines.Length - 1,
            forcedFirstBubble = first,
            forcedSecondBubble = second,
            targets = new[] { 100, 200, 300 },
        };
        for (int i = 0; i < lines.Length; i++)
        {
            int y = data.mapSizeY - i;
            string[] tokens = lines[i].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (int x = 0; x < tokens.Length; x++) Add(data, tokens[x], x, y);
        }
        // a fixture without babies keeps playing: its target can never be met
        if (data.target == 0) data.target = NoBabies;
        return data;
    }

    private static void Add(MapData data, string token, int x, int y)
    {
        if (token == ".") return;
        int id = token[0] switch
        {
            'B' => Const.Normal_Blue,
            'R' => Const.Normal_Red,
            'Y' => Const.Normal_Yellow,
            'G' => Const.Normal_Green,
            'P' => Const.Normal_Pink,
            'A' => Const.Normal_Gray,
            'S' => Const.Spike,
            'D' => Const.Death,
            'C' => Const.Cloud,
            'M' => Const.Metal,
            'Q' => Const.Question,
            'K' => Const.Smoke72,
            'H' => Const.Bumper_Hor_Middle,
            'T' => Const.Transparent,
            'L' => Const.LanternDrain,
            _ => throw new ArgumentException($"unknown fixture token '{token}'"),
        };
        int sub = token.Length < 2 ? 0 : token[1] switch
        {
            '@' => Const.Baby,
            '-' => Const.Badboon,
            '+' => Const.Plus,
            _ => throw new ArgumentException($"unknown fixture suffix in '{token}'"),
        };
        if (sub == Const.Baby) data.target++;
        if (Const.isNormal(id) && !data.normalList.Contains(id)) data.normalList.Add(id);
        data.bubbleData.Add(new IntegerList(new[] { x, y, id, sub, -1 }));
    }
}
