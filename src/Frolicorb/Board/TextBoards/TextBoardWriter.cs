/*
 * Turns a LevelPlan into text, and a catalogue record into such a plan. Write puts out the
 * settings, then the legend, then the board, the order the reader's sections require. Codes gives
 * each distinct mix of kind, passenger and inner colour its own two characters, and the legend and
 * WriteBoard share that table, so both must come from the same plan. The words come from
 * BoardWords, and no state is kept between calls.
 */
using System.Globalization;
using System.Text;
using Frolicorb.Board.Plans;

namespace Frolicorb.Board.TextBoards;

/// <summary>Writes a level as a text board that <see cref="TextBoardReader"/> reads back to the same level file.</summary>
public static class TextBoardWriter
{
    /// <summary>
    /// The letters follow the words of BoardWords, where Normal_Pink is "purple" and Normal_Gray is
    /// "pink". In lower case they also mark an inner colour.
    /// </summary>
    private static readonly Dictionary<int, char> ColourLetters = new()
    {
        [Const.Normal_Blue] = 'B', [Const.Normal_Red] = 'R', [Const.Normal_Yellow] = 'Y', [Const.Normal_Green] = 'G',
        [Const.Normal_Pink] = 'P', [Const.Normal_Gray] = 'K',
    };

    /// <summary>
    /// 0 is no passenger. A mark must not be '#', '=' or a space, since the reader would cut or
    /// split the code there.
    /// </summary>
    private static readonly Dictionary<int, char> PassengerMarks = new()
    {
        [0] = '.', [Const.Baby] = '@', [Const.Plus] = '+', [Const.Badboon] = '-', [Const.LanternFill] = '*',
    };

    /// <summary>The plan of a level record as the catalogue read it, with the forced bubbles as the file gives them.</summary>
    public static LevelPlan PlanOf(MapData data, int forcedFirst, int forcedSecond)
    {
        var plan = new LevelPlan
        {
            Level = data.Level, Moves = data.moves, StarScores = data.targets.ToArray(), BlueFill = data.horzFill, RedFill = data.bombFill,
            YellowFill = data.fireFill, GreenFill = data.snakeFill, ForcedFirst = forcedFirst, ForcedSecond = forcedSecond, Gift = data.gift,
            Colours = data.normalList.ToArray(), RandomLists = data.randomlist.Select(l => l.arrays.ToArray()).ToList(),
        };
        plan.Boosters.AddRange(data.suiTypes.Where(code => code != LevelFileWriter.NoBooster));
        // A record's entry holds x, y, kind, passenger and inner value in that order; fewer than
        // five numbers would throw.
        foreach (IntegerList e in data.bubbleData) plan.Bubbles.Add(new BubbleEntry(e[0], e[1], e[2], e[3], e[4]));
        for (int k = 0; k < Math.Min(data.canon.Count, plan.Cannons.Length); k++)
        {
            // The record lists range, period, then colours, while CannonPlan takes the period
            // first and the range last. {0, 3, a, b} becomes period 3, range 0 and two colours;
            // {0, 0} or a shorter list leaves the slot empty.
            List<int> c = data.canon[k].arrays;
            if (c.Count >= 2 && (c[0] != 0 || c[1] != 0 || c.Count > 2)) plan.Cannons[k] = new CannonPlan(c[1], c.Skip(2).ToArray(), c[0]);
        }
        return plan;
    }

    /// <summary>
    /// The text of <paramref name="plan"/>; a player's own level, which has no place among the 300, is written
    /// without a level number (<paramref name="numbered"/> false) and with its title and author.
    /// </summary>
    public static string Write(LevelPlan plan, bool numbered = true)
    {
        var text = new StringBuilder();
        if (numbered)
        {
            text.AppendLine($"# level {plan.Level}");
            text.AppendLine(Invariant($"level: {plan.Level}"));
        }
        if (plan.Title is not null) text.AppendLine($"title: {plan.Title}");
        if (plan.Author is not null) text.AppendLine($"author: {plan.Author}");
        text.AppendLine(Invariant($"moves: {plan.Moves}"));
        // Exactly the first three scores are written, so a plan with fewer throws here.
        text.AppendLine(Invariant($"stars: {plan.StarScores[0]} {plan.StarScores[1]} {plan.StarScores[2]}"));
        string lanterns = Lanterns(plan);
        if (lanterns.Length > 0) text.AppendLine($"lanterns: {lanterns}");
        if (plan.Boosters.Count > 0) text.AppendLine("boosters: " + string.Join(' ', plan.Boosters.Select(b => BoardWords.NameOf(BoardWords.Boosters, b) ?? $"{b}")));
        text.AppendLine($"forced: {Forced(plan.ForcedFirst)} {Forced(plan.ForcedSecond)}");
        text.AppendLine($"gifts: {plan.Gift}");
        // Numbers in the text start at 1 and empty slots are skipped. The reader takes the number
        // from the key, so gaps do no harm.
        for (int k = 0; k < plan.Cannons.Length; k++)
            if (plan.Cannons[k] is { } c)
                text.AppendLine(Invariant($"cannon {k + 1}: every {c.Period}{(c.Range != 0 ? $" range {c.Range}" : "")} fires {Colours(c.Colours)}").TrimEnd());
        // A plan without lists gets the default ones spelled out, so reading the text back yields
        // actual lists instead of null.
        List<int[]> lists = plan.RandomLists ?? LevelFileWriter.DefaultRandomLists(plan.Colours);
        for (int k = 0; k < lists.Count; k++) text.AppendLine($"random {k}: {Colours(lists[k])}".TrimEnd());
        Dictionary<(int, int, int), string> codes = Codes(plan);
        text.AppendLine("legend:");
        // Ordinal order keeps the legend the same under any culture and sorts capitals before
        // small letters.
        foreach (((int id, int sub, int inner), string code) in codes.OrderBy(p => p.Value, StringComparer.Ordinal))
            text.AppendLine($"{code} = {Spec(id, sub, inner)}");
        WriteBoard(text, plan, codes);
        return text.ToString();
    }

    private static void WriteBoard(StringBuilder text, LevelPlan plan, Dictionary<(int, int, int), string> codes)
    {
        if (plan.Bubbles.Count == 0)
        {
            text.AppendLine("board:");
            return;
        }
        // The top never lies below row 0: bubbles in rows -3 to -5 give rows 0 to -5, the first
        // three holding just "..".
        int top = Math.Max(0, plan.Bubbles.Max(b => b.Y)), bottom = plan.Bubbles.Min(b => b.Y);
        // When two entries share a cell the later one is written; grouping first avoids the
        // duplicate key that ToDictionary would throw on.
        var at = plan.Bubbles.GroupBy(b => (b.X, b.Y)).ToDictionary(g => g.Key, g => g.Last());
        // The top is stated because the reader would otherwise take the last row for 0, which is
        // wrong whenever bottom is not 0.
        text.AppendLine(Invariant($"board: top {top}"));
        for (int y = top; y >= bottom; y--)
        {
            bool odd = (y & 1) == 1;
            int width = odd ? BubbleBoard.Columns - 1 : BubbleBoard.Columns;
            var row = new List<string>();
            for (int x = 0; x < width; x++)
                row.Add(at.TryGetValue((x, y), out BubbleEntry? b) ? codes[(b.TypeId, b.SubType, b.DataValue)] : TextBoardReader.Empty);
            while (row.Count > 1 && row[^1] == TextBoardReader.Empty) row.RemoveAt(row.Count - 1);
            // At least one ".." is always left in a row: the reader skips blank lines, so an empty
            // one would move all rows below it up by one and upset their indents.
            text.AppendLine((odd ? "  " : "") + string.Join("  ", row));
        }
    }

    /// <summary>A code for each kind of entry: a letter for the kind and a mark for what it carries, or the next free pair.</summary>
    private static Dictionary<(int, int, int), string> Codes(LevelPlan plan)
    {
        var codes = new Dictionary<(int, int, int), string>();
        var taken = new HashSet<string> { TextBoardReader.Empty };
        // Going from the top row down and left to right makes the codes depend on the board, not
        // on the order of the entries, as long as no two share a cell.
        foreach (BubbleEntry b in plan.Bubbles.OrderByDescending(b => b.Y).ThenBy(b => b.X))
        {
            var key = (b.TypeId, b.SubType, b.DataValue);
            if (codes.ContainsKey(key)) continue;
            string code = Preferred(b);
            // The preferred code need not be unique. Ice with a blue inside is "Ib" with or
            // without a passenger, so the second of the two becomes "I0".
            if (taken.Contains(code)) code = Free(code[0], taken);
            taken.Add(code);
            codes[key] = code;
        }
        return codes;
    }

    private static string Preferred(BubbleEntry b)
    {
        char mark = PassengerMarks.GetValueOrDefault(b.SubType, '?');
        // A plain blue is "B." and one with a baby "B@". A colour that has an inner value goes on
        // below and gets the same capital from KindLetter, as in "Br" for blue with red inside.
        if (ColourLetters.TryGetValue(b.TypeId, out char colour) && b.DataValue == -1) return $"{colour}{mark}";
        char kind = KindLetter(b.TypeId);
        char second = ColourLetters.TryGetValue(b.DataValue, out char inner) ? char.ToLowerInvariant(inner) : mark;
        return $"{kind}{second}";
    }

    /// <summary>
    /// Whole families share a letter, and Free tells their members apart. The exact id stands in
    /// the legend, so the letter is only an aid to the eye; case counts, as 'X' is a spike and 'x'
    /// a kind with no letter of its own.
    /// </summary>
    private static char KindLetter(int id) => id switch
    {
        Const.FireBall => 'f',
        Const.WaterBall => 'w',
        Const.LeafBall => 'v',
        Const.SunBall => 'u',
        Const.Metal => 'M',
        Const.Spike => 'X',
        Const.Ice => 'I',
        Const.Death => 'D',
        Const.Question => 'Q',
        Const.Cloud => 'C',
        Const.LanternDrain => 'd',
        Const.Transparent => 'T',
        _ when Const.isGift(id) => 'g',
        _ when Const.isSmoke(id) => 'k',
        _ when Const.isCannon(id) => 'c',
        _ when Const.isLock(id) => 'L',
        _ when Const.isChain(id) => 'H',
        _ when Const.isBumper(id) => 'U',
        _ when Const.isRandomID(id) => 'r',
        _ when ColourLetters.TryGetValue(id, out char c) => c,
        _ => 'x',
    };

    /// <summary>
    /// Keeps the kind's letter through 36 second characters, then falls back on any capital with a
    /// digit, another 260 pairs, and throws once those are used up.
    /// </summary>
    private static string Free(char first, HashSet<string> taken)
    {
        foreach (char second in "0123456789abcdefghijklmnopqrstuvwxyz")
            if (!taken.Contains($"{first}{second}")) return $"{first}{second}";
        foreach (char a in "ABCDEFGHIJKLMNOPQRSTUVWXYZ")
            foreach (char second in "0123456789")
                if (!taken.Contains($"{a}{second}")) return $"{a}{second}";
        throw new InvalidOperationException("a board with more kinds than there are codes");
    }

    /// <summary>
    /// The word order suits the reader's Spec, and the values left out, -1 and 0, are the ones it
    /// assumes.
    /// </summary>
    private static string Spec(int id, int sub, int inner)
    {
        string spec = BoardWords.IdName(id);
        if (inner != -1) spec += " inner " + BoardWords.IdName(inner);
        if (sub != 0) spec += " with " + (BoardWords.NameOf(BoardWords.Passengers, sub) ?? $"{sub}");
        return spec;
    }

    /// <summary>
    /// Zero fills are left out, and if all four are zero the result is empty and Write drops the
    /// line. The invariant format keeps the decimal point the reader expects, as in "blue 0.5".
    /// </summary>
    private static string Lanterns(LevelPlan plan)
    {
        var parts = new List<string>();
        void Add(int colour, float fill)
        {
            if (fill != 0f) parts.Add($"{BoardWords.IdName(colour)} {fill.ToString(CultureInfo.InvariantCulture)}");
        }
        Add(Const.Normal_Blue, plan.BlueFill);
        Add(Const.Normal_Red, plan.RedFill);
        Add(Const.Normal_Yellow, plan.YellowFill);
        Add(Const.Normal_Green, plan.GreenFill);
        return string.Join(' ', parts);
    }

    /// <summary>
    /// The reader turns "level" back into -1.
    /// </summary>
    private static string Forced(int colour) => Const.isNormal(colour) || colour == 4 ? BoardWords.IdName(colour) : "level";

    private static string Colours(IEnumerable<int> colours) => string.Join(' ', colours.Select(BoardWords.IdName));

    /// <summary>
    /// Taking a FormattableString keeps the numbers unformatted until this call, so the current
    /// culture cannot change, say, a minus sign in "top -1".
    /// </summary>
    private static string Invariant(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
