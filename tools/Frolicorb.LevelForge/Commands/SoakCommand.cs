using System.Globalization;
using Frolicorb.Autoplay;

namespace Frolicorb.LevelForge.Commands;

/// <summary>
/// Plays every level of a range with each seed through the real frame loop, headless, and reports every error and
/// every hang; the exit code is not 0 when there was any.
/// </summary>
public sealed class SoakCommand : ICommand
{
    public string Name => "soak";
    public string Usage => "--levels A-B [--seeds K] [--boosters]   the bot plays levels A to B with seeds 1 to K, one line per failure and a summary; with --boosters it holds every booster and uses them and its full lanterns";

    public int Run(string[] args)
    {
        if (!TryReadRange(args, out int first, out int last))
        {
            Console.Error.WriteLine($"soak: give --levels A-B with 1 <= A <= B <= {GameInfo.LevelCount}");
            return 2;
        }
        int seeds = TryRead(args, "--seeds", out int k) && k > 0 ? k : 1;
        bool boosters = args.Contains("--boosters");
        int played = 0, won = 0, lost = 0, errors = 0, stuck = 0;
        for (int level = first; level <= last; level++)
        for (int seed = 1; seed <= seeds; seed++)
        {
            LevelSoak soak = new LevelSoak(level, seed, boosters: boosters).Run();
            played++;
            foreach (SoakFailure failure in soak.Failures) Console.WriteLine(failure);
            int levelErrors = soak.Failures.Count(f => f.Kind == "error");
            errors += levelErrors;
            if (soak.Stuck) stuck++;
            else if (soak.Won) won++;
            else if (soak.Ended) lost++;
        }
        Console.WriteLine($"{played} levels played, {won} won, {lost} lost, {errors} errors, {stuck} stuck");
        return errors == 0 && stuck == 0 ? 0 : 1;
    }

    private static bool TryReadRange(string[] args, out int first, out int last)
    {
        first = last = 0;
        int at = Array.IndexOf(args, "--levels");
        if (at < 0 || at + 1 >= args.Length) return false;
        string[] ends = args[at + 1].Split('-');
        if (!int.TryParse(ends[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out first)) return false;
        last = first;
        if (ends.Length == 2 && !int.TryParse(ends[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out last)) return false;
        return ends.Length <= 2 && first >= 1 && first <= last && last <= GameInfo.LevelCount;
    }

    private static bool TryRead(string[] args, string flag, out int value)
    {
        value = 0;
        int at = Array.IndexOf(args, flag);
        return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
    }
}
