using System.Globalization;
using Frolicorb.Bots;
using Frolicorb.LevelForge.Reporting;

namespace Frolicorb.LevelForge;

/// <summary>The arguments of one command: flags with a value, switches, and the words that are neither.</summary>
public sealed class CommandLine(string command, string[] args)
{
    /// <summary>Whether the switch is given.</summary>
    public bool Has(string flag) => args.Contains(flag);

    /// <summary>The text after <paramref name="flag"/>; null when the flag is not given.</summary>
    public string? Text(string flag)
    {
        int at = Array.IndexOf(args, flag);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }

    /// <summary>The whole number after <paramref name="flag"/>, the fallback when the flag is absent; false (with a message) when it is not a number.</summary>
    public bool TryNumber(string flag, int fallback, out int value)
    {
        value = fallback;
        string? text = Text(flag);
        if (text is null) return !Has(flag) || Fail($"{flag} needs a number");
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) || Fail($"{flag} needs a number, not \"{text}\"");
    }

    /// <summary>One level number after <paramref name="flag"/>, within 1..300.</summary>
    public bool TryLevel(string flag, out int level)
    {
        level = 0;
        string? text = Text(flag);
        return (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out level) && level >= 1 && level <= GameInfo.LevelCount)
            || Fail($"{flag} takes a level number from 1 to {GameInfo.LevelCount}{(text is null ? "" : $", not \"{text}\"")}");
    }

    /// <summary>A level range A-B (or one level A) after <paramref name="flag"/>, within 1..300; the fallback when absent.</summary>
    public bool TryLevels(string flag, (int first, int last) fallback, out int first, out int last)
    {
        (first, last) = fallback;
        string? text = Text(flag);
        if (text is null) return !Has(flag) || Fail($"{flag} needs a range A-B");
        string[] ends = text.Split('-');
        bool read = ends.Length is 1 or 2
            && int.TryParse(ends[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out first)
            && (ends.Length == 1 ? (last = first) == first : int.TryParse(ends[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out last));
        return (read && first >= 1 && first <= last && last <= GameInfo.LevelCount)
            || Fail($"{flag} takes A-B with 1 <= A <= B <= {GameInfo.LevelCount}, not \"{text}\"");
    }

    /// <summary>Levels after <paramref name="flag"/> as ranges and single levels joined by commas ("1-10,25,40-42"), in the order given.</summary>
    public bool TryLevelList(string flag, out List<int> levels)
    {
        levels = new List<int>();
        string? text = Text(flag);
        if (text is null) return Fail($"{flag} needs levels such as 1-10 or 3,13,23");
        foreach (string part in text.Split(','))
        {
            var one = new CommandLine(command, new[] { flag, part });
            if (!one.TryLevels(flag, (1, 1), out int first, out int last)) return false;
            for (int level = first; level <= last; level++) levels.Add(level);
        }
        return true;
    }

    /// <summary>The seed range A-B after --seeds; the fallback when absent.</summary>
    public bool TrySeeds(SeedRange fallback, out SeedRange seeds)
    {
        seeds = fallback;
        string? text = Text("--seeds");
        if (text is null) return !Has("--seeds") || Fail("--seeds needs a range A-B");
        if (SeedRange.Parse(text) is not { } read) return Fail($"--seeds takes A-B with 1 <= A <= B, not \"{text}\"");
        seeds = read;
        return true;
    }

    /// <summary>The bot skill after --skill, perfect when absent.</summary>
    public bool TrySkill(out BotSkill skill)
    {
        skill = BotSkill.Perfect;
        string? text = Text("--skill");
        if (text is null) return !Has("--skill") || Fail($"--skill needs {BotSkill.Names}");
        skill = BotSkill.Named(text)!;
        return skill is not null || Fail($"--skill takes {BotSkill.Names}, not \"{text}\"");
    }

    /// <summary>The bot skills after --skills, comma-separated; all of them when absent.</summary>
    public bool TrySkills(out IReadOnlyList<BotSkill> skills)
    {
        skills = BotSkill.All;
        string? text = Text("--skills");
        if (text is null) return !Has("--skills") || Fail("--skills needs a list such as perfect,expert,casual");
        var named = text.Split(',').Select(BotSkill.Named).ToList();
        if (named.Any(s => s is null)) return Fail($"--skills takes {BotSkill.Names}, not \"{text}\"");
        skills = named!;
        return true;
    }

    /// <summary>The folder of level files after --data, which must hold levels/json; null (the files beside the program) when absent.</summary>
    public bool TryDataFolder(out string? folder)
    {
        folder = Text("--data");
        if (folder is null) return !Has("--data") || Fail("--data needs a folder");
        folder = Path.GetFullPath(folder);
        return Directory.Exists(Path.Combine(folder, "levels", "json")) || Fail($"--data: {folder} holds no levels/json folder");
    }

    /// <summary>The words that are neither flags nor their values, in order.</summary>
    public List<string> Words(params string[] flagsWithValues)
    {
        var words = new List<string>();
        for (int i = 0; i < args.Length; i++)
        {
            if (flagsWithValues.Contains(args[i])) i++;
            else if (!args[i].StartsWith("--", StringComparison.Ordinal)) words.Add(args[i]);
        }
        return words;
    }

    /// <summary>Says what is wrong with the arguments; always false.</summary>
    public bool Fail(string message)
    {
        Console.Error.WriteLine($"{command}: {message}");
        return false;
    }
}
