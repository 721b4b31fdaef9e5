/*
 * Turns the text of a board into a LevelPlan in two stages. Read first sorts the lines by section,
 * parsing the legend on the way and keeping settings and board rows with their line numbers. It
 * then fills the plan: ReadBoard looks up each code in the legend and adds the bubbles, and Apply
 * carries out the settings in the order of the text. BoardWords gives the words their ids. Text
 * that breaks a rule ends the read with a TextBoardException naming the line, so a caller gets a
 * whole plan or none.
 */
using System.Globalization;
using Frolicorb.Board.Plans;

namespace Frolicorb.Board.TextBoards;

/// <summary>
/// Reads a hand-made board: the level's settings as "key: value" lines, a legend of two-character codes, then the
/// board, top row first, the codes two spaces apart and odd grid rows indented by two spaces (half a cell). "#"
/// starts a comment; ".." is an empty cell; anything the text leaves out takes the generator's defaults.
/// </summary>
public static class TextBoardReader
{
    /// <summary>
    /// Two characters wide like the legend's codes, so columns stay aligned. AddLegend refuses it
    /// as a code, and ReadBoard passes over it while still counting its column.
    /// </summary>
    public const string Empty = "..";

    public static LevelPlan Read(string text, int? level = null)
    {
        string[] lines = text.Replace("\r", "").Split('\n');
        var settings = new List<(int line, string key, string value)>();
        var legend = new Dictionary<string, (int id, int sub, int inner)>();
        var board = new List<(int line, string row)>();
        int? top = null;
        // No heading leads back to the settings, so they must stand before "legend:" and "board:";
        // a later one is taken for a legend line or a board row and refused.
        string section = "settings";
        for (int i = 0; i < lines.Length; i++)
        {
            string raw = lines[i];
            // A '#' cuts the line wherever it stands, so neither a value nor a code can hold one.
            // Leading spaces are kept because ReadBoard checks a row's indent.
            int hash = raw.IndexOf('#');
            string line = (hash >= 0 ? raw[..hash] : raw).TrimEnd();
            // Blank and comment-only lines are skipped inside the board too and use up no grid
            // row, so a row without bubbles has to be written with at least one "..".
            if (line.Trim().Length == 0) continue;
            if (line.Trim() == "legend:") { section = "legend"; continue; }
            if (line.Trim().StartsWith("board:", StringComparison.Ordinal))
            {
                section = "board";
                top = ReadTop(line.Trim()["board:".Length..].Trim(), i + 1);
                continue;
            }
            switch (section)
            {
                case "settings": settings.Add(Setting(line, i + 1)); break;
                case "legend": AddLegend(legend, line, i + 1); break;
                default: board.Add((i + 1, line)); break;
            }
        }
        // A level passed in wins, and the text's own number is then not even parsed. Otherwise the
        // first "level" line counts, and without one the number is 1.
        int number = level ?? settings.Where(s => s.key == "level").Select(s => Int(s.value, s.line)).DefaultIfEmpty(1).First();
        var plan = new LevelPlan { Level = number };
        // Without "top N" the last row written is grid row 0: five rows start at 4 and run down to
        // 0.
        ReadBoard(plan, board, legend, top ?? board.Count - 1);
        // A repeated setting such as "moves" is overwritten by the later line, while "boosters"
        // lines add up.
        foreach ((int line, string key, string value) in settings) Apply(plan, key, value, line);
        // This needs the bubbles in place, so it follows ReadBoard. An empty "colours:" line ends
        // up here as well.
        if (plan.Colours.Length == 0) plan.Colours = ColoursOf(plan);
        return plan;
    }

    private static (int, string, string) Setting(string line, int number)
    {
        // The first colon divides the line, so a value may hold more of them: "title: A: B" gives
        // "A: B".
        int colon = line.IndexOf(':');
        if (colon <= 0) throw new TextBoardException(number, $"\"{line.Trim()}\" is not a setting (key: value)");
        return (number, line[..colon].Trim(), line[(colon + 1)..].Trim());
    }

    /// <summary>
    /// Returns null for a bare "board:", which makes Read work out the top from the number of rows;
    /// "top 7" gives 7.
    /// </summary>
    private static int? ReadTop(string rest, int line)
    {
        if (rest.Length == 0) return null;
        string[] words = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length != 2 || words[0] != "top") throw new TextBoardException(line, "the board line reads \"board:\" or \"board: top N\"");
        return Int(words[1], line);
    }

    private static void AddLegend(Dictionary<string, (int, int, int)> legend, string line, int number)
    {
        // The split is at the first '=', so a code cannot contain that sign. An empty right side
        // passes here and fails in Spec, where no kind is found.
        string[] halves = line.Split('=', 2);
        string code = halves[0].Trim();
        if (halves.Length != 2 || code.Length != 2 || code == Empty) throw new TextBoardException(number, $"a legend line reads \"XY = kind\", not \"{line.Trim()}\"");
        if (legend.ContainsKey(code)) throw new TextBoardException(number, $"code {code} is in the legend twice");
        legend[code] = Spec(halves[1].Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries), number);
    }

    /// <summary>"kind [inner colour] [with passenger]".</summary>
    private static (int id, int sub, int inner) Spec(string[] words, int line)
    {
        int at = 0;
        if (!BoardWords.TryId(words, ref at, out int id)) throw new TextBoardException(line, $"no kind called \"{string.Join(' ', words)}\"");
        // -1 means no inner colour and 0 no passenger. "ice inner blue with baby" sets both; the
        // two parts may come in either order, and a repeated one takes the later value.
        int inner = -1, sub = 0;
        while (at < words.Length)
        {
            // A failed TryColour also overwrites inner, but the word "inner" then fits no other
            // branch and the read ends, so the spoilt value goes nowhere.
            if (words[at] == "inner" && at + 1 < words.Length && BoardWords.TryColour(words[at + 1], out inner)) at += 2;
            else if (words[at] == "with" && at + 1 < words.Length && BoardWords.ValueOf(BoardWords.Passengers, words[at + 1]) is { } s)
            {
                sub = s;
                at += 2;
            }
            else throw new TextBoardException(line, $"\"{words[at]}\" is neither \"inner COLOUR\" nor \"with PASSENGER\"");
        }
        return (id, sub, inner);
    }

    private static void ReadBoard(LevelPlan plan, List<(int line, string row)> rows, Dictionary<string, (int id, int sub, int inner)> legend, int top)
    {
        for (int i = 0; i < rows.Count; i++)
        {
            (int line, string row) = rows[i];
            // Rows run downwards from top and may pass below 0. The test with & 1 holds there too:
            // -3 & 1 is 1, whereas -3 % 2 would be -1.
            int y = top - i;
            int indent = row.Length - row.TrimStart(' ').Length;
            bool odd = (y & 1) == 1;
            if (indent != (odd ? 2 : 0))
                throw new TextBoardException(line, $"grid row {y} is {(odd ? "odd and is indented by two spaces" : "even and starts at the margin")}");
            // The column is a code's place in the list, not its character position, so gaps on the
            // left or between bubbles need ".." while the right end may be left off.
            string[] codes = row.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            int width = odd ? BubbleBoard.Columns - 1 : BubbleBoard.Columns;
            if (codes.Length > width) throw new TextBoardException(line, $"grid row {y} has {codes.Length} cells; it holds {width}");
            for (int x = 0; x < codes.Length; x++)
            {
                if (codes[x] == Empty) continue;
                if (!legend.TryGetValue(codes[x], out var spec)) throw new TextBoardException(line, $"code {codes[x]} is not in the legend");
                plan.Bubbles.Add(new BubbleEntry(x, y, spec.id, spec.sub, spec.inner));
            }
        }
    }

    private static void Apply(LevelPlan plan, string key, string value, int line)
    {
        string[] words = value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        switch (key)
        {
            // Read has already taken the number, so the line is merely accepted here instead of
            // falling through to the unknown-setting error.
            case "level": break;
            case "moves": plan.Moves = Int(value, line); break;
            case "stars":
                if (words.Length != 3) throw new TextBoardException(line, "stars takes three scores");
                plan.StarScores = words.Select(w => Int(w, line)).ToArray();
                break;
            case "lanterns": Lanterns(plan, words, line); break;
            case "boosters":
                plan.Boosters.AddRange(words.Select(w => BoardWords.ValueOf(BoardWords.Boosters, w) ?? throw new TextBoardException(line, $"no booster called \"{w}\"")));
                break;
            case "forced":
                if (words.Length != 2) throw new TextBoardException(line, "forced takes two colours (or \"level\" for a colour of the level)");
                plan.ForcedFirst = Forced(words[0], line);
                plan.ForcedSecond = Forced(words[1], line);
                break;
            case "gifts": plan.Gift = value; break;
            case "title": plan.Title = value; break;
            case "author": plan.Author = value; break;
            case "colours": plan.Colours = words.Select(w => Colour(w, line)).ToArray(); break;
            default:
                // The number is part of the key: "cannon 2: every 3 fires blue" arrives as the key
                // "cannon 2" and the words after the colon.
                if (key.StartsWith("cannon ", StringComparison.Ordinal)) Cannon(plan, key, words, line);
                else if (key.StartsWith("random ", StringComparison.Ordinal)) Random(plan, key, words, line);
                else throw new TextBoardException(line, $"no setting called \"{key}\"");
                break;
        }
    }

    private static void Lanterns(LevelPlan plan, string[] words, int line)
    {
        if (words.Length % 2 != 0) throw new TextBoardException(line, "lanterns takes pairs of colour and fill");
        for (int i = 0; i < words.Length; i += 2)
        {
            float fill = float.TryParse(words[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out float f) ? f
                : throw new TextBoardException(line, $"\"{words[i + 1]}\" is not a fill");
            // Colour accepts every plain colour, but the plan has fills for just these four;
            // another colour is a valid word and still an error here.
            switch (Colour(words[i], line))
            {
                case Const.Normal_Blue: plan.BlueFill = fill; break;
                case Const.Normal_Red: plan.RedFill = fill; break;
                case Const.Normal_Yellow: plan.YellowFill = fill; break;
                case Const.Normal_Green: plan.GreenFill = fill; break;
                default: throw new TextBoardException(line, $"there is no {words[i]} lantern");
            }
        }
    }

    /// <summary>"cannon K: every F [range R] fires COLOURS", K from 1 to 6.</summary>
    private static void Cannon(LevelPlan plan, string key, string[] words, int line)
    {
        int k = Int(key["cannon ".Length..], line) - 1;
        if (k < 0 || k >= plan.Cannons.Length) throw new TextBoardException(line, "cannons are numbered 1 to 6");
        // "every" and "range" may each be missing and then count as 0, but their order is fixed:
        // with "range" first, "every" is met where "fires" must stand. No colours after "fires"
        // gives an empty list.
        int at = 0, period = 0, range = 0;
        if (at + 1 < words.Length && words[at] == "every") { period = Int(words[at + 1], line); at += 2; }
        if (at + 1 < words.Length && words[at] == "range") { range = Int(words[at + 1], line); at += 2; }
        if (at >= words.Length || words[at] != "fires") throw new TextBoardException(line, "a cannon reads \"every F [range R] fires COLOURS\"");
        plan.Cannons[k] = new CannonPlan(period, words[(at + 1)..].Select(w => Colour(w, line)).ToArray(), range);
    }

    /// <summary>"random K: COLOURS", lists numbered from 0 and given in order.</summary>
    private static void Random(LevelPlan plan, string key, string[] words, int line)
    {
        int k = Int(key["random ".Length..], line);
        // The list is created by the first "random" line; until then it stays as the plan has it,
        // and TextBoardWriter treats null as a call for the default lists. A skipped or repeated
        // number fails the count check.
        plan.RandomLists ??= new List<int[]>();
        if (k != plan.RandomLists.Count) throw new TextBoardException(line, $"random lists go in order from 0; expected random {plan.RandomLists.Count}");
        plan.RandomLists.Add(words.Select(w => Colour(w, line)).ToArray());
    }

    /// <summary>
    /// -1 stands for a colour of the level.
    /// </summary>
    private static int Forced(string word, int line) => word == "level" ? -1 : Colour(word, line);

    /// <summary>
    /// TryColour also lets random kinds through, as a legend's inner colour may be one; the
    /// isNormal test shuts them out of settings.
    /// </summary>
    private static int Colour(string word, int line) =>
        BoardWords.TryColour(word, out int c) && Const.isNormal(c) ? c : throw new TextBoardException(line, $"\"{word}\" is not a colour");

    /// <summary>
    /// Parsing is culture-independent, and a number too large for an int is reported like any other
    /// bad word.
    /// </summary>
    private static int Int(string text, int line) =>
        int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : throw new TextBoardException(line, $"\"{text}\" is not a whole number");

    /// <summary>
    /// Takes both the kind and the inner colour of each bubble, so a colour found only inside
    /// another bubble counts. The order is that of first appearance, top row first.
    /// </summary>
    private static int[] ColoursOf(LevelPlan plan) =>
        plan.Bubbles.SelectMany(b => new[] { b.TypeId, b.DataValue }).Where(Const.isNormal).Distinct().ToArray();
}
