using Frolicorb.Bots;

namespace Frolicorb.LevelForge.Commands;

/// <summary>
/// Plays every level of a range with each seed through the real frame loop, headless, and reports every error and
/// every hang; the exit code is not 0 when there was any.
/// </summary>
public sealed class SoakCommand : ICommand
{
    public string Name => "soak";
    public string Usage => "--levels A-B[,C,D-E...] [--seeds K] [--skill perfect|expert|casual] [--boosters]   the bot plays the levels given (ranges and single levels joined by commas) with seeds 1 to K, one line per failure and a summary; with --boosters it holds every booster and uses them and its full lanterns";

    public int Run(string[] args)
    {
        var line = new CommandLine(Name, args);
        if (!line.Has("--levels"))
        {
            line.Fail($"give --levels A-B with 1 <= A <= B <= {GameInfo.LevelCount}");
            return 2;
        }
        if (!line.TryLevelList("--levels", out List<int> levels) || !line.TryNumber("--seeds", 1, out int seeds)
            || !line.TrySkill(out BotSkill skill))
            return 2;
        bool boosters = line.Has("--boosters");
        var tally = new SoakTally();
        foreach (int level in levels)
            for (int seed = 1; seed <= Math.Max(1, seeds); seed++)
            {
                LevelSoak soak = new LevelSoak(level, seed, boosters: boosters, skill: skill).Run();
                foreach (SoakFailure failure in soak.Failures) Console.WriteLine(failure);
                tally.Add(soak);
            }
        Console.WriteLine(tally);
        return tally.Clean ? 0 : 1;
    }
}
