using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Frolicorb.LevelForge.Texts;

/// <summary>
/// The texts the code names for the catalogue: every <c>Tr.Text("place", "English")</c> and
/// <c>Tr.Plural("place", "one", "other", n)</c> in the game's sources, read from the files themselves, with where
/// each is used, and after them the help texts of the tutorial list (<see cref="TutorialTexts"/>). A call whose place
/// or words are not plain string literals cannot be read, and is a problem.
/// </summary>
public static partial class CodeTexts
{
    /// <summary>
    /// One text of the catalogue, the files ("src/…/File.cs") that use it, and what the code tells its translators
    /// in a comment <c>// translators: …</c> on the line above the call.
    /// </summary>
    public sealed record Key(string Context, string Id, string? Plural, IReadOnlyList<string> Places, string? ForTranslators = null);

    private const string TranslatorsNote = "// translators:";

    private const string Literal = "\"((?:[^\"\\\\\\n]|\\\\.)*)\"";

    [GeneratedRegex(@"\bTr\.(Text|Plural)\(")]
    private static partial Regex Call();

    [GeneratedRegex(@"\G\s*" + Literal + @"\s*,\s*" + Literal + @"\s*(?:,\s*" + Literal + @"\s*)?(\)|,)")]
    private static partial Regex Arguments();

    /// <summary>
    /// Every key in the sources of <paramref name="repository"/> (its src folder), in the order of the files and lines
    /// that use them first. A problem names its file and line; a key names only its files, so that the catalogue does
    /// not change when a line moves.
    /// </summary>
    public static (IReadOnlyList<Key> keys, IReadOnlyList<string> problems) Scan(string repository)
    {
        var keys = new List<Key>();
        var index = new Dictionary<(string, string), int>();
        var problems = new List<string>();
        string source = Path.Combine(repository, "src");
        foreach (string file in Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories)
                     .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"))
                     .Order(StringComparer.Ordinal))
        {
            string relative = Path.GetRelativePath(repository, file).Replace('\\', '/');
            string[] lines = File.ReadAllLines(file);
            for (int n = 0; n < lines.Length; n++)
            {
                // a comment may show how a call is written without naming a text
                if (lines[n].TrimStart().StartsWith("//", StringComparison.Ordinal)) continue;
                string? note = n > 0 && lines[n - 1].TrimStart().StartsWith(TranslatorsNote, StringComparison.Ordinal)
                    ? lines[n - 1].TrimStart()[TranslatorsNote.Length..].Trim() : null;
                foreach (Match call in Call().Matches(lines[n]))
                    Read(lines[n], call, relative, n + 1, note, keys, index, problems);
            }
        }
        foreach (Key listed in TutorialTexts.Keys(repository, problems))
            if (index.TryAdd((listed.Context, listed.Id), keys.Count)) keys.Add(listed);
        return (keys, problems);
    }

    private static void Read(string line, Match call, string file, int lineNumber, string? note, List<Key> keys, Dictionary<(string, string), int> index,
        List<string> problems)
    {
        string place = $"{file}:{lineNumber}";
        Match arguments = Arguments().Match(line, call.Index + call.Length);
        bool plural = call.Groups[1].Value == "Plural";
        if (!arguments.Success || arguments.Groups[3].Success != plural || (plural && arguments.Groups[4].Value != ","))
        {
            problems.Add($"{place}: Tr.{call.Groups[1].Value} takes its place and English words as plain string literals on one line");
            return;
        }
        string context = Unescape(arguments.Groups[1].Value), id = Unescape(arguments.Groups[2].Value);
        string? other = plural ? Unescape(arguments.Groups[3].Value) : null;
        if (index.TryGetValue((context, id), out int known))
        {
            Key key = keys[known];
            if (key.Plural != other) problems.Add($"{place}: \"{id}\" in \"{context}\" is used with another plural in {key.Places[0]}");
            keys[known] = key with { Places = key.Places.Append(file).Distinct().ToArray(), ForTranslators = key.ForTranslators ?? note };
            return;
        }
        index[(context, id)] = keys.Count;
        keys.Add(new Key(context, id, other, new[] { file }, note));
    }

    /// <summary>The text a C# string literal stands for.</summary>
    private static string Unescape(string literal)
    {
        if (literal.IndexOf('\\') < 0) return literal;
        var text = new StringBuilder(literal.Length);
        for (int i = 0; i < literal.Length; i++)
        {
            if (literal[i] != '\\' || i + 1 >= literal.Length)
            {
                text.Append(literal[i]);
                continue;
            }
            char c = literal[++i];
            if (c == 'u' && i + 4 < literal.Length)
            {
                text.Append((char)int.Parse(literal.AsSpan(i + 1, 4), NumberStyles.HexNumber, CultureInfo.InvariantCulture));
                i += 4;
                continue;
            }
            text.Append(c switch { 'n' => '\n', 't' => '\t', 'r' => '\r', '0' => '\0', _ => c });
        }
        return text.ToString();
    }
}
